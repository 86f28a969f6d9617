using Bluelight.Game.Core.Events;

namespace Bluelight.Game.Core.Sdk;

/// <summary>The SDK layer's text-keyed notices (ads, purchases, a failed save write): the platform channel of the
/// launch's <see cref="EventBus"/>, apart from the game's numbered events. Main thread; synchronous.</summary>
public static class EventCenter
{
    const string ChannelName = "sdk";

    // The running launch's registrations: their owners belong to it, and a new launch starts with none.
    static EventBus.Channel notifyDic => EventBus.Running[ChannelName];

    /// <summary>Appends (owner, action) under the name; the same pair twice is called twice.</summary>
    public static void AddEvent(object? owner, string name, Action<object?> action) => notifyDic.ListOf(name).Add(new(owner, action));
    public static void AddEvent(object? owner, EventCenterName name, Action<object?> action) => AddEvent(owner, name.ToString(), action);

    /// <summary>Makes (owner, action) the only registration of the name.</summary>
    public static void SetEvent(object? owner, string name, Action<object?> action)
    {
        var list = notifyDic.ListOf(name);
        list.Clear();
        list.Add(new(owner, action));
    }

    public static void SetEvent(object? owner, EventCenterName name, Action<object?> action) => SetEvent(owner, name.ToString(), action);

    /// <summary>Removes every registration of this very owner under every name.</summary>
    public static void RemoveEvent(object owner)
    {
        foreach (var list in notifyDic.Lists) list.RemoveAll(e => ReferenceEquals(e.Owner, owner));
    }

    /// <summary>Calls the name's actions in order, an entry added by an action included; entries without owner or
    /// action are never called and are dropped after the walk.</summary>
    public static void SendEvent(string name, object? argument = null) => notifyDic.SendLive(name, entry =>
    {
        if (entry.Owner is null || entry.Callback is not Action<object?> action) return false;
        action(argument);
        return true;
    });

    public static void SendEvent(EventCenterName name, object? argument = null) => SendEvent(name.ToString(), argument);
}
