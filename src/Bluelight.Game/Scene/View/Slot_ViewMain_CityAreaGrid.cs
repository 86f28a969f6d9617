/*
 * Builds the city area from its layout and keeps it in step with the player's progress. Launcher
 * loads the area, hands its scene data to the camera through a strategy, greys the unbuilt blocks
 * and hangs the landmark bubbles. After that two events drive it: a built block is lit, and a new
 * player level widens the camera and refreshes the unlocked waypoints and case points. Everything
 * hangs on m_CARoot, which stays null until a load succeeds.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>The slot that loads the city area, keeps its blocks lit or grey and its unlocks at the player's level.</summary>
public sealed class Slot_ViewMain_CityAreaGrid : Slot_ViewMain
{
    public CARoot? m_CARoot;
    public SceneCamStrategy_Main? m_SceneCamStrategy;

    public CARoot? caRoot => m_CARoot;

    protected override void OnCreate()
    {
        // Both listeners are registered under this slot, so the one RemoveListener call in
        // OnDestroy takes them off together. They can fire before an area is loaded, hence the
        // null checks in the handlers.
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnBuiltCABlock_Args, OnBuiltBlock);
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, OnPlayerLvChanged);
    }

    protected override void OnDestroy() => MEventCentre.RemoveListener(this);

    public override void Init() { }
    public override void Launcher() => LoadNowCityAreaGrid();

    public void LoadNowCityAreaGrid()
    {
        LoadCityAreaGrid();
        RefreshUnlockVehicleWayPoint();
        RefreshUnlockCasePoint();
    }

    public void LoadCityAreaGrid()
    {
        // The old area goes at once, before the new one is attached. Clearing the field next means
        // a failed load leaves null, and the refreshes that follow do nothing.
        if (m_CARoot is not null && m_CARoot.IsAlive()) Node.DestroyImmediate(m_CARoot.Node);
        m_CARoot = null;
        var layout = World?.GetService<AssetStore>()?.LoadData<CityLayout>(CityAreaBuilder.MainCityPath);
        if (layout is null) { Log.e(logTag, "城区加载失败:" + CityAreaBuilder.MainCityPath); return; }
        var area = CityAreaBuilder.Build(layout);
        Node.AddChild(area);
        m_CARoot = area.GetComponent<CARoot>()!;
        m_CARoot.OnCreateArea();
        m_SceneCamStrategy = new SceneCamStrategy_Main(m_CARoot.m_CASceneData, CityState.PlayerLv(), () => Node);
        m_ViewMain?.m_CityCamCtrl?.SetCASceneData(m_SceneCamStrategy);
        // Only unbuilt blocks are touched here; OnBuiltBlock lights them later, one at a time.
        foreach (var b in m_CARoot.GetAllCABlocks())
            if (!CityState.IsBlockBuilt(b.m_Index)) b.Gray(m_CARoot.m_CASceneData);
        SpawnLandmarkBubbles();
    }

    /// <summary>A name bubble over every landmark of the area, under the bubble slot.</summary>
    void SpawnLandmarkBubbles()
    {
        // The bubble slot's node exists from View_Main.Create on, so it can be used although that
        // slot is launched after this one.
        var parent = View_Main.GetSlot<Slot_ViewMain_SceneBubble>(ESlotViewMain.SceneBubble)?.Node ?? Node;
        // Bubbles normally hang outside the area's node and do not go with the old area, so a
        // reload must clear them. The list is copied because destroying changes Children.
        foreach (var old in parent.Children.ToList()) if (old.GetComponent<Bub_CityBuilding>() is not null) Node.DestroyImmediate(old);
        var containers = new List<PlacementObjContainer_Building>();
        m_CARoot!.Node.CollectComponents(containers, includeInactive: true);
        foreach (var c in containers)
        {
            // A node named Landmark_hq gives the kind "hq" and the keys City_Bub_hq and
            // City_Bub_hq_Answer_F1.
            var kind = c.Node.Name.Replace("Landmark_", "");
            var bub = Bub_CityBuilding.Create(World?.GetService<AssetStore>(), "City_Bub_" + kind, "City_Bub_" + kind + "_Answer_F1", LandmarkAnswer(kind));
            parent.AddChild(bub.Node);
            bub.Init(m_ViewMain?.m_CityCamCtrl, c);
        }
    }

    /// <summary>
    /// Returns a function, not a text, so the count is read at each call: patrol cars for "hq",
    /// civilian cars for any other kind. The vehicle slot is launched after this one, and without
    /// an open view the answer is "0".
    /// </summary>
    static Func<string> LandmarkAnswer(string kind) => kind switch
    {
        "hq" => () => (View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle)?.m_PFAgentD.Count ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => () => (View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle)?.m_CityAgentD.Count ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    public void RefreshUnlockVehicleWayPoint() => m_CARoot?.m_VehicleWPRoot?.RefreshUnlockWaypoints(CityState.PlayerLv());
    public void RefreshUnlockCasePoint() => m_CARoot?.m_CPRoot?.RefreshUnlockCasePoints(CityState.PlayerLv());

    static void CloseMask()
    {
        // Does nothing when no mask is active.
        if (UI.PopMgr.Instance.FindActive<Economy.Pop_Mask>() is { } mask) mask.Close();
    }

    void OnBuiltBlock(OnGeneralArgs args)
    {
        // The event carries the block's index as a boxed int; any other payload is ignored, as is
        // an index without a block.
        if (m_CARoot is null || args._obj is not int i) return;
        m_CARoot.GetTargetIndexCABlocks(i)?.Light(m_CARoot.m_CASceneData);
    }

    void OnPlayerLvChanged()
    {
        // The strategy must have the new level before the camera zooms to its maximum below.
        m_SceneCamStrategy?.SetCamSettingLv(CityState.PlayerLv());
        // The new level's wider view opens under a mask, so no tap lands on the city while it moves.
        m_ViewMain?.m_CityCamCtrl?.SceneCamFocusOnlyScaleMax(0.3f, () => Economy.Pop_Mask.Open(), CloseMask);
        RefreshUnlockVehicleWayPoint();
        RefreshUnlockCasePoint();
    }
}

/// <summary>The parent of the bubbles over the city.</summary>
public sealed class Slot_ViewMain_SceneBubble : Slot_ViewMain
{
    /// <summary>
    /// Nothing to prepare: the slot serves as a parent node, which SpawnLandmarkBubbles fills.
    /// </summary>
    public override void Init() { }
    public override void Launcher() { }
}
