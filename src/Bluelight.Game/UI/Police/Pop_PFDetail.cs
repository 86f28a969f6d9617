/*
 * Holds the state of the patrol force's detail pop and keeps its display in step with the game
 * data. Open packs the force, its data and an optional item into OpenArgs; OnOpen turns these into
 * the current force, the chosen item and the padded slot list, and RefreshUI draws all sections
 * from them. Init wires the buttons and subscribes to game events, whose handlers redraw just the
 * sections an event can affect. Captain, car and costume are cached, so ReadCaptain or ReadLook
 * must run before the refreshes that use them. OnRecycled ends the subscriptions.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Police;

/// <summary>
/// The pop of one built patrol force: its car and look, its captain, name and numbers, and its equipment. The player
/// buys or raises the chosen item for money, chooses the captain and renames the force here.
/// </summary>
public sealed partial class Pop_PFDetail : PopBase
{
    public static string templateName => "PopUI";
    /// <summary>
    /// The number of cells drawn, however many items the force has. The grid's size in Slots is
    /// made for ten in two rows of five.
    /// </summary>
    public const int SlotCount = 10;

    public sealed class OpenArgs
    {
        public PFCfgsItem? m_PFCfg;
        /// <summary>
        /// May be null; OnOpen then looks the data up by the force's ID.
        /// </summary>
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

    /// <summary>
    /// The force on show, set in OnOpen. While it is null the refresh methods do nothing, which
    /// keeps early events harmless.
    /// </summary>
    public PFCfgsItem? pfCfg { get; private set; }
    public PFUserDataArgs? pfData { get; private set; }
    /// <summary>
    /// The chosen item, set in OnOpen and by a tap on a slot. It stays null for a force without
    /// items, and the item panel and button are then left as they are.
    /// </summary>
    public PFEquipCfgsItem? m_SelectPFEquipCfg { get; private set; }

    /// <summary>
    /// Set together with m_CaptainPoliceCfg by ReadCaptain, so the two agree.
    /// </summary>
    bool m_HaveCaptain;
    PoliceCfgsItem? m_CaptainPoliceCfg;
    VehicleCfgsItem? m_PoliceCarCfg;
    List<CostumeInfo>? m_CostumeInfoL;
    /// <summary>
    /// The slot cells handed to RefreshRpc on each refresh. GetTargetSol searches them and skips
    /// inactive ones.
    /// </summary>
    readonly List<Sol_EquipCell> m_EquipRpcL = new();
    /// <summary>
    /// One entry per slot, in slot order, with null for an empty slot.
    /// </summary>
    readonly List<PFEquipCfgsItem?> m_EquipCfgL = new();
    /// <summary>
    /// The key under which all of this pop's event listeners are registered, so a single
    /// RemoveListener call takes them off.
    /// </summary>
    readonly object m_Listener = new();

    /// <summary>
    /// Looked up on each use and possibly null, so callers check it first.
    /// </summary>
    static PFUserData? Forces => GameDataMgr._PFUserData;

    /// <summary>Opens the pop of a built force, with one of its items chosen (its first item when none is given).</summary>
    public static Pop_PFDetail? Open(PFCfgsItem pfCfg, PFUserDataArgs? pfData, PFEquipCfgsItem? defaultSelectPFEquip)
    {
        // The money and parts counters stay in sight above the detail.
        var pop = PopMgr.Instance.Open<Pop_PFDetail>(new OpenArgs { m_PFCfg = pfCfg, m_PFData = pfData, m_DefaultSelectPFEquip = defaultSelectPFEquip });
        TopResCT.ins?.LiftOver(pop);
        return pop;
    }

    /// <summary>
    /// Handlers read pfCfg and the chosen item when they run, not here, so they act on whatever
    /// force OnOpen set last.
    /// </summary>
    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Captain.SetOnClick(OnUIBtn_CaptainClick);
        m_UIBtn_Change.SetOnClick(OpenCaptainSelect);
        m_UIBtn_ChangePFName.SetOnClick(() => { if (pfCfg is { } row) Pop_PFReName.Open(row, pfData); });
        // A "?" that did nothing read as broken; it says what the ability figure beside it is for.
        m_UIBtn_Help.SetOnClick(static () => UIMgr.ShowMessageCenter("Pop_PFDetail_1015"));
        m_UIBtn_UpLv.SetOnClick(OnUIBtn_UpLvClick);
        // The event's officer is not compared with the captain: a change to any officer redraws
        // the captain card and the force's numbers.
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnPoliceLvChanged_Args, _ => { RefreshUI_Captain(); RefreshUI_Property(); });
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnPoliceRankChanged_Args, _ => { RefreshUI_Captain(); RefreshUI_Property(); });
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnPFCaptainChanged_Args, _ =>
        {
            // Must come first, because the card and the figure are drawn from the cached captain.
            ReadCaptain();
            RefreshUI_Captain();
            RefreshUI_Property();
            RefreshUI_Look();
        });
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(m_Listener, MEventType.OnPFEquipLvChanged_Args, OnEquipLvChanged);
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnPFNameChanged_Args, e => { if (e.msg == pfCfg?.ID) RefreshUI_Name(); });
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(m_Listener, MEventType.OnGoodsCountChanged_Args, e =>
        {
            // Only money decides whether an item can be paid for, so other goods are ignored. The
            // slots' tags and the price colour depend on it; the item's values do not.
            if (e.m_ID != Bag.Money.GoodsID) return;
            RefreshUI_EquipList();
            RefreshUI_Button();
        });
        // A new player level can unlock an item or its next level, which shows in the slot tags
        // and on the button.
        MEventCentre.AddListener(m_Listener, MEventType.OnPlayerLvChanged_NoArgs, () => { RefreshUI_EquipList(); RefreshUI_Button(); });
    }

    public override void OnRecycled() => MEventCentre.RemoveListener(m_Listener);

    /// <summary>
    /// Prepares the state that RefreshUI draws from. Data of another type leaves the earlier force
    /// and item in place.
    /// </summary>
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
        // Pads or cuts the force's items to SlotCount. With 7 items, entries 0 to 6 are items and
        // 7 to 9 are null, drawn as empty sockets; an eleventh item would not be shown.
        for (var i = 0; i < SlotCount; i++) m_EquipCfgL.Add(i < row.PFEquipCfgs.Count ? row.PFEquipCfgs[i] : null);
        if (m_RedDot_PFCaptain_Empty is not null) m_RedDot_PFCaptain_Empty.Tag = row.ID;
        if (m_RedDot_PFCaptain_Change is not null) m_RedDot_PFCaptain_Change.Tag = row.ID;
    }

    void ReadCaptain()
    {
        // Cleared first because the call below is skipped when there is no force or no force data,
        // and the previous captain would then remain.
        m_CaptainPoliceCfg = null;
        m_HaveCaptain = pfCfg is { } row && Forces?.HavePFCaptain(row.ID, out m_CaptainPoliceCfg) == true;
        // Without a captain the dot gets the tag "default" in place of an officer's ID.
        if (m_RedDot_PoliceCanUpLv is not null) m_RedDot_PoliceCanUpLv.Tag = m_CaptainPoliceCfg?.ID ?? "default";
    }

    /// <summary>
    /// Caches the car and costume, on opening and after each equipment level change. Without force
    /// data the earlier look is kept.
    /// </summary>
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
            m_PoliceBondeSkin?.GetComponent<PFFigure>()?.Dress(Scene.CityFigures.ForceFace(row.ID, m_CaptainPoliceCfg?.GetRoleCfg(), costume));
    }

    void RefreshUI_Name()
    {
        if (pfCfg is { } row && m_PPTxt_PFName is not null) m_PPTxt_PFName.Text = Forces?.GetPFName(row.ID) ?? "";
    }

    /// <summary>
    /// Reads the numbers afresh from the force data, so it needs no cached state. The level in the
    /// alert text is written only while the alert is off, since its row is hidden otherwise.
    /// </summary>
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

    void OnEquipLvChanged(OnCommonDictionaryObjArgs e)
    {
        // Read again before drawing, since RefreshUI_Look uses the cached car and costume.
        ReadLook();
        RefreshUI_Look();
        RefreshUI_Property();
        RefreshUI_EquipList();
        // The steps above run for any item. The panel and button show one item of one force, so
        // they are redrawn only if both IDs match: raising another slot's item stops here.
        if (e.m_DataDic.GetValueOrDefault("PFID") as string != pfCfg?.ID || e.m_DataDic.GetValueOrDefault("PFEquipID") as string != m_SelectPFEquipCfg?.ID) return;
        RefreshUI_SelectEquipInfo();
        RefreshUI_Button();
    }
}
