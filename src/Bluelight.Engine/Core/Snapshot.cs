using System.Buffers;

namespace Bluelight.Engine;

/// <summary>A copy of a list to walk while hooks change the list, on a pooled array: showing and hiding nodes (a
/// figure turning round, a clip switching a part) happens in steady frames, which must allocate nothing.</summary>
internal readonly struct Snapshot<T> : IDisposable where T : class
{
    readonly T[] _items;

    public Snapshot(List<T> list)
    {
        Count = list.Count;
        _items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(_items);
    }

    public int Count { get; }
    public T this[int index] => _items[index];

    public void Dispose()
    {
        if (Count == 0) return;
        Array.Clear(_items, 0, Count); // the pool must not keep nodes alive
        ArrayPool<T>.Shared.Return(_items);
    }
}
