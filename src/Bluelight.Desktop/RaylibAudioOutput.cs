using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Bluelight.Engine;
using Raylib_cs;

namespace Bluelight.Desktop;

/// <summary>The sound device: a stereo float stream that pulls samples from the mixer on the device's thread.</summary>
/// <remarks>Without a device (a server, a container) it reports itself unavailable and the game runs silent.</remarks>
sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    const int Rate = 48000;
    // The device calls back into a static function; one output exists per process.
    static volatile AudioFill? s_fill;
    static EngineLog? s_log;
    static int s_failed;

    AudioStream _stream;
    bool _open, _playing;

    public RaylibAudioOutput(EngineLog log)
    {
        s_log = log;
        Raylib.InitAudioDevice();
        _open = Raylib.IsAudioDeviceReady();
        if (!_open) { log.Info("No sound device; the game runs silent."); return; }
        Raylib.SetAudioStreamBufferSizeDefault(1024);
        _stream = Raylib.LoadAudioStream(Rate, 32, 2);
        Raylib.SetAudioStreamCallback(_stream, &Pull);
    }

    public int SampleRate => Rate;
    public bool IsAvailable => _open;

    public void Start(AudioFill fill)
    {
        s_fill = fill;
        if (!_open || _playing) return;
        Raylib.PlayAudioStream(_stream);
        _playing = true;
    }

    public void Stop()
    {
        s_fill = null;
        if (!_playing) return;
        Raylib.StopAudioStream(_stream);
        _playing = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * 2);
        samples.Clear();
        try { s_fill?.Invoke(samples); }
        catch (Exception e)
        {
            // An exception must not cross into the device thread; say so once and keep the stream silent.
            samples.Clear();
            if (Interlocked.Exchange(ref s_failed, 1) == 0) s_log?.Error("The mixer failed on the sound thread", e);
        }
    }

    public void Dispose()
    {
        Stop();
        if (!_open) return;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _open = false;
    }
}
