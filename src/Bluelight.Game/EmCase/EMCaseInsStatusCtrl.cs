using System.Collections;
using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.EmCase;

/// <summary>
/// Drives an emergency case through one status. Its timed work is one routine keyed by the controller's hash,
/// started on entering and stopped on leaving. Its own pause (the dispatch pop, the tutorial) and the run's pause
/// both hold the call and inquiry timers.
/// </summary>
public abstract class EMCaseInsStatusCtrl
{
    string? m_LogTag, m_HashCodeStr;
    bool m_IsPause;
    EMCaseIns m_CaseIns = null!;

    public abstract ECaseStatus caseStatus { get; }
    protected abstract void OnEnter();
    protected abstract void OnLeave();

    public string logTag => m_LogTag ??= GetType().FullName!;
    public string hashCodeStr => m_HashCodeStr ??= GetHashCode().ToString(CultureInfo.InvariantCulture);
    public bool isPause => m_IsPause;
    public EMCaseIns caseIns => m_CaseIns;
    protected EMCaseInsData Data => m_CaseIns.data;
    protected static EMCaseProcedureMgr TheRun => EMCaseProcedureMgr.Instance;

    public void Enter(EMCaseIns ins)
    {
        m_CaseIns = ins;
        m_IsPause = false;
        OnEnter();
    }

    public void Leave() => OnLeave();
    public void Pause() => m_IsPause = true;
    public void Resume() => m_IsPause = false;

    /// <summary>The controller of a status; null for a value that is no status.</summary>
    public static EMCaseInsStatusCtrl? For(ECaseStatus status) => status switch
    {
        ECaseStatus.None => new EMCaseInsStatusCtrl_None(),
        ECaseStatus.AlertFailed => new EMCaseInsStatusCtrl_AlertFailed(),
        ECaseStatus.WaitArriveCrime => new EMCaseInsStatusCtrl_WaitArriveCrime(),
        ECaseStatus.Inquiry => new EMCaseInsStatusCtrl_Inquiry(),
        ECaseStatus.WaitBackPS => new EMCaseInsStatusCtrl_WaitBackPS(),
        ECaseStatus.CaseAnalysis => new EMCaseInsStatusCtrl_CaseAnalysis(),
        ECaseStatus.WaitArriveArrest => new EMCaseInsStatusCtrl_WaitArriveArrest(),
        ECaseStatus.Arrest => new EMCaseInsStatusCtrl_Arrest(),
        ECaseStatus.Rwd => new EMCaseInsStatusCtrl_Rwd(),
        ECaseStatus.CrimeSuc => new EMCaseInsStatusCtrl_CrimeSuc(),
        ECaseStatus.CrimeFailed => new EMCaseInsStatusCtrl_CrimeFailed(),
        ECaseStatus.ArrestSuc => new EMCaseInsStatusCtrl_ArrestSuc(),
        ECaseStatus.ArrestFailed => new EMCaseInsStatusCtrl_ArrestFailed(),
        ECaseStatus.Complete => new EMCaseInsStatusCtrl_Complete(),
        _ => null,
    };

    protected void StartRoutine(IEnumerator body) => CoroutineMgr.Instance.AddCoroutine(hashCodeStr, body);
    protected void StopRoutine() => CoroutineMgr.Instance.RemoveCoroutine(hashCodeStr);

    /// <summary>Whether the status's time has reached its length.</summary>
    protected bool TimeIsUp => Data.GetCurStatusPassTime() >= Data.GetCurStatusDur();

    /// <summary>The call failed: the case joins the failed list and ends as lost.</summary>
    protected void FailCall()
    {
        TheRun.AddAAlertFailedCaseIns(caseIns);
        Data.ChangeCaseStatus(ECaseStatus.AlertFailed, -1);
        Data.ChangeCaseResult(ECaseResult.Lose);
        caseIns.EnterCurStatus();
    }

    // ---- shared steps ---------------------------------------------------------------------------------------------

    /// <summary>Places the crime site at a case point of the scene; a case that cannot be shown fails its call.</summary>
    public IEnumerator IWaitCreateCrime()
    {
        if (caseIns.crimeSite is not null) yield break;
        var scene = EMCaseScene.Current;
        var info = Data.m_CrimeInfo;
        CasePoint? point = null;
        if (scene?.casePointRoot is { } points)
        {
            point = string.IsNullOrEmpty(info.CasePointID)
                ? points.RandomGetACasePoint(EMCaseScene.SceneCamera, TheRun.GetCaseOccupyCasePointID())
                : points.GetCasePoint(info.CasePointID);
            point ??= points.RandomGetACasePoint(EMCaseScene.SceneCamera, new List<string>());
            if (point is not null) Data.SetCasePointID(info, point.m_ID);
        }
        var template = ABLoadHelper.LoadGo(caseIns.GetCaseCfg()?.m_CrimePfbRes ?? "");
        if (template is not null && point is not null && scene is not null && scene.CreateCrimeSite(template) is { } site)
        {
            site.Node.Position = point.GetPosition();
            caseIns.SetCrimeSite(site);
            yield return null;
            yield break;
        }
        Log.w(logTag, "紧急案件:" + Data.m_InsID + "无法在场景中显示,接警失败");
        FailCall();
    }

    /// <summary>The clue effect flies from the site, when the player is looking at the inquiry with nothing over it.</summary>
    protected void FlyRwd(CaseSite? site)
    {
        if (!site.IsAlive()) return;
        if (ViewBase.curFocusView is not { m_EGameView: EGameView.View_EMCase }) return;
        if (WindowMgr.Instance.Find(EMCaseScreens.WindowName) is not { IsActiveAndEnabled: true }) return;
        if (PopMgr.Instance.GetNowActivePopAmount() > 0 || StackPopMgr.Instance.GetNowActivePopAmount() > 0) return;
        if (EMCaseScene.SceneCamera is not { } sceneCam || GameMgr.Instance?.uiCamera is not { } uiCam) return;
        var screen = sceneCam.WorldToScreenPoint(site.Node.Position);
        TheRun.FlyRwd(Data, uiCam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 10)));
    }

    /// <summary>The force's car goes off task and back to its patrol, and the run hears the force is free.</summary>
    protected void ReleasePFVehicle()
    {
        if (EMCaseScene.Current is not { hasVehicleSlot: true } scene) return;
        if (scene.FindPFVehicleIns(Data.m_PFID) is { } car)
        {
            car.ChangeToOffTaskStatus();
            car.machine?.ChangeState<PFEMCaseVehicleFSMState_RMToWP>();
        }
        MEventCentre.Broadcast(MEventType.OnEMCasePFDealCaseComplete_Args, new OnGeneralArgs(caseIns));
    }

    /// <summary>Plays the site's ending and waits for it; goes on at once without a site.</summary>
    protected static IEnumerator PlayEnd(CaseSite? site, bool win)
    {
        if (site is null) yield break;
        var done = false;
        if (win) site.SetIsWin(() => done = true); else site.SetIsLose(() => done = true);
        while (!done && site.IsAlive()) yield return null;
    }
}
