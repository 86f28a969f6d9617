namespace Bluelight.Engine;

public enum TextureFilter { Linear, Point }

/// <summary>An RGBA image. Pixels live on the CPU until the renderer uploads them; <see cref="Version"/> tells it when to again.</summary>
/// <remarks>Textures can be made and written without a window, so atlases, glyphs and headless tests need no device.</remarks>
public sealed class Texture : EngineObject
{
    // Made on first use: a render target never needs CPU pixels, and a texture is all clear until written.
    byte[]? _pixels;
    // The CPU copy was let go after upload: writes since then wait in _pending for the renderer to send on their own.
    bool _dropped;
    List<PixelBlock>? _pending;

    public Texture(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width} x {height}");
        Width = width; Height = height; Name = name;
    }

    public int Width { get; }
    public int Height { get; }
    public TextureFilter Filter { get; set; } = TextureFilter.Linear;
    /// <summary>Keep the CPU copy after upload (for reading back, or for a renderer that has not drawn it yet).
    /// A texture that lets it go is drawn by one renderer; blocks written later reach it as <see cref="PendingBlocks"/>.</summary>
    public bool Readable { get; set; } = true;
    /// <summary>Whether this texture is a render target drawn by a camera, rather than CPU pixels.</summary>
    public bool IsRenderTarget { get; init; }

    /// <summary>Bumped on every write; the renderer re-uploads when it differs from what it last sent.</summary>
    public int Version { get; private set; }
    /// <summary>Each renderer's copy of this texture; kept and read only by the renderers, told when it is destroyed.</summary>
    public DeviceCopies DeviceCopies { get; } = new();

    /// <summary>RGBA rows, top row first. Null once uploaded when not <see cref="Readable"/>, and once destroyed.</summary>
    public byte[]? Pixels => _pixels ?? (_dropped || IsDestroyed ? null : _pixels = new byte[Width * Height * 4]);

    /// <summary>Blocks written since the CPU copy was let go, oldest first, for the renderer to send as they are.</summary>
    public IReadOnlyList<PixelBlock> PendingBlocks => (IReadOnlyList<PixelBlock>?)_pending ?? [];

    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != Width * Height * 4) throw new ArgumentException($"expected {Width * Height * 4} bytes, got {rgba.Length}");
        // A whole image replaces whatever was waiting, and is kept until it has been sent.
        _dropped = false;
        _pending = null;
        rgba.CopyTo(Pixels);
        Version++;
    }

    /// <summary>Writes a block of pixels at (x, y), top-left origin.</summary>
    public void SetPixels(int x, int y, int w, int h, ReadOnlySpan<byte> rgba)
    {
        if (_dropped)
        {
            (_pending ??= new()).Add(new PixelBlock(new RectI(x, y, w, h), rgba[..(w * h * 4)].ToArray()));
            Version++;
            return;
        }
        var pixels = Pixels!;
        for (var row = 0; row < h; row++)
            rgba.Slice(row * w * 4, w * 4).CopyTo(pixels.AsSpan(((y + row) * Width + x) * 4));
        Version++;
    }

    /// <summary>Tells the renderer that <see cref="Pixels"/> was written in place.</summary>
    internal void MarkChanged() => Version++;

    public Color32 GetPixel(int x, int y)
    {
        var p = Pixels ?? throw new InvalidOperationException($"{Name} is not readable.");
        var i = (y * Width + x) * 4;
        return new(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>Called by the backend after upload: drops the CPU copy unless the texture is readable, and the blocks
    /// it has sent.</summary>
    public void Uploaded()
    {
        _pending = null;
        if (Readable) return;
        _pixels = null;
        _dropped = true;
    }

    // As a mesh's: a texture nobody can reach any more is drawn no more, and its device copy is freed with it.
    ~Texture() => DeviceCopies.Release();

    protected override void OnDestroyed()
    {
        DeviceCopies.Release();
        _pixels = null;
        _pending = null;
    }
}

/// <summary>RGBA rows of a block of a texture, top row first, and where it lies.</summary>
public readonly record struct PixelBlock(RectI Rect, byte[] Rgba);
