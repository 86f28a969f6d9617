using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>One waypoint graph of a city area (people or cars): lookups, the unlocked subset, random picks and routes.</summary>
public sealed partial class WaypointRoot : GameBase
{
    public string m_WayPointIDPrefix = "WayPoint";
    public int m_CurUnlockOrder;
    public Color m_WPBranchColor = new(0, 1, 0, 1), m_WPLastColor = new(1, 0, 0, 1), m_WPNextColor = new(0, 0, 1, 1);
    public List<Waypoint> m_WaypointL = new();
    public readonly List<Waypoint> m_UnlockWaypointL = new();
    public readonly Dictionary<string, Waypoint> m_WaypointD = new(StringComparer.Ordinal);
    public readonly Dictionary<EWaypointTag, List<Waypoint>> m_WaypointTagD = new();

    protected override void OnCreate()
    {
        if (m_WaypointL.Count == 0) RefreshWaypoints();
        BuildIndex();
    }

    /// <summary>Indexes the waypoints by ID (the first of an ID wins) and by tag.</summary>
    public void BuildIndex()
    {
        m_WaypointD.Clear();
        m_WaypointTagD.Clear();
        foreach (var wp in m_WaypointL)
        {
            wp.m_WayPointRoot = this;
            m_WaypointD.TryAdd(wp.m_ID, wp);
            if (wp.m_WaypointTags is null) continue;
            foreach (var tag in wp.m_WaypointTags)
            {
                if (!m_WaypointTagD.TryGetValue(tag, out var l)) m_WaypointTagD[tag] = l = new();
                if (!l.Contains(wp)) l.Add(wp);
            }
        }
    }

    public void RefreshUnlockWaypoints(int unlockOrder)
    {
        m_CurUnlockOrder = unlockOrder;
        m_UnlockWaypointL.Clear();
        foreach (var wp in m_WaypointL) if (wp.m_UnlockOrder <= unlockOrder) m_UnlockWaypointL.Add(wp);
    }

    public Waypoint? GetWayPoint(string? waypointID)
    {
        if (string.IsNullOrEmpty(waypointID)) return null;
        if (m_WaypointD.TryGetValue(waypointID, out var wp)) return wp;
        Log.i(logTag, "未查询到ID为:" + waypointID + "的导航点");
        return null;
    }

    public List<Waypoint> GetAllWayPoint() => m_WaypointL;
    public List<Waypoint> GetAllUnlockWayPoint() => m_UnlockWaypointL;
    public List<Waypoint> GetAllKeyWayPoint() => m_WaypointL.Where(w => w.m_IsKey).ToList();
    public Waypoint? RandomGetAWayPoint() => m_WaypointL.Count == 0 ? null : m_WaypointL._GetRandElement();
    public Waypoint? RandomGetAUnlockWayPoint() => m_UnlockWaypointL.Count == 0 ? null : m_UnlockWaypointL._GetRandElement();

    /// <summary>A random waypoint of the first tag (in shuffled order) that has any; any waypoint without tags.</summary>
    public Waypoint? RandomGetATargetTagWayPoint(List<EWaypointTag>? tags)
    {
        if (tags is null || tags.Count == 0) return RandomGetAWayPoint();
        ShuffleInPlace(tags);
        foreach (var tag in tags)
            if (m_WaypointTagD.TryGetValue(tag, out var l) && l.Count > 0) return l._GetRandElement();
        return null;
    }

    // The caller's list is reordered on purpose: each entry swaps with a random one.
    static void ShuffleInPlace(List<EWaypointTag> tags)
    {
        var random = Extend_Random.GetRandom();
        for (var i = 0; i < tags.Count; i++)
        {
            var j = random.Range(0, tags.Count);
            if (i != j) (tags[i], tags[j]) = (tags[j], tags[i]);
        }
    }

    /// <summary>Refills the list with every waypoint below the root, inactive ones included, in tree order.</summary>
    public void RefreshWaypoints()
    {
        m_WaypointL.Clear();
        Node.CollectComponents(m_WaypointL, includeInactive: true);
    }

    public int GetMaxIDIndex() => IdIndex.Max(m_WaypointL.Select(w => (w.m_ID, w.Node.Name)), "waypoint");
}
