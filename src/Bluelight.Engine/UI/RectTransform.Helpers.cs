using System.Numerics;

namespace Bluelight.Engine.UI;

public enum RectAxis { Horizontal, Vertical }
public enum RectEdge { Left, Right, Top, Bottom }

// Conveniences on top of anchors and size: corners in the world, sizing along one axis, pinning to an edge.
public sealed partial class RectTransform
{
    /// <summary>The four corners in world space, in order bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Node.WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    /// <summary>Sets the size along one axis, keeping the anchors (and the pivot where it is).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        var sd = _sizeDelta;
        var i = (int)axis;
        sd[i] = size - (_anchorMax[i] - _anchorMin[i]) * parentSize[i];
        SizeDelta = sd;
    }

    /// <summary>Pins the rectangle to one edge of its parent, <paramref name="inset"/> in from it, with this size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var end = edge is RectEdge.Top or RectEdge.Right;
        var anchor = end ? 1f : 0f;
        var min = _anchorMin; var max = _anchorMax;
        min[axis] = anchor; max[axis] = anchor;
        AnchorMin = min; AnchorMax = max;
        var sd = _sizeDelta; sd[axis] = size; SizeDelta = sd;
        var pos = AnchoredPosition;
        pos[axis] = end ? -inset - size * (1f - _pivot[axis]) : inset + size * _pivot[axis];
        AnchoredPosition = pos;
    }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>A world point on this rectangle's plane, in its local 2D space.</summary>
    public Vector2 WorldToLocal(Vector3 world)
    {
        var p = Node.InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where a world ray meets this rectangle's plane, in local 2D space; false when parallel or behind.</summary>
    public bool RayToLocal(Vector3 origin, Vector3 direction, out Vector2 local)
    {
        var inv = Node.WorldToLocal;
        var o = Vector3.Transform(origin, inv);
        var d = Vector3.TransformNormal(direction, inv);
        local = default;
        if (MathF.Abs(d.Z) < 1e-9f) return false;
        var t = -o.Z / d.Z;
        if (t < 0) return false;
        local = new Vector2(o.X + d.X * t, o.Y + d.Y * t);
        return true;
    }

    /// <summary>Whether a world ray passes through this rectangle.</summary>
    public bool ContainsRay(Vector3 origin, Vector3 direction) => RayToLocal(origin, direction, out var p) && Rect.Contains(p);
}
