using Bluelight.Playtest.Verbs;

namespace Bluelight.Playtest.Campaign;

/// <summary>The process's resident memory at each minute of play, as the system's monitor shows it (never after a
/// collection asked for), and whether a long run holds steady.</summary>
sealed class MemoryLog
{
    /// <summary>Samples compared at each end of a run: the first after start-up against the last.</summary>
    public const int Span = 10;
    /// <summary>How far the last samples may stand above the first before the run counts as growing.</summary>
    public const double MostGrowth = 0.10;

    readonly List<(int minute, ResidentMemory memory)> m_Samples = new();

    public IReadOnlyList<(int minute, ResidentMemory memory)> Samples => m_Samples;

    /// <summary>Takes a sample when <paramref name="minute"/> of play is one not yet sampled; true when it did.</summary>
    public bool Look(int minute, Func<ResidentMemory> read)
    {
        if (minute < 1 || (m_Samples.Count > 0 && m_Samples[^1].minute >= minute)) return false;
        m_Samples.Add((minute, read()));
        return true;
    }

    /// <summary>The last <see cref="Span"/> samples' mean over the first <see cref="Span"/>'s, less one (0.05: five
    /// per cent more); null while there are too few samples for the two ends not to overlap.</summary>
    public double? Growth => GrowthOf(m_Samples.Select(s => s.memory.ResidentMb).ToList());

    internal static double? GrowthOf(IReadOnlyList<long> resident)
    {
        if (resident.Count < 2 * Span) return null;
        var first = resident.Take(Span).Average();
        var last = resident.Skip(resident.Count - Span).Average();
        return first > 0 ? last / first - 1 : null;
    }

    /// <summary>The most resident memory of any sample.</summary>
    public long MostResidentMb => m_Samples.Count == 0 ? 0 : m_Samples.Max(s => s.memory.ResidentMb);
}
