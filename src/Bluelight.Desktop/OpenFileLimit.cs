using System.Runtime.InteropServices;

namespace Bluelight.Desktop;

/// <summary>
/// The number of files the process may hold open. The game opens its fonts, art, sounds, database and logs, and the
/// window and sound libraries their own; run short, a library fails deep inside with a message that names something
/// else ("Out of memory."). So the limit is raised as far as the system lets a process raise it, and a start that
/// still has too few is refused in one line that says what is short.
/// </summary>
static class OpenFileLimit
{
    /// <summary>What a start needs, with room to spare: a start and an hour of play hold about a hundred.</summary>
    public const ulong Needed = 256;

    /// <summary>Null when enough files may be open (after raising the limit if need be), else the line that says why not.</summary>
    public static string? Ensure()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return null;
        var limit = new RLimit();
        try
        {
            if (getrlimit(NoFile, ref limit) != 0 || limit.Current >= Needed) return null;
            var raised = limit with { Current = Math.Min(limit.Max, Math.Max(Needed, Math.Min(limit.Max, 4096))) };
            if (raised.Current > limit.Current && setrlimit(NoFile, ref raised) == 0) limit = raised;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
        return limit.Current >= Needed ? null
            : $"Bluelight: only {limit.Current} files may be open at once (ulimit -n), and the game needs {Needed}; raise the limit and start again.";
    }

    static int NoFile => OperatingSystem.IsMacOS() ? 8 : 7;

    [StructLayout(LayoutKind.Sequential)]
    record struct RLimit(ulong Current, ulong Max);

    [DllImport("libc", SetLastError = true)] static extern int getrlimit(int resource, ref RLimit limit);
    [DllImport("libc", SetLastError = true)] static extern int setrlimit(int resource, ref RLimit limit);
}
