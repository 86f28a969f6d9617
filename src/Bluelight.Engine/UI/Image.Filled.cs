using System.Numerics;

namespace Bluelight.Engine.UI;

// Filled images: cut straight from one side, or swept round a corner, an edge or the centre.
public sealed partial class Image
{
    // Art with borders (a pill, a rounded bar) filled from one side is drawn as that art, sliced, over the part
    // filled so far: its round ends keep their shape as the bar grows, where cutting the whole picture stretched
    // over the bar would squash the near end into a lens and leave the far end cut flat.
    bool FillsSliced => FillMethod is FillMethod.Horizontal or FillMethod.Vertical && Border != Vector4.Zero;

    void AddFilled(UIMesh mesh, RectF r)
    {
        if (FillAmount <= 0f || r.W <= 0 || r.H <= 0) return;
        var (uvMin, uvMax) = SpriteUV;
        var c = VertexColor;
        var a = FillAmount;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var fromRight = FillOrigin == 1;
                var x0 = fromRight ? r.XMax - r.W * a : r.X;
                if (FillsSliced) { AddSliced(mesh, new RectF(x0, r.Y, r.W * a, r.H), FillCenter); break; }
                var u0 = fromRight ? uvMax.X - (uvMax.X - uvMin.X) * a : uvMin.X;
                mesh.AddQuad(new(x0, r.Y), new(x0 + r.W * a, r.YMax), new(u0, uvMin.Y), new(u0 + (uvMax.X - uvMin.X) * a, uvMax.Y), c);
                break;
            }
            case FillMethod.Vertical:
            {
                var fromTop = FillOrigin == 1;
                var y0 = fromTop ? r.YMax - r.H * a : r.Y;
                if (FillsSliced) { AddSliced(mesh, new RectF(r.X, y0, r.W, r.H * a), FillCenter); break; }
                var v0 = fromTop ? uvMax.Y - (uvMax.Y - uvMin.Y) * a : uvMin.Y;
                mesh.AddQuad(new(r.X, y0), new(r.XMax, y0 + r.H * a), new(uvMin.X, v0), new(uvMax.X, v0 + (uvMax.Y - uvMin.Y) * a), c);
                break;
            }
            default: AddRadial(mesh, r, uvMin, uvMax, c); break;
        }
    }

    void AddRadial(UIMesh mesh, RectF r, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        // The sweep's centre, the direction it starts from (degrees, counter-clockwise from +x) and how far it can go.
        Vector2 centre; float start, range;
        var o = ((FillOrigin % 4) + 4) % 4;
        switch (FillMethod)
        {
            case FillMethod.Radial90:
                centre = o switch { 0 => r.Min, 1 => new(r.X, r.YMax), 2 => r.Max, _ => new(r.XMax, r.Y) };
                // Clockwise from the corner's upper (or left-hand) edge down to the other.
                start = o switch { 0 => 90, 1 => 0, 2 => 270, _ => 180 };
                range = 90;
                if (!FillClockwise) start -= 90;
                break;
            case FillMethod.Radial180:
                centre = o switch { 0 => new(r.Center.X, r.Y), 1 => new(r.X, r.Center.Y), 2 => new(r.Center.X, r.YMax), _ => new(r.XMax, r.Center.Y) };
                start = o switch { 0 => 180, 1 => 90, 2 => 0, _ => 270 };
                range = 180;
                if (!FillClockwise) start -= 180;
                break;
            default:
                centre = r.Center;
                start = o switch { 0 => 270, 1 => 0, 2 => 90, _ => 180 };
                range = 360;
                break;
        }
        var sweep = range * FillAmount;
        var dir = FillClockwise ? -1f : 1f;

        var hub = mesh.AddVertex(centre, UVAt(r, centre, uvMin, uvMax), color);
        var first = Boundary(r, centre, start);
        var prev = mesh.AddVertex(first, UVAt(r, first, uvMin, uvMax), color);
        // Corners inside the sweep are vertices of the fan, so the edge stays straight.
        Span<Vector2> corners = [r.Min, new(r.X, r.YMax), r.Max, new(r.XMax, r.Y)];
        Span<float> stops = stackalloc float[6];
        var n = 0;
        foreach (var k in corners)
        {
            if (k == centre) continue;
            var ang = MathF.Atan2(k.Y - centre.Y, k.X - centre.X) * MathUtil.Rad2Deg;
            var along = ((ang - start) * dir % 360 + 360) % 360;
            if (along > 1e-3f && along < sweep - 1e-3f) stops[n++] = along;
        }
        stops[n++] = sweep;
        stops[..n].Sort();
        for (var i = 0; i < n; i++)
        {
            var p = Boundary(r, centre, start + dir * stops[i]);
            var next = mesh.AddVertex(p, UVAt(r, p, uvMin, uvMax), color);
            mesh.AddTriangle(hub, prev, next);
            prev = next;
        }
    }

    static Vector2 UVAt(RectF r, Vector2 p, Vector2 uvMin, Vector2 uvMax) =>
        uvMin + (uvMax - uvMin) * ((p - r.Min) / new Vector2(r.W, r.H));

    /// <summary>Where a ray from <paramref name="from"/> at <paramref name="degrees"/> leaves the rectangle.</summary>
    static Vector2 Boundary(RectF r, Vector2 from, float degrees)
    {
        var d = new Vector2(MathF.Cos(degrees * MathUtil.Deg2Rad), MathF.Sin(degrees * MathUtil.Deg2Rad));
        var t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (r.XMax - from.X) / d.X);
        if (d.X < -1e-6f) t = MathF.Min(t, (r.X - from.X) / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (r.YMax - from.Y) / d.Y);
        if (d.Y < -1e-6f) t = MathF.Min(t, (r.Y - from.Y) / d.Y);
        return t == float.MaxValue ? from : from + d * MathF.Max(0, t);
    }
}
