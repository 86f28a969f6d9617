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
                RequestClose($"the process was sent {context.Signal}");
            }));
        }
    }

    /// <summary>Ends the loop after the current frame, for the reason given (written to the log as the window
    /// closes); safe from any thread. The first reason asked stays.</summary>
    public void RequestClose(string why)
    {
        Interlocked.CompareExchange(ref _closeAsked, why, null);
        _closeRequested = true;
        _wake.Set();
    }

    string? _closeAsked;

    /// <summary>Why the loop ended, once it has: a signal, the game's own quit, or the window system's close.</summary>
    /// <remarks>A window that went with no word left a journey failing on "the game has closed" and nothing in
    /// any log to say who closed it.</remarks>
    public string? ClosedBecause { get; private set; }

    /// <summary>Why the loop must end now, or null while it goes on.</summary>
    string? WhyEnd() =>
        _closeRequested ? Volatile.Read(ref _closeAsked) ?? "a close was asked"
        // No key closes the window (Escape is the game's), so this is the close button, the window manager or
        // another program on the display asking the window to close.
        : Raylib.WindowShouldClose() ? "the window system asked the window to close" : null;

    // Said once, and in every build: the log file keeps it even where it leaves information lines out.
    void NoteEnd(string why)
    {
        if (ClosedBecause is not null) return;
        ClosedBecause = why;
        var line = $"The window closes: {why}";
        Log.Info(line);
        if (!_fileLog.IncludeInfo || !Log.InfoEnabled) _fileLog.Note(line);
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
