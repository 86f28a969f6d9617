using System.CommandLine;
using System.Globalization;
using Bluelight.Engine;

namespace Bluelight.Playtest.Verbs;

/// <summary>
/// <c>crash</c>: kills a playing game at random moments, now and then while it is still starting, and starts it
/// again on the same data folder. Between two starts it also damages the folder now and then (see
/// <see cref="CrashDamage"/>). After each start every record must read back whole or be reported by name with its
/// bytes kept, the game must come into play, and the money must not have gone back by more than the game earned in
/// its last second. Lanes run side by side, each with a data folder of its own.
/// </summary>
static partial class CrashVerb
{
    const string ChildVerb = "crash-child";

    public static IEnumerable<Command> Create()
    {
        var rounds = new Option<int>("--rounds") { Description = "How many kills", DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { Description = "Seed of the kill moments and the damage", DefaultValueFactory = _ => 1 };
        var lanes = new Option<int>("--parallel") { Description = "How many games run side by side, each on its own folder", DefaultValueFactory = _ => 1 };
        var damage = new Option<bool>("--damage") { Description = "Damage the data folder between starts", DefaultValueFactory = _ => true };
        var kinds = new Option<string[]>("--kind") { Description = "Only these kinds of damage: " + string.Join(", ", CrashDamage.Kinds), AllowMultipleArgumentsPerToken = true };
        kinds.AcceptOnlyFromAmong(CrashDamage.Kinds);
        var command = new Command("crash", "Kills a playing game at random moments, damages its save between starts, and checks each start") { rounds, seed, lanes, damage, kinds };
        command.SetAction(result => Run(result.GetValue(rounds), result.GetValue(seed), Math.Max(1, result.GetValue(lanes)), result.GetValue(damage), result.GetValue(kinds) ?? []));

        var folder = new Argument<string>("data");
        var clock = new Option<long?>("--clock") { Description = "The device clock at start, in Unix seconds" };
        var child = new Command(ChildVerb, "The game the crash verb kills (not for people)") { folder, clock };
        child.Hidden = true;
        child.SetAction(result => CrashChild.Run(result.GetValue(folder)!, result.GetValue(clock)));
        return [command, child];
    }

    static int Run(int rounds, int seed, int lanes, bool damage, string[] kinds)
    {
        var report = new Report(Console.Out);
        var counts = new Counts();
        var next = 0;
        var threads = Enumerable.Range(0, lanes).Select(lane => new Thread(() =>
        {
            var run = new Lane(report, counts, new GameRandom(seed + 7919 * lane), damage, kinds);
            try
            {
                run.Play(() =>
                {
                    var round = Interlocked.Increment(ref next);
                    return round <= rounds ? round : null;
                });
            }
            finally { run.Dispose(); }
        }) { Name = $"crash lane {lane}" }).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        report.Figure("rounds", rounds);
        report.Figure("lanes", lanes);
        report.Figure("killed-playing", counts.KilledPlaying);
        report.Figure("damaged", counts.Damaged);
        report.Figure("damaged-database", counts.DamagedDatabase);
        report.Figure("damaged-logged", counts.Logged);
        report.Figure("read-only-runs", counts.ReadOnly);
        report.Figure("read-only-writes-refused", counts.ReadOnlyRefused);
        report.Figure("read-only-lifted-in-run", counts.ReadOnlyLifted);
        return report.Finish();
    }

    sealed class Counts
    {
        public int KilledPlaying, Damaged, DamagedDatabase, Logged, ReadOnly, ReadOnlyRefused, ReadOnlyLifted;
    }

    /// <summary>One data folder and the rounds played on it, one game at a time.</summary>
    sealed partial class Lane(Report report, Counts counts, GameRandom random, bool damaging, string[] kinds) : IDisposable
    {
        readonly string _data = Directory.CreateTempSubdirectory("bluelight-crash-").FullName;
        MoneyTrail? _before;
        int _played;
        // The last round's read-only record, whose next start must take the newer copy; and whether a write of it was
        // refused in that run (then the database's copy is the newer one).
        CrashDamage? _readOnly;
        bool _readOnlyRefused, _lifted;

        public void Play(Func<int?> nextRound)
        {
            while (nextRound() is { } round)
            {
                // A fault of the verb itself ends this lane as a problem; the other lanes play on.
                try
                {
                    if (!PlayRound(round)) return;
                }
                catch (Exception e)
                {
                    Problem($"round {round}", "the crash verb failed: " + e);
                    return;
                }
            }
            // The last kill is checked by one more start.
            var last = CrashChild.Start(_data);
            if (last.WaitForBoot(TimeSpan.FromSeconds(60)) is { } final) CheckMoney(round: -1, final, null);
            else Problem("last start", $"the game did not start: {last.LastLines()}");
            last.KillAfter(TimeSpan.Zero);
        }

        bool PlayRound(int round)
        {
            _played++;
            var aftermath = _readOnly;
            _readOnly = null;
            // The start after a read-only run shows that run's end, so it gets no damage of its own.
            var damage = aftermath is null && damaging && _played > 1 && random.Range(0, 2) == 0 ? CrashDamage.Apply(_data, random, kinds) : null;
            if (damage is not null)
            {
                Interlocked.Increment(ref counts.Damaged);
                if (damage.TouchesDatabase) Interlocked.Increment(ref counts.DamagedDatabase);
                if (damage.Kind == CrashDamage.ReadOnly) Interlocked.Increment(ref counts.ReadOnly);
            }
            try { return PlayLife(round, damage, aftermath); }
            finally
            {
                if (damage?.Kind == CrashDamage.ReadOnly)
                {
                    CrashDamage.SetImmutable(Path.Combine(CrashDamage.Saves(_data), damage.Target), false);
                    _readOnly = damage;
                }
            }
        }

        bool PlayLife(int round, CrashDamage? damage, CrashDamage? aftermath)
        {
            // One round in four is cut short while the game starts: loading and the first writes are moments too.
            var duringStart = _played > 1 && random.Range(0, 4) == 0;
            var life = CrashChild.Start(_data, damage?.Clock);
            var where = damage is not null ? $"round {round} ({damage})" : aftermath is not null ? $"round {round} (after {aftermath})" : $"round {round}";
            var boot = life.WaitForBoot(TimeSpan.FromSeconds(60));
            if (boot is null)
            {
                Problem(where, $"the game did not start: {life.LastLines()}");
                life.KillAfter(TimeSpan.Zero);
                return false;
            }
            CheckMoney(round, boot.Value, damage);
            if (damage is not null) CheckDamage(where, damage, life);
            else if (aftermath is not null) CheckAftermath(where, aftermath, life);
            else CheckNothingReported(where, life);
            if (duringStart) life.KillAfter(TimeSpan.FromMilliseconds(random.Range(0, 400)));
            else if (!life.WaitForPlay(TimeSpan.FromSeconds(60)))
            {
                Problem(where, $"the game never came into play: {life.LastLines()}");
                life.KillAfter(TimeSpan.Zero);
                return false;
            }
            else
            {
                if (damage?.Kind == CrashDamage.ReadOnly) WatchReadOnlyRun(where, damage, life);
                life.KillAfter(TimeSpan.FromMilliseconds(random.Range(300, 3000)));
                Interlocked.Increment(ref counts.KilledPlaying);
            }
            foreach (var line in life.Problems) Problem(where, line);
            if (damage?.Kind == CrashDamage.ReadOnly) NoteRefusedWrites(where, damage, life);
            CheckKeptAside(where, damage);
            if (damage?.TouchesDatabase == true && !duringStart) CheckDatabaseRefilled(where);
            if (damage?.Outside is { } outside && (!File.Exists(outside) || !File.ReadAllBytes(outside).AsSpan().SequenceEqual(damage.OutsideBytes)))
                Problem(where, $"the game wrote through a link to {outside}, outside its data folder");
            _before = life.Trail;
            return true;
        }

        // What the game read back when it started, against what it had shown before it was killed.
        void CheckMoney(int round, double money, CrashDamage? damage)
        {
            if (_before is null || damage?.TouchesMoney == true) return;
            var floor = _before.AllowedFloor();
            // The amounts are kept with a float's seven digits, so equal texts may differ in the last of them.
            if (money < floor * (1 - 1e-6))
                Problem(round < 0 ? "last start" : $"round {round}", string.Create(CultureInfo.InvariantCulture,
                    $"money read back as {money:0.##}, below {floor:0.##} (last shown {_before.Last:0.##})"));
        }

        public void Dispose() => BenchVerb.TryDelete(_data);

        void Problem(string where, string message)
        {
            lock (report) report.Problem(where, message);
        }
    }
}
