namespace Bluelight.Engine;

public enum TextureFilter { Linear, Point }

/// <summary>An RGBA image. Pixels live on the CPU until the renderer uploads them; <see cref="Version"/> tells it when to again.</summary>
/// <remarks>Textures can be made and written without a window, so atlases, glyphs and headless tests need no device.</remarks>
public sealed class Texture : EngineObject
{
    byte[]? _pixels;

    public Texture(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width} x {height}");
        Width = width; Height = height; Name = name;
        _pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public TextureFilter Filter { get; set; } = TextureFilter.Linear;
    /// <summary>Keep the CPU copy after upload (for reading back or writing later). Atlases that only grow keep it.</summary>
    public bool Readable { get; set; } = true;
    /// <summary>Whether this texture is a render target drawn by a camera, rather than CPU pixels.</summary>
    public bool IsRenderTarget { get; init; }

    /// <summary>Bumped on every write; the renderer re-uploads when it differs from what it last sent.</summary>
    public int Version { get; private set; }
    /// <summary>Each renderer's copy of this texture; kept and read only by the renderers, told when it is destroyed.</summary>
    public DeviceCopies DeviceCopies { get; } = new();

    /// <summary>RGBA rows, top row first. Null once uploaded when not <see cref="Readable"/>.</summary>
    public byte[]? Pixels => _pixels;

    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != Width * Height * 4) throw new ArgumentException($"expected {Width * Height * 4} bytes, got {rgba.Length}");
        _pixels ??= new byte[Width * Height * 4];
        rgba.CopyTo(_pixels);
        Version++;
    }

    /// <summary>Writes a block of pixels at (x, y), top-left origin.</summary>
    public void SetPixels(int x, int y, int w, int h, ReadOnlySpan<byte> rgba)
    {
        _pixels ??= new byte[Width * Height * 4];
        for (var row = 0; row < h; row++)
            rgba.Slice(row * w * 4, w * 4).CopyTo(_pixels.AsSpan(((y + row) * Width + x) * 4));
        Version++;
    }

    public Color32 GetPixel(int x, int y)
    {
        var p = _pixels ?? throw new InvalidOperationException($"{Name} is not readable.");
        var i = (y * Width + x) * 4;
        return new(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>Called by the backend after upload: drops the CPU copy unless the texture is readable.</summary>
    public void Uploaded() { if (!Readable) _pixels = null; }

    protected override void OnDestroyed()
    {
        DeviceCopies.Release();
        _pixels = null;
    }
}
