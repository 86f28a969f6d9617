/*
 * Runs the content checker over a small temporary content folder and looks at the problems it
 * reports. WriteBase fills the folder with tables, texts, a sprite and a curve that keep the
 * rules; a test then changes or adds one file and searches the checker's lines for the expected
 * message. The files refer to one another by ID, so a name changed in one may have to follow in
 * another. Tables the folder lacks are reported too, so the tests search for particular lines and
 * do not expect an empty report.
 */
extern alias content;
using ContentChecker = content::Bluelight.Content.ContentChecker;

namespace Bluelight.Game.Tests.Content;

public sealed class CityContentRulesTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each case, so a file broken by one case does not reach the
    /// next.
    /// </summary>
    readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // A small city, fight and event world that keeps the rules; each case breaks one thing of it.
    void WriteBase()
    {
        foreach (var lang in new[] { "en", "de", "zh-Hans" })
            _folder.Write($"text/{lang}.json", """{"OtherLanguages": {"N_gang": "Gang", "N_ps": "Post", "N_tpl": "Tent"}}""");
        _folder.Write("art/pf/pf_patrol.svg", "<svg/>");
        _folder.Write("tables/RoleBehavCfgs.json", """
            {"Datas": [
            {"ID": "CivilianCA_Behav_1_1", "IsLoop": 1, "PerBehavCfg": [{"BehavType": "RoleRTPToNewWP"}, {"IsRestartExcute": 1, "BehavType": "Idle", "BehavParams": ["FL", "2"]}]}
            ]}
            """);
        // VehicleRFMToNewWP reads three arguments, so the list must keep its length; the case that
        // drops "5" is reported for having 2.
        _folder.Write("tables/VehicleBehavCfgs.json", """{"Datas": [{"ID": "cruise", "PerBehavCfg": [{"BehavType": "VehicleRFMToNewWP", "BehavParams": ["1", "2", "5"]}]}]}""");
        _folder.Write("tables/VehicleCfgs.json", """{"Datas": [{"ID": "car", "VehiclePfbRes": "Vehicle_Car"}]}""");
        _folder.Write("tables/VehicleBehavMapInsCfgs.json", """{"Datas": [{"ID": "ins", "Tags": ["Main"], "BehavID": "cruise", "VehicleID": "car"}]}""");
        _folder.Write("tables/PFTypeCfgs.json", """{"Datas": [{"ID": "patrol", "IconRes": "pf_patrol", "Color": "#3D8BFF"}]}""");
        // One ladder row stands for levels 1 to 3, and "=lv" reads the curve in curves.json, so
        // the levels earn 1, 2 and 3. The award has to rise: the case that writes a plain "4"
        // gives level 2 the same as level 1 and is reported.
        _folder.Write("tables/PFCfgs.json", """
            {"Datas": [
            {"ID": "pf", "Type": "patrol", "VehicleID": "car", "BuildCost": "0", "UnlockPlayerLv": 1, "PFEquipCfgs": [{"ID": "Car", "PFEquipLvCfg": [{"Ladder": {"Levels": [1, 3], "Row": {"Lv": "=lv", "Price": "10", "PlaceAward": "=lv", "AffectType": "PoliceCar", "AffectArgs": ["car"]}}}]}]}
            ]}
            """);
        _folder.Write("curves.json", """{"lv": {"start": 1, "step": 1}}""");
        // The card type must be written 'Dianmond', as the checker's list has it; the case that
        // writes 'Diamond' is refused.
        _folder.Write("tables/GangsCfgs.json", """
            {"Datas": [
            {"ID": "g1", "Order": 1, "NameID": "N_gang", "GangsMemberCfgs": [{"FID": "g1", "ID": "m1", "RoleID": "r1", "CardType": "Dianmond"}, {"FID": "g1", "ID": "m2", "RoleID": "r2", "CardType": "JokerA"}]}
            ]}
            """);
        _folder.Write("tables/PSEquipTempleteCfgs.json", """{"Datas": [{"ID": "tpl", "LvCfgs": [{"LvStart": 1, "LvEnd": 3, "NameID": "N_tpl"}]}]}""");
        _folder.Write("tables/PoliceStationLvArgsCfgs.json", """{"Datas": [{"ID": "1"}, {"ID": "2"}]}""");
        // BuildingCfgs is not written, and 'b1' still passes, while an empty ID is reported. As
        // the only station it must cost something, or it could never be built.
        _folder.Write("tables/DeDrugPSCfgs.json", """
            {"Datas": [
            {"ID": "ps1", "NameID": "N_ps", "PoliceStationInsID": "b1", "CollectMoneyIntv": "8", "PSEquipTempleteID": "tpl", "BuildCost": "10", "CostRatioA": "1", "AwardRatioA": "1", "SlotCfgs": [{"FID": "ps1", "ID": "s1", "SlotSkillType": "AutoCollectMoney"}]}
            ]}
            """);
        // "2K" counts as 2000, above the 100 before it; the case that puts 50 there breaks the
        // rising order.
        _folder.Write("tables/DeDrugMStoneCfgs.json", """{"Datas": [{"ID": "a", "Order": 1, "ReqCoin": "100"}, {"ID": "b", "Order": 2, "ReqCoin": "2K"}]}""");
    }

    /// <summary>
    /// Each call runs the checker again over what the folder holds now, so call it after the last
    /// write.
    /// </summary>
    List<string> Problems() => [.. ContentChecker.Check(_folder.Root).Lines];

    // Tables this world leaves out are reported as missing; what matters is that the written files pass.
    IEnumerable<string> ProblemsOfWrittenFiles() =>
        Problems().Where(p => Directory.GetFiles(_folder.Root, "*.json", SearchOption.AllDirectories)
            .Any(f => p.StartsWith("content/" + Path.GetRelativePath(_folder.Root, f) + "(", StringComparison.Ordinal)));

    [Fact]
    public void The_small_world_keeps_every_rule()
    {
        WriteBase();
        Assert.Empty(ProblemsOfWrittenFiles());
    }

    /// <summary>
    /// Each case gives the file, the text to replace, its replacement and a part of the message.
    /// The text to replace must stand in what WriteBase writes, so a change to the base may need
    /// the same change here.
    /// </summary>
    public static TheoryData<string, string, string, string> Breaks => new()
    {
        { "tables/RoleBehavCfgs.json", "\"IsRestartExcute\": 1, ", "", "a looping behaviour needs a step with IsRestartExcute 1" },
        { "tables/RoleBehavCfgs.json", "CivilianCA_Behav_1_1", "Walker", "every wandering citizen plays the row 'CivilianCA_Behav_1_1', which is missing" },
        { "tables/VehicleBehavCfgs.json", "[\"1\", \"2\", \"5\"]", "[\"1\", \"2\"]", "column 'BehavParams': VehicleRFMToNewWP reads 3 arguments, the step has 2" },
        { "tables/VehicleBehavMapInsCfgs.json", "\"cruise\"", "\"crusie\"", "column 'BehavID': 'crusie' is no row of VehicleBehavCfgs" },
        { "tables/VehicleBehavMapInsCfgs.json", "[\"Main\"]", "[\"main\"]", "column 'Tags' entry 1: 'main' names no member" },
        { "tables/PFCfgs.json", "\"AffectArgs\": [\"car\"]", "\"AffectArgs\": [\"bus\"]", "column 'AffectArgs' entry 1: 'bus' is no row of VehicleCfgs" },
        { "tables/PFTypeCfgs.json", "#3D8BFF", "blue", "column 'Color': 'blue' is not a colour" },
        { "tables/PFCfgs.json", "\"PlaceAward\": \"=lv\"", "\"PlaceAward\": \"4\"", "level 2 earns 4, not a whole coin more than level 1 (4): the upgrade would give nothing" },
        { "tables/GangsCfgs.json", "Dianmond", "Diamond", "column 'CardType': 'Diamond' names no member" },
        { "tables/GangsCfgs.json", "\"ID\": \"m2\"", "\"ID\": \"m1\"", "gang member 'm1' is already used" },
        { "tables/DeDrugPSCfgs.json", "\"CollectMoneyIntv\": \"8\"", "\"CollectMoneyIntv\": \"soon\"", "'soon' is not a number of seconds above 0" },
        { "tables/DeDrugPSCfgs.json", "\"b1\"", "\"\"", "column 'PoliceStationInsID': names no row of BuildingCfgs" },
        { "tables/PSEquipTempleteCfgs.json", "\"LvStart\": 1", "\"LvStart\": 2", "stages follow one another without gaps, from level 1" },
        { "tables/PoliceStationLvArgsCfgs.json", "{\"ID\": \"2\"}", "{\"ID\": \"3\"}", "the ladder expects level 2 here, found '3'" },
        { "tables/DeDrugMStoneCfgs.json", "\"2K\"", "\"50\"", "each milestone asks for more coins than the one before" },
        { "tables/DeDrugPSCfgs.json", "\"BuildCost\": \"10\"", "\"BuildCost\": \"0\"", "a free station is built only with a paid one before it in Order, and there is none: it can never be built" },
    };

    [Theory, MemberData(nameof(Breaks))]
    public void Each_broken_rule_is_reported_with_its_file(string file, string from, string to, string message)
    {
        WriteBase();
        var path = Path.Combine(_folder.Root, file);
        var text = File.ReadAllText(path);
        // Replace does nothing when the text is absent; this stops a stale case here, at its
        // cause, and not at a missing message.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal));
        var problems = Problems();
        // File and message must stand in the same line, so the right message against another file
        // does not pass.
        Assert.Contains(problems, p => p.StartsWith("content/" + file, StringComparison.Ordinal) && p.Contains(message, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("10", false)]
    [InlineData("5", true)]
    public void The_first_station_is_paid_for_with_the_money_an_occurrence_starts_with(string startMoney, bool reported)
    {
        WriteBase();
        // The base's station costs 10: a start of 10 just pays for it and 5 does not. With three
        // dollar signs only triple braces insert a value, so the JSON's own closing braces stay
        // text.
        _folder.Write("tables/DeDrugSettings.json", $$$"""{"Datas": {"KeepDur": 100, "NMCountLimit": 3, "DefaultMoney": "{{{startMoney}}}"}}""");
        var problems = Problems().Where(p => p.Contains("the first station costs more than an occurrence starts with", StringComparison.Ordinal));
        Assert.Equal(reported, problems.Any(p => p.StartsWith("content/tables/DeDrugPSCfgs.json", StringComparison.Ordinal)));
    }

    [Fact]
    public void Part_ladders_make_one_level_row_per_level()
    {
        WriteBase();
        // From level 2 on, "=lv" gives 2 for the first row, where the ladder must begin with 1.
        _folder.Write("tables/PFCfgs.json", File.ReadAllText(Path.Combine(_folder.Root, "tables/PFCfgs.json")).Replace("[1, 3]", "[2, 3]", StringComparison.Ordinal));
        Assert.Contains(Problems(), p => p.Contains("the ladder expects level 1 here, found '2'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_text_written_twice_in_one_language_is_reported()
    {
        WriteBase();
        // The second file belongs to English as well, so N_gang now has two texts there. The check
        // accepts either English file as the place reported.
        _folder.Write("text/en.city.json", """{"OtherLanguages": {"N_gang": "Crew"}}""");
        Assert.Contains(Problems(), p => p.StartsWith("content/text/en.", StringComparison.Ordinal) && p.Contains("text 'N_gang' is written twice in the en files", StringComparison.Ordinal));
    }
}
