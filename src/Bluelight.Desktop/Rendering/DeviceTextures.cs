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
        if (t is null || t.IsDestroyed) return Rlgl.GetTextureIdDefault();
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
        }
        h.Version = t.Version;
        t.Uploaded();
        return h.Id;
    }

    void UploadWhole(Texture t, Handle h, byte[] pixels)
    {
        if (t.Format == TextureFormat.Rgba32)
        {
            fixed (byte* p = pixels)
            {
                if (h.Id == 0) Create(t, h, p);
                else Rlgl.UpdateTexture(h.Id, 0, 0, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, p);
            }
            return;
        }
        // Widened a band at a time, so a page that keeps a byte a pixel is never held at four anywhere but the device.
        if (h.Id == 0) Create(t, h, null);
        UploadBlock(t, h, new RectI(0, 0, t.Width, t.Height));
    }

    static void Create(Texture t, Handle h, byte* pixels)
    {
        h.Id = Rlgl.LoadTexture(pixels, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        var filter = t.Filter == Engine.TextureFilter.Point ? Gl.Nearest : Gl.Linear;
        Rlgl.TextureParameters(h.Id, Gl.TextureMagFilter, filter);
        Rlgl.TextureParameters(h.Id, Gl.TextureMinFilter, filter);
        Rlgl.TextureParameters(h.Id, Gl.TextureWrapS, Gl.ClampToEdge);
        Rlgl.TextureParameters(h.Id, Gl.TextureWrapT, Gl.ClampToEdge);
    }

    // Bands of at most this many bytes carry a changed block from the CPU copy to the device.
    const int BandBytes = 1 << 19;
    byte[] _band = [];

    // Only the block written since this device's last upload goes, widened to RGBA band by band.
    void UploadBlock(Texture t, Handle h, RectI block)
    {
        if (block.W <= 0 || block.H <= 0) return;
        var rows = Math.Clamp(BandBytes / (block.W * 4), 1, block.H);
        if (_band.Length < rows * block.W * 4) _band = new byte[Math.Max(BandBytes, block.W * 4)];
        for (var y = block.Y; y < block.Y + block.H; y += rows)
        {
            var band = new RectI(block.X, y, block.W, Math.Min(rows, block.Y + block.H - y));
            t.CopyRgba(band, _band);
            fixed (byte* p = _band) Rlgl.UpdateTexture(h.Id, band.X, band.Y, band.W, band.H, PixelFormat.UncompressedR8G8B8A8, p);
        }
    }

    // A texture without its CPU copy sends what was written since, block by block, onto what this device holds.
    static void UploadBlocks(Texture t, Handle h)
    {
        foreach (var (rect, rgba) in t.PendingBlocks)
        {
            if (t.Format == TextureFormat.Rgba32)
            {
                fixed (byte* p = rgba) Rlgl.UpdateTexture(h.Id, rect.X, rect.Y, rect.W, rect.H, PixelFormat.UncompressedR8G8B8A8, p);
                continue;
            }
            var wide = new byte[rect.W * rect.H * 4];
            Texture.Widen(rgba, rect.W, t.Format, rect with { X = 0, Y = 0 }, wide);
            fixed (byte* p = wide) Rlgl.UpdateTexture(h.Id, rect.X, rect.Y, rect.W, rect.H, PixelFormat.UncompressedR8G8B8A8, p);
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
