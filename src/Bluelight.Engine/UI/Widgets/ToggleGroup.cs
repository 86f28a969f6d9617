namespace Bluelight.Engine.UI;

/// <summary>Keeps at most one of its toggles on (tabs, choices); without <see cref="AllowSwitchOff"/>, exactly one.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> _toggles = new();

    /// <summary>Whether tapping the toggle that is on may leave none on.</summary>
    public bool AllowSwitchOff { get; set; }
    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle { get { foreach (var t in _toggles) if (t.IsOn) return t; return null; } }

    internal void Register(Toggle t)
    {
        if (_toggles.Contains(t)) return;
        _toggles.Add(t);
        if (t.IsOn) NotifyOn(t);
        else if (!AllowSwitchOff && ActiveToggle is null) t.IsOn = true;
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in _toggles.ToArray())
            if (t != on && t.IsOn) t.IsOn = false;
    }

    internal bool IsOnlyOneOn(Toggle t)
    {
        if (!t.IsOn || !_toggles.Contains(t)) return false;
        var on = 0;
        foreach (var x in _toggles) if (x.IsOn) on++;
        return on == 1;
    }

    /// <summary>Turns every toggle off, if the group allows it.</summary>
    public void SetAllTogglesOff()
    {
        if (!AllowSwitchOff) return;
        foreach (var t in _toggles.ToArray()) t.IsOn = false;
    }
}
