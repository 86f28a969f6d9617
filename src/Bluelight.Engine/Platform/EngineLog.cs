namespace Bluelight.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One logged message, as listeners receive it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? StackTrace);

/// <summary>The engine's three-level log. Listeners (the log file, the playtest tool) receive every entry.</summary>
public sealed class EngineLog
{
    readonly List<Action<LogEntry>> _listeners = new();
    readonly object _lock = new();

    /// <summary>Whether information lines are passed on; warnings and errors always are.</summary>
    public bool InfoEnabled { get; set; } = true;

    public void AddListener(Action<LogEntry> listener) { lock (_lock) _listeners.Add(listener); }
    public void RemoveListener(Action<LogEntry> listener) { lock (_lock) _listeners.Remove(listener); }

    public void Info(string message) { if (InfoEnabled) Emit(new(LogLevel.Info, message, null)); }
    public void Warn(string message) => Emit(new(LogLevel.Warning, message, null));
    public void Error(string message, Exception? e = null) =>
        Emit(new(LogLevel.Error, e is null ? message : $"{message}: {e.GetType().Name}: {e.Message}", e?.ToString() ?? Environment.StackTrace));

    void Emit(LogEntry entry)
    {
        Action<LogEntry>[] copy;
        lock (_lock) copy = _listeners.ToArray();
        foreach (var l in copy)
        {
            try { l(entry); }
            catch { /* a failing listener must not take the log down with it */ }
        }
    }
}
