using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Missions;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The lesson after the first solved cases: the patrol car is stopped and its bubble opens the force's detail, where
/// one piece of equipment is upgraded and the panels are explained; then the first mission is claimed, the next one
/// shown and its jump used, with a case placed on the map first. Timed cases start once this group is complete.
/// </summary>
public sealed class Guide02 : TutorialGroupScript
{
    public long m_NeedCompleteCaseCount = 1;
    public string m_PFID = "";
    public string m_PFEquipID = "";
    public float m_HighLightDur = 2f;
    public string m_CaseRootTypeID = "";
    public string m_CasePointID = "";
    // The car the lesson holds still and the camera on, while it does; a run that ends before its second part lets
    // them go when the script is put away, so the car never stays parked and the view tied to it. Let go of once
    // released too: the lesson lives as long as the launch, and a car kept here would keep its whole city after the
    // town is built anew.
    Vehicle_PF_Agent? m_HeldCar;

    protected override void AddListeners()
    {
        MEventCentre.AddListener(this, MEventType.OnCaseCompleteCountChanged_NoArgs, OnCaseCompleteCountChanged);
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, OnGoodsCountChanged);
    }

    public void OnCaseCompleteCountChanged() => CheckAgain();

    // Cash spent elsewhere keeps the lesson back; the income that pays for the upgrade again lets it ask.
    void OnGoodsCountChanged(OnGoodsCountChanged_Args e)
    {
        if (e.m_ID == Bag.Money.GoodsID && GuideManager.Instance?.IsQueuedOrRunning(m_GuideGroupType) == false) CheckAgain();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_HeldCar is not null) LetCarGo();
    }

    void LetCarGo()
    {
        if (m_HeldCar.IsAlive()) m_HeldCar!.StartMove();
        m_HeldCar = null;
        LetCameraGo();
    }

    /// <summary>Enough cases solved, and the cash for the upgrade it teaches: a player who spent it at the station
    /// would tap "Upgrade it" into "Not enough Cash", and the lesson would go on as if the gear had been raised.</summary>
    public override bool IsFullStartCond() =>
        (GameDataMgr._CaseUserData?.GetCurCompleteCaseCount() ?? 0) >= m_NeedCompleteCaseCount && !ShortOfCashForUpgrade();

    // Only cash holds the lesson back, as the income brings it: a level still locked, or none left, would wait for
    // the cases that only come once this lesson is done.
    bool ShortOfCashForUpgrade()
    {
        if (GearLearnt() || GameDataMgr._PFUserData is not { } forces || forces.IsPFEquipMaxLv(m_PFID, m_PFEquipID)) return false;
        var next = forces.GetPFEquipLv(m_PFID, m_PFEquipID) + 1;
        return forces.IsUnlock_PFEquip(m_PFID, m_PFEquipID, next) && !forces.IsCanUp(m_PFID, m_PFEquipID);
    }

    public override IEnumerator OnStartGuide_Loop()
    {
        yield return IPart1();
        yield return IPart2();
        SetNext();
    }

    /// <summary>The upgrade's last tap, recorded when the lesson's upgrade is made.</summary>
    public const string UpgradeStep = "cguide_2004";

    // A player who raised a piece of gear alone before the lesson came has learnt what its first part teaches; a car
    // stopped and a detail opened to raise the gear again would only show them what they know. Part two (the panels,
    // the first mission) is still theirs to meet.
    static bool GearLearnt() => IsStepDone(UpgradeStep) || GearRaisedByHand();

    /// <summary>Any force's gear above the level it was built with: every default piece comes at level one, the others
    /// at none.</summary>
    public static bool GearRaisedByHand()
    {
        if (GameDataMgr._PFUserData is not { } forces || GameDataMgr.PFCfgs is not { } table) return false;
        foreach (var force in forces.PFDatas)
            foreach (var gear in force.PFEquipDatas)
                if (gear.Lv > (table.GetConfig(force.ID)?.FindEquipCfg(gear.ID)?.IsDefault == true ? 1 : 0)) return true;
        return false;
    }

    static IEnumerator JumpToCity() => JumpHelper.jumpClass.JumpToCityDefault();

    /// <summary>The car's bubble and one equipment upgrade.</summary>
    public IEnumerator IPart1()
    {
        if (GearLearnt()) yield break;
        yield return JumpToCity();
        yield return IShowCharacterIfNeed("cguide_2001");

        if (FindCar(m_PFID) is not { } car) yield break;
        if (CaseMap.CityCam() is not { } cam) yield break;
        m_HeldCar = car;
        // The camera stays held to the town's area, so a car parked near the map's edge is shown off centre rather
        // than beside half a screen of grass.
        yield return FocusCamera(car.Node.Position, 0, car.Node);
        // Behind a house the lifted car shows only as a pale shape through the roof, on a crossing it stands where no
        // one parks, and on another car the two are drawn through each other: one in the open mid-street and clear of
        // the traffic stops at once; any other drives on, the camera after it, until it
        // comes to such a place. Judged from the camera that has come to the car, and from wherever the framing then
        // lets it rest.
        if (!IsParkingSpot(car, cam)) yield return WithClearMask(UntilParked(car, cam));
        car.StopMove();
        yield return null;

        if (FindWindow<Window_City>()?.m_Group_Case?.GetBub_PFVehicle(m_PFID) is not { } bubble) yield break;
        GuideManager.Instance?.FrameWith(bubble.Node);
        // The car is lifted bright above the mask (and so above the houses that may stand before it) while its
        // bubble is pointed at: the player sees what the bubble belongs to.
        GuideManager.Instance?.SetHighLightSceneObj(cam.targetCam, car.Node, true, true);
        // The hand points at the car from below, so that its picture keeps off the bubble's sign above the car.
        yield return IWaitUntilClickButtonOrObject(bubble.m_Btn, car.m_SceneBtn, "cguide_2002", Vector3.Zero, EGuideHandTipsDir.UL);
        GuideManager.Instance?.SetHighLightSceneObj(null, car.IsAlive() ? car.Node : null, false, true);
        LetCameraGo();

        yield return WaitForScreen(() => FindPop<Pop_PFDetail>());
        if (FindPop<Pop_PFDetail>() is not { } detail || detail.GetTargetSol(m_PFEquipID) is not { } equip) yield break;
        yield return IWaitUntilClickButton(equip.m_UIBtn_Equip, "cguide_2003", Vector3.Zero);
        yield return IWaitUntilClickButton(detail.m_UIBtn_UpLv, UpgradeStep, Vector3.Zero);
    }

    /// <summary>How long the car may drive on to come out from behind the houses; past it, it stops where it is. A car
    /// on the street behind a whole row of houses needs more than five seconds to reach the next corner, and one whose
    /// patrol turns along the back of the headquarters more than ten.</summary>
    public const float OpenStreetSeconds = 20f;

    static IEnumerator UntilParked(Vehicle_PF_Agent car, CameraCtrl cam) =>
        CoroutineUtils.IWaitUntilOrTimeOut(() => !car.IsAlive() || !cam.IsAlive() || cam.targetCam is null || IsParkingSpot(car, cam),
            OpenStreetSeconds);

    // Wholly clear where it stops, and still in the open from wherever the camera's framing moves the view after,
    // where what stood just beside the car may reach over its edge; off the crossings and their zebras; and clear of
    // the other cars, as it drives through them and would stand held with one drawn inside it.
    static bool IsParkingSpot(Vehicle_PF_Agent car, CameraCtrl cam) =>
        SceneSight.IsInTheOpenWhereverFramed(car.Node, cam) && !car.StandsOnCrossing() && !car.TouchesAnotherCar();

    /// <summary>The detail's panels, then the first mission's claim.</summary>
    public IEnumerator IPart2()
    {
        if (IsStepDone("cguide_2007")) yield break;
        if (FindPop<Pop_PFDetail>() is null)
        {
            yield return JumpToCity();
            if (GameDataMgr.PFCfgs?.GetConfig(m_PFID) is { } row) Pop_PFDetail.Open(row, GameDataMgr._PFUserData?.FindPFData(m_PFID), null);
        }
        if (FindPop<Pop_PFDetail>() is not { } detail) yield break;

        Node?[] panels = [detail.m_PPImg_TopInfoBg?.Node, detail.m_RTran_Ability, detail.m_RTran_CaseTimeBuff];
        foreach (var panel in panels) SetHighlight(panel, true, false);
        yield return new WaitSeconds(m_HighLightDur);
        yield return IShowCharacterIfNeed("cguide_2005");
        foreach (var panel in panels) SetHighlight(panel, false, false);

        // The car and the camera were held for the lesson; let them go before leaving the detail. The camera may
        // still be on the car when the first part stopped before the bubble was tapped.
        LetCarGo();
        if (detail.IsAlive()) detail.Close();

        // The city page brought to the front, as the mission button lives on it.
        yield return JumpToCity();
        if ((FindWindow<Window_City>() ?? WindowMgr.Instance.OpenInBack<Window_City>()) is not { m_Group_CityResident: { } resident }) yield break;
        // With no mission in the bar the button is hidden, and a tap step on it would wait for ever.
        if (resident.m_UIBtn_NM is not { } missions || !missions.Node.ActiveInHierarchy) yield break;
        yield return IWaitUntilClickButton(missions, "cguide_2006", new Vector3(-0.65f, 0, 0));

        yield return WaitForScreen(() => FindPop<Pop_NMDetail>());
        if (FindPop<Pop_NMDetail>() is not { m_UIBtn_Claim: { } claim } || !claim.Node.ActiveInHierarchy) yield break;
        yield return IWaitUntilClickButton(claim, "cguide_2007", Vector3.Zero);
        yield return IPart3();
    }

    /// <summary>The next mission and its jump.</summary>
    public IEnumerator IPart3()
    {
        yield return null;
        if (FindPop<Pop_NMDetail>() is null)
        {
            var next = GameDataMgr._NMUserData?.GetNowInBarNMData().FirstOrDefault()?.GetNMCfg();
            if (next is null) yield break;
            Pop_NMDetail.Open_Main(next);
        }
        yield return IShowCharacterIfNeed("cguide_2008");
        // A mission already met shows Claim in place of Go: pointing at the hidden Go would leave the player stuck.
        if (FindPop<Pop_NMDetail>() is not { m_UIBtn_Jump: { } go } || !go.Node.ActiveInHierarchy) yield break;
        CaseObserver.TrySpawnCase(m_CaseRootTypeID, m_CasePointID, true);
        yield return IWaitUntilClickButton(go, "cguide_2009", Vector3.Zero);
    }
}
