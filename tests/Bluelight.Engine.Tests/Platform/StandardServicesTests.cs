/*
 * Installs the standard set of services into a test world and checks that they are wired to the
 * host they were given. Host builds that context from a content fixture, with a rendering backend
 * and audio output that need no device, and its draws flag decides whether art may be rasterised.
 * A test then works through the installed services and looks for the effect in the data folder,
 * the display or the atlas. The log and the web service are disposed before the data folder is
 * deleted. The last test leaves the installer out and looks at how a display holds on to the
 * stores that follow it.
 */
namespace Bluelight.Engine.Tests.Platform;

public class StandardServicesTests
{
    static HostContext Host(Assets.ContentFixture content, string data, bool draws = true, Action<string>? quit = null) => new()
    {
        Platform = "test", Clock = content.Test.Clock, Seed = 1, DataFolder = data, IsDeveloper = true, Draws = draws,
        Render = new NullRenderBackend(HostDisplay.CanvasSize), Input = new InputState(), Audio = new SilentAudioOutput(),
        Display = new HostDisplay(), Log = content.Test.World.Log, RequestQuit = quit ?? (_ => { }),
    };

    [Fact]
    public void Installed_services_read_the_content_write_the_data_folder_and_follow_the_display()
    {
        var data = Directory.CreateTempSubdirectory("bl-data-").FullName;
        using var content = new Assets.ContentFixture()
            .File("art/uicore/dot.svg", Assets.ContentFixture.Square)
            .File("sound/MainAudioMixer.json", """{ "groups": ["Master/Music"], "snapshots": { "Normal": { "Master/Music": 0.5 } } }""");
        var quits = 0;
        var host = Host(content, data, quit: _ => quits++);
        var world = content.Test.World;
        var services = StandardServices.Install(world, host, content.Root);
        try
        {
            Assert.Same(services.Assets, world.GetService<AssetStore>());
            // The group is found by the last part of its path, and its gain of 0.5 comes from the
            // "Normal" snapshot without anything having selected it here.
            Assert.Equal(0.5f, world.Service<AudioSystem>().Mixer.FindGroup("Music")!.EffectiveGain);
            // The content holds an SVG, but the sprite is asked for under a .png name.
            var dot = services.Assets.Load<Sprite>("art/uicore/dot.png")!;
            // The scale changes after the load, so the width is read from a sprite already handed
            // out.
            host.Display.SetPixelScale(2);
            Assert.Equal(40, dot.Rect.W);

            world.Service<Preferences>().SetInt("runs", 1);
            // The frame's end saves the preferences, which the file check below relies on.
            content.Test.Frames(1);
            host.Log.Info("hello");
            Assert.True(File.Exists(Path.Combine(data, "preferences.json")));
            world.Service<HostApp>().RequestQuit("a test asks to quit");
            Assert.Equal(1, quits);
        }
        finally
        {
            // Disposed in the finally block, so the log file is closed even after a failed
            // assertion, and before its text is read below.
            services.Log.Dispose();
            services.Web.Dispose();
        }
        Assert.Contains("hello", File.ReadAllText(Path.Combine(data, "game.log")));
        Directory.Delete(data, recursive: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Art_is_placed_and_sized_alike_but_rasterised_only_where_the_host_draws(bool draws)
    {
        var data = Directory.CreateTempSubdirectory("bl-data-").FullName;
        using var content = new Assets.ContentFixture().File("art/uicore/dot.svg", Assets.ContentFixture.Square);
        var host = Host(content, data, draws);
        var services = StandardServices.Install(content.Test.World, host, content.Root);
        try
        {
            var dot = services.Assets.Load<Sprite>("art/uicore/dot.png")!;
            host.Display.SetPixelScale(2);
            Assert.Equal((40, 20), (dot.Rect.W, dot.Rect.H));
            // Not drawn at either scale until it is wanted, then once, at the scale of the moment.
            Assert.Equal(0, services.Assets.Atlas.RasterCount);
            // Reading the texture is what asks for the drawing, so the count of 0 has to be
            // checked before this line. The scale changed once in between, yet one raster is
            // expected: none was made for the old scale. A host that does not draw keeps version 0
            // and a count of 0.
            Assert.Equal(draws, dot.Texture.Version > 0);
            Assert.Equal(draws ? 1 : 0, services.Assets.Atlas.RasterCount);
        }
        finally
        {
            services.Log.Dispose();
            services.Web.Dispose();
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_store_let_go_of_is_not_kept_by_the_display_that_outlives_it()
    {
        using var content = new Assets.ContentFixture().File("art/uicore/dot.svg", Assets.ContentFixture.Square);
        var display = new HostDisplay();
        var gone = FollowAndLetGo(content, display);
        var kept = new AssetStore(content.Root, content.Test.World.Log);
        kept.FollowDisplay(display);
        // The first collection may leave objects waiting for their finalizers; the second takes
        // what those finalizers let go of.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _), "the display still holds a store let go of");
        display.SetPixelScale(2);
        // The store still in use must go on following the display, so holding no followers at all
        // would not pass.
        Assert.Equal(2, kept.RasterScale);
    }

    /// <summary>
    /// Kept out of line so that the store's local variable ends with this method's frame. Inlined
    /// into the test, the reference could stay alive there and the collection would not free the
    /// store.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<AssetStore> FollowAndLetGo(Assets.ContentFixture content, HostDisplay display)
    {
        var store = new AssetStore(content.Root, content.Test.World.Log);
        store.FollowDisplay(display);
        return new WeakReference<AssetStore>(store);
    }
}
