using Microsoft.Data.Sqlite;

namespace Bluelight.Playtest.Verbs;

// What a start after a damage must show: the damaged record reported by name, nothing else reported, every copy kept
// aside holding the damaged bytes, and a damaged database filled again from the record files.
static partial class CrashVerb
{
    sealed partial class Lane
    {
        const string RecordLine = "Save record ";
        const string DatabaseLine = "The save database is damaged";

        void CheckDamage(string where, CrashDamage damage, CrashChild life)
        {
            var warnings = Snapshot(life.Warnings);
            var reported = damage.TouchesDatabase
                ? damage.Kind switch
                {
                    "db-corrupt" => warnings.Any(w => w.StartsWith(DatabaseLine, StringComparison.Ordinal)),
                    "db-row" => warnings.Any(w => w.Contains($"the row of '{damage.Row}' is damaged", StringComparison.Ordinal)),
                    _ => false,
                }
                : warnings.Any(w => w.StartsWith(RecordLine + damage.Target + " ", StringComparison.Ordinal));
            if (reported) Interlocked.Increment(ref counts.Logged);
            else if (damage.MustBeLogged) Problem(where, "the damage was not reported: " + string.Join(" | ", warnings.TakeLast(4)));
            foreach (var w in warnings)
                if (w.StartsWith(RecordLine, StringComparison.Ordinal) && (damage.TouchesDatabase || !w.StartsWith(RecordLine + damage.Target + " ", StringComparison.Ordinal)))
                    Problem(where, "an untouched record was reported: " + w);
        }

        const string RefusedLine = " did not reach both of its copies";
        const string ReachedLine = " reached both of its copies again";
        const string FolderRefusedLine = "The save folder refused the write of ";

        // A run in play whose record file refuses its writes: a refused write must be shown to the player, and once
        // the file takes writes again (in the runs that lift it) the record must reach both copies within seconds.
        void WatchReadOnlyRun(string where, CrashDamage damage, CrashChild life)
        {
            var target = RecordLine + damage.Target;
            if (!life.WaitForLine(target + RefusedLine, TimeSpan.FromSeconds(6))) return;
            if (!life.WaitForSaveFailedTip(TimeSpan.FromSeconds(5)))
                Problem(where, $"{damage.Target}'s refused write was not shown to the player");
            if (!damage.LiftsInRun) return;
            CrashDamage.SetImmutable(Path.Combine(CrashDamage.Saves(_data), damage.Target), false);
            _lifted = true;
            Interlocked.Increment(ref counts.ReadOnlyLifted);
            if (!life.WaitForLine(target + ReachedLine, TimeSpan.FromSeconds(10)))
                Problem(where, $"{damage.Target}'s file took writes again, but the refused write was not tried again: " + life.LastLines());
        }

        // Whether a write of the read-only record was refused and never reached its file in that run: then the
        // database's copy is the newer one at the next start.
        void NoteRefusedWrites(string where, CrashDamage damage, CrashChild life)
        {
            var warnings = Snapshot(life.Warnings);
            var refused = warnings.Any(w => w.StartsWith(RecordLine + damage.Target + RefusedLine, StringComparison.Ordinal));
            // One file that refuses for the whole run is one fault: it is told once, however often the others are written.
            var told = warnings.Count(w => w.StartsWith(FolderRefusedLine, StringComparison.Ordinal));
            if (told > 1 || life.SaveFailedTips > 1)
                Problem(where, $"{damage.Target}'s refused writes were told {told} times and shown {life.SaveFailedTips} times in one run");
            if (refused) Interlocked.Increment(ref counts.ReadOnlyRefused);
            _readOnlyRefused = refused && !_lifted;
            _lifted = false;
        }

        // The start after a run whose record file refused its writes: that record alone may be reported, and when a
        // write was refused its newer database copy must be the one taken (the money check shows it was read back).
        void CheckAftermath(string where, CrashDamage readOnly, CrashChild life)
        {
            var warnings = Snapshot(life.Warnings);
            var own = RecordLine + readOnly.Target + " ";
            foreach (var w in warnings)
                if ((w.StartsWith(RecordLine, StringComparison.Ordinal) && !w.StartsWith(own, StringComparison.Ordinal)) || w.StartsWith(DatabaseLine, StringComparison.Ordinal))
                    Problem(where, "after a read-only run, reported with no damage done: " + w);
            if (_readOnlyRefused && !warnings.Any(w => w.StartsWith(own + "was taken from the database", StringComparison.Ordinal)))
                Problem(where, $"after {readOnly.Target}'s file refused its writes, its newer database copy was not taken: " + string.Join(" | ", warnings.TakeLast(4)));
        }

        void CheckNothingReported(string where, CrashChild life)
        {
            foreach (var w in Snapshot(life.Warnings))
                if (w.StartsWith(RecordLine, StringComparison.Ordinal) || w.StartsWith(DatabaseLine, StringComparison.Ordinal))
                    Problem(where, "reported with no damage done: " + w);
        }

        // Run once the game is ended: the copies kept aside, which are then cleared away for the next round.
        void CheckKeptAside(string where, CrashDamage? damage)
        {
            var kept = Directory.EnumerateFiles(Path.Combine(_data, "kestrel"), "*.unreadable-*", SearchOption.AllDirectories)
                .Where(p => !p.EndsWith("-journal", StringComparison.Ordinal) && !p.EndsWith("-wal", StringComparison.Ordinal) && !p.EndsWith("-shm", StringComparison.Ordinal))
                .ToList();
            var target = damage?.Target;
            var matching = 0;
            foreach (var path in kept)
            {
                var name = Path.GetFileName(path);
                var owner = name[..name.IndexOf(".unreadable-", StringComparison.Ordinal)];
                if (owner != target)
                {
                    Problem(where, $"a copy was kept aside of what was not damaged: {name}");
                    continue;
                }
                if (damage!.Bytes is { } bytes && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) matching++;
            }
            if (damage is { Bytes: not null } && kept.Count > 0 && matching == 0)
                Problem(where, $"no copy kept aside holds the damaged bytes of {target}");
            if (damage is { MustBeLogged: true, Bytes: not null } && damage.Kind != "db-row" && kept.Count == 0)
                Problem(where, $"the damaged {target} was not kept aside");
            foreach (var path in Directory.EnumerateFiles(Path.Combine(_data, "kestrel"), "*.unreadable-*", SearchOption.AllDirectories))
                File.Delete(path);
        }

        void CheckDatabaseRefilled(string where)
        {
            var path = CrashDamage.DbPath(_data);
            var keys = new HashSet<string>(StringComparer.Ordinal);
            // Not read-only: a game killed in a write leaves a hot journal, which only a writer may roll back (as the
            // next start does anyway); a reader alone fails with "attempt to write a readonly database".
            using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString()))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = "SELECT key FROM data WHERE valueType = 1 AND valueString IS NOT NULL";
                using var reader = command.ExecuteReader();
                while (reader.Read()) keys.Add(reader.GetString(0));
            }
            var missing = CrashDamage.Records(_data).Where(r => !keys.Contains(r)).ToList();
            if (missing.Count > 0) Problem(where, "the database lacks the rows of " + string.Join(", ", missing));
        }

        static List<string> Snapshot(List<string> lines)
        {
            lock (lines) return lines.ToList();
        }
    }
}
