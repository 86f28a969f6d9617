using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Cases;

/// <summary>Forces with an experienced captain take waiting cases on their own, after a short countdown.</summary>
public sealed partial class CaseObserver
{
    List<LockedPFCaseInfo> m_LockedPFAndCaseL;

    void LauncherAutoDispatch()
    {
        m_LockedPFAndCaseL = new();
        Routines.AddCoroutine(hashCodeStr + "_AutoDispatchPF", CaseLoops.EverySecond(CountDownLocks));
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseAddAlertIns_Args, _ => TryAutoDispatchPF());
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseRemoveAlertIns_Args, _ =>
        {
            CheckNeedRemoveAutoStartFailedMsg();
            TryAutoDispatchPF();
        });
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseLockedAutoDispatchPF_Args, _ => TryAutoDispatchPF());
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseInterruptAutoDispatchPF_Args, _ => TryAutoDispatchPF());
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(this, MEventType.OnDispatchPF_Args, OnDispatchPF);
    }

    void ClearAutoDispatch() => m_LockedPFAndCaseL = new();

    void OnCaptainChangedForLocks(string pfID)
    {
        CheckNeedRemoveAutoStartFailedMsg();
        if (IsPFLockedCase(pfID, out var info)) InterruptAutoDispatch(info!);
        TryAutoDispatchPF();
    }

    /// <summary>A dispatch by hand cancels the locks of its case and of its force.</summary>
    void OnDispatchPF(OnCommonDictionaryObjArgs args)
    {
        if (args.m_DataDic.GetValueOrDefault("isAutoDispatch") is true) return;
        if (args.m_DataDic.GetValueOrDefault("caseIns") is CaseIns ins)
        {
            if (IsCaseLockedPF(ins, out var byCase)) InterruptAutoDispatch(byCase!);
            if (ins.GetCurPFCfg() is { } pf && IsPFLockedCase(pf.ID, out var byForce)) InterruptAutoDispatch(byForce!);
        }
        TryAutoDispatchPF();
    }

    /// <summary>One pass: the unlocked waiting cases, the one whose call ends soonest first. A call whose time is
    /// already spent is left to fail at its next check: a lock would hold it at 00:00.</summary>
    public void TryAutoDispatchPF()
    {
        if (m_WaitAlertCaseIns.Count == 0) return;
        var open = m_WaitAlertCaseIns.Where(c => !IsCaseLockedPF(c, out _) && c.GetCurStatusSecondsLeft() > 0)
            .OrderBy(c => c.GetCurStatusDur() - c.GetCurStatusPassTime()).ToList();
        // Locking raises an event that runs a nested pass; a case it locked must not get a second force here.
        foreach (var ins in open)
            if (!IsCaseLockedPF(ins, out _)) TryAutoDispatchPF(ins);
    }

    public void TryAutoDispatchPF(CaseIns ins)
    {
        var candidates = GetCanAutoDealTargetCasePF(ins);
        if (candidates.Count == 0) return;
        var min = GameDataMgr.CaseSettings?.data?.AutoDispatchPFMinPCT ?? 0;
        if (candidates.FirstOrDefault(c => c.sucPCT >= min) is { } pick) LockPFAndCase(pick.pfID, ins);
        else MsgCaseAutoStartFailed(candidates[^1].pfID);
    }

    /// <summary>The free auto-alert forces of the type the case needs, best chance first.</summary>
    public List<CanDealCasePFInfo> GetCanAutoDealTargetCasePF(CaseIns ins)
    {
        var pf = GameDataMgr._PFUserData;
        if (pf is null || ins.GetCaseTypeCfg()?.GetReqPFTypeCfg() is not { } pfType) return new();
        return pf.FindBuildPFData(pfType.ID)
            .Where(r => pf.IsValidAutoAlert(r.ID) && !pf.IsDealCase(r.ID, out _) && !IsPFLockedCase(r.ID, out _))
            .Select(r => new CanDealCasePFInfo(r, (int)(pf.GetPFDealCaseSucPCT(r, ins.m_Data) * 100)))
            .OrderByDescending(c => c.sucPCT).ToList();
    }

    public void LockPFAndCase(string pfID, CaseIns ins)
    {
        var info = new LockedPFCaseInfo(pfID, ins);
        m_LockedPFAndCaseL.Add(info);
        info.Lock();
    }

    public bool IsPFLockedCase(string pfID, out LockedPFCaseInfo? info) =>
        (info = m_LockedPFAndCaseL.FirstOrDefault(l => l.pfID == pfID)) is not null;

    public bool IsCaseLockedPF(CaseIns ins, out LockedPFCaseInfo? info) =>
        (info = m_LockedPFAndCaseL.FirstOrDefault(l => l.caseIns == ins)) is not null;

    public void InterruptAutoDispatch(LockedPFCaseInfo info)
    {
        m_LockedPFAndCaseL.Remove(info);
        info.Interrupt();
    }

    public void AutoDispatchPFFailed(string pfID, CaseIns ins) => MsgCaseAutoStartFailed(pfID);

    void CountDownLocks()
    {
        var due = m_LockedPFAndCaseL.Where(l => l.GetRemain() < 1).ToList();
        foreach (var l in due) Log.i(Tag, "案件:" + l.caseIns.m_Data.InsID + " 警队:" + l.pfID + " 锁定时间到,移除锁定");
        foreach (var l in due)
        {
            m_LockedPFAndCaseL.Remove(l);
            l.Dispatch();
        }
    }
}
