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
    void WriteWorld(int criminals, int cases, int inquiry)
    {
        var wanted = string.Join(",\n", Enumerable.Range(1, criminals).Select(n =>
            $$"""{"ID": "w{{n}}", "Order": {{n}}, "InquiryCaseCount": {{cases * n}}, "InquiryDur": {{inquiry}}}"""));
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
    [InlineData(1, 1, true)]       // minutes to level 21: far too quick
    [InlineData(5, 400, false)]    // some ten days
    [InlineData(200, 3000, true)]  // months
    public void The_content_check_holds_the_climb_to_level_21_between_one_and_three_weeks(int cases, int inquiry, bool reported)
    {
        WriteWorld(criminals: 20, cases: cases, inquiry: inquiry);

        var problems = ContentChecker.Check(_folder.Root).Lines;

        Assert.Equal(reported, problems.Any(p => p.Contains("a new player reaches level 21 in")));
    }
}
