using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

// The banner at the top of the city: which dispatch message it shows (an automatic answer under way, a failed call,
// a failed automatic answer) and the automatic answer's bar.
public sealed partial class Group_Case
{
    void RefreshCaseMsg()
    {
        var msg = Observer.GetAMsgCase();
        if (msg == m_LastCaseMsg)
        {
            if (msg is null)
            {
                StopRoutine("ILoopRefreshAutoStartPgs");
                ShowPanel(ECaseMsgType.None);
            }
            return;
        }
        m_LastCaseMsg = msg;
        StopRoutine("ILoopRefreshAutoStartPgs");
        ShowPanel(msg?.msgType ?? ECaseMsgType.None);
        switch (msg)
        {
            case CaseMsg_AutoStartFailed failed when m_FailedCaptain is not null:
                m_FailedCaptain.Sprite = CaseArt.Icon(FaceOrCar(failed.GetCaptainIcon(), failed.pfID));
                break;
            case CaseMsg_AutoStart auto:
                if (m_AutoCaptain is not null) m_AutoCaptain.Sprite = CaseArt.Icon(FaceOrCar(auto.GetCaptainIcon(), auto.lockedPfCaseInfo?.pfID));
                RefreshAutoStartPgs(true);
                if (Node.ActiveInHierarchy) StartRoutine(ILoopRefreshAutoStartPgs(), "ILoopRefreshAutoStartPgs");
                break;
        }
    }

    /// <summary>The captain's face, or the force's car when it has none (an empty name loads nothing).</summary>
    static string FaceOrCar(string face, string? pfID) =>
        face.Length > 0 || string.IsNullOrEmpty(pfID) ? face : GameDataMgr._PFUserData?.GetCurPoliceCarCfg(pfID)?.IconRes ?? "";

    /// <summary>The dispatch message banner while one shows, for the banners that stack below it.</summary>
    public Node? ShownBanner() =>
        new[] { m_Tran_AutoAlert, m_Tran_FailedMsg, m_Tran_AutoAlertFailed }.FirstOrDefault(b => b is { ActiveInHierarchy: true });

    void ShowPanel(ECaseMsgType type)
    {
        m_Tran_AutoAlert?.SetActive(type == ECaseMsgType.AutoStart);
        m_Tran_FailedMsg?.SetActive(type == ECaseMsgType.Failed);
        m_Tran_AutoAlertFailed?.SetActive(type == ECaseMsgType.AutoStartFailed);
    }

    IEnumerator ILoopRefreshAutoStartPgs() => CaseLoops.EverySecond(() => RefreshAutoStartPgs(false));

    void RefreshAutoStartPgs(bool atOnce)
    {
        m_Tweener_AutoStartPps?.Kill();
        if (m_LastCaseMsg is not CaseMsg_AutoStart { lockedPfCaseInfo: { } info } || m_AutoPgs is null) return;
        var dur = Math.Max(1f, info.GetLockDur());
        if (atOnce) m_AutoPgs.FillAmount = info.GetLockPassTime() / dur;
        m_Tweener_AutoStartPps = m_AutoPgs.TweenFill((info.GetLockPassTime() + 1) / dur, 1f).SetEase(Ease.Linear);
    }
}
