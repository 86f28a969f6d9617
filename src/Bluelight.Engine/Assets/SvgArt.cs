using System.Globalization;
using System.Numerics;
using System.Text;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Bluelight.Engine;

/// <summary>One piece of SVG art with its size in layout units, pivot and nine-slice border (in layout units).</summary>
/// <remarks>
/// The root element may carry <c>data-pivot="x y"</c> (normalised, y up; default the centre) and
/// <c>data-border="left bottom right top"</c> (nine-slice insets in the SVG's own units).
/// A parsed SVG holds its whole document and a recording of its drawing, many times the size of its text, and art is
/// drawn again only when the window's scale changes or a sharper copy is asked for. So once drawn the art lets go of
/// what was parsed (<see cref="Release"/>) and keeps only its text, compactly, to parse again when it is next drawn.
/// </remarks>
sealed class SvgArt : IDisposable
{
    readonly byte[] _utf8;
    SKSvg? _svg;
    bool _disposed;

    SvgArt(byte[] utf8, SKSvg svg, Vector2 size, Vector2 pivot, Vector4 border)
    {
        _utf8 = utf8; _svg = svg; Size = size; Pivot = pivot; Border = border;
    }

    public Vector2 Size { get; }
    public Vector2 Pivot { get; }
    public Vector4 Border { get; }
    /// <summary>Whether the parsed document is held now (tests read it).</summary>
    public bool IsParsed => _svg is not null;

    /// <summary>Parses SVG text; throws <see cref="InvalidDataException"/> with a plain reason when it is broken or empty.</summary>
    public static SvgArt Parse(string text)
    {
        var (pivot, border) = ReadAttributes(text);
        var (svg, picture) = Load(text);
        return new SvgArt(Encoding.UTF8.GetBytes(text), svg, new Vector2(picture.CullRect.Width, picture.CullRect.Height), pivot, border);
    }

    static (SKSvg svg, SKPicture picture) Load(string text)
    {
        var svg = new SKSvg();
        SKPicture? picture;
        try { picture = svg.FromSvg(text); }
        catch (Exception e) when (e is not OutOfMemoryException) { svg.Dispose(); throw new InvalidDataException($"not valid SVG ({e.Message})"); }
        var bounds = picture?.CullRect ?? SKRect.Empty;
        if (picture is null || bounds.Width <= 0 || bounds.Height <= 0)
        {
            svg.Dispose();
            throw new InvalidDataException("the SVG has no size or draws nothing");
        }
        return (svg, picture);
    }

    // The text parsed once already, so it parses again as it did.
    SKPicture Picture => (_svg ??= Load(Encoding.UTF8.GetString(_utf8)).svg).Picture!;

    /// <summary>Lets go of the parsed document until the art is next drawn.</summary>
    public void Release()
    {
        _svg?.Dispose();
        _svg = null;
    }

    static (Vector2 pivot, Vector4 border) ReadAttributes(string text)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            reader.MoveToContent();
            if (reader.LocalName != "svg") throw new InvalidDataException("the root element is not <svg>");
            var pivot = Floats(reader.GetAttribute("data-pivot"), 2) is { } p ? new Vector2(p[0], p[1]) : new Vector2(0.5f, 0.5f);
            var border = Floats(reader.GetAttribute("data-border"), 4) is { } b ? new Vector4(b[0], b[1], b[2], b[3]) : Vector4.Zero;
            return (pivot, border);
        }
        catch (XmlException e) { throw new InvalidDataException($"not valid XML (line {e.LineNumber}: {e.Message})"); }
    }

    static float[]? Floats(string? text, int count)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count) throw new InvalidDataException($"\"{text}\" should be {count} numbers");
        return parts.Select(s => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray();
    }

    /// <summary>Draws the art into straight-alpha RGBA pixels of the given size, rows packed, top row first.</summary>
    public void Rasterise(int width, int height, Span<byte> into)
    {
        if (into.Length < width * height * 4) throw new ArgumentException($"{into.Length} bytes do not hold {width} x {height}", nameof(into));
        // Art let go of with its launch draws nothing: its native picture is gone, and reading it would crash.
        if (_disposed) { into[..(width * height * 4)].Clear(); return; }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"no surface of {width} x {height}");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var picture = Picture;
        var bounds = picture.CullRect;
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        unsafe
        {
            fixed (byte* p = into)
                surface.ReadPixels(info.WithAlphaType(SKAlphaType.Unpremul), (nint)p, width * 4, 0, 0);
        }
    }

    /// <summary>How strong a pixel's alpha is before it counts as drawn: the faint rim of smoothing does not.</summary>
    public const byte SeenAlpha = 16;

    /// <summary>The bounds of the pixels the art draws at its own size, normalised (0..1, y up, as the pivot); the whole
    /// art when it draws none.</summary>
    public RectF OpaqueArea()
    {
        var (w, h) = ((int)MathF.Ceiling(Size.X), (int)MathF.Ceiling(Size.Y));
        var pixels = new byte[w * h * 4];
        Rasterise(w, h, pixels);
        var (x0, y0, x1, y1) = (w, h, -1, -1);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                if (pixels[(y * w + x) * 4 + 3] < SeenAlpha) continue;
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            }
        if (x1 < 0) return new RectF(0, 0, 1, 1);
        // Rows run top first; the area is counted from the bottom, as the pivot is.
        return new RectF((float)x0 / w, 1f - (float)(y1 + 1) / h, (float)(x1 + 1 - x0) / w, (float)(y1 + 1 - y0) / h);
    }

    /// <summary>Which pixels the art draws at its own size (alpha at least <see cref="SeenAlpha"/>).</summary>
    public DrawnMask Drawn()
    {
        var (w, h) = (Math.Max(1, (int)MathF.Ceiling(Size.X)), Math.Max(1, (int)MathF.Ceiling(Size.Y)));
        var pixels = new byte[w * h * 4];
        Rasterise(w, h, pixels);
        var drawn = new bool[w * h];
        for (var i = 0; i < drawn.Length; i++) drawn[i] = pixels[i * 4 + 3] >= SeenAlpha;
        return new DrawnMask(w, h, drawn);
    }

    /// <summary>Frees the parsed picture now, on the caller's thread, instead of leaving it to the collector's
    /// finaliser thread, which may still be freeing it while the process exits and the native library is torn down;
    /// the art is never parsed again.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Release();
    }
}
