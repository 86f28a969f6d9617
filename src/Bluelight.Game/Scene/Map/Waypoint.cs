using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>One node of a waypoint graph: a lane point with its one-way chain links and junction branches.</summary>
public sealed class Waypoint : GameBase
{
    public string m_ID = "";
    public float m_Width = 1f;
    public int m_UnlockOrder;
    public bool m_IsKey;
    public WaypointRoot? m_WayPointRoot;
    public Waypoint? m_LastWP;
    public Waypoint? m_NextWP;
    List<Waypoint>? m_Branches;
    public List<EWaypointTag>? m_WaypointTags;

    public string id => m_ID;
    public float width => m_Width;
    public int unlockOrder => m_UnlockOrder;
    public bool isKey => m_IsKey;
    public WaypointRoot? wayPointRoot => m_WayPointRoot;
    public Waypoint? lastWP => m_LastWP;
    public Waypoint? nextWP => m_NextWP;
    public List<Waypoint> branches => m_Branches ??= new();
    public List<EWaypointTag>? waypointTags => m_WaypointTags;

    public Vector3 GetPosition() => Node.Position;

    /// <summary>A random point across the lane, along the node's right axis.</summary>
    public Vector3 RandomGetPosition()
    {
        var p = GetPosition();
        var r = Node.Right * (m_Width / 2f);
        var t = Math.Clamp(Extend_Random.RangeOnce(0f, 1f), 0f, 1f);
        var a = p + r;
        var b = p - r;
        return a + (b - a) * t;
    }

    public void SetWidth(float width) => m_Width = Math.Clamp(width, 0.01f, 5f);
    public void SetIsKey(bool flag) => m_IsKey = flag;

    public void AddTag(EWaypointTag tag)
    {
        m_WaypointTags ??= new();
        if (!m_WaypointTags.Contains(tag)) m_WaypointTags.Add(tag);
    }

    public void RemoveTag(EWaypointTag tag) => m_WaypointTags?.Remove(tag);
    public bool IsTag(EWaypointTag tag) => m_WaypointTags?.Contains(tag) ?? false;

    /// <summary>A walker's next waypoint: any link, preferring those other than <paramref name="avoid"/> (the one
    /// it came from).</summary>
    public Waypoint? RandomGetLinkWP(Waypoint? avoid)
    {
        var all = FillCanGo(s_all, true, true);
        if (all.Count == 0) return null;
        var preferred = all;
        if (avoid is not null)
        {
            preferred = s_preferred;
            preferred.Clear();
            foreach (var w in all) if (!ReferenceEquals(w, avoid)) preferred.Add(w);
        }
        var picked = preferred.Count > 0 ? preferred._GetRandElement() : all._GetRandElement();
        LetGo();
        return picked;
    }

    /// <summary>A car's next waypoint: the next one or a branch, never against traffic.</summary>
    public Waypoint? RandomGetNextWayPoint()
    {
        var all = FillCanGo(s_all, true, false);
        var picked = all.Count == 0 ? null : all._GetRandElement();
        LetGo();
        return picked;
    }

    /// <summary>The waypoints one step away: last (when asked), next (when asked), then every branch.</summary>
    public List<Waypoint> GetCanGoWPL(bool containNext, bool containLast) => FillCanGo(new List<Waypoint>(), containNext, containLast);

    // Every car and citizen picks its next waypoint at each one it reaches, so the picks fill lists kept for the
    // purpose rather than new ones (the game moves its people on the main thread only).
    [ThreadStatic] static List<Waypoint>? t_all, t_preferred;
    static List<Waypoint> s_all => t_all ??= new();
    static List<Waypoint> s_preferred => t_preferred ??= new();

    // Emptied after each pick: a kept list must not hold a launch's waypoints, and with them its world, once it ends.
    static void LetGo() { s_all.Clear(); s_preferred.Clear(); }

    /// <summary>The waypoints one step away into <paramref name="list"/> (emptied first), in the order of <see cref="GetCanGoWPL"/>.</summary>
    internal List<Waypoint> FillCanGo(List<Waypoint> list, bool containNext, bool containLast)
    {
        list.Clear();
        if (containLast && m_LastWP is not null) list.Add(m_LastWP);
        if (containNext && m_NextWP is not null) list.Add(m_NextWP);
        if (m_Branches is not null) list.AddRange(m_Branches);
        return list;
    }
}
