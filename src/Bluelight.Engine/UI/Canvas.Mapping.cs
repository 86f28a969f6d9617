using System.Numerics;

namespace Bluelight.Engine.UI;

// Between screen pixels (top-left origin), the canvas's own units and the world it stands in.
public sealed partial class Canvas
{
    /// <summary>A screen point as a point of the root canvas's rectangle (local units, y up); false outside its area.</summary>
    public bool ScreenToCanvas(Vector2 screen, out Vector2 local)
    {
        var root = RootCanvas;
        var area = root._screenRect;
        local = default;
        if (area.W <= 0 || area.H <= 0) return false;
        var u = (screen.X - area.X) / area.W;
        var v = 1f - (screen.Y - area.Y) / area.H;
        var rt = root.RectTransform;
        local = new Vector2((u - rt.Pivot.X) * rt.Size.X, (v - rt.Pivot.Y) * rt.Size.Y);
        return u >= 0 && u <= 1 && v >= 0 && v <= 1;
    }

    /// <summary>The world point of the canvas plane under a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        ScreenToCanvas(screen, out var local);
        return RootCanvas.Node.TransformPoint(new Vector3(local, 0));
    }

    /// <summary>The screen pixel (top-left origin) at which a world point on or near the canvas plane is drawn.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var root = RootCanvas;
        var rt = root.RectTransform;
        var p = root.Node.InverseTransformPoint(world);
        var area = root._screenRect;
        var u = rt.Size.X > 0 ? p.X / rt.Size.X + rt.Pivot.X : 0;
        var v = rt.Size.Y > 0 ? p.Y / rt.Size.Y + rt.Pivot.Y : 0;
        return new Vector2(area.X + u * area.W, area.Y + (1 - v) * area.H);
    }

    /// <summary>The pointer ray of a screen point: it runs along the canvas's forward axis through the point.</summary>
    public (Vector3 origin, Vector3 direction) ScreenRay(Vector2 screen)
    {
        var root = RootCanvas;
        var point = ScreenToWorld(screen);
        var forward = root.Node.Forward;
        var back = root.UsesCamera ? root.PlaneDistance : 1000f;
        return (point - forward * back, forward);
    }

    /// <summary>The screen pixels a rectangle covers, as a clip rectangle (top-left origin).</summary>
    public RectF ScreenRectOf(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var s = WorldToScreen(c);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>The point of this canvas's plane drawn over <paramref name="scenePoint"/> as <paramref name="sceneCamera"/>
    /// shows it: where a bubble over a car or a building goes.</summary>
    public Vector3 WorldPointOverScene(Camera sceneCamera, Vector3 scenePoint)
    {
        var s = sceneCamera.WorldToScreenPoint(scenePoint);
        return ScreenToWorld(new Vector2(s.X, s.Y));
    }
}
