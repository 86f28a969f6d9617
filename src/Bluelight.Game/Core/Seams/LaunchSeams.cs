using System.Collections.Concurrent;

namespace Bluelight.Game.Core;

/// <summary>The hooks one launch has wired, by seam; a seam it has not set answers its default.</summary>
/// <remarks>Concurrent, as the save writer's thread reads its hooks while the main thread may wire others.</remarks>
public sealed class LaunchSeams
{
    readonly ConcurrentDictionary<object, Delegate?> _wired = new(ReferenceEqualityComparer.Instance);
    readonly ConcurrentDictionary<object, object> _tables = new(ReferenceEqualityComparer.Instance);

    internal T Get<T>(Seam<T> seam, T fallback) where T : Delegate? =>
        _wired.TryGetValue(seam, out var wired) ? (T)wired! : fallback;

    internal void Set<T>(Seam<T> seam, T value) where T : Delegate? => _wired[seam] = value;

    internal void Forget<T>(Seam<T> seam) where T : Delegate? => _wired.TryRemove(seam, out _);

    internal Dictionary<TKey, TValue> TableOf<TKey, TValue>(SeamTable<TKey, TValue> table, IEqualityComparer<TKey>? comparer)
        where TKey : notnull =>
        (Dictionary<TKey, TValue>)_tables.GetOrAdd(table, _ => new Dictionary<TKey, TValue>(comparer));
}
