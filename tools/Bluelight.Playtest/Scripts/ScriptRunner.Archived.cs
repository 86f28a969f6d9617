using System.IO.Compression;
using Bluelight.Game.Core;
using Bluelight.Game.DevTools;

namespace Bluelight.Playtest.Scripts;

// "expect archived NAME": the save records on disk are those of the developer's save archive NAME, record for
// record (the same files with the same bytes, none more, none fewer). Read while the records are not loaded yet (on
// the title after a restore), before the game plays on from them.
sealed partial class ScriptRunner
{
    static string? ExpectArchived(string name)
    {
        var archive = ArchiveUtil.PathOf(name);
        if (!File.Exists(archive)) return $"there is no save archive '{name}'";
        var folder = KvDataConfig.fileSavePath;
        var prefix = Path.GetRelativePath(GamePaths.PersistentDataPath, folder).Replace('\\', '/') + "/";
        var kept = RecordsIn(archive, prefix);
        if (kept.Count == 0) return $"the archive '{name}' holds no save records under {prefix}";
        return SameRecords(kept, $"the archive '{name}'");
    }

    // The files of the zip under the prefix, by their path below it.
    static Dictionary<string, byte[]> RecordsIn(string archive, string prefix)
    {
        var kept = new Dictionary<string, byte[]>();
        using var zip = ZipFile.OpenRead(archive);
        foreach (var entry in zip.Entries.Where(e => e.FullName.StartsWith(prefix, StringComparison.Ordinal) && !e.FullName.EndsWith('/')))
        {
            using var stream = entry.Open();
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            kept[entry.FullName[prefix.Length..]] = bytes.ToArray();
        }
        return kept;
    }

    // Null when the save records on disk are the kept ones: the same files with the same bytes, none more, none fewer.
    static string? SameRecords(Dictionary<string, byte[]> kept, string what)
    {
        var folder = KvDataConfig.fileSavePath;
        var now = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(f => Path.GetRelativePath(folder, f).Replace('\\', '/'), File.ReadAllBytes)
            : [];
        var differ = kept.Keys.Union(now.Keys).Where(k => !kept.TryGetValue(k, out var a) || !now.TryGetValue(k, out var b) || !a.AsSpan().SequenceEqual(b)).ToList();
        return differ.Count == 0 ? null : $"{differ.Count} of {kept.Count} save records differ from {what}: {string.Join(", ", differ)}";
    }
}
