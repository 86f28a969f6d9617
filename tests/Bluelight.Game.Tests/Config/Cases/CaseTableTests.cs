/*
 * Checks how the case tables answer lookups: what a case type inherits from its parents, which
 * cases a level opens, how the mini-game roll is limited, and how spawn intervals, inquiry length,
 * search pools and rating tags are read. Each test builds small tables in code and passes them
 * through TablesFixture.Loaded. Where the tested method finds its table through GameDataMgr, the
 * fixture's Set installs it there first. So Types has to run before a case resolves its
 * CaseTypeID, and Settings before a roll or an inquiry length is asked for.
 */
using Bluelight.Engine;
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Config.Cases;

public sealed class CaseTableTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one works with its own fixture and
    /// disposes it afterwards.
    /// </summary>
    readonly TablesFixture _t = new();

    public void Dispose() => _t.Dispose();

    // Theft (root, red, Fight and Search in the crime stage) > Bag (empty columns) > Purse (empty columns).
    CaseTypeCfgs Types(params CaseTypeCfgsItem[] extra)
    {
        // Traffic is a second root with nothing but a needed stage, which lets tests tell another
        // tree apart from an unknown type.
        var table = new CaseTypeCfgs
        {
            Datas =
            {
                new CaseTypeCfgsItem { ID = "Theft", IconRes = "case_theft", Color = "#FF0000", NeedStages = { "Stage1", "Stage3" }, Stage1GameTypes = { "Fight", "Search" }, Stage3GameTypes = { "Fight" } },
                new CaseTypeCfgsItem { ID = "Bag", SuperCaseTypeID = "Theft" },
                new CaseTypeCfgsItem { ID = "Purse", SuperCaseTypeID = "Bag" },
                new CaseTypeCfgsItem { ID = "Traffic", NeedStages = { "Stage1" } },
            },
        };
        // The extra rows go in before Loaded, because the check for a missing parent runs at load
        // and would not see rows added later.
        table.Datas.Add(extra);
        table = TablesFixture.Loaded(table);
        // Case rows carry only a CaseTypeID, so the table must be reachable through GameDataMgr
        // and not just returned to the test.
        _t.Set(() => GameDataMgr.CaseTypeCfgs, v => GameDataMgr.CaseTypeCfgs = v, table);
        return table;
    }

    [Fact]
    public void Empty_columns_are_inherited_up_the_tree_and_the_tree_lists_direct_children_only()
    {
        var types = Types(new CaseTypeCfgsItem { ID = "Lost", SuperCaseTypeID = "Nowhere", Stage1GameTypes = { "Nothing" } });
        var purse = types.GetConfig("Purse")!;

        Assert.Equal("case_theft", purse.GetIcon());
        // The colour text has no alpha part, so #FF0000 must come out as opaque red, two levels
        // below the row that sets it.
        Assert.Equal(new Color(1, 0, 0, 1), purse.GetColor());
        Assert.Same(types.GetConfig("Theft"), purse.GetRootType());
        Assert.Equal(ECaseDealStage.Stage1 | ECaseDealStage.Stage3, purse.GetNeedStages());
        // The list starts with the type itself and goes down one level: Theft gives Theft and Bag
        // but not Purse, and the childless Purse gives only itself.
        Assert.Equal(["Theft", "Bag"], types.GetAllChildTypeID(types.GetConfig("Theft")));
        Assert.Equal(["Purse"], types.GetAllChildTypeID(purse));
        // Lost is missing here, although GetRootType returns Lost itself: naming a parent, even an
        // absent one, keeps a row out of the roots.
        Assert.Equal(["Theft", "Traffic"], types.GetAllRootTypeCfgs().Select(r => r.ID));
        // A parent that is missing: logged once at load, its own root, neutral answers; a set list that names nothing does not fall back.
        var lost = types.GetConfig("Lost")!;
        Assert.Single(_t.Errors, e => e.Contains("==[CaseTypeCfgs]==:  没有ID为Nowhere的案件类型配置"));
        Assert.Same(lost, lost.GetRootType());
        Assert.False(lost.IsRootType());
        Assert.Equal(Color.White, lost.GetColor());
        Assert.Equal(ECaseGameType.None, lost.GetStagesGameType(ECaseDealStage.Stage1));
        Assert.Equal(Color.White, types.GetColor(null));
    }

    /// <summary>
    /// Stages are flags, so Stage1 with Stage3 gives the union of both lists. Stage2 is a known
    /// stage without a list and stays silent, as does None; only the value 8, which matches no
    /// handled stage, logs an error.
    /// </summary>
    [Theory]
    [InlineData(ECaseDealStage.Stage1, ECaseGameType.Fight | ECaseGameType.Search, false)]
    [InlineData(ECaseDealStage.Stage3, ECaseGameType.Fight, false)]
    [InlineData(ECaseDealStage.Stage1 | ECaseDealStage.Stage3, ECaseGameType.Fight | ECaseGameType.Search, false)]
    [InlineData(ECaseDealStage.Stage2, ECaseGameType.None, false)]
    [InlineData(ECaseDealStage.None, ECaseGameType.None, false)]
    [InlineData((ECaseDealStage)8, ECaseGameType.None, true)]
    public void A_stage_selects_its_list_and_an_unknown_stage_is_an_error(ECaseDealStage stage, ECaseGameType kinds, bool logged)
    {
        var types = Types();
        Assert.Equal(kinds, types.GetStagesGameType("Purse", stage));
        Assert.Equal(logged, _t.Errors.Any(e => e.Contains("未处理的案件阶段:")));
    }

    [Fact]
    public void Cases_narrow_by_level_and_type_and_an_empty_type_list_is_the_very_list_given()
    {
        var cases = TablesFixture.Loaded(new CaseCfgs
        {
            Datas = { new CaseCfgsItem { ID = "a", CaseTypeID = "Bag", UnlockPlayerLv = 0 }, new CaseCfgsItem { ID = "b", CaseTypeID = "Traffic", UnlockPlayerLv = 3 } },
        });
        // The unlock level is inclusive: player level 0 reaches "a" (0) but not "b" (3), while
        // level 5 reaches "b" too.
        Assert.Equal(["a"], cases.GetUnlockCfgs(0).Select(r => r.ID));
        var all = cases.GetUnlockCfgs(5);
        // With no types to filter by, no copy is made, so changing the result would also change
        // the list passed in.
        Assert.Same(all, cases.GetTargetTypeCfgs(all, []));
        Assert.Equal(["b"], cases.GetTargetTypeCfgs(all, ["Traffic"]).Select(r => r.ID));
        // Drawing from an empty list gives null instead of throwing, so callers have to check.
        Assert.Null(cases.RandomGetACaseCfg([]));
    }

    /// <summary>
    /// The percentage differs by test, but the minimum duration is fixed at 10, and the inquiry
    /// test relies on that number.
    /// </summary>
    void Settings(int pct) => _t.Set(() => GameDataMgr.CaseSettings, v => GameDataMgr.CaseSettings = v,
        TablesFixture.Loaded(new CaseSettings { Datas = new CaseSettingsItem { SmallGamePCT = pct, CaseDealMinDur = 10 } }));

    [Fact]
    public void The_mini_game_roll_takes_the_kinds_both_allow_and_logs_why_there_is_none()
    {
        // The returned table is not needed; the call is made to install the types that "Purse" is
        // looked up in.
        Types();
        Settings(100);
        // Only the third slot is filled, so a draw that also counted empty slots would sometimes
        // return an empty id instead of S3.
        _t.Set(() => GameDataMgr.CaseSearchPoolCfgs, v => GameDataMgr.CaseSearchPoolCfgs = v,
            TablesFixture.Loaded(new CaseSearchPoolCfgs { Datas = { new CaseSearchPoolCfgsItem { ID = "P", SearchID3 = "S3" } } }));
        _t.Set(() => GameDataMgr.CaseLvCfgs, v => GameDataMgr.CaseLvCfgs = v, TablesFixture.Loaded(new CaseLvCfgs()));

        // Purse inherits Fight and Search for Stage1 from Theft, and the case lists Search alone,
        // so the overlap leaves one possible kind.
        var search = new CaseCfgsItem { CaseTypeID = "Purse", SearchGamePoolID = "P", Stage1GameTypes = { "Search" } };
        // The roll is random, so one pass could hide a wrong kind; twenty make that unlikely.
        for (var i = 0; i < 20; i++)
        {
            search.RandomGetACaseStageGameInfo(ECaseDealStage.Stage1, 1, out var kind, out var id);
            Assert.Equal((ECaseGameType.Search, "S3"), (kind, id));
        }
        // The arrest stage allows only fights: the case's own empty list allows none.
        search.RandomGetACaseStageGameInfo(ECaseDealStage.Stage3, 1, out var none, out var noId);
        Assert.Equal((ECaseGameType.None, ""), (none, noId));

        // An allowed kind is not enough by itself: type and case both list Fight for Stage3, yet
        // with no rows in CaseLvCfgs the answer is None with an empty id.
        var fight = new CaseCfgsItem { CaseTypeID = "Purse", Stage3GameTypes = { "Fight" } };
        fight.RandomGetACaseStageGameInfo(ECaseDealStage.Stage3, 7, out var k, out var g);
        Assert.Equal((ECaseGameType.None, ""), (k, g));
    }

    [Fact]
    public void With_a_chance_of_zero_no_stage_ever_gets_a_mini_game()
    {
        Types();
        Settings(0);
        var row = new CaseCfgsItem { CaseTypeID = "Purse", Stage1GameTypes = { "Fight" } };
        for (var i = 0; i < 20; i++)
        {
            row.RandomGetACaseStageGameInfo(ECaseDealStage.Stage1, 1, out var kind, out _);
            Assert.Equal(ECaseGameType.None, kind);
        }
    }

    [Fact]
    public void Spawn_intervals_come_from_the_nearest_ancestor_and_levels_without_rows_are_neutral()
    {
        Types();
        var levels = TablesFixture.Loaded(new CasePlayerLvCfgs
        {
            Datas =
            {
                new CasePlayerLvCfgsItem
                {
                    // Theft appears twice to show that the first entry wins, 40 and not 5. Equal
                    // level limits leave 3 as the only level that can be drawn.
                    ID = "1", CallerLimit = 3, CaseLvMin = 3, CaseLvMax = 3,
                    SpawnIntvCfgs = { new CaseSpawnIntvCfgs { CaseTypeID = "Theft", SpawnIntv = 40 }, new CaseSpawnIntvCfgs { CaseTypeID = "Theft", SpawnIntv = 5 } },
                },
            },
        });
        // Neither Purse nor Bag has an entry, so the search climbs to Theft and takes its 40.
        Assert.Equal(40, levels.GetCaseSpawnIntv(1, "Purse"));
        // Never covers three different misses: a type with no entry on its way up, an unknown
        // type, and a player level without a row.
        Assert.Equal(CasePlayerLvCfgs.Never, levels.GetCaseSpawnIntv(1, "Traffic"));
        Assert.Equal(CasePlayerLvCfgs.Never, levels.GetCaseSpawnIntv(1, "Nope"));
        Assert.Equal(CasePlayerLvCfgs.Never, levels.GetCaseSpawnIntv(2, "Theft"));
        Assert.Equal(3, levels.RandomGetACaseLv(1));
        Assert.Equal((0, 0), (levels.RandomGetACaseLv(2), levels.GetNoneCaseLimit(2)));
    }

    [Fact]
    public void The_inquiry_never_drops_below_the_settings_minimum()
    {
        Settings(0);
        var lv = new CaseLvCfgsItem { ID = "1", CaseDur = 30 };
        var table = TablesFixture.Loaded(new CaseLvCfgs { Datas = { lv } });
        // A duration of 30 is above the minimum of 10 and stays; the 4 on the next line is raised
        // to 10. That second row is not in the table, so the method works from the row it is
        // handed.
        Assert.Equal(30, table.GetTargetCaseLvInquiryDur(lv, null));
        Assert.Equal(10, table.GetTargetCaseLvInquiryDur(new CaseLvCfgsItem { CaseDur = 4 }, null));
        Assert.Equal(0, table.RandomGetACaseDiffLv(9));
    }

    [Fact]
    public void A_search_pool_draws_over_its_set_slots_and_logs_a_missing_or_empty_pool()
    {
        var pools = TablesFixture.Loaded(new CaseSearchPoolCfgs
        {
            Datas = { new CaseSearchPoolCfgsItem { ID = "P", SearchID1 = "A", SearchID2 = "A", SearchID5 = "B" }, new CaseSearchPoolCfgsItem { ID = "Empty" } },
        });
        // Slots 3 and 4 are unset and skipped, while the repeated A is kept, so A fills two of the
        // three places in the draw.
        Assert.Equal(["A", "A", "B"], pools.GetConfig("P")!.GetSearchIDs());
        // An empty pool and an unknown one both answer with an empty string, not null.
        Assert.Equal("", pools.RandomGetASearchGameID("Empty"));
        Assert.Equal("", pools.RandomGetASearchGameID("Nope"));
    }

    [Fact]
    public void Rating_tags_select_by_shared_bits_and_an_unparsed_type_is_read_again()
    {
        var ratings = TablesFixture.Loaded(new SecurityRatingCfgs
        {
            Datas =
            {
                new SecurityRatingCfgsItem { ID = "r1", SecurityType = "Good", Tags = { "TimerBad1", "TimerBad3" } },
                new SecurityRatingCfgsItem { ID = "r2", SecurityType = "good", Tags = { "nothing" } },
            },
        });
        // A row's tags combine into one mask, and one shared bit is enough: r1 answers to
        // TimerBad1 and to TimerBad3 alone. None shares no bit with anything, so it does not
        // select r2 either, whose tag is unknown.
        Assert.Equal(["r1"], ratings.GetAllTargetTagRatings(ESecurityRatingTag.TimerBad1).Select(r => r.ID));
        Assert.Equal(["r1"], ratings.GetAllTargetTagRatings(ESecurityRatingTag.TimerBad3).Select(r => r.ID));
        Assert.Empty(ratings.GetAllTargetTagRatings(ESecurityRatingTag.TimerBad2));
        Assert.Empty(ratings.GetAllTargetTagRatings(ESecurityRatingTag.None));
        var lower = ratings.GetConfig("r2")!;
        // Names are matched by case, so "good" gives None. That None is not kept as a final
        // result, which is why the text set next is parsed on the following read.
        Assert.Equal(ESecurityRatingType.None, lower.securityRatingType);
        lower.SecurityType = "Bad";
        Assert.Equal(ESecurityRatingType.Bad, lower.securityRatingType);
    }
}
