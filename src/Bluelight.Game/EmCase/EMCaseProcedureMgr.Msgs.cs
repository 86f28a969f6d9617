using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Audio.Fx;

namespace Bluelight.Game.EmCase;

// The run's messages: the short call-failed banners, the side messages of finished cases, the clue effect, and
// the three loops that tidy them (and the failed calls) once a second of game time.
public sealed partial class EMCaseProcedureMgr
{
    List<EMCaseSideMsg>? m_SideCaseMsgL;
    List<CaseMsg>? m_CaseMsgL;

    string SideMsgLoopKey => hashCodeStr + "_CaseSideMsg";
    string CaseMsgLoopKey => hashCodeStr + "_CaseMsg";
    string AlertFailedLoopKey => hashCodeStr + "_CaseAlertFailed";

    /// <summary>Seconds a call-failed banner stays up.</summary>
    const long FailedMsgLife = 2;
    /// <summary>Seconds a side message stays once the window has shown it.</summary>
    const long SideMsgLife = 3;

    void OnInit_SideCaseMsg()
    {
        m_SideCaseMsgL = new();
        CoroutineMgr.Instance.AddCoroutine(SideMsgLoopKey, SideMsgLoop());
    }

    void OnInit_CaseMsg()
    {
        m_CaseMsgL = new();
        CoroutineMgr.Instance.AddCoroutine(CaseMsgLoopKey, CaseMsgLoop());
    }

    void OnInit_AlertFailed()
    {
        m_CaseAlertFailedIns.Renew();
        CoroutineMgr.Instance.AddCoroutine(AlertFailedLoopKey, m_CaseAlertFailedIns.DropCompletedEverySecond());
    }

    void OnClear_SideCaseMsg()
    {
        m_SideCaseMsgL?.Clear();
        CoroutineMgr.Instance.RemoveCoroutine(SideMsgLoopKey);
    }

    void OnClear_CaseMsg()
    {
        m_CaseMsgL?.Clear();
        CoroutineMgr.Instance.RemoveCoroutine(CaseMsgLoopKey);
    }

    void OnClear_AlertFailed()
    {
        m_CaseAlertFailedIns.DestroyAll();
        CoroutineMgr.Instance.RemoveCoroutine(AlertFailedLoopKey);
    }

    // ---- case messages --------------------------------------------------------------------------------------------

    public void MsgCaseFailed(EMCaseIns ins) => AddMsgCase(new CaseMsg_Failed());

    public void AddMsgCase(CaseMsg msg)
    {
        m_CaseMsgL ??= new();
        if (m_CaseMsgL.Contains(msg)) return;
        m_CaseMsgL.Add(msg);
        MEventCentre.Broadcast(MEventType.OnEMCaseAddMsg_Args, new OnGeneralArgs(msg));
    }

    public void RemoveMsgCase(CaseMsg msg)
    {
        if (m_CaseMsgL is null || !m_CaseMsgL.Remove(msg)) return;
        MEventCentre.Broadcast(MEventType.OnEMCaseRemoveMsg_Args, new OnGeneralArgs(msg));
    }

    public List<CaseMsg> FindCaseMsg(ECaseMsgType type) => m_CaseMsgL?.Where(m => m.msgType == type).ToList() ?? new();

    /// <summary>The banner the window shows: a failed call first, then an auto start, then whatever is first.</summary>
    public CaseMsg? GetAMsgCase()
    {
        if (m_CaseMsgL is not { Count: > 0 } list) return null;
        return list.FirstOrDefault(m => m.msgType == ECaseMsgType.Failed)
            ?? list.FirstOrDefault(m => m.msgType == ECaseMsgType.AutoStart)
            ?? list[0];
    }

    IEnumerator CaseMsgLoop() => CaseLoops.EverySecond(() =>
    {
        var now = TimeHelper.GetServerTime();
        var old = FindCaseMsg(ECaseMsgType.Failed).Where(m => m is CaseMsg_Failed && now - m.createTS > FailedMsgLife).ToList();
        foreach (var msg in old) RemoveMsgCase(msg);
    });

    // ---- side messages --------------------------------------------------------------------------------------------

    /// <summary>Adds the message, or puts it in the place of the case's earlier one.</summary>
    public void AddCaseSideMsg(EMCaseSideMsg msg)
    {
        m_SideCaseMsgL ??= new();
        FindCaseSideMsg(msg.caseData.m_InsID, out var index);
        if (index >= 0) m_SideCaseMsgL[index] = msg;
        else m_SideCaseMsgL.Add(msg);
        MEventCentre.Broadcast(MEventType.OnEMCaseSideMsgChanged_NoArgs);
    }

    public void AddCaseSideMsg_Lose(EMCaseInsData data) => AddCaseSideMsg(new EMCaseSideMsg_Lose(data));
    public void AddCaseSideMsg_Rwd(EMCaseInsData data) => AddCaseSideMsg(new EMCaseSideMsg_Rwd(data));

    public EMCaseSideMsg? FindCaseSideMsg(string insID, out int index)
    {
        index = m_SideCaseMsgL?.FindIndex(m => m.caseData.m_InsID == insID) ?? -1;
        return index >= 0 ? m_SideCaseMsgL![index] : null;
    }

    public void RemoveCaseSideMsg(EMCaseInsData data)
    {
        if (FindCaseSideMsg(data.m_InsID, out _) is { } msg) RemoveCaseSideMsg(msg);
    }

    public void RemoveCaseSideMsg(EMCaseSideMsg msg)
    {
        if (m_SideCaseMsgL is null || !m_SideCaseMsgL.Contains(msg)) return;
        CheckNeedFlyRwd(msg);
        m_SideCaseMsgL.Remove(msg);
        MEventCentre.Broadcast(MEventType.OnEMCaseSideMsgChanged_NoArgs);
    }

    public List<EMCaseSideMsg> GetAllSideCaseMsg() => m_SideCaseMsgL ??= new();

    /// <summary>Where the window's result column shows a case's gift: set by the window while it is open.</summary>
    public static Func<EMCaseInsData, Vector3?> SideMsgGiftPosition { get => s_sideMsgGiftPosition.Value; set => s_sideMsgGiftPosition.Value = value; }
    static readonly Seam<Func<EMCaseInsData, Vector3?>> s_sideMsgGiftPosition = new(_ => null);

    /// <summary>A reward message flies its clues once, from its cell's gift when the window shows it.</summary>
    public void CheckNeedFlyRwd(EMCaseSideMsg msg)
    {
        if (msg is not EMCaseSideMsg_Rwd { isFlyRwd: false } rwd) return;
        rwd.OnFlyRwd();
        if (SideMsgGiftPosition(rwd.caseData) is { } pos) FlyRwd(rwd.caseData, pos);
    }

    IEnumerator SideMsgLoop() => CaseLoops.EverySecondFromNow(() =>
    {
        var done = GetAllSideCaseMsg().Where(m => m.msgType == ECaseSideMsgType.PlayGame || m.GetShowPassTime() >= SideMsgLife).ToList();
        foreach (var msg in done) RemoveCaseSideMsg(msg);
    });

    // ---- the clue effect ------------------------------------------------------------------------------------------

    /// <summary>Flies the case's clues from a point of the interface to the progress bar.</summary>
    public void FlyRwd(EMCaseInsData? data, Vector3 startPos)
    {
        if (data is null || data.GetCaseLvCfg() is not { } lv) return;
        var key = data.m_InsID + "_FlyRwd";
        CoroutineMgr.Instance.AddCoroutine(key, FlyClues(key, lv.m_RwdClue, startPos));
    }

    static IEnumerator FlyClues(string key, int clues, Vector3 startPos)
    {
        if (clues > 0) UIFlyFx.FlyWantedClueFx(clues.ToString(System.Globalization.CultureInfo.InvariantCulture), startPos);
        yield return null;
        CoroutineMgr.Instance.RemoveCoroutine(key);
    }
}
