using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Core;
using Bluelight.Game.Guide;
using Bluelight.Game.Guide.Groups;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.GameShell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Tutorial;

// The city's first lessons in the real game on the headless host: when they ask, and where a restart picks them up.
public sealed class TutorialGroupsTests : IDisposable
{
    ShellHost? _game;

    public void Dispose() => _game?.Dispose();

    ShellHost Play(params (string key, string json)[] records) => _game = ShellHost.InPlayWith(records);

    static bool StepDone(string id) => GameDataMgr._GuideUserData?.IsGuideIdComplete(id) == true;
    static bool GroupDone(GuideGroupType group) => GameDataMgr._GuideUserData?.IsGuideComplete(group) == true;

    [Fact]
    public void A_player_past_the_first_lessons_level_finds_it_complete_without_a_step()
    {
        // The captain lesson of this level is had, so that it does not stand in the queue before the first one.
        var game = Play(("CityUserData", """{"PlayerLv":2}"""),
            ("GuideUserData", """{"GuideCompleteDataL":[{"GuideType":"Guide04","IsComplete":true}],"CompleteGuideIdL":[]}"""));
        game.StepUntil(() => GroupDone(GuideGroupType.Guide01), what: "the first lesson marked complete");
        Assert.False(StepDone("cguide_1001"));
        Assert.False(GameDataMgr._PFUserData!.IsBuild_PF("PF_01"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void After_a_restart_past_the_build_step_the_lesson_goes_on_with_the_call()
    {
        var game = Play(
            ("GuideUserData", """{"GuideCompleteDataL":[],"CompleteGuideIdL":["cguide_1001","cguide_1002","cguide_1003","cguide_1004"]}"""),
            ("PFUserData", """{"PFDatas":[{"ID":"PF_01","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]}]}"""));
        game.StepUntil(() => GuideManager.Instance._GuideDialog is { Node.ActiveInHierarchy: true }, what: "the first line");
        game.Host.Step(120);
        Assert.Contains(game.World.Root.GetComponentsInChildren<Bluelight.Engine.UI.Label>(includeInactive: false),
            l => l.Text.Contains("calling for help", StringComparison.Ordinal));
        Assert.False(GameDataMgr._PFUserData!.IsBuild_PF("PF_02"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_second_lesson_asks_at_entry_when_enough_cases_are_already_solved()
    {
        var game = Play(
            ("GuideUserData", """{"GuideCompleteDataL":[{"GuideType":"Guide00","IsComplete":true},{"GuideType":"Guide01","IsComplete":true}],"CompleteGuideIdL":[]}"""),
            ("PFUserData", """{"PFDatas":[{"ID":"PF_01","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]}]}"""),
            ("CaseUserData", """{"CompleteCaseCount":1}"""));
        game.StepUntil(() => GuideManager.Instance._CurrentGuideID == GuideGroupType.Guide02, maxFrames: 600, what: "the second lesson");
        Assert.Empty(game.Errors);
    }

    // Cash spent at the station before the lesson made its "Upgrade it" tap answer "Not enough Cash", and the lesson
    // went on as though the car had been raised. It waits for the cash instead, and asks once the income has paid it.
    [Fact]
    public void The_second_lesson_waits_until_the_cash_pays_for_the_upgrade_it_teaches()
    {
        var game = Play(
            ("GuideUserData", """{"GuideCompleteDataL":[{"GuideType":"Guide00","IsComplete":true},{"GuideType":"Guide01","IsComplete":true}],"CompleteGuideIdL":[]}"""),
            ("PFUserData", """{"PFDatas":[{"ID":"PF_01","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]}]}"""),
            ("InBagItemUserData", """{"Capacity":10000,"BagItemL":[{"ID":"currency_money_1","Amount":"0"}]}"""),
            ("CaseUserData", """{"CompleteCaseCount":1}"""));
        game.Host.Step(300);
        Assert.NotEqual(GuideGroupType.Guide02, GuideManager.Instance._CurrentGuideID);
        Assert.False(GameDataMgr._PFUserData!.IsCanUp("PF_01", "Car"));

        Bluelight.Game.Player.Bag.Money.SetCount("100000");
        game.StepUntil(() => GuideManager.Instance._CurrentGuideID == GuideGroupType.Guide02, maxFrames: 600, what: "the second lesson");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_second_lesson_cut_short_after_stopping_the_car_lets_the_car_and_the_camera_go_with_it()
    {
        var game = PlaySecondLessonCutShortToTheMissionsHand();

        var car = View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle)!.FindPFVehicleIns("PF_01")!;
        Assert.True(car.m_IsCanMove);
        Assert.Null(Bluelight.Game.Cases.CaseMap.CityCam()!.keepInView);
        Assert.Empty(game.Errors);
    }

    // The lesson lives as long as the launch; the car it held is part of the town, which is built anew after an
    // inquiry or a fight, and kept by the lesson it kept that whole town.
    [Fact]
    public void The_second_lesson_keeps_no_hold_on_the_car_it_let_go()
    {
        var game = PlaySecondLessonCutShortToTheMissionsHand();

        var car = DestroyTheTown();
        game.Host.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(car.TryGetTarget(out _), "the car the lesson let go is still reachable once its town is gone");
    }

    // With the city's screen gone before the car's bubble is looked up, the second lesson's first part stops there,
    // the car already held and the camera on it; the second part opens the patrol's detail itself and points at the
    // missions, where this leaves the game.
    ShellHost PlaySecondLessonCutShortToTheMissionsHand()
    {
        var game = Play(
            ("GuideUserData", """{"GuideCompleteDataL":[{"GuideType":"Guide00","IsComplete":true},{"GuideType":"Guide01","IsComplete":true}],"CompleteGuideIdL":[]}"""),
            ("PFUserData", """{"PFDatas":[{"ID":"PF_01","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]}]}"""),
            ("CaseUserData", """{"CompleteCaseCount":1}"""));
        game.StepUntil(() => GuideManager.Instance._GuideDialog is { Node.ActiveInHierarchy: true }, maxFrames: 900, what: "the lesson's first line");
        WindowMgr.Instance.Find<Bluelight.Game.Economy.Window_City>()!.Close();
        TapThroughDialogue(game, "the first line");
        game.StepUntil(() => PopMgr.Instance.FindActive<Bluelight.Game.UI.Police.Pop_PFDetail>() is not null, maxFrames: 600, what: "the detail opened by the lesson");
        TapThroughDialogue(game, "the line over the detail's panels");
        game.StepUntil(() => GuideManager.Instance.HandTips is { Node.ActiveInHierarchy: true }, maxFrames: 600, what: "the hand on the missions");
        return game;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<Vehicle_PF_Agent> DestroyTheTown()
    {
        var car = View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle)!.FindPFVehicleIns("PF_01")!;
        ViewMgr.Instance.Close(nameof(View_Main));
        return new WeakReference<Vehicle_PF_Agent>(car);
    }

    [Fact]
    public void A_press_on_the_lessons_car_opens_its_detail_though_the_settling_camera_moves_the_car_before_the_release()
    {
        var game = Play(
            ("GuideUserData", """{"GuideCompleteDataL":[{"GuideType":"Guide00","IsComplete":true},{"GuideType":"Guide01","IsComplete":true}],"CompleteGuideIdL":[]}"""),
            ("PFUserData", """{"PFDatas":[{"ID":"PF_01","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]}]}"""),
            ("CaseUserData", """{"CompleteCaseCount":1}"""));
        TapThroughDialogue(game, "the lesson's first line");
        var car = View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle)!.FindPFVehicleIns("PF_01")!;
        // The hand's node is there all along; the lesson points at the car only once it has parked it. In this town
        // the car is still on the crossing it started its patrol from when the lesson comes to it, and no one parks
        // on a zebra: it drives on first.
        game.StepUntil(() => GuideManager.Instance.HandTips is { } hand && hand.IsShowing() && hand.followTarget == car.Node,
            maxFrames: 1800, what: "the hand on the car");
        Assert.False(car.StandsOnCrossing());
        game.Host.Step(30);

        var cam = Bluelight.Game.Cases.CaseMap.CityCam()!;
        var onCar = cam.targetCam!.WorldToScreenPoint(car.Node.Position);
        var input = game.Host.Input;
        var point = new System.Numerics.Vector2(onCar.X, onCar.Y);
        Assert.False(StepDone("cguide_2002"));
        Assert.True(GuideManager.Instance.IsGuideHit(car.Node, point));
        input.MovePointer(point);
        input.SetPointerButton(true);
        game.Host.Step();
        // The camera, still framing the lesson, slides the town a little under the finger before it lifts: a stranger's
        // tap on the car must still count, or the lesson waits with no way on.
        cam.Node.Position += new System.Numerics.Vector3(2f, 0, -2f);
        input.SetPointerButton(false);
        game.Host.Step();
        Assert.False(GuideManager.Instance.IsGuideHit(car.Node, point));

        game.StepUntil(() => PopMgr.Instance.FindActive<Bluelight.Game.UI.Police.Pop_PFDetail>() is not null, maxFrames: 120, what: "the patrol's detail");
        Assert.Empty(game.Errors);
    }

    static void TapThroughDialogue(ShellHost game, string what)
    {
        game.StepUntil(() => GuideManager.Instance._GuideDialog is { Node.ActiveInHierarchy: true }, 600, what);
        while (GuideManager.Instance._GuideDialog is { Node.ActiveInHierarchy: true })
        {
            game.Host.Tap(new System.Numerics.Vector2(320, 700));
            game.Host.Step(30);
        }
    }

    const string PastSecondLesson =
        """{"GuideCompleteDataL":[{"GuideType":"Guide00","IsComplete":true},{"GuideType":"Guide01","IsComplete":true},{"GuideType":"Guide02","IsComplete":true}],"CompleteGuideIdL":[]}""";

    [Fact]
    public void A_mission_lesson_wakes_only_for_its_own_claimed_mission()
    {
        var game = Play(("GuideUserData", PastSecondLesson));
        game.Host.Step(120);
        Assert.Equal(GuideGroupType.Null, GuideManager.Instance._CurrentGuideID);

        var missions = GameDataMgr._NMUserData!;
        var own = missions.FindNormalMissionData("NM_004") ?? missions.TrySpawnTargetCountNMData(99).First(m => m.ID == "NM_004");
        own.HasClaimAward = true;
        MEventCentre.Broadcast(MEventType.OnNMComplete_Args, new OnCommonStringArgs("NM_001"));
        game.Host.Step(60);
        Assert.Equal(GuideGroupType.Null, GuideManager.Instance._CurrentGuideID);

        MEventCentre.Broadcast(MEventType.OnNMComplete_Args, new OnCommonStringArgs("NM_004"));
        game.StepUntil(() => GuideManager.Instance._CurrentGuideID == GuideGroupType.Guide05, maxFrames: 600, what: "the double-income lesson");
        Assert.Empty(game.Errors);
    }

    // A city that already earns double needs no hand on the Double button: the lesson ends unseen.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_double_income_lesson_keeps_away_while_the_city_already_earns_double(bool doubling)
    {
        var game = Play(("GuideUserData", PastSecondLesson),
            ("NMUserData", """{"NormalMissionDataL":[{"ID":"NM_004","HasClaimAward":true,"HasMeetCondition":true}]}"""));
        if (doubling) GameDataMgr._CityUserData!.AddDoubleTime(3600);
        MEventCentre.Broadcast(MEventType.OnNMComplete_Args, new OnCommonStringArgs("NM_004"));
        game.Host.Step(600);
        Assert.Equal(doubling, GroupDone(GuideGroupType.Guide05));
        Assert.Equal(!doubling, GuideManager.Instance._CurrentGuideID == GuideGroupType.Guide05);
        Assert.False(StepDone("cguide_5002"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_captain_lesson_asks_at_entry_from_its_level_and_the_later_lessons_join_the_scene()
    {
        var game = Play(("GuideUserData", PastSecondLesson), ("CityUserData", """{"PlayerLv":2}"""),
            ("PFUserData", """{"PFDatas":[{"ID":"PF_01","CaptainID":"","PFEquipDatas":[{"ID":"Car","Lv":1}]}]}"""));
        game.StepUntil(() => GuideManager.Instance._CurrentGuideID == GuideGroupType.Guide04, maxFrames: 600, what: "the captain lesson");
        Assert.Contains(GuideManager.Instance._AllGuideNode, p => p is Guide06);
        Assert.Contains(GuideManager.Instance._AllGuideNode, p => p is Guide08);
        Assert.Empty(game.Errors);
    }

    // The first arrest's lesson ends on the Arrest button, which shows only once the inquiry is won. (The level-up
    // lesson comes at its claim all the same: its officer's level is useful at once.)
    [Theory]
    [InlineData("NM_002", GuideGroupType.Guide03)]
    public void An_arrest_lesson_waits_after_its_claim_until_the_inquiry_is_won(string mission, GuideGroupType lesson)
    {
        var game = Play(("GuideUserData", PastSecondLesson),
            ("NMUserData", $$"""{"NormalMissionDataL":[{"ID":"{{mission}}","HasClaimAward":true,"HasMeetCondition":true}]}"""),
            ("WantedUserData", """{"PassWantedOrder":0,"CurWanted":{"ID":"Wanted_01","DealCaseCount":0,"IsPassInquiry":false,"IsArrestHead":false,"IsClaimAward":false}}"""));
        game.Host.Step(120);
        Assert.NotEqual(lesson, GuideManager.Instance._CurrentGuideID);
        Assert.False(GroupDone(lesson));

        GameDataMgr._WantedUserData!.SetCurWantedPassInquiry();
        game.StepUntil(() => GuideManager.Instance._CurrentGuideID == lesson, maxFrames: 600, what: "the arrest lesson");
        Assert.Empty(game.Errors);
    }

    // A lesson that asks from a level leads into a feature: it may not ask before the level that opens it, or it
    // points at a locked button ("Tap Captain." over "Captains open later").
    [Theory]
    [InlineData(GuideGroupType.Guide04, "Sys_PFCaptain")]
    [InlineData(GuideGroupType.Guide08, "Sys_PoliceRecruit")]
    [InlineData(GuideGroupType.Guide10, "Sys_PoliceUpRank")]
    [InlineData(GuideGroupType.Guide13, "Sys_Security")]
    public void A_level_lesson_asks_no_earlier_than_its_feature_opens(GuideGroupType lesson, string feature)
    {
        Play();
        var script = GuideManager.Instance._AllGuideNode.OfType<TutorialGroupScript>().Single(p => p.m_GuideGroupType == lesson);
        var asksFrom = Convert.ToInt64(script.GetType().GetField("m_NeedPlayerLv")!.GetValue(script), System.Globalization.CultureInfo.InvariantCulture);
        var opensAt = GameDataMgr.SystemUnlockCfgs!.GetConfig(feature)!.Unlock
            .Where(c => c.Type == "NeedPalyerLv")
            .Select(c => long.Parse(c.Value[0], System.Globalization.CultureInfo.InvariantCulture))
            .DefaultIfEmpty(1).Max();
        Assert.True(asksFrom >= opensAt, $"{lesson} asks from level {asksFrom}, but {feature} opens at level {opensAt}");
    }
}
