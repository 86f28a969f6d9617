/*
 * Checks how an AudioMixer finds groups by name or path, multiplies gains down the group tree and
 * moves between snapshots. Each test builds a fresh mixer from the same settings, starting on
 * Normal, so the expected numbers follow from the snapshot volumes and from what the test then
 * sets.
 */
namespace Bluelight.Engine.Tests.Audio;

public class MixerTests
{
    static AudioMixer Mixer() => new(new MixerSettings(
        ["Master/Music", "Master/SoundEffect", "Master/SoundEffectLoop"],
        new()
        {
            ["Normal"] = new() { ["Master/Music"] = 0.8f },
            ["BackGround"] = new() { ["Master/Music"] = 0f, ["Master/SoundEffect"] = 0.2f },
        },
        "Normal"));

    [Fact]
    public void Groups_are_found_by_path_and_multiply_with_their_parents()
    {
        var m = Mixer();
        var music = m.FindMatchingGroups("Master/Music")[0];
        Assert.Same(music, m.FindGroup("music"));
        Assert.Same(m.Master, music.Parent);
        Assert.Equal(0.8f, music.EffectiveGain, 3);
        m.Master.Volume = 0.5f;
        Assert.Equal(0.4f, music.EffectiveGain, 3);
        m.Master.Mute = true;
        Assert.Equal(0f, music.EffectiveGain);
        Assert.Null(m.FindGroup("Voice"));
    }

    [Fact]
    public void A_snapshot_transition_blends_over_its_time_and_weights_mix_snapshots()
    {
        var m = Mixer();
        var music = m.FindGroup("Master/Music")!;
        var effects = m.FindGroup("Master/SoundEffect")!;
        m.FindSnapshot("BackGround")!.TransitionTo(0.5f);
        Assert.Equal(0.8f, music.SnapshotVolume, 3);
        m.Advance(0.25f);
        Assert.Equal(0.4f, music.SnapshotVolume, 3);
        // Normal lists no volume for effects and that counts as 1, so halfway to 0.2 is 0.6.
        Assert.Equal(0.6f, effects.SnapshotVolume, 3);
        m.Advance(1f);
        Assert.Equal(0f, music.SnapshotVolume, 3);
        Assert.False(m.IsTransitioning);

        m.TransitionToSnapshots([m.FindSnapshot("Normal")!, m.FindSnapshot("BackGround")!], [3, 1], 0);
        // Weights count as shares of their sum: music is 0.8 × 3/4 + 0 × 1/4 = 0.6, effects 1 ×
        // 3/4 + 0.2 × 1/4 = 0.8.
        Assert.Equal(0.6f, music.SnapshotVolume, 3);
        Assert.Equal(0.8f, effects.SnapshotVolume, 3);
    }
}
