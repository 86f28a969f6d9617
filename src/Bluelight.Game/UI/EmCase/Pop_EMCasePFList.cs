/*
 * Lists the forces in recycled rows under a title that counts the free ones. OnOpen fetches the
 * forces and RefreshUI sets the row count from them; setCellData then hands a cell its force
 * through Show, which reads the force's state into fields and draws from those fields. Title and
 * rows listen to the same status event separately, so the pop redraws only its title while an
 * enabled row reloads itself. A busy row also runs a routine that keeps its timer and bar current
 * between events.
 */
using System.Collections;
using System.Globalization;
using Bluelight.Engine.UI;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

/// <summary>Every force of the inquiry, one row each: captain, skill, name, ability, time saved, and the case it
/// works with its time and a bar in the colour of its chance. The title counts the free ones.</summary>
public sealed class Pop_EMCasePFList : PopBase
{
    public static readonly Template Template = new(nameof(Pop_EMCasePFList), Build);

    public UIButton? m_UIBtn_Close;
    public Label? m_PPTxt_Title;
    public RecycledList? m_TV_PFList;
    /// <summary>
    /// Filled in OnOpen and read by the title, the row count and the cell binding, so the three
    /// agree on which forces exist.
    /// </summary>
    public List<EMCasePFData> m_PFCfgL = new();

    public string templateName => "PopUI";
    static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    public static Pop_EMCasePFList? Open() => PopMgr.Instance.Open<Pop_EMCasePFList>(null, true);

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        if (m_TV_PFList is not null) m_TV_PFList.BindCell = setCellData;
        // Only the title is refreshed here, because the rows carry their own listener. OnRecycled
        // takes this one off again.
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnEMCaseStatusChanged_Args, _ => RefreshTitle());
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_PFCfgL = Run.GetAllPFData();
    }

    public override void RefreshUI(object? data)
    {
        RefreshTitle();
        // The count comes from the list OnOpen stored; refreshing before OnOpen would show the
        // earlier list, or none.
        if (m_TV_PFList is not null) m_TV_PFList.Count = numberOfCellsInTableView();
    }

    public override void OnRecycled() => MEventCentre.RemoveListener(this);

    void RefreshTitle()
    {
        // A force is free when the manager finds no case for it. With 5 forces and 2 on cases, the
        // title is given 3 and 5, in that order.
        var free = m_PFCfgL.Count(pf => !Run.IsDealCase(pf.ID, out _));
        if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = "Pop_EMCasePFList_1001_F2".ToLanguageFormat(free, m_PFCfgL.Count);
    }

    public int numberOfCellsInTableView() => m_PFCfgL.Count;

    void setCellData(Node cell, int index)
    {
        // An index past the end is ignored and the cell stays as it is, instead of the lookup
        // throwing.
        if (index < m_PFCfgL.Count) cell.GetComponent<Sol_EMCasePFCell>()?.Show(m_PFCfgL[index]);
    }

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Pop_EMCasePFList));
        var pop = root.AddComponent(new Pop_EMCasePFList());
        var frame = Kit.Kit.DialogFrame("Pop_EMCaseDispatchPF_1005", 600, 880, out pop.m_UIBtn_Close).At(0, 10);
        // Body and TitleRibbon are found by node name and taken as present, and the title label as
        // the ribbon's first child. A change to DialogFrame's tree has to be matched here.
        var body = frame.Find("Body")!;
        // The ribbon shows the count of free forces in place of a fixed title.
        var title = frame.Find("TitleRibbon")!.Children.First();
        // The language component is removed so that the dialog's own text key does not compete
        // with the count RefreshTitle writes into the label.
        title.GetComponent<Widgets.Language.LanguageTextComponent>()?.Destroy();
        pop.m_PPTxt_Title = title.GetComponent<Label>();
        body.With(Kit.Kit.List(540, 740, Sol_EMCasePFCell.Template, 150, out var list).Anchored(Anchor.Top).At(0, -4));
        pop.m_TV_PFList = list;
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }
}

/// <summary>One force of the list.</summary>
public sealed class Sol_EMCasePFCell : SolBase
{
    public static readonly Template Template = new(nameof(Sol_EMCasePFCell), Make);

    public Image? m_PPImg_PoliceIcon, m_PPImg_PoliceQuality, m_PPImg_Built_PFTypeIcon, m_PPImg_SkillBgFalse, m_PPImg_SkillIcon;
    public Node? m_Tran_CaseInfo;
    public KitBar? m_Sld_CasePgs;
    public Image? m_PPImg_Pgs, m_PPImg_CaseBg, m_PPImg_CaseIcon;
    public Label? m_PPTxt_Timer, m_PPTxt_Built_PFAbility, m_PPTxt_Built_PFReduceTime, m_PPTxt_Built_PFName, m_PPTxt_NoCaseTip, m_PPTxt_PoliceLv;
    /// <summary>
    /// Colours for a chance of 100 and above, of 0 and below, and of anything between: 1 and 99
    /// both give the third.
    /// </summary>
    public Color m_SucPCT100 = Color.Parse("#5BFFB5"), m_SucPCT0 = Color.Parse("#FF80A1"), m_SucPCT0_100 = Color.Parse("#F6BD60");

    public EMCasePFData? pfCfg;
    public string m_PFName = "";
    public int m_Ability;
    public float m_ReduceTime;
    public bool m_HaveCaptain;
    public EMCaseCaptainData? m_CaptainPoliceCfg;
    /// <summary>
    /// Null means the force is free; RefreshCase and RefreshPgs both decide by this field.
    /// </summary>
    public EMCaseIns? m_CurDealCaseData;
    /// <summary>
    /// Kept so that the next refresh, or disabling the row, can stop a fill still under way.
    /// </summary>
    Tween? m_Tweener_Pgs;
    /// <summary>
    /// Holds the level label, so hiding the pill hides the level with it.
    /// </summary>
    Node? m_LvPill;
    /// <summary>
    /// Shared by the empty socket and the skill icon, which take the same place; the faint mark in
    /// the socket is 0.7 of it, 36.4.
    /// </summary>
    const float SkillSize = 52;

    public string templateName => "SolCellUI";
    static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    /// <summary>
    /// A status change can give the force a case or take it away, so the data is read again before
    /// drawing; RefreshUI alone would repeat the old state.
    /// </summary>
    protected override void OnEnable() =>
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnEMCaseStatusChanged_Args, _ => { InitData(); RefreshUI(); });

    protected override void OnDisable()
    {
        MEventCentre.RemoveListener(this);
        m_Tweener_Pgs?.Kill();
    }

    /// <summary>
    /// Called again whenever a cell is given another force. InitData must run before RefreshUI,
    /// which draws only what InitData stored.
    /// </summary>
    public void Show(EMCasePFData pf)
    {
        pfCfg = pf;
        InitData();
        RefreshUI();
    }

    /// <summary>
    /// Clears the fields first, so a reused row keeps nothing of its former force, even when there
    /// is no force to read. Then it copies the force's values and asks the manager for the case it
    /// works.
    /// </summary>
    public void InitData()
    {
        (m_HaveCaptain, m_CaptainPoliceCfg, m_PFName, m_Ability, m_ReduceTime, m_CurDealCaseData) = (false, null, "", 0, 0, null);
        if (pfCfg is not { } pf) return;
        (m_PFName, m_Ability, m_ReduceTime) = (pf.Name, pf.Ability, pf.SubDealTime);
        m_HaveCaptain = pf.HaveCaptain(out m_CaptainPoliceCfg);
        m_CurDealCaseData = Run.FindPFDealCaseData(pf.ID);
    }

    /// <summary>
    /// RefreshCase comes before RefreshPgs, so the case block is shown or hidden and the old
    /// routine stopped before the bar is drawn. The true asks for a jump, where the routine's ticks
    /// pass false.
    /// </summary>
    public void RefreshUI()
    {
        RefreshSkill();
        RefreshForce();
        RefreshCase();
        RefreshPgs(true);
    }

    void RefreshSkill()
    {
        // Only the captain's first skill is shown. No captain, no skills and an empty icon name
        // all lead to the empty socket.
        var icon = m_HaveCaptain ? m_CaptainPoliceCfg?.SkillIconL.FirstOrDefault() : null;
        var has = !string.IsNullOrEmpty(icon);
        m_PPImg_SkillIcon?.Node.SetActive(has);
        m_PPImg_SkillBgFalse?.Node.SetActive(!has);
        if (has && m_PPImg_SkillIcon is not null) m_PPImg_SkillIcon.Sprite = CaseArt.Icon(icon);
    }

    void RefreshForce()
    {
        if (pfCfg is not { } pf) return;
        if (m_PPTxt_Built_PFName is not null) m_PPTxt_Built_PFName.Text = m_PFName;
        if (m_PPTxt_Built_PFAbility is not null) m_PPTxt_Built_PFAbility.Text = m_Ability.ToString(CultureInfo.InvariantCulture);
        Police.PoliceUI.ShowReduction(m_PPTxt_Built_PFReduceTime, m_ReduceTime);
        if (pf.PFType?.IconRes is { Length: > 0 } typeIcon && m_PPImg_Built_PFTypeIcon is not null) m_PPImg_Built_PFTypeIcon.Sprite = CaseArt.Icon(typeIcon);
        // The quality back and the level pill belong to a captain, so both are hidden when the
        // force has none.
        m_PPImg_PoliceQuality?.Node.SetActive(m_HaveCaptain);
        m_LvPill?.SetActive(m_HaveCaptain);
        if (!m_HaveCaptain)
        {
            // Without a captain the portrait shows the force's vehicle, and the method ends before
            // the captain's face, quality and level.
            if (m_PPImg_PoliceIcon is not null) m_PPImg_PoliceIcon.Sprite = CaseArt.Icon(pf.PFVehicleCfg?.IconRes);
            return;
        }
        if (m_CaptainPoliceCfg?.CaptainRoleCfg?.SquareHeadIconRes is { Length: > 0 } face && m_PPImg_PoliceIcon is not null) m_PPImg_PoliceIcon.Sprite = CaseArt.Icon(face);
        // The quality's back lies with the officers' art, where the case icons are not looked for.
        Police.PoliceUI.SetSprite(m_PPImg_PoliceQuality, m_CaptainPoliceCfg?.CaptainQualityCfg?.HeadBgRes);
        if (m_PPTxt_PoliceLv is not null) m_PPTxt_PoliceLv.Text = "Shared_1003_F1".ToLanguageFormat(m_CaptainPoliceCfg?.CaptainLv ?? 0);
    }

    void RefreshCase()
    {
        // Stopped before any early return: a row that turns free must not keep ticking, and a busy
        // one must not end up with two routines. The name has to match the one given to
        // StartRoutine below.
        StopRoutine("ILoopRefreshCasePgs");
        if (pfCfg is null) return;
        var busy = m_CurDealCaseData is not null;
        m_PPTxt_NoCaseTip?.Node.SetActive(!busy);
        m_Tran_CaseInfo?.SetActive(busy);
        if (!busy) return;
        // The case cannot be null past the return above, since busy was derived from it.
        if (m_PPImg_CaseIcon is not null) m_PPImg_CaseIcon.Sprite = CaseArt.Icon(m_CurDealCaseData!.GetCaseTypeIcon());
        if (m_PPImg_CaseBg is not null) m_PPImg_CaseBg.Color = m_CurDealCaseData!.GetCaseTypeColor();
        StartRoutine(ILoopRefreshCasePgs(), "ILoopRefreshCasePgs");
    }

    IEnumerator ILoopRefreshCasePgs() => CaseLoops.EverySecond(() => RefreshPgs(false));

    void RefreshPgs(bool jump)
    {
        // The old fill is stopped even when nothing new is drawn, so it cannot go on moving a bar
        // that now belongs to another case.
        m_Tweener_Pgs?.Kill();
        if (pfCfg is null || m_CurDealCaseData is not { } ins) return;
        // A case that is assigned but not being worked shows an empty bar and a blank timer
        // instead of a running time.
        if (!EMCaseLook.IsWorking(ins))
        {
            m_Sld_CasePgs?.SetNow(0);
            if (m_PPTxt_Timer is not null) m_PPTxt_Timer.Text = "--:--";
            return;
        }
        if (m_PPTxt_Timer is not null) m_PPTxt_Timer.Text = EMCaseLook.TimeLeft(ins);
        m_Tweener_Pgs = EMCaseLook.Fill(m_Sld_CasePgs, null, ins, jump);
        // The chance is read from the stage now running: Stage1 during Inquiry, Stage3 in any
        // other status that counts as working.
        var stage = ins.GetCurStatus() == ECaseStatus.Inquiry ? ECaseDealStage.Stage1 : ECaseDealStage.Stage3;
        // Missing stage data counts as a chance of 0 and gets the hopeless colour; a chance of 60
        // would get the in-between one.
        if (m_PPImg_Pgs is not null) m_PPImg_Pgs.Color = FillColor(ins.data.GetStageCaseDealInfo(stage)?.SucPCT ?? 0);
    }

    /// <summary>The bar's colour by the stage's chance in percent: sure, hopeless, or in between.</summary>
    public Color FillColor(int sucPCT) => sucPCT <= 0 ? m_SucPCT0 : sucPCT >= 100 ? m_SucPCT100 : m_SucPCT0_100;

    /// <summary>
    /// Builds one row with empty or placeholder contents and stores the nodes that the refresh
    /// methods fill. Nothing here depends on a particular force, so one template serves every row.
    /// </summary>
    static Node Make()
    {
        var root = Kit.Kit.Sprite(nameof(Sol_EMCasePFCell), "card", 540, 140);
        var sol = root.AddComponent(new Sol_EMCasePFCell());
        // The portrait stands a little high in the row so that the captain's level can hang from its bottom edge,
        // over the frame rather than the face; a force without a captain shows its car with nothing over it.
        var portrait = Kit.Kit.Portrait(104, Theme.Inset, "", out var face).Anchored(Anchor.Left).At(16, 8);
        sol.m_PPImg_PoliceIcon = face;
        sol.m_PPImg_PoliceQuality = portrait.Find("Back")!.GetComponent<Image>();
        sol.m_LvPill = Kit.Kit.Sprite("Lv", "pill_dark", 76, 28).Anchored(Anchor.Bottom).At(0, -14)
            .With(Kit.Kit.Literal("", 70, 26, Theme.Small, TextStyle.OnColor).Keep(out sol.m_PPTxt_PoliceLv));
        portrait.With(sol.m_LvPill);
        // The captain's skill has a socket of its own at the row's right end; without one the socket stays empty,
        // a faint mark of a skill pressed into it.
        var skillBg = Kit.Kit.Sprite("SkillBgFalse", "portrait_back", SkillSize, SkillSize, Theme.Inset).Anchored(Anchor.TopRight).At(-16, -14);
        sol.m_PPImg_SkillBgFalse = skillBg.GetComponent<Image>();
        var faint = Police.PoliceUI.Icon("skill_ability", SkillSize * 0.7f, "Faint");
        faint.GetComponent<Image>()!.Grey = true;
        faint.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.45f);
        skillBg.With(faint);
        // Lies exactly over the socket; RefreshSkill shows one of the two and hides the other.
        var skill = CaseArt.IconNode("", SkillSize, "SkillIcon").Anchored(Anchor.TopRight).At(-16, -14);
        sol.m_PPImg_SkillIcon = skill.GetComponent<Image>();
        var type = CaseArt.IconNode("pf_patrol", 34, "TypeIcon").Anchored(Anchor.TopLeft).At(136, -14);
        sol.m_PPImg_Built_PFTypeIcon = type.GetComponent<Image>();
        // Starts at 176: the type icon's left edge at 136, its width of 34, and a gap of 6.
        var name = Kit.Kit.Literal("", 200, 36, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).Anchored(Anchor.TopLeft).At(176, -14).Keep(out sol.m_PPTxt_Built_PFName);
        var ability = Kit.Kit.Box("Ability", 120, 34).Anchored(Anchor.TopLeft).At(136, -58).With(
            Kit.Kit.Icon("shield_badge", 28).Anchored(Anchor.Left),
            Kit.Kit.Literal("0", 84, 30, Theme.Number, TextStyle.OnPaper, TextAlign.MiddleLeft).Anchored(Anchor.Left).At(34, 0).Keep(out sol.m_PPTxt_Built_PFAbility));
        var reduce = Kit.Kit.Box("ReduceTime", 120, 34).Anchored(Anchor.TopLeft).At(262, -58).With(
            CaseArt.IconNode("pf_stopwatch", 28).Anchored(Anchor.Left),
            Kit.Kit.Literal("", 84, 30, Theme.Number, TextStyle.OnPaper, TextAlign.MiddleLeft).Anchored(Anchor.Left).At(34, 0).Keep(out sol.m_PPTxt_Built_PFReduceTime));
        // The case a busy force works: its type on its colour, its time, and a bar in the colour of its chance.
        var caseInfo = Kit.Kit.Box("CaseInfo", 260, 40).Anchored(Anchor.BottomLeft).At(136, 12).Hidden();
        // A white dot, which the tint turns into the kind's own colour; a coloured one would darken under it.
        var caseBg = Kit.Kit.Sprite("CaseBg", CaseArt.Piece("case_kind_dot"), 40, 40).Anchored(Anchor.Left);
        sol.m_PPImg_CaseBg = caseBg.GetComponent<Image>();
        var caseIcon = CaseArt.IconNode("case_theft", 30, "CaseIcon");
        sol.m_PPImg_CaseIcon = caseIcon.GetComponent<Image>();
        caseBg.With(caseIcon);
        var bar = Kit.Kit.Bar(BarColor.Green, 130, 24, out var kitBar).Anchored(Anchor.Left).At(48, 0);
        bar.Name = "CasePgs";
        sol.m_Sld_CasePgs = kitBar;
        // The fill's own image is kept because RefreshPgs tints it by chance; the green given
        // above is only the starting colour.
        sol.m_PPImg_Pgs = kitBar.Fill?.Node.GetComponent<Image>();
        // Starts at 186: the bar's offset of 48, its width of 130, and a gap of 8.
        var timer = Kit.Kit.Literal("--:--", 80, 34, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).Anchored(Anchor.Left).At(186, 0).Keep(out sol.m_PPTxt_Timer);
        caseInfo.With(caseBg, bar, timer);
        sol.m_Tran_CaseInfo = caseInfo;
        // Takes the same corner as the case block. RefreshCase shows this text for a free force
        // and the block for a busy one.
        var noCase = Kit.Kit.Text("Sol_EMCasePFCell_1001", 240, 34, Theme.Body, TextStyle.Muted, TextAlign.MiddleLeft).Anchored(Anchor.BottomLeft).At(136, 14);
        sol.m_PPTxt_NoCaseTip = noCase.GetComponent<Label>();
        return root.With(portrait, skillBg, skill, type, name, ability, reduce, caseInfo, noCase);
    }
}
