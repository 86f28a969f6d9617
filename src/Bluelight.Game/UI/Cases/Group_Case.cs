/*
 * Keeps the city screen's case widgets in step with the case observer. Event handlers registered
 * at creation carry no data of their own: each one reads the observer again and redraws its part
 * from the current state. A per-second routine additionally moves the waiting call's ring forward.
 * The last drawn case and the last drawn message are remembered, so a redraw can tell a new
 * subject from the same one moving on; the tap on the alert button also reads that message.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// The case layer of the city screen: the button that counts the waiting calls with the first one's time running
/// out, the banner of the current dispatch message, the column of dispatched cases' entries, and the bubbles that
/// float over the map.
/// </summary>
public sealed partial class Group_Case : CaseGroupBase
{
    public UIButton? m_UIBtn_WaitAlert;
    Label? m_Count;
    Node? m_BgNone, m_BgSome;
    Image? m_PgsImg, m_TypeIcon;
    /// <summary>
    /// One running tween per bar: a refresh kills the old one before starting the next, so two
    /// never drive the same fill.
    /// </summary>
    Tween? m_Tweener_Pps, m_Tweener_AutoStartPps;
    /// <summary>
    /// The waiting case the ring was last drawn for; a different one makes the ring jump to its
    /// place instead of gliding there.
    /// </summary>
    CaseIns? m_LastCaseIns;

    Node? m_Tran_AutoAlert, m_Tran_FailedMsg, m_Tran_AutoAlertFailed;
    Image? m_AutoPgs, m_AutoCaptain, m_FailedCaptain;
    /// <summary>
    /// The message the banner last drew. RefreshCaseMsg leaves the banner alone while it is
    /// unchanged, and OnWaitAlertTap takes the locked case from it.
    /// </summary>
    CaseMsg? m_LastCaseMsg;

    Node? m_SideCont;
    /// <summary>
    /// Cell i shows message i of the list below. Cells are added but not removed, so surplus ones
    /// stay here hidden.
    /// </summary>
    readonly List<Sol_CaseSide> m_CaseSideRpcL = new();
    readonly List<CaseSideMsg> m_CaseSideMsgL = new();

    /// <summary>
    /// Null until MakeBubbleLists runs; until then the bubble refreshes return at once, so an early
    /// event makes no bubbles.
    /// </summary>
    List<Bub_CaseCaller>? m_CallerL;
    List<Bub_PFVehicle>? m_VehicleL;
    List<Bub_CaseDeal>? m_DealL;
    List<Bub_PFToTip>? m_ToTipL;
    bool m_Subscribed;

    static CaseObserver Observer => GameObserverMgr.Instance.CaseObserver;

    /// <summary>The wait-alert button's icon of the first waiting case's kind; a jump's hand points at it.</summary>
    public Image? m_PPImg_Icon => m_TypeIcon;

    /// <summary>
    /// Surplus bubbles stay in the list for reuse, so only an active one counts as showing the
    /// case.
    /// </summary>
    public Bub_CaseCaller? GetBub_CaseCaller(CaseIns ins) => m_CallerL?.FirstOrDefault(b => b.Node.ActiveSelf && b.trackCase == ins);
    public Bub_CaseDeal? GetBub_CaseDeal(CaseIns ins) => m_DealL?.FirstOrDefault(b => b.Node.ActiveSelf && b.trackCase == ins);
    public Bub_PFVehicle? GetBub_PFVehicle(string pfID) => m_VehicleL?.FirstOrDefault(b => b.pfCfg?.ID == pfID);
    public IReadOnlyList<Bub_CaseCaller> callerBubbles => m_CallerL ?? [];

    /// <summary>
    /// Asks for a cell visible on screen, so a hidden group gives null; FindCaseSideMsg checks only
    /// the cell's own switch and still finds it then.
    /// </summary>
    public Sol_CaseSide? GetCurFirstCaseSideMsg() =>
        m_CaseSideRpcL.FirstOrDefault(c => c.Node.ActiveInHierarchy && c.caseSideMsg?.msgType == ECaseSideMsgType.PlayGame);

    public Sol_CaseSide? FindCaseSideMsg(string caseInsID) =>
        m_CaseSideRpcL.FirstOrDefault(c => c.Node.ActiveSelf && c.caseSideMsg?.caseData.InsID == caseInsID);

    protected override void OnCreate() => Subscribe();

    protected override void OnDestroy()
    {
        MEventCentre.RemoveListener(this);
        m_Tweener_Pps?.Kill();
        m_Tweener_AutoStartPps?.Kill();
    }

    // Subscribed from creation to destruction, so a hidden group stays up to date.
    void Subscribe()
    {
        // A second call would register the handlers twice and run every refresh double.
        if (m_Subscribed) return;
        m_Subscribed = true;
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseAddAlertIns_Args, _ => OnWaitingChanged());
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseRemoveAlertIns_Args, _ => OnWaitingChanged());
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseAddMsg_Args, _ => RefreshCaseMsg());
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseRemoveMsg_Args, _ => RefreshCaseMsg());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPFBuild_Args, _ => RefreshVehicleBubs());
        // A status change can carry a case from travelling to working, which takes it out of one
        // bubble list and into the other, so both are redrawn.
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseStatusChanged_Args, _ => { RefreshDealBubs(); RefreshToTipBubs(); });
        MEventCentre.AddListener(this, MEventType.OnCaseSideMsgChanged_NoArgs, RefreshCaseSideMsgUI);
        // The dispatched cases come back only as play starts, after the list was first shown: a game waiting from the
        // last session can start the case help lesson only once they are there.
        MEventCentre.AddListener(this, MEventType.OnProcedureEntryInGame_NoArgs, RefreshCaseSideMsgUI);
    }

    protected override void MakeBubbleLists()
    {
        m_CallerL ??= new(); m_VehicleL ??= new(); m_DealL ??= new(); m_ToTipL ??= new();
    }

    protected override void RefreshOnShow()
    {
        RefreshWaitAlertBtn();
        RefreshWaitAlertPgs();
        RefreshCaseMsg();
        RefreshBubbles();
        RefreshCaseSideMsgUI();
    }

    protected override IEnumerator ILoopRefreshCasePgs() => CaseLoops.EverySecond(RefreshWaitAlertPgs);

    // ---- the wait-alert button ------------------------------------------------------------------------------------

    protected override void RefreshWaitAlertBtn()
    {
        var waiting = Observer.GetAllWaitAlertCaseIns();
        // The icon is passed as a function because reading waiting[0] here would throw on an empty
        // list.
        CaseWaitAlertLook.Show(waiting.Count, () => waiting[0].GetCaseTypeIcon(), m_Count, m_BgNone, m_BgSome, m_PgsImg, m_TypeIcon);
    }

    protected override void RefreshWaitAlertPgs()
    {
        m_Tweener_Pps?.Kill();
        // With nothing to time, the ring keeps its fill and the remembered case stays as it was.
        if (Observer.GetFirstWaitAlertCaseIns() is not { } first || first.GetCurStatus() != ECaseStatus.None || m_PgsImg is null) return;
        var changed = first != m_LastCaseIns;
        m_LastCaseIns = first;
        // At least one second, so a zero duration cannot divide by zero.
        var dur = Math.Max(1f, first.GetCurStatusDur());
        if (changed) m_PgsImg.FillAmount = first.GetCurStatusPassTime() / dur;
        // Aims one second ahead over one second, so the ring glides between ticks. With 5 of 20
        // seconds gone, a new case starts at 0.25 and moves to 0.3.
        m_Tweener_Pps = m_PgsImg.TweenFill((first.GetCurStatusPassTime() + 1) / dur, 1f).SetEase(Ease.Linear);
    }

    void OnWaitAlertTap()
    {
        // The case locked by an automatic answer comes before the first waiting one; without a
        // locked case the pattern fails and the tap falls through.
        if (m_LastCaseMsg is CaseMsg_AutoStart { lockedPfCaseInfo.caseIns: { } locked })
        {
            Answer(locked);
            return;
        }
        if (Observer.GetFirstWaitAlertCaseIns() is not { } first)
        {
            UIMgr.ShowMessageCenter("Group_Case_1001");
            return;
        }
        Answer(first);
    }

    static void Answer(CaseIns ins)
    {
        // The tap does nothing while the dispatch pop or the mask is up, or once the case has left
        // the None status.
        if (PopMgr.Instance.FindActive<Pop_CaseDispatchPF>() is not null || PopMgr.Instance.FindActive<Economy.Pop_Mask>() is not null) return;
        if (ins.GetCurStatus() != ECaseStatus.None) return;
        ins.FocusToCaseCrimeDispatchPFCancelOnlyScale(ECaseDispatchSourceType.UI, 0.3f);
    }

    // ---- side entries ---------------------------------------------------------------------------------------------

    void RefreshCaseSideMsgUI()
    {
        m_CaseSideMsgL.Clear();
        m_CaseSideMsgL.AddRange(Observer.GetAllSideCaseMsg().Take(4));
        // Looks only among the four messages shown, and skips a game whose case the observer no
        // longer finds.
        var firstGame = m_CaseSideMsgL.FirstOrDefault(m => m.msgType == ECaseSideMsgType.PlayGame && Observer.FindCaseIns(m.caseData.InsID) is not null);
        for (var i = 0; i < m_CaseSideMsgL.Count; i++)
        {
            if (i >= m_CaseSideRpcL.Count)
            {
                var cell = Sol_CaseSide.Make();
                m_SideCont!.With(cell);
                // A cell's place depends only on its index, so it is set once: the third cell sits
                // at -192.
                cell.Rect().AnchoredPosition = new Vector2(0, -i * 96);
                m_CaseSideRpcL.Add(cell.GetComponent<Sol_CaseSide>()!);
            }
            m_CaseSideRpcL[i].Node.SetActive(true);
            m_CaseSideRpcL[i].Show(m_CaseSideMsgL[i]);
            m_CaseSideRpcL[i].RefreshUI();
        }
        for (var i = m_CaseSideMsgL.Count; i < m_CaseSideRpcL.Count; i++) m_CaseSideRpcL[i].Node.SetActive(false);
        // Runs after the cells are filled, so the entry is already in place. Missing guide data
        // counts as not complete.
        if (firstGame is not null && GameDataMgr._GuideUserData?.IsGuideComplete(GuideGroupType.Guide12) != true) CaseLinks.StartCaseGameGuide();
    }

    // ---- bubbles --------------------------------------------------------------------------------------------------

    protected override void RefreshCallerBubs()
    {
        if (m_CallerL is null) return;
        Fill(m_CallerL, Observer.GetAllWaitAlertCaseIns(), Bub_CaseCaller.Make, (b, c) => b.Show(c), b => b.Hide());
    }

    protected override void RefreshVehicleBubs()
    {
        if (m_VehicleL is null) return;
        // Without force data the list is empty, which hides the existing vehicle bubbles.
        Fill(m_VehicleL, GameDataMgr._PFUserData?.GetAllBuiltPFCfg() ?? [], Bub_PFVehicle.Make, (b, pf) => b.Init(pf), b => b.Hide());
    }

    protected override void RefreshDealBubs()
    {
        if (m_DealL is null) return;
        Fill(m_DealL, Observer.GetAllCaseDealIns(ECaseStatus.Inquiry | ECaseStatus.Arrest), Bub_CaseDeal.Make, (b, c) => b.Show(c), b => b.Hide());
    }

    protected override void RefreshToTipBubs()
    {
        if (m_ToTipL is null) return;
        // Cases without a force are dropped first; the non-null mark in the Show call below relies
        // on it.
        var cases = Observer.GetAllCaseDealIns(ECaseStatus.WaitArriveCrime | ECaseStatus.WaitArriveArrest).Where(c => c.GetCurPFCfg() is not null).ToList();
        Fill(m_ToTipL, cases, Bub_PFToTip.Make, (b, c) => b.Show(c.GetCurPFCfg()!, c), b => b.Hide());
    }

    /// <summary>Bubbles by position: reused, made when more are needed, surplus ones hidden (a bubble shows itself).</summary>
    void Fill<TBub, TItem>(List<TBub> bubbles, IReadOnlyList<TItem> items, Func<Node> make, Action<TBub, TItem> show, Action<TBub> hide)
        where TBub : CaseBubble => ShowBubbles(bubbles, items, make, show, hide);
}
