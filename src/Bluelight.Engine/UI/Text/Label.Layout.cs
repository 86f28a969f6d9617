using System.Numerics;

namespace Bluelight.Engine.UI;

// Parsing, layout and the mesh, each redone only when what it depends on changed.
public sealed partial class Label
{
    readonly RichText _rich = new();
    readonly TextLayout _layout = new();
    readonly TextMesh _textMesh = new();
    bool _shaped, _laidOut, _preferredValid;
    Vector2 _laidOutSize;
    float _preferredWidth, _preferredHeight, _preferredFor = float.NaN, _builtScale = -1;
    int _builtGeneration = -1;

    /// <summary>The text with its tags removed.</summary>
    public string PlainText { get { EnsureShaped(); return _rich.Plain.ToString(); } }

    /// <summary>The current layout in the rectangle: lines, glyphs with their advances, the size best fit chose.</summary>
    public TextLayout Layout { get { EnsureLaidOut(); return _layout; } }

    /// <summary>Lines shown, after wrapping and truncation.</summary>
    public int VisibleLines => Layout.VisibleLineCount;

    /// <summary>True when some of the text does not show whole: cut off below, past the sides, or a word broken to fit.</summary>
    public bool IsOverflowing => !Layout.Fits;

    /// <summary>Characters that no installed face can draw (they take no room and show nothing).</summary>
    public int MissingGlyphCount
    {
        get
        {
            var n = 0;
            foreach (ref readonly var g in Layout.Glyphs) if (g.Glyph.Face is null && g.Codepoint >= ' ') n++;
            return n;
        }
    }

    /// <summary>Advance of the plain-text character at <paramref name="charIndex"/> as laid out, in canvas units.</summary>
    public float GetAdvance(int charIndex)
    {
        foreach (ref readonly var g in Layout.Glyphs) if (g.Char == charIndex) return g.Advance;
        return 0f;
    }

    void TextChanged() { _shaped = false; SettingsChanged(); }

    void SettingsChanged()
    {
        _laidOut = false; _preferredValid = false;
        SetVerticesDirty();
        if (Node is not null) LayoutRebuilder.MarkDirty(this);
    }

    void EnsureShaped()
    {
        if (_shaped) return;
        _rich.Parse(_text, _richText);
        _layout.Shape(_rich, _font, BoldOf(_font));
        _shaped = true;
        _laidOut = false;
    }

    void EnsureLaidOut()
    {
        EnsureShaped();
        var r = RectTransform.Rect;
        var size = new Vector2(r.W, r.H);
        if (_laidOut && size == _laidOutSize) return;
        _layout.Layout(Settings, size);
        _laidOut = true;
        _laidOutSize = size;
    }

    /// <summary>Screen pixels per canvas unit where this label is drawn, so glyphs are rasterised at the window's scale.</summary>
    /// <remarks>A node's own scale is left out: a pop springing open would otherwise rasterise new sizes every frame.</remarks>
    float PixelScale => Canvas.FindFor(Node)?.ScaleFactor is > 0 and var s ? s : 1f;

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        EnsureLaidOut();
        var rect = RectTransform.Rect;
        var color = Color;
        var scale = PixelScale;
        var look = new TextLook
        {
            Color = color, OutlineWidth = _outlineWidth, PixelScale = scale,
            OutlineColor = _outlineColor with { A = _outlineColor.A * color.A },
        };
        _textMesh.Build(_layout, look, rect.Min, Fonts.Atlas);
        _builtScale = scale;
        _builtGeneration = _textMesh.AtlasGeneration;
        var v = _textMesh.Vertices;
        for (var i = 0; i < v.Length; i++) mesh.AddVertex(new Vector2(v[i].Position.X, v[i].Position.Y), v[i].UV, v[i].Color);
        var idx = _textMesh.Indices;
        for (var i = 0; i < idx.Length; i += 3) mesh.AddTriangle(idx[i], idx[i + 1], idx[i + 2]);
    }

    protected internal override void OnLateUpdate()
    {
        // The window was resized (new pixel size) or the atlas was wiped: the quads must be made again.
        if (_builtGeneration != Fonts.Atlas.Generation || MathF.Abs(_builtScale - PixelScale) > 0.001f) SetVerticesDirty();
    }

    float ILayoutElement.MinWidth => -1;
    float ILayoutElement.MinHeight => -1;
    float ILayoutElement.FlexibleWidth => -1;
    float ILayoutElement.FlexibleHeight => -1;
    int ILayoutElement.LayoutPriority => 0;

    /// <summary>Width of the longest line unwrapped: what a layout should give this text.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureShaped();
            if (!_preferredValid) { _preferredWidth = _layout.PreferredWidth(Settings); _preferredFor = float.NaN; _preferredValid = true; _laidOut = false; }
            return _preferredWidth;
        }
    }

    /// <summary>Height of all lines when wrapped at the rectangle's current width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = PreferredWidth;
            var w = _horizontal == HorizontalOverflow.Wrap ? RectTransform.Rect.W : width;
            if (_preferredFor != w) { _preferredHeight = _layout.PreferredHeight(Settings, w); _preferredFor = w; _laidOut = false; }
            return _preferredHeight;
        }
    }
    /// <summary>Where the visible lines are drawn inside <paramref name="box"/>, the label's own rectangle as it is drawn
    /// (y down): from each line's left edge to its end, from below the baseline to the top of its capitals. A box is
    /// often far wider than its words, so what lies beside the words is told only from this. Null when nothing shows.</summary>
    public RectF? WordsWithin(RectF box)
    {
        var layout = Layout;
        var local = RectTransform.Rect;
        if (local.W <= 0 || local.H <= 0 || layout.VisibleLineCount == 0) return null;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var lines = layout.Lines;
        for (var i = 0; i < layout.VisibleLineCount && i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Width <= 0) continue;
            min = Vector2.Min(min, new Vector2(line.Left, line.Baseline - 0.2f * layout.FontSize));
            max = Vector2.Max(max, new Vector2(line.Left + line.Width, line.Baseline + 0.75f * layout.FontSize));
        }
        if (min.X > max.X) return null;
        // Layout positions run from the box's bottom-left, y up.
        var sx = box.W / local.W;
        var sy = box.H / local.H;
        return new RectF(box.X + min.X * sx, box.YMax - max.Y * sy, (max.X - min.X) * sx, (max.Y - min.Y) * sy);
    }
}
