namespace Bluelight.Engine.UI;

/// <summary>A list of listeners a widget calls (a click, a new value). Listeners added while it runs hear the next call.</summary>
/// <remarks>A failing listener is logged by the caller's guard and does not keep the others from running.</remarks>
public class UIEvent
{
    readonly List<Action> _listeners = new();
    Action[] _snapshot = [];
    bool _changed;

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action a) { _listeners.Add(a); _changed = true; }
    public void RemoveListener(Action a) { _changed |= _listeners.Remove(a); }
    public void RemoveAllListeners() { _listeners.Clear(); _changed = true; }

    /// <summary>Calls every listener in the order added; exceptions go to <paramref name="log"/> when given.</summary>
    public void Invoke(EngineLog? log = null)
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        foreach (var a in _snapshot)
        {
            try { a(); }
            catch (Exception e) when (log is not null) { log.Error("A UI listener failed", e); }
        }
    }
}

/// <summary>A list of listeners that take the widget's new value.</summary>
public class UIEvent<T>
{
    readonly List<Action<T>> _listeners = new();
    Action<T>[] _snapshot = [];
    bool _changed;

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action<T> a) { _listeners.Add(a); _changed = true; }
    public void RemoveListener(Action<T> a) { _changed |= _listeners.Remove(a); }
    public void RemoveAllListeners() { _listeners.Clear(); _changed = true; }

    public void Invoke(T value, EngineLog? log = null)
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        foreach (var a in _snapshot)
        {
            try { a(value); }
            catch (Exception e) when (log is not null) { log.Error("A UI listener failed", e); }
        }
    }
}
