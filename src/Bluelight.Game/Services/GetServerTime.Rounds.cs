using System.Collections;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services;

// The rounds of questions to the time sources. Sources that never agree (a single one, a liar, one down) must not
// keep the start waiting or be asked without pause: after the first round the device clock is accepted, and the
// sources are asked again later, less and less often, in case they come to agree.
public static partial class GetServerTime
{
    /// <summary>The longest the first round may keep the start waiting before the device clock is accepted.</summary>
    public const float FirstRoundSeconds = 8;
    /// <summary>The wait before the second round; each later wait doubles, up to <see cref="LongestRetrySeconds"/>.</summary>
    public const float FirstRetrySeconds = 30;
    public const float LongestRetrySeconds = 1800;
    /// <summary>A later round that has not heard from every source by then is given up, so the retries go on.</summary>
    public const float RoundLimitSeconds = 120;

    /// <summary>True once no two sources agreed in the first round and the game went on with the device clock.</summary>
    public static bool IsDeviceClockAccepted { get => Running.DeviceClockAccepted; private set => Running.DeviceClockAccepted = value; }

    /// <summary>One round: every HTTP source asked once and one wave to the NTP servers.</summary>
    sealed class Round
    {
        int _open = 2;
        public bool IsDone => Volatile.Read(ref _open) == 0;

        public void Start()
        {
            HttpTimeClient.GetHttpTimeAsync(Finished);
            NTPTimeClient.GetTimeAsync(Finished);
        }

        void Finished() => Interlocked.Decrement(ref _open);
    }

    static IEnumerator IEGetHttpTime()
    {
        while (!HaveNetWork()) yield return null;
        var generation = Generation;
        var retry = FirstRetrySeconds;
        for (var round = 1; ; round++)
        {
            var asking = new Round();
            asking.Start();
            var deadline = RealNow() + (round == 1 ? FirstRoundSeconds : RoundLimitSeconds);
            yield return new WaitUntil(() => IsGetServerTime || asking.IsDone || RealNow() >= deadline);
            if (generation != Generation || IsGetServerTime) yield break;
            if (round == 1) AcceptDeviceClock();
            GameWorld.Log.Info(string.Format(CultureInfo.InvariantCulture,
                "Server time: no two time sources agreed in round {0}; asking again in {1} s.", round, retry));
            yield return new WaitRealSeconds(retry);
            if (generation != Generation || IsGetServerTime) yield break;
            retry = Math.Min(retry * 2, LongestRetrySeconds);
        }
    }

    // As with no source configured, the game goes on with the device clock; a later agreement still sets the time.
    static void AcceptDeviceClock()
    {
        IsDeviceClockAccepted = true;
        GameWorld.Log.Info("Server time: no two time sources agreed; the device clock is used.");
        Tools.InstallDay();
    }

    /// <summary>Whether a question to a time source is out: an NTP server's answer (or its timeout) not yet heard on
    /// the main thread, or a web request in flight. Their time is the sources' own, which no game clock moves.</summary>
    internal static bool IsAsking =>
        Volatile.Read(ref Running.NtpOut) > 0 || (GameWorld.Current?.GetService<WebRequests>()?.InFlight ?? 0) > 0;

    internal static void NtpSent() => Interlocked.Increment(ref Running.NtpOut);
    internal static void NtpHeard() => Interlocked.Decrement(ref Running.NtpOut);

    static double RealNow() => GameWorld.Clock?.RealTimeSinceStartup ?? 0;
}
