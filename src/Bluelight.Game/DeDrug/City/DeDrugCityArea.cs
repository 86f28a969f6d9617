using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.DeDrug;

/// <summary>The event city's area: the border town built from its layout in the dust light, with one placement grid
/// over it, a cell a block, on which the stations and landmarks stand.</summary>
public static class DeDrugCityArea
{
    public const string Name = "CityArea_DeDrug", LayoutPath = "city/" + Name, GridID = Name + "_Grid";

    public static readonly Template Template = new(Name, () => Build(placement: null));

    /// <summary>The town with the shipped placement, or with <paramref name="placement"/> (a layout laid out in the
    /// placement editor and loaded back) in its place.</summary>
    public static Node Build(PlacementInsInfo? placement)
    {
        var layout = GameWorld.Current?.GetService<AssetStore>()?.LoadData<CityLayout>(LayoutPath);
        if (layout is null)
        {
            Log.e(nameof(DeDrugCityArea), "城区加载失败:" + LayoutPath);
            return new Node(Name);
        }
        return Build(layout, placement);
    }

    /// <summary>The area of a layout, detached; the view's grid slot sets its manager up once it is attached.</summary>
    public static Node Build(CityLayout layout, PlacementInsInfo? placement = null)
    {
        var made = LaunchSlot<CityAreaMeshes>.For(CityKey.DeDrug);
        if (made is not null) LaunchSlot<CityAreaMeshes>.Set(CityKey.DeDrug, null);
        var root = CityAreaBuilder.Build(layout, Seed, CityLight.Dust, made);
        var area = root.GetComponent<CARoot>()!;
        root.AddComponent(new PlacementGridMgr
        {
            m_CASceneData = area.m_CASceneData,
            m_RoleWPRoot = area.m_RoleWPRoot,
            m_VehicleWPRoot = area.m_VehicleWPRoot,
            m_CPRoot = area.m_CPRoot,
        });
        var centre = new Vector3(layout.Cols * layout.Pitch / 2f, 0, layout.Rows * layout.Pitch / 2f);
        placement ??= ShippedPlacement(layout);
        foreach (var grid in placement.placementGridInfoL) root.AddChild(Grid(grid, centre));
        ClearPlotColliders(root, layout, placement);
        return root;
    }

    const int Seed = 5001;

    /// <summary>The shipped town's ground and blocks being made on the thread pool, for the next town built to take
    /// once <see cref="Done"/> (<see cref="Hand"/>).</summary>
    public sealed class MadeAhead
    {
        volatile CityAreaMeshes? m_Meshes;
        readonly Task m_Work;

        internal MadeAhead(CityLayout layout) => m_Work = Task.Run(() => m_Meshes = CityAreaBuilder.MakeMeshes(layout, Seed, CityLight.Dust));

        public bool Done => m_Work.IsCompleted;

        /// <summary>Hands the meshes to the next town built; when making them failed it is logged and the town makes its own.</summary>
        public void Hand()
        {
            if (m_Meshes is { } made) LaunchSlot<CityAreaMeshes>.Set(CityKey.DeDrug, made);
            else Log.e(nameof(DeDrugCityArea), "Making the town's meshes ahead failed: " + m_Work.Exception?.GetBaseException().Message);
        }
    }

    /// <summary>Starts making the shipped town's ground and blocks ahead; null when its layout is missing.</summary>
    public static MadeAhead? MakeMeshesAhead() =>
        GameWorld.Current?.GetService<AssetStore>()?.LoadData<CityLayout>(LayoutPath) is { } layout ? new MadeAhead(layout) : null;

    /// <summary>The templates of the buildings the shipped town puts up now: each placed building at the level the
    /// running occurrence gives it, as its container will ask for it.</summary>
    public static List<string> BuildingsToShow()
    {
        if (GameWorld.Current?.GetService<AssetStore>()?.LoadData<CityLayout>(LayoutPath) is not { } layout) return [];
        var now = GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();
        return layout.Placements
            .Select(p => GameDataMgr.BuildingCfgs?.GetConfig(p.Building)?.GetPrefabRes(now?.GetTargetPlacementObjLv(p.Id) ?? 0) ?? "")
            .Where(n => n.Length > 0).Distinct(StringComparer.Ordinal).ToList();
    }

    /// <summary>The shipped placement: one grid over the town, a cell a block, with the layout's buildings on it.</summary>
    public static PlacementInsInfo ShippedPlacement(CityLayout layout)
    {
        var objs = new List<PlacementObjInfo>();
        foreach (var placed in layout.Placements)
        {
            if (layout.Blocks.FirstOrDefault(b => b.Index == placed.Block) is not { } block)
            {
                Log.w(nameof(DeDrugCityArea), $"placement {placed.Id} names block {placed.Block}, which the layout lacks");
                continue;
            }
            objs.Add(new PlacementObjInfo(placed.Id, placed.Building, 1, EPlacementType.Building, (block.Col, block.Row), Vector3.Zero, 0));
        }
        var placement = new PlacementInsInfo(Name);
        placement.placementGridInfoL.Add(new PlacementGridInfo(new PlacementGridSetting(GridID, (layout.Cols, layout.Rows), layout.Pitch, 0), objs));
        return placement;
    }

    /// <summary>A station of the event that a placement leaves out, which would leave it nowhere to stand; null
    /// when every one stands.</summary>
    public static string? LackingStation(PlacementInsInfo placement)
    {
        var placed = placement.placementGridInfoL.SelectMany(g => g.objInfoL).Select(o => o.m_InsID).ToHashSet(StringComparer.Ordinal);
        return (GameDataMgr.DeDrugPSCfgs?.GetListCopy() ?? []).FirstOrDefault(r => !placed.Contains(r.PoliceStationInsID)) is { } row
            ? "布局缺少警局:" + row.PoliceStationInsID
            : null;
    }

    // A plot's block box (as a main city's block takes taps to be built) stands over the station placed on it and
    // would take the taps meant for the station; the town's blocks take none.
    static void ClearPlotColliders(Node root, CityLayout layout, PlacementInsInfo placement)
    {
        if (root.Find("Buildings") is not { } buildings) return;
        foreach (var obj in placement.placementGridInfoL.Where(g => g.gridSetting?.m_ID == GridID).SelectMany(g => g.objInfoL))
            if (layout.Blocks.FirstOrDefault(b => (b.Col, b.Row) == obj.gridIndex) is { } block
                && buildings.Find("Block_" + block.Index)?.GetComponent<BoxCollider>() is { } box)
                box.Enabled = false;
    }

    // The town's own grid is centred on the town, so that a cell's centre is its block's; a grid made in the editor
    // stands where the manager makes new ones, at the area's origin. Containers stand in the scene data, as the grid
    // lists them when it is set up.
    static Node Grid(PlacementGridInfo info, Vector3 centre)
    {
        var setting = info.gridSetting!;
        var node = new Node(setting.m_ID) { LocalPosition = setting.m_ID == GridID ? centre : Vector3.Zero };
        node.AddComponent(new PlacementGrid { m_GridSetting = setting });
        foreach (var obj in info.objInfoL)
        {
            var stand = PlacementContainerTemplates.For(obj.m_PlacementType).Build();
            stand.Name = obj.m_InsID;
            stand.GetComponent<PlacementObjContainer>()!.SetPlacementObjInfo(obj);
            node.AddChild(stand);
        }
        return node;
    }
}
