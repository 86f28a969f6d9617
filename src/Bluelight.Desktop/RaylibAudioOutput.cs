using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Bluelight.Engine;
using Raylib_cs;

namespace Bluelight.Desktop;

/// <summary>The sound device: a stereo float stream that pulls samples from the mixer on the device's thread.</summary>
/// <remarks>Without a device (a server, a container) it reports itself unavailable and the game runs silent.</remarks>
sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    // The device calls back into a static function; one output exists per process.
    static volatile AudioFill? s_fill;
    static EngineLog? s_log;
    static int s_failed;

    AudioStream _stream;
    int _rate;
    bool _open, _hasStream, _playing;

    public RaylibAudioOutput(EngineLog log)
    {
        s_log = log;
        QuietAlsa.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error); // a missing device is reported below, once, in the game's log
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _open = Raylib.IsAudioDeviceReady();
        if (!_open) log.Info("No sound device; the game runs silent.");
    }

    public bool IsAvailable => _open;

    public void Start(int sampleRate, AudioFill fill)
    {
        s_fill = fill;
        if (!_open) return;
        if (_hasStream && _rate != sampleRate)
        {
            Stop();
            s_fill = fill;
            Raylib.UnloadAudioStream(_stream);
            _hasStream = false;
        }
        if (!_hasStream)
        {
            Raylib.SetAudioStreamBufferSizeDefault(1024); // about 20 ms: short enough for taps to sound at once
            _stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
            Raylib.SetAudioStreamCallback(_stream, &Pull);
            _rate = sampleRate;
            _hasStream = true;
        }
        if (_playing) return;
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
        if (_open)
        {
            if (_hasStream) Raylib.UnloadAudioStream(_stream);
            Raylib.CloseAudioDevice();
            _open = false;
        }
        // The log's listeners belong to the world of the window that closed; the device thread is gone by now.
        s_log = null;
    }
}
