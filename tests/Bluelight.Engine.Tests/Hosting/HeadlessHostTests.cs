/*
 * Drives whole game sessions without a window: stepping, time away, pausing, relaunching, quitting
 * and host services. Make builds a HeadlessHost with a factory, so a relaunch gets a new game,
 * while the journal list is shared by the games and their nodes and outlives them. The order of
 * its entries is what the lifecycle tests check: components hear of a pause or quit before the
 * game does. Other tests read the world, the clock or the data folder directly.
 */
using System.Numerics;

namespace Bluelight.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    /// <summary>Records what the host did to it, in order, into a shared journal.</summary>
    sealed class JournalGame(List<string> journal) : IGame
    {
        public World? World;
        public HostContext? Host;

        public void Boot(World world, HostContext host)
        {
            World = world; Host = host;
            var n = new Node("Walker");
            n.AddComponent(new Walker(journal));
            world.Add(n);
            journal.Add("boot");
        }

        public void OnPause(bool paused) => journal.Add($"game pause {paused}");
        public void OnQuit()
        {
            // Saves the frame count, so a test can tell from the file which run wrote it and that
            // the world was still usable at that point.
            File.WriteAllText(Path.Combine(Host!.DataFolder, "save.txt"), World!.Time.FrameCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            journal.Add("game quit");
        }
    }

    sealed class Walker(List<string> journal) : Component
    {
        public readonly List<int> Draws = new();
        /// <summary>
        /// Takes one number a frame from the world's own random source, which makes the list a
        /// fingerprint of the seed.
        /// </summary>
        protected internal override void OnUpdate() => Draws.Add(World!.Random.Range(0, 1000));
        protected internal override void OnPause(bool paused) => journal.Add($"node pause {paused}");
        protected internal override void OnQuit() => journal.Add("node quit");
    }

    static (HeadlessHost host, List<string> journal) Make(int seed = 7, string? data = null)
    {
        var journal = new List<string>();
        return (new HeadlessHost(() => new JournalGame(journal), seed, data), journal);
    }

    /// <summary>
    /// Looks the walker up anew in the host's current world, since a relaunch replaces that world.
    /// </summary>
    static List<int> Draws(HeadlessHost h) => h.World.Find("Walker")!.GetComponent<Walker>()!.Draws;

    [Fact]
    public void Each_step_runs_one_frame_and_moves_the_clock_one_frame_time()
    {
        var (h, _) = Make();
        h.FrameTime = 0.05;
        h.Step(10);
        Assert.Equal(10, h.World.Time.FrameCount);
        // Ten steps of 0.05 move the clock by 0.5, but game time gets nine deltas, 0.45.
        Assert.Equal(0.5, h.Clock.RealTimeSinceStartup, 9);
        Assert.Equal(0.45, h.World.Time.Time, 5); // the first frame has no delta
        Assert.Equal(HeadlessHost.DefaultStart.AddSeconds(0.5), h.Clock.UtcNow);
    }

    [Fact]
    public void The_same_seed_gives_the_same_game_and_another_seed_does_not()
    {
        var (a, _) = Make(seed: 42);
        var (b, _) = Make(seed: 42);
        var (c, _) = Make(seed: 43);
        // Fifty draws out of a thousand values make it practically impossible for two different
        // seeds to agree by chance.
        foreach (var h in new[] { a, b, c }) h.Step(50);
        Assert.Equal(Draws(a), Draws(b));
        Assert.NotEqual(Draws(a), Draws(c));
    }

    [Fact]
    public void Away_pauses_components_then_the_game_and_real_time_keeps_counting()
    {
        var (h, journal) = Make();
        h.Step(3);
        var before = h.World.Time.RealTime;
        // Away both pauses and resumes, as the journal below shows, and the step after it adds one
        // ordinary frame of 1/60 second to the 3600.
        h.Away(3600);
        h.Step();
        Assert.Equal(["boot", "node pause True", "game pause True", "node pause False", "game pause False"], journal);
        Assert.Equal(3600 + 1.0 / 60, h.World.Time.RealTime - before, 6);
        Assert.True(h.World.Time.UnscaledDeltaTime <= h.World.Time.MaxDeltaTime); // a long absence is not one huge frame
    }

    [Fact]
    public void A_repeated_pause_is_heard_once()
    {
        var (h, journal) = Make();
        // The second call changes nothing, so no hook may run for it.
        h.Session.SetPaused(true);
        h.Session.SetPaused(true);
        Assert.Single(journal, "game pause True");
    }

    [Fact]
    public void Relaunch_quits_the_world_then_the_game_and_boots_again_on_the_same_data()
    {
        var (h, journal) = Make();
        h.Step(5);
        var first = h.World;
        h.Relaunch();
        Assert.Equal(["boot", "node quit", "game quit", "boot"], journal);
        Assert.NotSame(first, h.World);
        // The old game wrote this after five frames, and the file is still in the host's folder
        // after the second boot.
        Assert.Equal("5", File.ReadAllText(Path.Combine(h.DataFolder, "save.txt")));
        h.Quit();
        // Quitting a session that has already quit does nothing: the two "game quit" entries come
        // from the relaunch and from the first Quit.
        h.Quit();
        Assert.Equal(2, journal.Count(e => e == "game quit"));
    }

    [Fact]
    public void A_failing_quit_hook_is_logged_and_the_game_still_writes()
    {
        var journal = new List<string>();
        var h = new HeadlessHost(() => new JournalGame(journal));
        var errors = new List<LogEntry>();
        // Added after the boot, so the single error counted below comes from the quit.
        h.Log.AddListener(e => { if (e.Level == LogLevel.Error) errors.Add(e); });
        // Node hooks run before the game's own, so this one throws before the game has saved; the
        // exception must not stop the save.
        h.World.Add(new Node("Bad")).AddComponent(new Throwing());
        h.Quit();
        Assert.Contains("game quit", journal);
        Assert.Single(errors);
    }

    // The art's native pictures go with the launch, freed by the quit itself on the main thread rather than by the
    // collector's finaliser thread later: after the quit, a change of scale draws nothing from them.
    [Fact]
    public void Quitting_frees_the_launchs_art()
    {
        var content = Directory.CreateTempSubdirectory("bluelight-art-").FullName;
        try
        {
            var h = new HeadlessHost(() => new ArtGame(content));
            var atlas = h.World.GetService<AssetStore>()!.Atlas;
            // One picture has been drawn by now. The count must stay at 1 after the quit, since a
            // rescale of a living atlas would draw it again.
            Assert.Equal(1, atlas.RasterCount);
            h.Quit();
            atlas.SetScale(2f);
            Assert.Equal(1, atlas.RasterCount);
            Assert.Throws<ObjectDisposedException>(() => atlas.Add("late", Assets.ContentFixture.Square));
        }
        finally { Directory.Delete(content, recursive: true); }
    }

    sealed class ArtGame(string content) : IGame
    {
        /// <summary>
        /// Adding the picture and reading its texture during Boot ensures that it has been drawn
        /// before the test counts.
        /// </summary>
        public void Boot(World world, HostContext host) =>
            _ = new AssetStore(content, world.Log).Install(world).Atlas.Add("square", Assets.ContentFixture.Square).Texture;

        public void OnPause(bool paused) { }
        public void OnQuit() { }
    }

    sealed class Throwing : Component
    {
        protected internal override void OnQuit() => throw new IOException("disk gone");
    }

    [Fact]
    public void The_world_offers_the_host_services_and_taps_land_in_screen_pixels()
    {
        var (h, _) = Make();
        Assert.Same(h.Input, h.World.Service<InputState>());
        Assert.Same(h.Audio, h.World.Service<IAudioOutput>());
        Assert.Same(h.Render, h.World.Service<IRenderBackend>());
        Assert.Equal("headless", h.World.Service<HostContext>().Platform);
        Assert.True(Directory.Exists(h.DataFolder));

        // At two pixels per unit, a tap at (100, 200) lands at (200, 400).
        h.Display.SetPixelScale(2);
        h.Tap(new Vector2(100, 200));
        Assert.Equal(new Vector2(200, 400), h.Input.PointerPosition);
        // Tap runs its own frames and ends with the pointer released.
        Assert.False(h.Input.PointerDown);
        Assert.False(h.Input.PointerPressedThisFrame); // one-frame values are cleared after each frame
    }
}
