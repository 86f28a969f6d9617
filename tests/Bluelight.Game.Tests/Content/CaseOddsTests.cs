extern alias content;
using CaseOdds = content::Bluelight.Content.CaseOdds;
using ContentBuild = content::Bluelight.Content.ContentBuild;
using ContentCheck = content::Bluelight.Content.ContentCheck;
using ContentSet = content::Bluelight.Content.ContentSet;
using Income = content::Bluelight.Content.Income;
using Problems = content::Bluelight.Content.Problems;
using TableSource = content::Bluelight.Content.TableSource;

namespace Bluelight.Game.Tests.Content;

public sealed class CaseOddsTests : IDisposable
{
    readonly ContentFolder _folder = new();

    public CaseOddsTests()
    {
        // Every level draws case level 1, difficulty 98 to 102 evenly, in a band of 20; thefts need patrols,
        // frauds detectives; an offered case game comes at half the partial calls' shortfall.
        _folder.Write("tables/CasePlayerLvCfgs.json", """
            {"Datas": [], "Ladders": [{"Levels": [1, 5], "Row": {"ID": "{n}", "CaseLvMin": 1, "CaseLvMax": 1,
              "SpawnIntvCfgs": [{"CaseTypeID": "theft", "SpawnIntv": 20}, {"CaseTypeID": "fraud", "SpawnIntv": 20}]}}]}
            """);
        _folder.Write("tables/CaseLvCfgs.json", """{"Datas": [{"ID": "1", "CaseDiffLvMin": 98, "CaseDiffLvMax": 102, "CaseDur": 15, "RatioA": 20}]}""");
        _folder.Write("tables/CaseTypeCfgs.json", """
            {"Datas": [{"ID": "theft", "ReqPFTypeID": "patrol"}, {"ID": "fraud", "ReqPFTypeID": "detective"}]}
            """);
        _folder.Write("tables/CaseSettings.json", """{"Datas": {"SmallGamePCT": 50}}""");
    }

    public void Dispose() => _folder.Dispose();

    ContentCheck Check()
    {
        var problems = new Problems();
        var sources = new Dictionary<string, TableSource>();
        ContentBuild.Compile(_folder.Root, problems, sources);
        return new ContentCheck(ContentSet.Read(_folder.Root, sources), problems);
    }

    static Income.Level Level(int number, double patrolAtStart, double patrolAtEnd) => new(number, 0, 0,
        new Dictionary<string, double> { ["patrol"] = patrolAtStart }, new Dictionary<string, double> { ["patrol"] = patrolAtEnd });

    // Unsure: the calls above the force at the level's end. Lost: at its start, the calls at no chance, and the
    // partial ones at their shortfall times the game's chance, once the case game is open.
    [Theory]
    [InlineData(3, 102, 102, 0.0, 0.0)]                                     // every call sure
    [InlineData(3, 100, 100, 0.4, (0.05 + 0.1) * 0.5 / 5)]                  // 101 and 102 at 95 % and 90 %
    [InlineData(3, 80, 100, 0.4, (3 + 0.5 * (0.9 + 0.95)) / 5)]              // 100 to 102 out of reach at the start
    [InlineData(2, 90, 100, 0.4, 0.0)]                                      // partial calls win before the case game opens
    [InlineData(2, 70, 100, 0.4, 1.0)]                                      // ...but no chance loses at any level
    public void A_level_counts_its_unsure_calls_at_its_end_and_its_lost_calls_at_its_start(int level, double start, double end, double unsure, double lost)
    {
        var odds = CaseOdds.PerLevel(Check(), [Level(level, start, end)]).Single();

        Assert.Equal(level, odds.Number);
        Assert.Equal(unsure, odds.UnsureShare, 6);
        Assert.Equal(lost, odds.LostShare, 6);
    }

    [Fact]
    public void Calls_whose_force_is_not_built_wait_and_count_neither_way()
    {
        // Above, no detective is built and the frauds are left out. Built and sure, its frauds halve the share.
        var forces = new Dictionary<string, double> { ["patrol"] = 100, ["detective"] = 102 };
        var odds = CaseOdds.PerLevel(Check(), [new Income.Level(3, 0, 0, forces, forces)]).Single();

        Assert.Equal(0.2, odds.UnsureShare, 6);
    }
}
