namespace Bluelight.Engine;

/// <summary>A bus of the mixer ("Master/Music"): players route to it; its level multiplies with its parents'.</summary>
public sealed class MixerGroup
{
    internal MixerGroup(string path, MixerGroup? parent)
    {
        Path = path; Parent = parent;
        Name = path[(path.LastIndexOf('/') + 1)..];
    }

    public string Name { get; }
    /// <summary>The full path from the top group, "Master/SoundEffect".</summary>
    public string Path { get; }
    public MixerGroup? Parent { get; }

    /// <summary>The level the current snapshot blend gives (0 to 1).</summary>
    public float SnapshotVolume { get; internal set; } = 1;
    /// <summary>The game's own level on top of the snapshot (a settings slider), 0 to 1.</summary>
    public float Volume { get; set; } = 1;
    public bool Mute { get; set; }

    /// <summary>What a sample routed here is multiplied by: this group and every parent.</summary>
    public float EffectiveGain
    {
        get
        {
            var g = 1f;
            for (var m = this; m is not null; m = m.Parent) g *= m.Mute ? 0 : m.Volume * m.SnapshotVolume;
            return g;
        }
    }

    public override string ToString() => Path;
}

/// <summary>A named set of group levels; the mixer blends between snapshots over a transition time.</summary>
public sealed class MixerSnapshot(AudioMixer mixer, string name, IReadOnlyDictionary<string, float> levels)
{
    public string Name { get; } = name;
    /// <summary>Level by group path; groups it leaves out stay at 1.</summary>
    public IReadOnlyDictionary<string, float> Levels { get; } = levels;

    public float LevelOf(MixerGroup g) => Levels.TryGetValue(g.Path, out var v) ? v : 1f;

    /// <summary>Blends the mixer fully to this snapshot over <paramref name="seconds"/> of real time.</summary>
    public void TransitionTo(float seconds) => mixer.TransitionToSnapshots([this], [1f], seconds);
}

/// <summary>The mixer's groups and snapshots, as a JSON content file describes them.</summary>
public sealed record MixerSettings(string[] Groups, Dictionary<string, Dictionary<string, float>> Snapshots, string? Start = null);
