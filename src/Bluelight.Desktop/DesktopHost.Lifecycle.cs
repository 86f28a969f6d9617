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

    /// <summary>Asks the window system to minimise the window, as its title bar's button does. It is minimised once
    /// the window manager has done so and the window's events have been taken (<see cref="TakeWindowEvents"/>).</summary>
    public void Minimise() => Raylib.MinimizeWindow();

    /// <summary>Asks the window system to show the minimised window again, as a click on its place in the task bar does.</summary>
    public void Restore() => Raylib.RestoreWindow();

    /// <summary>Whether the window library last reported the window minimised.</summary>
    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>Takes the window system's news (a minimise, a restore, a resize) without running a frame.</summary>
    public void TakeWindowEvents() => Raylib.PollInputEvents();

    /// <summary>Minimised: draw nothing, run no frame, and block until events, a signal, or a tenth of a second.</summary>
    void WaitWhileMinimised()
    {
        _wake.Wait(TimeSpan.FromMilliseconds(100));
        _wake.Reset();
        Raylib.PollInputEvents();
    }
}
