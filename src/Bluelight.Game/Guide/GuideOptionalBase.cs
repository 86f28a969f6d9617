using System.Collections;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Guide;

/// <summary>
/// A soft hint for a player who seems stuck: it only points the hand, never masks the screen. Each kind says when it
/// is wanted and what its routine points at; the manager lets one run at a time, by priority.
/// </summary>
public abstract class GuideOptionalBase : GameBase
{
    const string RunRoutine = "IRun";

    public int m_Priority;
    public int priority => m_Priority;

    /// <summary>Whether the hint is wanted now.</summary>
    public abstract bool IsFullShowCond();

    /// <summary>Called when the routine is over; kinds hand the guide back to the manager here.</summary>
    public abstract void OnRunEnd();

    /// <summary>The hint itself: points the hand and waits until it is no longer needed.</summary>
    public abstract IEnumerator IRun();

    /// <summary>Starts the routine afresh (a running one is stopped first) and returns this guide.</summary>
    public virtual GuideOptionalBase StarRunGuide()
    {
        StopRoutine(RunRoutine);
        StartRoutine(IRun(), RunRoutine);
        return this;
    }

    /// <summary>Stops the routine and tells the kinds that wait on a stop which guide it was.</summary>
    public virtual void StopRunGuide()
    {
        StopRoutine(RunRoutine);
        MEventCentre.Broadcast(MEventType.OnGuideOptionalStop_Args, new OnCommonStringArgs(GetType().FullName ?? GetType().Name));
    }

    /// <summary>Takes the hand away, unless a jump is pointing with it.</summary>
    public static void HideHandleClick()
    {
        if (!JumpHelper.HaveJumpExecute()) GuideManager.HideHandTipClick();
    }

    /// <summary>The kinds' shared check: when the hint is wanted, ask the manager to run it.</summary>
    protected void CheckNeedRun()
    {
        if (IsFullShowCond()) GuideOptionalManager.Instance?.RunGuide(this);
    }
}
