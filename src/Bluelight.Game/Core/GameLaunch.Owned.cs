using System.Collections.Concurrent;

namespace Bluelight.Game.Core;

public sealed partial class GameLaunch
{
    // One object of each kind the launch owns (its managers, singletons and the slots of one-of-a-kind components),
    // keyed by its type. Reads are lock-free; making one takes the lock, so racing first reads make it once.
    readonly ConcurrentDictionary<Type, object> _owned = new();
    readonly object _making = new();

    /// <summary>The launch's object of type <typeparamref name="T"/>, made by <paramref name="make"/> on first need.</summary>
    /// <remarks>It is stored only once <paramref name="make"/> has returned, so a maker that reads its own kind on the
    /// same thread finds none yet and makes a second one.</remarks>
    public T Own<T>(Func<T> make) where T : class
    {
        if (_owned.TryGetValue(typeof(T), out var found)) return (T)found;
        lock (_making)
        {
            if (_owned.TryGetValue(typeof(T), out found)) return (T)found;
            var made = make();
            _owned[typeof(T)] = made;
            return made;
        }
    }

    /// <summary>The launch's object of type <typeparamref name="T"/> made with its parameterless constructor on first need.</summary>
    public T Own<T>() where T : class, new() => Own(static () => new T());

    /// <summary>The launch's object of type <typeparamref name="T"/> if it has one, without making it.</summary>
    public T? Owned<T>() where T : class => _owned.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Forgets the launch's object of type <typeparamref name="T"/> when it is <paramref name="which"/>, so
    /// that the next <see cref="Own{T}(Func{T})"/> makes a new one.</summary>
    public void Forget<T>(T which) where T : class => _owned.TryRemove(new KeyValuePair<Type, object>(typeof(T), which));

    /// <summary>Forgets the launch's object of type <typeparamref name="T"/>, whichever it is.</summary>
    public void Forget<T>() where T : class => _owned.TryRemove(typeof(T), out _);
}
