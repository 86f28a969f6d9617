using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Bluelight.Engine;
using Microsoft.Data.Sqlite;

namespace Bluelight.Playtest.Verbs;

/// <summary>
/// One damage done to a stopped game's data folder between two starts of the crash verb: a record file torn, emptied,
/// zeroed, bit-flipped, given one bad JSON edit or made read-only for one run, or the database deleted, corrupted or
/// given a broken row. It knows what the next start must show for it.
/// </summary>
sealed partial record CrashDamage
{
    public required string Kind { get; init; }
    /// <summary>The record damaged, or "data.db".</summary>
    public required string Target { get; init; }
    /// <summary>Whether the next start must name the damage in a warning; some edits may leave a sound record.</summary>
    public bool MustBeLogged { get; init; } = true;
    /// <summary>The damaged bytes, which any copy kept aside must hold exactly; null when nothing is left to keep.</summary>
    public byte[]? Bytes { get; init; }
    // A bag made read-only keeps its sound text: the money read back after that run must be the newest all the same.
    public bool TouchesMoney => Target == "InBagItemUserData" && Kind != ReadOnly;
    public bool TouchesDatabase => Target == Database;

    public const string Database = "data.db";

    public override string ToString() => $"{Kind} of {Target}{(Row is null ? "" : " row " + Row)}";

    public static string Saves(string data) => Path.Combine(data, "kestrel", "OskaData");
    public static string DbPath(string data) => Path.Combine(data, "kestrel", "db", Database);

    /// <summary>The record files of the folder: not kept-aside copies, not temporary files.</summary>
    public static List<string> Records(string data) => Directory.Exists(Saves(data))
        ? Directory.EnumerateFiles(Saves(data)).Select(Path.GetFileName).OfType<string>()
            .Where(n => !n.Contains(".unreadable-", StringComparison.Ordinal) && !n.Contains(".tmp", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToList()
        : [];

    public static readonly string[] Kinds =
        ["truncated", "empty", "nul-filled", "edge-bit-flip", "bit-flip", "null-in-list", "list-as-null", "wrong-type",
         "nan", "deep-nesting", "huge-string", "negative-money", "nan-money", "huge-money", "db-deleted", "db-corrupt", "db-row",
         "link-device", "link-outside", "fifo", "level-out-of-range", "clock-before-release", "missing-key", ReadOnly];

    /// <summary>One record's file refuses every write for one run, as a file on a read-only mount would. A refused
    /// write must be shown to the player and tried again: once the file takes writes again within the run (when
    /// <see cref="LiftsInRun"/>) it must reach both copies, and otherwise the next start must take the database's
    /// newer copy, not the stale file.</summary>
    public const string ReadOnly = "read-only";

    /// <summary>For a read-only record: its file takes writes again once one was refused, before the game is killed.</summary>
    public bool LiftsInRun { get; init; }

    /// <summary>For a start on a broken clock: the device clock at start, in Unix seconds.</summary>
    public long? Clock { get; init; }
    /// <summary>For a link out of the data folder: the file it names, which must hold <see cref="OutsideBytes"/> still.</summary>
    public string? Outside { get; init; }
    public byte[] OutsideBytes { get; init; } = [];

    /// <summary>Damages the folder in one of the ways above, chosen by <paramref name="random"/>; null when the folder
    /// has nothing of that kind to damage yet.</summary>
    public static CrashDamage? Apply(string data, GameRandom random, IReadOnlyList<string>? only = null)
    {
        var kinds = only is { Count: > 0 } ? only : Kinds;
        var kind = kinds[random.Range(0, kinds.Count)];
        if (kind.StartsWith("db-", StringComparison.Ordinal)) return DamageDatabase(data, kind, random);
        // 2 January 1970, or a day in 2014: a start before the game's release, whose day stamps must not stick.
        if (kind == "clock-before-release")
            return new CrashDamage { Kind = kind, Target = "clock", MustBeLogged = false, Clock = random.Range(0, 2) == 0 ? 86400 : 1400000000 };
        var records = Records(data);
        if (kind.EndsWith("-money", StringComparison.Ordinal)) records = records.Where(r => r == "InBagItemUserData").ToList();
        if (kind == "level-out-of-range") records = records.Where(r => r == "CityUserData").ToList();
        // The bag changes every second with the money, so its file meets its writes in any run: it is the one made
        // read-only in half the runs, any record in the others.
        if (kind == ReadOnly && random.Range(0, 2) == 0) records = records.Where(r => r == "InBagItemUserData").ToList();
        if (records.Count == 0) return null;
        var record = records[random.Range(0, records.Count)];
        var path = Path.Combine(Saves(data), record);
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 2) return null;
        if (kind is "link-device" or "link-outside" or "fifo") return Replace(data, kind, record, path, bytes, random);
        if (kind == ReadOnly)
            return SetImmutable(path, true) ? new CrashDamage { Kind = kind, Target = record, MustBeLogged = false, LiftsInRun = random.Range(0, 2) == 0 } : null;
        var damage = kind switch
        {
            "truncated" => WithBytes(kind, record, bytes[..random.Range(1, bytes.Length)]),
            "empty" => new CrashDamage { Kind = kind, Target = record, Bytes = null },
            "nul-filled" => WithBytes(kind, record, new byte[bytes.Length]),
            // The first or last byte carries the text's shape: flipped, no reader can take it for a record.
            "edge-bit-flip" => WithBytes(kind, record, Flip(bytes, random.Range(0, 2) == 0 ? 0 : bytes.Length - 1, random)),
            // Anywhere else a flip may leave a sound text (a digit for another), so it need not be reported, unless it
            // leaves bytes that are no UTF-8, which the game never writes.
            "bit-flip" => FlipAnywhere(record, bytes, random),
            _ => Edit(kind, record, bytes, random),
        };
        if (damage is null) return null;
        File.WriteAllBytes(path, damage.Bytes ?? []);
        return damage;
    }

    // The record's file replaced by a link to an endless device, by a link to a copy of itself outside the data folder
    // (read, it is the record; written, the copy outside must stay as it is), or by a pipe that no one writes.
    static CrashDamage Replace(string data, string kind, string record, string path, byte[] bytes, GameRandom random)
    {
        File.Delete(path);
        switch (kind)
        {
            case "link-device":
                File.CreateSymbolicLink(path, random.Range(0, 2) == 0 ? "/dev/zero" : "/dev/urandom");
                return new CrashDamage { Kind = kind, Target = record };
            case "link-outside":
                var outside = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(data))!, Path.GetFileName(data) + "-outside-" + record);
                File.WriteAllBytes(outside, bytes);
                File.CreateSymbolicLink(path, outside);
                return new CrashDamage { Kind = kind, Target = record, MustBeLogged = false, Outside = outside, OutsideBytes = bytes };
            default:
                if (mkfifo(path, 0b110_000_000) != 0) throw new IOException($"no pipe could be made at {path}");
                return new CrashDamage { Kind = kind, Target = record };
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int mkfifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, uint mode);

    static CrashDamage WithBytes(string kind, string record, byte[] bytes) => new() { Kind = kind, Target = record, Bytes = bytes };

    static CrashDamage FlipAnywhere(string record, byte[] bytes, GameRandom random)
    {
        var flipped = Flip(bytes, random.Range(0, bytes.Length), random);
        return WithBytes("bit-flip", record, flipped) with { MustBeLogged = !IsUtf8(flipped) };
    }

    static byte[] Flip(byte[] bytes, int at, GameRandom random)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= (byte)(1 << random.Range(0, 8));
        return copy;
    }

    // One edit that leaves well-formed JSON which no sound record holds (or, for some, may hold).
    static CrashDamage? Edit(string kind, string record, byte[] bytes, GameRandom random)
    {
        // A file left by an earlier flip may hold bytes that are no UTF-8 (the game reads them as replacement
        // characters); it is no text to edit. The nodes are read lazily, so the text is decoded strictly first.
        JsonNode? root;
        try { root = JsonNode.Parse(StrictUtf8.GetString(bytes)); }
        catch (Exception e) when (e is JsonException or DecoderFallbackException) { return null; }
        if (root is not JsonObject) return null;
        var nodes = Walk(root).ToList();
        var lenient = false;
        switch (kind)
        {
            case "null-in-list":
                if (Pick(nodes.OfType<JsonArray>().Where(a => a.Count > 0), random) is not { } list) return null;
                list[random.Range(0, list.Count)] = null;
                break;
            case "list-as-null":
                // A member that a new record also leaves null may be null, so this one need not be reported.
                if (Pick(nodes.OfType<JsonArray>().Where(a => a.Parent is JsonObject), random) is not { } member) return null;
                Replace(member, null);
                lenient = true;
                break;
            case "wrong-type":
                if (Pick(nodes.Where(IsNumber), random) is not { } number) return null;
                Replace(number, JsonValue.Create("not a number"));
                break;
            case "nan":
                if (Pick(nodes.Where(IsNumber), random) is not { } value) return null;
                Replace(value, JsonValue.Create("NaN"));
                break;
            case "deep-nesting":
                if (Pick(nodes.Where(n => n.Parent is not null), random) is not { } deep) return null;
                JsonNode nested = JsonValue.Create(1);
                for (var i = 0; i < 200; i++) nested = new JsonArray(nested);
                Replace(deep, nested);
                break;
            case "huge-string":
                // No record holds a text of 10 MB: taken in, it would be written past what the reader takes.
                if (Pick(nodes.Where(n => n.GetValueKind() == JsonValueKind.String && n.Parent is not null), random) is not { } text) return null;
                Replace(text, JsonValue.Create(new string('x', 10 * 1024 * 1024)));
                break;
            case "missing-key":
                // A member every text of its record holds is damage when missing; one an older save may lack is not.
                if (Pick(nodes.OfType<JsonObject>().Where(o => o.Count > 0), random) is not { } holder) return null;
                var name = holder.ElementAt(random.Range(0, holder.Count)).Key;
                lenient = !IsRequiredMember(record, holder, name);
                holder.Remove(name);
                break;
            case "level-out-of-range":
                if (root["PlayerLv"] is null) return null;
                root["PlayerLv"] = random.Range(0, 2) == 0 ? 0 : -5;
                break;
            default: // the money's amount
                var money = nodes.OfType<JsonObject>().FirstOrDefault(o => o["ID"]?.GetValueKind() == JsonValueKind.String
                    && o["ID"]!.GetValue<string>() == "currency_money_1");
                if (money is null) return null;
                money["Amount"] = kind switch { "negative-money" => "-5000", "nan-money" => "NaN", _ => "1e999999M" };
                break;
        }
        var damaged = root.ToJsonString();
        // An edit under a member the game does not read back (a list it derives, say) leaves the very record it had.
        if (IsInert(record, Encoding.UTF8.GetString(bytes), damaged)) lenient = true;
        return new CrashDamage { Kind = kind, Target = record, Bytes = Encoding.UTF8.GetBytes(damaged), MustBeLogged = !lenient };
    }

    // Both texts read by the game's own serializer into the record's class give the same record again.
    static bool IsInert(string record, string original, string damaged)
    {
        var type = typeof(Bluelight.Game.Data.BaseUserData).Assembly.GetTypes().FirstOrDefault(t => t.Name == record && !t.IsAbstract);
        if (type is null) return false;
        var read = typeof(Bluelight.Game.Core.JsonUtil).GetMethod(nameof(Bluelight.Game.Core.JsonUtil.FromJson))!.MakeGenericMethod(type);
        string? Again(string text) => read.Invoke(null, [text, record]) is { } obj ? Bluelight.Game.Core.JsonUtil.ToJson(obj) : null;
        try { return Again(damaged) is { } a && a == Again(original); }
        catch (Exception) { return false; }
    }

    static bool IsUtf8(byte[] bytes)
    {
        try { StrictUtf8.GetCharCount(bytes); return true; }
        catch (DecoderFallbackException) { return false; }
    }

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    static bool IsNumber(JsonNode n) => n.GetValueKind() == JsonValueKind.Number && n.Parent is not null;

    static IEnumerable<JsonNode> Walk(JsonNode node)
    {
        yield return node;
        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject o => o.Select(p => p.Value),
            JsonArray a => a,
            _ => [],
        };
        foreach (var child in children)
            if (child is not null)
                foreach (var n in Walk(child)) yield return n;
    }

    static T? Pick<T>(IEnumerable<T> items, GameRandom random) where T : class
    {
        var list = items.ToList();
        return list.Count == 0 ? null : list[random.Range(0, list.Count)];
    }

    static void Replace(JsonNode node, JsonNode? with)
    {
        switch (node.Parent)
        {
            case JsonObject o: o[node.GetPropertyName()] = with; break;
            case JsonArray a: a[node.GetElementIndex()] = with; break;
        }
    }

    static CrashDamage? DamageDatabase(string data, string kind, GameRandom random)
    {
        var path = DbPath(data);
        if (!File.Exists(path)) return null;
        switch (kind)
        {
            case "db-deleted":
                File.Delete(path);
                return new CrashDamage { Kind = kind, Target = Database, MustBeLogged = false };
            case "db-corrupt":
                var bytes = File.ReadAllBytes(path);
                // The header names the format: without it SQLite takes the file for no database at all.
                for (var i = 0; i < Math.Min(16, bytes.Length); i++) bytes[i] = (byte)random.Range(0, 256);
                File.WriteAllBytes(path, bytes);
                return new CrashDamage { Kind = kind, Target = Database, Bytes = bytes };
            default:
                using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "SELECT rowid, key FROM data ORDER BY rowid";
                    var rows = new List<(long id, string key)>();
                    using (var reader = command.ExecuteReader())
                        while (reader.Read()) rows.Add((reader.GetInt64(0), reader.GetString(1)));
                    if (rows.Count == 0) return null;
                    var (id, key) = rows[random.Range(0, rows.Count)];
                    command.CommandText = "UPDATE data SET valueType = NULL WHERE rowid = $id";
                    command.Parameters.AddWithValue("$id", id);
                    command.ExecuteNonQuery();
                    return new CrashDamage { Kind = kind, Target = Database, Row = key };
                }
        }
    }

    /// <summary>For a broken row: the record whose row it was.</summary>
    public string? Row { get; init; }
}
