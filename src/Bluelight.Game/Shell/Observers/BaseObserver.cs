namespace Bluelight.Game.Shell;

/// <summary>Base of a feature's logic object: launched once the records have loaded, cleared on restart.</summary>
public abstract class BaseObserver
{
    string? m_LogTag;
    string? m_HashCodeStr;

    public string logTag => m_LogTag ??= GetType().FullName ?? GetType().Name;

    /// <summary>The owner key of the listeners, timers and routines the observer starts.</summary>
    public string hashCodeStr => m_HashCodeStr ??= Core.InstanceKeys.Next();

    /// <summary>Starts the feature's work.</summary>
    public abstract void Launcher();

    /// <summary>Stops it and drops what it started; also called on an observer that never launched.</summary>
    public abstract void Clear();
}
