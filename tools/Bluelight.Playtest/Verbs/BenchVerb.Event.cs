/*
 * Plays the game from its title into the event city and back out twenty times, reporting entry
 * time, entry frames and resident memory. Event owns a temporary data folder and hands it to
 * EventVisitsIn, which drives one game through every visit. Each stage waits by StepUntil for a
 * state of the game, and a wait that runs out reports a problem and ends the run, since later
 * stages build on it. The first entry is timed by itself; memory read after visit one is then the
 * base for the growth measured after the last.
 */
using System.Diagnostics;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Playtest.Driving;
using Bluelight.Playtest.Scripts;

namespace Bluelight.Playtest.Verbs;

// The event city: entering it from the main city once the game is in play, timed against the game's own start, and
// twenty visits in and out, after which the process holds no more than a tenth more than after the first.
static partial class BenchVerb
{
    /// <summary>
    /// The wait limit is 60 * 60 = 3600 frames, a minute of play at sixty frames a second.
    /// </summary>
    const int EventVisits = 20, EventSettleFrames = 60, EventWaitFrames = 60 * 60;
    const double EventGrowthLimit = 0.10;
    /// <summary>
    /// While this is null the entry is still timed and reported, but not held against the game's
    /// start.
    /// </summary>
    static double? s_startMs;

    static void Event(Report report)
    {
        var data = Directory.CreateTempSubdirectory("bluelight-bench-").FullName;
        // The driver is disposed as this call returns, so the game has been shut before its data
        // folder is deleted.
        try { EventVisitsIn(data, report); }
        finally
        {
            LetGoOfLaunch();
            TryDelete(data);
        }
    }

    /// <summary>
    /// Kept out of line so that the driver and the machine live in a stack frame that is gone when
    /// the caller's finally runs.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void EventVisitsIn(string data, Report report)
    {
        using var driver = GameDriver.Open(data, seed: 1, windowSize: null, SceneCatalog.Find("event")!);
        const string startButton = "GameMgr/UIRoot/CanvasRoot/FrontWindowContent/Window_Start/Start";
        if (!StepUntil(driver, () => driver.World.Find(startButton) is { ActiveInHierarchy: true }) || !StepUntilTapped(driver, startButton))
        {
            report.Problem("bench", "event: the title's start button could not be tapped");
            return;
        }
        // Missing user data makes the comparison false, so the wait goes on until an occurrence is
        // running.
        if (!StepUntil(driver, () => GameProcedureMgr.HasInstance && GameProcedureMgr.Instance.curProcedure is Procedure_InGame
                && GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData()?.GetCurStatus() == EActivityStatus.InProgress))
        {
            report.Problem("bench", "the event scene did not reach play with an occurrence running");
            return;
        }
        driver.Step(EventSettleFrames);
        var machine = DeDrugProcedureMgr.Instance;
        var watch = Stopwatch.StartNew();
        var frames = driver.Frames;
        machine.Enter();
        if (!StepUntil(driver, () => machine.IsInGame)) { report.Problem("bench", "the event city did not open"); return; }
        var entryMs = watch.Elapsed.TotalMilliseconds;
        report.Figure("event-entry-ms", Ms(entryMs));
        report.Figure("event-entry-frames", driver.Frames - frames);
        if (s_startMs is { } start && entryMs > start)
            report.Problem("bench", $"entering the event city takes {entryMs:0} ms, longer than the game's start ({start:0} ms)");
        // Visit one was entered above under the watch, so the loop enters only from the second
        // visit on.
        long first = 0;
        for (var visit = 1; visit <= EventVisits; visit++)
        {
            if (visit > 1)
            {
                machine.Enter();
                if (!StepUntil(driver, () => machine.IsInGame)) { report.Problem("bench", $"visit {visit} did not open the event city ({Where(machine)})"); return; }
            }
            driver.Step(EventSettleFrames);
            machine.Leave();
            if (!StepUntil(driver, () => machine.IsExiting && !Bluelight.Game.UI.UITransitions.IsPlay)) { report.Problem("bench", $"visit {visit} did not end ({Where(machine)})"); return; }
            driver.Step(EventSettleFrames);
            // Measured as the player's machine sees it, with no collection asked for.
            if (visit == 1) first = WindowRun.ResidentMb();
        }
        var last = WindowRun.ResidentMb();
        // From 200 MB to 230 MB is 0.15, reported as 15 and over the limit; a first reading of
        // zero counts as no growth.
        var growth = first > 0 ? (double)(last - first) / first : 0;
        report.Figure("event-visit-first-memory-mb", first);
        report.Figure("event-visit-last-memory-mb", last);
        report.Figure("event-visit-growth-pct", Math.Round(growth * 100, 1));
        if (growth > EventGrowthLimit)
            report.Problem("bench", $"{EventVisits} visits of the event city leave {growth:P0} more resident memory than the first (at most {EventGrowthLimit:P0})");
        foreach (var error in driver.TakeErrors()) report.Problem("bench", "event: " + error);
    }

    static string Where(DeDrugProcedureMgr machine) =>
        $"procedure {machine.curProcedure?.GetType().Name ?? "none"}, cover {(Bluelight.Game.UI.UITransitions.IsPlay ? "on" : "off")}, view {ViewBase.CurFocusView?.m_EGameView}";

    // The start button takes taps once its title has faded in.
    static bool StepUntilTapped(GameDriver driver, string path)
    {
        // A tap counts only once the button has gone; otherwise it is tried again, up to 20 times,
        // 30 frames apart.
        for (var i = 0; i < 20; i++)
        {
            driver.Step(30);
            if (TapNode(driver, path) && StepUntil(driver, () => driver.World.Find(path) is not { ActiveInHierarchy: true }, 120)) return true;
        }
        return false;
    }

    /// <summary>
    /// The condition is asked before each step, so one that already holds costs no frame, and once
    /// more at the end, so it must be free of side effects.
    /// </summary>
    static bool StepUntil(GameDriver driver, Func<bool> done, int limit = EventWaitFrames)
    {
        for (var i = 0; i < limit && !done(); i++) driver.Step();
        return done();
    }
}
