namespace Bluelight.Engine;

/// <summary>The world's sound: the mixer, the voices of every player, and the stream a device pulls.</summary>
/// <remarks>
/// The main thread changes players and, once a frame, copies each voice's gain out of its player and the mixer. The
/// device's thread calls <see cref="Render"/>. Both sides take one lock for a short, allocation-free moment.
/// With no device attached, playback still advances by real time each frame, so players end and loop as they would.
/// </remarks>
public sealed class AudioSystem : IAudioRenderer, IFrameSystem
{
    const int MaxVoices = 48;
    readonly Voice[] _voices = new Voice[MaxVoices];
    readonly object _gate = new();
    long _started;
    double _pendingFrames;
    volatile bool _device;

    public AudioSystem(AudioMixer? mixer = null)
    {
        for (var i = 0; i < MaxVoices; i++) _voices[i] = new Voice();
        Mixer = mixer ?? new AudioMixer();
    }

    public AudioMixer Mixer { get; private set; }
    public int SampleRate => Synth.SampleRate;
    public bool HasDevice => _device;
    public FramePhase Phase => FramePhase.Animate;
    public int Order => 50;

    /// <summary>Registers the system as a service and frame system of the world.</summary>
    public AudioSystem Install(World world)
    {
        world.SetService(this);
        world.AddSystem(this);
        return this;
    }

    /// <summary>Replaces the mixer (loaded from the game's settings); players keep the groups they name by path.</summary>
    public void UseMixer(AudioMixer mixer) => Mixer = mixer;

    public void AttachDevice() => _device = true;
    public void DetachDevice() => _device = false;

    /// <summary>Voices sounding now (for the developer panel and tests).</summary>
    public int ActiveVoices { get { lock (_gate) return _voices.Count(v => v.Active); } }

    void IFrameSystem.Run(World world)
    {
        var dt = world.Time.UnscaledDeltaTime;
        Mixer.Advance(dt);
        lock (_gate)
        {
            long advance = 0;
            if (!_device)
            {
                _pendingFrames += dt * (double)SampleRate;
                advance = (long)_pendingFrames;
                _pendingFrames -= advance;
            }
            foreach (var v in _voices)
            {
                if (!v.Active) continue;
                v.Target = v.Owner is { } p ? p.GainFor(v) : 0;
                if (advance > 0) v.Advance(advance);
            }
        }
    }

    internal Voice? Start(SoundPlayer owner, AudioClip clip, bool loop, bool oneShot, float scale, int priority)
    {
        lock (_gate)
        {
            var v = Array.Find(_voices, x => !x.Active) ?? Steal(priority);
            if (v is null) return null;
            v.Reset();
            v.Clip = clip; v.Owner = owner;
            // With no device nothing is heard, so a clip that makes its samples on demand is never made for nobody.
            if (_device)
            {
                v.Samples = clip.SamplesIfReady;
            }
            v.Loop = loop;
            v.OneShot = oneShot;
            v.Scale = scale;
            v.Priority = priority;
            v.Active = true; v.StartedAt = ++_started;
            v.Target = v.Current = owner.GainFor(v);
            return v;
        }
    }

    // When every voice is busy, the oldest of the least important ones gives way, unless the new sound matters less.
    Voice? Steal(int priority)
    {
        Voice? pick = null;
        foreach (var v in _voices)
            if (pick is null || v.Priority > pick.Priority || (v.Priority == pick.Priority && v.StartedAt < pick.StartedAt)) pick = v;
        return pick is not null && pick.Priority >= priority ? pick : null;
    }

    /// <summary>The lock that players take to change a voice, so the audio thread never sees it half done.</summary>
    internal object Gate => _gate;

    /// <inheritdoc/>
    public int Render(Span<float> interleavedStereo)
    {
        var frames = interleavedStereo.Length / 2;
        interleavedStereo.Clear();
        lock (_gate)
        {
            foreach (var v in _voices)
                if (v.Active && !v.Paused && v.Clip is not null) MixVoice(v, interleavedStereo, frames);
        }
        Limit(interleavedStereo);
        return frames;
    }

    static void MixVoice(Voice v, Span<float> output, int frames)
    {
        // A song still being made keeps its voice at its start, silent, until its samples come.
        if ((v.Samples ??= v.Clip!.SamplesIfReady) is not { } samples) return;
        var clipFrames = v.Clip!.Frames;
        // A short ramp to the new gain: changes of volume, mute and snapshots never click.
        // Gains carry the clip's full scale, so each 16-bit sample is turned to a float in the one multiply.
        var step = (v.Target - v.Current) / Math.Max(1, frames) / AudioClip.FullScale;
        var gain = v.Current / AudioClip.FullScale;
        var pos = v.Position;
        for (var i = 0; i < frames; i++)
        {
            if (pos >= clipFrames)
            {
                if (!v.Loop || clipFrames == 0) { v.End(); break; }
                pos = 0;
            }
            gain += step;
            output[2 * i] += samples[2 * pos] * gain;
            output[2 * i + 1] += samples[2 * pos + 1] * gain;
            pos++;
        }
        v.Position = pos;
        v.Current = v.Target;
    }

    // Several loud sounds at once must not clip: above 0.8 the output bends smoothly towards 1.
    static void Limit(Span<float> output)
    {
        for (var i = 0; i < output.Length; i++)
        {
            var x = output[i];
            var a = MathF.Abs(x);
            if (a <= 0.8f) continue;
            var bent = 0.8f + 0.2f * MathF.Tanh((a - 0.8f) / 0.2f);
            output[i] = MathF.CopySign(bent, x);
        }
    }
}
