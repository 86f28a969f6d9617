namespace Bluelight.Engine.UI;

/// <summary>A list of listeners a widget calls (a click, a new value). Listeners added while it runs hear the next call.</summary>
/// <remarks>A failing listener is logged by the caller's guard and does not keep the others from running.</remarks>
public class UIEvent
{
    readonly List<Action> _listeners = new();
    Action[] _snapshot = [];
    Action? _set;
    bool _changed;

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action a) { _listeners.Add(a); _changed = true; }
    public void RemoveListener(Action a) { _changed |= _listeners.Remove(a); }
    public void RemoveAllListeners() { _listeners.Clear(); _set = null; _changed = true; }

    /// <summary>Makes <paramref name="a"/> the widget's own action in place of the one set before. Listeners added
    /// beside it stay: a lesson step waiting for the click, or a tab strip, must not be lost when a screen sets its
    /// action again on a refresh.</summary>
    public void SetListener(Action a)
    {
        if (_set is not null) _listeners.Remove(_set);
        _set = a;
        AddListener(a);
    }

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
    Action<T>? _set;
    bool _changed;

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action<T> a) { _listeners.Add(a); _changed = true; }
    public void RemoveListener(Action<T> a) { _changed |= _listeners.Remove(a); }
    public void RemoveAllListeners() { _listeners.Clear(); _set = null; _changed = true; }

    /// <summary>Makes <paramref name="a"/> the widget's own action in place of the one set before. Listeners added
    /// beside it stay: a lesson step waiting for the click, or a tab strip, must not be lost when a screen sets its
    /// action again on a refresh.</summary>
    public void SetListener(Action<T> a)
    {
        if (_set is not null) _listeners.Remove(_set);
        _set = a;
        AddListener(a);
    }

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
