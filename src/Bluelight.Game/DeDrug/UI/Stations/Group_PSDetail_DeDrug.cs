/*
 * Keeps the loaded state of one station and shares it with two child views, one for building and
 * one for levels, which read it through the lower-case properties. Show locks the camera,
 * activates the node, loads the state with InitData and paints it with RefreshUI; a refresh only
 * draws what the last InitData found. The level view calls the same pair after each level-up. Hide
 * unlocks the camera and deactivates the node, and OnDisable then gives back the earlier zoom and
 * ends the level view's listening.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>
/// One event station over the town: its name and type with arrows to the built stations beside it, and below either
/// what building it costs or, once built, its level, income, level-up and slots. The city camera holds still while it
/// shows; a tap on the town beside it closes it, a tap on its own money bubble collects without closing.
/// </summary>
public sealed partial class Group_PSDetail_DeDrug : GroupBase
{
    public static string templateName => "GroupUI";

    /// <summary>
    /// Build fills these while it makes the node tree, before the component is added to the root.
    /// </summary>
    public Node? m_Tran_Box, m_Tran_TitleContent;
    public Image? m_PPImg_PSTypeIcon;
    public Label? m_PPTxt_Name;
    public UIButton? m_UIBtn_HelpPerCollectAmount, m_UIBtn_Close, m_UIBtn_Left, m_UIBtn_Right;
    public Group_PSBuildedInfo_DeDrug? m_Group_PSBuildedInfo_DeDrug;
    public Group_PSBuildInfo_DeDrug? m_Group_PSBuildInfo_DeDrug;

    /// <summary>
    /// InitData replaces these together, so they describe the same station. m_PSEquipLvCfg stays
    /// null without saved data, which is how the level view knows to hide.
    /// </summary>
    DeDrugPSCfgsItem? m_CurPSCfg, m_LastPSCfg, m_NextPSCfg;
    PSEquipTemplateCfgsItem? m_PSEquipTempCfg;
    PSEquipLvCfgs? m_PSEquipLvCfg;
    DeDrugPSUserDataArgs? m_PSData;
    /// <summary>
    /// The level view adds its bar runs here through seqL, and each takes itself off on completion.
    /// </summary>
    readonly List<Tween> m_SeqL = [];

    public DeDrugPSCfgsItem? curPSCfg => m_CurPSCfg;
    public DeDrugPSCfgsItem? lastPSCfg => m_LastPSCfg;
    public DeDrugPSCfgsItem? nextPSCfg => m_NextPSCfg;
    public DeDrugPSUserDataArgs? psData => m_PSData;
    public PSEquipLvCfgs? psEquipLvCfg => m_PSEquipLvCfg;
    public PSEquipTemplateCfgsItem? psEquipTempCfg => m_PSEquipTempCfg;
    public List<Tween> seqL => m_SeqL;

    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    /// <summary>
    /// The child views reach the station only through this reference; until Init has run, the level
    /// view finds no config or data and stays hidden.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        m_Group_PSBuildedInfo_DeDrug?.Init(this);
        m_Group_PSBuildInfo_DeDrug?.Init(this);
    }

    protected override void OnEnable()
    {
        m_Group_PSBuildedInfo_DeDrug?.AddListener();
        m_Group_PSBuildInfo_DeDrug?.AddListener();
        // The lambdas read the neighbour fields at the moment of the tap, so the arrows follow
        // each InitData without being bound again.
        m_UIBtn_Left.SetOnClick(() => GoTargetPS(m_LastPSCfg));
        m_UIBtn_Right.SetOnClick(() => GoTargetPS(m_NextPSCfg));
        m_UIBtn_HelpPerCollectAmount.SetOnClick(OnHelpPerCollectAmountClick);
        m_UIBtn_Close.SetOnClick(OnUIBtn_CloseClick);
    }

    protected override void OnDisable()
    {
        MarkShownStation(null);
        RestoreZoom();
        m_Group_PSBuildedInfo_DeDrug?.RemoveListener();
    }

    protected override void OnDestroy()
    {
        // The list must not change inside this loop. A run that completes removes itself from
        // m_SeqL, which would break the foreach, so the runs are killed and the list is emptied
        // afterwards.
        foreach (var seq in m_SeqL) seq.Kill(false);
        m_SeqL.Clear();
        base.OnDestroy();
    }

    /// <summary>
    /// Also serves to switch stations while the panel is open. The node is activated before loading
    /// and painting, so the child views already have their link to this object; passing true makes
    /// the level bar jump to the new station's share instead of running from the old one.
    /// </summary>
    public void Show(string psCfgID)
    {
        View_DeDrug.GetCitySceneCam()?.LockCamUpdatePosAndScale();
        MarkShownStation(psCfgID);
        Node.SetActiveTry(true);
        InitData(psCfgID, true);
        RefreshUI();
    }

    public void Hide()
    {
        MarkShownStation(null);
        // The station mark is cleared even when the panel is already inactive, but the camera is
        // unlocked only by a call that really closes it.
        if (!Node.ActiveSelf) return;
        // Unlocking comes before deactivation, because OnDisable moves the camera back through
        // RestoreZoom.
        View_DeDrug.GetCitySceneCam()?.UnlockCamUpdatePosAndScale();
        Node.SetActive(false);
    }

    // The town's bubbles of the shown station make room for it over the panel.
    static void MarkShownStation(string? psCfgID) =>
        View_DeDrug.GetSlot<Slot_ViewDeDrug_SceneBubble>(ESlotViewDeDrug.SceneBubble)?.SetDetailStation(psCfgID);

    /// <summary>
    /// needSyncPgs is true for a newly shown station and false after a level-up, where the bar
    /// should run from its present value. An unknown ID leaves m_CurPSCfg null, and the title then
    /// hides itself.
    /// </summary>
    public void InitData(string psCfgID, bool needSyncPgs)
    {
        m_Group_PSBuildedInfo_DeDrug?.InitData(needSyncPgs);
        m_CurPSCfg = GameDataMgr.DeDrugPSCfgs?.GetConfig(psCfgID);
        m_PSData = Now?.FindPSData(psCfgID);
        // Cleared first, so a failed lookup below can't leave the previous station's template or
        // range in place.
        m_PSEquipTempCfg = null;
        m_PSEquipLvCfg = null;
        if (m_CurPSCfg is not null)
        {
            m_PSEquipTempCfg = GameDataMgr.PSEquipTemplateCfgs?.GetConfig(m_CurPSCfg.PSEquipTemplateID);
            // The range depends on the saved level, so InitData has to run again after each level
            // change.
            if (m_PSData is not null) m_PSEquipLvCfg = m_PSEquipTempCfg?.FindLvCfg(m_PSData.Lv);
        }
        m_LastPSCfg = GameDataMgr.DeDrugPSCfgs?.GetTargetPSLast(psCfgID);
        m_NextPSCfg = GameDataMgr.DeDrugPSCfgs?.GetTargetPSNext(psCfgID);
    }

    public void RefreshUI()
    {
        RefreshTitleUI();
        m_Group_PSBuildedInfo_DeDrug?.RefreshUI();
        m_Group_PSBuildInfo_DeDrug?.RefreshPSBuildInfoUI();
    }

    public void RefreshTitleUI()
    {
        if (m_CurPSCfg is not { } row)
        {
            PoliceUI.Show(m_Tran_TitleContent, false);
            PoliceUI.Show(m_UIBtn_Left, false);
            PoliceUI.Show(m_UIBtn_Right, false);
            PoliceUI.Show(m_PPImg_PSTypeIcon, false);
            return;
        }
        var built = Now?.IsPSBuild(row.ID) == true;
        // An arrow needs both this station and that neighbour to be built, so the build view shows
        // none.
        PoliceUI.Show(m_UIBtn_Left, built && IsCanGoPS(m_LastPSCfg));
        PoliceUI.Show(m_UIBtn_Right, built && IsCanGoPS(m_NextPSCfg));
        PoliceUI.Show(m_Tran_TitleContent, true);
        if (m_PPTxt_Name is not null) m_PPTxt_Name.Text = row.NameID.ToLanguage();
        PoliceUI.Show(m_UIBtn_HelpPerCollectAmount, built);
        PoliceUI.Show(m_PPImg_PSTypeIcon, true);
        PoliceUI.SetSprite(m_PPImg_PSTypeIcon, row.TypeIconRes);
    }

    public static bool IsCanGoPS(DeDrugPSCfgsItem? cfg) => cfg is not null && Now?.IsPSBuild(cfg.ID) == true;

    // The same as tapping the station in the town, keeping the zoom from before the first station was focused.
    public void GoTargetPS(DeDrugPSCfgsItem? cfg)
    {
        if (!IsCanGoPS(cfg) || View_DeDrug.FindPSPlacementObjIns(cfg!.ID)?.m_SceneBtn is not { } button) return;
        var before = RunTimeDataMapMgr.Instance.GetViewDeDrugBeforeCamFocusScale();
        button.m_OnClick.Invoke(World?.Log);
        // The tap may store the zoom of the station now in focus. Writing the earlier value back
        // lets RestoreZoom return to the view from before the first station, however many arrows
        // were used.
        RunTimeDataMapMgr.Instance.SetViewDeDrugBeforeCamFocusScale(before);
    }

    public void OnUIBtn_LeftClick() => GoTargetPS(m_LastPSCfg);
    public void OnUIBtn_RightClick() => GoTargetPS(m_NextPSCfg);
    /// <summary>
    /// Leaves through the city window, as a tap beside the panel does, instead of calling Hide
    /// here.
    /// </summary>
    public void OnUIBtn_CloseClick() => Window_City_Dedrug.Find()?.SwitchToShowNormal();

    public void OnHelpPerCollectAmountClick()
    {
        if (m_CurPSCfg is { } row) Pop_PSAwardDetail.Open_DeDrug(row.ID);
    }
}
