namespace Bluelight.Engine.Tests.Audio;

/// <summary>Songs are most of the game's sound and only one plays at a time: their samples are made when a device
/// plays them and let go once no voice does, where every song once sat on the heap for the whole game.</summary>
public class SongOnDemandTests
{
    // Each test its own text, so the importer's sharing between games never hands one test's samples to another.
    static string Song() => $"""
        # {Guid.NewGuid()}
        tempo 120
        loop on
        voice lead bell volume=0.6
        voice beat drums
        lead: | c5/8 e g c6/4. r/4 | c4+e4+g4/2 bb3/4 f#3/4 | c5/8 e g c6/4. r/4 | c4+e4+g4/2 bb3/4 f#3/4 |
        beat: | k/4 s k s | k/8 h s h k h s/4 | k/4 s k s | k/8 h s h k h s/4 |
        """;

    static AudioClip Import(string text)
    {
        var root = Directory.CreateTempSubdirectory("bluelight-song-").FullName;
        var store = new AssetStore(root, new EngineLog());
        return (AudioClip)new ScoreImporter().Import(new AssetSource("song.score", "song.score", System.Text.Encoding.UTF8.GetBytes(text), store), typeof(AudioClip));
    }

    static (TestWorld w, AudioSystem audio, SoundPlayer player) Playing(AudioClip clip, bool device)
    {
        var w = new TestWorld();
        var audio = new AudioSystem().Install(w.World);
        if (device) audio.AttachDevice();
        var player = new SoundPlayer { Clip = clip, Loop = true };
        w.Add("music", player);
        player.Play();
        return (w, audio, player);
    }

    // Renders until the song sounds (it is made on the thread pool); the first buffer that is not silent.
    static float[] FirstSound(AudioSystem audio)
    {
        var buffer = new float[1024];
        for (var i = 0; i < 400; i++)
        {
            audio.Render(buffer);
            if (buffer.Any(s => s != 0)) return buffer;
            Thread.Sleep(10);
        }
        throw new TimeoutException("the song never sounded");
    }

    // Out of line, so no slot of the test's own frame keeps the samples alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference Weakly(AudioClip clip) => new(clip.SamplesIfReady);

    [Fact]
    public void Loading_a_song_makes_no_samples_and_a_game_without_a_device_never_does()
    {
        var text = Song();
        var expected = Synth.Render(ScoreParser.Parse(text, "song"));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clip = Import(text);
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(spent < expected.Samples.Length, $"loading spent {spent} bytes, the song is {expected.Samples.Length * 2}");
        Assert.Equal(expected.Frames, clip.Frames);
        Assert.True(clip.Loops);

        var (w, _, player) = Playing(clip, device: false);
        w.Frames(60);
        Assert.True(player.IsPlaying);
        Assert.InRange(player.PlaybackTime, 0.9f, 1.1f);
        // The making would run on the thread pool, so it is counted where it happens, not by this thread's spending.
        Thread.Sleep(200);
        Assert.Equal(0, clip.TimesMade);
    }

    // Asks until the background making has finished, one way or the other.
    static void Settle(MadeSamples made, Func<bool> done, Action<Exception>? failed = null)
    {
        for (var i = 0; i < 400 && !done(); i++)
        {
            made.Ready(failed);
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void A_song_that_cannot_be_made_is_told_once_and_not_tried_again_at_every_ask()
    {
        var tries = 0;
        var told = new List<Exception>();
        var made = new MadeSamples(() =>
        {
            Interlocked.Increment(ref tries);
            throw new InvalidOperationException("broken score");
        });
        void Tell(Exception e) { lock (told) told.Add(e); }

        Settle(made, () => made.Failed, Tell);
        for (var i = 0; i < 50; i++) Assert.Null(made.Ready(Tell));
        Thread.Sleep(50);

        Assert.True(made.Failed);
        Assert.Equal(1, tries);
        Assert.Equal("broken score", Assert.Single(told).Message);
    }

    [Fact]
    public void Samples_made_after_their_voice_is_gone_are_not_held_for_the_game()
    {
        WeakReference? song = null;
        var made = new MadeSamples(() =>
        {
            var samples = new short[200_000];
            song = new WeakReference(samples);
            return samples;
        });

        // The voice that asked has ended: nobody takes the samples when they come.
        Settle(made, () => made.Made == 1);
        Assert.Equal(1, made.Made);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(song!.IsAlive, "samples nobody took stayed on the heap");
    }

    [Fact]
    public void A_device_hears_the_song_from_its_start_once_made_and_the_samples_go_when_it_stops()
    {
        var text = Song();
        var expected = Synth.Render(ScoreParser.Parse(text, "song")).Samples;
        var clip = Import(text);
        var (_, audio, player) = Playing(clip, device: true);
        var first = FirstSound(audio);
        // Held at its start while it was being made: the first sound is the song's first frames, not a later part.
        for (var i = 0; i < first.Length; i++)
            if (MathF.Abs(first[i]) < 0.8f) Assert.Equal(expected[i] / AudioClip.FullScale, first[i], 4);

        var samples = Weakly(clip);
        Assert.True(samples.IsAlive);
        player.Stop();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(samples.IsAlive, "a stopped song kept its samples");

        // Played again, it is made again, the same.
        player.Play();
        Assert.Equal(first, FirstSound(audio));
    }
}
