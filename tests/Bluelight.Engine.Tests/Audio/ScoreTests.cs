namespace Bluelight.Engine.Tests.Audio;

public class ScoreTests
{
    const string Tune = """
        # a test tune
        tempo 120
        loop on
        voice lead bell volume=0.6 pan=-0.5
        voice beat drums
        lead: | c5/8 e g c6/4. r/4 | c4+e4+g4/2 bb3/4 f#3/4 |
        beat: | k/4 s k s | k/8 h s h k h s/4 |
        """;

    [Fact]
    public void Notes_carry_octave_and_length_and_chords_share_a_start()
    {
        var score = ScoreParser.Parse(Tune);
        var lead = score.Voices[0].Notes;
        Assert.Equal([72, 76, 79, 84], lead.Take(4).Select(n => n.Pitch));
        Assert.Equal([0.5f, 0.5f, 0.5f, 1.5f], lead.Take(4).Select(n => n.Beats));
        var chord = lead.Where(n => n.StartBeat == 4f).Select(n => n.Pitch);
        Assert.Equal([60, 64, 67], chord);
        Assert.Equal([58, 54], lead.Skip(7).Select(n => n.Pitch));
        Assert.Equal(8f, score.LengthBeats);
        Assert.Equal(DrumKind.Snare, score.Voices[1].Notes[1].Drum);
    }

    [Theory]
    [InlineData("tempo 120\nvoice a bell\na: c5/3x", "line 3")]
    [InlineData("tempo 120\nvoice a kazoo\na: c5", "kazoo")]
    [InlineData("tempo fast", "line 1")]
    [InlineData("voice a bell\nb: c5", "\"b\"")]
    [InlineData("tempo 90", "no notes")]
    public void A_broken_score_names_the_fault(string text, string expected)
    {
        var e = Assert.Throws<InvalidDataException>(() => ScoreParser.Parse(text));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_looping_score_renders_exactly_its_bars_and_never_clips()
    {
        var clip = Synth.Render(ScoreParser.Parse(Tune));
        Assert.True(clip.Loops);
        Assert.Equal(4.0, clip.Length, 2); // 8 beats at 120
        var peak = clip.Peak();
        Assert.InRange(peak, 0.5f, 0.91f);
        // Both channels carry sound, the left more than the right (the lead is panned left).
        double l = 0, r = 0;
        for (var i = 0; i < clip.Samples.Length; i += 2) { l += Math.Abs(clip.Samples[i]); r += Math.Abs(clip.Samples[i + 1]); }
        Assert.True(l > r && r > 0);
    }

    [Fact]
    public void An_effect_keeps_its_release_tail()
    {
        var clip = Synth.Render(ScoreParser.Parse("tempo 120\nvoice a pluck release=0.5\na: c5/4"));
        Assert.False(clip.Loops);
        Assert.InRange(clip.Length, 0.9f, 1.6f);
        Assert.True(MathF.Abs(clip.Sample(clip.Samples.Length - 2)) < 0.01f, "ends in silence, without a click");
    }

    // Synthesis once left several times a song's size in working arrays on the large-object heap, which is never
    // compacted: the process kept them resident long after the music was made.
    [Fact]
    public void Rendering_a_looping_song_with_echo_allocates_about_the_clip_itself()
    {
        // Half a minute of the test tune, its bars played over and over.
        var bars = string.Join("\n", Tune.Split('\n').Where(line => line.Contains('|')));
        var song = Tune.Replace("loop on", "loop on\necho 0.75 0.3") + "\n" + string.Concat(Enumerable.Repeat(bars + "\n", 7));
        var score = ScoreParser.Parse(song);
        Assert.Equal(32f, score.LengthBeats / 2f);
        Synth.Render(score); // compiles the renderer first
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clip = Synth.Render(score);
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;
        // One float mix to work in, then the clip at half its size.
        var clipBytes = clip.Samples.Length * (sizeof(float) + sizeof(short));
        Assert.InRange(spent, clipBytes, clipBytes * 1.25);
    }
}
