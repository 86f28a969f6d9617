using System.Runtime.InteropServices;
using Bluelight.Engine;
using Raylib_cs;

namespace Bluelight.Desktop;

// Signals and minimising: a kill request becomes an orderly close; a minimised window sleeps instead of drawing.
public sealed partial class DesktopHost
{
    readonly List<PosixSignalRegistration> _signals = new();
    readonly ManualResetEventSlim _wake = new(false);
    volatile bool _closeRequested;

    void ListenForSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            _signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // Keep the process alive: the main loop ends at the frame's end, writes everything, and exits 0.
                context.Cancel = true;
                RequestClose();
            }));
        }
    }

    /// <summary>Ends the loop after the current frame; safe from any thread.</summary>
    public void RequestClose()
    {
        _closeRequested = true;
        _wake.Set();
    }

    /// <summary>While set, the loop behaves as if the window were minimised; for tools, since without a window
    /// manager (a virtual display) a window cannot really be iconified.</summary>
    public bool HeldMinimised { get; set; }

    /// <summary>Minimised: draw nothing, run no frame, and block until events, a signal, or a tenth of a second.</summary>
    void WaitWhileMinimised()
    {
        _wake.Wait(TimeSpan.FromMilliseconds(100));
        _wake.Reset();
        Raylib.PollInputEvents();
    }
}
