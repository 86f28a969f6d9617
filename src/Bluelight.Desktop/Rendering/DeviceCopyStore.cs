using System.Collections.Concurrent;
using Bluelight.Engine;

namespace Bluelight.Desktop.Rendering;

/// <summary>The copies one device holds of engine assets, one handle an asset: made when the asset is first drawn,
/// freed on the drawing thread once the asset is destroyed, and all at once when the window closes.</summary>
/// <remarks>A handle belongs to the device that made it: an asset outlives a window (the glyph page is shared by every
/// game the process plays), and a closed window's GL ids name other things in the next window's context.</remarks>
abstract class DeviceCopyStore<THandle> : IDisposable where THandle : DeviceCopyStore<THandle>.Copy
{
    internal abstract class Copy(DeviceCopyStore<THandle> owner, DeviceCopies copies) : IDeviceCopy
    {
        public readonly DeviceCopies Copies = copies;

        public object Owner => owner;
        // Any thread may destroy the asset; the handle is freed on the drawing thread, at the next frame.
        public void Released() => owner._released.Enqueue((THandle)this);
    }

    readonly ConcurrentQueue<THandle> _released = new();
    readonly List<THandle> _all = new();

    /// <summary>Copies this device holds now, released ones not yet freed included.</summary>
    internal int Count => _all.Count;

    /// <summary>This device's handle among an asset's copies, made when it has none yet. Asked on every draw, so it
    /// allocates nothing once the handle is there.</summary>
    protected THandle HandleOf(DeviceCopies copies)
    {
        if (copies.Find<THandle>(this) is { } h) return h;
        h = Make(copies);
        _all.Add(h);
        copies.Add(h);
        return h;
    }

    /// <summary>This device's handle of an asset destroyed since the last frame was drawn, not freed yet; null when it
    /// holds none. Looked for only while such an asset is drawn, which is seldom.</summary>
    protected THandle? ReleasedCopy(DeviceCopies copies)
    {
        foreach (var h in _released)
            if (h.Copies == copies) return h;
        return null;
    }

    /// <summary>A new, empty handle of this device among <paramref name="copies"/>.</summary>
    protected abstract THandle Make(DeviceCopies copies);

    /// <summary>Frees what the handle holds on the device, leaving it empty.</summary>
    protected abstract void Free(THandle h);

    /// <summary>Frees what assets released since the last frame held, once a frame is drawn; GL calls must come from
    /// the drawing thread.</summary>
    public void FreeReleased()
    {
        while (_released.TryDequeue(out var h))
        {
            Free(h);
            _all.Remove(h);
        }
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
