namespace Bluelight.Engine;

/// <summary>Groups in a tree under "Master", and snapshots blended by weight over a transition time.</summary>
/// <remarks>Transitions run on real time (sound is not slowed by the game's time scale). Main thread only; the audio
/// thread reads only the gains the audio system copies out each frame.</remarks>
public sealed class AudioMixer
{
    readonly List<MixerGroup> _groups = new();
    readonly List<MixerSnapshot> _snapshots = new();
    float[] _from = [], _to = [];
    float _elapsed, _duration;

    public AudioMixer(MixerSettings? settings = null)
    {
        settings ??= Default;
        foreach (var path in settings.Groups.Prepend("Master").Distinct(StringComparer.Ordinal)) AddGroup(path);
        foreach (var (name, levels) in settings.Snapshots) _snapshots.Add(new MixerSnapshot(this, name, levels));
        var start = FindSnapshot(settings.Start ?? "") ?? _snapshots.FirstOrDefault();
        if (start is not null) TransitionToSnapshots([start], [1], 0);
    }

    /// <summary>Master, music and effects, with a "Normal" and a quiet "Background" snapshot.</summary>
    public static readonly MixerSettings Default = new(
        ["Master", "Master/Music", "Master/Effects"],
        new() { ["Normal"] = new(), ["Background"] = new() { ["Master"] = 0f } },
        "Normal");

    public MixerGroup Master => _groups[0];
    public IReadOnlyList<MixerGroup> Groups => _groups;
    public IReadOnlyList<MixerSnapshot> Snapshots => _snapshots;
    public bool IsTransitioning => _elapsed < _duration;

    MixerGroup AddGroup(string path)
    {
        var existing = _groups.Find(g => g.Path == path);
        if (existing is not null) return existing;
        var slash = path.LastIndexOf('/');
        var parent = slash < 0 ? (_groups.Count > 0 ? _groups[0] : null) : AddGroup(path[..slash]);
        var group = new MixerGroup(path, parent);
        _groups.Add(group);
        return group;
    }

    /// <summary>The groups whose path ends with the given path ("Music" or "Master/Music"), in tree order.</summary>
    public IReadOnlyList<MixerGroup> FindMatchingGroups(string path) =>
        _groups.FindAll(g => g.Path.Equals(path, StringComparison.OrdinalIgnoreCase) || g.Path.EndsWith("/" + path, StringComparison.OrdinalIgnoreCase));

    /// <summary>The first group matching the path, or null.</summary>
    public MixerGroup? FindGroup(string path) => FindMatchingGroups(path) is { Count: > 0 } m ? m[0] : null;

    public MixerSnapshot? FindSnapshot(string name) => _snapshots.Find(s => s.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Moves every group, over <paramref name="seconds"/>, to the weighted mean of the snapshots' levels.</summary>
    public void TransitionToSnapshots(IReadOnlyList<MixerSnapshot> snapshots, IReadOnlyList<float> weights, float seconds)
    {
        if (snapshots.Count != weights.Count) throw new ArgumentException("one weight per snapshot");
        _from = _groups.ConvertAll(g => g.SnapshotVolume).ToArray();
        _to = new float[_groups.Count];
        var total = 0f;
        for (var s = 0; s < snapshots.Count; s++) total += Math.Max(0, weights[s]);
        for (var i = 0; i < _groups.Count; i++)
        {
            if (total <= 0) { _to[i] = _from[i]; continue; }
            var level = 0f;
            for (var s = 0; s < snapshots.Count; s++) level += Math.Max(0, weights[s]) * snapshots[s].LevelOf(_groups[i]);
            _to[i] = level / total;
        }
        _elapsed = 0;
        _duration = Math.Max(0, seconds);
        Advance(0);
    }

    /// <summary>Advances a running transition by real seconds.</summary>
    public void Advance(float seconds)
    {
        if (_to.Length == 0) return;
        _elapsed = Math.Min(_duration, _elapsed + seconds);
        var t = _duration <= 0 ? 1 : _elapsed / _duration;
        for (var i = 0; i < _groups.Count && i < _to.Length; i++) _groups[i].SnapshotVolume = _from[i] + (_to[i] - _from[i]) * t;
    }
}
