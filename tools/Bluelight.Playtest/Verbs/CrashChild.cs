using System.Diagnostics;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Story;

namespace Bluelight.Playtest.Verbs;

/// <summary>
/// The game on the headless host at the pace of real time, so that its writer saves as often as it would in play.
/// Past the title it prints "boot MONEY" once the records are loaded, "play" once it is in the main city, then "money MONEY" ten
/// times a second, "error ..." for each error the game logs, "warn ..." for each warning, "note ..." for each line
/// of the save writer's that is no warning (a record that reached both of its copies again), and "tip save-failed"
/// when the tip that progress could not be saved opens, which it then closes as a player would.
/// </summary>
sealed class CrashChild
{
    /// <param name="clock">The device clock's start, as Unix seconds; the true time when null.</param>
    public static int Run(string data, long? clock)
    {
        EndWithParent();
        var start = clock is { } c ? DateTimeOffset.FromUnixTimeSeconds(c).UtcDateTime : TimeProvider.System.GetUtcNow().UtcDateTime;
        var host = new HeadlessHost(() => new BluelightGame(), seed: Environment.ProcessId, dataFolder: data, startUtc: start, developer: false);
        host.Log.AddListener(e =>
        {
            if (e.Level == LogLevel.Error) Say("error " + e.Message.ReplaceLineEndings(" "));
            else if (e.Level == LogLevel.Warning) Say("warn " + e.Message.ReplaceLineEndings(" "));
            else if (e.Message.StartsWith("Save record ", StringComparison.Ordinal)) Say("note " + e.Message.ReplaceLineEndings(" "));
        });
        var watch = Stopwatch.StartNew();
        long frames = 0;
        void Frame()
        {
            host.Step();
            frames++;
            CloseSaveFailedTip();
            var ahead = frames * host.FrameTime - watch.Elapsed.TotalSeconds;
            if (ahead > 0) Task.Delay(TimeSpan.FromSeconds(ahead)).GetAwaiter().GetResult();
        }

        while (WindowMgr.Instance.FindActive<Window_Start>() is not { CanTouchStart: true }) Frame();
        WindowMgr.Instance.FindActive<Window_Start>()!.Btn_StartGame();
        while (!GameDataMgr.Instance.IsInitUserData) Frame();
        Say("boot " + Money());
        while (GameProcedureMgr.Instance.curProcedure is not Procedure_InGame)
        {
            // A new game opens on its story; the player here skips it, as any may.
            StackPopMgr.Instance.FindActive<StackPop_Skip>()?.OnUIBtn_SkipClick();
            Frame();
        }
        Say("play");
        while (true)
        {
            for (var i = 0; i < 6; i++) Frame();
            Say("money " + Money());
        }
    }

    static void CloseSaveFailedTip()
    {
        if (!PopMgr.Instance.isInit || PopMgr.Instance.FindActive<Pop_CommonTip>() is not { titleTxt: SaveFailedTitle } tip) return;
        Say("tip save-failed");
        tip.OnUIBtn_AgreeClick();
    }

    const string SaveFailedTitle = "Shared_1025_Title";

    // The parent holds this process's input open. Should the parent die (a fault, an interrupt), the input closes and
    // this game ends too, rather than playing on unwatched in its data folder.
    static void EndWithParent() => new Thread(() =>
    {
        try { while (Console.In.Read() >= 0) { } }
        catch (IOException) { }
        Environment.Exit(0);
    }) { IsBackground = true, Name = "crash parent watch" }.Start();

    static string Money()
    {
        var amount = new BigNumber(Bag.Money.Count);
        return (amount.x * Math.Pow(10, amount.y)).ToString("R", CultureInfo.InvariantCulture);
    }

    static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    // The parent's side: the process, what it said, and the money it showed.
    readonly Process _process;
    readonly Stopwatch _clock = Stopwatch.StartNew();
    readonly List<string> _lines = new();
    readonly TaskCompletionSource<double> _boot = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource _play = new(TaskCreationOptions.RunContinuationsAsynchronously);
    public readonly MoneyTrail Trail = new();
    public readonly List<string> Problems = new();
    public readonly List<string> Warnings = new();
    public readonly List<string> Notes = new();
    int _saveFailedTips;

    /// <summary>How many times the tip that progress could not be saved was shown.</summary>
    public int SaveFailedTips => Volatile.Read(ref _saveFailedTips);

    CrashChild(Process process)
    {
        _process = process;
        process.OutputDataReceived += (_, e) => { if (e.Data is { } line) Heard(line); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } line) lock (_lines) _lines.Add(line); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.Exited += (_, _) => { _boot.TrySetResult(double.NaN); _play.TrySetResult(); };
    }

    public static CrashChild Start(string data, long? clock = null)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(CrashChild).Assembly.Location, "crash-child", data, .. clock is { } c ? new[] { "--clock", c.ToString(CultureInfo.InvariantCulture) } : []])
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        var process = new Process { StartInfo = start, EnableRaisingEvents = true };
        process.Start();
        return new CrashChild(process);
    }

    void Heard(string line)
    {
        lock (_lines) _lines.Add(line);
        var space = line.IndexOf(' ');
        var word = space < 0 ? line : line[..space];
        var rest = space < 0 ? "" : line[(space + 1)..];
        switch (word)
        {
            case "boot": _boot.TrySetResult(double.Parse(rest, CultureInfo.InvariantCulture)); break;
            case "play": _play.TrySetResult(); break;
            case "money": Trail.Add(_clock.Elapsed.TotalSeconds, double.Parse(rest, CultureInfo.InvariantCulture)); break;
            case "error": lock (Problems) Problems.Add("the game logged an error: " + rest); break;
            case "warn": lock (Warnings) Warnings.Add(rest); break;
            case "note": lock (Notes) Notes.Add(rest); break;
            case "tip" when rest == "save-failed": Interlocked.Increment(ref _saveFailedTips); break;
        }
    }

    /// <summary>The money the start read back, or null when it did not get that far.</summary>
    public double? WaitForBoot(TimeSpan limit) =>
        _boot.Task.Wait(limit) && _boot.Task.GetAwaiter().GetResult() is var money && !double.IsNaN(money) ? money : null;

    /// <summary>Waits until a warning or note that starts with <paramref name="prefix"/> was said; false at the limit or the exit.</summary>
    public bool WaitForLine(string prefix, TimeSpan limit) => WaitUntil(() => Said(Warnings, prefix) || Said(Notes, prefix), limit);

    /// <summary>Waits until the tip that progress could not be saved was shown; false at the limit or the exit.</summary>
    public bool WaitForSaveFailedTip(TimeSpan limit) => WaitUntil(() => SaveFailedTips > 0, limit);

    static bool Said(List<string> lines, string prefix)
    {
        lock (lines) return lines.Any(l => l.StartsWith(prefix, StringComparison.Ordinal));
    }

    // The lines come in on the reader's thread: they are looked at every 50 ms.
    bool WaitUntil(Func<bool> done, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < limit && !_process.HasExited) Task.Delay(50).GetAwaiter().GetResult();
        return done();
    }

    public bool WaitForPlay(TimeSpan limit) => _play.Task.Wait(limit) && !_process.HasExited;

    public void KillAfter(TimeSpan wait)
    {
        Task.Delay(wait).GetAwaiter().GetResult();
        try { _process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        _process.WaitForExit();
        _process.Dispose();
    }

    public string LastLines()
    {
        lock (_lines) return string.Join(" | ", _lines.TakeLast(6));
    }
}
