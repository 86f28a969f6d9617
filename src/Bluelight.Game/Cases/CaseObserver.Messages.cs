/*
 * Keeps the dispatch banners and the side entries of dispatched cases, and tells the interface
 * about changes through broadcast events. Other code adds messages as calls fail, locks start or
 * cases end; two repeating routines then remove the ones that have run out. Additions and removals
 * go through the methods here so that the matching event is sent, while launching and clearing
 * swap the lists silently. Side entries are keyed by the case's InsID, and banners by object
 * identity.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Cases;

/// <summary>The banners about dispatching and the side entries of dispatched cases.</summary>
public sealed partial class CaseObserver
{
    List<CaseMsg> m_CaseMsgL = new();
    List<CaseSideMsg> m_SideCaseMsgL = new();
    bool m_IsStopCheckCaseSideMsg;

    void LauncherMsg()
    {
        m_CaseMsgL = new();
        Routines.AddCoroutine(hashCodeStr + "_CaseMsg", CaseLoops.EverySecond(ExpireMsgs));
        // A call taken off the waiting list is heard by the automatic dispatch, which also clears stale banners: an
        // owner holds one listener per event, so a second one here was dropped with a warning.
    }

    void LauncherSideMsg()
    {
        m_SideCaseMsgL = new();
        m_IsStopCheckCaseSideMsg = false;
        // Runs after the list is renewed, because it refills that list with the stored cases that
        // still wait for a mini-game.
        InitCaseSideMsg();
        Routines.AddCoroutine(hashCodeStr + "_CaseSideMsg", CaseLoops.EverySecondFromNow(ExpireSideMsgs));
    }

    void ClearMsg() => m_CaseMsgL = new();

    void ClearSideMsg()
    {
        m_SideCaseMsgL = new();
        m_IsStopCheckCaseSideMsg = false;
    }

    // ---- banners --------------------------------------------------------------------------------------------------

    public void AddMsgCase(CaseMsg msg)
    {
        // Only the very same object is refused; two banners of one type about one force can stand
        // side by side.
        if (m_CaseMsgL.Contains(msg)) return;
        m_CaseMsgL.Add(msg);
        MEventCentre.Broadcast(MEventType.OnCaseAddMsg_Args, new OnGeneralArgs(msg));
    }

    public void RemoveMsgCase(CaseMsg msg)
    {
        if (m_CaseMsgL.Remove(msg)) MEventCentre.Broadcast(MEventType.OnCaseRemoveMsg_Args, new OnGeneralArgs(msg));
    }

    public List<CaseMsg> FindCaseMsg(ECaseMsgType type) => m_CaseMsgL.Where(m => m.msgType == type).ToList();

    /// <summary>A lost call first, else the oldest pending automatic dispatch, else the newest failed one.</summary>
    public CaseMsg? GetAMsgCase()
    {
        // Messages stay in the order they were added. With a failed dispatch stamped 10, then
        // pending ones stamped 12 and 14, the pick goes from 10 to 12 and stays there, because a
        // second pending one does not replace the first.
        CaseMsg? pick = null;
        foreach (var msg in m_CaseMsgL)
        {
            switch (msg.msgType)
            {
                case ECaseMsgType.Failed: return msg;
                case ECaseMsgType.AutoStart:
                    if (pick?.msgType != ECaseMsgType.AutoStart) pick = msg;
                    break;
                default:
                    // Reached by failed dispatches: one is taken when nothing is picked yet, or
                    // when it is newer than the failed one picked so far. A pending dispatch
                    // already picked is left alone.
                    if (pick is null || (pick.msgType == ECaseMsgType.AutoStartFailed && msg.createTS > pick.createTS)) pick = msg;
                    break;
            }
        }
        return pick;
    }

    public CaseMsg_Failed MsgCaseFailed(CaseIns ins)
    {
        var msg = new CaseMsg_Failed();
        AddMsgCase(msg);
        return msg;
    }

    public CaseMsg_AutoStart MsgCaseAutoStart(LockedPFCaseInfo info)
    {
        var msg = new CaseMsg_AutoStart(info);
        AddMsgCase(msg);
        return msg;
    }

    public CaseMsg_AutoStartFailed MsgCaseAutoStartFailed(string pfID)
    {
        var msg = new CaseMsg_AutoStartFailed(pfID);
        AddMsgCase(msg);
        return msg;
    }

    void ExpireMsgs()
    {
        var now = Now;
        // The copy is needed because removal changes the list being searched. A banner stamped 100
        // stays while the clock reads 102 and goes at the first check from 103 on.
        foreach (var msg in m_CaseMsgL.Where(m => m.msgType == ECaseMsgType.Failed && now - m.createTS > 2).ToList()) RemoveMsgCase(msg);
    }

    /// <summary>Drops the failed-automatic-dispatch banners that no longer apply.</summary>
    public void CheckNeedRemoveAutoStartFailedMsg()
    {
        var failed = FindCaseMsg(ECaseMsgType.AutoStartFailed).Cast<CaseMsg_AutoStartFailed>().ToList();
        if (failed.Count == 0) return;
        var pf = GameDataMgr._PFUserData;
        bool Busy(string id) => pf?.IsDealCase(id, out _) == true;
        // Without force data this is false, so the failed banners are all dropped below.
        var anyFree = pf?.GetAllBuiltPFCfg().Any(r => pf.HavePFCaptain(r.ID, out _) && !Busy(r.ID)) == true;
        // A banner goes when no call is waiting, when no built force with a captain is free, or
        // when its own force has taken a case.
        foreach (var msg in failed)
            if (m_WaitAlertCaseIns.Count == 0 || !anyFree || Busy(msg.pfID)) RemoveMsgCase(msg);
    }

    // ---- side entries ---------------------------------------------------------------------------------------------

    /// <summary>Adds the entry, or replaces the case's entry in its place (a case has one at most).</summary>
    public void AddCaseSideMsg(CaseSideMsg msg)
    {
        // Replacing does not pass through RemoveCaseSideMsg, so a replaced reward entry starts no
        // flight and a single change event is sent.
        if (FindCaseSideMsg(msg.caseData.InsID, out var index) is not null) m_SideCaseMsgL[index] = msg;
        else m_SideCaseMsgL.Add(msg);
        MEventCentre.Broadcast(MEventType.OnCaseSideMsgChanged_NoArgs);
    }

    public void AddCaseSideMsg_PlayGame(CaseUserDataArgs entry) => AddCaseSideMsg(new CaseSideMsg_PlayGame(entry));
    public void AddCaseSideMsg_Lose(CaseUserDataArgs entry) => AddCaseSideMsg(new CaseSideMsg_Lose(entry));
    public void AddCaseSideMsg_Rwd(CaseUserDataArgs entry) => AddCaseSideMsg(new CaseSideMsg_Rwd(entry));

    public CaseSideMsg? FindCaseSideMsg(string insID, out int index)
    {
        index = m_SideCaseMsgL.FindIndex(m => m.caseData.InsID == insID);
        return index < 0 ? null : m_SideCaseMsgL[index];
    }

    public void RemoveCaseSideMsg(CaseUserDataArgs entry)
    {
        if (FindCaseSideMsg(entry.InsID, out _) is { } msg) RemoveCaseSideMsg(msg);
    }

    public void RemoveCaseSideMsg(CaseSideMsg msg)
    {
        if (!m_SideCaseMsgL.Contains(msg)) return;
        // The flight comes before the removal and its event because it needs the entry's cell,
        // still on screen, as its starting point.
        CheckNeedFlyRwd(msg);
        m_SideCaseMsgL.Remove(msg);
        MEventCentre.Broadcast(MEventType.OnCaseSideMsgChanged_NoArgs);
    }

    public List<CaseSideMsg> GetAllSideCaseMsg() => m_SideCaseMsgL ?? new();

    /// <summary>
    /// Pausing stops only the timed clearing; entries can still be added or removed directly.
    /// </summary>
    public void PauseCaseSideMsg() => m_IsStopCheckCaseSideMsg = true;
    public void ResumeCaseSideMsg() => m_IsStopCheckCaseSideMsg = false;

    public void InitCaseSideMsg()
    {
        foreach (var entry in Record?.CaseDealDataL ?? [])
            if (entry.GetCurNeedPlayGame()) AddCaseSideMsg_PlayGame(entry);
    }

    void ExpireSideMsgs()
    {
        if (m_IsStopCheckCaseSideMsg) return;
        // A mini-game entry stays for as long as the game is still needed, however long it has
        // been shown. The other kinds leave once their shown time passes 2.
        var gone = m_SideCaseMsgL.Where(m => m.msgType == ECaseSideMsgType.PlayGame
            ? !m.caseData.GetCurNeedPlayGame()
            : m.GetShowPassTime() > 2).ToList();
        foreach (var msg in gone) RemoveCaseSideMsg(msg);
    }

    void CheckNeedFlyRwd(CaseSideMsg msg)
    {
        if (msg is not CaseSideMsg_Rwd { isFlyRwd: false } rwd) return;
        // Marked before the window is looked up, so an entry removed while its cell is not visible
        // uses up its flight without showing one.
        rwd.OnFlyRwd();
        if (WindowMgr.Instance.FindActive<Economy.Window_City>()?.m_Group_Case?.FindCaseSideMsg(msg.caseData.InsID) is not { } cell) return;
        if (cell.Node.ActiveInHierarchy && cell.giftImage is { } gift) FlyRwd(msg.caseData, gift.Node.Position);
    }
}
