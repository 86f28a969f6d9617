using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>A slanted band of light that sweeps once across the graphic on its node, each time it is played.</summary>
/// <remarks>The band redraws the graphic's own texture brightened, so only its opaque pixels light up. It draws
/// nothing at rest, and builds its few vertices only while it moves.</remarks>
public sealed class ShineEffect : Component
{
    readonly Vertex[] _band = new Vertex[8];
    readonly int[] _indices = new int[18];
    readonly Vector2[] _poly = new Vector2[8], _scratch = new Vector2[8];

    /// <summary>Seconds of real time a sweep takes.</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>Width of the band as a share of the graphic's width.</summary>
    public float Width { get; set; } = 0.25f;
    /// <summary>Tilt of the band from upright, in degrees.</summary>
    public float Angle { get; set; } = 20f;
    /// <summary>How much brighter the band draws the texture.</summary>
    public float Brightness { get; set; } = 1.8f;
    /// <summary>Opacity of the band over the graphic.</summary>
    public float Strength { get; set; } = 0.7f;
    public bool PlayOnEnable { get; set; }

    /// <summary>How far the sweep has come: 0 before it starts, 1 once it has left the graphic.</summary>
    public float Progress { get; set; } = 1f;
    public bool IsPlaying { get; private set; }

    /// <summary>Starts the sweep from its beginning.</summary>
    public void Play() { Progress = 0f; IsPlaying = true; }
    public void Stop() { Progress = 1f; IsPlaying = false; }

    protected internal override void OnEnable() { if (PlayOnEnable) Play(); }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying) return;
        Progress = Duration <= 0 ? 1f : MathF.Min(1f, Progress + Time.UnscaledDeltaTime / Duration);
        if (Progress >= 1f) IsPlaying = false;
    }

    internal void Submit(DrawList list, Graphic graphic, float alpha)
    {
        if (Progress <= 0f || Progress >= 1f || alpha <= 0f || !graphic.Draws) return;
        var r = graphic.RectTransform.Rect;
        if (r.W <= 0 || r.H <= 0) return;
        var n = BuildBand(r);
        if (n < 3) return;
        var (uvMin, uvMax) = graphic.UVBounds;
        var m = graphic.Node.WorldMatrix;
        var c = graphic.Color;
        var color = (c with { A = c.A * alpha * MathUtil.Clamp01(Strength) }).ToColor32();
        for (var i = 0; i < n; i++)
        {
            var p = _poly[i];
            var uv = uvMin + (uvMax - uvMin) * ((p - r.Min) / new Vector2(r.W, r.H));
            _band[i] = new Vertex(Vector3.Transform(new Vector3(p, 0), m), uv, color);
        }
        for (var i = 1; i < n - 1; i++) { _indices[(i - 1) * 3] = 0; _indices[(i - 1) * 3 + 1] = i; _indices[(i - 1) * 3 + 2] = i + 1; }
        var overrides = graphic.Overrides;
        overrides.Brightness *= Brightness;
        list.AddTriangles(graphic.MainTexture, graphic.Material, overrides, _band.AsSpan(0, n), _indices.AsSpan(0, (n - 2) * 3));
    }

    /// <summary>The band at the current progress, cut to the rectangle; returns its corner count.</summary>
    int BuildBand(RectF r)
    {
        var w = r.W * Width;
        var slant = MathF.Tan(Angle * MathUtil.Deg2Rad) * r.H / 2;
        // The band enters fully outside the left edge and leaves fully outside the right one.
        var travel = r.W + w + 2 * MathF.Abs(slant);
        var cx = r.X - w / 2 - MathF.Abs(slant) + travel * Progress;
        _poly[0] = new(cx - w / 2 - slant, r.Y - 1);
        _poly[1] = new(cx - w / 2 + slant, r.YMax + 1);
        _poly[2] = new(cx + w / 2 + slant, r.YMax + 1);
        _poly[3] = new(cx + w / 2 - slant, r.Y - 1);
        var n = 4;
        n = Clip(n, 0, r.X, keepAbove: true);
        n = Clip(n, 0, r.XMax, keepAbove: false);
        n = Clip(n, 1, r.Y, keepAbove: true);
        n = Clip(n, 1, r.YMax, keepAbove: false);
        return n;
    }

    /// <summary>Cuts the polygon in <see cref="_poly"/> by one axis-aligned line (one step of polygon clipping).</summary>
    int Clip(int n, int axis, float at, bool keepAbove)
    {
        var m = 0;
        for (var i = 0; i < n; i++)
        {
            var a = _poly[i]; var b = _poly[(i + 1) % n];
            var ina = keepAbove ? a[axis] >= at : a[axis] <= at;
            var inb = keepAbove ? b[axis] >= at : b[axis] <= at;
            if (ina && m < _scratch.Length) _scratch[m++] = a;
            if (ina != inb && m < _scratch.Length)
            {
                var t = (at - a[axis]) / (b[axis] - a[axis]);
                _scratch[m++] = a + (b - a) * t;
            }
        }
        Array.Copy(_scratch, _poly, m);
        return m;
    }
}
