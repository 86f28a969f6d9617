/*
 * Keeps one force card in step with the player's data. Show binds a force, InitData copies its
 * state into fields, and RefreshUI draws the card from them, so the two are called as a pair and
 * in that order. For a built force on a case, a routine refreshes the timer each second while a
 * tween moves the bar in between. OnEnable subscribes to the events that can change the card and
 * reloads it; OnDisable removes the listeners and stops both the routine and the tween. Clicks
 * check the state again before they act.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Police;

/// <summary>
/// One patrol force of the station page: locked, buildable for its price, or built with its captain, numbers, the
/// case it works on (its bar runs one second per second), its auto-alert state, the captain's case skill and badges.
/// </summary>
public sealed partial class Sol_PFCell : SolBase
{
    public static string templateName => "SolCellUI";

    public Node? m_Tran_NotBuild, m_Tran_Build, m_Tran_BuildPrice, m_Tran_CaseInfo, m_Tran_UpArrow;
    public Node? m_Tran_AutoAlert, m_Tran_AutoAlertTrue, m_Tran_AutoAlertFalse;
    public Image? m_PPImg_NotBuild_PFTypeIcon, m_PPImg_AddCaptain, m_PPImg_PoliceIcon, m_PPImg_PoliceQuality, m_PPImg_Built_PFTypeIcon;
    public Image? m_PPImg_Pgs, m_PPImg_CaseBg, m_PPImg_CaseIcon, m_PPImg_SkillNull, m_PPImg_SkillIconFalse, m_PPImg_SkillIconTrue, m_PPImg_HelpBg;
    public UIButton? m_UIBtn_Lock, m_UIBtn_Build, m_UIBtn_PFBuilt, m_UIBtn_Skill;
    public Label? m_PPTxt_LockTip, m_PPTxt_BuildPrice, m_PPTxt_Timer, m_PPTxt_Built_PFAbility, m_PPTxt_Built_PFReduceTime;
    public Label? m_PPTxt_Built_PFName, m_PPTxt_NoCaseTip, m_PPTxt_PoliceLv, m_PPTxt_AutoAlertCond, m_PPTxt_NotBuild_PFName;
    public KitBar? m_Sld_CasePgs;
    public RedDot? m_RedDot_PFBuild, m_RedDot_PFCaptain;

    public Color m_BuildCostEnough = Theme.Ink, m_BuildCostNotEnough = Theme.Danger;
    public Color m_SucPCT100 = Color.White, m_SucPCT0 = Color.Parse("#FF7A6E"), m_SucPCT0_100 = Color.White;

    public PFCfgsItem? pfCfg { get; private set; }
    public PFUserDataArgs? pfData { get; private set; }

    /// <summary>
    /// Snapshot taken by InitData. The refresh methods draw from it, so it is stale until InitData
    /// runs again.
    /// </summary>
    bool m_IsUnlock, m_IsBuild, m_HaveCaptain;
    string m_PFName = "";
    int m_Ability, m_ReduceTime;
    PoliceCfgsItem? m_CaptainPoliceCfg;
    CaseUserDataArgs? m_CurDealCaseData;
    /// <summary>
    /// Badges made so far, handed back to RefreshRpc on every refresh.
    /// </summary>
    readonly List<Sol_PSEquipCanUpRedDot> m_PSEquipRedDotL = new();

    /// <summary>What each equipment badge under the raise arrow is made from.</summary>
    public Template m_Sol_PSEquipCanUpRedDot = Sol_PSEquipCanUpRedDot.Template;
    Routine? m_CasePgsRoutine;
    Tween? m_Tweener_Pgs;
    readonly object m_Listener = new();

    /// <summary>
    /// Looked up on each read, not stored; callers must cope with null.
    /// </summary>
    static PFUserData? Forces => GameDataMgr._PFUserData;

    protected override void OnCreate()
    {
        m_UIBtn_Build.SetOnClick(OnUIBtn_BuildClick);
        m_UIBtn_PFBuilt.SetOnClick(OnUIBtn_PFBuiltClick);
        m_UIBtn_Skill.SetOnClick(OnUIBtn_SkillClick);
        m_UIBtn_Lock.SetOnClick(static () => { });
    }

    /// <summary>
    /// A null row is allowed: both faces of the card are then hidden.
    /// </summary>
    public void Show(PFCfgsItem? row)
    {
        pfCfg = row;
        // Named after its force, so that scripts and the tutorial can point at it.
        Node.Name = nameof(Sol_PFCell) + (row is null ? "" : "_" + row.ID);
        InitData();
        RefreshUI();
    }

    public void InitData()
    {
        // Everything is cleared first, so that a missing row or missing force data leaves an empty
        // state and not that of the force shown before.
        m_IsUnlock = m_IsBuild = m_HaveCaptain = false;
        m_PFName = "";
        m_Ability = m_ReduceTime = 0;
        m_CaptainPoliceCfg = null;
        m_CurDealCaseData = null;
        pfData = null;
        if (pfCfg is not { } row || Forces is not { } forces) return;
        pfData = forces.FindPFData(row.ID);
        m_IsBuild = forces.IsBuild_PF(row.ID);
        m_IsUnlock = forces.IsUnlock_PF(row.ID);
        m_PFName = forces.GetPFName(row.ID);
        m_Ability = forces.GetPFAbility(row);
        m_ReduceTime = forces.GetPFCaseSubTime(row);
        m_HaveCaptain = forces.HavePFCaptain(row.ID, out m_CaptainPoliceCfg);
        m_CurDealCaseData = GameDataMgr._CaseUserData?.FindPFDealCaseData(row.ID);
        // The badges follow the row as well, because a cell may be bound to another force by a
        // later Show.
        if (m_RedDot_PFBuild is not null) m_RedDot_PFBuild.Tag = row.ID;
        if (m_RedDot_PFCaptain is not null) m_RedDot_PFCaptain.Tag = row.ID;
    }

    public void RefreshUI()
    {
        // RefreshUI_Case comes before the synchronised progress call: it restarts the loop, whose
        // ticks only ease the bar, and the call after it puts the bar straight at its true place.
        RefreshUI_NotBuild();
        RefreshUI_Built();
        RefreshUI_Case();
        RefreshUI_CasePgs(true);
        RefreshUI_AutoAlert();
        RefreshUI_Skill();
        PoliceUI.Show(m_PPImg_HelpBg, m_IsBuild && m_CurDealCaseData?.GetCurNeedPlayGame() == true);
        RefreshUI_EquipRedDots();
    }

    /// <summary>
    /// A locked force shows the lock with the required player level, an unlocked one the price and
    /// build button. Once the force is built the whole area is hidden and the rest is skipped.
    /// </summary>
    void RefreshUI_NotBuild()
    {
        var row = pfCfg;
        PoliceUI.Show(m_Tran_NotBuild, row is not null && !m_IsBuild);
        PoliceUI.Show(m_UIBtn_Lock, row is not null && !m_IsUnlock);
        PoliceUI.Show(m_Tran_Build, row is not null && m_IsUnlock && !m_IsBuild);
        if (row is null || m_IsBuild) return;
        PoliceUI.SetSprite(m_PPImg_NotBuild_PFTypeIcon, row.GetPFTypeIconRes());
        if (m_PPTxt_NotBuild_PFName is not null) m_PPTxt_NotBuild_PFName.Text = m_PFName;
        if (m_PPTxt_LockTip is not null) m_PPTxt_LockTip.Text = "Window_PoliceStation_1005_F1".ToLanguageFormat(row.UnlockPlayerLv);
        if (m_PPTxt_BuildPrice is null) return;
        if (PatrolForceActions.IsFreeBuild(row))
        {
            // A free build shows a word in place of the price and always uses the affordable
            // colour.
            m_PPTxt_BuildPrice.Text = "Shared_1022".ToLanguage();
            m_PPTxt_BuildPrice.Color = m_BuildCostEnough;
        }
        else
        {
            // The price is shown as the table writes it ("1.5K" stays "1.5K", "1,5K" in German).
            m_PPTxt_BuildPrice.Text = row.BuildCost.ShownNumbers();
            // Without bag data the comparison with true fails, so the price is shown as not
            // affordable.
            var canPay = GameDataMgr._InBagItemUserData?.CheckConsume(Bag.Money.GoodsID, row.BuildCost) == true;
            m_PPTxt_BuildPrice.Color = canPay ? m_BuildCostEnough : m_BuildCostNotEnough;
        }
    }

    void RefreshUI_Built()
    {
        PoliceUI.Show(m_UIBtn_PFBuilt, pfCfg is not null && m_IsBuild);
        if (pfCfg is not { } row || !m_IsBuild) return;
        if (m_PPTxt_Built_PFName is not null) m_PPTxt_Built_PFName.Text = m_PFName;
        if (m_PPTxt_Built_PFAbility is not null) m_PPTxt_Built_PFAbility.Text = m_Ability.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PoliceUI.ShowReduction(m_PPTxt_Built_PFReduceTime, m_ReduceTime);
        PoliceUI.SetSprite(m_PPImg_Built_PFTypeIcon, row.GetPFTypeIconRes());
        PoliceUI.Show(m_PPImg_AddCaptain, !m_HaveCaptain);
        PoliceUI.Show(m_PPImg_PoliceIcon, m_HaveCaptain);
        // Hides the pill behind the level and not just its text, so no empty pill remains without
        // a captain.
        PoliceUI.Show(m_PPTxt_PoliceLv?.Node.Parent, m_HaveCaptain);
        if (m_PPImg_PoliceQuality is not null)
            m_PPImg_PoliceQuality.Color = m_CaptainPoliceCfg is { } q ? q.GetQualityColor() : Theme.Inset;
        if (m_CaptainPoliceCfg is not { } captain) return;
        PoliceUI.SetSprite(m_PPImg_PoliceIcon, captain.GetPoliceSquareHeadIconRes());
        if (m_PPTxt_PoliceLv is not null)
            m_PPTxt_PoliceLv.Text = "Shared_1003_F1".ToLanguageFormat(GameDataMgr._PoliceUserData?.GetPoliceLv(captain) ?? 0);
    }

    void RefreshUI_Case()
    {
        if (!m_IsBuild) return;
        // Each reload passes through here, so the running loop is ended first and only one
        // remains.
        StopCasePgsLoop();
        var onCase = m_CurDealCaseData is not null;
        PoliceUI.Show(m_PPTxt_NoCaseTip, !onCase);
        PoliceUI.Show(m_Tran_CaseInfo, onCase);
        if (m_CurDealCaseData is not { } c) return;
        PoliceUI.SetSprite(m_PPImg_CaseIcon, c.GetCaseTypeIcon());
        if (m_PPImg_CaseBg is not null) m_PPImg_CaseBg.Color = c.GetCaseTypeColor();
        // An inactive cell starts no loop; the reload in OnEnable starts it when the cell is
        // enabled.
        if (IsActiveAndEnabled) m_CasePgsRoutine = StartRoutine(ILoopRefreshUI_CasePgs(), "ILoopRefreshUI_CasePgs");
    }

    void StopCasePgsLoop()
    {
        StopRoutine("ILoopRefreshUI_CasePgs");
        m_CasePgsRoutine = null;
    }

    IEnumerator ILoopRefreshUI_CasePgs()
    {
        var second = new WaitSeconds(1);
        while (true)
        {
            RefreshUI_CasePgs(false);
            yield return second;
        }
    }

    /// <summary>The bar of the case: set hard on a full refresh, then eased one second ahead each second.</summary>
    public void RefreshUI_CasePgs(bool isSync)
    {
        // The last tween must go first, or it would keep writing to the bar after the values set
        // below.
        KillPgsTween();
        if (!m_IsBuild || m_CurDealCaseData is not { } c || m_Sld_CasePgs is null) return;
        var status = c.GetCurStatus();
        // Outside Inquiry and Arrest the bar is empty and the timer shows a placeholder.
        if (status is not (ECaseStatus.Inquiry or ECaseStatus.Arrest))
        {
            m_Sld_CasePgs.SetNow(0);
            m_Sld_CasePgs.SetText("--:--");
            return;
        }
        var pass = c.GetCurStatusPassTime();
        // A length below one second is raised to one, so the divisions below never divide by zero.
        var dur = Math.Max(1f, c.GetCurStatusDur());
        // Rounded up, so the timer reaches zero only when the time is over: 60 long with 12.3
        // passed leaves 47.7 and is shown as 48 seconds. An overrun is held at 0.
        m_Sld_CasePgs.SetText(TimeHelper.FormatTime1((int)Math.Ceiling(Math.Max(0, dur - pass))));
        if (isSync) m_Sld_CasePgs.SetNow(pass / dur);
        var bar = m_Sld_CasePgs;
        // Aims at where the bar should be one second from now. With 12 of 60 seconds passed it
        // moves to 13/60, about 0.217, as the next tick arrives. It starts from the bar's present
        // value, so small timing errors are absorbed without a jump, and the target is capped at a
        // full bar.
        m_Tweener_Pgs = World?.Tweens.To(() => bar.Value, bar.SetNow, Math.Min(1, (pass + 1) / dur), 1).SetEase(Ease.Linear);
        var stage = status == ECaseStatus.Inquiry ? ECaseDealStage.Stage1 : ECaseDealStage.Stage3;
        // Missing stage data counts as 0 and is drawn as a hopeless case.
        var pct = c.GetStageCaseDealInfo(stage)?.SucPCT ?? 0;
        if (m_PPImg_Pgs is not null)
        {
            // A sure case runs green, a hopeless one red, anything between yellow.
            m_PPImg_Pgs.Sprite = Theme.Sprite(pct > 99 ? "bar_fill_green" : "bar_fill_yellow");
            m_PPImg_Pgs.Color = pct < 1 ? m_SucPCT0 : pct > 99 ? m_SucPCT100 : m_SucPCT0_100;
        }
    }

    void KillPgsTween()
    {
        m_Tweener_Pgs?.Kill();
        m_Tweener_Pgs = null;
    }

    void RefreshUI_AutoAlert()
    {
        PoliceUI.Show(m_Tran_AutoAlert, m_IsBuild);
        if (!m_IsBuild || pfCfg is not { } row) return;
        // Missing force data counts as off, and the card then states the level that auto-alert
        // requires.
        var on = Forces?.IsValidAutoAlert(row.ID) == true;
        PoliceUI.Show(m_Tran_AutoAlertTrue, on);
        PoliceUI.Show(m_Tran_AutoAlertFalse, !on);
        if (!on && m_PPTxt_AutoAlertCond is not null) m_PPTxt_AutoAlertCond.Text = "Sol_PFCell_1002_F1".ToLanguageFormat(row.AutoAlertReqLv);
    }

    /// <summary>
    /// Only the first case skill of the captain is used. The result is null without a captain, with
    /// an empty skill list or when the table has no such entry.
    /// </summary>
    CaseSkillCfgsItem? CaptainSkill =>
        m_CaptainPoliceCfg is { CaseSkillIDs.Count: > 0 } captain ? GameDataMgr.CaseSkillCfgs?.GetConfig(captain.CaseSkillIDs[0]) : null;

    void RefreshUI_Skill()
    {
        PoliceUI.Show(m_UIBtn_Skill, m_IsBuild);
        if (!m_IsBuild || pfCfg is not { } row) return;
        var skill = CaptainSkill;
        PoliceUI.Show(m_PPImg_SkillNull, skill is null);
        // Judged against this card's own force, so the same captain's skill can be coloured on one
        // card and grey on another.
        var effective = skill is not null && CaptainChoice.IsEffective(skill, row);
        PoliceUI.Show(m_PPImg_SkillIconTrue, skill is not null && effective);
        PoliceUI.Show(m_PPImg_SkillIconFalse, skill is not null && !effective);
        if (skill is null) return;
        PoliceUI.SetSprite(m_PPImg_SkillIconTrue, skill.IconRes);
        PoliceUI.SetSprite(m_PPImg_SkillIconFalse, skill.IconRes);
    }

    void RefreshUI_EquipRedDots()
    {
        if (m_Tran_UpArrow is null) return;
        var priority = m_Tran_UpArrow.GetComponent<RedDotPriority>();
        if (pfCfg is not { } row) return;
        // An unbuilt force passes an empty list, so no equipment badge is requested for it.
        var equipment = m_IsBuild ? row.PFEquipCfgs.ToList() : [];
        equipment.RefreshRpc(m_Sol_PSEquipCanUpRedDot, m_Tran_UpArrow, m_PSEquipRedDotL, (dot, equip) => dot.Show(priority, PFBadgeRules.EquipTag(row, equip)));
    }

    void OnUIBtn_BuildClick()
    {
        if (pfCfg is not { } row || m_IsBuild) return;
        var result = PatrolForceActions.Build(row);
        // A refusal only shows its reason and leaves the card as it was.
        if (!result.IsDone)
        {
            UIMgr.ShowMessageCenter(result.Message);
            return;
        }
        // None of the events subscribed to in OnEnable announces a build as such, so the card
        // reloads itself here.
        InitData();
        RefreshUI();
    }

    void OnUIBtn_PFBuiltClick()
    {
        if (pfCfg is not { } row || !m_IsBuild) return;
        Pop_PFDetail.Open(row, Forces?.FindPFData(row.ID), null);
    }

    void OnUIBtn_SkillClick()
    {
        if (CaptainSkill is not { } skill || m_CaptainPoliceCfg is not { } captain || m_UIBtn_Skill is null) return;
        Tip_SkillDetail.Show(m_UIBtn_Skill.Node, skill, captain.GetTargetSkillLv(skill, GameDataMgr._PoliceUserData?.FindPoliceData(captain.ID)), false);
    }

    protected override void OnEnable()
    {
        void Reload() { InitData(); RefreshUI(); }
        // Compares with the row bound at the time of the event, so the listeners stay right when
        // Show binds another force.
        bool Mine(string? id) => id is not null && id == pfCfg?.ID;
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnPFCaptainChanged_Args, e => { if (Mine(e.msg)) Reload(); });
        // A new player level can unlock the force.
        MEventCentre.AddListener(m_Listener, MEventType.OnPlayerLvChanged_NoArgs, Reload);
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(m_Listener, MEventType.OnPFEquipLvChanged_Args, e =>
        {
            if (Mine(e.m_DataDic.GetValueOrDefault("PFID") as string)) Reload();
        });
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnPoliceLvChanged_Args, e =>
        {
            // This event carries an officer's ID, not a force's, so it is matched against the
            // captain.
            if (m_CaptainPoliceCfg is { } c && c.ID == e.msg) Reload();
        });
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnPFNameChanged_Args, e => { if (Mine(e.msg)) Reload(); });
        MEventCentre.AddListener<OnGeneralArgs>(m_Listener, MEventType.OnCaseStatusChanged_Args, _ => Reload());
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(m_Listener, MEventType.OnGoodsCountChanged_Args, e =>
        {
            // Only money matters here, as it decides the colour of the price.
            if (e.m_ID == Bag.Money.GoodsID) Reload();
        });
        // Catches up on events missed while disabled and restarts the case loop. Before the first
        // Show there is no row, and Show will do the loading.
        if (pfCfg is not null) Reload();
    }

    protected override void OnDisable()
    {
        MEventCentre.RemoveListener(m_Listener);
        // The tween belongs to the world and not to this cell, so it has to be killed explicitly
        // or it would go on moving the bar.
        KillPgsTween();
        StopCasePgsLoop();
    }
}
