using System.Numerics;
using Bluelight.Desktop;
using Bluelight.Engine;

namespace Bluelight.Playtest.Campaign;

/// <summary>
/// What the bot plays on: the game without a window, or the same game in the real window. Both run on a stepped
/// clock at the same frame time, seed and start, so one seed plays the same run in either and any moment of a
/// headless run can be watched.
/// </summary>
interface IPlayHost
{
    World World { get; }
    InputState Input { get; }
    HostDisplay Display { get; }
    EngineLog Log { get; }
    SteppedClock Clock { get; }
    double FrameTime { get; }
    /// <summary>Whether frames are drawn: a host that draws nothing can skip building the draw list.</summary>
    bool Draws { get; }
    /// <summary>True once the window was closed: nothing more can be played.</summary>
    bool Closed { get; }
    void Step(int frames = 1);
    /// <summary>Presses and releases the pointer at a canvas point (top-left origin), one frame each.</summary>
    void Tap(Vector2 canvas);
    /// <summary>Leaves the game in the background for <paramref name="seconds"/>, then comes back.</summary>
    void Away(double seconds);
    void Quit();
}

/// <summary>The game without a window, as fast as the machine allows.</summary>
sealed class HeadlessPlayHost(HeadlessHost host) : IPlayHost
{
    public World World => host.World;
    public InputState Input => host.Input;
    public HostDisplay Display => host.Display;
    public EngineLog Log => host.Log;
    public SteppedClock Clock => host.Clock;
    public double FrameTime => host.FrameTime;
    public bool Draws => false;
    public bool Closed => false;
    public void Step(int frames = 1) => host.Step(frames);
    public void Tap(Vector2 canvas) => host.Tap(canvas);
    public void Away(double seconds) => host.Away(seconds);
    public void Quit() => host.Quit();
}

/// <summary>
/// The game in its real window, at the headless host's frame time and canvas size. The bot's input goes in through
/// the same input state; the window's own mouse is not read, so a watcher's pointer cannot change the run.
/// </summary>
sealed class WindowPlayHost : IPlayHost
{
    readonly DesktopHost m_Host;

    WindowPlayHost(DesktopHost host, double frameTime)
    {
        m_Host = host;
        FrameTime = frameTime;
    }

    /// <summary>Opens the window on <paramref name="dataFolder"/> with the game's clock set to <paramref name="startUtc"/>.</summary>
    public static WindowPlayHost Open(Func<IGame> game, int seed, string dataFolder, DateTime startUtc, double frameTime)
    {
        var options = new DesktopOptions
        {
            DataFolder = dataFolder, Developer = false, FixedFrameTime = frameTime, Seed = seed,
            WindowInput = false, WindowSize = ((int)HostDisplay.CanvasSize.X, (int)HostDisplay.CanvasSize.Y), VSync = false,
        };
        var host = DesktopHost.TryOpen(options, () => new GameAtTime(startUtc, game()), out var refusal)
            ?? throw new InvalidOperationException(refusal);
        return new WindowPlayHost(host, frameTime);
    }

    public World World => m_Host.World;
    public InputState Input => m_Host.Input;
    public HostDisplay Display => m_Host.Display;
    public EngineLog Log => m_Host.Log;
    public SteppedClock Clock => m_Host.SteppedClock!;
    public double FrameTime { get; }
    public bool Draws => true;
    public bool Closed { get; private set; }

    /// <summary>The last frame of each step is drawn: the one the bot looks at, and each frame of a tap. Drawing the
    /// frames between in software took a tenth of a second each, so ten minutes of play took over half an hour; an
    /// undrawn frame plays exactly as a drawn one, so the run is the same.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Closed; i++)
            if (!m_Host.RunFrame(draw: i == frames - 1)) Closed = true;
    }

    public void Tap(Vector2 canvas)
    {
        Input.MovePointer(Display.CanvasToScreen(canvas));
        Input.SetPointerButton(true);
        Step();
        Input.SetPointerButton(false);
        Step();
    }

    public void Away(double seconds) => m_Host.Away(seconds);

    /// <summary>Writes everything and closes the window.</summary>
    public void Quit() => m_Host.Close();

    /// <summary>Saves the canvas as the next frame draws it.</summary>
    public void Screenshot(string path) => m_Host.RequestScreenshot(path);
}

/// <summary>A game whose stepped clock is set to a given moment as it boots: the window's clock starts on a fixed
/// day, and a run or a resumed game needs its own.</summary>
sealed class GameAtTime(DateTime at, IGame game) : IGame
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
