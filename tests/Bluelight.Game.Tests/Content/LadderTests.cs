/*
 * Compiles small content folders in which a table's rows come from a ladder: a row template
 * repeated over a range of levels, with numbers taken from the named curves in curves.json. The
 * first test parses the compiled bytes with the game's own parser and compares whole columns; the
 * others read the problems that the compile gathers for faulty templates and curves. Tests write
 * their files first and then call Compile, which hands back both results.
 */
extern alias content;
using Bluelight.Game.Data;
using ContentBuild = content::Bluelight.Content.ContentBuild;
using Problems = content::Bluelight.Content.Problems;

namespace Bluelight.Game.Tests.Content;

public sealed class LadderTests : IDisposable
{
    readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    (Dictionary<string, byte[]> Files, Problems Problems) Compile()
    {
        var problems = new Problems();
        // The compile fills the problems object passed to it, so the caller sees its complaints
        // beside the files.
        return (ContentBuild.Compile(_folder.Root, problems), problems);
    }

    [Fact]
    public void A_ladder_writes_one_row_per_level_from_its_curves_in_each_column_type()
    {
        _folder.Write("curves.json", """
            {"dur": {"start": 30, "step": 10},
             "money": {"start": 100, "growth": 10},
             "lv_min": {"start": -1, "step": 1, "min": 1},
             "every2": {"start": 1, "step": 1, "every": 2}}
            """);
        _folder.Write("tables/CaseLvCfgs.json", """
            {"Datas": [],
             "Ladders": [{"Levels": [1, 5], "Row": {"ID": "{n}", "CaseDur": "=dur", "CaseDiffLvMin": "=lv_min", "CaseDiffLvMax": "=every2*3",
               "FightID": "fight_{n}", "AwardGoods": [{"GoodsID": "Money", "GoodsAmount": "=money"}]}}]}
            """);

        var (files, problems) = Compile();

        Assert.Empty(problems.Lines);
        var rows = CaseLvCfgs.Parser.ParseFrom(files["cfg_data/cfg_bytesdata/CaseLvCfgs.bytes"]).Datas;
        Assert.Equal(["1", "2", "3", "4", "5"], rows.Select(r => r.ID));
        Assert.Equal([30, 40, 50, 60, 70], rows.Select(r => r.CaseDur));
        // The curve runs -1, 0, 1, 2, 3 over the five levels, and its minimum lifts the first two
        // to 1.
        Assert.Equal([1, 1, 1, 2, 3], rows.Select(r => r.CaseDiffLvMin));
        // Stepping only every second level gives 1, 1, 2, 2, 3, which the template then multiplies
        // by 3.
        Assert.Equal([3, 3, 6, 6, 9], rows.Select(r => r.CaseDiffLvMax));
        Assert.Equal("fight_4", rows[3].FightID);
        // Amounts are texts: plain below a million, then with a unit.
        Assert.Equal(["100", "1000", "10000", "100000", "1M"], rows.Select(r => r.AwardGoods[0].GoodsAmount));
    }

    [Theory]
    [InlineData("\"=nothing\"", "no curve named 'nothing'")]
    [InlineData("\"=dur/2\"", "'=dur/2' is not a curve expression")]
    [InlineData("\"soon\"", "column 'CaseDur': expected a 32-bit whole number")]
    public void A_bad_template_value_is_reported_once_at_its_line(string value, string message)
    {
        _folder.Write("curves.json", """{"dur": {"start": 30, "step": 10}}""");
        // The line break puts the ladder on the file's second line, the one the problem must name.
        _folder.Write("tables/CaseLvCfgs.json", "{\"Datas\": [],\n\"Ladders\": [{\"Levels\": [1, 9], \"Row\": {\"ID\": \"{n}\", \"CaseDur\": " + value + "}}]}");

        var (_, problems) = Compile();

        // Nine levels share the faulty value, yet it may be told only once.
        var line = Assert.Single(problems.Lines);
        Assert.Contains("content/tables/CaseLvCfgs.json(2,", line);
        Assert.Contains(message, line);
    }

    [Fact]
    public void A_curve_with_an_unknown_setting_is_reported()
    {
        // The setting that curves know is "growth", so "grow" must be refused, not ignored.
        _folder.Write("curves.json", """{"dur": {"start": 30, "grow": 2}}""");

        var (_, problems) = Compile();

        Assert.Contains(problems.Lines, l => l.Contains("content/curves.json(1,") && l.Contains("curve 'dur'"));
    }
}
