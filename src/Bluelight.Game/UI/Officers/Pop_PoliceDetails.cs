/*
 * Shows one officer's card and keeps it in step with the player's data. Opening the card or
 * browsing to a neighbour sets the officer's ID, InitSharedData and InitPoliceData then read
 * everything that hangs on it into properties, and UpdateUI draws from those properties. The
 * strategy object carried in the open arguments decides what differs between the kinds of card:
 * where the officer's data comes from, which numbers show and whether rank-up is unlocked. A
 * level-up runs the same read-then-draw sequence after changing the data, so code that alters the
 * officer or the ID must read again before it redraws.
 */
using Bluelight.Engine;
using Bluelight.Game.Economy;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Officers;

public sealed class Pop_PoliceDetails_OpenArgs
{
    /// <summary>
    /// Replaces the card's current ID on opening, even when it is empty; InitPoliceData then
    /// returns early and leaves the earlier officer's data in place.
    /// </summary>
    public string m_PoliceID = "";
    /// <summary>
    /// Null keeps the strategy the card already holds, unlike the ID, which is taken as given.
    /// </summary>
    public Pop_PoliceDetails_Strategy? m_Strategy;
}

/// <summary>
/// One officer's card: quality, name and picture, level and rank, numbers and skills. An owned officer is levelled
/// up here for experience and money (by tap, by holding, or as many levels as the bag affords) and led to its
/// rank-up; one not owned yet is recruited from its pieces.
/// </summary>
public sealed partial class Pop_PoliceDetails : PopBase
{
    public static string templateName => "PopUI";

    public UIButton? m_UIBtn_Close, m_UIBtn_Left, m_UIBtn_Right, m_UIBtn_Recruit, m_UIBtn_UpLv, m_UIBtn_UpRank, m_UIBtn_UpRank2,
        uibtn_ChooseMax, m_UIBtn_UpLvLockJump;
    public Node? sliderMax, sliderx1;
    public Image? m_PPImg_TopPanel, m_PPImg_Bg, m_PPImg_HalfBody, m_PPImg_CollectIcon, m_PPImg_UpLvMask, m_PPImg_UpRank2;
    public Label? m_PPTxt_QualityName, m_PPTxt_PoliceName, m_PPTxt_Lv, m_PPTxt_Ability, m_PPTxt_CollectMoneyBuf, m_PPTxt_CollectIntvBuf,
        m_PPTxt_Atk, m_PPTxt_HP, m_PPTxt_FightValue, m_PPTxt_Recruit, m_PPTxt_DebrisAmount, btnUpLvText, m_PPTxt_LockUpLv,
        m_PPTxt_FullLv, m_PPTxt_AutoAlert;
    public CustomImageText? m_ImgTxt_UpLvCost, m_ImgTxt_LockUpLvCost;
    public Node? m_Tran_Lock, m_Tran_Unlock, m_Tran_GrayUpRank, m_Tran_LightUpRank, m_Tran_AbilityBuf, m_Tran_CollectMoneyBuf,
        m_RTran_CaseAutoAlert, m_Tran_AutoAlertTrue, m_Tran_AutoAlertFalse, m_Tran_SkillContent, m_Tran_PropertyChangeContent,
        m_Tran_Owned, m_Tran_NotOwned;
    /// <summary>
    /// Nodes that show only while the strategy reports rank-up as unlocked; RefreshRankAndLevel
    /// switches them together.
    /// </summary>
    public List<Node> RankUpLockHideTrans = new();
    public Image? m_Goods_RecruitCompoundItem;
    public List<PoliceDetail_RankIcon> rankIcons = new();
    public Template? m_Sol_PoliceSkillCell, m_PropertyChangeTxtPre;
    public Node? levelUp_FX;
    public RedDot? m_RedDot_RankUp;
    public PoliceDetail_PatrolDialog? patrolDialog;
    public Group_ToPFCaptainSetDialog? m_Group_ToPFCaptainSetDialog;
    public Color m_AmountFullColor = Kit.Theme.MoneyGreen, m_AmountNotFullColor = Kit.Theme.Danger;
    Node? m_Body, m_Frame;

    /// <summary>
    /// The key for the properties below. After it changes they still describe the earlier officer
    /// until InitPoliceData has run.
    /// </summary>
    public string m_PoliceID { get; private set; } = "";
    public Pop_PoliceDetails_Strategy? m_Strategy { get; private set; }
    public IPolice_Base? policeCfg { get; private set; }
    public IPoliceData? policeData { get; private set; }
    /// <summary>
    /// Null for an officer without a record. DoUpLv takes the level cap from it and refuses to buy
    /// a level when it is null.
    /// </summary>
    public PerRankCfgsItem? perRankCfg { get; private set; }
    public PoliceQualityCfgsItem? m_PoliceQualityCfg { get; private set; }
    public RoleCfgsItem? m_RoleCfg { get; private set; }
    public PoliceRankCfgsItem? m_PoliceRankCfg { get; private set; }
    public List<PlaceSkillCfgsItem> m_PlaceSkillCfgL { get; private set; } = [];
    public List<CaseSkillCfgsItem> m_CaseSkillCfgL { get; private set; } = [];
    public List<FightSkillCfgsItem> m_FightSkillCfgL { get; private set; } = [];

    /// <summary>
    /// InitSharedData clears this, and DoUpLv calls that after a purchase, so the gift covers a
    /// single level-up. The hold routine buys nothing while it is set.
    /// </summary>
    public bool isFree { get; private set; }
    /// <summary>
    /// In max mode a level-up asks the strategy for as many levels as the bag affords. Browsing to
    /// another officer keeps the mode, while opening the card turns it off.
    /// </summary>
    public bool isMax { get; private set; }
    /// <summary>
    /// A one-shot flag: set it before UpdateUI, because RefreshStars uses it for the pop-in of the
    /// last star and clears it in the same pass.
    /// </summary>
    bool isRankLvUp;

    List<Sol_PoliceSkillCell>? m_SkillCellL;
    /// <summary>
    /// Floating change texts kept for reuse. FloatChange takes one that is alive but inactive and
    /// instantiates another only when it finds none.
    /// </summary>
    List<PropertyChangeTxt>? m_PropertyChangeTxtPoolL;

    const string Tag = "Bluelight.Game.UI.Officers.Pop_PoliceDetails";

    /// <summary>The main game's detail; <paramref name="pfID"/> is the patrol force whose captain is shown, or empty.</summary>
    public static Pop_PoliceDetails? Open_Main(string policeID, string pfID, bool isShowAnim) =>
        Open(policeID, new Pop_PoliceDetails_Strategy_Main { m_PFID = pfID ?? "" }, isShowAnim);

    public static Pop_PoliceDetails? Open_DeDrug(string policeID, bool isShowAnim) =>
        Open(policeID, new Pop_PoliceDetails_Strategy_DeDrug(), isShowAnim);

    /// <summary>
    /// Packs the ID and strategy into the arguments that OnOpen unpacks. The result can be null, so
    /// callers test it before touching the card.
    /// </summary>
    public static Pop_PoliceDetails? Open(string policeID, Pop_PoliceDetails_Strategy strategy, bool isShowAnim)
    {
        // The money and books stay in sight above the card.
        var pop = PopMgr.Instance.Open<Pop_PoliceDetails>(new Pop_PoliceDetails_OpenArgs { m_PoliceID = policeID, m_Strategy = strategy }, isShowAnim);
        TopResCT.ins?.LiftOver(pop);
        return pop;
    }

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        // The lambdas read m_Strategy and policeCfg at the moment of the click, so the wiring
        // stays right after the card moves to another officer.
        m_UIBtn_Left.SetOnClick(() => Browse(m_Strategy?.GetLeftPolice(policeCfg)));
        m_UIBtn_Right.SetOnClick(() => Browse(m_Strategy?.GetRightPolice(policeCfg)));
        m_UIBtn_Recruit.SetOnClick(OnUIBtn_RecruitClick);
        m_UIBtn_UpLv.SetOnClick(() => m_Strategy?.OnUIBtn_UpLvClick(this));
        // Pressing starts the hold routine, whose first purchase waits until 0.3 seconds of held
        // time have been counted. A shorter tap therefore buys through the click handler alone.
        m_UIBtn_UpLv.SetOnDown(StartHold);
        m_UIBtn_UpLv.SetOnUp(StopHold);
        m_UIBtn_UpRank.SetOnClick(OnUIBtn_UpRankClick);
        m_UIBtn_UpRank2.SetOnClick(OnUIBtn_UpRankClick);
        uibtn_ChooseMax.SetOnClick(OnChooseMaxClick);
        m_UIBtn_UpLvLockJump.SetOnClick(() =>
        {
            Close();
            Bluelight.Game.Guide.JumpHelper.Jump(new Bluelight.Game.Guide.DefaultJump(Bluelight.Game.Guide.EJumpType.JumpToNM, "1"), false);
        });
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (data is Pop_PoliceDetails_OpenArgs args)
        {
            m_Strategy = args.m_Strategy ?? m_Strategy;
            m_PoliceID = args.m_PoliceID;
        }
        // Must not carry over from an earlier opening: the card also comes back through here after
        // a rank-up, and then starts in single-level mode.
        isMax = false;
        InitSharedData();
        InitPoliceData();
    }

    public override void RefreshUI(object? data) => UpdateUI();

    public override void OnClosed()
    {
        // The hold routine loops without an end of its own, so a card closed with the button still
        // down has to stop it here instead of relying on the release.
        StopHold();
        base.OnClosed();
    }

    /// <summary>Makes the next level-up free (the tutorial's gift); it lasts until the data is read again.</summary>
    public void SetFreeUpLvStatus(bool free)
    {
        InitSharedData();
        InitPoliceData();
        // Has to come after InitSharedData, which resets the flag, and before UpdateUI, so that
        // the redraw already sees the free level.
        isFree = free;
        UpdateUI();
    }

    void InitSharedData()
    {
        // Both pools are created once and then kept, so later reads reuse the cells and texts
        // already instantiated.
        m_SkillCellL ??= [];
        m_PropertyChangeTxtPoolL ??= [];
        isFree = false;
        if (m_RedDot_RankUp is not null && m_Strategy is not null)
        {
            // The red dot is registered for a particular officer, so it is registered again on
            // each read. Callers must set m_PoliceID first, or the dot would follow the earlier
            // officer.
            m_RedDot_RankUp.ReRegisterReddot(m_Strategy.GetRankUpRedDotType(), m_PoliceID);
        }
    }

    void InitPoliceData()
    {
        if (m_PoliceID.Length == 0 || m_Strategy is null) return;
        policeCfg = m_Strategy.GetPoliceCfg(m_PoliceID);
        policeData = m_Strategy.GetPoliceData(m_PoliceID);
        m_PoliceQualityCfg = policeCfg?.GetQualityCfg();
        m_RoleCfg = policeCfg?.GetRoleCfg();
        m_PoliceRankCfg = policeCfg?.GetPoliceRankCfg();
        // Each kind of skill depends on an interface the officer may or may not implement. A
        // failed cast gives an empty list, never null, so RefreshSkills can join the three without
        // checks.
        m_PlaceSkillCfgL = (policeCfg as IPolice_PS)?.GetPlaceSkillCfgs() ?? [];
        m_FightSkillCfgL = (policeCfg as IPolice_Fight)?.GetFightSkillCfgs() ?? [];
        m_CaseSkillCfgL = (policeCfg as IPolice_Case)?.GetCaseSkillCfgs() ?? [];
        perRankCfg = policeData is not null ? m_PoliceRankCfg?.GetTargetRankLvCfg(policeData.GetRankLv()) : null;
    }

    void Browse(IPolice_Base? other)
    {
        if (other is null) return;
        // Only the ID changes here; the strategy stays, and the two reads below must finish before
        // the redraw. With no neighbour the card is left as it is.
        m_PoliceID = other.id;
        InitSharedData();
        InitPoliceData();
        UpdateUI();
    }

    /// <summary>Redraws the whole card and its buttons.</summary>
    public void UpdateUI()
    {
        if (m_Strategy is not { } strategy) return;
        RefreshShared(strategy);
        RefreshBrowse(strategy);
        RefreshBaseInfo();
        RefreshRankAndLevel(strategy);
        RefreshSkills();
        RefreshBottomBtnInfoUI(false);
        PoliceUI.Show(sliderMax, !isMax);
        PoliceUI.Show(sliderx1, isMax);
        // Passes 0 as the number of levels to come. DoUpLv calls the same method again after
        // UpdateUI with the real number, and that order keeps this 0 from overwriting it.
        strategy.RefreshStaffPatrolDialog(this, patrolDialog, m_Group_ToPFCaptainSetDialog, policeCfg, policeData, 0);
        strategy.RefreshPFAutoAlert(this, policeCfg);
        FitFrame();
    }

    void RefreshShared(Pop_PoliceDetails_Strategy strategy)
    {
        if (m_PoliceQualityCfg is not { } quality) return;
        if (m_PPImg_TopPanel is not null) m_PPImg_TopPanel.Color = Tools.GetColorHex(quality.Color);
        PoliceUI.SetSprite(m_PPImg_Bg, quality.PopBgRes);
        PoliceUI.SetSprite(m_PPImg_CollectIcon, strategy.GetMoneyIconRes());
    }

    void RefreshBrowse(Pop_PoliceDetails_Strategy strategy)
    {
        // A record alone is not enough: at level 0 the officer counts as not owned and both arrows
        // stay hidden.
        var owned = policeData is { } data && data.GetLv() > 0;
        PoliceUI.Show(m_UIBtn_Left, owned && strategy.GetLeftPolice(policeCfg) is not null);
        PoliceUI.Show(m_UIBtn_Right, owned && strategy.GetRightPolice(policeCfg) is not null);
    }

    void RefreshBaseInfo()
    {
        // Name, quality and picture appear together or not at all. The null-forgiving accesses
        // below rely on this test covering both configs.
        var known = m_RoleCfg is not null && m_PoliceQualityCfg is not null;
        if (m_PPTxt_QualityName is not null) m_PPTxt_QualityName.Text = known ? m_PoliceQualityCfg!.Name.ToLanguage() : "";
        if (m_PPTxt_PoliceName is not null)
        {
            m_PPTxt_PoliceName.Text = known ? m_RoleCfg!.NameID.ToLanguage() : "";
        }
        PoliceUI.Show(m_PPImg_HalfBody, known);
        if (known) PoliceUI.SetSprite(m_PPImg_HalfBody, m_RoleCfg!.HalfBodyIconRes);
    }

    void RefreshRankAndLevel(Pop_PoliceDetails_Strategy strategy)
    {
        var rankUnlocked = strategy.RankUpIsUnlock();
        ShowRankUpLock(rankUnlocked);
        foreach (var node in RankUpLockHideTrans) node.SetActiveTry(rankUnlocked);

        // The entry comes from ShownLevelAndRank and not from perRankCfg, which is null without a
        // record; an officer not owned yet can still show a rank and numbers.
        var (lv, rank, entry) = ShownLevelAndRank();
        if (m_PPTxt_Lv is not null)
            m_PPTxt_Lv.Text = policeData is not null && entry is { PoliceLvLimit: >= 1 }
                ? "Shared_1004_F2".ToLanguageFormat(lv, entry.PoliceLvLimit) : "Shared_1003_F1".ToLanguageFormat(lv);
        RefreshStars(rank, policeCfg?.GetMaxRank() ?? 0, entry);
        RefreshNumbers(lv, entry, strategy);
    }

    /// <summary>The level and rank the card shows: the record's, or level 1 at the starting rank for an officer not owned.</summary>
    (long lv, long rank, PerRankCfgsItem? entry) ShownLevelAndRank()
    {
        var (rank, entry) = PoliceDetail_RankIcon.ShownRank(policeCfg, policeData);
        return (policeData?.GetLv() ?? 1, rank, entry);
    }

    // The star just earned pops in once, on the first redraw after the rank-up.
    void RefreshStars(long rank, long maxRank, PerRankCfgsItem? entry)
    {
        PoliceDetail_RankIcon.ShowRow(rankIcons, rank, maxRank, entry?.IconRes ?? "", popLast: isRankLvUp);
        isRankLvUp = false;
    }

    /// <summary>Stars come in rows of five: the row of the rank is shown, the last row only as far as the top rank goes.</summary>
    public static (long visible, long lit) StarCount(long rank, long maxRank)
    {
        // With no top rank known there is no row to complete, so the stars shown and the stars lit
        // both equal the rank.
        if (maxRank == 0) return (rank, rank);
        // A multiple of five means a full row, not an empty one: rank 10 lights 5, while rank 7
        // lights 2.
        var lit = rank % 5 == 0 ? 5 : rank % 5;
        // With a top rank of 13, rank 7 is in row 2 of 3 and shows 5 places; rank 12 is in row 3,
        // the last, and shows 13 % 5 = 3 places with 2 lit.
        var visible = rank / 5 + 1 >= maxRank / 5 + 1 ? (maxRank % 5 == 0 ? 5 : maxRank % 5) : 5;
        return (visible, lit);
    }

    void RefreshNumbers(long lv, PerRankCfgsItem? entry, Pop_PoliceDetails_Strategy strategy)
    {
        // Without a config or a rank entry the numbers fall back to zero, so the labels never keep
        // the values of an officer shown before.
        var known = policeCfg is not null && entry is not null;
        var rank = entry?.Rank ?? 0;
        var ability = known ? PoliceHelper.GetPoliceTargetLvAndRankAbility(policeCfg as IPolice_Case, lv, rank) : 0;
        var income = known && policeCfg is IPolice_PS ps ? PoliceHelper.GetPoliceTargetLvAndRankCollectMoneyBuf(ps, lv, rank).ToShown() : "0";
        // The interval depends on rank only, so levelling up leaves it unchanged; the other
        // numbers here take the level as well.
        var interval = known && policeCfg is IPolice_PS ps2 ? PoliceHelper.GetPoliceTargetLvAndRankCollectIntvBufPCT(ps2, rank) : 0f;
        var fight = policeCfg as IPolice_Fight;
        SetText(m_PPTxt_Ability, "Pop_PoliceDetails_1023_F1".ToLanguageFormat(ability));
        SetText(m_PPTxt_CollectMoneyBuf, "Pop_PoliceDetails_1010_F1".ToLanguageFormat(income));
        SetText(m_PPTxt_CollectIntvBuf, "Pop_PoliceDetails_1011_F1".ToLanguageFormat(interval.ToLanguageNumber("F2")));
        SetText(m_PPTxt_Atk, "Pop_PoliceDetails_1012_F1".ToLanguageFormat(known && fight is not null ? PoliceHelper.GetPoliceTargetLvAndRankAtk(fight, lv, rank).ToShown() : "0"));
        SetText(m_PPTxt_HP, "Pop_PoliceDetails_1013_F1".ToLanguageFormat(known && fight is not null ? PoliceHelper.GetPoliceTargetLvAndRankHP(fight, lv, rank).ToShown() : "0"));
        SetText(m_PPTxt_FightValue, known && fight is not null ? PoliceHelper.GetPoliceTargetLvAndRankFightValue(fight, lv, rank).ToShown() : "0");
        PoliceUI.Show(m_Tran_AbilityBuf, strategy.IsShowAbility());
        PoliceUI.Show(m_Tran_CollectMoneyBuf, strategy.IsShowCollectMoneyBuf());
        PoliceUI.Show(m_PPTxt_CollectIntvBuf?.Node.Parent, strategy.IsShowCollectMoneyBuf());
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    void RefreshSkills()
    {
        if (m_SkillCellL is null || m_Tran_SkillContent is null || m_Sol_PoliceSkillCell is null) return;
        var skills = m_PlaceSkillCfgL.Cast<ISkill>().Concat(m_CaseSkillCfgL).Concat(m_FightSkillCfgL).ToList();
        for (var i = 0; i < skills.Count; i++)
        {
            // Cells are added only when the pool is too short. Going from an officer with 5 skills
            // to one with 3 reuses three cells, and the loop at the end hides the other two.
            if (i >= m_SkillCellL.Count)
                m_SkillCellL.Add(m_Sol_PoliceSkillCell.Instantiate(m_Tran_SkillContent).GetComponent<Sol_PoliceSkillCell>()!);
            m_SkillCellL[i].Node.SetActiveTry(true);
            m_SkillCellL[i].Init(policeCfg, policeData, skills[i], false, true, true);
        }
        for (var i = skills.Count; i < m_SkillCellL.Count; i++) m_SkillCellL[i].Node.SetActiveTry(false);
    }

    /// <summary>The auto-alert line of the patrol force this officer captains; hidden when it captains none.</summary>
    public void ShowCaptainAutoAlert(IPolice_Base? row)
    {
        // Comparing with true also covers missing user data: the call then yields null, which is
        // not true, and the line is hidden.
        if (row is null || GameDataMgr._PoliceUserData?.IsPFCaptain(row.id, out var pf) != true || pf is null)
        {
            PoliceUI.Show(m_RTran_CaseAutoAlert, false);
            return;
        }
        PoliceUI.Show(m_RTran_CaseAutoAlert, true);
        var valid = GameDataMgr._PFUserData?.IsValidAutoAlert(pf.ID) == true;
        PoliceUI.Show(m_Tran_AutoAlertTrue, valid);
        PoliceUI.Show(m_Tran_AutoAlertFalse, !valid);
        // The required level is written only when the alert is not valid, since its text belongs
        // to that state.
        if (!valid) SetText(m_PPTxt_AutoAlert, "Pop_PFDetail_1002_F1".ToLanguageFormat(pf.AutoAlertReqLv));
    }
}
