using System.Globalization;

namespace Bluelight.Playtest.Verbs;

/// <summary>The process's resident memory as the system's monitor shows it, split by kind, read from the kernel's own
/// account of the process (never after a collection asked for, which no player's game does).</summary>
/// <param name="ResidentMb">Everything resident: what a monitor shows as the process's memory.</param>
/// <param name="AnonymousMb">Memory of the process's own (the collector's heap, the C heap, the renderer's buffers).</param>
/// <param name="FileMb">Pages of mapped files: the runtime, the assemblies, the native libraries.</param>
/// <param name="SharedMb">Shared memory with the display server.</param>
/// <param name="PeakMb">The most the process has held resident since it started.</param>
readonly record struct ResidentMemory(long ResidentMb, long AnonymousMb, long FileMb, long SharedMb, long PeakMb)
{
    const string Status = "/proc/self/status";

    /// <summary>Reads the process's own status now; all zero where the system keeps no such account.</summary>
    public static ResidentMemory Now() =>
        File.Exists(Status) ? Parse(File.ReadAllLines(Status)) : default;

    /// <summary>The figures of a status text, whose lines read like "VmRSS:   525692 kB".</summary>
    public static ResidentMemory Parse(IEnumerable<string> lines)
    {
        var kb = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var line in lines)
        {
            var colon = line.IndexOf(':');
            if (colon <= 0) continue;
            var value = line[(colon + 1)..].Trim();
            if (!value.EndsWith(" kB", StringComparison.Ordinal)) continue;
            if (long.TryParse(value[..^3].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var n)) kb[line[..colon]] = n;
        }
        long Mb(string key) => kb.GetValueOrDefault(key) / 1024;
        return new ResidentMemory(Mb("VmRSS"), Mb("RssAnon"), Mb("RssFile"), Mb("RssShmem"), Mb("VmHWM"));
    }
}
