using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The script that plays one tutorial group. Once play has started it checks whether its group is still to do and
/// whether its start condition holds, and asks the guide manager to queue the group; later events may make it ask
/// again. When the group's turn comes the manager runs <see cref="BaseGuidePoint.OnStartGuide_Loop"/>, which the
/// script writes as its step routines, ending with <see cref="BaseGuidePoint.SetNext"/>.
/// </summary>
public abstract class TutorialGroupScript : BaseGuidePoint
{
    /// <summary>Whether the script checks its start as soon as it is enabled.</summary>
    protected virtual bool ChecksOnEnable => true;

    /// <summary>Whether the script asks for its group without looking at <see cref="IsFullStartCond"/>.</summary>
    protected virtual bool AsksWithoutCondition => false;

    protected static CaseObserver CaseObserver => GameObserverMgr.Instance.CaseObserver;
    protected static int PlayerLv => GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        AddListeners();
        if (ChecksOnEnable) StartRoutine(WaitToCheck());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MEventCentre.RemoveListener(this);
    }

    /// <summary>The events after which the script checks its start again.</summary>
    protected virtual void AddListeners() { }

    public virtual bool IsFullStartCond() => true;

    /// <summary>Whether the player has already done alone all that the lesson teaches: the lesson then counts as done
    /// and never shows. A player who ranked an officer up, or combined cards, before the lesson's moment came met the
    /// lesson long after they had needed it.</summary>
    public virtual bool DoneByHand() => false;

    /// <summary>Waits for play to begin; a complete group lets go of the script, else it asks when its condition holds.</summary>
    public IEnumerator WaitToCheck()
    {
        Log.i(logTag, "等待检测");
        while (!InGame()) yield return null;
        if (IsComplete())
        {
            Log.i(logTag, "引导已完成.不可开启引导");
            OnDisable();
        }
        else if (DoneByHand())
        {
            // A group already queued plays on: its steps pass by what is done.
            if (GuideManager.Instance?.CountDoneByHand(m_GuideGroupType) == true) OnDisable();
        }
        else if (AsksWithoutCondition || IsFullStartCond()) StartRoutine(WaitToStart());
        else Log.i(logTag, "不满足引导开启条件.不可开启引导");
        yield return null;
    }

    public IEnumerator WaitToStart()
    {
        Log.i(logTag, "开启引导");
        GuideManager.Instance?.StartGuide(m_GuideGroupType);
        yield return null;
    }

    /// <summary>Starts <see cref="WaitToCheck"/> again, when the script's object can run routines.</summary>
    protected void CheckAgain()
    {
        if (Node.ActiveInHierarchy && Enabled) StartRoutine(WaitToCheck());
    }

    static bool InGame() => GameProcedureMgr.HasInstance && GameProcedureMgr.Instance.curProcedure is Procedure_InGame;

    protected static bool IsStepDone(string stepID) => GameDataMgr._GuideUserData?.IsGuideIdComplete(stepID) == true;

    // ---- shared step pieces -----------------------------------------------------------------------------------------

    /// <summary>Flies the city camera to a point at its largest size and waits until it is there. With
    /// <paramref name="keep"/>, the camera then holds that object in the clear part of the screen, even where the
    /// town's move area would leave it off the edge, until <see cref="LetCameraGo"/>: the hand that points at it next
    /// lands on it whatever the draw put it. The guide manager frames it, with its bubbles and the hand, clear of
    /// the tip box, the speaker and the city's bars.</summary>
    protected static IEnumerator FocusCamera(Vector3 position, float seconds, Node? keep = null)
    {
        if (CaseMap.CityCam() is not { } cam) yield break;
        var done = false;
        cam.SceneCamFocusTargetPosScaleMax(position, seconds, null, () => done = true, CamMove.Lesson);
        while (!done && cam.IsAlive()) yield return null;
        if (keep is null || !cam.IsAlive()) yield break;
        cam.keepInView = keep;
        // Framed at once unless a finger is down; under one, the framing glides in once it lifts.
        if (cam.MayMove(CamMove.Lesson)) cam.FrameNow();
    }

    /// <summary>Runs a wait in which the lesson shows nothing to read or tap, such as a patrol car driving. The
    /// mask goes clear meanwhile, still keeping taps off the city, so the player watches the town rather than
    /// seconds of a dark screen with no tip; it darkens again when the wait ends and there is something to show.</summary>
    protected static IEnumerator WithClearMask(IEnumerator wait)
    {
        GuideManager._Mask?.ToggleMaskColor(true);
        yield return wait;
        GuideManager._Mask?.ToggleMaskColor(false);
    }

    /// <summary>Lets the city camera go back to the move area alone.</summary>
    protected static void LetCameraGo()
    {
        if (CaseMap.CityCam() is { } cam) cam.keepInView = null;
        GuideManager.Instance?.FrameWith();
    }

    /// <summary>A screen a step needs: waits a moment for it to open, then gives it or nothing.</summary>
    protected static IEnumerator WaitForScreen(Func<object?> find, float seconds = 1f)
    {
        yield return CoroutineUtils.IWaitUntilOrTimeOut(() => find() is not null, seconds);
    }

    protected static T? FindWindow<T>() where T : WindowBase => WindowMgr.Instance.Find<T>() is { } w && w.IsAlive() ? w : null;
    protected static T? FindPop<T>() where T : PopBase => PopMgr.Instance.Find<T>() is { } p && p.IsAlive() && p.Node.ActiveInHierarchy ? p : null;

    /// <summary>The patrol car of a force on the city map, when it has one.</summary>
    protected static Vehicle_PF_Agent? FindCar(string pfID) =>
        View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle)?.FindPFVehicleIns(pfID) is { } car && car.IsAlive() ? car : null;
}
