namespace Bluelight.Engine;

/// <summary>A renderer's own copy of a texture or mesh (its ids on one device), told when the asset is destroyed.</summary>
public interface IDeviceCopy
{
    /// <summary>The renderer that made the copy: each renderer finds its own copy by it.</summary>
    object Owner { get; }

    /// <summary>The asset was destroyed: the owner frees its copy when it next can. Called once, from any thread.</summary>
    void Released();
}

/// <summary>The copies that renderers hold of one asset, one per renderer that drew it.</summary>
/// <remarks>Two windows may be open at once and draw the same asset (the glyph page is shared by every game the process
/// plays): each keeps a copy of its own here, and each is told of the asset's end, so neither frees the other's copy
/// or misses its own. The drawing thread looks copies up on every draw without a lock, so the list is replaced, never
/// changed in place.</remarks>
public sealed class DeviceCopies
{
    readonly Lock _sync = new();
    IDeviceCopy[] _copies = [];
    bool _released;

    /// <summary>The copy <paramref name="owner"/> made, or null.</summary>
    public T? Find<T>(object owner) where T : class, IDeviceCopy
    {
        foreach (var copy in Volatile.Read(ref _copies))
            if (copy.Owner == owner) return (T)copy;
        return null;
    }

    /// <summary>Keeps a renderer's new copy; when the asset is already gone, tells the copy so at once.</summary>
    public void Add(IDeviceCopy copy)
    {
        lock (_sync)
        {
            if (!_released)
            {
                Volatile.Write(ref _copies, [.. _copies, copy]);
                return;
            }
        }
        copy.Released();
    }

    /// <summary>Forgets a copy its renderer freed on its own (its window closed).</summary>
    public void Remove(IDeviceCopy copy)
    {
        lock (_sync) Volatile.Write(ref _copies, Array.FindAll(_copies, c => c != copy));
    }

    public int Count => Volatile.Read(ref _copies).Length;

    /// <summary>Tells every copy that the asset is gone; later copies hear it as they are added.</summary>
    internal void Release()
    {
        IDeviceCopy[] all;
        lock (_sync)
        {
            _released = true;
            all = _copies;
            Volatile.Write(ref _copies, []);
        }
        foreach (var copy in all) copy.Released();
    }
}
