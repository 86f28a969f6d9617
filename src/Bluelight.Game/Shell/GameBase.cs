using Bluelight.Engine;

namespace Bluelight.Game.Shell;

/// <summary>Base of the game's scene and screen components: a log tag, a hash text and a pause switch.</summary>
public abstract class GameBase : Component
{
    string? m_LogTag;
    string? m_HashCodeStr;
    Node? m_Tran;

    /// <summary>The tag of this object's log lines: its class's full name.</summary>
    public string logTag => m_LogTag ??= GetType().FullName ?? GetType().Name;

    /// <summary>This object's hash code as text: the key of the timers and routines it owns.</summary>
    public string hashCodeStr => m_HashCodeStr ??= Core.InstanceKeys.Next();

    /// <summary>The same text as <see cref="hashCodeStr"/>, under its older name.</summary>
    public string hashText => hashCodeStr;

    /// <summary>This component's own node, looked up again when the cached one was destroyed.</summary>
    public Node tran => m_Tran.IsAlive() ? m_Tran! : (m_Tran = Node);

    /// <summary>True while this object is paused.</summary>
    public bool IsPause { get; set; }

    /// <summary>The same switch as <see cref="IsPause"/>, under its older name.</summary>
    public bool isPause => IsPause;

    /// <summary>Stores the switch and tells <see cref="OnPauseToggle"/> only when it changes.</summary>
    public void SetPause(bool pause)
    {
        if (IsPause == pause) return;
        IsPause = pause;
        OnPauseToggle(pause);
    }

    /// <summary>Called when the pause switch changes.</summary>
    protected virtual void OnPauseToggle(bool pause) { }
}
