using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>The lines of a grid's cells, a thin mesh just above its plane, shown while it is edited.</summary>
public static class GridLines
{
    static readonly Color32 Line = new(0xF4, 0xF7, 0xFC, 255);

    /// <summary>How far the lines and the cells' mark stand over the grid's plane: above the pavement of a town's
    /// blocks, which would hide them otherwise.</summary>
    public const float Lift = CityLayout.PavementHeight + 0.05f;
    const float Width = 0.12f;

    public static Node Build(PlacementGrid grid)
    {
        var s = grid.gridSetting!;
        var (w, h, u) = (s.m_GridSizeX * s.m_GridUnit, s.m_GridSizeY * s.m_GridUnit, s.m_GridUnit);
        var b = new MeshBuilder();
        for (var i = 0; i <= s.m_GridSizeX; i++) b.AddPlane(new Vector3(-w / 2f + i * u, Lift, 0), new Vector2(Width, h), Line);
        for (var j = 0; j <= s.m_GridSizeY; j++) b.AddPlane(new Vector3(0, Lift, -h / 2f + j * u), new Vector2(w, Width), Line);
        var node = new Node("GridLine");
        node.AddComponent(new MeshRenderer { Mesh = b.ToMesh("GridLine"), Material = Materials.Unlit, OwnsMesh = true });
        grid.Node.AddChild(node);
        return node;
    }
}

/// <summary>The cells an edited object would take: a see-through green where it may stand, red where not.</summary>
public sealed class GridCellsMark : GameBase
{
    Material? m_Mat;

    public static GridCellsMark Build(PlacementGrid grid)
    {
        var b = new MeshBuilder();
        b.AddPlane(new Vector3(0, GridLines.Lift + 0.01f, 0), Vector2.One, new Color32(255, 255, 255, 255));
        var node = new Node("UseGridImg");
        // Blended, so the ground and the object show through the colour.
        var mark = node.AddComponent(new GridCellsMark { m_Mat = new Material(Shaders.Sprite, "UseGridImg") });
        node.AddComponent(new MeshRenderer { Mesh = b.ToMesh("UseGridImg"), Material = mark.m_Mat, OwnsMesh = true });
        grid.Node.AddChild(node);
        return mark;
    }

    public void Show(Vector3 worldCentre, Vector2 size, bool canPlace)
    {
        if (!Node.ActiveSelf) Node.SetActive(true);
        Node.Position = worldCentre;
        Node.LocalScale = new Vector3(size.X, 1f, size.Y);
        if (m_Mat is not null) m_Mat.Color = canPlace ? new Color(0, 1, 0, 80 / 255f) : new Color(1, 0, 0, 80 / 255f);
    }
}

/// <summary>The templates of new containers and grids, which the grid and its manager load by name.</summary>
public static class PlacementContainerTemplates
{
    public const string BuildingName = "PlacementObjContainer_Building", GroundName = "PlacementObjContainer_Ground", GridName = "PlacementGrid";

    public static readonly Template[] All =
    [
        new(BuildingName, () => Container(new PlacementObjContainer_Building(), BuildingName)),
        new(GroundName, () => Container(new PlacementObjContainer_Ground(), GroundName)),
        new(GridName, () =>
        {
            var node = new Node(GridName);
            node.AddComponent(new PlacementGrid());
            return node;
        }),
    ];

    /// <summary>The template of a new container of the kind (a building's for any other).</summary>
    public static Template For(Data.EPlacementType type) => type == Data.EPlacementType.Ground ? All[1] : All[0];

    // A container takes taps on its object's box through a collider of its own, sized when the object loads.
    static Node Container(PlacementObjContainer c, string name)
    {
        var node = new Node(name);
        node.AddComponent(c);
        c.m_SceneBtn = node.AddComponent(new SceneButton());
        return node;
    }
}
