using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.Core;

/// <summary>A game world on a stepped clock with its own data folder, set as the game's world for one test.</summary>
sealed class GameFixture : IDisposable
{
    public readonly SteppedClock Clock;
    public readonly World World;
    public readonly string DataPath;
    public readonly List<LogEntry> Lines = new();

    /// <summary>The game's own lookup of built-in resources, for a served one to fall back on.</summary>
    public readonly Func<string, string?> BuiltIn;

    public GameFixture(DateTime? startUtc = null, TimeZoneInfo? zone = null)
    {
        Clock = new SteppedClock(startUtc ?? new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc), zone);
        World = new World(Clock, new GameRandom(7));
        World.Log.AddListener(Lines.Add);
        DataPath = Path.Combine(Path.GetTempPath(), "bl-core-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        GamePaths.PersistentDataPath = DataPath;
        GameWorld.Current = World;
        GameWorld.Clock = null;
        PlayerPrefs.ResetMemory();
        BuiltIn = BuiltInResources.LoadText;
    }

    /// <summary>Serves the built-in resources through <paramref name="lookup"/> until the fixture is disposed, which
    /// gives the game its own lookup back.</summary>
    public void ServeBuiltIn(Func<string, string?> lookup) => BuiltInResources.LoadText = lookup;

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);
    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);
    public IEnumerable<string> Infos => Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message);

    /// <summary>Runs frames of <paramref name="dt"/> seconds each.</summary>
    public void Frames(int count, double dt = 1.0 / 60)
    {
        for (var i = 0; i < count; i++) { Clock.Advance(dt); World.Step(); }
    }

    public void Dispose()
    {
        BuiltInResources.LoadText = BuiltIn;
        SqlMgr.Instance.Clear();
        KvDataConfig.saveType = KvDataSaveType.Default;
        KvDataConfig.fileSavePath = "";
        GameWorld.Current = null;
        GameWorld.GameRoot = null;
        try { Directory.Delete(DataPath, true); } catch (IOException) { }
    }
}
