using System.Numerics;

namespace Bluelight.Engine;

/// <summary>The game without a window: a stepped clock, a seeded random source, no drawing, input written by code.</summary>
/// <remarks>Frames run as fast as the machine allows; each one moves the clock by <see cref="FrameTime"/>.</remarks>
public sealed class HeadlessHost
{
    public static readonly DateTime DefaultStart = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly Func<IGame> _makeGame;
    readonly int _seed;
    readonly bool _developer;
    readonly bool _draws;

    /// <param name="makeGame">Called at start and at each <see cref="Relaunch"/>.</param>
    /// <param name="dataFolder">Kept between relaunches; a fresh temporary folder when null.</param>
    /// <param name="draws">Build each frame's draw list and hand it to <see cref="Render"/>, as a window would; off,
    /// nothing is drawn and only what the cameras see is worked out (visibility hooks still fire).</param>
    public HeadlessHost(Func<IGame> makeGame, int seed = 1, string? dataFolder = null, DateTime? startUtc = null, bool developer = true,
        bool draws = false)
    {
        _makeGame = makeGame;
        _draws = draws;
        _seed = seed;
        _developer = developer;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("bluelight-").FullName;
        Directory.CreateDirectory(DataFolder);
        Clock = new SteppedClock(startUtc ?? DefaultStart);
        Session = Launch();
    }

    public SteppedClock Clock { get; }
    public string DataFolder { get; }
    /// <summary>The input of a touch screen: between taps no finger rests on it, so nothing is hovered.</summary>
    public InputState Input { get; } = new() { Hovers = false };
    public NullRenderBackend Render { get; } = new(HostDisplay.CanvasSize);
    public SilentAudioOutput Audio { get; } = new();
    public HostDisplay Display { get; } = new();
    public EngineLog Log { get; } = new();
    public GameSession Session { get; private set; }
    public World World => Session.World;
    /// <summary>Seconds each frame moves the clock.</summary>
    public double FrameTime { get; set; } = 1.0 / 60;
    public bool QuitRequested { get; private set; }

    GameSession Launch()
    {
        QuitRequested = false;
        var host = new HostContext
        {
            Platform = "headless", Clock = Clock, Seed = _seed, DataFolder = DataFolder, IsDeveloper = _developer,
            Render = Render, Draws = _draws, Input = Input, Audio = Audio, Display = Display, Log = Log,
            RequestQuit = _ => QuitRequested = true,
        };
        return new GameSession(_makeGame(), host);
    }

    /// <summary>Runs <paramref name="frames"/> frames, each after moving the clock one frame on.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameTime);
            Session.Frame();
        }
    }

    /// <summary>Leaves the game in the background for <paramref name="seconds"/> of real time, then comes back.</summary>
    public void Away(double seconds)
    {
        Session.SetPaused(true);
        Clock.Advance(seconds);
        Session.SetPaused(false);
    }

    /// <summary>Quits the running game (writing everything) and starts it again on the same data folder and clock.</summary>
    public void Relaunch()
    {
        Session.Quit();
        Session = Launch();
    }

    /// <summary>Presses and releases the pointer at a canvas point (top-left origin), one frame each.</summary>
    public void Tap(Vector2 canvas)
    {
        Input.MovePointer(Display.CanvasToScreen(canvas));
        Input.SetPointerButton(true);
        Step();
        Input.SetPointerButton(false);
        Step();
    }

    public void Quit() => Session.Quit();
}
