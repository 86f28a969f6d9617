using System.Numerics;
using Bluelight.Desktop;
using Bluelight.Engine;

namespace Bluelight.Playtest.Driving;

/// <summary>The real game in its window on a stepped clock, driven through its input state in canvas units.</summary>
/// <remarks>Frames advance the clock by a fixed time, so a script plays the same way on every machine and every run.</remarks>
sealed class GameDriver : IDisposable
{
    public const double FrameTime = 1.0 / 60;

    readonly List<LogEntry> _logged = new();

    GameDriver(DesktopHost host)
    {
        Host = host;
        // Loads finish on worker threads and may log from there.
        host.Log.AddListener(e =>
        {
            if (e.Level != LogLevel.Info) lock (_logged) _logged.Add(e);
        });
    }

    public DesktopHost Host { get; }
    public InputState Input => Host.Input;
    public World World => Host.World;
    public long Frames { get; private set; }
    public bool Closed { get; private set; }
    /// <summary>Why the window closed, as its host said, for a script that meets a game gone before its end.</summary>
    public string ClosedBecause => Host.ClosedBecause ?? "it gave no reason";
    /// <summary>What a tap would reach, where nodes are and what they say; the engine's UI offers one.</summary>
    public IScreenQuery? Screen => World.GetService<IScreenQuery>();

    /// <summary>Opens the game's window on a fresh data folder (or <paramref name="dataFolder"/>).</summary>
    public static GameDriver Open(string dataFolder, int seed, (int, int)? windowSize, Func<IGame> game)
    {
        var options = new DesktopOptions
        {
            DataFolder = dataFolder, Developer = true, FixedFrameTime = FrameTime, Seed = seed,
            WindowInput = false, WindowSize = windowSize, VSync = false,
        };
        var host = DesktopHost.TryOpen(options, game, out var refusal) ?? throw new InvalidOperationException(refusal);
        return new GameDriver(host);
    }

    /// <summary>Errors the game logged since the last call (warnings logged meanwhile are dropped).</summary>
    public List<string> TakeErrors() => TakeLogged().Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();

    /// <summary>Errors and warnings the game logged since the last call, in the order they came.</summary>
    public List<LogEntry> TakeLogged()
    {
        lock (_logged)
        {
            var copy = new List<LogEntry>(_logged);
            _logged.Clear();
            return copy;
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Closed; i++)
        {
            if (!Host.RunFrame()) { Closed = true; return; }
            Frames++;
            LastFrameDrawn = true;
        }
    }

    /// <summary>Whether the frame that ran last was drawn, so what a step looks at is on the screen.</summary>
    public bool LastFrameDrawn { get; private set; }

    /// <summary>Runs frames that nobody looks at: all the game's work, none of the drawing, so a long wait is quick.
    /// Each still moves the clock by one frame time; the next <see cref="Step"/> draws again.</summary>
    public void StepUndrawn(int frames)
    {
        for (var i = 0; i < frames && !Closed; i++)
        {
            if (!Host.RunFrame(draw: false)) { Closed = true; return; }
            Frames++;
            LastFrameDrawn = false;
        }
    }

    public Vector2 CanvasToScreen(Vector2 canvas) => Host.Display.CanvasToScreen(canvas);
    public Vector2 ScreenToCanvas(Vector2 screen) => Host.Display.ScreenToCanvas(screen);

    public void PointerAt(Vector2 canvas, bool down)
    {
        Input.MovePointer(CanvasToScreen(canvas));
        Input.SetPointerButton(down);
    }

    /// <summary>The start of every tap, press and drag: the pointer comes over the point for a frame, then presses
    /// there for a frame, as a finger does. What follows (letting go, holding, moving) is the caller's.</summary>
    public void PressAt(Vector2 canvas)
    {
        PointerAt(canvas, down: false);
        Step();
        PointerAt(canvas, down: true);
        Step();
    }

    StandInWindowManager? _windowManager;

    /// <summary>Minimises the window through the window system; false when it does not answer. No frame runs.</summary>
    public bool Minimise()
    {
        // Listening before the request, which goes to whatever manages the windows.
        _windowManager ??= new StandInWindowManager();
        Host.Minimise();
        return AwaitWindow(minimised: true);
    }

    /// <summary>Brings the minimised window back through the window system; false when it does not answer.</summary>
    public bool Restore()
    {
        Host.Restore();
        return AwaitWindow(minimised: false);
    }

    // Takes the window system's news, answering for a missing window manager, until the window library reports the
    // window minimised or not; false when two seconds pass first.
    bool AwaitWindow(bool minimised)
    {
        using var pause = new ManualResetEventSlim(false);
        for (var tries = 0; tries < 200; tries++)
        {
            _windowManager?.Answer();
            Host.TakeWindowEvents();
            if (Host.IsMinimised == minimised) return true;
            pause.Wait(10);
        }
        return false;
    }

    public void Dispose()
    {
        Host.Close();
        _windowManager?.Dispose();
    }
}
