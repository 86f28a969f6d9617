namespace Bluelight.Game.Services;

/// <summary>The last time each source reported, and the test for two of them agreeing.</summary>
public static class ServerTimeUtil
{
    /// <summary>The agreement limit: two sources agree when their times are strictly closer than this.</summary>
    public const long AgreeSeconds = 100;

    /// <summary>Source key to its last time; keys keep the order in which they first reported. The map is its own lock.</summary>
    public static readonly OrderedDictionary<string, long> timeDic = new();

    /// <summary>Records a sample of a source; when two different sources agree, installs the earlier-recorded one's time.</summary>
    public static void AddTime(string key, long time)
    {
        if (GetServerTime.IsGetServerTime) return;
        lock (timeDic)
        {
            timeDic[key] = time;
            if (timeDic.Count < 2) return;
            foreach (var (a, ta) in timeDic)
                foreach (var (b, tb) in timeDic)
                    if (a != b && Math.Abs(ta - tb) < AgreeSeconds)
                    {
                        GetServerTime.SetGetTime(ta);
                        return;
                    }
        }
    }

    internal static void Reset()
    {
        lock (timeDic) timeDic.Clear();
    }
}
