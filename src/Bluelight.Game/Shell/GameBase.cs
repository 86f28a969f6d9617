using Bluelight.Engine;

namespace Bluelight.Game.Shell;

/// <summary>Base of the game's scene and screen components: a log tag, a hash text and a pause switch.</summary>
public abstract class GameBase : Component
{
    string? _hashText;

    /// <summary>The tag of this object's log lines: its class's full name.</summary>
    public string logTag => GetType().FullName ?? GetType().Name;

    /// <summary>This object's hash code as text: the name of its routines and timers.</summary>
    public string hashText => _hashText ??= GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>True while this object is paused.</summary>
    public bool isPause { get; private set; }

    public void SetPause(bool pause)
    {
        if (isPause == pause) return;
        isPause = pause;
        OnPauseToggle(pause);
    }

    /// <summary>Called when the pause switch changes.</summary>
    protected virtual void OnPauseToggle(bool pause) { }
}
