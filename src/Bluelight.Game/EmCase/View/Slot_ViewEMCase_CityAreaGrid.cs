/*
 * Builds the district when the slot is launched and publishes it as caRoot, which the citizens,
 * cars and case points are reached through. This slot comes first in the view's order, so the
 * district stands before the others launch. The city level decides the camera limits, the lit
 * blocks and the open waypoints and case points.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;

namespace Bluelight.Game.EmCase;

/// <summary>The inquiry's district: built from its layout at dusk, lit up to the run's city level, with the camera
/// limits of that level.</summary>
public sealed class Slot_ViewEMCase_CityAreaGrid : Slot_ViewEMCase
{
    /// <summary>Asset path of the inquiry district's layout.</summary>
    public const string CityAreaPath = "city/CityArea_Case";

    public CARoot? m_CARoot;
    public SceneCamStrategy_Case? m_SceneCamStrategy;

    public CARoot? caRoot => m_CARoot;

    public override void Init() { }
    public override void Launcher() => LoadNowCityAreaGrid();

    static int CityLv => EMCaseProcedureMgr.Instance.cityLv;

    public void LoadNowCityAreaGrid()
    {
        if (m_CARoot.IsAlive()) Node.DestroyImmediate(m_CARoot!.Node);
        m_CARoot = null;
        // With no layout the method ends here with m_CARoot null, so readers of caRoot must accept
        // null.
        var layout = World?.GetService<AssetStore>()?.LoadData<CityLayout>(CityAreaPath);
        if (layout is null) return;
        var area = CityAreaBuilder.Build(layout, seed: 4001, CityLight.Dusk);
        Node.AddChild(area);
        m_CARoot = area.GetComponent<CARoot>();
        if (m_CARoot is null) return;
        m_CARoot.OnCreateArea();
        // The lambda reads the field at each call, so it gives null once the district is
        // destroyed.
        m_SceneCamStrategy = new SceneCamStrategy_Case(m_CARoot.m_CASceneData, CityLv, () => m_CARoot.IsAlive() ? m_CARoot!.Node : null);
        m_ViewEMCase?.m_CityCamCtrl?.SetCASceneData(m_SceneCamStrategy);
        // At city level 3, block 3 keeps its colours and block 4 onwards turns grey.
        foreach (var block in m_CARoot.GetAllCABlocks())
            if (block.m_Index > CityLv) block.Gray(m_CARoot.m_CASceneData);
        RefreshUnlockVehicleWayPoint();
        RefreshUnlockCasePoint();
    }

    public void RefreshUnlockVehicleWayPoint() => m_CARoot?.m_VehicleWPRoot?.RefreshUnlockWaypoints(CityLv);
    public void RefreshUnlockCasePoint() => m_CARoot?.m_CPRoot?.RefreshUnlockCasePoints(CityLv);
}
