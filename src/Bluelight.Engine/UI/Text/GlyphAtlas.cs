using SkiaSharp;

namespace Bluelight.Engine.UI;

/// <summary>A glyph drawn into an atlas page: where it lies, and where its bitmap sits relative to the pen.</summary>
/// <param name="Left">Pixels from the pen to the bitmap's left edge.</param>
/// <param name="Top">Pixels from the baseline up to the bitmap's top edge.</param>
public readonly record struct AtlasGlyph(Texture? Page, RectI Rect, float Left, float Top)
{
    public bool IsEmpty => Page is null || Rect.W == 0;
}

/// <summary>Rasterises glyphs white on transparent into one shared atlas page, once per face, glyph, pixel size and outline.</summary>
/// <remarks>
/// Texts tint the white with their vertex colour, so the page serves every colour and a screen of text batches into few
/// draws. An outline is its own glyph (the shape grown by the outline width), drawn under the fill. When the page is
/// full, drawing moves to a fresh page and <see cref="Generation"/> moves on: every text then rasterises what it shows
/// again. That keeps one text on one texture, and glyphs of sizes no longer shown (the window was resized) do not pile up.
/// The page is filled while a frame is being built (a world label zooming in asks for new sizes), so texts built earlier
/// in that frame still point into the old page and are drawn from it before they rebuild. The old page is therefore kept
/// as it was until the next time the atlas fills, and only then wiped and reused.
/// A page starts at <paramref name="firstPageSize"/> and doubles each time it fills, up to <paramref name="pageSize"/>:
/// most screens show a few hundred glyphs, and every window holds its own copy of the page besides this one.
/// The page keeps one byte of coverage a pixel, not four: it is all white, and the renderer widens what changed as it
/// sends it, so a window opened later or a device made again finds the whole page still here.
/// </remarks>
public sealed class GlyphAtlas(int pageSize = 2048, int firstPageSize = 1024)
{
    readonly Dictionary<(int face, ushort glyph, int px, int outline), AtlasGlyph> _glyphs = new();
    readonly Dictionary<(int face, int px), SKFont> _fonts = new();
    int _size = Math.Min(firstPageSize, pageSize);
    ShelfPacker _packer = new(Math.Min(firstPageSize, pageSize), Math.Min(firstPageSize, pageSize), 2);
    Texture? _page;
    // The page before the last wipe: untouched, so quads built against it still find their own pixels.
    Texture? _retired;
    byte[] _scratch = new byte[64 * 64];

    /// <summary>Bumped when the page is wiped; texts built against an older generation build again.</summary>
    public int Generation { get; private set; }
    /// <summary>The page glyphs are placed on now; made on first use.</summary>
    public Texture Page => _page ?? CreatePage();

    Texture CreatePage()
    {
        lock (Fonts.Sync) return _page ??= new Texture(_size, _size, "Glyphs") { Readable = true, Format = TextureFormat.Alpha8 };
    }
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

    /// <summary>Wipes every glyph and starts afresh.</summary>
    public void Clear()
    {
        lock (Fonts.Sync) ClearLocked(grow: 0);
    }

    /// <summary>Sets the page aside and starts on another: the one set aside last time, wiped, or a fresh one when the
    /// page grows (to hold a glyph of <paramref name="grow"/> pixels at least; 0 keeps the size).</summary>
    void ClearLocked(int grow)
    {
        _glyphs.Clear();
        if (grow > 0)
        {
            _size = Math.Min(_size * 2, pageSize);
            while (_size < Math.Min(grow, pageSize)) _size = Math.Min(_size * 2, pageSize);
        }
        _packer = new ShelfPacker(_size, _size, 2);
        (_page, _retired) = (_retired, _page);
        if (_page is { } page && page.Width != _size)
        {
            // Outgrown: nothing points into it any more (its texts rebuilt when it was set aside), so its copies go.
            page.DestroyAsset();
            _page = null;
        }
        _page?.Clear();
        // The page just outgrown is never drawn on again, and would otherwise keep its pixels (a quarter of the next
        // page) until the next fill, which a long game may never reach. It goes at the next frame, once this frame's
        // texts built on it are drawn. Off the main thread it waits for that fill, as before.
        if (_retired is { } outgrown && outgrown.Width != _size && SynchronizationContext.Current is MainThreadQueue frames)
        {
            _retired = null;
            frames.Post(outgrown.DestroyAsset);
        }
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
        if (w > pageSize || h > pageSize) return default;
        if (!_packer.TryPack(w, h, out var spot))
        {
            ClearLocked(grow: Math.Max(w, h) + 2);
            if (!_packer.TryPack(w, h, out spot)) return default;
        }
        var (x, y) = (spot.X, spot.Y);

        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
        }
        var size = w * h;
        if (_scratch.Length < size) _scratch = new byte[size];
        var alpha = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        for (var row = 0; row < h; row++) alpha.Slice(row * rowBytes, w).CopyTo(_scratch.AsSpan(row * w, w));
        Page.SetPixels(x, y, w, h, _scratch.AsSpan(0, size));
        return new AtlasGlyph(Page, new RectI(x, y, w, h), left, -top);
    }
}
