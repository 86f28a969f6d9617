using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;
using Microsoft.Extensions.Time.Testing;

namespace Bluelight.Game.Tests.Services;

/// <summary>
/// The time sources against a real NTP server on loopback and a small HTTP source beside it that may lie. The device
/// clock of the game is set years from the machine's, so an agreed time is plain to see.
/// </summary>
public sealed class RealTimeServerTests : IDisposable, IClassFixture<ChronyServer>
{
    static readonly DateTime DeviceStart = new(2024, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    static readonly long DeviceSeconds = new DateTimeOffset(DeviceStart).ToUnixTimeSeconds();
    readonly ChronyServer _ntp;
    readonly GameFixture _g = new(DeviceStart);
    readonly (bool, long, bool) _before = GetServerTime.Snapshot();
    readonly LoopbackServer _http = new();
    readonly LoopbackNtpServer _down = new(null);
    long _lie;

    public RealTimeServerTests(ChronyServer ntp, Xunit.Abstractions.ITestOutputHelper output)
    {
        _ntp = ntp;
        output.WriteLine(ntp.StandInReason is { } why ? "NTP server: our own stand-in, as " + why : "NTP server: chrony at " + ntp.Host);
        GetServerTime.Reset();
        ServiceSettings.Reset();
        if (DelayCallAction.HasInstance) DelayCallAction.Instance.Dispose();
        // The HTTP source's answers cannot time out, however busy the machine: the timeouts' clock stands still.
        new WebRequests(_g.World.Log, time: new FakeTimeProvider()).Install(_g.World);
        // The HTTP source tells the NTP server's time, off by the lie of the case.
        _http.Answer = (_, _) => "{\"time\":" + (ServerNow() + _lie) + "}";
    }

    public void Dispose()
    {
        GetServerTime.Restore(_before);
        ServiceSettings.Reset();
        _http.Dispose();
        _down.Dispose();
        _g.Dispose();
    }

    long ServerNow()
    {
        var ask = new NTPTimeClient.RequestNtp();
        Assert.True(ask.GetTime(_ntp.Host, 10_000), "the NTP server answers");
        return ask.NTPTime;
    }

    // Sources in play, the HTTP source's lie in seconds → whether the server's time is agreed.
    [Theory]
    [InlineData("ntp", 0, false)]              // one source never agrees with itself
    [InlineData("http", 0, false)]             // nor does one HTTP source
    [InlineData("ntp http", 20, true)]         // two agreeing, the NTP server's time installed
    [InlineData("ntp http", 300, false)]       // two disagreeing
    [InlineData("ntp http down", 5, true)]     // a server that is down is passed over
    [InlineData("ntp down", 0, false)]         // one source and one down
    public void The_game_takes_an_agreed_time_or_goes_on_with_the_device_clock(string sources, long lie, bool agreed)
    {
        _lie = lie;
        var names = sources.Split(' ');
        ServiceSettings.Current = new ServiceSettings
        {
            TimeNtp = names.Select(n => n == "ntp" ? _ntp.Host : n == "down" ? _down.Host : null).OfType<string>().ToList(),
            TimeHttp = names.Contains("http") ? [new("kestrel", _http.Url("time_json.php"))] : [],
            // Long enough for a busy machine's answers; the server that is down takes it whole.
            NtpTimeoutMs = 3000,
        };
        var truth = ServerNow();

        GetServerTime.DataStandardTime();
        // The game's clock stands while the sources answer, so the round ends on their answers, never on its limit.
        _g.FramesUntil(Tools.IsGetServerTime, "the first round of questions", 0.05);

        Assert.True(Tools.IsGetServerTime(), "the start goes on");
        Assert.Equal(agreed, GetServerTime.IsGetServerTime);
        // The agreed time is the one told by the source heard first: the NTP server's, or the HTTP source's with its
        // lie. Which answer reaches the game first is a race between the two.
        if (agreed)
        {
            var told = ServerTimeUtil.timeDic.GetAt(0).Key == _ntp.Host ? 0 : lie;
            Assert.InRange(Tools.GetNowTimeStamp(), truth + told - 2, ServerNow() + told + 2);
        }
        else
        {
            Assert.InRange(Tools.GetNowTimeStamp(), DeviceSeconds, DeviceSeconds + 10);
            Assert.Contains(_g.Infos, l => l.Contains("device clock is used"));
        }
        Assert.Empty(_g.Errors);
    }
}
