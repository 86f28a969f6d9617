/*
 * Checks that a settled frame allocates no bytes while a looping song plays, a mixer transition is
 * started and preferences and web requests are installed. The test warms the world up, then has
 * Allocations.Least repeat Measure, first without a device and then with one, when each frame also
 * renders a buffer.
 */
namespace Bluelight.Engine.Tests.Audio;

[Collection(RunAlone.Name)]
public class SteadyFrameSoundTests
{
    [Fact]
    public void A_steady_frame_with_sound_assets_preferences_and_web_allocates_nothing()
    {
        using var f = new Assets.ContentFixture().File("sound/loop.score", "tempo 120\nloop on\nvoice a pad\na: c4+e4+g4/1");
        var w = f.Test;
        var store = f.Store();
        var audio = new AudioSystem().Install(w.World);
        var prefs = new Preferences(Path.Combine(f.Root, "prefs.json"), w.World.Log).Install(w.World);
        using var web = new WebRequests(w.World.Log).Install(w.World);
        var player = new SoundPlayer { Clip = store.Load<AudioClip>("sound/loop"), Loop = true, Volume = 0.5f };
        w.Add("music", player);
        player.Play();
        // Five seconds outlast the warm-up, so blending is still under way when measuring begins.
        audio.Mixer.FindSnapshot("Background")!.TransitionTo(5);
        // Start hooks and other first-frame work happen here, outside the measured rounds.
        w.Frames(10);

        var buffer = new float[512];
        foreach (var device in new[] { false, true })
        {
            if (device) audio.AttachDevice();
            var least = Allocations.Least(() => Measure(w, audio, player, device ? buffer : null));
            Assert.True(least == 0, $"{least} bytes allocated in the quietest round (device: {device})");
        }
        Assert.True(player.IsPlaying);
    }

    static void Measure(TestWorld w, AudioSystem audio, SoundPlayer player, float[]? buffer)
    {
        for (var i = 0; i < 60; i++)
        {
            w.Clock.Advance(1.0 / 60);
            w.World.Step();
            // Reading the player's state each frame puts these getters under the same rule as the
            // step itself.
            _ = player.IsPlaying;
            _ = player.PlaybackTime;
            if (buffer is not null) audio.Render(buffer);
        }
    }
}
