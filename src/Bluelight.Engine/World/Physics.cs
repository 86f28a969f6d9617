using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Ray and line queries against the colliders of a world, filtered by node layer mask.</summary>
public static class Physics
{
    sealed class ColliderSet : List<Collider> { }

    internal static List<Collider> CollidersOf(World world)
    {
        if (world.GetService<ColliderSet>() is { } set) return set;
        set = new ColliderSet();
        world.SetService(set);
        return set;
    }

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>;
    /// with a <paramref name="scope"/>, only colliders at or below that node count.</summary>
    public static bool Raycast(this World world, in Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1,
        Node? scope = null)
    {
        hit = default;
        var found = false;
        var list = CollidersOf(world);
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!Layers.InMask(c.Node.Layer, layerMask) || !c.IsActiveAndEnabled) continue;
            if (scope is not null && c.Node != scope && !c.Node.IsDescendantOf(scope)) continue;
            if (c.Raycast(ray, found ? hit.Distance : maxDistance, out var h) && (!found || h.Distance < hit.Distance))
            {
                hit = h;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Every hit along the ray, nearest first, into <paramref name="results"/> (cleared first); with a
    /// <paramref name="scope"/>, only colliders at or below that node count.</summary>
    public static int RaycastAll(this World world, in Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = -1,
        Node? scope = null)
    {
        results.Clear();
        var list = CollidersOf(world);
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled || !Layers.InMask(c.Node.Layer, layerMask)) continue;
            if (scope is not null && c.Node != scope && !c.Node.IsDescendantOf(scope)) continue;
            if (c.Raycast(ray, maxDistance, out var h)) results.Add(h);
        }
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>The first hit on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(this World world, Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = -1)
    {
        var d = end - start;
        var length = d.Length();
        if (length <= 0f) { hit = default; return false; }
        return world.Raycast(new Ray(start, d), out hit, length, layerMask);
    }

    /// <summary>The nearest hit under a screen point (pixels, top-left origin) seen through <paramref name="camera"/>.</summary>
    public static bool RaycastFromScreen(this Camera camera, Vector2 screen, out RaycastHit hit, int layerMask = -1)
    {
        hit = default;
        return camera.World is { } w && w.Raycast(camera.ScreenPointToRay(screen), out hit, camera.FarClip, layerMask & camera.CullingMask);
    }

    /// <summary>The 2D colliders whose polygon holds a point of the world's x-y plane, into <paramref name="results"/> (cleared first).</summary>
    public static int OverlapPoint2D(this World world, Vector2 point, List<PolygonCollider2D> results, int layerMask = -1)
    {
        results.Clear();
        var list = CollidersOf(world);
        for (var i = 0; i < list.Count; i++)
            if (list[i] is PolygonCollider2D p && p.IsActiveAndEnabled && Layers.InMask(p.Node.Layer, layerMask) && p.OverlapPoint(point))
                results.Add(p);
        return results.Count;
    }
}
