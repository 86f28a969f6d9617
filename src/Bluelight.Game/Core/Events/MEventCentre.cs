using Bluelight.Game.Core.Events;

namespace Bluelight.Game.Core;

/// <summary>The game's event bus: numbered events (<see cref="MEventType"/>), sent synchronously on the caller's thread.</summary>
/// <remarks>
/// An argument-less broadcast reaches only argument-less listeners; a broadcast with a <c>T</c> reaches only listeners of
/// exactly that <c>T</c>. Listeners registered under an owner can be dropped together with <see cref="RemoveListener(object)"/>.
/// </remarks>
public static class MEventCentre
{
    public sealed record CallInfo(MEventType type, Delegate callback);

    // The running launch's listeners: its store and the owners registered with it.
    sealed class Listeners
    {
        public readonly IGameEventCentre Centre = GameEventCentre.Instance;
        public readonly Dictionary<object, List<CallInfo>> ByOwner = new(ReferenceEqualityComparer.Instance);
    }

    static Listeners Running => GameWorld.Launch.Own<Listeners>();
    static IGameEventCentre eventCentre => Running.Centre;
    static Dictionary<object, List<CallInfo>> m_CallInfosDic => Running.ByOwner;

    // Names of the numbers, the same in every launch.
    static readonly Dictionary<MEventType, string> s_keys = new();

    public static void AddListener(MEventType type, CallBack callback) => eventCentre.AddListener(Key(type), callback);
    public static void AddListener<T>(MEventType type, CallBack<T> callback) => eventCentre.AddListener(Key(type), callback);

    /// <summary>Registers under an owner, which holds at most one listener per event and argument kind; a second one is refused with a warning.</summary>
    public static void AddListener(object? owner, MEventType type, CallBack callback)
    {
        if (Record(owner, type, callback)) eventCentre.AddListener(Key(type), callback);
    }

    public static void AddListener<T>(object? owner, MEventType type, CallBack<T> callback)
    {
        if (Record(owner, type, callback)) eventCentre.AddListener(Key(type), callback);
    }

    public static void RemoveListener(MEventType type, CallBack callback) => eventCentre.RemoveListener(Key(type), callback);
    public static void RemoveListener<T>(MEventType type, CallBack<T> callback) => eventCentre.RemoveListener(Key(type), callback);

    /// <summary>Removes every listener recorded under the owner, and forgets it.</summary>
    public static void RemoveListener(object owner)
    {
        if (!m_CallInfosDic.Remove(owner, out var infos)) return;
        foreach (var info in infos) eventCentre.RemoveListener(Key(info.type), info.callback);
    }

    /// <summary>Whether the owner holds listeners in the running launch: a restart forgets them all.</summary>
    public static bool IsListening(object owner) => m_CallInfosDic.ContainsKey(owner);

    /// <summary>Forgets every owner and every listener, with or without owner. The restart calls it.</summary>
    public static void RemoveAll()
    {
        var running = Running;
        foreach (var infos in running.ByOwner.Values)
            foreach (var info in infos) running.Centre.RemoveListener(Key(info.type), info.callback);
        running.ByOwner.Clear();
        running.Centre.RemoveAll();
    }

    public static void Broadcast(MEventType type) => eventCentre.Broadcast(Key(type));
    public static void Broadcast<T>(MEventType type, T argument) => eventCentre.Broadcast(Key(type), argument);

    static bool Record(object? owner, MEventType type, Delegate callback)
    {
        if (owner is null) return false;
        if (!m_CallInfosDic.TryGetValue(owner, out var infos)) m_CallInfosDic[owner] = infos = new();
        foreach (var info in infos)
        {
            // One number may carry two events told apart by their argument (23050: a case entry, or none), so
            // an owner may hold one listener of each kind.
            if (info.type != type || info.callback.GetType() != callback.GetType()) continue;
            Log.w($"添加了重复监听{type} {owner}");
            return false;
        }
        infos.Add(new CallInfo(type, callback));
        return true;
    }

    // The key is the member name; caching it keeps a broadcast from formatting the enumeration each time.
    static string Key(MEventType type)
    {
        lock (s_keys)
        {
            if (!s_keys.TryGetValue(type, out var key)) s_keys[type] = key = type.ToString();
            return key;
        }
    }
}
