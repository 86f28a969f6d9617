using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Cases;

/// <summary>
/// Drives a case of any mode through one status. Timed work runs as one routine keyed by the controller's hash,
/// started on enter and removed on leave, so nothing of an old status runs after the switch except the rest of its
/// current step. The controller's own pause (the dispatch pop, a lesson) holds the call and inquiry timers. Each
/// mode names one controller class per status; the class gives its status here, once.
/// </summary>
public abstract class CaseStatusCtrlBase<TIns, TCtrl>(ECaseStatus status)
    where TIns : CaseInsBase<TIns, TCtrl>
    where TCtrl : CaseStatusCtrlBase<TIns, TCtrl>
{
    string? m_LogTag, m_HashCodeStr;
    bool m_IsPause;
    TIns m_CaseIns = null!;

    public ECaseStatus caseStatus => status;
    protected abstract void OnEnter();

    /// <summary>What leaving the status undoes; a status that started nothing has nothing to stop.</summary>
    protected virtual void OnLeave() { }

    public string logTag => m_LogTag ??= GetType().FullName!;
    public string hashCodeStr => m_HashCodeStr ??= InstanceKeys.Next();
    public bool isPause => m_IsPause;
    public TIns caseIns => m_CaseIns;

    public void Enter(TIns ins)
    {
        m_CaseIns = ins;
        m_IsPause = false;
        OnEnter();
    }

    public void Leave() => OnLeave();

    // A held case's clock stands still with it: a call held by its dispatch pop or a lesson still has, when let go,
    // the time it had. On the server clock alone it ran on under the hold, and its card read 00:00 while the call lived.
    public void Pause()
    {
        m_IsPause = true;
        caseIns.HoldClock(true);
    }

    public void Resume()
    {
        m_IsPause = false;
        caseIns.HoldClock(false);
    }

    protected void StartRoutine(IEnumerator body) => CoroutineMgr.Instance.AddCoroutine(hashCodeStr, body);
    protected void StopRoutine() => CoroutineMgr.Instance.RemoveCoroutine(hashCodeStr);

    /// <summary>Runs the step once a second for as long as the status lasts, after the crime site is placed.</summary>
    protected IEnumerator EverySecondAfterCrime(Action step)
    {
        yield return IWaitCreateCrime();
        yield return EverySecond(step);
    }

    protected static IEnumerator EverySecond(Action step) => CaseLoops.EverySecond(step);

    /// <summary>The call: once the site is there, a check now and every second after. Each check first moves the
    /// mode's own clock on (<paramref name="tick"/>, where the mode counts the time itself), unless paused; a call
    /// whose time is up then fails (<paramref name="timeUp"/>). A hold stops the clock but cannot give back time
    /// already spent: a call caught by its pop or a lesson in the second between its time running out and the check
    /// fails all the same, rather than stand at 00:00 and still be offered.</summary>
    protected IEnumerator CallRun(Action? tick, Action timeUp) => EverySecondAfterCrime(() =>
    {
        if (!isPause) tick?.Invoke();
        if (caseIns.GetCurStatus() == ECaseStatus.None && TimeIsUp) timeUp();
    });

    /// <summary>The reward status of every mode: after the wait, the mode's pay-out (if any), then the case completes.</summary>
    protected IEnumerator PayThenComplete(object? wait, Action? pay = null)
    {
        yield return wait;
        pay?.Invoke();
        caseIns.ChangeStatus(ECaseStatus.Complete);
    }

    /// <summary>Plays the site's ending and waits for it; goes on at once without a site.</summary>
    protected static IEnumerator PlayEnd(CaseSite? site, bool win)
    {
        if (site is null) yield break;
        var done = false;
        if (win) site.SetIsWin(() => done = true); else site.SetIsLose(() => done = true);
        while (!done && site.IsAlive()) yield return null;
    }

    protected CaseMode_Strategy Mode => caseIns.mode;

    /// <summary>Whether the call or inquiry time is used up, speed-ups included.</summary>
    protected bool TimeIsUp => caseIns.GetCurStatusPassTime() >= caseIns.GetCurStatusDur();

    /// <summary>The call failed: the case joins the failed list and ends as lost.</summary>
    protected abstract void FailCall();

    /// <summary>The warning logged when a case cannot be shown, just before its call fails.</summary>
    protected abstract string CannotShowMessage { get; }

    /// <summary>A stored point that the scene no longer has; the case then takes another.</summary>
    protected virtual void OnStoredPointGone(string casePointID) { }

    /// <summary>Places the crime site, when the case has none yet; a case that cannot be shown fails its call.</summary>
    public IEnumerator IWaitCreateCrime()
    {
        if (caseIns.crimeSite is not null) yield break;
        var pointID = caseIns.GetCrimeCasePointID();
        CasePoint? point = null;
        if (Mode.GetCasePointRoot() is { } points)
        {
            point = string.IsNullOrEmpty(pointID)
                ? points.RandomGetACasePoint(Mode.GetSceneCamera(), Mode.GetCaseOccupyCasePointID())
                : points.GetCasePoint(pointID);
            if (point is null && !string.IsNullOrEmpty(pointID)) OnStoredPointGone(pointID);
            point ??= points.RandomGetACasePoint(Mode.GetSceneCamera(), new List<string>());
            if (point is not null) caseIns.SetCrimeCasePointID(point.m_ID);
        }
        var res = caseIns.GetCrimePfbRes();
        var template = res is null ? null : ABLoadHelper.LoadGo(res);
        if (template is not null && point is not null && Mode.CreateCrimeSite(template) is { } site)
        {
            site.StandAt(point);
            caseIns.SetCrimeSite(site);
            yield return null;
            yield break;
        }
        Log.w(logTag, CannotShowMessage);
        FailCall();
    }

    /// <summary>The drive: once the site is there, the force's car drives to it (when the mode's scene has it: a
    /// drive of null goes on at once), then the inquiry starts.</summary>
    protected IEnumerator DriveThenInquiry(Func<IEnumerator?> drive, Action startInquiry)
    {
        yield return IWaitCreateCrime();
        if (caseIns.GetCurStatus() != ECaseStatus.WaitArriveCrime) yield break;
        if (drive() is { } driving) yield return driving;
        // Entering the inquiry leaves this status and removes this routine; nothing runs after it.
        startInquiry();
    }

    /// <summary>The inquiry: once the site is there and the car parked beside it, the officers show at work and the
    /// step runs once a second for as long as the status lasts.</summary>
    protected IEnumerator InquiryRun(Func<IEnumerator> parkCar, Action step)
    {
        yield return IWaitCreateCrime();
        if (caseIns.GetCurStatus() != ECaseStatus.Inquiry) yield break;
        yield return parkCar();
        if (caseIns.crimeSite is { } site)
        {
            site.SetPoliceShow();
            if (caseIns.CurPFWeaponIsRange()) site.SetIsRange(); else site.SetIsMelee();
        }
        yield return null;
        yield return EverySecond(step);
    }

    /// <summary>Where a reward flies from: the site as the UI camera sees it, when the player is looking at the
    /// mode's screen with nothing over it.</summary>
    protected bool TryGetFlyStart(CaseSite? site, out Vector3 start)
    {
        start = default;
        if (!site.IsAlive() || !Mode.IsShowingModeScreen()) return false;
        if (PopMgr.AnyOpen) return false;
        if (Mode.GetSceneCamera() is not { } sceneCam || GameMgr.Instance?.uiCamera is not { } uiCam) return false;
        var screen = sceneCam.WorldToScreenPoint(site.Node.Position);
        start = uiCam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 10));
        return true;
    }
}
