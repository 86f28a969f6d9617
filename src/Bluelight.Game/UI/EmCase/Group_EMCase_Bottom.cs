using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.EmCase;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

/// <summary>The bottom bar: the free forces against all (a tap lists them) and the speed-up for an ad.</summary>
public sealed class Group_EMCase_Bottom : GroupBase
{
    public UIButton? m_UIBtn_PF, m_UIBtn_ADSpeed;
    public Label? m_PPTxt_PFInfo, m_PPTxt_ADSpeedInfo, m_PPTxt_SpeedInfo;
    public Node? m_Tran_False, m_Tran_True;

    /// <summary>The reason the speed-up's ad is reported with.</summary>
    public const string SpeedAdReason = "加速办案";

    public string templateName => "GroupUI";
    static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    protected override void OnEnable()
    {
        m_UIBtn_PF.SetOnClick(() => Pop_EMCasePFList.Open());
        m_UIBtn_ADSpeed.SetOnClick(OnADSpeed);
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnEMCaseStatusChanged_Args, _ => RefreshPFInfo());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnADComplete_Args, _ => EndAdPause());
    }

    bool m_PausedForAd;

    protected override void OnDisable() => MEventCentre.RemoveListener(this);

    public void Show()
    {
        Node.SetActive(true);
        RefreshUI();
    }

    public void Hide() => Node.SetActive(false);

    public void RefreshUI()
    {
        RefreshPFInfo();
        RefreshSpeed();
    }

    // Counted among the forces that take the inquiry's calls: a force of a kind the inquiry never calls for was
    // counted free, and "2/2" stood while the second was never offered.
    void RefreshPFInfo()
    {
        var all = Run.GetUsablePFData();
        var free = all.Count(pf => !Run.IsDealCase(pf.ID, out _));
        if (m_PPTxt_PFInfo is not null) m_PPTxt_PFInfo.Text = "Group_EMCase_Bottom_1001_F2".ToLanguageFormat(free, all.Count);
    }

    /// <summary>The speed-up's gain in whole percent: 30 for a factor of 1.3.</summary>
    public static int SpeedPercent(float factor) => (int)Math.Ceiling(Math.Round((factor - 1) * 100, 4));

    /// <summary>The running speed-up, "+30%", with the percent written the language's way as the offer beside it is.</summary>
    public static string SpeedOnText(string percent) => "+" + "Shared_1026_F1".ToLanguageFormat(percent);

    void RefreshSpeed()
    {
        var p = SpeedPercent(Run.m_CaseDealTimeBuff).ToString(CultureInfo.InvariantCulture);
        var on = Run.m_IsOnCaseDealTimeBuff;
        m_Tran_True?.SetActive(on);
        m_Tran_False?.SetActive(!on);
        if (on && m_PPTxt_SpeedInfo is not null) m_PPTxt_SpeedInfo.Text = SpeedOnText(p);
        if (!on && m_PPTxt_ADSpeedInfo is not null) m_PPTxt_ADSpeedInfo.Text = "Group_EMCase_Bottom_1002_F1".ToLanguageFormat(p);
    }

    /// <summary>
    /// The run holds still while the ad plays and goes on when the ad ends, rewarded or not; only a reward turns
    /// the speed-up on, for the rest of this inquiry.
    /// </summary>
    void OnADSpeed()
    {
        if (Run.m_IsOnCaseDealTimeBuff) return;
        var ready = AdManager.Instance?.IsRewardAdOk(ADTYPE.A_Auto) == true || IsAdFree();
        if (!ready)
        {
            MStatistics.OnShow_Ad_Notready(SpeedAdReason, EStatisticsADType.激励);
            UIMgr.ShowMessageCenter("Msg_Reward_NotFill", 1);
            return;
        }
        Run.Pause();
        m_PausedForAd = true;
        AdsPlayMgr.Reward.Play(() =>
        {
            EndAdPause();
            Run.TurnOnCaseDealTimeBuff();
            RefreshSpeed();
        }, SpeedAdReason, "");
    }

    // The ad's close comes with or without the reward; either way the run goes on.
    void EndAdPause()
    {
        if (!m_PausedForAd) return;
        m_PausedForAd = false;
        Run.Resume();
    }

    static bool IsAdFree() => Data.GameDataMgr._AffectUserData?.IsBuyADFree == true;

    public static Node Make()
    {
        var root = Kit.Kit.Box(nameof(Group_EMCase_Bottom), 0, 0).Fill();
        var g = root.AddComponent(new Group_EMCase_Bottom());
        var bar = Kit.Kit.Sprite("Bar", EMCaseArt.Piece("emcase_bottombar"), 640, 150).Anchored(Anchor.Bottom).At(0, 0);
        var pf = Kit.Kit.ButtonWith(ButtonKind.Plain, "Btn_PF", 280, 96, out g.m_UIBtn_PF,
            CaseArt.IconNode("pf_patrol", 56),
            Kit.Kit.Literal("", 190, 60, Theme.ButtonText, TextStyle.OnColor).Keep(out g.m_PPTxt_PFInfo)).Anchored(Anchor.Left).At(24, 0);
        var speed = Kit.Kit.Sprite("Btn_ADSpeed", "button_yellow", 280, 96).Anchored(Anchor.Right).At(-24, 0);
        g.m_UIBtn_ADSpeed = Kit.Kit.MakeButton(speed);
        var off = Kit.Kit.Row(8, Kit.Kit.Icon("ad_standin", 46),
            Kit.Kit.Literal("", 200, 60, Theme.ButtonText, TextStyle.OnColor).Keep(out g.m_PPTxt_ADSpeedInfo)).At(0, 4);
        off.Name = "False";
        var on = Kit.Kit.Row(8, CaseArt.IconNode("case_up", 46),
            Kit.Kit.Text("Group_EMCase_Bottom_1003", 120, 60, Theme.Body, TextStyle.OnColor),
            Kit.Kit.Literal("", 80, 60, Theme.ButtonText, TextStyle.OnColor).Keep(out g.m_PPTxt_SpeedInfo)).At(0, 4).Hidden();
        on.Name = "True";
        (g.m_Tran_False, g.m_Tran_True) = (off, on);
        speed.With(off, on);
        bar.With(pf, speed);
        return root.With(bar);
    }
}
