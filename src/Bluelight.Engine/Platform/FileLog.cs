using System.Globalization;

namespace Bluelight.Engine;

/// <summary>Writes the log into a file of the data folder: warnings and errors always, information lines when asked.</summary>
/// <remarks>The previous run's file is kept once as "NAME.old". Lines are flushed as written, so a crash loses none.
/// Safe to receive entries from any thread.</remarks>
public sealed class FileLog : IDisposable
{
    readonly StreamWriter _writer;
    readonly IHostClock _clock;
    readonly EngineLog _log;
    readonly object _lock = new();

    public FileLog(string path, EngineLog log, IHostClock clock, bool includeInfo)
    {
        FilePath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        if (File.Exists(FilePath)) File.Move(FilePath, FilePath + ".old", overwrite: true);
        _writer = new StreamWriter(OwnFile.OpenWrite(FilePath, FileMode.Create)) { AutoFlush = true };
        _clock = clock;
        _log = log;
        IncludeInfo = includeInfo;
        log.AddListener(Write);
    }

    public string FilePath { get; }
    /// <summary>Information lines are written only in developer builds or when the player forced logging on.</summary>
    public bool IncludeInfo { get; set; }

    void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info && !IncludeInfo) return;
        var tag = entry.Level switch { LogLevel.Info => "I", LogLevel.Warning => "W", _ => "E" };
        WriteLine(tag, entry.Message, entry.Level == LogLevel.Error ? entry.StackTrace : null);
    }

    /// <summary>Writes an information line into the file even where information lines are left out: one that a
    /// reader of any player's log needs, such as why the window closed. The log's listeners are not told.</summary>
    public void Note(string message) => WriteLine("I", message, null);

    void WriteLine(string tag, string message, string? stackTrace)
    {
        var time = _clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (_lock)
        {
            _writer.WriteLine($"{time} {tag} {message}");
            if (stackTrace is { Length: > 0 } st) _writer.WriteLine(Indent(st));
        }
    }

    static string Indent(string text) => "    " + text.TrimEnd().Replace("\n", "\n    ");

    public void Dispose()
    {
        _log.RemoveListener(Write);
        lock (_lock) _writer.Dispose();
    }
}
