using System.Numerics;
using Bluelight.Desktop;
using Bluelight.Engine;

namespace Bluelight.Playtest.Campaign;

/// <summary>What the bot plays on: the headless host for three weeks in minutes, or the real window, drawn frame by
/// frame, so any moment of a run can be watched. Both run on a stepped clock and take the same taps.</summary>
interface IBotHost
{
    World World { get; }
    InputState Input { get; }
    HostDisplay Display { get; }
    EngineLog Log { get; }
    DateTime UtcNow { get; }
    /// <summary>Seconds each frame moves the clock.</summary>
    double FrameTime { get; }
    /// <summary>Whether frames are drawn (the window); the headless host only works out what the cameras see.</summary>
    bool Draws { get; }
    void Step(int frames = 1);
    /// <summary>The game in the background for <paramref name="seconds"/>, then back.</summary>
    void Away(double seconds);
    void Quit();

    /// <summary>Presses and releases the pointer at a canvas point (top-left origin), one frame each.</summary>
    void Tap(Vector2 canvas)
    {
        Input.MovePointer(Display.CanvasToScreen(canvas));
        Input.SetPointerButton(true);
        Step();
        Input.SetPointerButton(false);
        Step();
    }
}

sealed class HeadlessBotHost(HeadlessHost host) : IBotHost
{
    public World World => host.World;
    public InputState Input => host.Input;
    public HostDisplay Display => host.Display;
    public EngineLog Log => host.Log;
    public DateTime UtcNow => host.Clock.UtcNow;
    public double FrameTime => host.FrameTime;
    public bool Draws => false;
    public void Step(int frames = 1) => host.Step(frames);
    public void Away(double seconds) => host.Away(seconds);
    public void Quit() => host.Quit();
}

/// <summary>The game in its real window on the stepped clock, with the window's own input turned off so a hand on
/// the mouse cannot change the run. What the bot looks at is drawn, so the window shows the run as it goes.</summary>
sealed class WindowBotHost : IBotHost
{
    // Tall enough for a phone's shape on a 1200-pixel screen.
    static readonly (int, int) WindowSize = (640, 1136);
    readonly DesktopHost m_Host;

    public WindowBotHost(int seed, string dataFolder, DateTime startUtc, double frameTime, Func<IGame> game)
    {
        var options = new DesktopOptions
        {
            DataFolder = dataFolder, Developer = false, FixedFrameTime = frameTime, Seed = seed,
            WindowInput = false, WindowSize = WindowSize, VSync = false,
        };
        m_Host = DesktopHost.TryOpen(options, () => new StartedAt(startUtc, game()), out var refusal) ?? throw new InvalidOperationException(refusal);
        FrameTime = frameTime;
    }

    public World World => m_Host.World;
    public InputState Input => m_Host.Input;
    public HostDisplay Display => m_Host.Display;
    public EngineLog Log => m_Host.Log;
    public DateTime UtcNow => m_Host.SteppedClock!.UtcNow;
    public double FrameTime { get; }
    public bool Draws => true;

    // A frame is drawn once a second of play at most, when the bot looks: the software renderer takes longer over a
    // frame than the frame lasts, and an hour of play drawn in full would take hours. Every frame's work still runs,
    // and everything shown is drawn, so the pictures and their copies on the device are all there.
    const double DrawEverySeconds = 1;
    double m_SinceDrawn = double.PositiveInfinity;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            m_SinceDrawn += FrameTime;
            var draw = i == frames - 1 && m_SinceDrawn >= DrawEverySeconds;
            if (draw) m_SinceDrawn = 0;
            if (!m_Host.RunFrame(draw)) throw new InvalidOperationException("the window closed during the run");
        }
    }

    public void Away(double seconds) => m_Host.Away(seconds);
    public void Quit() => m_Host.Close();
}

/// <summary>A game whose stepped clock is set to a given moment before it boots.</summary>
sealed class StartedAt(DateTime at, IGame game) : IGame
{
    public void Boot(World world, HostContext host)
    {
        if (host.Clock is SteppedClock clock) clock.SetWallClock(at);
        game.Boot(world, host);
    }

    public void Prepare() => game.Prepare();
    public void OnPause(bool paused) => game.OnPause(paused);
    public void OnQuit() => game.OnQuit();
}
