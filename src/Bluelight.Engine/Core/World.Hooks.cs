using System.Reflection;

namespace Bluelight.Engine;

// The per-frame hook lists. Components join when enabled and leave when disabled; a list is walked by index and
// compacted after, so hooks may add or remove components while it runs without allocating.
public sealed partial class World
{
    static readonly Dictionary<Type, (bool update, bool late)> s_overrides = new();

    readonly List<Component> _pendingStart = new();
    readonly List<Component> _updates = new();
    readonly List<Component> _lateUpdates = new();
    readonly List<Component> _startBuffer = new();

    internal void Register(Component c)
    {
        if (!c.Started) _pendingStart.Add(c);
        var (update, late) = OverridesOf(c.GetType());
        if (update && !c.InUpdateList) { c.InUpdateList = true; _updates.Add(c); }
        if (late && !c.InLateList) { c.InLateList = true; _lateUpdates.Add(c); }
    }

    // Removal is lazy: the walk skips components that are no longer running and drops them.
    internal void Unregister(Component c) { }

    static (bool, bool) OverridesOf(Type type)
    {
        lock (s_overrides)
        {
            if (s_overrides.TryGetValue(type, out var o)) return o;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
            bool Overrides(string name) => type.GetMethod(name, flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
            o = (Overrides(nameof(Component.OnUpdate)), Overrides(nameof(Component.OnLateUpdate)));
            s_overrides[type] = o;
            return o;
        }
    }

    void RunStarts()
    {
        // Starts may enable more components; those start in this same pass.
        while (_pendingStart.Count > 0)
        {
            _startBuffer.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startBuffer)
            {
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                Guard(c, nameof(Component.OnStart), static x => x.OnStart());
            }
            _startBuffer.Clear();
        }
    }

    void RunUpdates() => Walk(_updates, static c => c.OnUpdate(), nameof(Component.OnUpdate), late: false);
    void RunLateUpdates() => Walk(_lateUpdates, static c => c.OnLateUpdate(), nameof(Component.OnLateUpdate), late: true);

    void Walk(List<Component> list, Action<Component> hook, string name, bool late)
    {
        var count = list.Count; // components that join during the walk run from the next frame
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var c = list[read];
            if (read < count && c.Started && c.IsActiveAndEnabled) Guard(c, name, hook);
            if (c.IsActiveAndEnabled) list[write++] = c;
            else if (late) c.InLateList = false;
            else c.InUpdateList = false;
        }
        list.RemoveRange(write, list.Count - write);
    }
}
