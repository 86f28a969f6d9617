using Bluelight.Game.Core;

namespace Bluelight.Game.UI.Widgets;

/// <summary>A stack of reusable elements with optional actions on taking and returning one.</summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease) where T : new()
{
    readonly Stack<T> m_Stack = new();
    readonly HashSet<object> m_Free = new(ReferenceEqualityComparer.Instance);

    public int countAll { get; private set; }
    public int countActive => countAll - countInactive;
    public int countInactive => m_Stack.Count;

    public T Get()
    {
        T element;
        if (m_Stack.Count == 0)
        {
            element = new T();
            countAll++;
        }
        else
        {
            element = m_Stack.Pop();
            m_Free.Remove(element!);
        }
        actionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        if (m_Stack.Count > 0 && ReferenceEquals(m_Stack.Peek(), element))
            Log.e("Internal error. Trying to destroy object that is already released to pool.");
        // A second release of a free element would lend it out twice; it stays in the pool once.
        if (!m_Free.Add(element!)) return;
        actionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}

/// <summary>Lends reusable lists; a returned list is emptied.</summary>
/// <remarks>Each launch has its own pool of each element type, so launches side by side never lend one list twice.</remarks>
public static class ListPool<T>
{
    sealed class Lists
    {
        public readonly ObjectPool<List<T>> Pool = new(null, l => l.Clear());
    }

    static ObjectPool<List<T>> s_ListPool => GameWorld.Launch.Own<Lists>().Pool;

    public static List<T> Get() => s_ListPool.Get();
    public static void Release(List<T> toRelease) => s_ListPool.Release(toRelease);
}
