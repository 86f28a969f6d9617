/*
 * Shows the waiting calls as a button with a count and a timer ring, a banner for a failed call,
 * and four pools of scene bubbles. The run's events drive the redraws from creation to
 * destruction, and RefreshOnShow redraws everything at once. Each refresh reads the run's lists
 * afresh, and Bind matches item i to bubble i, so a bubble can stand for a different case after a
 * refresh. The base class supplies the frame for showing and for waiting-list changes, and calls
 * back into the overrides here.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

/// <summary>
/// The waiting calls: a button with their number and the first call's time running out (a tap answers it), the mark
/// of a call given up, and the layer that holds every bubble of the scene.
/// </summary>
public sealed class Group_EMCase_WaitAlert : CaseGroupBase
{
    public Node? m_Tran_FailedMsg;
    public UIButton? m_UIBtn_WaitAlert;
    public Node? m_PPImg_Bg_False, m_PPImg_Bg_True;
    public Image? m_PPImg_Pgs, m_PPImg_Icon;
    public Label? m_PPTxt_WaitNum;
    /// <summary>
    /// The running fill of the timer ring. It is killed before a new one starts and on destruction,
    /// so two tweens do not drive one image.
    /// </summary>
    Tween? m_Tweener_Pps;
    // Kept for the teardown; the inquiry has no auto-dispatch whose countdown it would run.
    public Tween? m_Tweener_AutoStartPps;
    /// <summary>
    /// The call the ring last belonged to, kept to tell a new first call from another tick of the
    /// same one.
    /// </summary>
    public EMCaseIns? m_LastCaseIns;
    /// <summary>
    /// The message RefreshFailedMsg last handled, compared by reference.
    /// </summary>
    public CaseMsg? m_LastCaseMsg;
    public Func<Node>? m_BubCaseCallerPfb, m_BubPFVehiclePfb, m_BubCaseDealPfb, m_BubPFToTipPfb;
    public List<Bub_EMCaseCaller>? m_BubCaseCallerL;
    public List<Bub_EMCasePFVehicle>? m_BubPFVehicleL;
    public List<Bub_EMCaseDeal>? m_BubCaseDealL;
    public List<Bub_EMCasePFToTip>? m_BubPFToTipL;

    public string templateName => "GroupUI";
    static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    /// <summary>Cases in inquiry or arrest, and cases whose force is driving to the crime or the arrest.</summary>
    const ECaseStatus DealMask = ECaseStatus.Inquiry | ECaseStatus.Arrest;
    /// <summary>
    /// A bit mask like DealMask, with no status in common with it, so a case has a deal bubble or a
    /// to-tip bubble but not both.
    /// </summary>
    const ECaseStatus ToTipMask = ECaseStatus.WaitArriveCrime | ECaseStatus.WaitArriveArrest;

    /// <summary>
    /// Hidden bubbles may still track a case from an earlier refresh, so they are passed over. Null
    /// when the lists are not made yet or the case has no bubble.
    /// </summary>
    public Bub_EMCaseCaller? GetBub_CaseCaller(EMCaseIns caseIns) =>
        m_BubCaseCallerL?.FirstOrDefault(b => b.Node.ActiveSelf && b.trackCase == caseIns);

    /// <summary>
    /// The whole pool, hidden bubbles included; a caller that wants those on show must check the
    /// node. Empty before the lists are made.
    /// </summary>
    public IReadOnlyList<Bub_EMCaseCaller> callerBubbles => m_BubCaseCallerL ?? [];

    // Listening from creation to destruction, so a hidden group is up to date when it shows.
    protected override void OnCreate()
    {
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnEMCaseAddAlertIns_Args, _ => OnWaitingChanged());
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnEMCaseRemoveAlertIns_Args, _ => OnWaitingChanged());
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnEMCaseAddMsg_Args, _ => RefreshFailedMsg());
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnEMCaseRemoveMsg_Args, _ => RefreshFailedMsg());
        // Both kinds are redrawn because one change can move a case between them: from
        // WaitArriveCrime to Inquiry it leaves the to-tip bubbles and joins the deal bubbles.
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnEMCaseStatusChanged_Args, _ => { RefreshDealBubs(); RefreshToTipBubs(); });
    }

    protected override void OnDestroy()
    {
        MEventCentre.RemoveListener(this);
        m_Tweener_Pps?.Kill();
        m_Tweener_AutoStartPps?.Kill();
    }

    /// <summary>
    /// Makes only what is missing, so a repeated call keeps the bubbles already pooled.
    /// </summary>
    protected override void MakeBubbleLists()
    {
        m_BubCaseCallerL ??= new();
        m_BubPFVehicleL ??= new();
        m_BubCaseDealL ??= new();
        m_BubPFToTipL ??= new();
    }

    protected override void RefreshOnShow()
    {
        RefreshUI();
        RefreshBubbles();
    }

    /// <summary>
    /// Covers the button, the ring and the banner; the bubbles are refreshed apart from it.
    /// </summary>
    public void RefreshUI()
    {
        RefreshWaitAlertBtn();
        RefreshWaitAlertPgs();
        RefreshFailedMsg();
    }

    protected override IEnumerator ILoopRefreshCasePgs() => CaseLoops.EverySecondFromNow(RefreshWaitAlertPgs);

    // ---- the button -----------------------------------------------------------------------------------------------

    protected override void RefreshWaitAlertBtn()
    {
        // The button stays on with no calls waiting; a tap then gives a message.
        m_UIBtn_WaitAlert?.Node.SetActive(true);
        var waiting = Run.GetAllWaitAlertCaseIns();
        // The icon goes in as a function because waiting[0] would throw on an empty list if it
        // were read here.
        CaseWaitAlertLook.Show(waiting.Count, () => waiting[0].GetCaseTypeIcon(), m_PPTxt_WaitNum, m_PPImg_Bg_False, m_PPImg_Bg_True, m_PPImg_Pgs, m_PPImg_Icon);
    }

    protected override void RefreshWaitAlertPgs()
    {
        // Killed before the checks, so the old fill stops even when no call is left to time.
        m_Tweener_Pps?.Kill();
        // Only a first call still in status None gets a fill; in other cases m_LastCaseIns stays
        // as it was.
        if (Run.GetFirstWaitAlertCaseIns() is not { } ins || ins.GetCurStatus() != ECaseStatus.None) return;
        var changed = ins != m_LastCaseIns;
        m_LastCaseIns = ins;
        m_Tweener_Pps = EMCaseLook.Fill(m_PPImg_Pgs, null, ins, changed);
    }

    void OnWaitAlertTap()
    {
        if (Run.GetFirstWaitAlertCaseIns() is { } ins)
        {
            // With the dispatch pop already open the tap is dropped, so the camera is not sent off
            // again under it.
            if (PopMgr.Instance.FindActive<Pop_EMCaseDispatchPF>() is not null) return;
            ins.FocusToCaseCrimeDispatchPF();
        }
        else UIMgr.ShowMessageCenter("Group_Case_1001", 1);
    }

    // ---- the mark of a call given up --------------------------------------------------------------------------------

    void RefreshFailedMsg()
    {
        var msg = Run.GetAMsgCase();
        // The same message again needs no redraw. Null is the exception: m_LastCaseMsg starts as
        // null, so a first refresh without a message must still hide the banner.
        if (ReferenceEquals(msg, m_LastCaseMsg))
        {
            if (msg is null) m_Tran_FailedMsg?.SetActive(false);
            return;
        }
        m_LastCaseMsg = msg;
        // Null and every type other than Failed hide the banner, so going from a failed message to
        // none switches it off.
        m_Tran_FailedMsg?.SetActive(msg is { msgType: ECaseMsgType.Failed });
    }

    // ---- the bubbles ----------------------------------------------------------------------------------------------

    protected override void RefreshCallerBubs() => Bind(m_BubCaseCallerL, Run.GetAllWaitAlertCaseIns(), m_BubCaseCallerPfb, (b, c) => b.Show(c));

    /// <summary>
    /// One bubble for each force the run returns, with no filter by status, unlike the case
    /// bubbles.
    /// </summary>
    protected override void RefreshVehicleBubs() => Bind(m_BubPFVehicleL, Run.GetAllPFData(), m_BubPFVehiclePfb, (b, pf) => b.Init(pf));

    protected override void RefreshDealBubs() => Bind(m_BubCaseDealL, Run.GetAllCaseDealIns(DealMask), m_BubCaseDealPfb, (b, c) => b.Show(c));

    /// <summary>
    /// This bubble takes its force and case through fields, and both must be set before RefreshUI,
    /// or a reused bubble would draw its previous case.
    /// </summary>
    protected override void RefreshToTipBubs() => Bind(m_BubPFToTipL, Run.GetAllCaseDealIns(ToTipMask), m_BubPFToTipPfb, (b, c) =>
    {
        b.m_PFCfg = c.GetCurPFCfg();
        b.m_TrackCaseIns = c;
        b.RefreshUI();
    });

    /// <summary>Item i takes bubble i (made from the template when there are not enough); the bubbles left over hide.</summary>
    void Bind<TBub, TItem>(List<TBub>? bubbles, List<TItem> items, Func<Node>? make, Action<TBub, TItem> init) where TBub : Component =>
        ShowBubbles(bubbles, items, make, (b, item) =>
        {
            // A reused bubble may have been hidden by an earlier refresh, so it is switched on
            // before init fills it.
            b.Node.SetActive(true);
            init(b, item);
        }, b => b.Node.SetActive(false));

    // ---- layout ---------------------------------------------------------------------------------------------------

    public static Node Make()
    {
        var root = Kit.Kit.Box(nameof(Group_EMCase_WaitAlert), 0, 0).Fill();
        // The templates are passed as functions, not as built nodes; Bind hands them on to make a
        // bubble when the pool runs short.
        var g = root.AddComponent(new Group_EMCase_WaitAlert
        {
            m_BubCaseCallerPfb = Bub_EMCaseCaller.Make, m_BubPFVehiclePfb = Bub_EMCasePFVehicle.Make,
            m_BubCaseDealPfb = Bub_EMCaseDeal.Make, m_BubPFToTipPfb = Bub_EMCasePFToTip.Make,
        });
        g.m_Tran_BubCaseCallerCont = CaseBubbleLayer.Make();

        // The waiting calls, at the right edge above the bottom bar.
        var btn = Kit.Kit.Box("WaitAlert", 112, 112).Anchored(Anchor.BottomRight).At(-14, 170);
        var none = Kit.Kit.Sprite("BgFalse", CaseArt.Piece("case_alert_none"), 112, 112);
        // Starts hidden, as does the type icon, so the button looks like "no calls" until the
        // first refresh.
        var some = Kit.Kit.Sprite("BgTrue", CaseArt.Piece("case_alert_some"), 112, 112).Hidden();
        (g.m_PPImg_Bg_False, g.m_PPImg_Bg_True) = (none, some);
        // Nearly invisible at alpha 0.01 and as large as the button; it is added last, over the
        // pictures, and takes the tap for all of them.
        var hit = Kit.Kit.Sprite("Btn", CaseArt.Piece("case_ring"), 112, 112, new Color(1, 1, 1, 0.01f));
        g.m_UIBtn_WaitAlert = Kit.Kit.MakeButton(hit);
        // A radial fill that starts at 0, so the ring is empty until a refresh fills it.
        var ring = Kit.Kit.Sprite("Pgs", CaseArt.Piece("case_ring"), 100, 100);
        g.m_PPImg_Pgs = ring.GetComponent<Image>()!;
        (g.m_PPImg_Pgs.Type, g.m_PPImg_Pgs.FillMethod, g.m_PPImg_Pgs.FillAmount) = (ImageType.Filled, FillMethod.Radial360, 0);
        var type = CaseArt.IconNode("case_theft", 40, "Icon").At(30, 30).Hidden();
        g.m_PPImg_Icon = type.GetComponent<Image>();
        var count = Kit.Kit.Sprite("CountPill", "pill_dark", 56, 38).At(0, -52)
            .With(Kit.Kit.Literal("", 50, 34, Theme.Number, TextStyle.OnColor).Keep(out g.m_PPTxt_WaitNum));
        btn.With(none, some, ring, type, count, hit);

        // A call given up: a red banner under the top board.
        var failed = Kit.Kit.Sprite("FailedMsg", CaseArt.Piece("case_banner"), 380, 92, Theme.Danger).Anchored(Anchor.Top).At(0, -186).Hidden();
        failed.With(CaseArt.IconNode("case_alert_some", 64).At(-150, 0),
            Kit.Kit.Text("Group_Case_1003", 270, 60, Theme.Body, TextStyle.OnColor).At(36, 0));
        g.m_Tran_FailedMsg = failed;

        // The bubble layer goes in first, so the button and the banner come after it and lie over
        // the bubbles.
        root.With(g.m_Tran_BubCaseCallerCont, btn, failed);
        g.m_UIBtn_WaitAlert.SetOnClick(g.OnWaitAlertTap);
        return root;
    }
}
