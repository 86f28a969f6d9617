namespace Bluelight.Engine.Tests.Audio;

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
        audio.Mixer.FindSnapshot("Background")!.TransitionTo(5);
        w.Frames(10);

        var buffer = new float[512];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            w.Clock.Advance(1.0 / 60);
            w.World.Step();
            _ = player.IsPlaying;
            _ = player.PlaybackTime;
        }
        audio.AttachDevice();
        for (var i = 0; i < 20; i++) audio.Render(buffer);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(player.IsPlaying);
    }
}
