using System.Collections.Concurrent;
using Bluelight.Engine;
using Raylib_cs;

namespace Bluelight.Desktop.Rendering;

/// <summary>GPU copies of textures: uploaded when first drawn and again when their version moved; freed on release.</summary>
sealed unsafe class DeviceTextures : IDisposable
{
    // A handle belongs to the device that made it: a texture outlives a window (the glyph page is shared by every game
    // the process plays), and a closed window's GL ids name other textures in the next window's context.
    internal sealed class Handle(DeviceTextures owner, DeviceCopies copies) : IDeviceCopy
    {
        public readonly DeviceCopies Copies = copies;
        public uint Id;
        public int Version = -1;
        public RenderTexture2D? Target;

        public object Owner => owner;
        public void Released() => owner._released.Enqueue(this);
    }

    readonly ConcurrentQueue<Handle> _released = new();
    readonly List<Handle> _all = new();

    /// <summary>Copies this device holds now, released ones not yet freed included.</summary>
    internal int Count => _all.Count;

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

    internal Handle HandleOf(Texture t)
    {
        if (t.DeviceCopies.Find<Handle>(this) is { } h) return h;
        h = new Handle(this, t.DeviceCopies);
        _all.Add(h);
        t.DeviceCopies.Add(h);
        return h;
    }

    static RenderTexture2D EnsureTarget(Texture t, Handle h)
    {
        h.Target ??= Raylib.LoadRenderTexture(t.Width, t.Height);
        return h.Target.Value;
    }

    /// <summary>Frees what textures released since the last frame held; GL calls must come from the drawing thread.</summary>
    public void FreeReleased()
    {
        while (_released.TryDequeue(out var h))
        {
            Free(h);
            _all.Remove(h);
        }
    }

    static void Free(Handle h)
    {
        if (h.Target is { } rt) Raylib.UnloadRenderTexture(rt);
        else if (h.Id != 0) Rlgl.UnloadTexture(h.Id);
        h.Id = 0; h.Target = null; h.Version = -1;
    }

    /// <summary>Frees every copy this device holds; what is drawn again is uploaded again.</summary>
    public void FreeAll()
    {
        foreach (var h in _all)
        {
            Free(h);
            h.Copies.Remove(h);
        }
        _all.Clear();
        _released.Clear();
    }

    public void Dispose() => FreeAll();
}
