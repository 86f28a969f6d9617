using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>The last time each source reported, and the test for two of them agreeing.</summary>
public static class ServerTimeUtil
{
    /// <summary>The agreement limit: two sources agree when their times are strictly closer than this.</summary>
    public const long AgreeSeconds = 100;

    /// <summary>Source key to its last time; keys keep the order in which they first reported. The map is its own lock.</summary>
    public static OrderedDictionary<string, long> timeDic => Running.Times;

    // When each sample came, in seconds of real time: the queries repeat minutes apart, so a sample is carried on to
    // now before it is compared or installed, or two true sources asked a round apart would never agree.
    static Dictionary<string, double> s_seenAt => Running.SeenAt;

    // The running launch's samples.
    sealed class Samples
    {
        public readonly OrderedDictionary<string, long> Times = new();
        public readonly Dictionary<string, double> SeenAt = new();
    }

    static Samples Running => GameWorld.Launch.Own<Samples>();

    /// <summary>Records a sample of a source; when two different sources agree, installs the earlier-recorded one's time.</summary>
    public static void AddTime(string key, long time)
    {
        if (GetServerTime.IsGetServerTime) return;
        // Two sources that agree on a broken date (a server's own clock reset to 1970) are still not a time.
        if (!TimeHelper.IsPossibleTime(time))
        {
            Log.w("ServerTime", $"time source {key} answered {time}, a time before the game's release; ignored");
            return;
        }
        lock (timeDic)
        {
            var now = RealNow();
            timeDic[key] = time;
            s_seenAt[key] = now;
            if (timeDic.Count < 2) return;
            foreach (var a in timeDic.Keys)
                foreach (var b in timeDic.Keys)
                    if (a != b && Math.Abs(AsOfNow(a, now) - AsOfNow(b, now)) < AgreeSeconds)
                    {
                        GetServerTime.SetGetTime(AsOfNow(a, now));
                        return;
                    }
        }
    }

    static long AsOfNow(string key, double now) => timeDic[key] + (long)(now - s_seenAt[key]);

    static double RealNow() => GameWorld.Clock?.RealTimeSinceStartup ?? 0;

    internal static void Reset()
    {
        lock (timeDic)
        {
            timeDic.Clear();
            s_seenAt.Clear();
        }
    }
}
