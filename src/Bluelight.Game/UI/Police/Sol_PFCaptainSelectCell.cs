/*
 * Draws and drives one officer row in the list from which a force's captain is picked. Build lays
 * out the nodes once and stores the live parts in fields; Show then binds a force and an officer,
 * and until it has run the refresh methods return without drawing. InitData works out the
 * officer's role and the force he leads, and RefreshUI_PoliceInfo and RefreshUI_Button draw from
 * that. The buttons act through CaptainChoice and run the caller's callback only after a success.
 * While enabled, the cell repeats the same load and redraw when a case changes status.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Police;

/// <summary>
/// One officer in the captain list: portrait, name, ability, the force he leads, his case skill, and one action:
/// appoint, dismiss, a greyed appoint for one who leads elsewhere, or the time left on the force's case.
/// </summary>
public sealed class Sol_PFCaptainSelectCell : SolBase
{
    public static string templateName => "SolCellUI";
    public const float Width = 560, Height = 140;

    public UIButton? m_UIBtn_PoliceHead, m_UIBtn_Skill, m_UIBtn_WorkOff, m_UIBtn_WorkOn, m_UIBtn_WorkOn_Gray;
    public Sol_PoliceHeadCell? m_Sol_PoliceHeadCell;
    public Image? m_PPImg_SkillIcon_True, m_PPImg_SkillIcon_False;
    public Node? m_RTran_Working;
    public Label? m_PPTxt_RemainWorkingDur, m_PPTxt_Ability, m_PPTxt_PoliceName, m_PPTxt_BelongPF;

    public PFCfgsItem? curPFCfg { get; private set; }
    public PoliceCfgsItem? policeCfg { get; private set; }
    public ECaptainCellState State { get; private set; }
    RoleCfgsItem? roleCfg;
    PFCfgsItem? m_WorkPFCfg;
    CaseUserDataArgs? m_DealCaseData;
    Action? m_OnWorkOn, m_OnWorkOff;
    /// <summary>
    /// Key under which the event listener is registered, so OnDisable can remove it without keeping
    /// the lambda.
    /// </summary>
    readonly object m_Listener = new();

    /// <summary>
    /// Starting and stopping the countdown must use this same name, or the running loop would not
    /// be found.
    /// </summary>
    const string RemainRoutine = "ILoopRefreshUI_RemainWorkingDur";

    public static readonly Template Template = new(nameof(Sol_PFCaptainSelectCell), Build);

    static Node Build()
    {
        var root = K.Card(Width, Height);
        root.Name = nameof(Sol_PFCaptainSelectCell);
        var c = root.AddComponent(new Sol_PFCaptainSelectCell());
        var head = Sol_PoliceHeadCell.Make(112).BindTo(out c.m_Sol_PoliceHeadCell);
        var portrait = K.Box("Btn_PoliceHead", 112, 112).Anchored(Anchor.Left).At(14, 0).With(head);
        // The portrait box is a plain container, so a HitArea serves as the graphic that takes the
        // click.
        c.m_UIBtn_PoliceHead = portrait.AddComponent(new UIButton { TargetGraphic = portrait.AddComponent(new HitArea()), m_IsPlayClickSound = true });
        // The column starts at 140 and its widest child is 226, so it ends at 366. The action box
        // is 170 wide and 14 from the right edge of a 560 card, so it starts at 376.
        var text = K.Column(2,
            K.Literal("", 220, 40, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out c.m_PPTxt_PoliceName),
            K.Row(10, PoliceUI.IconValue("shield_badge", 32, 70, out c.m_PPTxt_Ability), Skill(c)),
            // The patrol the officer leads stops short of the buttons; a long name takes a second line.
            K.Literal("", 226, 50, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft).BindTo(out c.m_PPTxt_BelongPF))
            .Anchored(Anchor.Left).At(140, 0);
        var actions = K.Box("Actions", 170, 90).Anchored(Anchor.Right).At(-14, 0);
        var on = K.Button(ButtonKind.Confirm, "Sol_PFCaptainSelectCell_1002", 168, 80, out c.m_UIBtn_WorkOn);
        var off = K.Button(ButtonKind.Danger, "Sol_PFCaptainSelectCell_1003", 168, 80, out c.m_UIBtn_WorkOff);
        // Grey in colour only: it keeps a click handler, so a tap still answers with a message.
        var grey = K.Button(ButtonKind.Plain, "Sol_PFCaptainSelectCell_1002", 168, 80, out c.m_UIBtn_WorkOn_Gray);
        grey.GetComponent<Image>()!.Grey = true;
        c.m_RTran_Working = K.Sprite("Working", "pill_dark", 168, 80, Theme.Navy).With(K.Column(0,
            K.Row(4, PoliceUI.Icon("pf_siren", 30), K.Text("Sol_PFCaptainSelectCell_1004", 120, 30, Theme.Small, TextStyle.OnColor)),
            K.Literal("--:--", 150, 32, Theme.Number, TextStyle.Number).BindTo(out c.m_PPTxt_RemainWorkingDur)));
        // The four actions lie on top of one another in the same box; RefreshUI_Button shows the
        // one that matches State.
        actions.With(on, off, grey, c.m_RTran_Working);
        return root.With(portrait, text, actions);
    }

    /// <summary>
    /// Stacks a coloured and a grey copy of the skill icon in one box. RefreshUI_PoliceInfo gives
    /// both the same sprite and shows one of them, so the grey flag is set once here and not
    /// switched later.
    /// </summary>
    static Node Skill(Sol_PFCaptainSelectCell c)
    {
        var node = K.Box("Btn_Skill", 46, 46);
        c.m_UIBtn_Skill = node.AddComponent(new UIButton { TargetGraphic = node.AddComponent(new HitArea()), m_IsPlayClickSound = true });
        node.With(PoliceUI.Icon("skill_ability", 44, "SkillTrue").BindTo(out c.m_PPImg_SkillIcon_True),
            PoliceUI.Icon("skill_ability", 44, "SkillFalse").BindTo(out c.m_PPImg_SkillIcon_False));
        c.m_PPImg_SkillIcon_False!.Grey = true;
        return node;
    }

    protected override void OnCreate()
    {
        m_UIBtn_WorkOn.SetOnClick(OnUIBtn_WorkOnClick);
        m_UIBtn_WorkOff.SetOnClick(OnUIBtn_WorkOffClick);
        m_UIBtn_WorkOn_Gray.SetOnClick(OnUIBtn_WorkOn_GrayClick);
        // Reads policeCfg at the moment of the click, so a cell shown again for another officer
        // opens that officer.
        m_UIBtn_PoliceHead.SetOnClick(() => { if (policeCfg is { } p) Pop_PoliceDetails.Open_Main(p.ID, "", true); });
        m_UIBtn_Skill.SetOnClick(OnUIBtn_SkillClick);
    }

    /// <summary>
    /// May be called again to reuse the cell for another pair. InitData has to run before both
    /// refreshes, because they read the fields it fills. Either callback may be null.
    /// </summary>
    public void Show(PFCfgsItem pf, PoliceCfgsItem police, Action? onWorkOn, Action? onWorkOff)
    {
        curPFCfg = pf;
        policeCfg = police;
        Node.Name = nameof(Sol_PFCaptainSelectCell) + "_" + police.ID;
        m_OnWorkOn = onWorkOn;
        m_OnWorkOff = onWorkOff;
        InitData();
        RefreshUI_PoliceInfo();
        RefreshUI_Button();
    }

    /// <summary>
    /// The force the officer leads can differ from curPFCfg, the force a captain is being picked
    /// for, so it is kept apart in m_WorkPFCfg. It is null when he leads none.
    /// </summary>
    void InitData()
    {
        roleCfg = policeCfg?.GetRoleCfg();
        m_WorkPFCfg = policeCfg is { } p ? CaptainChoice.LedForce(p) : null;
        m_DealCaseData = m_WorkPFCfg is { } led && GameDataMgr._PFUserData?.IsDealCase(led.ID, out var c) == true ? c : null;
    }

    CaseSkillCfgsItem? CaseSkill => policeCfg?.GetACaseSkillCfgs();

    void RefreshUI_PoliceInfo()
    {
        if (policeCfg is not { } police || curPFCfg is not { } pf) return;
        var data = GameDataMgr._PoliceUserData;
        m_Sol_PoliceHeadCell?.Init(new Sol_PoliceHeadCell_Strategy_Main(), police);
        if (m_PPTxt_PoliceName is not null) m_PPTxt_PoliceName.Text = roleCfg?.NameID.ToLanguage() ?? "";
        if (m_PPTxt_Ability is not null) m_PPTxt_Ability.Text = (data?.GetPoliceAbility(police.ID) ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_PPTxt_BelongPF is not null)
            m_PPTxt_BelongPF.Text = m_WorkPFCfg is { } led ? "Sol_PFCaptainSelectCell_1005_F1".ToLanguageFormat(GameDataMgr._PFUserData?.GetPFName(led.ID) ?? "") : "";
        var skill = CaseSkill;
        // A skill counts as effective only at level 1 or above and when it suits curPFCfg, not the
        // force he leads now. A level 0 skill therefore shows the grey icon even if its kind would
        // fit.
        var effective = skill is not null && police.GetTargetSkillLv(skill, data?.FindPoliceData(police.ID)) >= 1 && CaptainChoice.IsEffective(skill, pf);
        PoliceUI.Show(m_PPImg_SkillIcon_True, skill is not null && effective);
        PoliceUI.Show(m_PPImg_SkillIcon_False, skill is not null && !effective);
        PoliceUI.Show(m_UIBtn_Skill, skill is not null);
        // Both icons and the button are already hidden here, so there is no sprite to set.
        if (skill is null) return;
        PoliceUI.SetSprite(m_PPImg_SkillIcon_True, skill.IconRes);
        PoliceUI.SetSprite(m_PPImg_SkillIcon_False, skill.IconRes);
    }

    void RefreshUI_Button()
    {
        if (policeCfg is not { } police || curPFCfg is not { } pf) return;
        State = CaptainChoice.State(pf, police);
        // Ends the countdown of an earlier refresh first, so repeated redraws do not leave several
        // loops running and a cell that is no longer Busy stops counting.
        StopRoutine(RemainRoutine);
        PoliceUI.Show(m_RTran_Working, State == ECaptainCellState.Busy);
        PoliceUI.Show(m_UIBtn_WorkOff, State == ECaptainCellState.Dismiss);
        PoliceUI.Show(m_UIBtn_WorkOn_Gray, State == ECaptainCellState.Taken);
        PoliceUI.Show(m_UIBtn_WorkOn, State == ECaptainCellState.Free);
        if (State == ECaptainCellState.Busy && IsActiveAndEnabled) StartRoutine(ILoopRefreshUI_RemainWorkingDur(), RemainRoutine);
    }

    IEnumerator ILoopRefreshUI_RemainWorkingDur()
    {
        // Refreshes before it waits, so the label does not stay on its old text for the first
        // second.
        var second = new WaitSeconds(1);
        while (true)
        {
            RefreshUI_CasePgs();
            yield return second;
        }
    }

    void RefreshUI_CasePgs()
    {
        // The time belongs to the case of curPFCfg, not to a force the officer leads elsewhere.
        // When that force has no case, the label keeps its last text.
        if (curPFCfg is not { } pf || GameDataMgr._PFUserData?.IsDealCase(pf.ID, out var c) != true || c is null || m_PPTxt_RemainWorkingDur is null) return;
        // Only Inquiry and Arrest are shown with a countdown; any other status gets the
        // placeholder.
        m_PPTxt_RemainWorkingDur.Text = c.GetCurStatus() is ECaseStatus.Inquiry or ECaseStatus.Arrest
            ? TimeHelper.FormatTime1(c.GetCurStatusSecondsLeft())
            : "--:--";
    }

    void OnUIBtn_WorkOnClick()
    {
        // Appoint reports whether it took effect. Nothing here redraws the cell, so the callback
        // is the place for the caller to refresh the list.
        if (curPFCfg is not { } pf || policeCfg is not { } police || !CaptainChoice.Appoint(pf, police)) return;
        m_OnWorkOn?.Invoke();
    }

    static void OnUIBtn_WorkOn_GrayClick() => UIMgr.ShowMessageCenter("Sol_PFCaptainSelectCell_1001");

    void OnUIBtn_WorkOffClick()
    {
        if (policeCfg is not { } police || !CaptainChoice.Dismiss(police)) return;
        m_OnWorkOff?.Invoke();
    }

    void OnUIBtn_SkillClick()
    {
        if (CaseSkill is not { } skill || policeCfg is not { } police || m_UIBtn_Skill is null) return;
        // The tip is attached to the skill button and shows the officer's own level, looked up at
        // the click.
        Tip_SkillDetail.Show(m_UIBtn_Skill.Node, skill, police.GetTargetSkillLv(skill, GameDataMgr._PoliceUserData?.FindPoliceData(police.ID)), false);
    }

    /// <summary>
    /// The event is not filtered by force, since a change elsewhere can alter what this officer may
    /// do. Before the first Show the handler finds no officer and draws nothing.
    /// </summary>
    protected override void OnEnable() =>
        MEventCentre.AddListener<OnGeneralArgs>(m_Listener, MEventType.OnCaseStatusChanged_Args, _ =>
        {
            InitData();
            RefreshUI_PoliceInfo();
            RefreshUI_Button();
        });

    protected override void OnDisable()
    {
        MEventCentre.RemoveListener(m_Listener);
        StopRoutine(RemainRoutine);
    }
}
