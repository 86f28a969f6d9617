/*
 * Checks a SoundPlayer with and without an audio device. Without one, running the world's frames
 * is enough to move playback on; with one, the tests call Render by hand and read the mixed
 * samples. Setup installs the audio system before the player's node joins the world, and the clips
 * hold a constant 0.5, so a sample is that level times the gains, summed over the voices.
 */
namespace Bluelight.Engine.Tests.Audio;

public class SoundPlayerTests
{
    // One second of a constant level, so gains can be read straight off the rendered samples.
    static AudioClip Tone(float seconds = 1) => new("tone", Enumerable.Repeat(0.5f, (int)(seconds * Synth.SampleRate) * 2).ToArray(), Synth.SampleRate);

    static (TestWorld w, AudioSystem audio, SoundPlayer player) Setup()
    {
        var w = new TestWorld();
        var audio = new AudioSystem().Install(w.World);
        var player = new SoundPlayer { Clip = Tone() };
        w.Add("sound", player);
        return (w, audio, player);
    }

    [Fact]
    public void Without_a_device_a_player_is_silent_but_keeps_its_state_and_time()
    {
        var (w, _, player) = Setup();
        player.Volume = 0.3f;
        player.Mute = true;
        player.Play();
        w.Frames(30);
        Assert.True(player.IsPlaying);
        Assert.InRange(player.PlaybackTime, 0.45f, 0.55f);
        Assert.Equal(0.3f, player.Volume);
        Assert.True(player.Mute);
        // With the 30 frames before, this makes 70 frames of 1/60 s, about 1.17 s.
        w.Frames(40);
        Assert.False(player.IsPlaying); // a one-second clip has ended

        player.Loop = true;
        player.Play();
        // 2.5 s, so the clip has passed its end twice and only looping keeps it playing.
        w.Frames(150);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void With_a_device_the_mix_follows_volume_mute_and_groups()
    {
        var (w, audio, player) = Setup();
        audio.AttachDevice();
        var buffer = new float[512];
        player.Volume = 0.5f;
        player.Play();
        audio.Render(buffer);
        Assert.Equal(0.25f, buffer[^1], 3);

        var music = audio.Mixer.FindGroup("Music")!;
        player.Output = music;
        music.Volume = 0.5f;
        w.Frames(1);
        audio.Render(buffer); // ramps to the new gain within one buffer
        audio.Render(buffer);
        // Clip 0.5 × player 0.5 × group 0.5 = 0.125. The second buffer is the one checked, since
        // the first still holds the ramp.
        Assert.Equal(0.125f, buffer[^1], 3);

        player.Mute = true;
        w.Frames(1);
        audio.Render(buffer);
        audio.Render(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_disabling_the_player_stops_everything()
    {
        var (w, audio, player) = Setup();
        audio.AttachDevice();
        player.Play();
        player.PlayOneShot(Tone(0.5f), 0.5f);
        var buffer = new float[64];
        audio.Render(buffer);
        // The played clip gives 0.5 and the one-shot 0.5 × 0.5 = 0.25, and the two add up.
        Assert.Equal(0.75f, buffer[0], 3);
        Assert.Equal(2, audio.ActiveVoices);
        player.Enabled = false;
        // No frame or render runs in between: disabling ends the voices inside the setter.
        Assert.Equal(0, audio.ActiveVoices);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Render_never_goes_past_full_scale_when_many_sounds_play()
    {
        var (_, audio, player) = Setup();
        audio.AttachDevice();
        // Ten voices at 0.5 would add up to 5, far past full scale.
        for (var i = 0; i < 10; i++) player.PlayOneShot(Tone());
        var buffer = new float[256];
        audio.Render(buffer);
        Assert.All(buffer, s => Assert.InRange(s, -1f, 1f));
    }
}
