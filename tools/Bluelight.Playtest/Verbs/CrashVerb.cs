using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Bluelight.Engine;

namespace Bluelight.Playtest.Verbs;

/// <summary>
/// <c>crash</c>: kills a playing game at random moments, now and then while it is still starting, and starts it
/// again on the same data folder. After each kill every record must read back whole, and the money must not have
/// gone back by more than the game earned in its last second.
/// </summary>
static class CrashVerb
{
    const string ChildVerb = "crash-child";

    public static IEnumerable<Command> Create()
    {
        var rounds = new Option<int>("--rounds") { Description = "How many kills", DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { Description = "Seed of the kill moments", DefaultValueFactory = _ => 1 };
        var command = new Command("crash", "Kills a playing game at random moments and checks its records after each start") { rounds, seed };
        command.SetAction(result => Run(result.GetValue(rounds), result.GetValue(seed)));

        var folder = new Argument<string>("data");
        var child = new Command(ChildVerb, "The game the crash verb kills (not for people)") { folder };
        child.Hidden = true;
        child.SetAction(result => CrashChild.Run(result.GetValue(folder)!));
        return [command, child];
    }

    static int Run(int rounds, int seed)
    {
        var report = new Report(Console.Out);
        var data = Directory.CreateTempSubdirectory("bluelight-crash-").FullName;
        var random = new GameRandom(seed);
        var killedPlaying = 0;
        MoneyTrail? before = null;
        try
        {
            for (var round = 1; round <= rounds; round++)
            {
                // One round in four is cut short while the game starts: loading and the first writes are moments too.
                var duringStart = round > 1 && random.Range(0, 4) == 0;
                var life = CrashChild.Start(data);
                var boot = life.WaitForBoot(TimeSpan.FromSeconds(60));
                if (boot is null) { report.Problem($"round {round}", $"the game did not start: {life.LastLines()}"); break; }
                CheckBoot(report, round, boot.Value, before);
                if (duringStart) life.KillAfter(TimeSpan.FromMilliseconds(random.Range(0, 400)));
                else if (!life.WaitForPlay(TimeSpan.FromSeconds(60))) { report.Problem($"round {round}", $"the game never came into play: {life.LastLines()}"); break; }
                else
                {
                    life.KillAfter(TimeSpan.FromMilliseconds(random.Range(300, 3000)));
                    killedPlaying++;
                }
                foreach (var line in life.Problems) report.Problem($"round {round}", line);
                before = life.Trail;
                foreach (var kept in Directory.EnumerateFiles(data, "*.unreadable-*", SearchOption.AllDirectories))
                    report.Problem($"round {round}", $"a record did not read back and was kept aside: {Path.GetFileName(kept)}");
            }
            // The last kill is checked by one more start.
            var last = CrashChild.Start(data);
            if (last.WaitForBoot(TimeSpan.FromSeconds(60)) is { } final) CheckBoot(report, rounds + 1, final, before);
            else report.Problem("last start", $"the game did not start: {last.LastLines()}");
            last.KillAfter(TimeSpan.Zero);
        }
        finally { BenchVerb.TryDelete(data); }
        report.Figure("rounds", rounds);
        report.Figure("killed-playing", killedPlaying);
        return report.Finish();
    }

    // What the game read back when it started, against what it had shown before it was killed.
    static void CheckBoot(Report report, int round, double money, MoneyTrail? before)
    {
        if (before is null) return;
        var floor = before.AllowedFloor();
        // The amounts are kept with a float's seven digits, so equal texts may differ in the last of them.
        if (money < floor * (1 - 1e-6))
            report.Problem($"round {round}", string.Create(CultureInfo.InvariantCulture,
                $"money read back as {money:0.##}, below {floor:0.##} (last shown {before.Last:0.##})"));
    }
}

/// <summary>The money a running game showed, with the real time it showed it, to tell what its last second earned.</summary>
sealed class MoneyTrail
{
    readonly List<(double seconds, double money)> _points = new();

    public double Last => _points.Count == 0 ? 0 : _points[^1].money;

    public void Add(double seconds, double money) { lock (_points) _points.Add((seconds, money)); }

    /// <summary>The least the next start may read: what was shown a second before the last report.</summary>
    public double AllowedFloor()
    {
        lock (_points)
        {
            if (_points.Count == 0) return 0;
            var end = _points[^1].seconds;
            var floor = _points[0].money;
            foreach (var (s, m) in _points)
                if (s <= end - 1) floor = m;
            return floor;
        }
    }
}
