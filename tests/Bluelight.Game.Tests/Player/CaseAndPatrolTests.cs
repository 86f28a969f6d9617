/*
 * Covers the records of running cases (CaseUserData) and of patrol forces (PFUserData), and the
 * points where they meet: which case occupies a force, and how likely that force is to solve it.
 * The constructor installs one force with two pieces of equipment, one case level and small
 * limits, chosen so that floors and caps are reached within a few calls. Time comes from the
 * fixture's clock, which tests move forwards or back without waiting. Tables a single test needs
 * are set and cleared inside that test; the shared ones are cleared in Dispose.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Player;

public sealed class CaseAndPatrolTests : IDisposable
{
    readonly PlayerFixture _p = new();

    public CaseAndPatrolTests()
    {
        GameDataMgr.CaseSettings = PlayerFixture.Table(new CaseSettings { Datas = new CaseSettingsItem { CaseRecordLimit = 3, SmallGameLimit = 2 } });
        GameDataMgr.PFCfgs = PlayerFixture.Table(new PFCfgs
        {
            Datas =
            {
                new PFCfgsItem
                {
                    // The floor of 5 lies between the car's two abilities, 4 and 9, so tests can
                    // see both the floor and the equipment decide. "vest" is not default, and its
                    // ability of 1 must stay out of the sums.
                    ID = "pf1", AbilityFloor = 5, AutoAlertReqLv = 3,
                    PFEquipCfgs =
                    {
                        new PFEquipCfgsItem
                        {
                            ID = "car", IsDefault = true,
                            PFEquipLvCfg =
                            {
                                new PFEquipLvCfgItem { Lv = 1, Ability = 4, PlaceAward = "10", SubCaseDur = 2 },
                                new PFEquipLvCfgItem { Lv = 2, Ability = 9, PlaceAward = "25", SubCaseDur = 3, Price = "50" },
                            },
                        },
                        new PFEquipCfgsItem { ID = "vest", PFEquipLvCfg = { new PFEquipLvCfgItem { Lv = 1, Ability = 1 } } },
                    },
                },
            },
        });
        // RatioA is the width of the difficulty range over which the success chance falls from 1
        // to 0.
        GameDataMgr.CaseLvCfgs = PlayerFixture.Table(new CaseLvCfgs { Datas = { new CaseLvCfgsItem { ID = "1", RatioA = 10 } } });
    }

    public void Dispose()
    {
        GameDataMgr.CaseSettings = null;
        GameDataMgr.PFCfgs = null;
        GameDataMgr.CaseLvCfgs = null;
        _p.Dispose();
    }

    static CaseUserData Cases => GameDataMgr._CaseUserData!;
    static PFUserData PF => GameDataMgr._PFUserData!;

    [Fact]
    public void A_status_change_stamps_and_announces_once_and_its_time_never_runs_backwards()
    {
        var changes = _p.Events<OnGeneralArgs>(MEventType.OnCaseStatusChanged_Args);
        var c = new CaseUserDataArgs { InsID = "i1" };
        c.ChangeCaseStatus(ECaseStatus.Inquiry, 60);
        // Setting the status it already has must neither stamp the time again nor send a second
        // event.
        c.ChangeCaseStatus(ECaseStatus.Inquiry, 60);
        Assert.Single(changes);

        _p.Advance(TimeSpan.FromSeconds(20));
        // Speed taps count as extra time in the status: 20 seconds on the clock plus 0.5 gives
        // 20.5.
        c.AddCaseStatusSpeedDur(0.5f);
        Assert.Equal(20.5f, c.GetCurStatusPassTime());
        // An hour back puts the start in the future; the negative difference is held at 0.
        _p.SetBack(TimeSpan.FromHours(1));
        Assert.Equal(0f, c.GetCurStatusPassTime());
    }

    [Fact]
    public void Speed_taps_save_only_on_whole_seconds_but_always_announce()
    {
        var taps = _p.Events<OnCommonStringArgs>(MEventType.OnCaseAddSpeedDurChanged_Args);
        var c = new CaseUserDataArgs { InsID = "i1" };
        Cases.NeedSaveFlag = false;
        c.AddCaseStatusSpeedDur(0.5f);
        c.AddCaseStatusSpeedDur(0.5f);
        // Two half-second taps add up to a whole second and are both announced, yet neither marks
        // the record for saving; the one-second tap below does.
        Assert.Equal((2, false), (taps.Count, Cases.NeedSaveFlag));
        c.AddCaseStatusSpeedDur(1f);
        Assert.True(Cases.NeedSaveFlag);
    }

    [Fact]
    public void Records_keep_the_latest_within_the_limit_and_a_lowered_limit_shrinks_one_at_a_time()
    {
        // With a limit of 3, five additions push out the two oldest, i0 and i1.
        for (var i = 0; i < 5; i++) Cases.AddCaseRecord("i" + i, "case", 1, ECaseResult.Win, "pf1", null);
        Assert.Equal(["i2", "i3", "i4"], Cases.GetAllCaseRecordData().Select(r => r.InsID));

        // Inserted straight into the list to get four records, one over the limit, as after the
        // limit was lowered. The next add removes one and appends one, so the count stays at 4.
        Cases.CaseRecordDataL.Insert(0, new CaseRecordUserDataArgs { InsID = "old" });
        Cases.AddCaseRecord("i5", "case", 1, ECaseResult.Lose, "pf1", null);
        Assert.Equal(4, Cases.CaseRecordDataL.Count);
    }

    [Theory]
    [InlineData(40, 60, false)] // same band: the game fields stay
    [InlineData(40, 100, true)] // sure: no game
    public void A_stage_needs_no_game_once_its_outcome_is_certain(int before, int after, bool cleared)
    {
        var c = new CaseUserDataArgs { CrimeInfo = new CaseDealInfo("p", before, ECaseGameType.Search, "g1") };
        // 60 is still uncertain, so the game type is kept; at 100 there is nothing left to play
        // for and it becomes None. The new chance is stored in both cases.
        c.SetStageSucPCT(ECaseDealStage.Stage1, after, 0);
        Assert.Equal(cleared, c.CrimeInfo.GameType == ECaseGameType.None);
        Assert.Equal(after, c.CrimeInfo.SucPCT);
    }

    [Fact]
    public void Below_level_three_an_uncertain_stage_gets_no_game()
    {
        // One level short of the three from which an uncertain stage is given a game.
        GameDataMgr._CityUserData!.PlayerLv = 2;
        var c = new CaseUserDataArgs { CrimeInfo = new CaseDealInfo("p", 0, ECaseGameType.None, "") };
        c.SetStageSucPCT(ECaseDealStage.Stage1, 40, 0);
        Assert.Equal(ECaseGameType.None, c.CrimeInfo.GameType);
        Assert.Contains(_p.Messages(LogLevel.Info), m => m.Contains("3级之前不需要玩小游戏"));
    }

    [Fact]
    public void A_saved_running_case_whose_row_is_gone_is_left_out_and_the_rest_loads()
    {
        GameDataMgr.CaseCfgs = PlayerFixture.Table(new CaseCfgs { Datas = { new CaseCfgsItem { ID = "c1" } } });
        try
        {
            // Placed in the list directly, which is the state a loaded save has before AfterLoaded
            // checks its ids against the table.
            Cases.CaseDealDataL.AddRange([new CaseUserDataArgs { InsID = "a", ID = "c1" }, new CaseUserDataArgs { InsID = "b", ID = "gone" }]);
            Cases.CompleteCaseCount = 9;

            Cases.AfterLoaded();

            Assert.Equal(["a"], Cases.CaseDealDataL.Select(c => c.InsID));
            // Dropping one case must not reset the rest of the record.
            Assert.Equal(9, Cases.CompleteCaseCount);
            Assert.Contains(_p.Messages(Bluelight.Engine.LogLevel.Warning), m => m.Contains("'gone' has no row any more"));
        }
        finally { GameDataMgr.CaseCfgs = null; }
    }

    [Fact]
    public void A_force_is_occupied_by_its_first_unfinished_case()
    {
        // A case in Rwd no longer occupies its force, so it is passed over although it comes first
        // in the list.
        var done = new CaseUserDataArgs { InsID = "a", PFID = "pf1", CaseStatus = ECaseStatus.Rwd };
        var busy = new CaseUserDataArgs { InsID = "b", PFID = "pf1", CaseStatus = ECaseStatus.Inquiry };
        Cases.AddDealCaseData(done);
        Cases.AddDealCaseData(busy);
        // Adding the same case again changes nothing, hence the count of 2.
        Cases.AddDealCaseData(busy);
        Assert.Equal(2, Cases.CaseDealDataL.Count);
        Assert.Same(busy, Cases.FindPFDealCaseData("pf1"));

        Cases.AddNowNoneDataNum("t", 2);
        // 2 - 3 would be -1; the number stops at 0.
        Cases.SubNowNoneData("t", 3);
        Assert.Equal(0, Cases.FindInNowNoneData("t")!.Num);
    }

    [Fact]
    public void Building_a_force_raises_its_default_equipment_and_its_numbers_follow()
    {
        var built = _p.Events<OnCommonStringArgs>(MEventType.OnPFBuild_Args);
        var raised = _p.Events<OnCommonDictionaryObjArgs>(MEventType.OnPFEquipLvChanged_Args);
        Assert.Equal(5, PF.GetPFAbility("pf1")); // not built: the floor

        PF.BuildPF("pf1");
        // A second build is ignored: one build event, and the equipment is not raised again.
        PF.BuildPF("pf1");

        Assert.Single(built);
        // Equipment not yet owned counts as level 0, so building reports the car going from 0 to
        // 1.
        Assert.Equal(("car", 0, 1), ((string)raised[0].m_DataDic["PFEquipID"], (int)raised[0].m_DataDic["BeforeLv"], (int)raised[0].m_DataDic["AfterLv"]));
        Assert.Equal(5, PF.GetPFAbility("pf1")); // 4 from the car, held up by the floor
        PF.UpPFEquipLv("pf1", "car", 1);
        Assert.Equal((9, 3), (PF.GetPFAbility("pf1"), PF.GetPFCaseSubTime("pf1")));
        // The reward of the current level replaces the earlier one: 25, not 10 + 25.
        Assert.Equal(new BigNumber(25), PF.GetPFTotalPlaceRwd());
        Assert.True(PF.IsPFEquipMaxLv("pf1", "car"));
    }

    [Theory]
    [InlineData(9, 5, 1f)]
    [InlineData(9, 14, 0.5f)]  // (9 + 10 - 14) / 10
    [InlineData(9, 19, 0f)]
    public void Success_chance_fades_over_the_case_level_range(int ability, int difficulty, float expected)
    {
        PF.BuildPF("pf1");
        // Level 2 of the car brings the ability of 9 the rows reckon with; the newly built force
        // has 5.
        if (ability == 9) PF.UpPFEquipLv("pf1", "car", 1);
        var c = new CaseUserDataArgs { CaseLv = 1, CaseDiffLv = difficulty };
        // The chance is held between 0 and 1: difficulty 5 would give (9 + 10 - 5) / 10 = 1.4 and
        // counts as 1. Compared to three decimals.
        Assert.Equal(expected, PF.GetPFDealCaseSucPCT(GameDataMgr.PFCfgs!.GetConfig("pf1"), c), 3);
    }

    [Fact]
    public void A_built_force_whose_row_was_removed_is_skipped_and_its_record_round_trips()
    {
        PF.BuildPF("pf1");
        PF.ChangePFName("pf1", "Night Owls");
        // A record without a config row, as left behind when a force is taken out of the table. It
        // is skipped with a warning and does not break the list.
        PF.PFDatas.Add(new PFUserDataArgs { ID = "gone" });

        Assert.Equal(["pf1"], PF.GetAllBuiltPFCfg().Select(r => r.ID));
        Assert.Contains(_p.Messages(LogLevel.Warning), m => m.Contains("'gone'"));

        var again = JsonUtil.FromJson<PFUserData>(JsonUtil.ToJson(PF))!;
        again.AfterLoaded();
        Assert.Equal(("Night Owls", 1), (again.GetPFName("pf1"), again.GetPFEquipLv("pf1", "car")));
    }
}
