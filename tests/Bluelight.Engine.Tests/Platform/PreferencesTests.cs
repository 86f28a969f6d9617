/*
 * Saves preferences to a JSON file in a temporary folder and loads them again with a second
 * Preferences object, which stands for a restart. Values are held by key and kind, and they reach
 * the disk either at the end of a frame, once installed in a world, or through Save. The remaining
 * tests start from a file prepared in advance: one with known content has to come back unchanged,
 * and damaged ones have to be moved aside with one warning while the preferences start empty.
 */
using System.Text;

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
        // Setting a value changes memory alone; the file must not appear before the frame has run.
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
        // The save must leave no temporary file behind, in subfolders either.
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_the_preferences_start_empty()
    {
        // The text breaks off in the middle of an object, as a write cut short would leave it.
        File.WriteAllText(FilePath, "{ \"Strings\": { \"Sound\": ");
        var log = new EngineLog();
        var warnings = new List<string>();
        log.AddListener(e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); });
        // The clock sets the stamp in the name of the file kept aside: 2026-03-04 05:06:07 becomes
        // 20260304-050607.
        var clock = new SteppedClock(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));

        var prefs = new Preferences(FilePath, log, clock);
        Assert.False(prefs.HasKey("Sound"));
        Assert.Single(warnings);
        Assert.True(File.Exists(FilePath + ".unreadable-20260304-050607"));
        prefs.SetString("Sound", "");
        // Saving has to work after the damaged file was moved away, and the new file must load on
        // its own.
        Assert.True(prefs.Save());
        Assert.True(new Preferences(FilePath, log).HasKey("Sound"));
    }

    // A file written by an earlier version of the game, as it was on disk.
    static byte[] Before => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Platform", "Fixtures", "preferences-before.json"));

    [Fact]
    public void A_file_written_before_reads_the_same_and_is_written_back_byte_for_byte()
    {
        File.WriteAllBytes(FilePath, Before);
        var prefs = new Preferences(FilePath, new EngineLog());
        Assert.Equal("utm_source=google-play&utm_medium=organic", prefs.GetString("install_referrer"));
        Assert.Equal("2026-03-04T05:06:07Z", prefs.GetString("kestrel_device")); // a date stays its text
        Assert.Equal("say \"hi\" \\ <ok> 'a'+`b`\ttab\nline", prefs.GetString("note"));
        // Text beyond ASCII has to survive as a key as well as a value, including a character that
        // takes two UTF-16 units.
        Assert.Equal("Zo\u00EB \u8B66\u5BDF \U0001F600", prefs.GetString("Zo\u00EB \u8B66\u5BDF"));
        Assert.Equal("", prefs.GetString("BGM", "x"));
        Assert.Equal(int.MaxValue, prefs.GetInt("max"));
        Assert.Equal(-7, prefs.GetInt("neg"));
        Assert.Equal(1f, prefs.GetFloat("Volume"));
        // The comparison is exact, so the text in the file must carry enough digits to give back
        // the same float.
        Assert.Equal(1f / 3, prefs.GetFloat("third"));
        Assert.Equal(float.MaxValue, prefs.GetFloat("big"));

        prefs.SetInt("LanType", prefs.GetInt("LanType")); // the same value, so the file is written again unchanged
        Assert.True(prefs.Save());
        // Line ends in the prepared file are turned into the platform's before comparing, so a
        // checkout that converted them does not fail the test.
        Assert.Equal(Encoding.UTF8.GetString(Before).ReplaceLineEndings(), File.ReadAllText(FilePath));
    }

    /// <summary>
    /// Several rows are valid JSON of the wrong shape: null or a list instead of an object, null
    /// for a group or a value, a fraction for a whole number, and 99999999999, which is beyond the
    /// int range. They count as damage just like text that does not parse.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{ \"Ints\": { \"a\": 1 } } { }")]       // more after the object
    [InlineData("{ \"Strings\": null }")]
    [InlineData("{ \"Strings\": { \"Sound\": null } }")]
    [InlineData("{ \"Ints\": { \"a\": 1.5 } }")]
    [InlineData("{ \"Ints\": { \"a\": 99999999999 } }")]
    [InlineData("{ \"Floats\": { \"a\": NaN } }")]
    [InlineData("{ \"Strings\": { \"a\": \"\xFF\" } }")] // no UTF-8 (written as Latin-1 below)
    public void A_damaged_file_gives_the_defaults_and_a_warning_naming_it(string text)
    {
        // Latin-1 writes each character up to FF as one byte, so the last row puts a lone FF byte
        // on disk, which UTF-8 does not allow.
        File.WriteAllBytes(FilePath, Encoding.Latin1.GetBytes(text));
        var log = new EngineLog();
        var warnings = new List<string>();
        log.AddListener(e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); });

        var prefs = new Preferences(FilePath, log);
        Assert.False(prefs.HasKey("a") || prefs.HasKey("Sound"));
        Assert.Equal("closed", prefs.GetString("Sound", "closed"));
        Assert.Contains(FilePath, Assert.Single(warnings));
        Assert.False(File.Exists(FilePath)); // kept aside, never overwritten unseen
    }
}
