using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;

namespace Bluelight.Game.DeDrug;

/// <summary>The slots of the event city's view.</summary>
public enum ESlotViewDeDrug { CityAreaGrid = 0, SceneBubble = 1, Character = 2, Vehicle = 3 }

/// <summary>Base of the event city's slots: all are initialised, then all launched, in the view's order.</summary>
public abstract class Slot_ViewDeDrug : Slot_Base<ESlotViewDeDrug>
{
    public View_DeDrug? m_ViewDeDrug;

    public View_DeDrug? viewDeDrug => m_ViewDeDrug;
}

/// <summary>The event's city: the border town on its placement grid, with its own camera, its citizens and cars,
/// and the bubbles over its stations. Opened by entering the event, destroyed by leaving it.</summary>
public sealed partial class View_DeDrug : CityViewBase<View_DeDrug, ESlotViewDeDrug, Slot_ViewDeDrug>, IEventCityView
{
    public const string Music = "BGM_Dedrug_Main";

    protected override string FocusMusic => Music;

    static PlacementGridMgr? Grid => GetSlot<Slot_ViewDeDrug_CityAreaGrid>(ESlotViewDeDrug.CityAreaGrid)?.placementGridMgr;

    /// <summary>The building container of a station, or null when the row, the view or its grid is missing.</summary>
    public static PlacementObjContainer? FindPSPlacementObjIns(string? psCfgID) =>
        GameDataMgr.DeDrugPSCfgs?.GetConfig(psCfgID ?? "") is { } row ? Grid?.FindPlacementObjIns(row.PoliceStationInsID) : null;

    /// <summary>Moves the camera onto a station's roof at a size of the current range (a negative ratio takes the
    /// station ratio of the settings); the callback is dropped when the station or the view is missing. For its
    /// detail the station stands above the middle, clear of the panel that opens under it.</summary>
    public static void FocusPoliceStation(string psCfgId, bool isImmediately, Action? onComplete, float scaleRatio, bool forDetail = false)
    {
        if (GetCitySceneCam() is not { } cam) return;
        if (scaleRatio < 0) scaleRatio = SettingsRatio(GameDataMgr.GameSettings?.data?.CamFocusSelectPSScaleRatio);
        var (size, dur) = (cam.GetTargetRatioScale(scaleRatio), isImmediately ? 0f : 0.3f);
        if (forDetail && FrameStationOverDetail(cam, psCfgId, size, dur, onComplete)) return;
        FlyToStation(cam, psCfgId, size, forDetail ? StationOverDetail : ViewCentre, dur, onComplete);
    }

    /// <summary>Brings a station back to the middle of the view at camera size <paramref name="size"/>: once its
    /// detail has gone, the station it held up under the bars at the top comes down to where the player can tap it.
    /// False when the station stands nowhere in the town.</summary>
    public static bool CentrePoliceStation(string psCfgId, float size, float dur) =>
        GetCitySceneCam() is { } cam && FlyToStation(cam, psCfgId, size, ViewCentre, dur, null);

    static bool FlyToStation(CameraCtrl cam, string psCfgId, float size, System.Numerics.Vector2 viewPos, float dur, Action? onComplete)
    {
        if (FindPSPlacementObjIns(psCfgId) is not { } c) return false;
        var target = c.placementObj is { } o && o.IsAlive() ? o.GetBuildingTopCenterPoint() : c.GetCenterPos();
        cam.SceneCamFocusTargetPos(target, size, cam.GetCamCurFocusPanelPos(viewPos, size), dur, null, onComplete);
        return true;
    }

    static readonly System.Numerics.Vector2 ViewCentre = new(0.5f, 0.5f), StationOverDetail = new(0.5f, 0.72f);

    static float SettingsRatio(string? text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0.5f;

    public override void OnOpen()
    {
        base.OnOpen();
        LaunchSlot<View_DeDrug>.Value = this;
        LaunchSlot<IEventCityView>.Set(CityKey.DeDrug, this);
        m_EGameView = EGameView.View_DeDrug;
        RunTimeDataMapMgr.DeDrugCityCameraSize = () => Open?.m_CityCamCtrl?.curCamSize;
        GameAccelMgr.Instance.CreateViewDeDrugAccel();
        m_CityCamCtrl?.ChangeBasePanel(m_RTranGroundPanel);
        foreach (var slot in m_AllSlots.OfType<Slot_ViewDeDrug>()) slot.m_ViewDeDrug = this;
        InitSlots();
        DefaultFocus();
    }

    // The camera starts over the last station of the run built from the first: where the player left off.
    void DefaultFocus()
    {
        if (GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() is not { } now) return;
        if (now.GetCurLatestPSCfg() is not { } ps) return;
        FocusPoliceStation(ps.ID, true, null, SettingsRatio(GameDataMgr.GameSettings?.data?.DefaultCamFocusScaleRatio));
    }

    /// <summary>The town stands under the event's own bars, with the main city's windows closed: its camera frames a
    /// station, and its markers step off, in what those leave open.</summary>
    public override CityOpenPart OpenPart() => CityOpenPart.OfBorderTownScreen();

    protected override void LetGo()
    {
        base.LetGo();
        LaunchSlot<IEventCityView>.Clear(CityKey.DeDrug, this);
    }

    CameraCtrl? IEventCityView.GetCitySceneCam() => m_CityCamCtrl;
    void IEventCityView.FocusPoliceStation(string psCfgID, bool immediate, Action? onComplete, float zoomRatio) =>
        FocusPoliceStation(psCfgID, immediate, onComplete, zoomRatio);
    PlacementObjContainer? IEventCityView.FindPSPlacementObjIns(string psCfgID) => FindPSPlacementObjIns(psCfgID);

    static Slot_ViewDeDrug_SceneBubble? Bubbles => GetSlot<Slot_ViewDeDrug_SceneBubble>(ESlotViewDeDrug.SceneBubble);

    SceneButton? IEventCityView.GetPSLockBubbleButton(string psCfgID) => Bubbles?.GetTargetBubble_PSLockBub(psCfgID)?.sceneBtn;

    (SceneButton button, Node icon)? IEventCityView.GetPSMoneyBubble(string psCfgID) =>
        Bubbles?.GetTargetBubble_PSMoneyBub(psCfgID) is { sceneBtn: { } btn, spMoneyIcon: { } icon } ? (btn, icon.Node) : null;

    public static readonly Template Template = new(nameof(View_DeDrug), Create);

    /// <summary>The camera as the other cities' stands, over a hazy sand sky, the ground panel and the four slots,
    /// the grid first: the bubbles and agents look it up.</summary>
    public static Node Create()
    {
        _ = Slot_ViewMain_Character.CharacterLayer;
        var root = new Node(nameof(View_DeDrug));
        var view = root.AddComponent(new View_DeDrug { m_EGameView = EGameView.View_DeDrug });
        // The town stands where the main city does, which stays loaded behind it, so the camera draws this view alone.
        (view.m_CityCamCtrl, view.m_RTranGroundPanel) = AddCityCamera(root, "DeDrugCamera", CityLight.Dust.Sky, scope: root);
        // The town's low buildings stand in boxes as tall as their flag poles, over the street behind them, where the
        // supply car drives in plain sight: a tap goes to what the player sees there.
        view.m_CityCamCtrl.Node.GetComponent<ScenePicker>()!.PicksWhatIsDrawn = true;
        view.AddSlot(root, new Slot_ViewDeDrug_CityAreaGrid(), ESlotViewDeDrug.CityAreaGrid);
        view.AddSlot(root, new Slot_ViewDeDrug_SceneBubble(), ESlotViewDeDrug.SceneBubble);
        view.AddSlot(root, new Slot_ViewDeDrug_Character(), ESlotViewDeDrug.Character);
        view.AddSlot(root, new Slot_ViewDeDrug_Vehicle(), ESlotViewDeDrug.Vehicle);
        return root;
    }
}
