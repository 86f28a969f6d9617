/*
 * Builds the command that lets a bot play the game and then judges the run. The action settles
 * which data folder to use, looks up an optional starting scene, sets up one CampaignRun from the
 * options and plays it to its end; the figures, printed lines and limit checks that follow read
 * what that run gathered. A figure states a measurement, while a problem marks a limit that was
 * passed, and both go to the same Report, whose Finish gives the exit code. An exception during
 * play or reporting becomes a problem too, so the command still ends through Finish.
 */
using System.CommandLine;
using Bluelight.Playtest.Campaign;

namespace Bluelight.Playtest.Verbs;

/// <summary><c>campaign</c>: a bot plays a new game by taps alone, three visits a day, and says how far it got.</summary>
static class CampaignVerb
{
    // A player may wait now and then; more than this within two hours is a game with nothing to do.
    const int MaxStuckMinutes = 2;
    // Money that nothing open can take piles up: an idle game always has its next purchase waiting.
    const int MaxIdleMoneyMinutes = 0;
    // Money earned in play that stays in hand for long is money the content gave no use for at that moment.
    const int MaxHoardMinutes = 0;
    // Seconds of play for each second of the stepping thread's processor time, at least.
    const int MinProcessorSpeed = 100;

    // Resident memory that a player's system monitor may show at any moment of play.
    const long MostResidentMb = 350;

    /// <summary>
    /// Called only when the run sampled memory. It makes two separate checks, the highest sample
    /// against a fixed limit in MB and the growth between the first and last samples against a
    /// share, so one run can be given both problems.
    /// </summary>
    static void ReportMemory(MemoryLog log, Report report)
    {
        // The whole series is printed before either check, so a problem below can be traced to the
        // minute where memory rose.
        Console.WriteLine($"resident memory by minute (MB): {string.Join(", ", log.Samples.Select(s => $"{s.minute}:{s.memory.ResidentMb}"))}");
        report.Figure("memory-most-mb", log.MostResidentMb);
        if (log.MostResidentMb > MostResidentMb) report.Problem("memory", $"the game held {log.MostResidentMb} MB resident (at most {MostResidentMb})");
        // Growth can be null, and then there is nothing to compare: the peak has been reported and
        // checked by now, and the growth figure is left out rather than shown as zero.
        if (log.Growth is not { } growth) return;
        // Growth is a fraction, so 0.084 is reported as 8.4. The check below uses the unrounded
        // fraction, not this figure.
        report.Figure("memory-growth-percent", Math.Round(growth * 100, 1));
        if (growth > MemoryLog.MostGrowth)
            report.Problem("memory", $"the last {MemoryLog.Span} minutes held {growth:P1} more resident memory than the first {MemoryLog.Span} (at most {MemoryLog.MostGrowth:P0})");
    }

    /// <summary>
    /// Declares the options and returns the command without playing anything; the action runs when
    /// the command is invoked and reads each option through the variables it captures here.
    /// </summary>
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random source", DefaultValueFactory = _ => 1 };
        // With no default factory a missing option reads as 0, which the level check after the run
        // takes as no level asked for.
        var untilLevel = new Option<int>("--until-level") { Description = "Stop once the player reaches this level (a problem if it is not reached)" };
        var days = new Option<int>("--days") { Description = "The most days of visits to play", DefaultValueFactory = _ => 14 };
        var minutes = new Option<double>("--minutes") { Description = "Stop after this many minutes of play (default: no limit)" };
        var data = new Option<DirectoryInfo?>("--data") { Description = "Data folder to play in and keep (default: a fresh temporary one)" };
        // On unless told otherwise, so turning the check off takes an explicit "--check-speed
        // false".
        var speed = new Option<bool>("--check-speed") { Description = "Count a headless host slower than 100 times real time, in processor time, as a problem", DefaultValueFactory = _ => true };
        var trace = new Option<bool>("--trace") { Description = "Print what the game and the bot do every five seconds of play" };
        var think = new Option<double>("--think") { Description = "Seconds the bot waits after each tap before the next, as a person reading the screen does (default 0: as fast as it can)" };
        // Given in minutes but handed to the run in seconds: the default of 0.5 becomes 30.
        var stationEvery = new Option<double>("--station-every") { Description = "Minutes between the bot's own visits to the station when nothing on screen leads it there (0: never, as a newcomer who goes only where lessons, hints and missions lead)", DefaultValueFactory = _ => 0.5 };
        var scene = new Option<string?>("--scene") { Description = "Start from this scene of the journeys instead of a new game (for a later part of the game)" };
        var eventShare = new Option<double>("--event-share") { Description = "The part of each visit spent in the border town while its operation runs (0: never goes in)", DefaultValueFactory = _ => 0.5 };
        var shot = new Option<FileInfo?>("--shot") { Description = "Afterwards, open the game in the window as the bot left it and save a picture of it here" };
        var window = new Option<bool>("--window") { Description = "Play the same run in the real window, to watch it (no speed check)" };
        var shots = new Option<DirectoryInfo?>("--shots") { Description = "With --window, save a picture of the window here at each minute of play" };
        var memory = new Option<bool>("--memory") { Description = $"Sample the process's resident memory each minute of play; a problem when it passes {MostResidentMb} MB or the last {MemoryLog.Span} samples stand more than {MemoryLog.MostGrowth:P0} above the first {MemoryLog.Span}" };
        // An option is recognised on the command line only if it is in this list, so a new one has
        // to be added here as well as declared above.
        var command = new Command("campaign", "A bot plays a new game by taps: the tutorial, then cases, forces, gear and missions") { seed, untilLevel, days, minutes, data, speed, trace, think, stationEvery, scene, eventShare, shot, window, shots, memory };
        command.SetAction(result =>
        {
            var report = new Report(Console.Out);
            // Null means the user named no folder. The same test later decides the clean-up: a
            // folder made here is deleted at the end, one the user gave is kept.
            var keep = result.GetValue(data);
            var folder = keep?.FullName ?? Directory.CreateTempSubdirectory("bluelight-campaign-").FullName;
            var until = result.GetValue(untilLevel);
            // Null here has two meanings, no scene asked for or a name that was not found. The
            // next test tells them apart by looking at the option again, so a mistyped name stops
            // the command instead of starting a new game.
            var game = result.GetValue(scene) is { } named ? Scripts.SceneCatalog.Find(named) : null;
            if (result.GetValue(scene) is { } unknown && game is null)
            {
                report.Problem("--scene", $"there is no scene '{unknown}'");
                // This return comes before the try block, whose finally would otherwise remove the
                // temporary folder, so it has to be removed here.
                if (keep is null) BenchVerb.TryDelete(folder);
                return report.Finish();
            }
            try
            {
                var windowed = result.GetValue(window);
                // Values out of range are brought into range rather than refused: a think time of
                // -1 becomes 0 and an event share of 1.5 becomes 1. A station interval of 0 or
                // less turns into infinity, so that the wait never ends. Pictures by the minute
                // need the window, so their folder stays null without it.
                var run = new CampaignRun(result.GetValue(seed), folder, report, game, windowed) { Trace = result.GetValue(trace), ThinkSeconds = Math.Max(0, result.GetValue(think)),
                    Memory = result.GetValue(memory) ? new MemoryLog() : null,
                    StationEverySeconds = result.GetValue(stationEvery) is > 0 and var every ? every * 60 : double.PositiveInfinity,
                    EventShare = Math.Clamp(result.GetValue(eventShare), 0, 1),
                    ShotFolder = windowed ? result.GetValue(shots)?.FullName : null,
                };
                // At least one day is played, even for "--days 0". Everything below reads the
                // run's results, so it has to come after this call.
                run.Play(until, Math.Max(1, result.GetValue(days)), result.GetValue(minutes));
                report.Figure("level", run.Level);
                report.Figure("guides", run.Guides);
                // These two lists are read from the CampaignRun type, not from this run's object.
                Console.WriteLine($"lessons completed: {string.Join(", ", CampaignRun.GuidesDone)}; never: {string.Join(", ", CampaignRun.GuidesNotDone)}");
                report.Figure("cases", run.Cases);
                report.Figure("taps", run.Taps);
                report.Figure("scrolls", run.Scrolls);
                report.Figure("officer-levels-bought", run.OfficerLevelsBought);
                report.Figure("officer-ranks-bought", run.OfficerRanksBought);
                report.Figure("captains-appointed", run.CaptainsAppointed);
                report.Figure("calls-solved-alone", run.Calls.WonAlone);
                Console.WriteLine(run.Calls.AloneLine());
                report.Figure("tickets-drawn", run.TicketsDrawn);
                report.Figure("shop-buys", run.ShopBuys);
                report.Figure("arrests-lost", run.ArrestsLost.Count);
                if (run.ArrestsLost.Count > 0) Console.WriteLine($"arrests lost (level at minute): {string.Join(", ", run.ArrestsLost.Select(a => $"{a.level} at {a.minute}"))}");
                // Who lost each level's arrest the last time: whether the line-up could have grown for it.
                foreach (var lost in run.ArrestsLost.GroupBy(a => a.level).Select(g => g.Last()))
                    Console.WriteLine($"arrest of level {lost.level} last lost at {lost.minute} by: {lost.lineUp}");
                Console.WriteLine($"rank supplies at the end: {CampaignBot.RankSupplies()}");
                report.Figure("features-met", run.Features.Met.Count());
                Console.WriteLine($"features met: {string.Join(", ", run.Features.Met)}");
                Console.WriteLine($"features never met: {string.Join(", ", run.Features.NeverMet)}");
                // Null when the run has no operation to show. The four figures below then fall
                // back to zero, so they appear in the report either way.
                var operation = run.Operation.Last;
                report.Figure("event-entries", operation?.Entries ?? 0);
                report.Figure("event-coins", operation?.Coins ?? "0");
                report.Figure("event-milestones", operation?.Milestones.Count ?? 0);
                report.Figure("event-town-minutes", Math.Round((operation?.TownSeconds ?? 0) / 60, 1));
                // Operations the bot never entered are passed over.
                foreach (var o in run.Operation.Occurrences.Where(o => o.Entries > 0))
                    Console.WriteLine($"operation {o.ID}: {o.Entries} entries, {o.TownSeconds / 60:0.0} minutes in the town, {o.Coins} coins, milestones (day of the operation, town minute): " +
                        string.Join(", ", o.Milestones.Select(m => $"{m.order} on day {m.day} at {m.townMinute}")));
                report.Figure("play-minutes", Math.Round(run.PlaySeconds / 60, 1));
                report.Figure("days", run.Days);
                // The level is part of the figure's name, so which figures appear depends on how
                // far the run got.
                foreach (var (level, minute) in run.LevelMinutes) report.Figure($"level-{level}-minute", minute);
                Console.WriteLine($"missions: {string.Join(", ", run.MissionMinutes.Select(m => $"{m.id} {m.minute}"))}");
                foreach (var (minute, money, income, purchases) in run.MoneyNotes)
                {
                    report.Figure($"money-minute-{minute}", money);
                    Console.WriteLine($"at minute {minute}: money {money}, income {income} a tick; {purchases}");
                }
                foreach (var (minute, calls) in run.CallNotes) Console.WriteLine($"calls by minute {minute}: {calls}");
                report.Figure("calls-solved", run.Calls.Won);
                report.Figure("calls-lost", run.Calls.Lost);
                report.Figure("calls-expired", run.Calls.Expired);
                foreach (var line in run.Calls.ExpiredSummary()) Console.WriteLine(line);
                // Copied to a list once, since the count and the printed minutes both use it. The
                // total is only a figure: the check further down goes by the worst two-hour
                // window, so many stuck minutes spread thinly over a long run can still pass.
                var stuck = run.StuckMinutes.ToList();
                report.Figure("stuck-minutes", stuck.Count);
                report.Figure("most-stuck-minutes-in-two-hours", run.MostStuckInWindow);
                Console.WriteLine($"minutes with something worth doing, by what came first: {run.WorthByKind}");
                if (stuck.Count > 0) Console.WriteLine($"stuck: minutes {string.Join(", ", stuck)} of play had no call to answer, nothing to claim and nothing affordable within two minutes of income");
                var idleMoney = run.IdleMoneyMinutes;
                report.Figure("idle-money-minutes", idleMoney.Count);
                if (idleMoney.Count > 0) Console.WriteLine($"idle money: in minutes {string.Join(", ", idleMoney)} of play the money in hand was more than everything open to buy");
                // Keyed by the minute of play, with the most minutes of income held in that minute
                // as the value.
                var hoard = run.HoardMinutes;
                report.Figure("most-held-income-minutes", Math.Round(run.MostHeldIncomeMinutes, 1));
                report.Figure("hoard-minutes", hoard.Count);
                if (hoard.Count > 0)
                    Console.WriteLine($"hoard: in minutes {string.Join(", ", hoard.Select(h => $"{h.Key} ({h.Value:0.#})"))} of play the money earned in play and held was more than {CampaignRun.HoardIncomeMinutes} minutes of income (in brackets, the most it reached)");
                foreach (var (minute, level, note) in run.HoardNotes) Console.WriteLine($"hoard at minute {minute}, level {level}: {note}");
                report.Figure("dead-end-taps", run.DeadEndTaps.Count);
                foreach (var dead in run.DeadEndTaps) Console.WriteLine($"dead end: {dead}");
                // The limit itself is allowed: with a limit of 2, two stuck minutes in a window
                // pass and three are a problem. The two money checks below have a limit of 0, so a
                // single minute is enough.
                if (run.MostStuckInWindow > MaxStuckMinutes) report.Problem("campaign", $"{run.MostStuckInWindow} minutes within two hours of play had nothing worth doing (at most {MaxStuckMinutes})");
                if (idleMoney.Count > MaxIdleMoneyMinutes) report.Problem("campaign", $"{idleMoney.Count} minutes of play had more money in hand than everything open to buy (at most {MaxIdleMoneyMinutes})");
                if (hoard.Count > MaxHoardMinutes) report.Problem("campaign", $"{hoard.Count} minutes of play held more than {CampaignRun.HoardIncomeMinutes} minutes of income earned in play (at most {MaxHoardMinutes})");
                if (run.DeadEndTaps.Count > 0) report.Problem("campaign", $"{run.DeadEndTaps.Count} taps on a lesson, a mission's Go or a jump opened nothing");
                report.Figure("headless-speed", Math.Round(run.HeadlessSpeed, 1));
                report.Figure("headless-processor-speed", Math.Round(run.ProcessorSpeed, 1));
                // The city's two first lessons (the third is in the story's fight) belong to the first day.
                if (run.Guides < 2) report.Problem("campaign", $"only {run.Guides} tutorial groups were completed");
                // Skipped when no level was asked for. Reaching exactly the level asked for is
                // enough, and the reason is added only when the run can give one.
                if (until > 0 && run.Level < until)
                    report.Problem("campaign", $"level {until} was not reached in {run.Days} days (level {run.Level})" +
                        (run.LevelStands is { } why ? $": {why}" : ""));
                if (run.Memory is { } log) ReportMemory(log, report);
                // The window draws what the bot looks at, so its speed says nothing of the headless host's.
                // Processor time, not the wall: on a shared machine the wall also counts the moments the stepping
                // thread waited for a processor, and a busy machine made a sound host look slow.
                if (result.GetValue(speed) && !windowed && run.ProcessorSpeed < MinProcessorSpeed)
                    report.Problem("campaign", $"the headless host ran {run.ProcessorSpeed:0.#} times real time in processor time (at least {MinProcessorSpeed})");
                // Has to happen inside the try block, because the picture is made from the data
                // folder that the finally block may delete. It uses the same seed and the run's
                // end time, and a text that comes back is the reason it failed.
                if (result.GetValue(shot) is { } picture)
                {
                    if (CityShot.Take(folder, result.GetValue(seed), run.EndUtc, picture.FullName) is { } failed) report.Problem("--shot", failed);
                    else Console.WriteLine($"screenshot: {picture.FullName}");
                }
            }
            catch (Exception e)
            {
                // Figures already reported before the exception stay in the report; those after it
                // are missing.
                report.Problem("campaign", $"the game failed: {e.GetType().Name}: {e.Message}");
            }
            finally
            {
                // Runs after success and failure alike, and only for the temporary folder.
                if (keep is null) BenchVerb.TryDelete(folder);
            }
            return report.Finish();
        });
        return command;
    }
}
