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
/// The pop of one built patrol force: its car and look, its captain, name and numbers, and its equipment. The player
/// buys or raises the chosen item for money, chooses the captain and renames the force here.
/// </summary>
public sealed partial class Pop_PFDetail : PopBase
{
    public static string templateName => "PopUI";
    public const int SlotCount = 10;

    public sealed class OpenArgs
    {
        public PFCfgsItem? m_PFCfg;
        public PFUserDataArgs? m_PFData;
        public PFEquipCfgsItem? m_DefaultSelectPFEquip;
    }

    public UIButton? m_UIBtn_Close, m_UIBtn_Captain, m_UIBtn_Change, m_UIBtn_ChangePFName, m_UIBtn_Help, m_UIBtn_UpLv;
    public Image? m_PPImg_Vehicle, m_PPImg_Captain, m_PPImg_CaptainQuality, m_PPImg_PoliceCaseSkillIcon_True, m_PPImg_PoliceCaseSkillIcon_False, m_PPImg_TopInfoBg;
    public Node? m_Tran_AddCaptain, m_Tran_Captain, m_Tran_LockCaptain, m_PoliceBondeSkin;
    public Label? m_PPTxt_CaptainLv, m_PPTxt_CaptainAbility, m_PPTxt_PFName, m_PPTxt_Ability, m_PPTxt_SubTime, m_PPTxt_AutoAlert;
    public Node? m_RTran_Ability, m_RTran_CaseTimeBuff, m_RTran_CaseAutoAlert, m_Tran_AutoAlertTrue, m_Tran_AutoAlertFalse;
    public Node? m_Tran_EquipCont, m_Tran_Price, m_UpFXAnim;
    public Sol_EquipCell? m_Sol_EquipCell;
    public Label? m_PPTxt_EquipName, m_PPTxt_BtnDes, m_PPTxt_Price, m_PPTxt_MaxLv;
    public Sol_MoneyPropertyInfo? m_Sol_MoneyPropertyInfo;
    public Sol_Time_PropertyInfo? m_Sol_Time_PropertyInfo;
    public Sol_Ability_PropertyInfo? m_Sol_Ability_PropertyInfo;
    public CustomImageText? m_ImgTxt_Cond;
    public RedDot? m_RedDot_PoliceCanUpLv, m_RedDot_PFCaptain_Empty, m_RedDot_PFCaptain_Change;
    public Color m_CostEnoughColor = Color.White, m_CostNotEnoughColor = Theme.Danger;

    public PFCfgsItem? pfCfg { get; private set; }
    public PFUserDataArgs? pfData { get; private set; }
    public PFEquipCfgsItem? m_SelectPFEquipCfg { get; private set; }

    bool m_HaveCaptain;
    PoliceCfgsItem? m_CaptainPoliceCfg;
    VehicleCfgsItem? m_PoliceCarCfg;
    List<CostumeInfo>? m_CostumeInfoL;
    readonly List<Sol_EquipCell> m_EquipRpcL = new();
    readonly List<PFEquipCfgsItem?> m_EquipCfgL = new();
    readonly object m_Listener = new();

    static PFUserData? Forces => GameDataMgr._PFUserData;

    /// <summary>Opens the pop of a built force, with one of its items chosen (its first item when none is given).</summary>
    public static Pop_PFDetail? Open(PFCfgsItem pfCfg, PFUserDataArgs? pfData, PFEquipCfgsItem? defaultSelectPFEquip)
    {
        // The money and parts counters stay in sight above the detail.
        TopResCT.ins?.ChangeTopGroupOrder(TopResCT.AbovePops);
        return PopMgr.Instance.Open<Pop_PFDetail>(new OpenArgs { m_PFCfg = pfCfg, m_PFData = pfData, m_DefaultSelectPFEquip = defaultSelectPFEquip });
    }

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Captain.SetOnClick(OnUIBtn_CaptainClick);
        m_UIBtn_Change.SetOnClick(OpenCaptainSelect);
        m_UIBtn_ChangePFName.SetOnClick(() => { if (pfCfg is { } row) Pop_PFReName.Open(row, pfData); });
        // The help button takes its tap (it presses like the others) but does nothing with it.
        m_UIBtn_Help.SetOnClick(static () => { });
        m_UIBtn_UpLv.SetOnClick(OnUIBtn_UpLvClick);
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnPoliceLvChanged_Args, _ => { RefreshUI_Captain(); RefreshUI_Property(); });
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnPoliceRankChanged_Args, _ => { RefreshUI_Captain(); RefreshUI_Property(); });
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnPFCaptainChanged_Args, _ =>
        {
            ReadCaptain();
            RefreshUI_Captain();
            RefreshUI_Property();
            RefreshUI_Look();
        });
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(m_Listener, MEventType.OnPFEquipLvChanged_Args, OnEquipLvChanged);
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnPFNameChanged_Args, e => { if (e.msg == pfCfg?.ID) RefreshUI_Name(); });
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(m_Listener, MEventType.OnGoodsCountChanged_Args, e =>
        {
            if (e.m_ID != Bag.Money.GoodsID) return;
            RefreshUI_EquipList();
            RefreshUI_Button();
        });
        MEventCentre.AddListener(m_Listener, MEventType.OnPlayerLvChanged_NoArgs, () => { RefreshUI_EquipList(); RefreshUI_Button(); });
    }

    public override void OnRecycled() => MEventCentre.RemoveListener(m_Listener);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (data is OpenArgs args)
        {
            pfCfg = args.m_PFCfg;
            pfData = args.m_PFData;
            m_SelectPFEquipCfg = args.m_DefaultSelectPFEquip;
        }
        if (pfCfg is not { } row) return;
        pfData ??= Forces?.FindPFData(row.ID);
        ReadCaptain();
        ReadLook();
        m_SelectPFEquipCfg ??= row.PFEquipCfgs.FirstOrDefault();
        m_EquipCfgL.Clear();
        for (var i = 0; i < SlotCount; i++) m_EquipCfgL.Add(i < row.PFEquipCfgs.Count ? row.PFEquipCfgs[i] : null);
        if (m_RedDot_PFCaptain_Empty is not null) m_RedDot_PFCaptain_Empty.Tag = row.ID;
        if (m_RedDot_PFCaptain_Change is not null) m_RedDot_PFCaptain_Change.Tag = row.ID;
    }

    void ReadCaptain()
    {
        m_CaptainPoliceCfg = null;
        m_HaveCaptain = pfCfg is { } row && Forces?.HavePFCaptain(row.ID, out m_CaptainPoliceCfg) == true;
        if (m_RedDot_PoliceCanUpLv is not null) m_RedDot_PoliceCanUpLv.Tag = m_CaptainPoliceCfg?.ID ?? "default";
    }

    void ReadLook()
    {
        if (pfCfg is not { } row || Forces is not { } forces) return;
        m_PoliceCarCfg = forces.GetCurPoliceCarCfg(row.ID);
        m_CostumeInfoL = forces.GetCurPoliceCostume(row.ID);
    }

    public override void RefreshUI(object? data)
    {
        if (pfCfg is null) return;
        RefreshUI_Captain();
        RefreshUI_Look();
        RefreshUI_Name();
        RefreshUI_Property();
        RefreshUI_EquipList();
        RefreshUI_SelectEquipInfo();
        RefreshUI_Button();
    }

    void RefreshUI_Look()
    {
        if (m_PoliceCarCfg is { } car) PoliceUI.SetSprite(m_PPImg_Vehicle, car.IconRes);
        // The officer shown is the captain in the force's uniform with their own face, or a patrolman of the force
        // without one.
        if (m_CostumeInfoL is { } costume && pfCfg is { } row)
            m_PoliceBondeSkin?.GetComponent<PFFigure>()?.Dress(m_CaptainPoliceCfg?.RoleID ?? row.ID, m_CaptainPoliceCfg?.GetRoleCfg(), costume,
                ownFace: m_CaptainPoliceCfg is not null);
    }

    void RefreshUI_Captain()
    {
        if (pfCfg is not { } row) return;
        if (!SystemUnlockHelper.CheckIsUnlock(SysID.Sys_PFCaptain, false))
        {
            PoliceUI.Show(m_Tran_LockCaptain, true);
            PoliceUI.Show(m_Tran_AddCaptain, false);
            PoliceUI.Show(m_Tran_Captain, false);
            return;
        }
        PoliceUI.Show(m_Tran_LockCaptain, false);
        PoliceUI.Show(m_Tran_AddCaptain, !m_HaveCaptain);
        PoliceUI.Show(m_Tran_Captain, m_HaveCaptain);
        if (m_CaptainPoliceCfg is not { } captain) return;
        var police = GameDataMgr._PoliceUserData;
        PoliceUI.SetSprite(m_PPImg_Captain, captain.GetPoliceHalfBodyIconRes());
        if (m_PPImg_CaptainQuality is not null) m_PPImg_CaptainQuality.Color = captain.GetQualityColor();
        if (m_PPTxt_CaptainLv is not null) m_PPTxt_CaptainLv.Text = "Shared_1003_F1".ToLanguageFormat(police?.GetPoliceLv(captain) ?? 0);
        if (m_PPTxt_CaptainAbility is not null) m_PPTxt_CaptainAbility.Text = (police?.GetPoliceAbility(captain.ID) ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var skill = captain.GetCaseSkillCfgs().FirstOrDefault();
        var effective = skill is not null && CaptainChoice.IsEffective(skill, row);
        PoliceUI.Show(m_PPImg_PoliceCaseSkillIcon_True, skill is not null && effective);
        PoliceUI.Show(m_PPImg_PoliceCaseSkillIcon_False, skill is not null && !effective);
        if (skill is not null) PoliceUI.SetSprite(effective ? m_PPImg_PoliceCaseSkillIcon_True : m_PPImg_PoliceCaseSkillIcon_False, skill.IconRes);
    }

    void OnUIBtn_CaptainClick()
    {
        if (pfCfg is not { } row || !SystemUnlockHelper.CheckIsUnlock(SysID.Sys_PFCaptain, true)) return;
        if (m_HaveCaptain && m_CaptainPoliceCfg is { } captain) Pop_PoliceDetails.Open_Main(captain.ID, row.ID, true);
        else OpenCaptainSelect();
    }

    void OpenCaptainSelect()
    {
        if (pfCfg is not { } row) return;
        Pop_PFCaptainSelect.Open(row, pfData ?? Forces?.FindPFData(row.ID))?.SetOnCloseCall(() =>
        {
            if (!this.IsAlive()) return;
            // The selection let the bar down under the pops; back on the detail its counters are in sight again.
            TopResCT.ins?.ChangeTopGroupOrder(TopResCT.AbovePops);
            ReadCaptain();
            RefreshUI_Captain();
            RefreshUI_Property();
        });
    }

    void RefreshUI_Name()
    {
        if (pfCfg is { } row && m_PPTxt_PFName is not null) m_PPTxt_PFName.Text = Forces?.GetPFName(row.ID) ?? "";
    }

    void RefreshUI_Property()
    {
        if (pfCfg is not { } row || Forces is not { } forces) return;
        if (m_PPTxt_Ability is not null) m_PPTxt_Ability.Text = forces.GetPFAbility(row).ToString(System.Globalization.CultureInfo.InvariantCulture);
        PoliceUI.ShowReduction(m_PPTxt_SubTime, forces.GetPFCaseSubTime(row));
        var on = forces.IsValidAutoAlert(row.ID);
        PoliceUI.Show(m_Tran_AutoAlertTrue, on);
        PoliceUI.Show(m_Tran_AutoAlertFalse, !on);
        if (!on && m_PPTxt_AutoAlert is not null) m_PPTxt_AutoAlert.Text = "Pop_PFDetail_1002_F1".ToLanguageFormat(row.AutoAlertReqLv);
    }

    void RefreshUI_EquipList()
    {
        if (pfCfg is not { } row || m_Tran_EquipCont is null) return;
        m_EquipCfgL.RefreshRpc(Sol_EquipCell.Template, m_Tran_EquipCont, m_EquipRpcL,
            (cell, equip) => cell.ShowEquipCellInList(row, equip, equip is not null && equip == m_SelectPFEquipCfg, OnSelect));
    }

    void OnSelect(Sol_EquipCell cell)
    {
        m_SelectPFEquipCfg = cell.pfEquipCfg;
        RefreshUI_SelectEquipInfo();
        RefreshUI_EquipList();
        RefreshUI_Button();
    }

    /// <summary>The slot cell showing an item, or null (the tutorial presses it).</summary>
    public Sol_EquipCell? GetTargetSol(string equipID) => m_EquipRpcL.FirstOrDefault(c => c.IsActiveAndEnabled && c.pfEquipCfg?.ID == equipID);

    int SelectedLevel => pfCfg is { } row && m_SelectPFEquipCfg is { } e ? Forces?.GetPFEquipLv(row.ID, e.ID) ?? 0 : 0;

    void RefreshUI_SelectEquipInfo()
    {
        if (pfCfg is not { } row || m_SelectPFEquipCfg is not { } equip) return;
        m_Sol_EquipCell?.ShowEquipCellSingle(row, equip);
        var level = SelectedLevel;
        var max = equip.GetMaxLv();
        var money = m_Sol_MoneyPropertyInfo;
        var time = m_Sol_Time_PropertyInfo;
        var ability = m_Sol_Ability_PropertyInfo;
        if (m_PPTxt_EquipName is not null)
            m_PPTxt_EquipName.Text = level == 0 ? equip.GetEquipLvName(1)
                : level >= max ? equip.GetEquipLvName(level) + " " + "Shared_1016_F1".ToLanguageFormat(level)
                : equip.GetEquipLvName(level) + " " + "Shared_1003_F1".ToLanguageFormat(level);
        // At level 0 the cells show what the first level gives; at the top, what the item gives; between, both.
        var (shownLv, nextLv, both) = level == 0 ? (1, 1, false) : level >= max ? (level, level, false) : (level, level + 1, true);
        Property(money, equip.GetEquipLvPlaceRwd(shownLv), equip.GetEquipLvPlaceRwd(nextLv), both, v => v > BigNumber.zero);
        Property(time, equip.GetCaseEquipLvSubTime(shownLv), equip.GetCaseEquipLvSubTime(nextLv), both, v => v > 0);
        Property(ability, equip.GetAbility(shownLv), equip.GetAbility(nextLv), both, v => v > 0);
    }

    static void Property<T>(PropertyInfoCell<T>? cell, T now, T next, bool both, Func<T, bool> positive)
    {
        if (cell is null) return;
        var shown = both ? positive(now) || positive(next) : positive(now);
        PoliceUI.Show(cell, shown);
        if (!shown) return;
        if (both) cell.ShowBeforeAndAfter(now, next);
        else cell.ShowBefore(now);
    }

    void RefreshUI_Button()
    {
        if (pfCfg is not { } row || m_SelectPFEquipCfg is not { } equip || Forces is not { } forces) return;
        var level = SelectedLevel;
        var atMax = forces.IsPFEquipMaxLv(row.ID, equip.ID);
        PoliceUI.Show(m_PPTxt_MaxLv, atMax);
        PoliceUI.Show(m_UIBtn_UpLv, !atMax);
        PoliceUI.Show(m_ImgTxt_Cond, false);
        if (atMax) return;
        if (m_PPTxt_BtnDes is not null) m_PPTxt_BtnDes.Text = (level == 0 ? "Pop_PFDetail_1005" : "Pop_PFDetail_1006").ToLanguage();
        var locked = !forces.IsUnlock_PFEquip(row.ID, equip.ID, level + 1);
        // A level the player has not reached greys the button, so it does not offer what a tap cannot do; a tap
        // still says why.
        if (m_UIBtn_UpLv?.TargetGraphic is { } face) face.Grey = locked;
        if (locked)
        {
            PoliceUI.Show(m_ImgTxt_Cond, true);
            m_ImgTxt_Cond?.SetText("Pop_PFDetail_1004_F1".ToLanguageFormat(equip.FindLvCfg(level + 1)?.UnlockPlayerLv ?? 0));
            PoliceUI.Show(m_Tran_Price, false);
            return;
        }
        PoliceUI.Show(m_Tran_Price, true);
        var cost = equip.GetUpLvCost(level + 1);
        if (m_PPTxt_Price is null) return;
        m_PPTxt_Price.Text = PoliceUI.Money(cost);
        var canPay = GameDataMgr._InBagItemUserData?.CheckConsume(Bag.Money.GoodsID, cost.ToString(8)) == true;
        m_PPTxt_Price.Color = canPay ? m_CostEnoughColor : m_CostNotEnoughColor;
    }

    void OnUIBtn_UpLvClick()
    {
        var result = PatrolForceActions.UpEquip(pfCfg, m_SelectPFEquipCfg);
        if (result.IsDone) PlayUpFx();
        else UIMgr.ShowMessageCenter(result.Message);
    }

    // The level-up flash: a star that springs up over the button and fades.
    void PlayUpFx()
    {
        if (m_UpFXAnim is not { } fx || World is null) return;
        fx.KillTweens(false);
        fx.SetActive(true);
        fx.LocalScale = new System.Numerics.Vector3(0.3f);
        fx.TweenScale(new System.Numerics.Vector3(1.4f), 0.35f).SetEase(Ease.OutBack).OnComplete(() => fx.SetActiveTry(false));
    }

    void OnEquipLvChanged(OnCommonDictionaryObjArgs e)
    {
        ReadLook();
        RefreshUI_Look();
        RefreshUI_Property();
        RefreshUI_EquipList();
        if (e.m_DataDic.GetValueOrDefault("PFID") as string != pfCfg?.ID || e.m_DataDic.GetValueOrDefault("PFEquipID") as string != m_SelectPFEquipCfg?.ID) return;
        RefreshUI_SelectEquipInfo();
        RefreshUI_Button();
    }
}
