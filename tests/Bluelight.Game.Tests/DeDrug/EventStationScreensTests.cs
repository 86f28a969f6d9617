using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.DeDrug;

/// <summary>The event city's station screens in the real game: the detail of a built station levels it for event
/// money, the next station is built from its detail, and a slot takes an officer through the selection.</summary>
[Collection("Global state")]
public sealed class EventStationScreensTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();
    readonly DeDrugUserDataArgs _now;

    public EventStationScreensTests()
    {
        _now = DeDrugDev.StartOccurrenceNow()!;
        _now.BuildPS(Row(0), true);
        _now.SetPSLv(Row(0), 4);
        DeDrugProcedureMgr.Instance.Enter();
        _game.Game.StepUntil(() => DeDrugProcedureMgr.Instance.IsInGame, 600, "the event city in play");
    }

    public void Dispose()
    {
        if (DeDrugProcedureMgr.Instance.IsInside) DeDrugProcedureMgr.Instance.Leave();
        _game.Dispose();
    }

    static DeDrugPSCfgsItem Row(int i) => GameDataMgr.DeDrugPSCfgs!.GetListCopy()[i];
    static Window_City_Dedrug Window => Window_City_Dedrug.Find()!;
    static Group_PSDetail_DeDrug Detail => Window.m_Group_PSDetail_DeDrug!;

    void Show(int station)
    {
        Window.SwitchToShowPSInfo(Row(station).ID);
        _game.Frames(2);
    }

    [Fact]
    public void A_built_station_shows_its_level_view_and_a_tap_levels_it_for_event_money()
    {
        Bag.DEA_money.SetCount("100000");
        Show(0);
        Assert.True(Detail.Node.ActiveSelf);
        Assert.True(Detail.m_Group_PSBuildedInfo_DeDrug!.Node.ActiveSelf);
        Assert.False(Detail.m_Group_PSBuildInfo_DeDrug!.Node.ActiveSelf);
        Assert.False(Window.m_Group_NormalMission_DeDrug!.Node.ActiveSelf);
        var slots = Detail.m_Group_PSBuildedInfo_DeDrug.m_Tran_PoliceSlotContent!.GetComponentsInChildren<Sol_DeDrugPSSlotCell>();
        Assert.Equal(Row(0).SlotCfgs.Count, slots.Count);

        var before = new BigNumber(Bag.DEA_money.Count);
        Detail.m_Group_PSBuildedInfo_DeDrug.OnUIBtn_UpLvClick();

        // The default mode goes to the end of the level range, the first level of the next one.
        Assert.Equal(10, _now.GetTargetPSLv(Row(0).ID));
        Assert.True(new BigNumber(Bag.DEA_money.Count) < before);
    }

    // The detail holds its station high, above the panel; zooming back out from there alone left the station and its
    // money bubble under the bars at the top of the screen, out of the player's reach.
    [Fact]
    public void Closing_the_detail_brings_the_station_back_to_the_middle_of_the_view()
    {
        var grid = View_DeDrug.GetSlot<Slot_ViewDeDrug_CityAreaGrid>(ESlotViewDeDrug.CityAreaGrid)!;
        grid.OnPSInsClick(Row(0));
        _game.Game.StepUntil(() => Detail.Node.ActiveSelf, 120, "the station's detail");
        _game.Frames(30);

        Window.SwitchToShowNormal();
        _game.Frames(40);

        var station = View_DeDrug.FindPSPlacementObjIns(Row(0).ID)!.placementObj!;
        var seen = View_DeDrug.GetCitySceneCam()!.targetCam!.WorldToViewportPoint(station.GetBuildingTopCenterPoint());
        // Near the middle: the town's bounds may hold the camera back a little from the very centre.
        Assert.InRange(seen.Y, 0.3f, 0.7f);
        Assert.InRange(seen.X, 0.3f, 0.7f);
    }

    [Fact]
    public void The_next_station_is_built_from_its_detail_and_paid_for()
    {
        Bag.DEA_money.SetCount("1000");
        Show(1);
        var build = Detail.m_Group_PSBuildInfo_DeDrug!;
        Assert.True(build.Node.ActiveSelf);
        Assert.False(Detail.m_Group_PSBuildedInfo_DeDrug!.Node.ActiveSelf);

        build.OnUIBtn_BuildClick();

        Assert.True(_now.IsPSBuild(Row(1).ID));
        Assert.Equal(new BigNumber(1000) - Row(1).GetBuildCost(), new BigNumber(Bag.DEA_money.Count));
    }

    [Fact]
    public void Building_without_the_money_changes_nothing()
    {
        Bag.DEA_money.SetCount("10");
        Show(1);
        Detail.m_Group_PSBuildInfo_DeDrug!.OnUIBtn_BuildClick();
        Assert.False(_now.IsPSBuild(Row(1).ID));
        Assert.Equal("10", Bag.DEA_money.Count);
    }

    [Fact]
    public void A_slot_takes_an_officer_of_its_job_and_the_notice_compares_the_income()
    {
        foreach (var officer in GameDataMgr.DeDrugPoliceCfgs!.GetListCopy()) _now.AddANewPolice(officer.ID);
        var slot = Row(0).SlotCfgs[0];
        Show(0);
        Window.SwitchToShowPSSetPolice(Row(0).ID, slot.ID, null);
        _game.Frames(2);
        var select = Window.m_Group_PSSlotSelectPolice_DeDrug!;
        Assert.False(Detail.Node.ActiveSelf);
        // Only officers of the slot's job, then the cell that leads to the raffle.
        Assert.All(select.curSlotCanSelectPoliceL.SkipLast(1), r => Assert.Equal(slot.NeedPoliceJob, r!.JobType));
        Assert.Null(select.curSlotCanSelectPoliceL[^1]);
        var chosen = select.curSlotCanSelectPoliceL[0]!;
        var before = _now.FindPSData(Row(0).ID)!.GetCurPerCollectMoneyAmount();

        var cell = select.m_TV_Policce!.GetCell(0)!.GetComponent<Sol_PSSlotSelectPoliceCell>()!;
        select.tableCellTouched(cell);

        Assert.Equal(chosen.ID, _now.FindPSData(Row(0).ID)!.GetTargetSlotPoliceCfgID(slot.ID));
        Assert.False(select.Node.ActiveSelf);
        Assert.True(Detail.Node.ActiveSelf);
        Assert.NotNull(PopMgr.Instance.FindActive<Pop_WorkPoliceChanged>());
        // The first seat raises the money: its effect is a factor above one.
        Assert.True(_now.FindPSData(Row(0).ID)!.GetCurPerCollectMoneyAmount() > before);
    }

    [Fact]
    public void The_help_button_explains_the_income_and_leaves_out_what_adds_nothing()
    {
        Show(0);
        Detail.OnHelpPerCollectAmountClick();
        _game.Frames(2);
        var pop = PopMgr.Instance.FindActive<Pop_PSAwardDetail>()!;
        Assert.Equal(_now.FindPSData(Row(0).ID)!.GetCurPerCollectMoneyAmount().ToShown(), pop.m_PPTxt_TotalAwardAmount!.Text);
        // No officer works there yet: neither the officers nor their skills are listed, nor an empty seat's factor.
        Assert.False(pop.m_Tran_AwardPolice!.ActiveSelf);
        Assert.False(pop.m_Tran_AwardSkill!.ActiveSelf);
        Assert.False(pop.m_Tran_AwardAffect!.ActiveSelf);
    }

    // A seated officer's doubling skill is listed with the level it works at and what it adds there.
    [Fact]
    public void The_income_explanation_lists_a_counted_skill_with_its_level()
    {
        var (station, officer, skill) = (from ps in GameDataMgr.DeDrugPSCfgs!.GetListCopy()
            from police in GameDataMgr.DeDrugPoliceCfgs!.GetListCopy()
            from s in police.GetPlaceSkillCfgs()
            where s.AffectType == "DoublePlaceAward" && GameDataMgr.PlaceSkillCfgs!.SkillIsFullValidCond(s, ps.PSEquipTemplateID, ps.Type)
            select (ps, police, s)).First();
        _now.BuildPS(station, true);
        _now.AddANewPolice(officer.ID);
        _now.SetPoliceLv(officer, 12);
        _now.PoliceWorkOn(officer.ID, station.ID, station.SlotCfgs[0].ID);
        Window.SwitchToShowPSInfo(station.ID);
        _game.Frames(2);
        Detail.OnHelpPerCollectAmountClick();
        _game.Frames(2);

        var pop = PopMgr.Instance.FindActive<Pop_PSAwardDetail>()!;
        Assert.True(pop.m_Tran_AwardSkill!.ActiveSelf);
        var cell = pop.m_Tran_SkillContent!.Children.First(c => c.ActiveSelf);
        var level = officer.GetTargetSkillLv(skill, _now.FindPoliceData(officer.ID));
        Assert.Equal("Shared_1003_F1".ToLanguageFormat(level), cell.Find("Lv/Txt")?.GetComponent<Bluelight.Engine.UI.Label>()?.Text);
        Assert.True(cell.Find("Lv")!.ActiveSelf);
    }

    // A station skill is the officer's strength: seated where it counts, it must raise the station's money. The
    // skill factors of a station add up and stand alone for a single officer, so a factor below one (0.2 read as
    // "+0.2") cut a staffed gate post from 7 coins to 3.
    [Fact]
    public void Every_station_skill_raises_the_income_of_a_station_it_counts_in()
    {
        foreach (var officer in GameDataMgr.DeDrugPoliceCfgs!.GetListCopy()) _now.AddANewPolice(officer.ID);
        var counted = 0;
        foreach (var station in GameDataMgr.DeDrugPSCfgs!.GetListCopy())
        foreach (var officer in GameDataMgr.DeDrugPoliceCfgs!.GetListCopy())
        {
            if (!officer.PlaceSkillIDs.Any(skill => _now.PolicePlaceSkillInPSIsValid(officer.ID, station.ID, skill))) continue;
            counted++;
            // Officer levels that reach each of the skill's levels.
            foreach (var lv in new long[] { 1, 10, 25, 50, 100 })
            {
                _now.SetPoliceLv(officer, lv);
                var factor = _now.GetPSPoliceSkillMoneyBuff(station, new Dictionary<string, long> { [officer.ID] = _now.GetPoliceLv(officer.ID) });
                Assert.True(factor > BigNumber.one, $"{officer.ID} at level {lv} in {station.ID}: x{factor.ToString(4)}");
            }
        }
        Assert.True(counted > 0, "no officer's station skill counts in any station");
    }

    // The task board lies over the town's foot: a tap on it, its title included, is the board's, not the station
    // drawn under it (a tap on "Border tasks" opened the gate post behind the board).
    [Fact]
    public void The_task_board_keeps_its_taps_from_the_town_under_it()
    {
        _game.Frames(2);
        var board = Window.m_Group_NormalMission_DeDrug!.Node.Find("Board")!;
        Assert.True(board.ActiveInHierarchy);
        var query = _game.Game.World.GetService<IScreenQuery>() ?? new Bluelight.Engine.UI.UIScreenQuery(_game.Game.World);
        Assert.True(query.TryGetScreenRect(board, out var rect));
        foreach (var point in new[] { new System.Numerics.Vector2(rect.X + rect.W / 2, rect.Y + 20), new System.Numerics.Vector2(rect.X + 8, rect.Y + rect.H - 8) })
            Assert.True(Bluelight.Game.Scene.ScreenHits.IsOverUI(query, point), $"a tap at {point} on the board reaches the town");
    }
}
