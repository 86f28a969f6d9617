namespace Bluelight.Game.Core.Events;

/// <summary>The text-keyed store under the numbered events. Each key's list is its own lock; the table itself is not locked.</summary>
/// <remarks>A broadcast sends to a copy of the list: listeners added meanwhile first hear the next one, removed ones still hear this one.</remarks>
public sealed class GameEventCentre : Singleton<GameEventCentre>, IGameEventCentre
{
    // Each launch's facade holds its own instance (the launch's singleton), so a launch hears only its own listeners.
    readonly Dictionary<string, List<Delegate>> _EventsDic = new();

    public GameEventCentre() { }

    public void AddListener(string key, CallBack callback) => Add(key, callback);
    public void AddListener<T>(string key, CallBack<T> callback) => Add(key, callback);

    void Add(string key, Delegate? callback)
    {
        var list = ListOf(key);
        if (callback is null) return;
        lock (list)
        {
            if (list.Contains(callback))
            {
                Log.w($"Your try to add same delegate : type = {key} , callback = {callback}");
                return;
            }
            list.Add(callback);
        }
    }

    public void RemoveListener(string key, CallBack callback) => RemoveListener(key, (Delegate)callback);
    public void RemoveListener<T>(string key, CallBack<T> callback) => RemoveListener(key, (Delegate)callback);

    public void RemoveListener(string key, Delegate callback)
    {
        var list = ListOf(key);
        lock (list)
        {
            if (!list.Remove(callback)) Log.i($"Remove lsn fail ,type={key},args={callback}");
        }
    }

    public void RemoveAllListeners(string key)
    {
        var list = ListOf(key);
        lock (list) list.Clear();
    }

    public void RemoveAll() => _EventsDic.Clear();

    /// <summary>Calls every listener of the key that takes no argument.</summary>
    public void Broadcast(string key)
    {
        var list = ListOf(key);
        lock (list)
        {
            foreach (var d in list.ToArray())
                if (d is CallBack c) c();
        }
    }

    /// <summary>Calls every listener of the key that takes exactly a <typeparamref name="T"/>.</summary>
    public void Broadcast<T>(string key, T argument)
    {
        var list = ListOf(key);
        lock (list)
        {
            foreach (var d in list.ToArray())
                if (d is CallBack<T> c) c(argument);
        }
    }

    List<Delegate> ListOf(string key)
    {
        if (!_EventsDic.TryGetValue(key, out var list)) _EventsDic[key] = list = new();
        return list;
    }
}
