namespace Bluelight.Game.Core.Events;

/// <summary>The text-keyed store under the numbered events: the game channel of the launch's <see cref="EventBus"/>.
/// Each key's list is its own lock; the table itself is not locked.</summary>
/// <remarks>Every instance works on the same channel, so listeners registered through one are heard through any.</remarks>
public sealed class GameEventCentre : Singleton<GameEventCentre>, IGameEventCentre
{
    const string ChannelName = "game";

    public GameEventCentre() { }

    static EventBus.Channel Lists => EventBus.Running[ChannelName];

    public void AddListener(string key, CallBack callback) => Add(key, callback);
    public void AddListener<T>(string key, CallBack<T> callback) => Add(key, callback);

    static void Add(string key, Delegate? callback)
    {
        var list = Lists.ListOf(key);
        if (callback is null) return;
        lock (list)
        {
            if (IndexOf(list, callback) >= 0)
            {
                Log.w($"Your try to add same delegate : type = {key} , callback = {callback}");
                return;
            }
            list.Add(new(null, callback));
        }
    }

    public void RemoveListener(string key, CallBack callback) => RemoveListener(key, (Delegate)callback);
    public void RemoveListener<T>(string key, CallBack<T> callback) => RemoveListener(key, (Delegate)callback);

    public void RemoveListener(string key, Delegate callback)
    {
        var list = Lists.ListOf(key);
        lock (list)
        {
            var at = IndexOf(list, callback);
            if (at >= 0) list.RemoveAt(at);
            else Log.i($"Remove lsn fail ,type={key},args={callback}");
        }
    }

    public void RemoveAllListeners(string key)
    {
        var list = Lists.ListOf(key);
        lock (list) list.Clear();
    }

    public void RemoveAll() => Lists.Clear();

    /// <summary>Calls every listener of the key that takes no argument.</summary>
    public void Broadcast(string key) => Lists.SendToCopy(key, static l => (l.Callback as CallBack)?.Invoke());

    /// <summary>Calls every listener of the key that takes exactly a <typeparamref name="T"/>.</summary>
    public void Broadcast<T>(string key, T argument) => Lists.SendToCopy(key, l => (l.Callback as CallBack<T>)?.Invoke(argument));

    // Two delegates are one listener when they call the same method on the same target.
    static int IndexOf(List<EventBus.Listener> list, Delegate callback) => list.FindIndex(l => Equals(l.Callback, callback));
}
