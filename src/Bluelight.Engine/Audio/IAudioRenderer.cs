namespace Bluelight.Engine;

/// <summary>The sound the engine makes, pulled by the host's audio device from its own thread.</summary>
/// <remarks>
/// The mixer implements this and is registered as a world service. A host with a device opens a float stereo stream at
/// <see cref="SampleRate"/>, calls <see cref="AttachDevice"/> once, and then keeps calling <see cref="Render"/> from its
/// audio thread. Render is thread-safe and allocates nothing. Without a device nothing is rendered: players stay silent
/// and their playback still advances with real time, so their state is the same as with sound.
/// </remarks>
public interface IAudioRenderer
{
    /// <summary>Frames per second of the rendered stream.</summary>
    int SampleRate { get; }

    /// <summary>Tells the mixer a device now pulls it, so it stops advancing playback on the main thread.</summary>
    void AttachDevice();

    /// <summary>Tells the mixer the device is gone (closed or lost); playback advances with real time again.</summary>
    void DetachDevice();

    /// <summary>Fills the buffer with interleaved stereo samples (left, right, ...) in [-1, 1]; returns the frames written (always all).</summary>
    int Render(Span<float> interleavedStereo);
}
