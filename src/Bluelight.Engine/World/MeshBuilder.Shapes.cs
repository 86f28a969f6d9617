using System.Collections.Immutable;
using System.Numerics;

namespace Bluelight.Engine;

// The shapes of the kit. Sizes are full sizes; centres are the shape's middle unless said otherwise.
public sealed partial class MeshBuilder
{
    static readonly ImmutableArray<Vector2> s_quadUV = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    /// <summary>A box; <paramref name="bevel"/> cuts its edges and corners at 45 degrees; <paramref name="top"/> colours its top face.</summary>
    public void AddBox(Vector3 center, Vector3 size, Color32 color, float bevel = 0f, Color32? top = null)
    {
        var h = Vector3.Abs(size) / 2;
        bevel = Math.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        var i = h - new Vector3(bevel);
        Span<Vector3> p = stackalloc Vector3[4];
        for (var axis = 0; axis < 3; axis++)
            for (var sign = -1; sign <= 1; sign += 2)
            {
                // The flat face across this axis, spanning the other two.
                int u = (axis + 1) % 3, v = (axis + 2) % 3;
                for (var k = 0; k < 4; k++)
                {
                    var c = Vector3.Zero;
                    c[axis] = sign * h[axis];
                    c[u] = (k is 0 or 1 ? -1 : 1) * i[u];
                    c[v] = (k is 0 or 3 ? -1 : 1) * i[v];
                    p[k] = center + c;
                }
                var outward = Vector3.Zero; outward[axis] = sign;
                AddPolygon(p, outward, axis == 1 && sign > 0 && top is { } t ? t : color, s_quadUV.AsSpan());
            }
        if (bevel <= 0f) return;
        AddBevels(center, h, i, color, top);
    }

    void AddBevels(Vector3 center, Vector3 h, Vector3 i, Color32 color, Color32? top)
    {
        Span<Vector3> p = stackalloc Vector3[4];
        // Twelve edge strips: between the faces of axes a and b, running along the third axis.
        for (var a = 0; a < 3; a++)
        {
            var b = (a + 1) % 3; var run = (a + 2) % 3;
            for (var sa = -1; sa <= 1; sa += 2)
                for (var sb = -1; sb <= 1; sb += 2)
                {
                    for (var k = 0; k < 4; k++)
                    {
                        var c = Vector3.Zero;
                        var onA = k is 0 or 1;
                        c[a] = sa * (onA ? h[a] : i[a]);
                        c[b] = sb * (onA ? i[b] : h[b]);
                        c[run] = (k is 0 or 3 ? -1 : 1) * i[run];
                        p[k] = center + c;
                    }
                    var outward = Vector3.Zero; outward[a] = sa; outward[b] = sb;
                    AddPolygon(p, outward, EdgeColor(outward, color, top), s_quadUV.AsSpan());
                }
        }
        // Eight corner triangles.
        for (var sx = -1; sx <= 1; sx += 2)
            for (var sy = -1; sy <= 1; sy += 2)
                for (var sz = -1; sz <= 1; sz += 2)
                {
                    var s = new Vector3(sx, sy, sz);
                    AddTriangle(center + s * new Vector3(h.X, i.Y, i.Z), center + s * new Vector3(i.X, h.Y, i.Z),
                        center + s * new Vector3(i.X, i.Y, h.Z), s, EdgeColor(s, color, top));
                }
    }

    static Color32 EdgeColor(Vector3 outward, Color32 color, Color32? top) => outward.Y > 0 && top is { } t ? t : color;

    /// <summary>An upright cylinder with <paramref name="segments"/> flat sides, standing on <paramref name="baseCenter"/>.</summary>
    public void AddCylinder(Vector3 baseCenter, float radius, float height, Color32 color, int segments = 12, Color32? top = null) =>
        AddFrustum(baseCenter, radius, radius, height, color, segments, top);

    /// <summary>An upright cone with <paramref name="segments"/> flat sides, standing on <paramref name="baseCenter"/>.</summary>
    public void AddCone(Vector3 baseCenter, float radius, float height, Color32 color, int segments = 12) =>
        AddFrustum(baseCenter, radius, 0f, height, color, segments, null);

    /// <summary>A cut cone (a cylinder when both radii agree, a cone when the top one is 0), closed at both ends.</summary>
    public void AddFrustum(Vector3 baseCenter, float bottomRadius, float topRadius, float height, Color32 color, int segments = 12, Color32? top = null)
    {
        segments = Math.Max(3, segments);
        var up = new Vector3(0, height, 0);
        Span<Vector3> side = stackalloc Vector3[4];
        var ring = new Vector3[segments];
        for (var s = 0; s < segments; s++)
        {
            var a = s * MathF.Tau / segments;
            ring[s] = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
        }
        for (var s = 0; s < segments; s++)
        {
            var r0 = ring[s]; var r1 = ring[(s + 1) % segments];
            var outward = r0 + r1;
            if (topRadius <= 0f)
            {
                AddTriangle(baseCenter + r0 * bottomRadius, baseCenter + r1 * bottomRadius, baseCenter + up, outward, color);
                continue;
            }
            side[0] = baseCenter + r0 * bottomRadius; side[1] = baseCenter + r1 * bottomRadius;
            side[2] = baseCenter + up + r1 * topRadius; side[3] = baseCenter + up + r0 * topRadius;
            AddPolygon(side, outward, color, s_quadUV.AsSpan());
        }
        var cap = new Vector3[segments];
        for (var s = 0; s < segments; s++) cap[s] = baseCenter + ring[s] * bottomRadius;
        AddPolygon(cap, -Vector3.UnitY, color);
        if (topRadius <= 0f) return;
        for (var s = 0; s < segments; s++) cap[s] = baseCenter + up + ring[s] * topRadius;
        AddPolygon(cap, Vector3.UnitY, top ?? color);
    }

    /// <summary>A ball of flat facets: <paramref name="segments"/> around, <paramref name="rings"/> from pole to pole.</summary>
    public void AddSphere(Vector3 center, float radius, Color32 color, int segments = 10, int rings = 6)
    {
        segments = Math.Max(3, segments); rings = Math.Max(2, rings);
        Span<Vector3> q = stackalloc Vector3[4];
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                q[0] = center + Point(r, s) * radius; q[1] = center + Point(r + 1, s) * radius;
                q[2] = center + Point(r + 1, s + 1) * radius; q[3] = center + Point(r, s + 1) * radius;
                var outward = (q[0] + q[1] + q[2] + q[3]) / 4 - center;
                // At the poles two corners coincide and the facet is a triangle.
                if (r == 0) AddTriangle(q[0], q[1], q[2], outward, color);
                else if (r == rings - 1) AddTriangle(q[0], q[1], q[3], outward, color);
                else AddPolygon(q, outward, color, s_quadUV.AsSpan());
            }

        Vector3 Point(int ring, int seg)
        {
            var phi = MathF.PI * ring / rings; var theta = MathF.Tau * seg / segments;
            return new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
        }
    }

    /// <summary>A gable roof standing on <paramref name="baseCenter"/>: <paramref name="size"/> x by z at the eaves, the
    /// ridge along x at height y.</summary>
    public void AddRoof(Vector3 baseCenter, Vector3 size, Color32 color, Color32? gable = null)
    {
        var hx = size.X / 2; var hz = size.Z / 2;
        Vector3 P(float x, float y, float z) => baseCenter + new Vector3(x, y, z);
        var a = P(-hx, 0, -hz); var b = P(hx, 0, -hz); var c = P(hx, 0, hz); var d = P(-hx, 0, hz);
        var r0 = P(-hx, size.Y, 0); var r1 = P(hx, size.Y, 0);
        AddPolygon([a, r0, r1, b], new Vector3(0, hz, -size.Y), color, s_quadUV.AsSpan());
        AddPolygon([d, c, r1, r0], new Vector3(0, hz, size.Y), color, s_quadUV.AsSpan());
        AddTriangle(a, d, r0, -Vector3.UnitX, gable ?? color);
        AddTriangle(b, r1, c, Vector3.UnitX, gable ?? color);
        AddPolygon([a, b, c, d], -Vector3.UnitY, color);
    }

    /// <summary>A flat rectangle on the ground (x-z), facing up.</summary>
    public void AddPlane(Vector3 center, Vector2 size, Color32 color)
    {
        var hx = size.X / 2; var hz = size.Y / 2;
        AddPolygon([center + new Vector3(-hx, 0, -hz), center + new Vector3(-hx, 0, hz), center + new Vector3(hx, 0, hz), center + new Vector3(hx, 0, -hz)],
            Vector3.UnitY, color, s_quadUV.AsSpan());
    }

    /// <summary>An upright rectangle in x-y, facing -z (toward a camera that looks along +z).</summary>
    public void AddQuad(Vector3 center, Vector2 size, Color32 color)
    {
        var hx = size.X / 2; var hy = size.Y / 2;
        AddPolygon([center + new Vector3(-hx, -hy, 0), center + new Vector3(-hx, hy, 0), center + new Vector3(hx, hy, 0), center + new Vector3(hx, -hy, 0)],
            -Vector3.UnitZ, color, s_quadUV.AsSpan());
    }
}
