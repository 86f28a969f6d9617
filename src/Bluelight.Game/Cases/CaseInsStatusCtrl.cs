using System.Collections;
using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Cases;

/// <summary>
/// Drives a case through one status. Timed work runs as one routine keyed by the controller's hash, started on enter
/// and removed on leave, so nothing of an old status runs after the switch except the rest of its current step.
/// </summary>
public abstract class CaseInsStatusCtrl
{
    string? m_LogTag, m_HashCodeStr;
    bool m_IsPause;
    CaseIns m_CaseIns = null!;

    public abstract ECaseStatus caseStatus { get; }
    protected abstract void OnEnter();
    protected abstract void OnLeave();

    public string logTag => m_LogTag ??= GetType().FullName!;
    public string hashCodeStr => m_HashCodeStr ??= GetHashCode().ToString(CultureInfo.InvariantCulture);
    public bool isPause => m_IsPause;
    public CaseIns caseIns => m_CaseIns;
    protected Player.CaseUserDataArgs Data => m_CaseIns.m_Data;

    public void Enter(CaseIns ins)
    {
        m_CaseIns = ins;
        m_IsPause = false;
        OnEnter();
    }

    public void Leave() => OnLeave();
    public void Pause() => m_IsPause = true;
    public void Resume() => m_IsPause = false;

    /// <summary>The controller of a status; null for a value that is no status at all.</summary>
    public static CaseInsStatusCtrl? For(ECaseStatus status) => status switch
    {
        ECaseStatus.None => new CaseInsStatusCtrl_None(),
        ECaseStatus.AlertFailed => new CaseInsStatusCtrl_AlertFailed(),
        ECaseStatus.WaitArriveCrime => new CaseInsStatusCtrl_WaitArriveCrime(),
        ECaseStatus.Inquiry => new CaseInsStatusCtrl_Inquiry(),
        ECaseStatus.WaitBackPS => new CaseInsStatusCtrl_WaitBackPS(),
        ECaseStatus.CaseAnalysis => new CaseInsStatusCtrl_CaseAnalysis(),
        ECaseStatus.WaitArriveArrest => new CaseInsStatusCtrl_WaitArriveArrest(),
        ECaseStatus.Arrest => new CaseInsStatusCtrl_Arrest(),
        ECaseStatus.Rwd => new CaseInsStatusCtrl_Rwd(),
        ECaseStatus.CrimeSuc => new CaseInsStatusCtrl_CrimeSuc(),
        ECaseStatus.CrimeFailed => new CaseInsStatusCtrl_CrimeFailed(),
        ECaseStatus.ArrestSuc => new CaseInsStatusCtrl_ArrestSuc(),
        ECaseStatus.ArrestFailed => new CaseInsStatusCtrl_ArrestFailed(),
        ECaseStatus.Complete => new CaseInsStatusCtrl_Complete(),
        _ => null,
    };

    protected static CaseObserver Observer => GameObserverMgr.Instance.CaseObserver;
    protected void StartRoutine(IEnumerator body) => CoroutineMgr.Instance.AddCoroutine(hashCodeStr, body);
    protected void StopRoutine() => CoroutineMgr.Instance.RemoveCoroutine(hashCodeStr);

    /// <summary>Whether the call or inquiry time is used up, speed-ups included.</summary>
    protected bool TimeIsUp => Data.GetCurStatusPassTime() >= Data.GetCurStatusDur();

    // ---- shared steps ---------------------------------------------------------------------------------------------

    /// <summary>Places the crime site at its point; a case that cannot be shown fails its call.</summary>
    protected IEnumerator IWaitCreateCrime()
    {
        if (caseIns.crimeSite is not null) yield break;
        var info = Data.CrimeInfo;
        var pointID = info?.CasePointID ?? "";
        CasePoint? point = null;
        if (CaseMap.Points() is { } points)
        {
            point = string.IsNullOrEmpty(pointID)
                ? points.RandomGetACasePoint(CaseMap.CityCamera, Observer.GetCaseOccupyCasePointID())
                : points.GetCasePoint(pointID);
            if (point is null && !string.IsNullOrEmpty(pointID))
                Log.w(logTag, "案件:" + Data.InsID + "的案件点:" + pointID + "已不存在,改用随机案件点");
            point ??= points.RandomGetACasePoint(CaseMap.CityCamera, new List<string>());
            if (point is not null) Data.SetCasePointID(info, point.m_ID);
        }
        var template = caseIns.GetCaseCfg() is { } row ? ABLoadHelper.LoadGo(row.CrimePfbRes) : null;
        if (template is not null && point is not null && CaseMap.Sites() is { } slot && slot.CreateCrimeSite(template) is { } site)
        {
            site.Node.Position = point.GetPosition();
            caseIns.SetCrimeSite(site);
            yield return null;
            yield break;
        }
        Log.w(logTag, "案件:" + Data.InsID + "无法在城市中显示,接警失败");
        Observer.AddAAlertFailedCaseIns(caseIns);
        Data.ChangeCaseStatus(ECaseStatus.AlertFailed, -1);
        Data.ChangeCaseResult(ECaseResult.Lose);
        caseIns.EnterCurStatus();
    }

    /// <summary>The reward icons fly from the site to their counters, when the player is looking at the city.</summary>
    protected void FlyRwd(CaseSite? site)
    {
        if (site is null || !site.IsAlive()) return;
        if (ViewBase.curFocusView is not { m_EGameView: EGameView.View_Main }) return;
        if (WindowMgr.Instance.FindActive<Window_Main>() is not { curPageType: EWindowMainPageType.City }) return;
        if (PopMgr.Instance.GetNowActivePopAmount() > 0 || StackPopMgr.Instance.GetNowActivePopAmount() > 0) return;
        if (CaseMap.CityCamera is not { } cityCam || GameMgr.Instance?.uiCamera is not { } uiCam) return;
        var screen = cityCam.WorldToScreenPoint(site.Node.Position);
        var start = uiCam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 10));
        Observer.FlyRwd(Data, start);
    }

    protected void BadRating(Vector3 pos) => Rate(pos, good: false);
    protected void GoodRating(Vector3 pos) => Rate(pos, good: true);

    void Rate(Vector3 pos, bool good)
    {
        var what = good ? "好评" : "差评";
        if (caseIns.GetCaseCfg() is not { } row) { Log.w(logTag, "案件实例的案件配置为空," + what + "失败"); return; }
        var ids = good ? row.GoodRatingID : row.BadRatingID;
        var id = ids.Count == 0 ? "" : ids.ToList()._GetRandElement();
        if (string.IsNullOrEmpty(id)) { Log.w(logTag, "案件实例的" + what + "配置为空," + what + "失败"); return; }
        if (GameDataMgr.SecurityRatingCfgs?.GetConfig(id) is not { } rating)
        {
            Log.w(logTag, string.Format(CultureInfo.InvariantCulture, "ID为:{0}的" + what + "配置为空," + what + "失败", id));
            return;
        }
        var security = GameObserverMgr.Instance.SecurityObserver;
        if (!security.AddSecurityRating(rating))
        {
            Log.w(logTag, string.Format(CultureInfo.InvariantCulture, "ID为:{0}的" + what + "生成失败,生成场景气泡失败", id));
            return;
        }
        security.TryFindCharacterAgentShowRating(rating, pos);
    }

    protected void ReportCaseComplete(bool isSuc)
    {
        var stage = Data.CrimeInfo;
        var help = stage is null || stage.GameType == ECaseGameType.None || string.IsNullOrEmpty(stage.GameID) ? 0
            : stage.GameResult switch { ECaseGameResult.Win => 3, ECaseGameResult.Lose => 2, _ => 1 };
        MStatistics.ReportMainCaseComplete(GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0, Data.CaseLv, RootTypeID(),
            Data.IsAutoAlert, help, Data.CaseDispatchSourceType, isSuc);
    }

    protected string RootTypeID() => caseIns.GetCaseTypeCfg()?.GetRootType().ID ?? "";

    /// <summary>The force's car goes off its task and back to patrolling the streets.</summary>
    /// <remarks>The force is free again as soon as its case is decided, so by the time the ending has played the car
    /// may be on its way to the next call: that car is left to its new case, which would otherwise wait for ever.</remarks>
    protected void WaitReleasePFVehicle()
    {
        if (CaseMap.Car(Data.PFID) is not { } car) return;
        if (car.machine?.data.caseIns is { } other && !ReferenceEquals(other, caseIns)) return;
        car.ChangeToOffTaskStatus();
        car.machine?.data.SetCaseIns(null);
        car.machine?.ChangeState<PFVehicleFSMState_RMToWP>();
    }

    /// <summary>The anchor of a site, or the zero position without one.</summary>
    protected static Vector3 Anchor(CaseSite? site) => site?.point?.Position ?? Vector3.Zero;

    /// <summary>Plays the site's ending and waits for it; goes on at once without a site.</summary>
    protected static IEnumerator PlayEnd(CaseSite? site, bool win)
    {
        if (site is null) yield break;
        var done = false;
        if (win) site.SetIsWin(() => done = true); else site.SetIsLose(() => done = true);
        while (!done && site.IsAlive()) yield return null;
    }
}
