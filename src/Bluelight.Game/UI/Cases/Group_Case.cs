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
    Tween? m_Tweener_Pps, m_Tweener_AutoStartPps;
    CaseIns? m_LastCaseIns;

    Node? m_Tran_AutoAlert, m_Tran_FailedMsg, m_Tran_AutoAlertFailed;
    Image? m_AutoPgs, m_AutoCaptain, m_FailedCaptain;
    CaseMsg? m_LastCaseMsg;

    Node? m_SideCont;
    readonly List<Sol_CaseSide> m_CaseSideRpcL = new();
    readonly List<CaseSideMsg> m_CaseSideMsgL = new();

    List<Bub_CaseCaller>? m_CallerL;
    List<Bub_PFVehicle>? m_VehicleL;
    List<Bub_CaseDeal>? m_DealL;
    List<Bub_PFToTip>? m_ToTipL;
    bool m_Subscribed;

    static CaseObserver Observer => GameObserverMgr.Instance.CaseObserver;

    /// <summary>The wait-alert button's icon of the first waiting case's kind; a jump's hand points at it.</summary>
    public Image? m_PPImg_Icon => m_TypeIcon;

    public Bub_CaseCaller? GetBub_CaseCaller(CaseIns ins) => m_CallerL?.FirstOrDefault(b => b.Node.ActiveSelf && b.trackCase == ins);
    public Bub_CaseDeal? GetBub_CaseDeal(CaseIns ins) => m_DealL?.FirstOrDefault(b => b.Node.ActiveSelf && b.trackCase == ins);
    public Bub_PFVehicle? GetBub_PFVehicle(string pfID) => m_VehicleL?.FirstOrDefault(b => b.pfCfg?.ID == pfID);
    public IReadOnlyList<Bub_CaseCaller> callerBubbles => m_CallerL ?? [];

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
        if (m_Subscribed) return;
        m_Subscribed = true;
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseAddAlertIns_Args, _ => OnWaitingChanged());
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseRemoveAlertIns_Args, _ => OnWaitingChanged());
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseAddMsg_Args, _ => RefreshCaseMsg());
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseRemoveMsg_Args, _ => RefreshCaseMsg());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPFBuild_Args, _ => RefreshVehicleBubs());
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
        CaseWaitAlertLook.Show(waiting.Count, () => waiting[0].GetCaseTypeIcon(), m_Count, m_BgNone, m_BgSome, m_PgsImg, m_TypeIcon);
    }

    protected override void RefreshWaitAlertPgs()
    {
        m_Tweener_Pps?.Kill();
        if (Observer.GetFirstWaitAlertCaseIns() is not { } first || first.GetCurStatus() != ECaseStatus.None || m_PgsImg is null) return;
        var changed = first != m_LastCaseIns;
        m_LastCaseIns = first;
        var dur = Math.Max(1f, first.GetCurStatusDur());
        if (changed) m_PgsImg.FillAmount = first.GetCurStatusPassTime() / dur;
        m_Tweener_Pps = m_PgsImg.TweenFill((first.GetCurStatusPassTime() + 1) / dur, 1f).SetEase(Ease.Linear);
    }

    void OnWaitAlertTap()
    {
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
        if (PopMgr.Instance.FindActive<Pop_CaseDispatchPF>() is not null || PopMgr.Instance.FindActive<Economy.Pop_Mask>() is not null) return;
        if (ins.GetCurStatus() != ECaseStatus.None) return;
        ins.FocusToCaseCrimeDispatchPFCancelOnlyScale(ECaseDispatchSourceType.UI, 0.3f);
    }

    // ---- the message banner ---------------------------------------------------------------------------------------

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

    // ---- side entries ---------------------------------------------------------------------------------------------

    void RefreshCaseSideMsgUI()
    {
        m_CaseSideMsgL.Clear();
        m_CaseSideMsgL.AddRange(Observer.GetAllSideCaseMsg().Take(4));
        var firstGame = m_CaseSideMsgL.FirstOrDefault(m => m.msgType == ECaseSideMsgType.PlayGame && Observer.FindCaseIns(m.caseData.InsID) is not null);
        for (var i = 0; i < m_CaseSideMsgL.Count; i++)
        {
            if (i >= m_CaseSideRpcL.Count)
            {
                var cell = Sol_CaseSide.Make();
                m_SideCont!.With(cell);
                cell.Rect().AnchoredPosition = new Vector2(0, -i * 96);
                m_CaseSideRpcL.Add(cell.GetComponent<Sol_CaseSide>()!);
            }
            m_CaseSideRpcL[i].Node.SetActive(true);
            m_CaseSideRpcL[i].Show(m_CaseSideMsgL[i]);
            m_CaseSideRpcL[i].RefreshUI();
        }
        for (var i = m_CaseSideMsgL.Count; i < m_CaseSideRpcL.Count; i++) m_CaseSideRpcL[i].Node.SetActive(false);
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
        var cases = Observer.GetAllCaseDealIns(ECaseStatus.WaitArriveCrime | ECaseStatus.WaitArriveArrest).Where(c => c.GetCurPFCfg() is not null).ToList();
        Fill(m_ToTipL, cases, Bub_PFToTip.Make, (b, c) => b.Show(c.GetCurPFCfg()!, c), b => b.Hide());
    }

    /// <summary>Bubbles by position: reused, made when more are needed, surplus ones hidden (a bubble shows itself).</summary>
    void Fill<TBub, TItem>(List<TBub> bubbles, IReadOnlyList<TItem> items, Func<Node> make, Action<TBub, TItem> show, Action<TBub> hide)
        where TBub : CaseBubble => ShowBubbles(bubbles, items, make, show, hide);

    // ---- layout ---------------------------------------------------------------------------------------------------

    /// <summary>The group over the whole city screen; it takes no taps itself, only its pieces do.</summary>
    public static Node Make()
    {
        var root = Kit.Kit.Box("Group_Case", 0, 0).Fill();
        var g = root.AddComponent(new Group_Case());
        g.m_Tran_BubCaseCallerCont = CaseBubbleLayer.Make();

        // The wait-alert button, under the city's right column of feature buttons, just above the tabs.
        var btn = Kit.Kit.Box("WaitAlert", 112, 112).Anchored(Anchor.BottomRight).At(-14, 176);
        var none = Kit.Kit.Sprite("BgNone", CaseArt.Piece("case_alert_none"), 112, 112);
        var some = Kit.Kit.Sprite("BgSome", CaseArt.Piece("case_alert_some"), 112, 112).Hidden();
        g.m_BgNone = none;
        g.m_BgSome = some;
        var hit = Kit.Kit.Sprite("Btn", CaseArt.Piece("case_ring"), 112, 112, new Color(1, 1, 1, 0.01f));
        g.m_UIBtn_WaitAlert = Kit.Kit.MakeButton(hit);
        var ring = Kit.Kit.Sprite("Pgs", CaseArt.Piece("case_ring"), 100, 100);
        g.m_PgsImg = ring.GetComponent<Image>();
        g.m_PgsImg!.Type = ImageType.Filled;
        g.m_PgsImg.FillMethod = FillMethod.Radial360;
        g.m_PgsImg.FillAmount = 0;
        var type = CaseArt.IconNode("case_theft", 40, "TypeIcon").At(30, 30).Hidden();
        g.m_TypeIcon = type.GetComponent<Image>();
        var count = Kit.Kit.Sprite("CountPill", "pill_dark", 56, 38).At(0, -52);
        count.With(Kit.Kit.Literal("", 50, 34, Theme.Number, TextStyle.OnColor).Keep(out g.m_Count));
        btn.With(none, some, ring, type, count, hit);

        // The message banner, top of the screen below the counters and between the two columns of feature buttons.
        const float bannerW = 380, face = -(bannerW / 2 - 40), words = 36, wordsW = bannerW - 110;
        var banner = Kit.Kit.Box("CaseMsg", bannerW, 92).Anchored(Anchor.Top).At(0, -230);
        g.m_Tran_AutoAlert = Kit.Kit.Sprite("AutoAlert", CaseArt.Piece("case_banner"), bannerW, 92, Theme.Blue).Hidden();
        var autoFace = Kit.Kit.Portrait(70, Theme.Blue, "", out var autoCaptain).At(face, 0);
        g.m_AutoCaptain = autoCaptain;
        var autoBar = Kit.Kit.Sprite("BarBack", "bar_back", wordsW - 20, 22).At(words, -20);
        var autoFill = Kit.Kit.Sprite("Pgs", "bar_fill_green", wordsW - 28, 14);
        g.m_AutoPgs = autoFill.GetComponent<Image>();
        g.m_AutoPgs!.Type = ImageType.Filled;
        g.m_AutoPgs.FillMethod = FillMethod.Horizontal;
        autoBar.With(autoFill);
        g.m_Tran_AutoAlert.With(autoFace, Kit.Kit.Text("Group_Case_1002", wordsW, 36, Theme.Body, TextStyle.OnColor).At(words, 16), autoBar);
        g.m_Tran_FailedMsg = Kit.Kit.Sprite("FailedMsg", CaseArt.Piece("case_banner"), bannerW, 92, Theme.Danger).Hidden();
        g.m_Tran_FailedMsg.With(Kit.Kit.Icon(CaseArt.Piece("case_alert_some"), 64).At(face, 0), Kit.Kit.Text("Group_Case_1003", wordsW, 60, Theme.Body, TextStyle.OnColor).At(words, 0));
        g.m_Tran_AutoAlertFailed = Kit.Kit.Sprite("AutoAlertFailed", CaseArt.Piece("case_banner"), bannerW, 92, Theme.Reward).Hidden();
        var failedFace = Kit.Kit.Portrait(70, Theme.Blue, "", out var failedCaptain).At(face, 0);
        g.m_FailedCaptain = failedCaptain;
        g.m_Tran_AutoAlertFailed.With(failedFace, Kit.Kit.Text("Group_Case_1004", wordsW, 60, Theme.Body, TextStyle.OnColor).At(words, 0));
        banner.With(g.m_Tran_AutoAlert, g.m_Tran_FailedMsg, g.m_Tran_AutoAlertFailed);

        // Side entries down the left edge, beside the column of feature buttons.
        g.m_SideCont = Kit.Kit.Box("Side", 200, 400).Anchored(Anchor.TopLeft).At(130, -420);

        root.With(g.m_Tran_BubCaseCallerCont, btn, banner, g.m_SideCont);
        g.m_UIBtn_WaitAlert.SetOnClick(g.OnWaitAlertTap);
        return root;
    }
}

/// <summary>One dispatched case's entry beside the map: its captain, then a game to play, the settled reward or the loss.</summary>
public sealed class Sol_CaseSide : SolBase
{
    public CaseSideMsg? caseSideMsg;
    public Image? m_PPImg_Gift;
    Image? m_Bg, m_Icon, m_Pgs;
    Node? m_PgsPart, m_Help, m_Lose;
    Label? m_Settle, m_Time;
    UIButton? m_Btn;
    Tween? m_Tweener_Pgs;
    public Color m_SucPCT100 = Color.Parse("#5BFFB5"), m_SucPCT0 = Color.Parse("#FF80A1"), m_SucPCT0_100 = Color.Parse("#F6BD60");

    public Image? giftImage => m_PPImg_Gift;
    public UIButton? btn => m_Btn;

    public void Show(CaseSideMsg msg)
    {
        caseSideMsg = msg;
        msg.OnShow();
        m_Tweener_Pgs?.Kill();
    }

    public void RefreshUI()
    {
        if (caseSideMsg is not { } msg) return;
        var data = msg.caseData;
        if (m_Bg is not null) m_Bg.Color = data.GetCaseTypeColor();
        var forces = GameDataMgr._PFUserData;
        if (m_Icon is not null)
            m_Icon.Sprite = CaseArt.Icon(forces?.HavePFCaptain(data.PFID, out var c) == true && c is not null
                ? c.GetPoliceSquareHeadIconRes() : forces?.GetCurPoliceCarCfg(data.PFID)?.IconRes ?? "");
        var type = msg.msgType;
        m_PgsPart?.SetActive(type == ECaseSideMsgType.PlayGame);
        m_Help?.SetActive(type == ECaseSideMsgType.PlayGame);
        CaseSideParts.ShowMarks(type, m_Settle, m_PPImg_Gift, m_Lose);
        StopRoutine("ILoopRefreshTimerUI");
        if (m_Settle is not null) m_Settle.Text = type == ECaseSideMsgType.Rwd ? "Sol_EMCaseSide_1001".ToLanguage() : "Sol_EMCaseSide_1003".ToLanguage();
        if (type == ECaseSideMsgType.PlayGame)
        {
            RefreshPgs(true);
            StartRoutine(ILoopRefreshTimerUI(), "ILoopRefreshTimerUI");
        }
    }

    IEnumerator ILoopRefreshTimerUI() => CaseLoops.EverySecond(() => RefreshPgs(false));

    void RefreshPgs(bool atOnce)
    {
        m_Tweener_Pgs?.Kill();
        if (caseSideMsg?.caseData is not { } data || m_Pgs is null || m_Time is null) return;
        if ((data.CaseStatus & (ECaseStatus.Inquiry | ECaseStatus.Arrest)) == 0)
        {
            m_Pgs.FillAmount = 0;
            m_Time.Text = "--:--";
            return;
        }
        var dur = Math.Max(1f, data.GetCurStatusDur());
        m_Time.Text = TimeHelper.FormatTime1(data.GetCurStatusSecondsLeft());
        if (atOnce) m_Pgs.FillAmount = data.GetCurStatusPassTime() / dur;
        m_Tweener_Pgs = m_Pgs.TweenFill((data.GetCurStatusPassTime() + 1) / dur, 1f).SetEase(Ease.Linear);
        var pct = data.GetCurSucPCT();
        m_Pgs.Color = pct < 1 ? m_SucPCT0 : pct > 99 ? m_SucPCT100 : m_SucPCT0_100;
    }

    protected override void OnDisable() => m_Tweener_Pgs?.Kill();

    void OnTap()
    {
        if (caseSideMsg is { msgType: ECaseSideMsgType.PlayGame } msg) CaseLinks.OpenCaseHelp(msg);
    }

    public static Node Make()
    {
        var root = Kit.Kit.Box("Sol_CaseSide", 200, 88);
        var sol = root.AddComponent(new Sol_CaseSide());
        var pgsPart = Kit.Kit.Box("Pgs", 100, 60).At(40, 0);
        var bar = Kit.Kit.Sprite("BarBack", "bar_back", 100, 20).At(0, -14);
        var fill = Kit.Kit.Sprite("Fill", CaseArt.Piece("case_bar_fill"), 92, 12);
        sol.m_Pgs = fill.GetComponent<Image>();
        sol.m_Pgs!.Type = ImageType.Filled;
        sol.m_Pgs.FillMethod = FillMethod.Horizontal;
        bar.With(fill);
        pgsPart.With(Kit.Kit.Literal("--:--", 100, 28, Theme.Small, TextStyle.OnColor).At(0, 12).Keep(out sol.m_Time), bar);
        sol.m_PgsPart = pgsPart;
        // The help mark sits on the card's corner, clear of the time.
        sol.m_Help = CaseArt.IconNode("case_help", 36, "Help").At(94, 40).Hidden();
        var cell = CaseSideParts.Cell(Kit.Kit.Icon("cash", 40, "Gift"), pgsPart, sol.m_Help);
        (sol.m_Bg, sol.m_Btn, sol.m_Icon) = (cell.back, cell.button, cell.face);
        (sol.m_Settle, sol.m_PPImg_Gift, sol.m_Lose) = (cell.settle, cell.gift, cell.lose);
        sol.m_Btn.SetOnClick(sol.OnTap);
        return root.With(cell.bg);
    }
}
