namespace Bluelight.Engine;

/// <summary>Plays a clip on its node: looping or once, muted or not, at a volume, through a mixer group; plus one-shots.</summary>
/// <remarks>
/// Its settings are plain state: they hold with no device and with no audio system at all, so the game reads back what it
/// set. Disabling the component stops what it plays.
/// </remarks>
public sealed class SoundPlayer : Component
{
    AudioSystem? _system;
    Voice? _voice;
    long _stamp;
    readonly List<(Voice voice, long stamp)> _oneShots = new();
    bool _playingWithoutSystem;
    float _volume = 1;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    /// <summary>0 to 1.</summary>
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0, 1); }
    /// <summary>Lower is more important: when voices run out, the least important sound gives way.</summary>
    public int Priority { get; set; } = 128;
    /// <summary>The mixer group it plays through; null plays straight into the master group.</summary>
    public MixerGroup? Output { get; set; }
    public bool PlayOnEnable { get; set; }

    AudioSystem? System => _system ??= World?.GetService<AudioSystem>();

    bool Owns(Voice? v, long stamp) => v is { Active: true } && v.Owner == this && v.StartedAt == stamp;

    /// <summary>True while the main clip plays (paused counts as not playing).</summary>
    public bool IsPlaying
    {
        get
        {
            if (System is not { } s) return _playingWithoutSystem;
            lock (s.Gate) return Owns(_voice, _stamp) && !_voice!.Paused;
        }
    }

    /// <summary>The playback position of the main clip in seconds.</summary>
    public float PlaybackTime
    {
        get
        {
            if (System is not { } s || _voice?.Clip is not { } clip) return 0;
            lock (s.Gate) return Owns(_voice, _stamp) ? (float)_voice.Position / clip.SampleRate : 0f;
        }
        set
        {
            if (System is not { } s || _voice?.Clip is not { } clip) return;
            var frame = Math.Clamp((long)(value * clip.SampleRate), 0, Math.Max(0, clip.Frames - 1));
            lock (s.Gate) if (Owns(_voice, _stamp)) _voice.Position = frame;
        }
    }

    /// <summary>Starts the clip from the beginning (restarting it if it plays).</summary>
    public void Play()
    {
        StopMain();
        if (Clip is null || !IsActiveAndEnabled) return;
        if (System is not { } s) { _playingWithoutSystem = true; return; }
        _voice = s.Start(this, Clip, Loop, oneShot: false, 1, Priority);
        _stamp = _voice?.StartedAt ?? 0;
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (System is { } s)
            lock (s.Gate)
                foreach (var (v, stamp) in _oneShots) if (Owns(v, stamp)) v.End();
        _oneShots.Clear();
    }

    public void Pause() => SetPaused(true);
    public void UnPause() => SetPaused(false);

    void SetPaused(bool paused)
    {
        if (System is not { } s) return;
        lock (s.Gate) if (Owns(_voice, _stamp)) _voice!.Paused = paused;
    }

    /// <summary>Plays a clip once over whatever plays, through this player's group, mute and volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (!IsActiveAndEnabled || System is not { } s) return;
        lock (s.Gate) _oneShots.RemoveAll(o => !Owns(o.voice, o.stamp));
        if (s.Start(this, clip, loop: false, oneShot: true, Math.Max(0, volumeScale), Priority) is { } v) _oneShots.Add((v, v.StartedAt));
    }

    void StopMain()
    {
        _playingWithoutSystem = false;
        if (_voice is not null && System is { } s)
            lock (s.Gate) if (Owns(_voice, _stamp)) _voice.End();
        _voice = null;
    }

    /// <summary>The gain a voice of this player should have now. Called by the audio system under its lock.</summary>
    internal float GainFor(Voice v)
    {
        if (Mute || IsDestroyed) return 0;
        var group = Output ?? _system?.Mixer.Master;
        if (!v.OneShot) v.Loop = Loop;
        return _volume * v.Scale * (group?.EffectiveGain ?? 1);
    }

    protected internal override void OnEnable() { if (PlayOnEnable) Play(); }
    protected internal override void OnDisable() => Stop();
}
