/*
 * Checks the content checker against a small world of tables, texts and sprites written to a
 * temporary folder. WriteBase lays down the common files, a test overwrites or adds those its rule
 * reads, and Problems runs the checker and returns its lines. Many tables are left out and
 * reported as missing, so the tests filter for the column or words of their own rule. One test
 * goes through Run instead, to check the printed report and the exit code.
 */
extern alias content;
using ContentChecker = content::Bluelight.Content.ContentChecker;

namespace Bluelight.Game.Tests.Content;

public sealed class ContentCheckerTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each case, so every case starts from its own folder and may
    /// overwrite files freely.
    /// </summary>
    readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // A small world that breaks none of the rules these tests look at; each case breaks one file of it.
    void WriteBase()
    {
        _folder.Write("text/en.json", """{"OtherLanguages": {"T_theft": "Theft", "T_bag": "Bag snatch", "T_nm": "Solve 10 cases", "T_nm_des": "Answer the calls"}}""");
        // Each key of the English file must be here too, or it is reported as having no
        // translation. The whole file is on one line, and problems that gather several texts are
        // reported at (1,1).
        _folder.Write("text/de.json", """{"OtherLanguages": {"T_theft": "Diebstahl", "T_bag": "Taschenraub", "T_nm": "Löse 10 Fälle", "T_nm_des": "Nimm die Notrufe an"}}""");
        _folder.Write("text/zh-Hans.json", """{"OtherLanguages": {"T_theft": "盗窃", "T_bag": "抢包", "T_nm": "破获10起案件", "T_nm_des": "接听报警电话"}}""");
        // The description must say more than the title: a case below turns the German one into
        // "löse 10 Fälle ", and it is caught in spite of the small letter and the space at the
        // end.
        _folder.Write("tables/NMCfgs.json", """{"Datas": [{"ID": "m1", "NameID": "T_nm", "DesID": "T_nm_des"}]}""");
        _folder.Write("art/cases/case_theft.svg", "<svg/>");
        // 'bag' hangs under 'theft' and has no picture of its own, so it wears the parent's. That
        // passes while cases use 'bag' alone; once a case of kind 'theft' exists too, the shared
        // picture is reported.
        _folder.Write("tables/CaseTypeCfgs.json", """
            {"Datas": [
            {"ID": "theft", "NameID": "T_theft", "IconRes": "case_theft", "NeedStages": ["Stage1"], "Stage1GameTypes": ["Fight"]},
            {"ID": "bag", "NameID": "T_bag", "SuperCaseTypeID": "theft"}
            ]}
            """);
        _folder.Write("tables/SecurityRatingCfgs.json", """{"Datas": [{"ID": "r1", "SecurityType": "Good"}, {"ID": "r2", "SecurityType": "Bad"}]}""");
        _folder.Write("tables/CaseCfgs.json", """
            {"Datas": [
            {"ID": "c1", "NameID": "T_bag", "CaseTypeID": "bag", "GoodRatingID": ["r1"], "BadRatingID": ["r2"]}
            ]}
            """);
        // The flag decides how an amount may be written: Money takes "1.5K", while Ticket needs a
        // plain whole number, and "2K" is refused for it.
        _folder.Write("tables/InBagItemCfgs.json", """
            {"Datas": [
            {"ID": "Money", "IsBigNumber": 1},
            {"ID": "Ticket", "IsBigNumber": 0}
            ]}
            """);
        // IDs must run 1, 2 and so on, because the table is read as a ladder; naming the second
        // row '3' is reported as a missing level 2.
        _folder.Write("tables/CaseLvCfgs.json", """
            {"Datas": [
            {"ID": "1", "CaseDiffLvMin": 1, "CaseDiffLvMax": 2, "CaseDur": 30, "AwardGoods": [{"GoodsID": "Money", "GoodsAmount": "1.5K"}]},
            {"ID": "2", "CaseDiffLvMin": 2, "CaseDiffLvMax": 3, "CaseDur": 30, "AwardGoods": [{"GoodsID": "Ticket", "GoodsAmount": "2"}]}
            ]}
            """);
    }

    List<string> Problems() => [.. ContentChecker.Check(_folder.Root).Lines];

    /// <summary>
    /// Where the expected text starts with a path, the position is checked too, and it is that of
    /// the value's last character: in {"ID": "3" the closing quote is at column 10, hence (3,10).
    /// The other cases check only row, column and reason, so they hold when the spacing changes. In
    /// the case of the parent chain 'theft' gets 'bag' as its parent while 'bag' already has
    /// 'theft', which closes a circle.
    /// </summary>
    public static TheoryData<string, string, string, string> Breaks => new()
    {
        // file, what to replace, with what, the message expected (file, line and the text)
        { "tables/CaseCfgs.json", "\"CaseTypeID\": \"bag\"", "\"CaseTypeID\": \"nope\"",
            "content/tables/CaseCfgs.json(2,52): error BLC1: row 1 (ID 'c1'), column 'CaseTypeID': 'nope' is no row of CaseTypeCfgs" },
        { "tables/CaseTypeCfgs.json", "[\"Fight\"]", "[\"fight\"]",
            "content/tables/CaseTypeCfgs.json(2,115): error BLC1: row 1 (ID 'theft'), column 'Stage1GameTypes' entry 1: 'fight' names no member" },
        { "tables/CaseLvCfgs.json", "\"ID\": \"2\"", "\"ID\": \"3\"",
            "content/tables/CaseLvCfgs.json(3,10): error BLC1: row 2 (ID '3'), column 'ID': the ladder expects level 2 here, found '3'" },
        { "tables/CaseTypeCfgs.json", "\"NameID\": \"T_bag\"", "\"NameID\": \"T_purse\"",
            "content/tables/CaseTypeCfgs.json(3,33): error BLC1: row 2 (ID 'bag'), column 'NameID': text 'T_purse' is not in content/text/en.json" },
        { "tables/CaseTypeCfgs.json", "\"case_theft\"", "\"case_robbery\"",
            "row 1 (ID 'theft'), column 'IconRes': sprite 'case_robbery' is not under content/art" },
        { "tables/CaseLvCfgs.json", "\"CaseDiffLvMin\": 2, \"CaseDiffLvMax\": 3", "\"CaseDiffLvMin\": 4, \"CaseDiffLvMax\": 3",
            "row 2 (ID '2'), column 'CaseDiffLvMin': CaseDiffLvMin 4 is above CaseDiffLvMax 3" },
        { "tables/CaseLvCfgs.json", "\"GoodsAmount\": \"2\"", "\"GoodsAmount\": \"2K\"",
            "row 2 (ID '2'), AwardGoods entry 1, column 'GoodsAmount': '2K' is not a whole number, as goods 'Ticket' counts" },
        { "tables/CaseTypeCfgs.json", "\"ID\": \"theft\", \"NameID\"", "\"ID\": \"theft\", \"SuperCaseTypeID\": \"bag\", \"NameID\"",
            "row 1 (ID 'theft'), column 'SuperCaseTypeID': the parent chain comes back to a type it passed" },
        // A second case of the parent kind: the child has no picture of its own, so both wear the parent's.
        { "tables/CaseCfgs.json", "{\"ID\": \"c1\"", "{\"ID\": \"c0\", \"NameID\": \"T_theft\", \"CaseTypeID\": \"theft\", \"GoodRatingID\": [\"r1\"], \"BadRatingID\": [\"r2\"]},\n{\"ID\": \"c1\"",
            "row 2 (ID 'bag'), column 'IconRes': the kind wears the picture 'case_theft' that kind 'theft' wears too" },
        { "text/de.json", ", \"T_bag\": \"Taschenraub\"", "",
            "content/text/de.json(1,1): error BLC1: 1 texts have no translation: T_bag" },
        { "text/de.json", "\"Nimm die Notrufe an\"", "\"löse 10 Fälle \"",
            "row 1 (ID 'm1'), column 'DesID': the de description only repeats the title \"Löse 10 Fälle\"" },
        { "text/de.json", "\"Taschenraub\"", "\"Taschenraub zu 5%\"",
            "content/text/de.json(1,1): error BLC1: 1 German texts write a percent sign against its figure: T_bag" },
        { "text/zh-Hans.json", "\"抢包\"", "\"抢包!\"",
            "content/text/zh-Hans.json(1,1): error BLC1: 1 Chinese texts use half-width punctuation: T_bag" },
        { "text/de.json", "\"Taschenraub\"", "\"Taschenraub in {0}T\"",
            "content/text/de.json(1,1): error BLC1: 1 German texts write a unit of time against its figure: T_bag" },
        { "text/zh-Hans.json", "\"抢包\"", "\"抢包{0}天{1}时\"",
            "content/text/zh-Hans.json(1,1): error BLC1: 1 Chinese texts write hours as \"时\" instead of \"小时\": T_bag" },
        { "text/zh-Hans.json", "\"抢包\"", "\"抢包Lv.{0}\"",
            "content/text/zh-Hans.json(1,1): error BLC1: 1 Chinese texts write a level as \"Lv.\" instead of \"级\": T_bag" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Each_broken_fixture_is_found_naming_file_row_and_column(string file, string from, string to, string expected)
    {
        WriteBase();
        // The message must be absent before the break, or the case would pass without the break
        // having caused it.
        Assert.DoesNotContain(Problems(), p => p.Contains(expected));
        var path = Path.Combine(_folder.Root, file);
        var text = File.ReadAllText(path);
        // If the base no longer has this text, Replace would change nothing; failing here shows
        // that the case is out of date.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));

        Assert.Contains(Problems(), p => p.Contains(expected));
    }

    // A Chinese full stop cut to its first two bytes: read leniently, it shipped as a replacement sign on screen.
    [Fact]
    public void A_text_file_with_a_cut_character_is_refused_at_its_line()
    {
        WriteBase();
        var file = "{\"OtherLanguages\": {\"T_theft\": \"盗窃\", \"T_nm\": \"破获10起案件\", \"T_nm_des\": \"接听报警电话\",\n  \"T_bag\": \"抢包"u8.ToArray();
        File.WriteAllBytes(Path.Combine(_folder.Root, "text/zh-Hans.json"), [.. file, 0xE3, 0x80, .. "\"}}"u8.ToArray()]);

        Assert.Contains(Problems(), p => p.StartsWith("content/text/zh-Hans.json(2,15): error BLC1: byte 0xE3 is not UTF-8", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("veh_police_bike", "equip_bike", null)]
    [InlineData("veh_police_bike", "equip_car", "'equip_car' is not the picture of veh_police_bike, which the level puts on the road: 'equip_bike' is")]
    [InlineData("veh_police_compact", "equip_car", null)]
    [InlineData("veh_police_compact", "equip_bike", "'equip_bike' is not the picture of veh_police_compact, which the level puts on the road: 'equip_car' is")]
    public void A_vehicle_level_shows_the_picture_of_what_it_puts_on_the_road(string vehicle, string icon, string? expected)
    {
        WriteBase();
        // Both pictures exist, so a missing sprite cannot add a problem on the same column and
        // spoil the cases that expect none.
        _folder.Write("art/pf/equip_car.svg", "<svg/>");
        _folder.Write("art/pf/equip_bike.svg", "<svg/>");
        _folder.Write("tables/VehicleCfgs.json", """{"Datas": [{"ID": "veh_police_bike"}, {"ID": "veh_police_compact"}]}""");
        _folder.Write("tables/PFCfgs.json", $$$"""
            {"Datas": [{"ID": "PF_01", "PFEquipCfgs": [{"ID": "Car", "PFEquipLvCfg": [
            {"Lv": 1, "Icon": "{{{icon}}}", "Price": "10", "PlaceAward": "1", "AffectType": "PoliceCar", "AffectArgs": ["{{{vehicle}}}"]}]}]}]}
            """);

        // The closing quote after Icon keeps problems of the column 'IconRes' out.
        var problems = Problems().Where(p => p.Contains("column 'Icon'")).ToList();

        if (expected is null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(expected));
    }

    // Rank 1 caps an officer at level 20 and rank 2 at 40; ranking up opens at player level 6.
    [Theory]
    [InlineData(20, 3, null)]
    [InlineData(21, 13, null)]
    [InlineData(21, 5, "the captain must be level 21, but at player level 5, where the force opens, no officer can pass level 20 (ranking up is still locked)")]
    [InlineData(41, 13, "the captain must be level 41, but at player level 13, where the force opens, no officer can pass level 40")]
    public void A_force_asks_for_no_captain_that_no_officer_can_be_when_it_opens(int captainLevel, int opens, string? expected)
    {
        WriteBase();
        // Opening level 6 splits the cases: a force that opens at 5 can count on rank 1 and its
        // cap of 20 only, while one that opens at 13 can count on rank 2 and its cap of 40.
        _folder.Write("tables/SystemUnlockCfgs.json", """{"Datas": [{"ID": "Sys_PoliceUpRank", "Unlock": [{"Type": "NeedPalyerLv", "Value": ["6"]}]}]}""");
        _folder.Write("tables/PoliceRankCfgs.json", """{"Datas": [{"ID": "tpl", "PerRankCfgs": [{"Rank": 1, "PoliceLvLimit": 20}, {"Rank": 2, "PoliceLvLimit": 40}]}]}""");
        // The officer starts at rank 1 and has one step up, from 1 to 2, so 40 is the highest
        // level anyone here can reach and a captain of level 41 is out of reach.
        _folder.Write("tables/PoliceCfgs.json", """{"Datas": [{"ID": "p1", "RankTempleteID": "tpl", "DefaultRankLv": 1, "UpRankCostCard": [{"RankLv": 1, "GoodsCount": 1}]}]}""");
        _folder.Write("tables/PFCfgs.json", $$"""{"Datas": [{"ID": "PF_05", "AutoAlertReqLv": {{captainLevel}}, "UnlockPlayerLv": {{opens}}}]}""");

        var problems = Problems().Where(p => p.Contains("column 'AutoAlertReqLv'")).ToList();

        if (expected is null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(expected));
    }

    /// <summary>
    /// Each refused name fails for another reason: 'nope' is in no row, 'bag' has a parent, the
    /// empty name points to nothing, and 'robbery' is a root type that level 1 does not spawn.
    /// </summary>
    [Theory]
    [InlineData("theft", null)]
    [InlineData("nope", "'nope' is no row of CaseTypeCfgs")]
    [InlineData("bag", "'bag' is not a root case type")]
    [InlineData("", "names no row of CaseTypeCfgs")]
    [InlineData("robbery", "'robbery' is not spawned at player level 1")]
    public void The_quick_call_of_a_beginner_names_a_root_case_type(string type, string? expected)
    {
        WriteBase();
        // A second root type that level 1 does not spawn.
        var types = Path.Combine(_folder.Root, "tables/CaseTypeCfgs.json");
        // The new row goes in before the closing bracket, after the others, so the rows of the
        // base stay as they are.
        File.WriteAllText(types, File.ReadAllText(types).Replace("\n]}", ",\n{\"ID\": \"robbery\", \"NameID\": \"T_theft\", \"NeedStages\": [\"Stage1\"]}\n]}"));
        // Level 1 spawns 'theft' alone, which makes it the one name that passes.
        _folder.Write("tables/CasePlayerLvCfgs.json", """{"Datas": [{"ID": "1", "CallerLimit": 2, "CaseLvMin": 1, "CaseLvMax": 1, "SpawnIntvCfgs": [{"CaseTypeID": "theft", "SpawnIntv": 30}]}]}""");
        _folder.Write("tables/CaseSettings.json", $$$"""{"Datas": {"CallDur": 90, "CaseDealMinDur": 5, "CaseRecordLimit": 50, "QuickSpawnCaseTypeID": "{{{type}}}"}}""");

        var problems = Problems().Where(p => p.Contains("QuickSpawnCaseTypeID")).ToList();

        if (expected is null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(expected));
    }

    // Each training level is won once: fight missions that ask for more wins in all than the ground has levels leave
    // a player who has passed them all waiting on arrests and calls, with the mission held for hours.
    [Theory]
    [InlineData("1", "2", null)]
    [InlineData("2", "2", "row 3 (ID 'm3'), column 'Value': the fight missions up to this one ask for 4 won fights, more than the 3 levels of the training ground")]
    [InlineData("4", "1", "row 1 (ID 'm1'), column 'Value': the fight missions up to this one ask for 4 won fights")]
    public void The_fight_missions_ask_for_no_more_wins_than_the_training_ground_has_levels(string first, string second, string? expected)
    {
        WriteBase();
        _folder.Write("tables/TrainFightCfgs.json", """{"Datas": [{"ID": "T1", "Order": 1}, {"ID": "T2", "Order": 2}, {"ID": "T3", "Order": 3}]}""");
        // Wins add up in mission order, and m2 is left out of the sum because it counts cases.
        // With 1 and 2 the sum is 3, just what the ground has; with 2 and 2 it passes 3 at m3, so
        // row 3 is named; with 4 it does so at m1 already.
        _folder.Write("tables/NMCfgs.json", $$$"""
            {"Datas": [
            {"ID": "m1", "NameID": "T_nm", "DesID": "T_nm_des", "Order": 1, "ActionType": "FightWinCount", "Value": ["{{{first}}}"]},
            {"ID": "m2", "NameID": "T_nm", "DesID": "T_nm_des", "Order": 2, "ActionType": "CompleteCaseCount", "Value": ["50"]},
            {"ID": "m3", "NameID": "T_nm", "DesID": "T_nm_des", "Order": 3, "ActionType": "FightWinCount", "Value": ["{{{second}}}"]}
            ]}
            """);

        var problems = Problems().Where(p => p.Contains("training ground")).ToList();

        if (expected is null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(expected));
    }

    /// <summary>
    /// The base writes neither CaseSettings nor CasePlayerLvCfgs, so both problems arise without
    /// breaking anything.
    /// </summary>
    [Fact]
    public void A_missing_settings_row_and_a_short_player_ladder_are_problems_and_the_run_says_how_many()
    {
        WriteBase();
        var output = new StringWriter();

        var code = ContentChecker.Run(_folder.Root, output);

        // Empty entries are removed and ends trimmed, so the final line break does not count as a
        // line and a carriage return does not spoil the comparison.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains(lines, l => l.Contains("CaseSettings needs its rows"));
        Assert.Contains(lines, l => l.Contains("CasePlayerLvCfgs needs a ladder of at least 50 steps"));
        // The last line is the sum and not a problem itself, hence one less than the number of
        // lines: eight lines must end in "problems: 7".
        Assert.Equal($"problems: {lines.Length - 1}", lines[^1]);
        Assert.Equal(1, code);
    }

    [Fact]
    public void A_short_wanted_chain_and_a_level_that_spawns_a_kind_with_no_open_case_are_problems()
    {
        WriteBase();
        // The one case opens at player level 2 and is of kind 'bag', which counts for its parent
        // 'theft'. So level 1 spawns thefts with no case to draw, and level 2 does not.
        _folder.Write("tables/CaseCfgs.json", """{"Datas": [{"ID": "c1", "NameID": "T_bag", "CaseTypeID": "bag", "UnlockPlayerLv": 2, "GoodRatingID": ["r1"], "BadRatingID": ["r2"]}]}""");
        _folder.Write("tables/CasePlayerLvCfgs.json", """
            {"Datas": [
            {"ID": "1", "CallerLimit": 2, "CaseLvMin": 1, "CaseLvMax": 1, "SpawnIntvCfgs": [{"CaseTypeID": "theft", "SpawnIntv": 30}]},
            {"ID": "2", "CallerLimit": 2, "CaseLvMin": 1, "CaseLvMax": 1, "SpawnIntvCfgs": [{"CaseTypeID": "theft", "SpawnIntv": 30}]}
            ]}
            """);
        // Each arrest lifts the player by one level: from 1, two arrests lead to 3. That is short
        // of the 50 the game needs and also one past the last row of the player ladder above, so
        // two tables are reported.
        _folder.Write("tables/WantedCfgs.json", """{"Datas": [{"ID": "w1", "Order": 1}, {"ID": "w2", "Order": 2}]}""");

        var problems = Problems();

        Assert.Contains(problems, p => p.Contains("2 wanted criminals take a player only to level 3; the game needs 50"));
        Assert.Contains(problems, p => p.Contains("CasePlayerLvCfgs.json") && p.Contains("the last wanted arrest lifts a player to level 3, which has no row here"));
        Assert.Contains(problems, p => p.Contains("row 1 (ID '1')") && p.Contains("player level 1 spawns 'theft' cases but no case of that kind opens by then"));
        // Level 2 has its case, which shows that the rule looks at the level a case opens and not
        // just at whether one exists.
        Assert.DoesNotContain(problems, p => p.Contains("player level 2 spawns"));
    }

    // Two officers' lines under their names in the recruit's showcase: one written for each reads well; one line
    // with only the name changed reads as a form letter.
    [Theory]
    [InlineData("Ann joined the force to keep the town sunny.", "Bo joined the force to keep the town sunny.", true)]
    [InlineData("Ann Lee has walked this beat for thirty years.", "Bo Kim has walked this beat for thirty years.", true)]
    [InlineData("Ann walks every street twice.", "Bo knows every alley by its smell.", false)]
    public void Officers_lines_that_differ_only_by_the_name_are_a_problem(string first, string second, bool flagged)
    {
        WriteBase();
        // The first pair has only the first names in its lines and the second pair the full ones;
        // both count as the name, so what is left is equal. These keys are in English alone, and
        // the problems this adds for the other languages are filtered out below.
        _folder.Write("text/en.police.json", $$$"""
            {"OtherLanguages": {"N_ann": "Ann Lee", "N_bo": "Bo Kim", "D_ann": "{{{first}}}", "D_bo": "{{{second}}}"}}
            """);
        // The officer's name is found by way of the role: RoleID leads to the row here, and its
        // NameID to the text that is taken out of the line.
        _folder.Write("tables/RoleCfgs.json", """{"Datas": [{"ID": "r_ann", "NameID": "N_ann"}, {"ID": "r_bo", "NameID": "N_bo"}]}""");
        _folder.Write("tables/PoliceCfgs.json", """{"Datas": [{"ID": "p_ann", "RoleID": "r_ann", "Des": "D_ann"}, {"ID": "p_bo", "RoleID": "r_bo", "Des": "D_bo"}]}""");

        var problems = Problems().Where(p => p.Contains("with the name changed")).ToList();

        // The later row is the one reported, and it names the earlier officer whose line it
        // repeats.
        if (flagged) Assert.Contains(problems, p => p.Contains("row 2 (ID 'p_bo'), column 'Des': the en line is p_ann's with the name changed"));
        else Assert.Empty(problems);
    }

    [Fact]
    public void A_costume_piece_must_be_a_figure_cut_out_not_an_icon_of_the_same_look()
    {
        WriteBase();
        // The three pieces stand for three outcomes: hat_police is in art/people and passes,
        // equip_cap exists but in art/pf, and hold_gone has no file at all. The last two must give
        // different messages, so that a picture of the wrong sort is not taken for a missing one.
        _folder.Write("art/people/hat_police.svg", "<svg/>");
        _folder.Write("art/pf/equip_cap.svg", "<svg/>");
        _folder.Write("tables/CostumeCfgs.json", """{"Datas": [{"ID": "cap", "HairRes": "hat_police", "BHeadRes": "equip_cap", "RHoldRes": "hold_gone"}]}""");

        var problems = Problems();

        Assert.DoesNotContain(problems, p => p.Contains("'HairRes'"));
        Assert.Contains(problems, p => p.Contains("column 'BHeadRes': sprite 'equip_cap' is no figure piece of content/art/people"));
        Assert.Contains(problems, p => p.Contains("column 'RHoldRes': sprite 'hold_gone' is not under content/art"));
    }
}
