/*
 * Paints text meshes and boxes onto a Skia bitmap that tests can sample or save. Callers work in
 * layout units from the top-left, and each method multiplies by the scale given to the
 * constructor. Mesh draws quad by quad from an image of the glyph page, which Image makes on
 * demand and keeps until the page's version changes. The object owns the bitmap, the canvas and
 * those images, so it must be disposed after the last read.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Bluelight.Engine.UI;
using SkiaSharp;

namespace Bluelight.Engine.Tests.UI.Text;

/// <summary>Draws text meshes onto a picture with Skia, the way the renderer would: each quad samples the atlas and
/// is tinted by its vertex colour. Lets tests look at real pixels, and people at the written PNG.</summary>
sealed class TextPreview : IDisposable
{
    readonly SKBitmap _bitmap;
    readonly SKCanvas _canvas;
    readonly float _scale;
    /// <summary>
    /// One image per page, stored with the page version it was copied from, so that a changed page
    /// is noticed.
    /// </summary>
    readonly Dictionary<Texture, (SKImage image, int version)> _pages = new();

    public TextPreview(int width, int height, float scale, SKColor background)
    {
        _scale = scale;
        _bitmap = new SKBitmap(new SKImageInfo((int)(width * scale), (int)(height * scale), SKColorType.Rgba8888, SKAlphaType.Premul));
        _canvas = new SKCanvas(_bitmap);
        _canvas.Clear(background);
        Height = height;
    }

    public float Height { get; }

    /// <summary>A filled rounded box with an ink border, in layout units from the top-left.</summary>
    public void Box(float x, float y, float w, float h, SKColor fill, SKColor? border = null)
    {
        var r = new SKRect(x * _scale, y * _scale, (x + w) * _scale, (y + h) * _scale);
        using var p = new SKPaint { IsAntialias = true, Color = fill };
        _canvas.DrawRoundRect(r, 14 * _scale, 14 * _scale, p);
        if (border is null) return;
        using var b = new SKPaint { IsAntialias = true, Color = border.Value, Style = SKPaintStyle.Stroke, StrokeWidth = 3 * _scale };
        _canvas.DrawRoundRect(r, 14 * _scale, 14 * _scale, b);
    }

    /// <summary>Draws a mesh built in a rectangle whose top-left corner is (x, y) from the picture's top-left.</summary>
    public void Mesh(TextMesh mesh, float x, float y, float rectHeight)
    {
        var v = mesh.Vertices; var idx = mesh.Indices;
        if (mesh.Page is not { } page) return;
        var image = Image(page);
        {
            // Each quad takes six indices. The first names its bottom-left corner and the third
            // its top-right, and these two are enough for the source and target rectangles.
            for (var i = 0; i < mesh.IndexCount; i += 6)
            {
                Vertex bl = v[idx[i]], tr = v[idx[i + 2]];
                // Texture v grows upwards while Skia's rows run downwards, hence 1 - v: on a page
                // 100 high, v 0.75 is row 25. The top-right corner therefore supplies the top
                // edge.
                var src = new SKRect(bl.UV.X * page.Width, (1 - tr.UV.Y) * page.Height, tr.UV.X * page.Width, (1 - bl.UV.Y) * page.Height);
                // Mesh y grows from the rectangle's bottom, so it is subtracted from y +
                // rectHeight: with y 20, height 70 and a vertex at 50, the point lies 40 units
                // below the picture's top.
                var dst = new SKRect((x + bl.Position.X) * _scale, (y + rectHeight - tr.Position.Y) * _scale,
                    (x + tr.Position.X) * _scale, (y + rectHeight - bl.Position.Y) * _scale);
                var c = bl.Color;
                // Modulate multiplies the sampled texel by the vertex colour, alpha included. The
                // bottom-left corner's colour serves for the whole quad.
                using var paint = new SKPaint { IsAntialias = true, ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(c.R, c.G, c.B, c.A), SKBlendMode.Modulate) };
                _canvas.DrawImage(image, src, dst, new SKSamplingOptions(SKFilterMode.Linear), paint);
            }
        }
    }

    /// <summary>
    /// Takes layout units like the drawing methods: at scale 2, (120, 55) reads pixel (240, 110).
    /// </summary>
    public SKColor Pixel(float x, float y) => _bitmap.GetPixel((int)(x * _scale), (int)(y * _scale));

    public string Save(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, name);
        using var data = _bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    SKImage Image(Texture page)
    {
        if (_pages.TryGetValue(page, out var e) && e.version == page.Version) return e.image;
        // Without an earlier entry e is the default tuple and its image is null; otherwise the
        // outdated image is released before its replacement is stored.
        e.image?.Dispose();
        var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[page.Width * page.Height * 4];
        page.CopyRgba(new RectI(0, 0, page.Width, page.Height), rgba);
        // The array is pinned so that the collector cannot move it while Skia reads from its
        // address. FromPixelCopy takes its own copy, so the pin can be released as soon as the
        // image exists.
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), page.Width * 4);
            var image = SKImage.FromPixelCopy(pixmap);
            _pages[page] = (image, page.Version);
            return image;
        }
        finally { handle.Free(); }
    }

    public void Dispose()
    {
        foreach (var (image, _) in _pages.Values) image.Dispose();
        _canvas.Dispose(); _bitmap.Dispose();
    }
}
