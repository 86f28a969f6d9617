using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine;

// Drawing into the overlay pass: filled boxes with a border, and texts laid out once and kept while they are shown.
public sealed partial class DevGui
{
    DrawList? _list;
    int _frame;
    readonly Dictionary<(string text, int size, int w, int h, TextAlign align, bool fit, bool rich), CachedText> _texts = new();
    readonly List<(string, int, int, int, TextAlign, bool, bool)> _stale = new();

    sealed class CachedText
    {
        public readonly RichText Rich = new();
        public readonly TextLayout Layout = new();
        public readonly TextMesh Mesh = new();
        public int LastFrame;
        public Color Color;
        public Vertex[] World = [];
    }

    void BeginFrame(DrawList list)
    {
        _list = list;
        _frame++;
        _nextId = 0;
        _offset = Vector2.Zero;
        _clip = new(-1e6f, -1e6f, 2e6f, 2e6f);
        _scrolls.Clear();
    }

    void EndFrame()
    {
        while (_scrolls.Count > 0) EndScrollView();
        // A press released off every button (or on one no longer drawn) lets go here.
        if (Released) _active = 0;
        if (_focus != 0 && _focusFrameSeen != _frame) _focus = 0;
        // Texts not shown this frame are let go, so a changing read-out does not pile up layouts.
        _stale.Clear();
        foreach (var (k, t) in _texts) if (t.LastFrame != _frame) _stale.Add(k);
        foreach (var k in _stale) _texts.Remove(k);
        SwapSeen();
        _list = null;
    }

    /// <summary>A filled rectangle (panel units, already placed) with a one-unit border.</summary>
    void Fill(RectF r, Color fill, Color border)
    {
        if (border.A > 0) Quad(r, border);
        if (fill.A > 0) Quad(border.A > 0 ? new RectF(r.X + 2, r.Y + 2, r.W - 4, r.H - 4) : r, fill);
    }

    void Quad(RectF r, Color color)
    {
        if (_list is null || r.W <= 0 || r.H <= 0) return;
        var h = ScreenPixels.Y;
        float s = Scale, x0 = r.X * s, x1 = r.XMax * s, y0 = h - r.YMax * s, y1 = h - r.Y * s;
        var c = color.ToColor32();
        _list.AddQuad(null, null, MaterialOverrides.None,
            new Vertex(new(x0, y0, 0), new(0, 0), c), new Vertex(new(x0, y1, 0), new(0, 1), c),
            new Vertex(new(x1, y1, 0), new(1, 1), c), new Vertex(new(x1, y0, 0), new(1, 0), c));
    }

    /// <summary>Draws a text in a placed rectangle, laid out in screen pixels so it is sharp at any scale.</summary>
    void Text(RectF r, string text, Color color, float size, TextAlign align, bool fit = false, bool rich = true)
    {
        if (_list is null || string.IsNullOrEmpty(text)) return;
        var s = Scale;
        var px = (int)MathF.Round(size * s);
        var key = (text, px, (int)(r.W * s), (int)(r.H * s), align, fit, rich);
        if (!_texts.TryGetValue(key, out var t) || t.Mesh.AtlasGeneration != Fonts.Atlas.Generation || t.Color != color)
        {
            t ??= new CachedText();
            t.Rich.Parse(text, rich);
            t.Layout.Shape(t.Rich, Fonts.Get(FontWeight.Bold), Fonts.Get(FontWeight.Black));
            var settings = new TextSettings(Fonts.Get(FontWeight.Bold), px)
            {
                Align = align, HorizontalOverflow = HorizontalOverflow.Overflow, VerticalOverflow = VerticalOverflow.Overflow,
                BestFit = fit, MinSize = Math.Max(6, px / 2), MaxSize = px,
            };
            t.Layout.Layout(settings, new Vector2(key.Item3, key.Item4));
            t.Mesh.Build(t.Layout, new TextLook { Color = color, PixelScale = 1 }, Vector2.Zero, Fonts.Atlas);
            t.Color = color;
            t.World = new Vertex[t.Mesh.VertexCount];
            _texts[key] = t;
        }
        t.LastFrame = _frame;
        if (t.Mesh.IndexCount == 0) return;
        // The mesh is in pixels from the rectangle's bottom-left; the overlay pass is pixels from the screen's bottom-left.
        var origin = new Vector3(r.X * s, ScreenPixels.Y - r.YMax * s, 0);
        var local = t.Mesh.Vertices;
        for (var i = 0; i < local.Length; i++) { var v = local[i]; v.Position += origin; t.World[i] = v; }
        _list.AddTriangles(t.Mesh.Page, null, MaterialOverrides.None, t.World, t.Mesh.Indices);
    }
}
