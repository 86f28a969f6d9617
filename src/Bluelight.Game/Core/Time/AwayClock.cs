using System.Globalization;
using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>
/// The real time between two moments of play. A player may move the device's date back and forth between launches,
/// so the wall clock alone can pay hours for seconds away. On the same run of the machine its own run clock, which no
/// date change moves, tells the time; only across a restart of the machine does the wall clock decide.
/// </summary>
public static class AwayClock
{
    /// <summary>The machine's run clock now as stored text, "run@seconds"; empty where the host has none.</summary>
    public static string MachineStamp() =>
        GameWorld.Clock?.Machine is { } m ? m.Run + "@" + m.Seconds.ToString("R", CultureInfo.InvariantCulture) : "";

    /// <summary>Whole seconds from the moment stored as <paramref name="lastStamp"/> and <paramref name="lastMachine"/> to <paramref name="now"/>.</summary>
    /// <remarks>
    /// The run clock is trusted only when it names the same run and has not gone back; otherwise the wall stamps are
    /// compared, and a stamp ahead of now (the date was moved back) counts as no time.
    /// </remarks>
    public static long SecondsSince(long lastStamp, string? lastMachine, long now)
    {
        if (TryParse(lastMachine, out var then) && GameWorld.Clock?.Machine is { } current
            && current.Run == then.Run && current.Seconds >= then.Seconds)
            return (long)(current.Seconds - then.Seconds);
        return Math.Max(0, now - lastStamp);
    }

    static bool TryParse(string? text, out MachineTime time)
    {
        time = default;
        var at = text?.LastIndexOf('@') ?? -1;
        if (at <= 0 || !double.TryParse(text.AsSpan(at + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !double.IsFinite(seconds)) return false;
        time = new MachineTime(text![..at], seconds);
        return true;
    }

    /// <summary>An end stamp that lies no further ahead of <paramref name="now"/> than <paramref name="limit"/> seconds.</summary>
    /// <remarks>
    /// A time that can run at most so long (doubled income) and ends further ahead was stored while the date was set
    /// ahead: put back, it would run for as long as the date had been moved. It is brought back to now plus the
    /// limit, the most it could truly have had, with a log line. A limit of 0 or less bounds nothing.
    /// </remarks>
    public static long BoundAhead(long end, long now, long limit, string what)
    {
        if (limit <= 0 || end - now <= limit) return end;
        GameWorld.Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Clock: {0} {1} was {2} s ahead of now, beyond its limit of {3} s; brought back to now plus the limit.", what, end, end - now, limit));
        return now + limit;
    }
}
