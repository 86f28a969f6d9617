/*
 * Points the game's static paths at a temporary folder, gathers the log entries written meanwhile,
 * and puts the paths back in Dispose. CheckNewConfig is initialised again after each change of the
 * paths. The paths are shared by the whole process, so two fixtures alive at once would overwrite
 * each other's.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Data;

/// <summary>A private data folder and resources folder for one test, and the log lines written meanwhile.</summary>
public sealed class DataFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so these hold the paths from before
    /// the redirect.
    /// </summary>
    readonly string _previousResources = GamePaths.ResourcesPath;
    readonly string _previousData = GamePaths.PersistentDataPath;
    readonly Action<LogEntry> _listener;

    public string Root { get; } = Directory.CreateTempSubdirectory("bluelight-data-").FullName;
    public string Resources => Path.Combine(Root, "res");
    public string DataFolder => Path.Combine(Root, "data");
    public List<LogEntry> Lines { get; } = [];

    public DataFixture(bool useBuiltContent = false)
    {
        Directory.CreateDirectory(Resources);
        Directory.CreateDirectory(DataFolder);
        // With the built content in use, files from WriteBuiltin go to Resources, which is then
        // not the folder the game reads.
        GamePaths.ResourcesPath = useBuiltContent ? Path.Combine(AppContext.BaseDirectory, "content") : Resources;
        GamePaths.PersistentDataPath = DataFolder;
        CheckNewConfig.Instance.Init();
        CheckNewConfig.Instance.IsLocalNew = false;
        // Entries may be logged from another thread, so adding and reading share the lock on
        // Lines.
        _listener = e => { lock (Lines) Lines.Add(e); };
        GameWorld.Log.AddListener(_listener);
    }

    /// <summary>Writes a built-in table file, as the content build would.</summary>
    public void WriteBuiltin(string table, byte[] bytes)
    {
        var path = Path.Combine(Resources, ProtobufLoader.BuiltinFolder + table + ".bytes");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Writes a downloaded table file into the configuration update's folder.</summary>
    public void WriteDownloaded(string table, byte[] bytes)
    {
        Directory.CreateDirectory(CheckNewConfig.Instance._savePath);
        File.WriteAllBytes(Path.Combine(CheckNewConfig.Instance._savePath, table + ".bytes"), bytes);
    }

    public IEnumerable<string> Errors => Snapshot(LogLevel.Error);
    public IEnumerable<string> Warnings => Snapshot(LogLevel.Warning);
    public IEnumerable<string> Infos => Snapshot(LogLevel.Info);

    IEnumerable<string> Snapshot(LogLevel level)
    {
        // ToList runs the query inside the lock; a lazy result would walk Lines after the lock is
        // released.
        lock (Lines) return Lines.Where(l => l.Level == level).Select(l => l.Message).ToList();
    }

    public void Dispose()
    {
        GameWorld.Log.RemoveListener(_listener);
        GamePaths.ResourcesPath = _previousResources;
        GamePaths.PersistentDataPath = _previousData;
        CheckNewConfig.Instance.Init();
        // A folder that cannot be removed is left behind and does not fail the test.
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
