using System.Numerics;

namespace Bluelight.Engine;

// Conversions between world, viewport and screen points, and rays from the screen into the world.
public sealed partial class Camera
{
    /// <summary>A world point as viewport x, y (0 to 1, y up) and z = its distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) / 2f, (clip.Y / w + 1f) / 2f, view.Z);
    }

    /// <summary>The world point at viewport x, y and at z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        Vector3.Transform(ViewportToCameraSpace(viewport), CameraToWorld);

    /// <summary>A world point as screen pixels (origin top-left, y down) and z = its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.W, r.Y + (1f - viewport.Y) * r.H, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(r.W > 0 ? (screen.X - r.X) / r.W : 0f, r.H > 0 ? 1f - (screen.Y - r.Y) / r.H : 0f, screen.Z);
    }

    /// <summary>The screen pixels that a flat rectangle covers: the rectangle spans <paramref name="localMin"/> to
    /// <paramref name="localMax"/> in the x-y plane of the space that <paramref name="toWorld"/> carries into the world.
    /// Null when a corner lies behind the camera, where a projected point says nothing of where it is drawn.</summary>
    public RectF? ScreenRectOf(Matrix4x4 toWorld, Vector2 localMin, Vector2 localMax)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        ReadOnlySpan<Vector2> corners = [localMin, new(localMin.X, localMax.Y), localMax, new(localMax.X, localMin.Y)];
        foreach (var corner in corners)
        {
            var s = WorldToScreenPoint(Vector3.Transform(new Vector3(corner, 0), toWorld));
            if (s.Z <= 0) return null;
            var p = new Vector2(s.X, s.Y);
            (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>The ray from the near plane through a screen point (pixels, origin top-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var v = ScreenToViewportPoint(new Vector3(screen, 0f));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport, NearClip));
        if (Orthographic) return new Ray(near, Node.Forward);
        var far = ViewportToWorldPoint(new Vector3(viewport, FarClip));
        return new Ray(near, far - near);
    }

    /// <summary>Where the ray through a screen point meets <paramref name="plane"/>; false when it misses.</summary>
    public bool ScreenPointToPlane(Vector2 screen, Plane plane, out Vector3 point)
    {
        var ray = ScreenPointToRay(screen);
        var hit = ray.TryIntersect(plane, out var d);
        point = hit ? ray.GetPoint(d) : default;
        return hit;
    }

    Vector3 ViewportToCameraSpace(Vector3 v)
    {
        float halfH = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f) * v.Z;
        var halfW = halfH * Aspect;
        return new Vector3((v.X * 2f - 1f) * halfW, (v.Y * 2f - 1f) * halfH, v.Z);
    }
}
