namespace Bluelight.Game.Core.Events;

/// <summary>The launch's one table of listeners. The game's numbered events and the platform layer's notices are faces
/// of it, each on a channel of its own, so a key used by both (a save failure is told in each) never mixes them.</summary>
/// <remarks>
/// The bus keeps the lists and the two ways of walking them; what may be registered, and who hears which send, is each
/// face's rule. Lists are created on first use and stay, possibly empty, until their channel is cleared.
/// </remarks>
public sealed class EventBus
{
    /// <summary>One registration: who registered it (may be none) and what it calls.</summary>
    public readonly record struct Listener(object? Owner, Delegate? Callback);

    readonly Dictionary<string, Channel> _channels = new(StringComparer.Ordinal);

    /// <summary>The running launch's bus.</summary>
    public static EventBus Running => GameWorld.Launch.Own<EventBus>();

    /// <summary>The channel of the name, made empty on first use.</summary>
    public Channel this[string name]
    {
        get
        {
            lock (_channels)
            {
                if (!_channels.TryGetValue(name, out var channel)) _channels[name] = channel = new();
                return channel;
            }
        }
    }

    public sealed class Channel
    {
        readonly Dictionary<string, List<Listener>> _lists = new(StringComparer.Ordinal);

        /// <summary>The key's list, added to the table when missing (the table itself takes no lock).</summary>
        public List<Listener> ListOf(string key)
        {
            if (!_lists.TryGetValue(key, out var list)) _lists[key] = list = new();
            return list;
        }

        public bool TryGetList(string key, out List<Listener> list) => _lists.TryGetValue(key, out list!);

        /// <summary>Every key's list, for removals that span keys.</summary>
        public IEnumerable<List<Listener>> Lists => _lists.Values;

        /// <summary>Forgets every key and its listeners.</summary>
        public void Clear() => _lists.Clear();

        /// <summary>Calls <paramref name="deliver"/> for each listener of a copy of the key's list, under the list's lock:
        /// listeners added meanwhile first hear the next send, removed ones still hear this one. A listener's exception
        /// ends the send and reaches the sender, after the lock is released.</summary>
        public void SendToCopy(string key, Action<Listener> deliver)
        {
            var list = ListOf(key);
            lock (list)
            {
                foreach (var listener in list.ToArray()) deliver(listener);
            }
        }

        /// <summary>Walks the key's list itself, reading its length before each step, so a listener appended by an
        /// earlier one is reached in this same walk. Listeners <paramref name="deliver"/> turns down (false) are removed
        /// after the walk; a throwing listener ends it and leaves them until the next walk.</summary>
        public void SendLive(string key, Func<Listener, bool> deliver)
        {
            if (!TryGetList(key, out var list)) return;
            List<Listener>? stale = null;
            for (var i = 0; i < list.Count; i++)
                if (!deliver(list[i])) (stale ??= new()).Add(list[i]);
            if (stale is null) return;
            foreach (var s in stale) list.Remove(s);
        }
    }
}
