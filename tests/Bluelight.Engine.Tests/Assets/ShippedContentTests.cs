/*
 * Checks the repository's real content folder instead of files written by a test. Pictures,
 * bundles and mixer settings are loaded through a fresh AssetStore for each test, while scores are
 * parsed and rendered directly from disk. The folder is found once, before the tests run, by
 * walking up from the test binaries.
 */
namespace Bluelight.Engine.Tests.Assets;

/// <summary>The art, scores and mixer that ship in content/ load cleanly: a broken file would only show at run time.</summary>
public class ShippedContentTests
{
    /// <summary>
    /// If the folder is not found, this initializer throws and the tests of this class fail with a
    /// type initialization error.
    /// </summary>
    static readonly string Content = FindContent();

    static string FindContent()
    {
        // Climbs until a folder holds the solution file; above the drive's root Parent is null,
        // which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Bluelight.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("the repository's content folder");
    }

    /// <summary>
    /// Not a developer build, so broken art gives null and cannot hide behind a placeholder.
    /// </summary>
    static AssetStore Store(EngineLog log) => new(Content, log, developerBuild: false);

    [Fact]
    public void Every_svg_rasterises_and_its_nine_slice_leaves_a_centre()
    {
        var errors = new List<string>();
        var log = new EngineLog();
        // Warnings count as failures too; only Info passes.
        log.AddListener(e => { if (e.Level != LogLevel.Info) errors.Add(e.Message); });
        var store = Store(log);
        store.RasterScale = 2;
        var keys = store.Index.Keys.Where(k => store.Index.FilesOf(k).Any(f => f.EndsWith(".svg"))).ToList();
        Assert.NotEmpty(keys);
        foreach (var key in keys)
        {
            var s = store.Load<Sprite>(key);
            Assert.True(s is not null, key);
            // X and Z are the borders across, Y and W those down, while Rect.W is the width.
            // Borders of 6 and 6 in a width of 40 leave 28 to stretch.
            Assert.True(s.Border.X + s.Border.Z < s.Rect.W && s.Border.Y + s.Border.W < s.Rect.H, $"{key}: borders {s.Border} leave no centre in {s.Rect}");
        }
        Assert.Empty(errors);
    }

    [Fact]
    public void Every_score_renders_below_clipping_music_loops_and_effects_are_short()
    {
        var files = Directory.GetFiles(Path.Combine(Content, "sound"), "*.score", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            // Goes around the store, so a bad score throws here and fails the test instead of
            // being logged.
            var clip = Synth.Render(ScoreParser.Parse(File.ReadAllText(file), Path.GetFileName(file)));
            Assert.True(clip.Peak() <= 0.91f, $"{file} peaks at {clip.Peak()}");
            // The bgm_ prefix decides which rule applies: a loop of more than 10 seconds, or else
            // a sound of under 4 that does not loop.
            if (Path.GetFileName(file).StartsWith("bgm_", StringComparison.OrdinalIgnoreCase)) Assert.True(clip.Loops && clip.Length > 10, $"{file} should be a loop of some length");
            else Assert.True(!clip.Loops && clip.Length < 4, $"{file} should be a short effect");
        }
    }

    [Theory]
    [InlineData("uicore", "button_green.png", typeof(Sprite))]
    [InlineData("uicore", "coin.png", typeof(Sprite))]
    [InlineData("sounds", "SoundEffect_Click.mp3", typeof(AudioClip))]
    public void Shipped_bundles_answer_to_the_names_the_game_asks_for(string bundle, string name, Type type)
    {
        var store = Store(new EngineLog());
        // A missing bundle or asset ends as null, which IsType refuses as it does a wrong type.
        Assert.IsType(type, store.LoadBundle(bundle)?.LoadAsset(name, type));
    }

    [Fact]
    public void The_mixer_settings_name_the_groups_and_snapshots_the_game_uses()
    {
        var settings = Store(new EngineLog()).LoadData<MixerSettings>("Sound/MainAudioMixer");
        Assert.NotNull(settings);
        var mixer = new AudioMixer(settings);
        // Groups are looked up by their full path from Master, so renaming or moving one in the
        // settings fails here.
        foreach (var path in new[] { "Master/SoundEffect", "Master/SoundEffectLoop", "Master/Music", "Master/Ambient" })
            Assert.NotNull(mixer.FindGroup(path));
        Assert.NotNull(mixer.FindSnapshot("Normal"));
        Assert.NotNull(mixer.FindSnapshot("BackGround"));
    }
}
