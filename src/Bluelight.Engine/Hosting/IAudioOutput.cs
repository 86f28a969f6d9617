namespace Bluelight.Engine;

/// <summary>Fills <paramref name="buffer"/> with interleaved stereo samples (-1 to 1); the length is always even.</summary>
/// <remarks>Runs on the audio device's thread, not the main thread: it must not touch the scene.</remarks>
public delegate void AudioFill(Span<float> buffer);

/// <summary>The host's sound device. The session connects the world's <see cref="IAudioRenderer"/> to it.</summary>
public interface IAudioOutput
{
    /// <summary>False when there is no device: the game then runs silent, and <see cref="Start"/> does nothing.</summary>
    bool IsAvailable { get; }
    /// <summary>Opens a stereo stream of <paramref name="sampleRate"/> frames a second pulled from <paramref name="fill"/>;
    /// a second call replaces the source.</summary>
    void Start(int sampleRate, AudioFill fill);
    /// <summary>Stops pulling; safe to call when not started.</summary>
    void Stop();
}

/// <summary>An output with no device, for headless runs and machines without sound. Tests may pull it by hand.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    AudioFill? _fill;

    public bool IsAvailable => false;
    public void Start(int sampleRate, AudioFill fill) => _fill = fill;
    public void Stop() => _fill = null;

    /// <summary>Runs the source once as a device would, for tests of the mixer; zeros when nothing was started.</summary>
    public void Pull(Span<float> buffer)
    {
        buffer.Clear();
        _fill?.Invoke(buffer);
    }
}
