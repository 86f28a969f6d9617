using System.Numerics;

namespace Bluelight.Engine;

// Whether a camera sees a point or something it draws stands in front of it. The depth buffer knows this only on the
// GPU and only after the frame; a game that must choose a moment or a place where a thing is seen asks here instead,
// against the very meshes the camera draws.
public sealed partial class RenderSystem
{
    /// <summary>Whether an opaque mesh that <paramref name="camera"/> draws lies between it and <paramref name="point"/>.
    /// Meshes in <paramref name="except"/>'s tree (the thing looked at) never count. A point behind the camera or off
    /// its picture counts as hidden. With <paramref name="counts"/>, only the renderers it takes count (asked only of
    /// those in the way).</summary>
    public bool Hides(Camera camera, Vector3 point, Node? except = null, Func<Renderer, bool>? counts = null)
    {
        var at = camera.WorldToViewportPoint(point);
        if (at.Z <= 0 || at.X < 0 || at.X > 1 || at.Y < 0 || at.Y > 1) return true;
        var ray = camera.ViewportPointToRay(new Vector2(at.X, at.Y));
        // Just short of the point, so the surface the point lies on does not hide it from itself.
        var reach = Vector3.Dot(point - ray.Origin, ray.Direction) - 1e-3f;
        if (reach <= 0) return false;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!Draws(r, camera, except)) continue;
            // What is drawn over the scene (a name over a landmark) covers whatever lies under it, however deep.
            if (r is SpriteRenderer { DrawsOverScene: true } over && QuadHit(over, ray, float.MaxValue) && (counts is null || counts(r))) return true;
            if (r is not MeshRenderer { Mesh: { IsDestroyed: false } mesh, DrawsOverScene: false } || r.Queue != RenderQueue.Opaque) continue;
            if (!r.WorldBounds.IntersectRay(ray, out var enter) || enter > reach) continue;
            if ((counts is null || counts(r)) && MeshHit(mesh, r.Node.WorldMatrix, ray, reach)) return true;
        }
        return false;
    }

    /// <summary>Whether <paramref name="ray"/> passes through what a renderer draws within <paramref name="reach"/>
    /// of its origin, whichever camera draws it: the renderer's own shape, not the box about it (a mesh's triangles,
    /// a sprite's quad, a text's lines as last drawn).</summary>
    public static bool RayHits(Renderer renderer, in Ray ray, float reach) => renderer switch
    {
        MeshRenderer { Mesh: { IsDestroyed: false } mesh } => renderer.WorldBounds.IntersectRay(ray, out var enter) &&
            enter <= reach && MeshHit(mesh, renderer.Node.WorldMatrix, ray, reach),
        // What is drawn over the scene is met wherever it lies along the ray: it is on top of all the scene.
        SpriteRenderer sprite => QuadHit(sprite, ray, sprite.DrawsOverScene ? float.MaxValue : reach),
        UI.WorldLabel label => label.HitBy(ray, reach),
        _ => false,
    };

    static bool Draws(Renderer r, Camera camera, Node? except) =>
        r.IsActiveAndEnabled
        && (camera.CullingMask & (1 << r.Node.Layer)) != 0
        && (camera.Scope is null || r.Node.IsDescendantOf(camera.Scope))
        && (except is null || !r.Node.IsDescendantOf(except));

    // The ray is carried into the mesh's own space, where its triangles are; the distance along it stays a world
    // distance because the direction is carried along unnormalised.
    static bool MeshHit(Mesh mesh, Matrix4x4 toWorld, in Ray ray, float reach)
    {
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        return SightGrid.Of(mesh).Hit(origin, direction, reach);
    }

    // The plane's distance along the ray is a world distance for the same reason as a mesh's: a sprite standing
    // past the reach (a bubble behind the car looked at) is not met within it.
    static bool QuadHit(SpriteRenderer sprite, in Ray ray, float reach)
    {
        if (sprite.Sprite is null || sprite.Color.A <= 0 || !Matrix4x4.Invert(sprite.Node.WorldMatrix, out var toLocal)) return false;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (MathF.Abs(direction.Z) < 1e-9f) return false;
        var t = -origin.Z / direction.Z;
        if (t <= 0 || t > reach) return false;
        var at = origin + direction * t;
        var (min, max) = sprite.LocalRect();
        return at.X >= min.X && at.X <= max.X && at.Y >= min.Y && at.Y <= max.Y;
    }

    // Moeller and Trumbore's test, from both sides: a face turned away hides what lies behind it as well.
    internal static bool TriangleHit(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        distance = 0;
        var e1 = b - a;
        var e2 = c - a;
        var h = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, h);
        if (MathF.Abs(det) < 1e-12f) return false;
        var inv = 1 / det;
        var s = o - a;
        var u = Vector3.Dot(s, h) * inv;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(d, q) * inv;
        if (v < 0 || u + v > 1) return false;
        distance = Vector3.Dot(e2, q) * inv;
        return true;
    }
}
