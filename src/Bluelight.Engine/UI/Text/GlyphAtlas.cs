using SkiaSharp;

namespace Bluelight.Engine.UI;

/// <summary>A glyph drawn into an atlas page: where it lies, and where its bitmap sits relative to the pen.</summary>
/// <param name="Left">Pixels from the pen to the bitmap's left edge.</param>
/// <param name="Top">Pixels from the baseline up to the bitmap's top edge.</param>
public readonly record struct AtlasGlyph(Texture? Page, RectI Rect, float Left, float Top)
{
    public bool IsEmpty => Page is null || Rect.W == 0;
}

/// <summary>Rasterises glyphs white on transparent into shared atlas pages, once per face, glyph, pixel size and outline.</summary>
/// <remarks>
/// Texts tint the white with their vertex colour, so one page serves every colour, and a whole screen of text batches
/// into few draws. An outline is its own glyph (the shape grown by the outline width), drawn under the fill.
/// </remarks>
public sealed class GlyphAtlas
{
    const int PageSize = 1024;
    const int MaxPages = 6;
    readonly List<Texture> _pages = new();
    readonly List<ShelfPacker> _packers = new();
    readonly Dictionary<(int face, ushort glyph, int px, int outline), AtlasGlyph> _glyphs = new();
    readonly Dictionary<(int face, int px), SKFont> _fonts = new();
    byte[] _scratch = new byte[64 * 64 * 4];

    /// <summary>Bumped when the atlas is emptied; texts built against an older generation build again.</summary>
    public int Generation { get; private set; }
    public IReadOnlyList<Texture> Pages => _pages;
    public int GlyphCount => _glyphs.Count;

    /// <summary>The glyph at a pixel size, with an outline of <paramref name="outlinePx"/> pixels (0: the plain shape).</summary>
    public AtlasGlyph Get(GlyphRef glyph, int pixelSize, int outlinePx = 0)
    {
        var face = glyph.Face ?? throw new ArgumentException("no face", nameof(glyph));
        var key = (face.Index, glyph.Glyph, pixelSize, outlinePx);
        lock (Fonts.Sync) return GetLocked(face, key);
    }

    AtlasGlyph GetLocked(FontFace face, (int, ushort glyph, int px, int outline) key)
    {
        if (_glyphs.TryGetValue(key, out var found)) return found;
        found = Rasterise(face, key.glyph, key.px, key.outline);
        _glyphs[key] = found;
        return found;
    }

    /// <summary>Drops every glyph (the window's scale changed, or the pages are full) and starts afresh.</summary>
    public void Clear()
    {
        lock (Fonts.Sync) ClearLocked();
    }

    void ClearLocked()
    {
        foreach (var p in _pages) p.DestroyAsset();
        _pages.Clear(); _packers.Clear(); _glyphs.Clear();
        Generation++;
    }

    AtlasGlyph Rasterise(FontFace face, ushort id, int px, int outline)
    {
        if (!_fonts.TryGetValue((face.Index, px), out var font)) _fonts[(face.Index, px)] = font = face.NewFont(px);
        using var path = font.GetGlyphPath(id);
        if (path is null || path.IsEmpty) return default;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        if (outline > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = outline * 2;
            paint.StrokeJoin = SKStrokeJoin.Round;
        }
        var b = path.Bounds;
        b.Inflate(outline + 1, outline + 1);
        var left = (int)MathF.Floor(b.Left); var top = (int)MathF.Floor(b.Top);
        var w = (int)MathF.Ceiling(b.Right) - left; var h = (int)MathF.Ceiling(b.Bottom) - top;
        if (!TryPlace(w, h, out var page, out var x, out var y)) return default;

        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
        }
        var size = w * h * 4;
        if (_scratch.Length < size) _scratch = new byte[size];
        var alpha = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        for (var row = 0; row < h; row++)
            for (var col = 0; col < w; col++)
            {
                var o = (row * w + col) * 4;
                _scratch[o] = _scratch[o + 1] = _scratch[o + 2] = 255;
                _scratch[o + 3] = alpha[row * rowBytes + col];
            }
        page.SetPixels(x, y, w, h, _scratch.AsSpan(0, size));
        return new AtlasGlyph(page, new RectI(x, y, w, h), left, -top);
    }

    bool TryPlace(int w, int h, out Texture page, out int x, out int y)
    {
        for (var i = 0; i < _pages.Count; i++)
            if (_packers[i].TryAdd(w, h, out x, out y)) { page = _pages[i]; return true; }
        if (w > PageSize || h > PageSize) { page = null!; x = y = 0; return false; }
        // Full: start over rather than refuse glyphs; texts see the new generation and rasterise what they need again.
        if (_pages.Count == MaxPages) ClearLocked();
        page = new Texture(PageSize, PageSize, $"Glyphs {_pages.Count}");
        var packer = new ShelfPacker(PageSize, PageSize, 2);
        _pages.Add(page); _packers.Add(packer);
        return packer.TryAdd(w, h, out x, out y);
    }
}
