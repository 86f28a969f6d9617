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

    public static readonly Template Template = new(Name, Build);

    static Node Build()
    {
        var layout = GameWorld.Current?.GetService<AssetStore>()?.LoadData<CityLayout>(LayoutPath);
        if (layout is null)
        {
            Log.e(nameof(DeDrugCityArea), "城区加载失败:" + LayoutPath);
            return new Node(Name);
        }
        return Build(layout);
    }

    /// <summary>The area of a layout, detached; the view's grid slot sets its manager up once it is attached.</summary>
    public static Node Build(CityLayout layout)
    {
        var root = CityAreaBuilder.Build(layout, seed: 5001, CityLight.Dust);
        var area = root.GetComponent<CARoot>()!;
        root.AddComponent(new PlacementGridMgr
        {
            m_CASceneData = area.m_CASceneData,
            m_RoleWPRoot = area.m_RoleWPRoot,
            m_VehicleWPRoot = area.m_VehicleWPRoot,
            m_CPRoot = area.m_CPRoot,
        });
        root.AddChild(Grid(layout));
        ClearPlotColliders(root, layout);
        return root;
    }

    // A plot's block box (as a main city's block takes taps to be built) stands over the station placed on it and
    // would take the taps meant for the station; the town's blocks take none.
    static void ClearPlotColliders(Node root, CityLayout layout)
    {
        if (root.Find("Buildings") is not { } buildings) return;
        foreach (var spec in layout.Placements)
            if (buildings.Find("Block_" + spec.Block)?.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
    }

    // The grid's centre is the town's: a cell's centre is then its block's.
    static Node Grid(CityLayout layout)
    {
        var node = new Node(GridID) { LocalPosition = new Vector3(layout.Cols * layout.Pitch / 2f, 0, layout.Rows * layout.Pitch / 2f) };
        node.AddComponent(new PlacementGrid { m_GridSetting = new PlacementGridSetting(GridID, (layout.Cols, layout.Rows), layout.Pitch, 0) });
        foreach (var spec in layout.Placements)
        {
            if (layout.Blocks.FirstOrDefault(b => b.Index == spec.Block) is not { } block)
            {
                Log.w(nameof(DeDrugCityArea), $"placement {spec.Id} names block {spec.Block}, which the layout lacks");
                continue;
            }
            var stand = PlacementContainerTemplates.All[0].Build();
            stand.Name = spec.Id;
            stand.GetComponent<PlacementObjContainer>()!.SetPlacementObjInfo(
                new PlacementObjInfo(spec.Id, spec.Building, 1, EPlacementType.Building, (block.Col, block.Row), Vector3.Zero, 0));
            node.AddChild(stand);
        }
        return node;
    }
}
