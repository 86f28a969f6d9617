using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.UI.Kit;

/// <summary>Where a kit piece sits in its parent: the nine anchor points and stretching.</summary>
public enum Anchor { Center, Top, Bottom, Left, Right, TopLeft, TopRight, BottomLeft, BottomRight, Stretch, StretchTop, StretchBottom }

/// <summary>Placing kit pieces in layouts: each returns the node, so a layout nests the calls.</summary>
public static class NodeLayout
{
    public static RectTransform Rect(this Node node) => node.GetOrAddComponent<RectTransform>();

    /// <summary>Moves the piece to (x, y) from its anchor, y up.</summary>
    public static Node At(this Node node, float x, float y)
    {
        node.Rect().AnchoredPosition = new Vector2(x, y);
        return node;
    }

    public static Node Size(this Node node, float w, float h)
    {
        node.Rect().SizeDelta = new Vector2(w, h);
        return node;
    }

    /// <summary>Anchors and pivots the piece to a point or an edge of its parent.</summary>
    public static Node Anchored(this Node node, Anchor anchor)
    {
        var r = node.Rect();
        var (min, max) = anchor switch
        {
            Anchor.Top => (new Vector2(0.5f, 1), new Vector2(0.5f, 1)),
            Anchor.Bottom => (new Vector2(0.5f, 0), new Vector2(0.5f, 0)),
            Anchor.Left => (new Vector2(0, 0.5f), new Vector2(0, 0.5f)),
            Anchor.Right => (new Vector2(1, 0.5f), new Vector2(1, 0.5f)),
            Anchor.TopLeft => (new Vector2(0, 1), new Vector2(0, 1)),
            Anchor.TopRight => (new Vector2(1, 1), new Vector2(1, 1)),
            Anchor.BottomLeft => (Vector2.Zero, Vector2.Zero),
            Anchor.BottomRight => (new Vector2(1, 0), new Vector2(1, 0)),
            Anchor.Stretch => (Vector2.Zero, Vector2.One),
            Anchor.StretchTop => (new Vector2(0, 1), Vector2.One),
            Anchor.StretchBottom => (Vector2.Zero, new Vector2(1, 0)),
            _ => (new Vector2(0.5f), new Vector2(0.5f)),
        };
        var size = r.SizeDelta;
        r.AnchorMin = min;
        r.AnchorMax = max;
        if (anchor == Anchor.Stretch) { r.Stretch(); return node; }
        var stretchX = min.X != max.X;
        r.Pivot = new Vector2(stretchX ? 0.5f : min.X, min.Y);
        r.SizeDelta = new Vector2(stretchX ? 0 : size.X, size.Y);
        r.AnchoredPosition = Vector2.Zero;
        return node;
    }

    /// <summary>Fills the parent, <paramref name="inset"/> in from each edge.</summary>
    public static Node Fill(this Node node, float inset = 0)
    {
        var r = node.Rect().Stretch();
        r.SizeDelta = new Vector2(-2 * inset);
        return node;
    }

    public static Node With(this Node node, params Node[] children)
    {
        foreach (var c in children) c.SetParent(node);
        return node;
    }

    public static Node Hidden(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Hands out a component of the piece to a field of the screen, keeping the call chain going.</summary>
    public static Node Bind<T>(this Node node, out T component) where T : class
    {
        component = node.GetComponent<T>() ?? node.GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{node.Name} has no {typeof(T).Name}");
        return node;
    }

    /// <summary>Fixes the size a layout group gives the piece.</summary>
    public static Node Prefer(this Node node, float w, float h)
    {
        var le = node.GetOrAddComponent<LayoutElement>();
        le.PreferredWidth = w;
        le.PreferredHeight = h;
        return node;
    }
}
