using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.UI.Officers;

namespace Bluelight.Game.DeDrug.Lessons;

/// <summary>
/// An event officer's level-up, once the player has put one to work in a station whose money is collected by hand:
/// the event window's officer tab, that officer's card, and one level-up that the lesson pays for.
/// </summary>
public sealed class Guide17 : EventLessonScript
{
    /// <summary>The officer of the last qualifying work change; the lesson points at his card.</summary>
    public string m_PoliceID = "";

    protected override void AddListeners()
    {
        base.AddListeners();
        MEventCentre.AddListener<OnPoliceWorkPoliceStationSlotChanged_Args>(this, MEventType.OnDeDrugPoliceWorkPSSlotChanged_Args, OnDeDrugPoliceWorkPSSlotChanged);
    }

    public void OnDeDrugPoliceWorkPSSlotChanged(OnPoliceWorkPoliceStationSlotChanged_Args args)
    {
        if (IsComplete() || string.IsNullOrEmpty(args.m_PoliceStationID) || string.IsNullOrEmpty(args.m_PoliceStationSlotID)
            || string.IsNullOrEmpty(args.m_PoliceID)) return;
        // A station that collects by itself has nothing for the player to tap: its officers are left alone here.
        if (Occurrence?.FindPSData(args.m_PoliceStationID) is not { } station || station.IsAutoCollectMoney()) return;
        m_PoliceID = args.m_PoliceID;
        CheckAgain();
    }

    public override bool IsFullStartCond() => base.IsFullStartCond() && InEventCity;

    public override IEnumerator OnStartGuide_Loop()
    {
        if (!IsStepDone("cguide_17001")) yield return ISteps();
        SetNext();
    }

    IEnumerator ISteps()
    {
        yield return Jumps.JumpToDeaCityDefault();
        yield return CoroutineUtils.IHideGuideMaskWaitUntilNoPopShow();
        yield return IShowCharacterIfNeed("cguide_17001");
        if (DeDrugJumps.EventWindow() is not { } window) yield break;
        yield return IWaitUntilClickButton(window.m_UIBtn_Police, "cguide_17002", new Vector3(0, 0.5f, 0));
        yield return new WaitSeconds(0.3f);
        if (FindWindow<Window_Police>() is not { } officers) yield break;
        // The squad may run past the screen: the officer's card is brought into view before the hand points at it.
        var shown = false;
        officers.FocusTargetPolice(m_PoliceID, () => shown = true);
        yield return CoroutineUtils.IWaitUntilOrShownFor(() => shown, 1f);
        yield return null;
        if (officers.FindTargetPoliceCell(m_PoliceID) is not { } cell) yield break;
        yield return IWaitUntilClickButton(cell.m_UIBtn_Cell, "cguide_17003", Vector3.Zero);
        yield return new WaitSeconds(0.3f);
        if (FindPop<Pop_PoliceDetails>() is not { } details || details.m_UIBtn_UpLv is not { Node.ActiveInHierarchy: true } upLv) yield break;
        details.SetFreeUpLvStatus(true);
        yield return IWaitUntilClickButton(upLv, "cguide_17004", Vector3.Zero);
        // Only the one level-up of the lesson is free; a pop closed meanwhile has nothing to switch back.
        if (details.IsAlive()) details.SetFreeUpLvStatus(false);
    }
}
