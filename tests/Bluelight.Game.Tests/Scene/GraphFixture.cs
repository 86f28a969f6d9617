using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Scene;

/// <summary>Builds small waypoint graphs in a world: named points at positions, linked by hand.</summary>
sealed class GraphFixture
{
    readonly Node _root = new("Graph");
    public readonly Dictionary<string, Waypoint> P = new();

    public GraphFixture Point(string id, float x, float z, int unlock = 0)
    {
        var n = new Node(id) { LocalPosition = new Vector3(x, 0, z) };
        P[id] = n.AddComponent(new Waypoint { m_ID = id, m_UnlockOrder = unlock });
        _root.AddChild(n);
        return this;
    }

    /// <summary>A one-way chain link: a's next is b, b's last is a.</summary>
    public GraphFixture Next(string a, string b) { P[a].m_NextWP = P[b]; P[b].m_LastWP = P[a]; return this; }

    public GraphFixture Branch(string a, string b) { P[a].branches.Add(P[b]); return this; }

    public WaypointRoot Build(World world, int unlock = 100)
    {
        var root = _root.AddComponent(new WaypointRoot());
        world.Add(_root);
        root.RefreshUnlockWaypoints(unlock);
        return root;
    }
}
