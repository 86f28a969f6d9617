namespace Bluelight.Engine;

/// <summary>Base of everything the engine owns: nodes, components and assets.</summary>
/// <remarks>
/// Liveness is tested with <see cref="EngineObjectExtensions.IsAlive"/>, never with a null check: a destroyed object
/// stays reachable through old references, keeps its plain fields readable, and reports itself as gone.
/// </remarks>
public abstract class EngineObject
{
    static long s_nextId;

    /// <summary>A number unique within the process, never reused. Use it where the game keys things by owner.</summary>
    public long Id { get; } = Interlocked.Increment(ref s_nextId);

    /// <summary>True once the object has been destroyed (immediately, or at the frame end it was queued for).</summary>
    public bool IsDestroyed { get; private set; }

    public virtual string Name { get; set; } = "";

    /// <summary>Marks the object gone. Called once by the engine; subclasses release their own state in <see cref="OnDestroyed"/>.</summary>
    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        OnDestroyed();
    }

    /// <summary>Releases what the object holds. Runs once, after <see cref="IsDestroyed"/> became true.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Destroys a plain asset-like object at once. Nodes and components go through <see cref="Node.Destroy(EngineObject, float)"/>.</summary>
    public void DestroyAsset() => MarkDestroyed();

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) =>
        obj is not null && !obj.IsDestroyed;
}
