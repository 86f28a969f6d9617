/*
 * Plays the game with random input in two phases, one from an empty data folder and one from a
 * save the campaign bot makes first, and reports the sums of both. Each Phase has a temporary
 * folder of its own, which prepare may fill before a headless host opens it and MonkeyRun plays on
 * it. The phases run one after the other and share the report, so a failure in the first still
 * lets the second run.
 */
using System.CommandLine;
using System.Diagnostics;
using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Playtest.Campaign;
using Bluelight.Playtest.Monkey;

namespace Bluelight.Playtest.Verbs;

/// <summary><c>monkey</c>: random input, moves of the date and zone, pauses and relaunches, from a new save and a late one.</summary>
static class MonkeyVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seed of the monkey and of the game's random source", DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes") { Description = "Minutes of play in the foreground, half from a new save and half from a late one", DefaultValueFactory = _ => 10 };
        var lateDays = new Option<int>("--late-days") { Description = "Days the campaign bot plays to make the late save", DefaultValueFactory = _ => 2 };
        var trace = new Option<bool>("--trace") { Description = "Print the moves of the date and zone and the state every minute" };
        var command = new Command("monkey", "Random taps, drags and keys, date and zone moves, pauses and relaunches") { seed, minutes, lateDays, trace };
        command.SetAction(result =>
        {
            var report = new Report(Console.Out);
            var wall = Stopwatch.StartNew();
            var counts = new List<MonkeyCounts>();
            // Seconds for each phase: minutes times 60, halved. The default 10 gives 300; anything
            // under 0.1, zero and negatives included, gives 3.
            var half = Math.Max(0.1, result.GetValue(minutes)) * 30;
            var s = result.GetValue(seed);
            counts.Add(Phase("new save", s, half, report, result.GetValue(trace), prepare: null));
            // The monkey's seed is one higher here than in the first phase, while the campaign
            // keeps the given one: with --seed 1 the bot plays with 1 and the monkey with 2. At
            // least one day is played, whatever --late-days says.
            counts.Add(Phase("late save", s + 1, half, report, result.GetValue(trace),
                prepare: folder => LateSave(folder, s, Math.Max(1, result.GetValue(lateDays)), report)));
            report.Figure("inputs", counts.Sum(c => c.Inputs));
            report.Figure("taps", counts.Sum(c => c.Taps));
            report.Figure("drags", counts.Sum(c => c.Drags));
            report.Figure("keys", counts.Sum(c => c.Keys));
            report.Figure("date-moves", counts.Sum(c => c.DateMoves));
            report.Figure("zone-changes", counts.Sum(c => c.ZoneChanges));
            report.Figure("aways", counts.Sum(c => c.Aways));
            report.Figure("relaunches", counts.Sum(c => c.Relaunches));
            report.Figure("play-seconds", Math.Round(counts.Sum(c => c.PlaySeconds)));
            // Also covers the campaign that makes the late save, which play-seconds does not, as
            // that sums the monkey's counts alone.
            report.Figure("wall-seconds", Math.Round(wall.Elapsed.TotalSeconds));
            return report.Finish();
        });
        return command;
    }

    // The campaign bot plays the days of the late save from a new game, its story included.
    static void LateSave(string folder, int seed, int days, Report report)
    {
        var campaign = new CampaignRun(seed, folder, report);
        campaign.Play(0, days);
        report.Figure("late-save-level", campaign.Level);
    }

    /// <summary>
    /// Both phases start from the same fixed UTC time rather than the machine's clock, so the day
    /// of the run does not change where play begins.
    /// </summary>
    static HeadlessHost NewHost(int seed, string folder) =>
        new(GameEntry.Create, seed, folder, new DateTime(2026, 3, 20, 9, 0, 0, DateTimeKind.Utc), developer: false, draws: true);

    /// <summary>
    /// A null prepare leaves the folder empty, which is what makes the save a new one.
    /// </summary>
    static MonkeyCounts Phase(string name, int seed, double seconds, Report report, bool trace, Action<string>? prepare)
    {
        var folder = Directory.CreateTempSubdirectory("bluelight-monkey-").FullName;
        try
        {
            // Runs before the host opens the folder, and inside the try, so a campaign that throws
            // is reported under this phase's name and its folder still goes.
            prepare?.Invoke(folder);
            var host = NewHost(seed, folder);
            var run = new MonkeyRun(host, seed, report, name) { Trace = trace };
            run.Play(seconds);
            host.Quit();
            return run.Counts;
        }
        catch (Exception e)
        {
            report.Problem("monkey", $"{name}: the game failed: {e.GetType().Name}: {e.Message}");
            // Fresh counts keep the sums working, but what the phase did before it failed is
            // missing from the figures.
            return new MonkeyCounts();
        }
        finally
        {
            BenchVerb.TryDelete(folder);
        }
    }
}
