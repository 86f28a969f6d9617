using System.Numerics;
using Bluelight.Desktop.Rendering;
using Bluelight.Engine;
using Raylib_cs;

namespace Bluelight.Desktop;

/// <summary>The game in a window: the letterboxed canvas, input, sound, pause on minimise and sleep, quit that saves.</summary>
public sealed partial class DesktopHost : IDisposable
{
    public const string Title = "Bluelight";
    /// <summary>The log in the data folder; the previous run's is kept beside it as ".old".</summary>
    public const string LogFileName = "bluelight.log";

    readonly DesktopOptions _options;
    readonly Func<IGame> _makeGame;
    readonly DataFolderLock _lock;
    readonly IHostClock _clock;
    readonly GlBackend _backend;
    readonly RaylibAudioOutput _audio;
    readonly int _seed;
    readonly FileLog _fileLog;
    bool _closed;

    DesktopHost(DesktopOptions options, Func<IGame> makeGame, DataFolderLock folderLock)
    {
        _options = options;
        _makeGame = makeGame;
        _lock = folderLock;
        _clock = options.FixedFrameTime is null ? new DesktopClock() : new SteppedClock(HeadlessHost.DefaultStart);
        _seed = options.Seed ?? (int)(_clock.UtcNow.Ticks & 0x7FFFFFFF);
        _fileLog = new FileLog(Path.Combine(options.DataFolder, LogFileName), Log, _clock, includeInfo: options.Developer);
        if (options.Echo is { } echo) Log.AddListener(e => { if (options.Developer || e.Level != LogLevel.Info) echo.WriteLine($"{e.Level}: {e.Message}"); });
        // The window takes a good while to open, mostly waiting on the display and the GL driver: the game's own
        // preparation runs beside it. Should it fail there, the boot does the same work and reports it.
        var game = makeGame();
        var preparing = Task.Run(game.Prepare);
        OpenWindow();
        _backend = new GlBackend(Display, Log);
        _audio = new RaylibAudioOutput(Log);
        ListenForSignals();
        UpdateCanvas();
        Session = Launch(game);
        _ = preparing.ContinueWith(static t => _ = t.Exception, TaskContinuationOptions.OnlyOnFaulted);
    }

    /// <summary>Opens the window on the options' data folder; null, with the reason in <paramref name="refusal"/>,
    /// when another copy runs on that folder. Nothing in the folder is touched then.</summary>
    public static DesktopHost? TryOpen(DesktopOptions options, Func<IGame> makeGame, out string? refusal)
    {
        refusal = null;
        var folderLock = DataFolderLock.TryAcquire(options.DataFolder);
        if (folderLock is null)
        {
            refusal = $"Bluelight is already running on the data folder {options.DataFolder}.";
            return null;
        }
        try { return new DesktopHost(options, makeGame, folderLock); }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    public GameSession Session { get; private set; }
    public World World => Session.World;
    public InputState Input { get; } = new();
    public HostDisplay Display { get; } = new();
    public EngineLog Log { get; } = new();
    public string DataFolder => _options.DataFolder;
    /// <summary>The stepped clock when running at a fixed frame time, else null.</summary>
    public SteppedClock? SteppedClock => _clock as SteppedClock;
    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls => _backend.LastDrawCalls;
    /// <summary>Where the canvas lies in the window's framebuffer, in pixels.</summary>
    public RectI CanvasRect { get; private set; }

    GameSession Launch(IGame? game = null)
    {
        var host = new HostContext
        {
            Platform = "desktop", Clock = _clock, Seed = _seed, DataFolder = DataFolder, IsDeveloper = _options.Developer,
            Render = _backend, Input = Input, Audio = _audio, Display = Display, Log = Log,
            RequestQuit = why => RequestClose($"the game asked to quit: {why}"),
        };
        var session = new GameSession(game ?? _makeGame(), host);
        // On the stepped clock frames outrun the disk: loads end on a fixed frame instead, so a script replays.
        if (SteppedClock is not null && session.World.GetService<AssetStore>() is { } assets) assets.SettleReads = true;
        return session;
    }

    /// <summary>Runs frames until the window is closed, the game quits or a signal arrives; then writes and exits.</summary>
    public int Run()
    {
        while (RunFrame()) { }
        Close();
        return 0;
    }

    /// <summary>One turn of the loop: a drawn frame, or a short wait while minimised. False once the host should close.</summary>
    /// <param name="draw">False runs the frame's work without drawing it (for tools stepping through frames nobody
    /// looks at); the window's events are still taken.</param>
    public bool RunFrame(bool draw = true)
    {
        if (_closed) return false;
        if (WhyEnd() is { } why) { NoteEnd(why); return false; }
        if (_clock is DesktopClock dc && dc.TakeSleep() && !World.IsPaused)
        {
            // We only learn of sleep on waking: the game still gets its away-and-back (minimised, it is away already).
            Session.SetPaused(true);
            Session.SetPaused(false);
        }
        if (IsMinimised)
        {
            Session.SetPaused(true);
            WaitWhileMinimised();
            return true;
        }
        Session.SetPaused(false);
        if (draw) DrawFrame(); else UndrawnFrame();
        if (!_closeRequested) return true;
        NoteEnd(WhyEnd()!);
        return false;
    }

    /// <summary>Leaves the game in the background for <paramref name="seconds"/> on the stepped clock, then comes back.
    /// While the window is minimised the game is away already: the time passes and it stays away until restored.</summary>
    public void Away(double seconds)
    {
        var clock = SteppedClock ?? throw new InvalidOperationException("being away needs the stepped clock");
        Session.SetPaused(true);
        clock.Advance(seconds);
        if (!IsMinimised) Session.SetPaused(false);
    }

    /// <summary>Quits the game as a close would (everything is written) and starts it again in the same window and folder.</summary>
    public void Relaunch() => Relaunch(null);

    /// <summary>Quits the running launch, runs <paramref name="whileStopped"/> on its data folder (as a player
    /// might change it between two starts, when nothing of the game holds its files), and starts the next launch.</summary>
    public void Relaunch(Action<string>? whileStopped)
    {
        Session.Quit();
        whileStopped?.Invoke(_options.DataFolder);
        // Nothing of the old launch is drawn again; its art pages and meshes are not destroyed one by one, so their
        // device copies would otherwise stay until the window closes.
        _backend.FreeCopies();
        Input.SetPointerButton(false);
        Input.EndFrame();
        Session = Launch();
    }

    /// <summary>Runs the quit hooks (every change is written), then closes the window, the device and the lock. Once.</summary>
    public void Close()
    {
        if (_closed) return;
        NoteEnd("the host closed it");
        _closed = true;
        Session.Quit();
        _audio.Dispose();
        _backend.Dispose();
        Raylib.CloseWindow();
        X11Display.StopSaying(NoteEnd);
        _signals.ForEach(s => s.Dispose());
        _quickClicks?.Dispose();
        _fileLog.Dispose();
        _lock.Dispose();
    }

    public void Dispose() => Close();
}
