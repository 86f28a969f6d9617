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
        if (h.Version == t.Version) return h.Id;
        if (t.Pixels is { } pixels) UploadWhole(t, h, pixels);
        else if (h.Id != 0) UploadBlocks(t, h);
        else return h.Id; // its CPU copy went to another renderer's upload: nothing here can draw it
        h.Version = t.Version;
        t.Uploaded();
        return h.Id;
    }

    static void UploadWhole(Texture t, Handle h, byte[] pixels)
    {
        fixed (byte* p = pixels)
        {
            if (h.Id == 0)
            {
                h.Id = Rlgl.LoadTexture(p, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                var filter = t.Filter == Engine.TextureFilter.Point ? Gl.Nearest : Gl.Linear;
                Rlgl.TextureParameters(h.Id, Gl.TextureMagFilter, filter);
                Rlgl.TextureParameters(h.Id, Gl.TextureMinFilter, filter);
                Rlgl.TextureParameters(h.Id, Gl.TextureWrapS, Gl.ClampToEdge);
                Rlgl.TextureParameters(h.Id, Gl.TextureWrapT, Gl.ClampToEdge);
            }
            else Rlgl.UpdateTexture(h.Id, 0, 0, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, p);
        }
    }

    // A texture without its CPU copy sends what was written since, block by block, onto what this device holds.
    static void UploadBlocks(Texture t, Handle h)
    {
        foreach (var (rect, rgba) in t.PendingBlocks)
            fixed (byte* p = rgba) Rlgl.UpdateTexture(h.Id, rect.X, rect.Y, rect.W, rect.H, PixelFormat.UncompressedR8G8B8A8, p);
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
