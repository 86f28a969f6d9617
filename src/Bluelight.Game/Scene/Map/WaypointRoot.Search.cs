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
        for (var n = AStarSearch(start, end, isIgnoreTrafficRule, isOnlyUnlock); n is not null; n = n.m_Parent)
            path.Add(n.m_WP);
        path.Reverse();
        return path;
    }

    /// <summary>The search: steps cost 1, the estimate is the straight distance; the end node, or null.</summary>
    /// <remarks>It stops as soon as the end enters the open set, and an open node keeps its first parent. The open set
    /// is a dictionary on purpose: it enumerates in insertion order with freed slots reused, which decides ties (an
    /// emptied dictionary enumerates as a new one does, so the kept sets decide them alike). The nodes it returns are
    /// the search's own and serve only until the next search.</remarks>
    NavGrid? AStarSearch(Waypoint start, Waypoint end, bool isIgnoreTrafficRule, bool isOnlyUnlock)
    {
        // Every patrol car and traffic car searches a route each time it reaches the end of one, so the sets, the
        // nodes and the list of links are kept from one search to the next rather than made anew.
        var (open, closed, links) = (m_SearchOpen, m_SearchClosed, m_SearchLinks);
        m_SearchNodesUsed = 0;
        try
        {
            open[start] = SearchNode(start, null);
            while (open.Count > 0)
            {
                var cur = FindMinGrid(open);
                open.Remove(cur.m_WP);
                closed[cur.m_WP] = cur;
                foreach (var wp in cur.m_WP.FillCanGo(links, true, isIgnoreTrafficRule))
                {
                    if (isOnlyUnlock && m_CurUnlockOrder < wp.m_UnlockOrder) continue;
                    if (open.ContainsKey(wp) || closed.ContainsKey(wp)) continue;
                    var node = SearchNode(wp, cur);
                    node.h = Vector3.Distance(wp.GetPosition(), end.GetPosition());
                    node.g = cur.g + 1;
                    node.f = node.g + node.h;
                    open[wp] = node;
                }
                if (open.TryGetValue(end, out var found)) return found;
            }
            return null;
        }
        finally { open.Clear(); closed.Clear(); links.Clear(); }
    }

    readonly Dictionary<Waypoint, NavGrid> m_SearchOpen = new(), m_SearchClosed = new();
    readonly List<Waypoint> m_SearchLinks = new();
    readonly List<NavGrid> m_SearchNodes = new();
    int m_SearchNodesUsed;

    NavGrid SearchNode(Waypoint wp, NavGrid? parent)
    {
        if (m_SearchNodesUsed == m_SearchNodes.Count) m_SearchNodes.Add(new NavGrid(wp));
        var node = m_SearchNodes[m_SearchNodesUsed++];
        (node.m_WP, node.m_Parent, node.f, node.h, node.g) = (wp, parent, 0, 0, 0);
        return node;
    }

    static NavGrid FindMinGrid(Dictionary<Waypoint, NavGrid> open)
    {
        NavGrid? best = null;
        foreach (var n in open.Values) if (best is null || n.f < best.f) best = n;
        return best!;
    }
}
