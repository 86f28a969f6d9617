namespace Bluelight.Game.Core;

/// <summary>
/// A table of hooks that features fill in by name (what shows a room of a screen, who waits for an unlock), one
/// table for each launch: a launch starts with it empty, whatever the last launch or a test put in.
/// </summary>
public sealed class SeamTable<TKey, TValue> where TKey : notnull
{
    readonly IEqualityComparer<TKey>? _comparer;

    public SeamTable(IEqualityComparer<TKey>? comparer = null) => _comparer = comparer;

    /// <summary>The running launch's table, made empty on its first use.</summary>
    public Dictionary<TKey, TValue> Value => GameWorld.Launch.Seams.TableOf(this, _comparer);
}
