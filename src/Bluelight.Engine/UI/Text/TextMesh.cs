using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>How a laid-out text is coloured and drawn: its colour, an optional outline, and the window's pixel scale.</summary>
public struct TextLook
{
    /// <summary>The look's ink: dark text on paper, and the outline of white text on colour.</summary>
    public static readonly Color Ink = Color.Parse("#1B2A4E");

    public Color Color;
    /// <summary>Outline width in layout units; 0 draws none.</summary>
    public float OutlineWidth;
    public Color OutlineColor;
    /// <summary>Screen pixels per layout unit: glyphs are rasterised at this scale, so they stay sharp at any window size.</summary>
    public float PixelScale;
}

/// <summary>Turns a <see cref="TextLayout"/> into textured quads from the glyph atlas, in the rectangle's local space.</summary>
/// <remarks>Outlines of all glyphs go first and fills after, so one glyph's outline never covers its neighbour's fill.
/// Every quad samples the atlas's one page; buffers are reused.</remarks>
public sealed class TextMesh
{
    Vertex[] _vertices = new Vertex[256];
    int[] _indices = new int[384];

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);
    /// <summary>The atlas page the quads sample.</summary>
    public Texture? Page { get; private set; }
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    /// <summary>The atlas generation the quads refer to; build again when the atlas moved on.</summary>
    public int AtlasGeneration { get; private set; } = -1;

    /// <summary>Fills the quads for <paramref name="layout"/>, offset by <paramref name="origin"/> (the rectangle's bottom-left).</summary>
    public void Build(TextLayout layout, in TextLook look, Vector2 origin, GlyphAtlas atlas)
    {
        // Rasterising can fill the atlas and wipe it, which drops the glyphs placed before; then build once more.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var generation = atlas.Generation;
            BuildOnce(layout, look, origin, atlas);
            if (atlas.Generation == generation) { AtlasGeneration = generation; return; }
        }
        AtlasGeneration = -1;
    }

    void BuildOnce(TextLayout layout, in TextLook look, Vector2 origin, GlyphAtlas atlas)
    {
        VertexCount = IndexCount = 0;
        Page = atlas.Page;
        var scale = look.PixelScale > 0 ? look.PixelScale : 1f;
        var outlinePx = look.OutlineWidth > 0 ? Math.Max(1, (int)MathF.Round(look.OutlineWidth * scale)) : 0;
        // The outline fades with the text: a fading text with a solid outline reads as a dark smudge.
        var outline = look.OutlineColor with { A = look.OutlineColor.A * look.Color.A };
        if (outlinePx > 0) Emit(layout, atlas, scale, outlinePx, origin, outline.ToColor32(), useStyle: false, look.Color.A);
        Emit(layout, atlas, scale, 0, origin, look.Color.ToColor32(), useStyle: true, look.Color.A);
    }

    // How far an italic glyph leans: its top moves right by this much of its height above the baseline.
    const float Slant = 0.2f;

    void Emit(TextLayout layout, GlyphAtlas atlas, float scale, int outlinePx, Vector2 origin, Color32 color, bool useStyle, float alpha)
    {
        foreach (ref readonly var g in layout.Glyphs)
        {
            if (!g.IsVisible || g.Glyph.Face is null) continue;
            // Each character is rasterised at its own size (a size tag), so it is as sharp as the rest.
            var size = g.Style.SizeAt(layout.FontSize);
            var px = Math.Max(1, (int)MathF.Round(size * scale));
            var k = size / px;
            var ag = atlas.Get(g.Glyph, px, outlinePx);
            if (ag.IsEmpty) continue;
            var c = useStyle && g.Style.HasColor ? g.Style.Color with { A = (byte)(g.Style.Color.A * alpha) } : color;
            var baseline = origin.Y + g.Baseline;
            var x0 = origin.X + g.X + ag.Left * k;
            var y1 = baseline + ag.Top * k;
            var x1 = x0 + ag.Rect.W * k;
            var y0 = y1 - ag.Rect.H * k;
            var (lean0, lean1) = g.Style.Italic ? ((y0 - baseline) * Slant, (y1 - baseline) * Slant) : (0f, 0f);
            var page = ag.Page!;
            float u0 = (float)ag.Rect.X / page.Width, u1 = (float)(ag.Rect.X + ag.Rect.W) / page.Width;
            float v1 = 1f - (float)ag.Rect.Y / page.Height, v0 = 1f - (float)(ag.Rect.Y + ag.Rect.H) / page.Height;
            AddQuad(new(new(x0 + lean0, y0, 0), new(u0, v0), c), new(new(x0 + lean1, y1, 0), new(u0, v1), c),
                new(new(x1 + lean1, y1, 0), new(u1, v1), c), new(new(x1 + lean0, y0, 0), new(u1, v0), c));
        }
    }

    void AddQuad(in Vertex bl, in Vertex tl, in Vertex tr, in Vertex br)
    {
        if (VertexCount + 4 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        if (IndexCount + 6 > _indices.Length) Array.Resize(ref _indices, _indices.Length * 2);
        var v = VertexCount;
        _vertices[v] = bl; _vertices[v + 1] = tl; _vertices[v + 2] = tr; _vertices[v + 3] = br;
        VertexCount += 4;
        ReadOnlySpan<int> quad = [0, 1, 2, 0, 2, 3];
        foreach (var q in quad) _indices[IndexCount++] = v + q;
    }
}
