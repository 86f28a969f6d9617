using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>A node of a grid graph for the scene tools' path finding: its place, its whole-number cell, whether it
/// may be walked, and its one-way connections with their costs.</summary>
public sealed class PathGridNode(Vector3 position, int x, int z)
{
    public Vector3 position = position;
    public readonly int gridX = x, gridZ = z;
    public bool Walkable = true;
    public readonly List<(PathGridNode node, uint cost)> Connections = new();
}

/// <summary>A named grid graph of the scene tools.</summary>
public sealed class PathGridGraph(string name)
{
    public string name = name;
    public readonly List<PathGridNode> nodes = new();
    /// <summary>Set when connections changed and the areas that can reach each other must be worked out again.</summary>
    public bool connectivityDirty;
}

/// <summary>The scene object that holds the tools' grid graphs and rebuilds them.</summary>
public sealed class AStarPath : Component
{
    public readonly List<PathGridGraph> graphs = new();
    /// <summary>Builds the graphs afresh from the scene; the scene supplies it.</summary>
    public Action<AStarPath>? rebuild;

    public void Scan() => rebuild?.Invoke(this);
    public PathGridGraph? FindGraph(string name) => graphs.FirstOrDefault(g => g.name == name);
}

/// <summary>A painted grid of named tiles; cells are whole numbers on the ground's x and z.</summary>
public sealed class Tilemap : Component
{
    public readonly Dictionary<(int x, int y), string> tiles = new();

    public (int minX, int minY, int maxX, int maxY) cellBounds =>
        tiles.Count == 0 ? (0, 0, -1, -1) : (tiles.Keys.Min(k => k.x), tiles.Keys.Min(k => k.y), tiles.Keys.Max(k => k.x), tiles.Keys.Max(k => k.y));

    public string? GetTile(int x, int y) => tiles.GetValueOrDefault((x, y));
}

public enum ECanConnectDir { Back = 0, Front = 1, Left = 2, Right = 3 }

/// <summary>Limits where the tools' path finding may walk by the tiles painted under the graph: "Free" keeps every
/// way, a direction (or two, "FrontLeft") keeps only those, and a missing or unknown tile closes the cell.</summary>
public sealed class AStarDirModifier : Component
{
    public string m_GraphName = "";
    public AStarPath? m_AStarPath;
    public Tilemap? m_Tilemap;

    protected override void OnCreate()
    {
        if (m_AStarPath is null) return;
        m_AStarPath.Scan();
        Scan();
    }

    public void Scan()
    {
        if (m_AStarPath?.FindGraph(m_GraphName) is not { } graph || m_Tilemap is null) return;
        var tiles = new Dictionary<(int, int, int), string>();
        var (minX, minY, maxX, maxY) = m_Tilemap.cellBounds;
        for (var x = minX; x <= maxX; x++)
        for (var y = minY; y <= maxY; y++)
            if (m_Tilemap.GetTile(x, y) is { } t) tiles[(x, 0, y)] = t;
        foreach (var node in graph.nodes)
        {
            var key = ((int)MathF.Floor(node.position.X), 0, (int)MathF.Floor(node.position.Z));
            if (!tiles.TryGetValue(key, out var name)) { node.Walkable = false; continue; }
            if (name == "Free") continue;
            if (DirsOf(name) is { } dirs) AddConnect(node, dirs, graph);
            else node.Walkable = false;
        }
    }

    static ECanConnectDir[]? DirsOf(string tile) => tile switch
    {
        "Back" => [ECanConnectDir.Back], "Front" => [ECanConnectDir.Front],
        "Left" => [ECanConnectDir.Left], "Right" => [ECanConnectDir.Right],
        "BackLeft" => [ECanConnectDir.Back, ECanConnectDir.Left], "BackRight" => [ECanConnectDir.Back, ECanConnectDir.Right],
        "FrontLeft" => [ECanConnectDir.Front, ECanConnectDir.Left], "FrontRight" => [ECanConnectDir.Front, ECanConnectDir.Right],
        _ => null,
    };

    /// <summary>Keeps only the node's outgoing connections toward the allowed directions, each at cost 1; the
    /// neighbours keep theirs.</summary>
    public void AddConnect(PathGridNode targetNode, ECanConnectDir[] connectDir, PathGridGraph? graph = null)
    {
        var kept = targetNode.Connections.Select(c => c.node).Where(n => connectDir.Any(d => Toward(targetNode, n, d))).ToList();
        targetNode.Connections.Clear();
        foreach (var n in kept) targetNode.Connections.Add((n, 1));
        if (graph is not null) graph.connectivityDirty = true;
    }

    static bool Toward(PathGridNode from, PathGridNode to, ECanConnectDir d) => d switch
    {
        ECanConnectDir.Back => to.gridZ < from.gridZ,
        ECanConnectDir.Front => to.gridZ > from.gridZ,
        ECanConnectDir.Left => to.gridX < from.gridX,
        _ => to.gridX > from.gridX,
    };
}
