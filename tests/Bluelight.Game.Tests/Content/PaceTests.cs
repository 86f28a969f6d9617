extern alias content;
using ContentBuild = content::Bluelight.Content.ContentBuild;
using ContentCheck = content::Bluelight.Content.ContentCheck;
using ContentChecker = content::Bluelight.Content.ContentChecker;
using ContentSet = content::Bluelight.Content.ContentSet;
using Pace = content::Bluelight.Content.Pace;
using Problems = content::Bluelight.Content.Problems;
using TableSource = content::Bluelight.Content.TableSource;

namespace Bluelight.Game.Tests.Content;

public sealed class PaceTests : IDisposable
{
    readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Level 1 has one patrol for a case every 20 s; level 2 three patrols for two cases every 30 s.
    // An inquiry's calls, when given, come every 12 s and bring one clue after 20 s of work three times in four, and
    // three clues after 40 s once in four: 1.5 clues a call, 40 s a call with the drive.
    void WriteWorld(int criminals, int cases, int inquiry, int clues = 0)
    {
        const string kinds = """[{"FID": "w", "CaseLv": 1, "CaseDur": 20, "Weight": 3, "RwdClueCount": 1}, {"FID": "w", "CaseLv": 2, "CaseDur": 40, "Weight": 1, "RwdClueCount": 3}]""";
        var calls = clues == 0 ? "" : $$""", "SpawnCaseIntv": 12, "PassClueCount": {{clues}}, "CaseLvCfgs": {{kinds}}""";
        var wanted = string.Join(",\n", Enumerable.Range(1, criminals).Select(n =>
            $$"""{"ID": "w{{n}}", "Order": {{n}}, "InquiryCaseCount": {{cases * n}}, "InquiryDur": {{inquiry}}{{calls}}}"""));
        _folder.Write("tables/WantedCfgs.json", $$"""{"Datas": [{{wanted}}]}""");
        _folder.Write("tables/CasePlayerLvCfgs.json", """
            {"Datas": [
            {"ID": "1", "CaseLvMin": 1, "CaseLvMax": 1, "SpawnIntvCfgs": [{"CaseTypeID": "theft", "SpawnIntv": 20}]}
            ],
            "Ladders": [{"Levels": [2, 30], "Row": {"ID": "{n}", "CaseLvMin": 1, "CaseLvMax": 1, "SpawnIntvCfgs": [{"CaseTypeID": "theft", "SpawnIntv": 30}, {"CaseTypeID": "fraud", "SpawnIntv": 30}]}}]}
            """);
        _folder.Write("tables/CaseLvCfgs.json", """{"Datas": [{"ID": "1", "CaseDur": 15}]}""");
        _folder.Write("tables/PFCfgs.json", """{"Datas": [{"ID": "a", "UnlockPlayerLv": 1}, {"ID": "b", "UnlockPlayerLv": 2}, {"ID": "c", "UnlockPlayerLv": 2}]}""");
    }

    ContentCheck Check()
    {
        var problems = new Problems();
        var sources = new Dictionary<string, TableSource>();
        ContentBuild.Compile(_folder.Root, problems, sources);
        return new ContentCheck(ContentSet.Read(_folder.Root, sources), problems);
    }

    [Fact]
    public void Each_level_takes_its_cases_at_the_slower_of_spawning_and_patrols_plus_the_inquiry_and_the_fight()
    {
        WriteWorld(criminals: 2, cases: 9, inquiry: 100);

        var steps = Pace.Climb(Check(), to: 3);

        // Level 1: one patrol works a case in 15 + 15 s, slower than one every 20 s; 90 % won: 0.03 a second.
        // Level 2: two kinds every 30 s are slower than three patrols: 0.06 a second.
        Assert.Equal([1, 2], steps.Select(s => s.Level));
        Assert.Equal(1.8, steps[0].CasesPerMinute, 6);
        Assert.Equal(3.6, steps[1].CasesPerMinute, 6);
        Assert.Equal(9 / 0.03 + 100 + Pace.FightSeconds, steps[0].Seconds, 6);
        Assert.Equal(18 / 0.06 + 100 + Pace.FightSeconds, steps[1].Seconds, 6);
        Assert.Equal(steps.Sum(s => s.Seconds) / Pace.PlayPerDay, Pace.DaysTo(Check(), 3), 6);
        Assert.Equal(double.PositiveInfinity, Pace.DaysTo(Check(), 4));
    }

    [Theory]
    // Four calls bring the 5 clues. Level 1: its one patrol takes a call every 40 s, so the last is in after 160 s;
    // level 2: three patrols take one every 13.3 s, a little slower than the calls come: 3 * 40 / 3 + 40 s.
    [InlineData(5, 1, 160)]
    [InlineData(5, 2, 80)]
    // Clues that the time does not allow: the inquiry lasts its whole time.
    [InlineData(50, 1, 300)]
    public void An_inquiry_lasts_until_its_calls_have_brought_its_clues_and_no_longer_than_its_time(int clues, int level, double seconds)
    {
        WriteWorld(criminals: 2, cases: 9, inquiry: 300, clues: clues);

        var step = Pace.Climb(Check(), to: 3)[level - 1];

        Assert.Equal(9 * level / (step.CasesPerMinute / 60) + seconds + Pace.FightSeconds, step.Seconds, 6);
    }

    // The first force answers thefts, the other two frauds; the first officer, its captain, climbs to level 20 on the
    // books of the first cases. From level 2 on he has that level at the start of a level.
    void WriteCaptainWorld(int aloneFromCaptainLevel)
    {
        WriteWorld(criminals: 2, cases: 9, inquiry: 100);
        _folder.Write("tables/PFCfgs.json", $$"""
            {"Datas": [{"ID": "a", "Order": 1, "Type": "patrol", "UnlockPlayerLv": 1, "AutoAlertReqLv": {{aloneFromCaptainLevel}}},
            {"ID": "b", "Order": 2, "Type": "detective", "UnlockPlayerLv": 2}, {"ID": "c", "Order": 3, "Type": "detective", "UnlockPlayerLv": 2}]}
            """);
        _folder.Write("tables/CaseTypeCfgs.json", """{"Datas": [{"ID": "theft", "ReqPFTypeID": "patrol"}, {"ID": "fraud", "ReqPFTypeID": "detective"}]}""");
        _folder.Write("tables/CaseLvCfgs.json", """{"Datas": [{"ID": "1", "CaseDur": 15, "AwardGoods": [{"GoodsID": "currency_police_exp", "GoodsAmount": "100"}]}]}""");
        _folder.Write("tables/GameSettings.json", """{"Datas": {"CARwdIntv": 5, "DefaultPoliceIDs": ["p1"]}}""");
        _folder.Write("tables/PoliceCfgs.json", """{"Datas": [{"ID": "p1", "QualityID": "Q", "RankTempleteID": "R"}]}""");
        _folder.Write("tables/PoliceRankCfgs.json", """{"Datas": [{"ID": "R", "PerRankCfgs": [{"FID": "R", "Rank": 1, "PoliceLvLimit": 20}]}]}""");
        _folder.Write("tables/PoliceTempleteCfgs.json", """{"Datas": [], "Ladders": [{"Levels": [1, 20], "Row": {"ID": "Q_{n}", "Lv": "{n}", "QualityID": "Q", "UpLvCostExpBookCount": "1"}}]}""");
    }

    [Theory]
    // Never on his own: nine in ten of every call won, as where the player answers them all.
    [InlineData(99, 1.8, 3.6)]
    // On his own from level 2: the thefts, half of that level's calls, are all won.
    [InlineData(2, 1.8, 3.8)]
    // At level 1 too: there the first force takes every call.
    [InlineData(1, 2.0, 3.8)]
    public void A_captain_who_takes_his_forces_calls_alone_wins_all_of_them(int aloneFrom, double level1PerMinute, double level2PerMinute)
    {
        WriteCaptainWorld(aloneFrom);

        var steps = Pace.Climb(Check(), to: 3);

        Assert.Equal(level1PerMinute, steps[0].CasesPerMinute, 6);
        Assert.Equal(level2PerMinute, steps[1].CasesPerMinute, 6);
    }

    [Theory]
    [InlineData(1, 1, true)]       // minutes to level 21: far too quick
    [InlineData(5, 400, false)]    // some ten days
    [InlineData(200, 3000, true)]  // months
    public void The_content_check_holds_the_climb_to_level_21_between_one_and_three_weeks(int cases, int inquiry, bool reported)
    {
        WriteWorld(criminals: 20, cases: cases, inquiry: inquiry);

        var problems = ContentChecker.Check(_folder.Root).Lines;

        Assert.Equal(reported, problems.Any(p => p.Contains("a new player reaches level 21 in")));
    }
    // An inquiry's call is drawn at a difficulty of its case level's range and won at the chance its force's ability
    // gives: sure at the difficulty, fading over the span below it. A kind whose force is not built is not counted.
    [Theory]
    [InlineData(12, 1.0)]      // at the top of the range: every call sure
    [InlineData(10, 0.75)]     // sure at 10, three in four at 11, one in two at 12
    [InlineData(6, 0.0)]       // a span or more below the whole range: none
    public void An_inquiry_call_is_won_at_the_chance_of_its_forces_ability(double ability, double share)
    {
        _folder.Write("tables/CaseTypeCfgs.json", """{"Datas": [{"ID": "theft", "ReqPFTypeID": "patrol"}, {"ID": "fraud", "ReqPFTypeID": "detective"}]}""");
        _folder.Write("tables/WantedCfgs.json", """
            {"Datas": [{"ID": "w1", "Order": 1, "CaseTypeCfgs": [{"FID": "w1", "CaseTypeID": "theft", "Weight": 1}, {"FID": "w1", "CaseTypeID": "fraud", "Weight": 3}],
            "CaseLvCfgs": [{"FID": "w1", "CaseLv": 1, "CaseDiffLvMin": 10, "CaseDiffLvMax": 12, "RatioA": 4, "Weight": 1, "RwdClueCount": 1}]}]}
            """);
        var check = Check();
        var criminal = check.Row("WantedCfgs", "w1")!;

        var won = Pace.InquiryWinShare(check, criminal, criminal.Parts("CaseLvCfgs")[0], new Dictionary<string, double> { ["patrol"] = ability });

        Assert.Equal(share, won, 6);
    }
}
