namespace Bluelight.Engine.Tests.Platform;

public class PreferencesTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("bl-prefs-").FullName;
    string FilePath => Path.Combine(_dir, "prefs.json");
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Values_written_in_a_frame_survive_a_restart_with_their_kinds()
    {
        var w = new TestWorld();
        var prefs = new Preferences(FilePath, w.World.Log).Install(w.World);
        prefs.SetString("Sound", "closed");
        prefs.SetInt("LanType", 3);
        prefs.SetFloat("Volume", 0.25f);
        prefs.SetString("gone", "x");
        prefs.DeleteKey("gone");
        Assert.False(File.Exists(FilePath));
        w.Frames(1); // written by itself at the end of the frame

        var again = new Preferences(FilePath, new EngineLog());
        Assert.Equal("closed", again.GetString("Sound"));
        Assert.Equal(3, again.GetInt("LanType"));
        Assert.Equal(0.25f, again.GetFloat("Volume"));
        Assert.False(again.HasKey("gone"));
        // A key holds one kind: read as another kind it gives the default.
        Assert.Equal(7, again.GetInt("Sound", 7));
        Assert.Equal("", again.GetString("LanType"));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_the_preferences_start_empty()
    {
        File.WriteAllText(FilePath, "{ \"Strings\": { \"Sound\": ");
        var log = new EngineLog();
        var warnings = new List<string>();
        log.AddListener(e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); });
        var clock = new SteppedClock(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));

        var prefs = new Preferences(FilePath, log, clock);
        Assert.False(prefs.HasKey("Sound"));
        Assert.Single(warnings);
        Assert.True(File.Exists(FilePath + ".unreadable-20260304-050607"));
        prefs.SetString("Sound", "");
        Assert.True(prefs.Save());
        Assert.True(new Preferences(FilePath, log).HasKey("Sound"));
    }
}
