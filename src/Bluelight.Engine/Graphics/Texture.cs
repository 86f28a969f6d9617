namespace Bluelight.Engine;

public enum TextureFilter { Linear, Point }

/// <summary>How a texture's CPU copy holds a pixel.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and straight alpha, a byte each.</summary>
    Rgba32,
    /// <summary>White with one byte of coverage: a quarter of the room for pages that are all white (glyphs). The
    /// renderer widens it to RGBA as it uploads.</summary>
    Alpha8,
}

/// <summary>An RGBA image. Pixels live on the CPU until the renderer uploads them; <see cref="Version"/> tells it when to again.</summary>
/// <remarks>Textures can be made and written without a window, so atlases, glyphs and headless tests need no device.</remarks>
public sealed class Texture : EngineObject
{
    // Made on first use: a render target never needs CPU pixels, and a texture is all clear until written.
    byte[]? _pixels;
    // The CPU copy was let go after upload, or never made: writes since then wait in _pending for the renderer to send
    // on their own.
    bool _dropped;
    // Whether a renderer has taken this texture once; before that, one without a CPU copy is made clear on the device.
    bool _sent;
    List<PixelBlock>? _pending;
    // Blocks written into the CPU copy, newest last, so a renderer that already holds the texture sends only what
    // changed since its own version rather than the whole page for every glyph.
    readonly List<(int version, RectI rect)> _changes = new();
    const int KeptChanges = 64;

    public Texture(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width} x {height}");
        Width = width; Height = height; Name = name;
    }

    public int Width { get; }
    public int Height { get; }
    public TextureFilter Filter { get; set; } = TextureFilter.Linear;
    public TextureFormat Format { get; init; } = TextureFormat.Rgba32;
    /// <summary>Bytes a pixel takes in <see cref="Pixels"/> and in the blocks written.</summary>
    public int BytesPerPixel => Format == TextureFormat.Alpha8 ? 1 : 4;
    /// <summary>Keep the CPU copy after upload (for reading back, or for a renderer that has not drawn it yet).
    /// A texture that lets it go is drawn by one renderer; blocks written later reach it as <see cref="PendingBlocks"/>.</summary>
    public bool Readable { get; set; } = true;
    /// <summary>Never hold the whole image on the CPU: the renderer makes the texture clear on the device and each block
    /// written reaches it on its own. For a page filled piece by piece, whose whole CPU copy would be sent once and
    /// dropped, after holding as many bytes as the device copy until the collector came by.</summary>
    public bool StartsOnDevice
    {
        get;
        init { field = value; if (value) { _dropped = true; Readable = false; } }
    }
    /// <summary>Whether this texture is a render target drawn by a camera, rather than CPU pixels.</summary>
    public bool IsRenderTarget { get; init; }

    /// <summary>Bumped on every write; the renderer re-uploads when it differs from what it last sent.</summary>
    public int Version { get; private set; }
    /// <summary>Each renderer's copy of this texture; kept and read only by the renderers, told when it is destroyed.</summary>
    public DeviceCopies DeviceCopies { get; } = new();

    /// <summary>Rows of pixels in <see cref="Format"/>, top row first. Null once uploaded when not
    /// <see cref="Readable"/>, and once destroyed.</summary>
    public byte[]? Pixels => _pixels ?? (_dropped || IsDestroyed ? null : _pixels = new byte[Width * Height * BytesPerPixel]);

    /// <summary>Blocks written since the CPU copy was let go, oldest first, for the renderer to send as they are.</summary>
    public IReadOnlyList<PixelBlock> PendingBlocks => (IReadOnlyList<PixelBlock>?)_pending ?? [];

    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        var size = Width * Height * BytesPerPixel;
        if (rgba.Length != size) throw new ArgumentException($"expected {size} bytes, got {rgba.Length}");
        // A whole image replaces whatever was waiting, and is kept until it has been sent.
        _dropped = false;
        _pending = null;
        rgba.CopyTo(Pixels);
        Version++;
        Changed(new RectI(0, 0, Width, Height));
    }

    /// <summary>Clears every pixel to transparent.</summary>
    public void Clear()
    {
        if (_dropped) { SetPixels(new byte[Width * Height * BytesPerPixel]); return; }
        Array.Clear(Pixels!);
        Version++;
        Changed(new RectI(0, 0, Width, Height));
    }

    /// <summary>Writes a block of pixels at (x, y), top-left origin, in <see cref="Format"/>.</summary>
    public void SetPixels(int x, int y, int w, int h, ReadOnlySpan<byte> rgba)
    {
        var bpp = BytesPerPixel;
        if (_dropped)
        {
            TakeBlock(new RectI(x, y, w, h), rgba[..(w * h * bpp)].ToArray());
            return;
        }
        var pixels = Pixels!;
        for (var row = 0; row < h; row++)
            rgba.Slice(row * w * bpp, w * bpp).CopyTo(pixels.AsSpan(((y + row) * Width + x) * bpp));
        Version++;
        Changed(new RectI(x, y, w, h));
    }

    /// <summary>Writes a block whose rows the caller gives away, so a texture without a CPU copy queues that very array
    /// for the renderer rather than a copy of it.</summary>
    public void TakeBlock(RectI rect, byte[] rows)
    {
        if (rows.Length < rect.W * rect.H * BytesPerPixel) throw new ArgumentException($"expected {rect.W * rect.H * BytesPerPixel} bytes, got {rows.Length}");
        if (!_dropped) { SetPixels(rect.X, rect.Y, rect.W, rect.H, rows); return; }
        (_pending ??= new()).Add(new PixelBlock(rect, rows));
        Version++;
    }

    /// <summary>Tells the renderer that <see cref="Pixels"/> was written in place.</summary>
    internal void MarkChanged()
    {
        Version++;
        Changed(new RectI(0, 0, Width, Height));
    }

    void Changed(RectI rect)
    {
        lock (_changes)
        {
            if (_changes.Count == KeptChanges) _changes.RemoveAt(0);
            _changes.Add((Version, rect));
        }
    }

    /// <summary>The smallest block holding every write after <paramref name="version"/>, or null when the writes since
    /// then are no longer all known (the renderer then sends the whole texture).</summary>
    public RectI? ChangedSince(int version)
    {
        lock (_changes)
        {
            if (version < 0 || _changes.Count == 0 || _changes[0].version > version + 1) return null;
            int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
            foreach (var (v, r) in _changes)
            {
                if (v <= version) continue;
                x0 = Math.Min(x0, r.X); y0 = Math.Min(y0, r.Y);
                x1 = Math.Max(x1, r.X + r.W); y1 = Math.Max(y1, r.Y + r.H);
            }
            return x0 > x1 ? new RectI(0, 0, 0, 0) : new RectI(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>What a renderer must send to bring its copy up to date, given the <paramref name="heldVersion"/> it
    /// last sent (-1: it holds none, as after its device was made again).</summary>
    public TextureSend WhatToSend(int heldVersion)
    {
        if (heldVersion == Version) return TextureSend.Nothing;
        if (Pixels is not null)
            return heldVersion >= 0 && ChangedSince(heldVersion) is { } block ? TextureSend.Only(block) : TextureSend.Whole;
        // Its CPU copy went to another renderer's upload: one that holds an older copy can still take what came since.
        if (heldVersion >= 0) return TextureSend.Pending;
        return StartsOnDevice && !_sent ? TextureSend.Cleared : TextureSend.Nothing;
    }

    /// <summary>Copies a block of the CPU copy into <paramref name="rgba"/> as RGBA rows, widening one-byte coverage
    /// to white.</summary>
    public void CopyRgba(RectI rect, Span<byte> rgba)
    {
        var pixels = Pixels ?? throw new InvalidOperationException($"{Name} is not readable.");
        Widen(pixels, Width, Format, rect, rgba);
    }

    /// <summary>Copies a block of the CPU copy into <paramref name="block"/> as rows in <see cref="Format"/>.</summary>
    public void CopyBlock(RectI rect, Span<byte> block)
    {
        var pixels = Pixels ?? throw new InvalidOperationException($"{Name} is not readable.");
        var bpp = BytesPerPixel;
        for (var row = 0; row < rect.H; row++)
            pixels.AsSpan(((rect.Y + row) * Width + rect.X) * bpp, rect.W * bpp).CopyTo(block.Slice(row * rect.W * bpp));
    }

    /// <summary>Rows of <paramref name="rect"/> from an image <paramref name="stride"/> pixels wide, as RGBA.</summary>
    public static void Widen(ReadOnlySpan<byte> source, int stride, TextureFormat format, RectI rect, Span<byte> rgba)
    {
        for (var row = 0; row < rect.H; row++)
        {
            var to = rgba.Slice(row * rect.W * 4, rect.W * 4);
            if (format == TextureFormat.Rgba32)
            {
                source.Slice(((rect.Y + row) * stride + rect.X) * 4, rect.W * 4).CopyTo(to);
                continue;
            }
            var from = source.Slice((rect.Y + row) * stride + rect.X, rect.W);
            for (var col = 0; col < from.Length; col++)
            {
                to[col * 4] = to[col * 4 + 1] = to[col * 4 + 2] = 255;
                to[col * 4 + 3] = from[col];
            }
        }
    }

    public Color32 GetPixel(int x, int y)
    {
        if (Pixels is null && PendingPixel(x, y) is { } waiting) return waiting;
        var p = Pixels ?? throw new InvalidOperationException($"{Name} is not readable.");
        if (Format == TextureFormat.Alpha8) return new(255, 255, 255, p[y * Width + x]);
        var i = (y * Width + x) * 4;
        return new(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    // Without a CPU copy, the newest block not yet sent that covers the pixel still tells what it will be.
    Color32? PendingPixel(int x, int y)
    {
        for (var i = PendingBlocks.Count - 1; i >= 0; i--)
        {
            var (r, rows) = PendingBlocks[i];
            if (x < r.X || y < r.Y || x >= r.X + r.W || y >= r.Y + r.H) continue;
            var at = (y - r.Y) * r.W + x - r.X;
            if (Format == TextureFormat.Alpha8) return new(255, 255, 255, rows[at]);
            return new(rows[at * 4], rows[at * 4 + 1], rows[at * 4 + 2], rows[at * 4 + 3]);
        }
        return null;
    }

    /// <summary>Called by the backend after upload: drops the CPU copy unless the texture is readable, and the blocks
    /// it has sent.</summary>
    public void Uploaded()
    {
        _pending = null;
        _sent = true;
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

/// <summary>What a renderer sends of a texture: nothing, the whole CPU copy, one block of it, or the blocks written
/// since the CPU copy was let go.</summary>
public readonly record struct TextureSend(TextureSend.Kinds Kind, RectI Block)
{
    /// <summary><see cref="Cleared"/>: make the texture clear on the device, then send the blocks waiting.</summary>
    public enum Kinds { Nothing, Whole, Block, Pending, Cleared }

    public static readonly TextureSend Nothing = new(Kinds.Nothing, default);
    public static readonly TextureSend Whole = new(Kinds.Whole, default);
    public static readonly TextureSend Pending = new(Kinds.Pending, default);
    public static readonly TextureSend Cleared = new(Kinds.Cleared, default);
    public static TextureSend Only(RectI block) => new(Kinds.Block, block);
}

/// <summary>RGBA rows of a block of a texture, top row first, and where it lies.</summary>
public readonly record struct PixelBlock(RectI Rect, byte[] Rgba);
