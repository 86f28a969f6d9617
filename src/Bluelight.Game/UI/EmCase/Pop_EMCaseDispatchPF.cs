using Bluelight.Game.Core.Sdk;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.EmCase;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.UI.EmCase;

/// <summary>
/// Sends one of the inquiry's forces to a waiting call: the case with its difficulty, call time and clues over the
/// lit crime, a step through every waiting call, the forces of the kind it needs with their chances, and Dispatch.
/// The shown case's timer is held while it shows; closing puts its site back, lets it run and flies the camera home.
/// </summary>
public sealed partial class Pop_EMCaseDispatchPF : CaseDispatchPopBase<EMCaseIns, EMCasePFData>
{
    public sealed class OpenArgs
    {
        public EMCaseIns? caseIns;
        public Pop_EMCaseDispatchPF_Strategy? strategy;
    }

    public Pop_EMCaseDispatchPF_Strategy? m_Strategy;
    public Action? m_OnCloseCall;
    public Vector3? m_OnCloseCamBackPos;
    public readonly List<Sol_EMCaseDot> m_AllCaseDotL = new();
    public readonly List<EMCasePFData> m_PFCfgL = new();
    public readonly List<Sol_EMCaseDispatchPF> m_SelectPFL = new();
    public string m_ReqPFTypeIcon = "";
    public EMCaseIns? m_LastCaseIns;
    Tween? m_Tweener_Pps;
    // The force just sent from this pop: the flight back on closing shows its car and the call.
    EMCasePFData? m_Sent;

    static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    public static Pop_EMCaseDispatchPF? Open(EMCaseIns caseIns) =>
        PopMgr.Instance.Open<Pop_EMCaseDispatchPF>(new OpenArgs { caseIns = caseIns, strategy = Pop_EMCaseDispatchPF_Strategy.For(Run.mode) }, false);

    public Pop_EMCaseDispatchPF SetOnCloseCall(Action? call) { m_OnCloseCall = call; return this; }
    public Pop_EMCaseDispatchPF SetOnCloseCamPos(Vector3? pos) { m_OnCloseCamBackPos = pos; return this; }

    /// <summary>The slot of a force in the row, for a lesson's hand.</summary>
    public Sol_EMCaseDispatchPF? GetTargetSol(string pfID) => m_SelectPFL.FirstOrDefault(s => s.Node.ActiveSelf && s.pfCfg?.ID == pfID);

    // ---- life -----------------------------------------------------------------------------------------------------

    public override void Init(object? data)
    {
        m_Strategy = (data as OpenArgs)?.strategy;
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Left.SetOnClick(() => Step(-1));
        m_UIBtn_Right.SetOnClick(() => Step(1));
        m_UIBtn_Yes.SetOnClick(OnYes);
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnEMCaseAddAlertIns_Args, _ => OnWaitingChanged(null));
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnEMCaseRemoveAlertIns_Args, a => OnWaitingChanged(a._obj as EMCaseIns));
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        var args = data as OpenArgs;
        m_CaseIns = args?.caseIns;
        m_Sent = null;
        m_Strategy ??= args?.strategy ?? Pop_EMCaseDispatchPF_Strategy.For(Run.mode);
        PrepareData();
    }

    public override void RefreshUI(object? data)
    {
        RefreshDots();
        Show_CaseInfo();
        RefreshForces();
        if (m_CurSelectPF is null) StopPulse(); else StartPulse();
        HideMask();
        HighlightCrimeSite();
    }

    protected override void OnEnable() => TopResCT.ins?.LiftOver(this);

    protected override void OnDisable()
    {
        TopResCT.ins?.RecoverTopGroupOrder();
        m_Tweener_Pps?.Kill();
        StopPulse();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        LightOff_CrimeSite();
        var call = m_OnCloseCall;
        m_OnCloseCall = null;
        call?.Invoke();
        if (m_OnCloseCamBackPos is { } back && View_EMCase.GetCitySceneCam() is { } cam)
        {
            if (m_Sent is { } pf && m_CaseIns is { } sentTo)
                back = sentTo.ReturnShowingTrip(cam, back, EMCaseScene.Current?.FindPFVehicleIns(pf.ID)?.Node);
            Economy.Pop_Mask? mask = null;
            cam.SceneCamFocusTargetPosScaleMax(back, 0.3f, () => mask = Economy.Pop_Mask.Open(), () => { if (mask.IsAlive()) mask!.Close(); });
        }
    }

    public override void OnRecycled() => MEventCentre.RemoveListener(this);

    // ---- data -----------------------------------------------------------------------------------------------------

    void PrepareData()
    {
        RebuildWaitingList();
        m_PFCfgL.Clear();
        m_ReqPFTypeIcon = "";
        if (m_CaseIns?.GetCaseTypeCfg()?.GetReqPFTypeCfg() is { } type)
        {
            m_ReqPFTypeIcon = type.IconRes;
            m_PFCfgL.AddRange(Run.FindBuildPFData(type.ID));
        }
        if (m_CurSelectPF is not null && Run.IsDealCase(m_CurSelectPF.ID, out _)) m_CurSelectPF = null;
        m_CurSelectPF ??= OnlyFreeForce();
    }

    // A call that only one free patrol can take has that patrol chosen already: "Choose a patrol first" under a row
    // with a single card asked the player for a choice they did not have. Where several are free, the player picks.
    protected override bool KeepsChoice(EMCasePFData pf) => pf == OnlyFreeForce();

    EMCasePFData? OnlyFreeForce()
    {
        var free = m_PFCfgL.Where(p => !Run.IsDealCase(p.ID, out _)).Take(2).ToList();
        return free.Count == 1 ? free[0] : null;
    }

    protected override IEnumerable<EMCaseIns> WaitingCalls() => Run.GetAllWaitAlertCaseIns().OrderBy(c => c.data.m_CreateOrder);

    // ---- stepping through the calls ---------------------------------------------------------------------------------

    protected override void ChangeCase(EMCaseIns target)
    {
        if (m_CaseIns is { } old)
        {
            old.ResetCrimeSitePos();
            old.curStatusCtrl?.Resume();
        }
        m_CaseIns = target;
        target.curStatusCtrl?.Pause();
        m_OnCloseCall = () =>
        {
            if (m_CaseIns is not { } cur) return;
            cur.ResetCrimeSitePos();
            cur.curStatusCtrl?.Resume();
        };
        LightOff_CrimeSite();
        Hide_CaseInfo();
        ShowMask();
        target.FocusToCaseCrime(() =>
        {
            if (!Node.ActiveInHierarchy) return;
            HideMask();
            PrepareData();
            RefreshUI(null);
        });
    }

    // ---- the forces -----------------------------------------------------------------------------------------------

    protected override Node? DiffPulseNode => m_RTran_DiffCont;

    void OnYes()
    {
        if (m_CurSelectPF is not { } pf)
        {
            // With every patrol of the kind out on a call there is nothing to choose: the player is told why instead.
            var allBusy = m_PFCfgL.Count > 0 && m_PFCfgL.All(p => Run.IsDealCase(p.ID, out _));
            UIMgr.ShowMessageCenter(allBusy ? "Pop_CaseDispatchPF_1009" : "Pop_EMCaseDispatchPF_1003");
            return;
        }
        if (Run.IsDealCase(pf.ID, out _)) return;
        DispatchPFSuc(pf);
    }

    /// <summary>Closes first, then sends: the closing lets the case run again, so the send starts from a running case.</summary>
    public void DispatchPFSuc(EMCasePFData pf)
    {
        if (m_CaseIns is not { } ins) return;
        m_Sent = pf;
        Close();
        ins.DispatchPF(pf);
    }

    // ---- drawing --------------------------------------------------------------------------------------------------

    protected override void RefreshDots()
    {
        var index = m_CaseIns is null ? -1 : m_AllWaitAlertCaseL.IndexOf(m_CaseIns);
        var cur = Math.Max(0, index);
        m_UIBtn_Left?.Node.SetActive(cur > 0);
        m_UIBtn_Right?.Node.SetActive(cur < m_AllWaitAlertCaseL.Count - 1);
        CaseDispatchParts.ShowPooled(m_AllCaseDotL, m_AllWaitAlertCaseL, NewDot, (dot, ins, i) => dot.Show(ins, i == index));
        LayoutDots();
    }

    public void Show_CaseInfo()
    {
        if (m_CaseIns is not { } ins) return;
        m_Tran_CaseInfo?.SetActive(true);
        if (m_PPImg_Icon is not null) m_PPImg_Icon.Sprite = CaseArt.Icon(ins.GetCaseTypeIcon());
        if (m_PPImg_IconBg is not null) m_PPImg_IconBg.Color = ins.GetCaseTypeColor();
        if (m_PPTxt_CaseLv is not null) m_PPTxt_CaseLv.Text = ins.data.m_CaseDiffLv.ToString(CultureInfo.InvariantCulture);
        if (m_PPTxt_CaseName is not null) m_PPTxt_CaseName.Text = ins.GetCaseCfg().m_NameID.ToLanguage();
        m_ImgTxt_Rwd?.SetText(RewardText(ins));
        PlaceSiteAndPanel(ins);
        m_LastCaseIns = null;
        CaseLoops.Restart(this, "ILoopRefreshCasePgs", ILoopRefreshCasePgs());
    }

    public void Hide_CaseInfo() => m_Tran_CaseInfo?.SetActive(false);

    string RewardText(EMCaseIns ins)
    {
        var clues = ins.GetCaseLvCfg()?.m_RwdClue ?? 0;
        if (clues < 1 || Run.clueBagItem is null || m_Strategy is null) return "";
        return m_Strategy.GetRwdDesID().ToLanguageFormat(CaseDispatchParts.InlineIcon(Run.clueBagItem.IconRes), clues.ToString(CultureInfo.InvariantCulture));
    }

    IEnumerator ILoopRefreshCasePgs() => CaseLoops.EverySecond(RefreshCasePgs);

    void RefreshCasePgs()
    {
        m_Tweener_Pps?.Kill();
        if (m_CaseIns is not { } ins) return;
        var changed = ins != m_LastCaseIns;
        m_LastCaseIns = ins;
        if (m_PPTxt_DealCaseDur is not null) m_PPTxt_DealCaseDur.Text = EMCaseLook.TimeLeft(ins);
        m_Tweener_Pps = EMCaseLook.Fill(m_PPImg_Pgs, null, ins, changed);
    }

    protected override void RefreshForces()
    {
        m_ImgTxt_CanSelectPFTip?.SetText("Pop_EMCaseDispatchPF_1001_F1".ToLanguageFormat(CaseDispatchParts.InlineIcon(m_ReqPFTypeIcon)));
        CaseDispatchParts.ShowPooled(m_SelectPFL, m_PFCfgL, NewCell, (cell, pf, _) =>
        {
            // Named after the force it shows, so a script or a lesson can point at a force's card.
            cell.Node.Name = pf.ID;
            cell.Show(pf, m_CaseIns, pf == m_CurSelectPF, OnSelectPF);
        });
        LayoutCells();
        var none = m_PFCfgL.Count == 0;
        m_Tran_Bottom_PF?.SetActive(!none);
        m_Tran_Bottom_NoPF?.SetActive(none);
        if (none) return;
        var selected = m_CurSelectPF is not null;
        m_PPImg_Yes_True?.SetActive(selected);
        m_PPImg_Yes_False?.SetActive(!selected);
        m_Tran_PFDealInfo?.SetActive(selected);
        if (selected && m_PPTxt_DealNeedTime is not null) m_PPTxt_DealNeedTime.Text = DealTimeText(m_CaseIns?.GetCaseLvCfg(), m_CurSelectPF!);
    }

    /// <summary>The inquiry time a force would need: "--" when unknown, with the speed-up's saving when it is on.</summary>
    public static string DealTimeText(EMCaseLvData? lv, EMCasePFData pf)
    {
        var t = lv is null ? -1f : EMCaseProcedureMgr.GetTargetCaseLvInquiryDur(lv, pf);
        if (float.IsNaN(t) || t < 0) return "--";
        var shown = Tools.FormatSeconds(t);
        if (!Run.m_IsOnCaseDealTimeBuff) return shown;
        var saved = Tools.FormatSeconds((float)Math.Ceiling(t * (Run.m_CaseDealTimeBuff - 1)));
        return shown + "<Color=#58fef1>(-" + saved + ")</Color>";
    }

    // ---- the mask and the crime's light -----------------------------------------------------------------------------

    public void ShowMask() => m_PPImg_Mask?.Node.SetActive(true);
    public void HideMask() => m_PPImg_Mask?.Node.SetActive(false);

    public Pop_EMCaseDispatchPF() : base("EMCaseDispatch") { }

    protected override CaseSite? ShownSite => m_CaseIns?.crimeSite;
    protected override Camera? CrimeCamera => View_EMCase.GetCitySceneCam()?.targetCam;
    protected override RawImage? CrimePicture => m_RImg_Light;

    public void LightOff_CrimeSite() => StopHighlight();
    public void OnDestroy_CrimeSite() => ReleaseHighlight();

    void PlaceSiteAndPanel(EMCaseIns ins) => CaseDispatchParts.PlaceSiteAndPanel(View_EMCase.GetCitySceneCam(), ins.crimeSite, m_Tran_CaseInfo);
}
