using System.Numerics;
using Bluelight.Game.Core;

namespace Bluelight.Game.Scene;

public sealed partial class WaypointRoot
{
    /// <summary>A node of the route search: its waypoint, the node it was reached from, and its costs.</summary>
    public sealed class NavGrid
    {
        public NavGrid? m_Parent;
        public Waypoint m_WP;
        public float f, h, g;

        public NavGrid(Waypoint wp) => m_WP = wp;
    }

    /// <summary>A new list of waypoints from <paramref name="start"/> to <paramref name="end"/>, both included; empty without a route.</summary>
    public List<Waypoint> FindPath(Waypoint? start, Waypoint? end, bool isIgnoreTrafficRule, bool isOnlyUnlock)
    {
        var path = new List<Waypoint>();
        if (start is null) { Log.w(logTag, "起点为空,无法规划路径"); return path; }
        if (end is null) { Log.w(logTag, "终点为空,无法规划路径"); return path; }
        for (var n = AStarSearch(new NavGrid(start), new NavGrid(end), isIgnoreTrafficRule, isOnlyUnlock, null); n is not null; n = n.m_Parent)
            path.Add(n.m_WP);
        path.Reverse();
        return path;
    }

    /// <summary>The search: steps cost 1, the estimate is the straight distance; the end node, or null.</summary>
    /// <remarks>It stops as soon as the end enters the open set, and an open node keeps its first parent. The open set
    /// is a dictionary on purpose: it enumerates in insertion order with freed slots reused, which decides ties.</remarks>
    public NavGrid? AStarSearch(NavGrid start, NavGrid end, bool isIgnoreTrafficRule, bool isOnlyUnlock, Dictionary<Waypoint, NavGrid>? excludeGridL)
    {
        var open = new Dictionary<Waypoint, NavGrid> { [start.m_WP] = start };
        var closed = new Dictionary<Waypoint, NavGrid>();
        while (open.Count > 0)
        {
            var cur = FindMinGrid(open);
            open.Remove(cur.m_WP);
            closed[cur.m_WP] = cur;
            foreach (var wp in cur.m_WP.GetCanGoWPL(true, isIgnoreTrafficRule))
            {
                if (isOnlyUnlock && m_CurUnlockOrder < wp.m_UnlockOrder) continue;
                if (excludeGridL is not null && excludeGridL.ContainsKey(wp)) continue;
                if (open.ContainsKey(wp) || closed.ContainsKey(wp)) continue;
                var node = new NavGrid(wp) { m_Parent = cur };
                node.h = Vector3.Distance(wp.GetPosition(), end.m_WP.GetPosition());
                node.g = cur.g + 1;
                node.f = node.g + node.h;
                open[wp] = node;
            }
            if (open.TryGetValue(end.m_WP, out var found)) return found;
        }
        return null;
    }

    static NavGrid FindMinGrid(Dictionary<Waypoint, NavGrid> open)
    {
        NavGrid? best = null;
        foreach (var n in open.Values) if (best is null || n.f < best.f) best = n;
        return best!;
    }
}
