using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Cases;

/// <summary>A force held on a waiting case for a short countdown before it is sent on its own.</summary>
public sealed class LockedPFCaseInfo(string pfID, CaseIns caseIns)
{
    const string Tag = nameof(LockedPFCaseInfo);

    public readonly string pfID = pfID;
    public readonly CaseIns caseIns = caseIns;
    public long lockedTime = TimeHelper.GetServerTime();
    public CaseMsg_AutoStart? autoStartMsg;

    static CaseObserver Observer => GameObserverMgr.Instance.CaseObserver;

    /// <summary>Starts the countdown: the case's call timer holds still and the banner shows.</summary>
    public void Lock()
    {
        lockedTime = TimeHelper.GetServerTime();
        caseIns.curStatusCtrl?.Pause();
        autoStartMsg = Observer.MsgCaseAutoStart(this);
        Log.i(Tag, string.Format(CultureInfo.InvariantCulture, "案件:{0} 警队:{1} 锁定时间:{2}", caseIns.m_Data.InsID, pfID, lockedTime));
        MEventCentre.Broadcast(MEventType.OnCaseLockedAutoDispatchPF_Args, new OnGeneralArgs(this));
    }

    public void Interrupt()
    {
        caseIns.curStatusCtrl?.Resume();
        MEventCentre.Broadcast(MEventType.OnCaseInterruptAutoDispatchPF_Args, new OnGeneralArgs(this));
        RemoveBanner();
    }

    public void Dispatch()
    {
        caseIns.DispatchPF(GameDataMgr.PFCfgs?.GetConfig(pfID), ECaseDispatchSourceType.None, true);
        caseIns.curStatusCtrl?.Resume();
        RemoveBanner();
    }

    void RemoveBanner()
    {
        if (autoStartMsg is not null) Observer.RemoveMsgCase(autoStartMsg);
    }

    public long GetLockPassTime() => Math.Max(0, TimeHelper.GetServerTime() - lockedTime);
    public long GetLockDur() => GameDataMgr.CaseSettings?.data?.AutoDispatchPFLockDur ?? 0;
    public long GetRemain() => Math.Max(0, GetLockDur() - GetLockPassTime());
}

/// <summary>A force that could take a case, with its chance in percent.</summary>
public sealed class CanDealCasePFInfo(PFCfgsItem pfCfg, int sucPCT)
{
    public readonly string pfID = pfCfg.ID;
    public readonly PFCfgsItem pfCfg = pfCfg;
    public readonly int sucPCT = sucPCT;
}
