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

/// <summary>Drives a main case through one status; what each status does is in its subclass.</summary>
public abstract class CaseInsStatusCtrl(ECaseStatus status) : CaseStatusCtrlBase<CaseIns, CaseInsStatusCtrl>(status)
{
    protected Player.CaseUserDataArgs Data => caseIns.m_Data;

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
    protected override string CannotShowMessage => "案件:" + Data.InsID + "无法在城市中显示,接警失败";

    protected override void OnStoredPointGone(string casePointID) =>
        Log.w(logTag, "案件:" + Data.InsID + "的案件点:" + casePointID + "已不存在,改用随机案件点");

    protected override void FailCall()
    {
        Observer.AddAAlertFailedCaseIns(caseIns);
        Data.ChangeCaseStatus(ECaseStatus.AlertFailed, -1);
        Data.ChangeCaseResult(ECaseResult.Lose);
        caseIns.EnterCurStatus();
    }

    // ---- shared steps ---------------------------------------------------------------------------------------------

    /// <summary>The reward icons fly from the site to their counters, when the player is looking at the city.</summary>
    protected void FlyRwd(CaseSite? site)
    {
        if (TryGetFlyStart(site, out var start)) Observer.FlyRwd(Data, start);
    }

    protected void BadRating(Vector3 pos) => Rate(pos, good: false);
    protected void GoodRating(Vector3 pos) => Rate(pos, good: true);

    void Rate(Vector3 pos, bool good)
    {
        var what = good ? "好评" : "差评";
        if (caseIns.GetCaseCfg() is not { } row) { Log.w(logTag, "案件实例的案件配置为空," + what + "失败"); return; }
        var ids = good ? row.GoodRatingID : row.BadRatingID;
        var id = GameDataMgr._SecurityUserData?.PickFresh(ids, n => Extend_Random.RangeOnce(0, n)) ?? (ids.Count == 0 ? "" : ids.ToList()._GetRandElement());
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
}
