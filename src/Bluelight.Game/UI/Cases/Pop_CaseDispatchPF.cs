using Bluelight.Game.Core.Sdk;
using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// The pop in which the player sends a patrol force to a waiting case: the case with its reward and time left,
/// a step through every waiting case, the built forces of the type it needs with their chances, and Dispatch.
/// The shown case is held still while the pop shows it.
/// </summary>
public sealed partial class Pop_CaseDispatchPF : CaseDispatchPopBase<CaseIns, PFCfgsItem>
{
    ECaseDispatchSourceType m_CaseDispatchSourceType;
    Action<float, PFCfgsItem?>? m_OnCloseCall;
    // The force just sent from this pop: the flight back on closing shows its car setting off with the call.
    PFCfgsItem? m_Sent;
    float m_CamCancelDur = 0.3f;
    readonly List<Sol_CaseDot> m_AllCaseDotL = new();
    readonly List<PFCfgsItem?> m_PFCfgL = new();
    readonly List<Sol_CaseDispatchPF> m_SelectPFL = new();
    string m_ReqPFTypeIcon = "";
    Pop_CommonTip? m_PCTLowerTipPop;

    static CaseObserver Observer => GameObserverMgr.Instance.CaseObserver;

    public static Pop_CaseDispatchPF? Open(CaseIns caseIns) => PopMgr.Instance.Open<Pop_CaseDispatchPF>(caseIns, false);

    public Pop_CaseDispatchPF SetCaseDispatchSourceType(ECaseDispatchSourceType type) { m_CaseDispatchSourceType = type; return this; }
    /// <summary>What runs as the pop closes, given the camera's return duration and the force just sent (null when
    /// the pop closes without sending one).</summary>
    public Pop_CaseDispatchPF SetOnCloseCall(Action<float, PFCfgsItem?>? call) { m_OnCloseCall = call; return this; }

    public UIButton? m_UIBtn_Yes => m_BtnYes;
    public Sol_CaseDispatchPF? GetFirstActiveSol() => m_SelectPFL.FirstOrDefault(s => s.Node.ActiveSelf && s.pfCfg is not null);
    public Sol_CaseDispatchPF? GetTargetSol(string pfID) => m_SelectPFL.FirstOrDefault(s => s.Node.ActiveSelf && s.pfCfg?.ID == pfID);

    // ---- life -----------------------------------------------------------------------------------------------------

    public override void Init(object? data)
    {
        m_BtnClose!.SetOnClick(Close);
        m_BtnLeft!.SetOnClick(() => Step(-1));
        m_BtnRight!.SetOnClick(() => Step(1));
        m_BtnYes!.SetOnClick(OnYes);
        m_BtnCreate!.SetOnClick(OnCreateForce);
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseAddAlertIns_Args, _ => OnWaitingChanged(null));
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseRemoveAlertIns_Args, a => OnWaitingChanged(a._obj as CaseIns));
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(this, MEventType.OnDispatchPF_Args, OnDispatchPF);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_CaseIns = data as CaseIns;
        m_CamCancelDur = 0.3f;
        m_Dispatched = false;
        m_Sent = null;
        RebuildWaitingList();
        BuildForceList();
    }

    public override void RefreshUI(object? data)
    {
        RefreshDots();
        RefreshCasePanel();
        RefreshForces();
        m_Mask?.SetActive(false);
        HighlightCrimeSite();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        if (m_PCTLowerTipPop.IsAlive()) m_PCTLowerTipPop.Close();
        m_PCTLowerTipPop = null;
        StopPulse();
        StopHighlight();
        ResumeCase(m_CaseIns);
        m_OnCloseCall?.Invoke(m_CamCancelDur, m_Sent);
        m_OnCloseCall = null;
    }

    public override void OnRecycled() => MEventCentre.RemoveListener(this);

    // The base stops hearing language changes here: without it every dispatch pop ever opened stayed reachable.
    protected override void OnDisable()
    {
        base.OnDisable();
        StopPulse();
    }

    // ---- the waiting cases ----------------------------------------------------------------------------------------

    protected override IEnumerable<CaseIns> WaitingCalls() => Observer.GetAllWaitAlertCaseIns().OrderBy(c => c.m_Data.CreateTS);

    void OnDispatchPF(OnCommonDictionaryObjArgs args)
    {
        if (!Node.ActiveInHierarchy || args.m_DataDic.GetValueOrDefault("isAutoDispatch") is not true) return;
        if (args.m_DataDic.GetValueOrDefault("pfCfg") is not PFCfgsItem pf || pf != m_CurSelectPF) return;
        m_CurSelectPF = null;
        StopPulse();
        BuildForceList();
        RefreshForces();
    }

    protected override void ChangeCase(CaseIns target)
    {
        ResumeCase(m_CaseIns);
        m_CaseIns = target;
        target.curStatusCtrl?.Pause();
        StopHighlight();
        m_CasePanel?.SetActive(false);
        m_Mask?.SetActive(true);
        target.FocusToCaseCrime(0.3f, () =>
        {
            if (!Node.ActiveInHierarchy) return;
            m_Mask?.SetActive(false);
            OnOpenSameData();
        });
    }

    void OnOpenSameData()
    {
        RebuildWaitingList();
        BuildForceList();
        RefreshUI(m_CaseIns);
    }

    /// <summary>The case goes on: its site back in place and its call timer running, unless a lock holds it.</summary>
    static void ResumeCase(CaseIns? ins)
    {
        if (ins is null) return;
        ins.ResetCrimeSitePos();
        if (!Observer.IsCaseLockedPF(ins, out _)) ins.curStatusCtrl?.Resume();
    }

    // ---- the forces -----------------------------------------------------------------------------------------------

    void BuildForceList()
    {
        m_PFCfgL.Clear();
        m_ReqPFTypeIcon = "";
        var pfType = m_CaseIns?.GetCaseTypeCfg()?.GetReqPFTypeCfg();
        if (pfType is not null)
        {
            m_ReqPFTypeIcon = pfType.IconRes;
            m_PFCfgL.AddRange(GameDataMgr._PFUserData?.FindBuildPFData(pfType.ID) ?? []);
            if (m_PFCfgL.Count is >= 1 and <= 4) m_PFCfgL.Add(null);
        }
        if (m_CurSelectPF is not null && GameDataMgr._PFUserData?.IsDealCase(m_CurSelectPF.ID, out _) == true) m_CurSelectPF = null;
    }

    protected override Node? DiffPulseNode => m_DiffCont;

    void OnYes()
    {
        if (m_CurSelectPF is not { } pf)
        {
            // With every patrol of the kind out on a call there is nothing to pick: the player is told why instead.
            UIMgr.ShowMessageCenter(AllForcesBusy() ? "Pop_CaseDispatchPF_1009" : "Pop_CaseDispatchPF_1007");
            return;
        }
        if (IsBusy(pf) || m_CaseIns is not { } ins) return;
        var chance = GameDataMgr._PFUserData?.GetPFDealCaseSucPCT(pf, ins.m_Data) ?? 0;
        if (chance <= 0)
        {
            m_PCTLowerTipPop = Pop_CommonTip.OpenPFToCaseLowerPCTTip()
                ?.SetAgreeAction(tip =>
                {
                    tip.Close();
                    m_PCTLowerTipPop = null;
                    Dispatch(ins, pf);
                })
                .SetCancelAction(tip =>
                {
                    tip.Close();
                    m_PCTLowerTipPop = null;
                });
            return;
        }
        Dispatch(ins, pf);
    }

    /// <summary>Closes first, then sends: the case is resumed by the closing, so the send starts from a running case.</summary>
    void Dispatch(CaseIns ins, PFCfgsItem pf)
    {
        var source = m_CaseDispatchSourceType;
        m_Dispatched = true;
        m_Sent = pf;
        Close();
        ins.DispatchPF(pf, source, false);
    }

    static bool IsBusy(PFCfgsItem pf) => GameDataMgr._PFUserData?.IsDealCase(pf.ID, out _) == true;

    bool AllForcesBusy() => m_PFCfgL.Any(pf => pf is not null) && m_PFCfgL.All(pf => pf is null || IsBusy(pf));

    void OnCreateForce()
    {
        m_CamCancelDur = 0;
        Close();
        CaseLinks.JumpToBuildForce();
    }

    // ---- drawing --------------------------------------------------------------------------------------------------

    protected override void RefreshDots()
    {
        var index = m_CaseIns is null ? -1 : m_AllWaitAlertCaseL.IndexOf(m_CaseIns);
        m_BtnLeft?.Node.SetActive(index > 0);
        m_BtnRight?.Node.SetActive(index >= 0 && index < m_AllWaitAlertCaseL.Count - 1);
        CaseDispatchParts.ShowPooled(m_AllCaseDotL, m_AllWaitAlertCaseL, NewDot, (dot, ins, i) => dot.Show(ins, i == index));
        LayoutDots();
    }

    void RefreshCasePanel()
    {
        if (m_CaseIns is not { } ins) return;
        m_CasePanel?.SetActive(true);
        var doubled = GameDataMgr._CityUserData?.IsInDoubleTime() == true;
        m_DoubleMark?.SetActive(doubled);
        if (doubled && m_DoubleText is not null) m_DoubleText.Text = "x" + (GameDataMgr._AffectUserData?.GetDoubleValue() ?? 2);
        if (m_TypeIcon is not null) m_TypeIcon.Sprite = CaseArt.Icon(ins.GetCaseTypeIcon());
        if (m_TypeBack is not null) m_TypeBack.Color = ins.GetCaseTypeColor();
        if (m_CaseName is not null) m_CaseName.Text = (ins.GetCaseCfg()?.NameID ?? "").ToLanguage();
        if (m_LevelText is not null) m_LevelText.Text = "Pop_CaseDispatchPF_1002_F1".ToLanguageFormat(ins.m_Data.CaseDiffLv);
        var award = ins.GetCaseLvCfg()?.AwardGoods.FirstOrDefault();
        m_RewardRow?.SetActive(award is not null);
        m_RewardText?.SetText(award is null ? "" :
            "Pop_CaseDispatchPF_1006_F2".ToLanguageFormat(CaseDispatchParts.InlineIcon(Bag.GetGoods(award.GoodsID).IconRes), award.GoodsAmount.ShownNumbers()));
        PlaceSiteAndPanel(ins);
        CaseLoops.Restart(this, "ILoopRefreshCasePgs", ILoopRefreshCasePgs());
    }

    IEnumerator ILoopRefreshCasePgs() => CaseLoops.EverySecond(() =>
    {
        if (m_CaseIns is { } ins && m_TimeText is not null)
        {
            var left = (int)Math.Max(0, Math.Ceiling(ins.GetCurStatusDur() - ins.GetCurStatusPassTime()));
            m_TimeText.Text = TimeHelper.FormatTime1(left);
        }
    });

    protected override void RefreshForces()
    {
        var empty = m_PFCfgL.Count == 0;
        m_ListPart?.SetActive(!empty);
        m_NoForcePart?.SetActive(empty);
        // With no force to send, Build one is the only way on: Dispatch would offer what cannot be done.
        m_BtnYes?.Node.SetActive(!empty);
        m_TipText?.SetText("Pop_CaseDispatchPF_1005_F1".ToLanguageFormat(CaseDispatchParts.InlineIcon(m_ReqPFTypeIcon)));
        CaseDispatchParts.ShowPooled(m_SelectPFL, m_PFCfgL, NewCell,
            (cell, pf, _) => cell.Show(pf, m_CaseIns, pf is { } p && p == m_CurSelectPF, OnSelectPF, OnCreateForce));
        LayoutCells();
        var selected = m_CurSelectPF is { } chosen && !IsBusy(chosen);
        // Without a free force chosen the button is greyed, face and word, so it reads as switched off; a tap then
        // says what is missing. A tint of the green face alone still read as a button to press.
        CaseDispatchParts.ShowSendable(m_BtnYes, selected);
        m_DealInfo?.SetActive(selected && !empty);
        if (selected && m_CaseIns?.GetCaseLvCfg() is { } lv && m_DealTime is not null)
        {
            var dur = GameDataMgr.CaseLvCfgs?.GetTargetCaseLvInquiryDur(lv, m_CurSelectPF) ?? -1;
            m_DealTime.Text = dur < 0 ? "--" : Tools.FormatSeconds(dur);
        }
    }
}
