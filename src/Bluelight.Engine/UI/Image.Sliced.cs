using System.Numerics;

namespace Bluelight.Engine.UI;

// Nine-slice and tiling: corners keep their size, edges and middle stretch (sliced) or repeat (tiled).
public sealed partial class Image
{
    void AddSliced(UIMesh mesh, RectF r, bool center)
    {
        var b = FitBorder(Border, r);
        var (uvMin, uvMax) = SpriteUV;
        var uvb = UVBorder(uvMin, uvMax);
        Span<float> xs = [r.X, r.X + b.X, r.XMax - b.Z, r.XMax];
        Span<float> ys = [r.Y, r.Y + b.Y, r.YMax - b.W, r.YMax];
        Span<float> us = [uvMin.X, uvMin.X + uvb.X, uvMax.X - uvb.Z, uvMax.X];
        Span<float> vs = [uvMin.Y, uvMin.Y + uvb.Y, uvMax.Y - uvb.W, uvMax.Y];
        var c = VertexColor;
        for (var x = 0; x < 3; x++)
            for (var y = 0; y < 3; y++)
            {
                if (x == 1 && y == 1 && !center) continue;
                mesh.AddQuad(new(xs[x], ys[y]), new(xs[x + 1], ys[y + 1]), new(us[x], vs[y]), new(us[x + 1], vs[y + 1]), c);
            }
    }

    /// <summary>Borders as a share of the sprite's UV rectangle.</summary>
    Vector4 UVBorder(Vector2 uvMin, Vector2 uvMax)
    {
        if (_sprite is null || _sprite.Width <= 0 || _sprite.Height <= 0) return Vector4.Zero;
        var px = _sprite.Border;
        var du = (uvMax.X - uvMin.X) / _sprite.Width;
        var dv = (uvMax.Y - uvMin.Y) / _sprite.Height;
        return new(px.X * du, px.Y * dv, px.Z * du, px.W * dv);
    }

    /// <summary>Shrinks borders in proportion when the rectangle is smaller than both together.</summary>
    static Vector4 FitBorder(Vector4 b, RectF r)
    {
        var w = b.X + b.Z;
        if (w > r.W && w > 0) { var k = r.W / w; b.X *= k; b.Z *= k; }
        var h = b.Y + b.W;
        if (h > r.H && h > 0) { var k = r.H / h; b.Y *= k; b.W *= k; }
        return b;
    }

    void AddTiled(UIMesh mesh, RectF r)
    {
        var (uvMin, uvMax) = SpriteUV;
        var b = FitBorder(Border, r);
        var uvb = UVBorder(uvMin, uvMax);
        if (b != Vector4.Zero)
        {
            // The frame stretches like a sliced image; only the middle repeats.
            AddSliced(mesh, r, center: false);
            if (!FillCenter) return;
        }
        var inner = new RectF(r.X + b.X, r.Y + b.Y, r.W - b.X - b.Z, r.H - b.Y - b.W);
        var innerUvMin = new Vector2(uvMin.X + uvb.X, uvMin.Y + uvb.Y);
        var innerUvMax = new Vector2(uvMax.X - uvb.Z, uvMax.Y - uvb.W);
        var tile = _sprite is null ? new Vector2(inner.W, inner.H) : _sprite.Size - new Vector2(Border.X + Border.Z, Border.Y + Border.W);
        if (tile.X <= 0 || tile.Y <= 0 || inner.W <= 0 || inner.H <= 0) return;
        // Far more tiles than a screen can show would only be a mistake; keep the mesh bounded.
        if (inner.W / tile.X * (inner.H / tile.Y) > 4096) tile = new Vector2(inner.W, inner.H) / 64f;
        var c = VertexColor;
        for (var y = inner.Y; y < inner.YMax - 1e-4f; y += tile.Y)
            for (var x = inner.X; x < inner.XMax - 1e-4f; x += tile.X)
            {
                var max = Vector2.Min(new(x + tile.X, y + tile.Y), inner.Max);
                var part = (max - new Vector2(x, y)) / tile;
                var uvTo = innerUvMin + (innerUvMax - innerUvMin) * part;
                mesh.AddQuad(new(x, y), max, innerUvMin, uvTo, c);
            }
    }
}
