using Bluelight.Game.Player;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Tests.GameShell;

/// <summary>The whole game on the headless host, on a fresh data folder: taps go through the real pointer path.</summary>
sealed class ShellHost : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly List<LogEntry> Lines = new();

    public ShellHost(string? dataFolder = null)
    {
        Host = new HeadlessHost(() => new BluelightGame(), seed: 3, dataFolder: dataFolder);
        Host.Log.AddListener(Lines.Add);
    }

    /// <summary>Boots a game whose data folder already holds these save records and enters play, as a player who
    /// has taken today's sign-in: its pop, which opens by itself from level 2, would stand between a test's taps and
    /// what it plays. Only this game's launch loses the pop: the next game opens it as usual.</summary>
    public static ShellHost InPlayWith(params (string key, string json)[] records)
    {
        var folder = Directory.CreateTempSubdirectory("bluelight-play-").FullName;
        var saves = Path.Combine(folder, "kestrel", "OskaData");
        Directory.CreateDirectory(saves);
        foreach (var (key, json) in records) File.WriteAllText(Path.Combine(saves, key), json);
        // Officers given here are the whole squad: the story counts as watched, so it gives nobody on top.
        if (records.Any(r => r.key == "PoliceUserData") && records.All(r => r.key != "TempUserData"))
        {
            var seen = new Bluelight.Game.Player.TempUserData();
            seen.TempDataL["IsShowEntryAnim"] = true.ToString();
            File.WriteAllText(Path.Combine(saves, "TempUserData"), Bluelight.Game.Core.JsonUtil.ToJson(seen));
        }
        var game = new ShellHost(folder);
        Bluelight.Game.Economy.OnlineObserver.OpenSignInPop = () => { };
        game.EnterPlay();
        return game;
    }

    /// <summary>Steps through the login and taps Start as soon as it takes the tap, until the game is in play.</summary>
    public void EnterPlay()
    {
        StepUntilIn<Procedure_Login>();
        StepUntil(() => Bluelight.Game.UI.WindowMgr.Instance.FindActive<Bluelight.Game.UI.Window_Start>() is { CanTouchStart: true }, what: "the start button");
        Bluelight.Game.UI.WindowMgr.Instance.FindActive<Bluelight.Game.UI.Window_Start>()!.Btn_StartGame();
        StepUntilIn<Procedure_InGame>();
    }

    public World World => Host.World;

    // A relaunch makes a new world with a new store, so this is asked again before each frame.
    void SettleReads()
    {
        if (World.GetService<AssetStore>() is { SettleReads: false } assets) assets.SettleReads = true;
    }
    public ProcedureBase? Procedure => GameProcedureMgr.HasInstance ? GameProcedureMgr.Instance.curProcedure : null;
    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>Steps frames until the condition holds; fails after <paramref name="maxFrames"/> frames, or after
    /// fifteen minutes as a guard against a hang.</summary>
    /// <remarks>Each load ends on the frame after it was asked for, however busy the machine (tests run side by
    /// side), so the frames a test counts are the game's own and not the disk's or the thread pool's.</remarks>
    // The frame count is the real limit; the clock only ends a run that stopped making frames. On a machine loaded with
    // other work 60000 frames have taken over four minutes, so a tighter guard failed tests that were on their way.
    const int HangMinutes = 15;

    public void StepUntil(Func<bool> condition, int maxFrames = 60000, string what = "condition")
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var frames = 0;
        for (; frames < maxFrames && watch.Elapsed.TotalMinutes < HangMinutes; frames++)
        {
            if (condition()) return;
            SettleReads();
            Host.Step();
        }
        // Which bound ended the wait tells a game stuck in its own time (all the frames ran) from a machine too busy
        // to run them (the clock ran out first).
        Assert.Fail($"Gave up waiting for {what} after {frames} of {maxFrames} frames in {watch.Elapsed.TotalSeconds:0} s; " +
            $"now in {Procedure?.GetType().Name}. Log: {string.Join(" | ", Lines.TakeLast(12).Select(l => l.Message))}");
    }

    /// <summary>Steps until the game is in that procedure. On the way into play a new player's opening story is
    /// skipped at its first chance, as a player who has seen it would; <paramref name="watchStory"/> leaves it be.</summary>
    public void StepUntilIn<T>(int maxFrames = 60000, bool watchStory = false) where T : ProcedureBase => StepUntil(() =>
    {
        if (!watchStory && Procedure is Procedure_EntryAnim) SkipStory();
        return Procedure is T;
    }, maxFrames, typeof(T).Name);

    void SkipStory()
    {
        if (Bluelight.Game.UI.StackPopMgr.Instance.FindActive<Bluelight.Game.UI.Story.StackPop_Skip>()?.m_UIBtn_Skip is { } skip && skip.Node.ActiveInHierarchy)
            Tap(skip.Node);
    }

    /// <summary>Taps the centre of the node on screen, as a player would.</summary>
    public void Tap(Node node)
    {
        var query = World.GetService<IScreenQuery>() ?? new Bluelight.Engine.UI.UIScreenQuery(World);
        Assert.True(query.TryGetScreenRect(node, out var rect), $"{node.Name} is not on screen");
        var centre = new Vector2(rect.X + rect.W / 2, rect.Y + rect.H / 2);
        Assert.True(query.HitTest(centre)?.IsDescendantOf(node) ?? false, $"{node.Name} is covered");
        Host.Tap(Host.Display.ScreenToCanvas(centre));
    }

    /// <summary>Taps the node as <see cref="Tap"/> does when a tap there would reach it now; false when it is off
    /// screen or covered (a lesson not yet pointing at it, a screen still sliding in).</summary>
    public bool TryTap(Node node)
    {
        var query = World.GetService<IScreenQuery>() ?? new Bluelight.Engine.UI.UIScreenQuery(World);
        if (!query.TryGetScreenRect(node, out var rect)) return false;
        var centre = new Vector2(rect.X + rect.W / 2, rect.Y + rect.H / 2);
        if (!(query.HitTest(centre)?.IsDescendantOf(node) ?? false)) return false;
        Host.Tap(Host.Display.ScreenToCanvas(centre));
        return true;
    }

    public void Dispose()
    {
        // Quitting ends the launch (its writer and database close); the next test starts a launch of its own.
        Host.Session.Quit();
        GameWorld.Current = null;
        try { Directory.Delete(Host.DataFolder, true); } catch (IOException) { }
    }
}
