namespace Bluelight.Game.Core.Sdk;

/// <summary>One registration of <see cref="EventCenter"/>: the owner and its action.</summary>
public readonly record struct EventStruct(object? regTarget, Action<object?>? action);

/// <summary>The SDK layer's text-keyed notices (ads, purchases, a failed save write). Main thread; synchronous.</summary>
public static class EventCenter
{
    // The running launch's registrations: their owners belong to it, and a new launch starts with none.
    sealed class Registrations
    {
        public readonly Dictionary<string, List<EventStruct>> ByName = new();
    }

    static Dictionary<string, List<EventStruct>> notifyDic => GameWorld.Launch.Own<Registrations>().ByName;

    /// <summary>Appends (owner, action) under the name; the same pair twice is called twice.</summary>
    public static void AddEvent(object? owner, string name, Action<object?> action) => ListOf(name).Add(new(owner, action));
    public static void AddEvent(object? owner, EventCenterName name, Action<object?> action) => AddEvent(owner, name.ToString(), action);

    /// <summary>Makes (owner, action) the only registration of the name.</summary>
    public static void SetEvent(object? owner, string name, Action<object?> action)
    {
        var list = ListOf(name);
        list.Clear();
        list.Add(new(owner, action));
    }

    public static void SetEvent(object? owner, EventCenterName name, Action<object?> action) => SetEvent(owner, name.ToString(), action);

    /// <summary>Removes every registration of this very owner under every name.</summary>
    public static void RemoveEvent(object owner)
    {
        foreach (var list in notifyDic.Values) list.RemoveAll(e => ReferenceEquals(e.regTarget, owner));
    }

    /// <summary>Calls the name's actions in order; entries without owner or action are dropped after the walk.</summary>
    public static void SendEvent(string name, object? argument = null)
    {
        if (!notifyDic.TryGetValue(name, out var list)) return;
        List<EventStruct>? stale = null;
        // The length is read before each step, so an entry added by an action is reached in this walk.
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (entry.regTarget is null || entry.action is null) (stale ??= new()).Add(entry);
            else entry.action(argument);
        }
        if (stale is null) return;
        foreach (var s in stale) list.Remove(s);
    }

    public static void SendEvent(EventCenterName name, object? argument = null) => SendEvent(name.ToString(), argument);

    static List<EventStruct> ListOf(string name)
    {
        if (!notifyDic.TryGetValue(name, out var list)) notifyDic[name] = list = new();
        return list;
    }
}
