/*
 * Runs the content build over small source trees written to a temporary folder, and checks the
 * files it yields or the problem lines it reports. A test lays out its sources with Write and then
 * calls Compile, which returns both the output files, keyed by their path in the output, and the
 * problems. Tables are read back with the game's own parsers, so a change on either side that
 * breaks the format shows here. xUnit makes a new instance for each test, so each has its own
 * folder, and Dispose removes it.
 */
extern alias content;
using Bluelight.Game.Data;
using ContentBuild = content::Bluelight.Content.ContentBuild;
using Problems = content::Bluelight.Content.Problems;

namespace Bluelight.Game.Tests.Data;

public sealed class ContentCompilerTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("bluelight-content-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Creates the parent folders first, so a test may name a source at any depth below the root
    /// without preparing it.
    /// </summary>
    void Write(string relative, string text)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    (Dictionary<string, byte[]> Files, Problems Problems) Compile()
    {
        // A new collector for each call keeps the count of problems to this one build, which the
        // Assert.Single checks below rely on.
        var problems = new Problems();
        return (ContentBuild.Compile(_root, problems), problems);
    }

    [Fact]
    public void Rows_written_one_to_a_line_become_the_table_the_game_loads()
    {
        // The two rows give OfflineLimit once as a number and once as quoted digits; both forms
        // are accepted for a numeric column. PlaceRwd is a text column, so "1.5K" passes as it is.
        Write("tables/PlayerLvCfgs.json", """
            {"Datas": [
            {"ID": "1", "PlaceRwd": "10", "OfflineLimit": 7200, "PlayerTips": ["a", "b"]},
            {"ID": "2", "PlaceRwd": "1.5K", "OfflineLimit": "9000"}
            ]}
            """);

        var (files, problems) = Compile();

        Assert.Empty(problems.Lines);
        var table = PlayerLvCfgs.Parser.ParseFrom(files["cfg_data/cfg_bytesdata/PlayerLvCfgs.bytes"]);
        Assert.Equal(["1", "2"], table.Datas.Select(r => r.ID));
        Assert.Equal(["a", "b"], table.Datas[0].PlayerTips);
        Assert.Equal(9000, table.Datas[1].OfflineLimit);
        // List tables nobody wrote yet are shipped empty; single-row ones are not, their readers need the row.
        Assert.Empty(files["cfg_data/cfg_bytesdata/CaseCfgs.bytes"]);
        Assert.False(files.ContainsKey("cfg_data/cfg_bytesdata/CaseSettings.bytes"));
    }

    [Theory]
    [InlineData("{\"ID\": \"1\", \"OfflineLimit\": \"soon\"}", "(2,", "row 1 (ID '1'), column 'OfflineLimit': expected a 64-bit whole number")]
    [InlineData("{\"ID\": \"1\", \"PlaceRwd\": 10}", "(2,", "row 1 (ID '1'), column 'PlaceRwd': expected text")]
    [InlineData("{\"ID\": \"1\", \"PlayerTip\": []}", "(2,", "row 1 (ID '1'): 'PlayerLvCfgsItem' has no column 'PlayerTip'")]
    [InlineData("{\"ID\": \"1\", \"PlayerTips\": [\"a\", 3]}", "(2,", "row 1 (ID '1'), column 'PlayerTips' entry 2: expected text")]
    [InlineData("{\"ID\": \"1\"},\n{\"ID\": \"1\"}", "(3,", "row 2 (ID '1'): the ID is already used by row 1")]
    [InlineData("{\"NameID\": \"x\"}", "(2,", "row 1: the row has no ID")]
    [InlineData("{\"ID\" \"1\"}", "(2,", "Expected ':'")]
    public void A_mistake_names_the_file_line_row_and_column(string rows, string line, string message)
    {
        Write("tables/PlayerLvCfgs.json", "{\"Datas\": [\n" + rows + "\n]}");

        var (files, problems) = Compile();

        // One mistake holds back the whole output, not just the table it is in.
        Assert.Empty(files);
        var problem = Assert.Single(problems.Lines);
        // The path starts at "content/", whatever the temporary folder is called.
        Assert.StartsWith("content/tables/PlayerLvCfgs.json" + line, problem);
        Assert.Contains(message, problem);
    }

    [Fact]
    public void A_file_named_after_no_table_is_a_mistake()
    {
        Write("tables/PlayerLevels.json", "{\"Datas\": []}");
        Assert.Contains("no table named 'PlayerLevels'", Assert.Single(Compile().Problems.Lines));
    }

    [Fact]
    public void A_text_missing_in_a_language_takes_the_English_one()
    {
        Write("text/en.json", """{"GlobalLanguages": {"Hello": "Hello", "Bye": "Bye"}, "GuideLanguages": {"Step": "Tap here"}}""");
        Write("text/de.json", """{"GlobalLanguages": {"Hello": "Hallo"}}""");

        var (files, problems) = Compile();

        Assert.Empty(problems.Lines);
        var global = GlobalLanguages.Parser.ParseFrom(files["cfg_data/cfg_bytesdata/GlobalLanguages.bytes"]);
        // The rows keep the order of the English file. "Hello" has a German text and takes English
        // for Chinese only, while "Bye" is missing from the German file and takes English there
        // too.
        Assert.Equal(("Hello", "Hallo", "Hello"), (global.Datas[0].ID, global.Datas[0].German, global.Datas[0].Chinese));
        Assert.Equal(("Bye", "Bye", "Bye"), (global.Datas[1].ID, global.Datas[1].German, global.Datas[1].French));
        Assert.Equal("Tap here", GuideLanguages.Parser.ParseFrom(files["cfg_data/cfg_bytesdata/GuideLanguages.bytes"]).Datas[0].English);
        // Neither language file mentions this table, yet it is shipped, with no bytes.
        Assert.Empty(files["cfg_data/cfg_bytesdata/ImgLanguages.bytes"]);
    }

    /// <summary>
    /// The English file holds only "Hello" in GlobalLanguages, so each German file differs from it
    /// by one thing: an extra ID with no English to fall back on, an unknown table, or a number in
    /// place of a text.
    /// </summary>
    [Theory]
    [InlineData("""{"GlobalLanguages": {"Hello": "Hallo", "Extra": "Mehr"}}""", "GlobalLanguages 'Extra' has no English text")]
    [InlineData("""{"Menu": {"Hello": "Hallo"}}""", "unknown language table 'Menu'")]
    [InlineData("""{"GlobalLanguages": {"Hello": 5}}""", "text 'Hello' is not a text")]
    public void A_text_that_the_game_could_not_show_is_a_mistake(string german, string message)
    {
        Write("text/en.json", """{"GlobalLanguages": {"Hello": "Hello"}}""");
        Write("text/de.json", german);
        Assert.Contains(message, Assert.Single(Compile().Problems.Lines));
    }

    [Fact]
    public void An_id_in_two_language_tables_is_a_mistake_since_only_one_would_show()
    {
        Write("text/en.json", """{"GlobalLanguages": {"Hello": "Hello"}, "OtherLanguages": {"Hello": "Hi"}}""");
        Assert.Contains("'Hello' is in both GlobalLanguages and OtherLanguages", Assert.Single(Compile().Problems.Lines));
    }

    [Fact]
    public void The_resource_map_names_each_resource_by_the_key_the_game_asks_with()
    {
        Write("art/ui/icons/Icon_Money.svg", "<svg/>");
        Write("sound/sounds/click.score", "c4");

        var map = System.Text.Encoding.UTF8.GetString(Compile().Files["ABResMap.json"]);

        // The key is the bare file name in lower case with the extension the game asks for (.svg
        // becomes .png, .score becomes .mp3), and the value is the folder directly below art or
        // sound. The whole text is compared, so order and spacing count as well.
        Assert.Equal("""{"click.mp3":"sounds","icon_money.png":"ui"}""", map);
    }

    [Fact]
    public void A_bundle_manifest_names_its_resources_and_the_templates_made_in_code()
    {
        Write("art/shared/icons/coin.svg", "<svg/>");
        Write("art/shared/gem.svg", "<svg/>");
        Write("bundles/uicore.json", """{"include": ["art/shared/icons/*", "Pop_LanguageChoose"]}""");

        var map = System.Text.Encoding.UTF8.GetString(Compile().Files["ABResMap.json"]);

        // The include pattern moves coin from its folder's bundle "shared" to "uicore"; gem lies
        // outside icons and stays in "shared". Pop_LanguageChoose matches no source file here and
        // is listed as a .prefab.
        Assert.Equal("""{"coin.png":"uicore","gem.png":"shared","pop_languagechoose.prefab":"uicore"}""", map);
    }
}
