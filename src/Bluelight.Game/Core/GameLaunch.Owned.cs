using System.Collections.Concurrent;

namespace Bluelight.Game.Core;

public sealed partial class GameLaunch
{
    // The objects the launch owns (its managers, singletons and the slots of one-of-a-kind components), keyed by their
    // type and a key of the owner's choosing: one object a type for most, one a type and city for what the main city
    // and the event city each keep (see CityKey). Reads are lock-free; making one takes the lock, so racing first reads
    // make it once.
    readonly ConcurrentDictionary<(Type Kind, object Key), object> _owned = new();
    readonly object _making = new();

    // The key of an object that is the only one of its type.
    static readonly object Only = new();

    /// <summary>The launch's object of type <typeparamref name="T"/>, made by <paramref name="make"/> on first need.</summary>
    /// <remarks>It is stored only once <paramref name="make"/> has returned, so a maker that reads its own kind on the
    /// same thread finds none yet and makes a second one.</remarks>
    public T Own<T>(Func<T> make) where T : class => Own(Only, make);

    /// <summary>The launch's object of type <typeparamref name="T"/> for <paramref name="key"/> (a city, say), made by
    /// <paramref name="make"/> on first need; each key has its own.</summary>
    public T Own<T>(object key, Func<T> make) where T : class
    {
        var at = (typeof(T), key);
        if (_owned.TryGetValue(at, out var found)) return (T)found;
        lock (_making)
        {
            if (_owned.TryGetValue(at, out found)) return (T)found;
            var made = make();
            _owned[at] = made;
            return made;
        }
    }

    /// <summary>The launch's object of type <typeparamref name="T"/> made with its parameterless constructor on first need.</summary>
    public T Own<T>() where T : class, new() => Own(Only, static () => new T());

    /// <summary>The launch's object of type <typeparamref name="T"/> for <paramref name="key"/>, made with its
    /// parameterless constructor on first need.</summary>
    public T OwnFor<T>(object key) where T : class, new() => Own(key, static () => new T());

    /// <summary>The launch's object of type <typeparamref name="T"/> if it has one, without making it.</summary>
    public T? Owned<T>() where T : class => Owned<T>(Only);

    /// <summary>The launch's object of type <typeparamref name="T"/> for <paramref name="key"/> if it has one.</summary>
    public T? Owned<T>(object key) where T : class => _owned.TryGetValue((typeof(T), key), out var found) ? (T)found : null;

    /// <summary>Forgets the launch's object of type <typeparamref name="T"/> when it is <paramref name="which"/>, so
    /// that the next <see cref="Own{T}(Func{T})"/> makes a new one.</summary>
    public void Forget<T>(T which) where T : class => ForgetFor(Only, which);

    /// <summary>Forgets the object of type <typeparamref name="T"/> for <paramref name="key"/> when it is <paramref name="which"/>.</summary>
    public void ForgetFor<T>(object key, T which) where T : class =>
        _owned.TryRemove(new KeyValuePair<(Type, object), object>((typeof(T), key), which));

    /// <summary>Forgets the launch's object of type <typeparamref name="T"/>, whichever it is.</summary>
    public void Forget<T>() where T : class => _owned.TryRemove((typeof(T), Only), out _);

    /// <summary>Forgets the launch's object of type <typeparamref name="T"/> for <paramref name="key"/>, whichever it is.</summary>
    public void ForgetFor<T>(object key) where T : class => _owned.TryRemove((typeof(T), key), out _);
}
