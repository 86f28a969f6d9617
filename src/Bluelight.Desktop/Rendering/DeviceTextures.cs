using Bluelight.Engine;
using Raylib_cs;

namespace Bluelight.Desktop.Rendering;

/// <summary>GPU copies of textures: uploaded when first drawn and again when their version moved; freed on release.</summary>
sealed unsafe class DeviceTextures : DeviceCopyStore<DeviceTextures.Handle>
{
    internal sealed class Handle(DeviceTextures owner, DeviceCopies copies) : Copy(owner, copies)
    {
        public uint Id;
        public int Version = -1;
        public RenderTexture2D? Target;
    }

    /// <summary>The GL id to sample <paramref name="t"/> with (the white texture for null), uploading if needed.</summary>
    public uint Bind(Texture? t, out bool flipV)
    {
        flipV = false;
        if (t is null) return Rlgl.GetTextureIdDefault();
        if (t.IsDestroyed) return Held(t, out flipV);
        var h = HandleOf(t);
        if (t.IsRenderTarget) return EnsureTarget(t, h).Texture.Id;
        flipV = true;
        var send = t.WhatToSend(h.Id == 0 ? -1 : h.Version);
        switch (send.Kind)
        {
            case TextureSend.Kinds.Nothing: return h.Id;
            case TextureSend.Kinds.Whole: UploadWhole(t, h, t.Pixels!); break;
            case TextureSend.Kinds.Block: UploadBlock(t, h, send.Block); break;
            case TextureSend.Kinds.Pending: UploadBlocks(t, h); break;
            case TextureSend.Kinds.Cleared: CreateCleared(t, h); UploadBlocks(t, h); break;
        }
        h.Version = t.Version;
        t.Uploaded();
        return h.Id;
    }

    // A texture destroyed while this frame was built (an atlas page given up for fresh ones) still draws what this
    // device holds of it: what the frame drew from it earlier must not turn white. The copy goes once the frame is drawn.
    uint Held(Texture t, out bool flipV)
    {
        flipV = false;
        switch (ReleasedCopy(t.DeviceCopies))
        {
            case { Target: { } rt }: return rt.Texture.Id;
            case { Id: not 0 } h: flipV = true; return h.Id;
            default: return Rlgl.GetTextureIdDefault();
        }
    }

    // A page of one-byte coverage stays one byte a pixel on the device too, read as white with that alpha, where GL
    // can swizzle (3.3 and later); otherwise it is widened to RGBA as it is sent.
    static bool OneChannel => (int)Rlgl.GetVersion() is 3 or 4;

    static bool Narrow(Texture t) => t.Format == TextureFormat.Alpha8 && OneChannel;

    static PixelFormat DeviceFormat(Texture t) => Narrow(t) ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedR8G8B8A8;

    void UploadWhole(Texture t, Handle h, byte[] pixels)
    {
        if (t.Format == TextureFormat.Rgba32 || Narrow(t))
        {
            fixed (byte* p = pixels)
            {
                if (h.Id == 0) Create(t, h, p);
                else Rlgl.UpdateTexture(h.Id, 0, 0, t.Width, t.Height, DeviceFormat(t), p);
            }
            return;
        }
        // Widened a band at a time, so the page is never held at four bytes a pixel anywhere but the device.
        if (h.Id == 0) Create(t, h, null);
        UploadBlock(t, h, new RectI(0, 0, t.Width, t.Height));
    }

    static void Create(Texture t, Handle h, byte* pixels)
    {
        h.Id = Rlgl.LoadTexture(pixels, t.Width, t.Height, DeviceFormat(t), 1);
        var filter = t.Filter == Engine.TextureFilter.Point ? Gl.Nearest : Gl.Linear;
        Rlgl.TextureParameters(h.Id, Gl.TextureMagFilter, filter);
        Rlgl.TextureParameters(h.Id, Gl.TextureMinFilter, filter);
        Rlgl.TextureParameters(h.Id, Gl.TextureWrapS, Gl.ClampToEdge);
        Rlgl.TextureParameters(h.Id, Gl.TextureWrapT, Gl.ClampToEdge);
        if (Narrow(t)) Gl.ReadAsWhiteWithAlpha(h.Id);
    }

    // GL leaves a texture made without pixels undefined, and an atlas page's gaps between pieces are sampled at their
    // edges, so a page that never had a CPU copy is cleared band by band from one buffer of zeros.
    void CreateCleared(Texture t, Handle h)
    {
        Create(t, h, null);
        var bpp = Narrow(t) ? 1 : 4;
        var rows = Math.Clamp(BandBytes / (t.Width * bpp), 1, t.Height);
        if (_zeros.Length < rows * t.Width * bpp) _zeros = new byte[Math.Max(BandBytes, t.Width * bpp)];
        fixed (byte* p = _zeros)
            for (var y = 0; y < t.Height; y += rows)
                Rlgl.UpdateTexture(h.Id, 0, y, t.Width, Math.Min(rows, t.Height - y), DeviceFormat(t), p);
    }

    byte[] _zeros = [];

    // Bands of at most this many bytes carry a changed block from the CPU copy to the device.
    const int BandBytes = 1 << 19;
    byte[] _band = [];

    // Only the block written since this device's last upload goes, band by band.
    void UploadBlock(Texture t, Handle h, RectI block)
    {
        if (block.W <= 0 || block.H <= 0) return;
        var bpp = Narrow(t) ? 1 : 4;
        var rows = Math.Clamp(BandBytes / (block.W * bpp), 1, block.H);
        if (_band.Length < rows * block.W * bpp) _band = new byte[Math.Max(BandBytes, block.W * bpp)];
        for (var y = block.Y; y < block.Y + block.H; y += rows)
        {
            var band = new RectI(block.X, y, block.W, Math.Min(rows, block.Y + block.H - y));
            if (bpp == 1) t.CopyBlock(band, _band);
            else t.CopyRgba(band, _band);
            fixed (byte* p = _band) Rlgl.UpdateTexture(h.Id, band.X, band.Y, band.W, band.H, DeviceFormat(t), p);
        }
    }

    // A texture without its CPU copy sends what was written since, block by block, onto what this device holds.
    static void UploadBlocks(Texture t, Handle h)
    {
        foreach (var (rect, written) in t.PendingBlocks)
        {
            var rgba = written;
            if (t.Format != TextureFormat.Rgba32 && !Narrow(t))
            {
                rgba = new byte[rect.W * rect.H * 4];
                Texture.Widen(written, rect.W, t.Format, rect with { X = 0, Y = 0 }, rgba);
            }
            fixed (byte* p = rgba) Rlgl.UpdateTexture(h.Id, rect.X, rect.Y, rect.W, rect.H, DeviceFormat(t), p);
        }
    }

    /// <summary>The framebuffer a camera draws <paramref name="t"/> into.</summary>
    public uint Framebuffer(Texture t) => EnsureTarget(t, HandleOf(t)).Id;

    internal Handle HandleOf(Texture t) => HandleOf(t.DeviceCopies);

    protected override Handle Make(DeviceCopies copies) => new(this, copies);

    static RenderTexture2D EnsureTarget(Texture t, Handle h)
    {
        h.Target ??= Raylib.LoadRenderTexture(t.Width, t.Height);
        return h.Target.Value;
    }

    protected override void Free(Handle h)
    {
        if (h.Target is { } rt) Raylib.UnloadRenderTexture(rt);
        else if (h.Id != 0) Rlgl.UnloadTexture(h.Id);
        h.Id = 0; h.Target = null; h.Version = -1;
    }
}
