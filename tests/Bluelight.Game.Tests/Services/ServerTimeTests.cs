using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Services;

public sealed class ServerTimeTests : IDisposable
{
    static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    static readonly long DeviceSeconds = new DateTimeOffset(Start).ToUnixTimeSeconds();
    readonly GameFixture _g = new(Start);
    readonly (bool, long, bool) _before = GetServerTime.Snapshot();

    public ServerTimeTests()
    {
        GetServerTime.Reset();
        ServiceSettings.Reset();
        // The delayed-call component of an earlier test's world would never run its retries here.
        if (DelayCallAction.HasInstance) DelayCallAction.Instance.Dispose();
    }

    public void Dispose()
    {
        GetServerTime.Restore(_before);
        ServiceSettings.Reset();
        _g.Dispose();
    }

    [Theory]
    [InlineData("a=1000 b=1099", 1000L)]            // 99 seconds apart agree
    [InlineData("a=1000 b=1100", null)]             // 100 apart do not
    [InlineData("a=1000 a=1050", null)]             // a source never agrees with itself; its new value replaces the old
    [InlineData("a=5000 b=1000 c=1050", 1000L)]     // the earliest-recorded source that has a partner wins
    [InlineData("a=1000 b=9000 a=9050", 9050L)]     // a replaced value keeps its source's place
    [InlineData("a=1000 b=1001 c=1002", 1000L)]     // after agreement, later samples change nothing
    public void Two_different_sources_within_100_seconds_set_the_time(string samples, long? agreed)
    {
        foreach (var s in samples.Split(' '))
        {
            var (key, time) = (s[..1], long.Parse(s[2..], System.Globalization.CultureInfo.InvariantCulture));
            ServerTimeUtil.AddTime(key, time);
        }
        Assert.Equal(agreed is not null, GetServerTime.IsGetServerTime);
        if (agreed is { } t) Assert.Equal(t, Tools.GetNowTimeStamp());
    }

    [Theory]
    [InlineData("kestrel", "{\"time\":1767225600}", 1767225600L)]
    [InlineData("kestrel", "{\"time\":\"1767225600123\"}", 1767225600L)]  // milliseconds give their seconds
    [InlineData("suning", "{\"currentTime\":1767225600999}", 1767225600L)]
    [InlineData("taobao", "{\"api\":\"x\",\"data\":{\"t\":\"1767225600000\"}}", 1767225600L)]
    [InlineData("qqvideo", "<?xml version=\"1.0\"?><root><s>o</s><t>1767225600</t></root>", 1767225600L)]
    [InlineData("google", "1767225600123", 1767225600L)]
    [InlineData("akamai", "1767225600", 1767225600L)]
    [InlineData("akamai", "176722560", 0L)]                                  // fewer than ten characters
    [InlineData("kestrel", "<html>busy</html>", 0L)]
    [InlineData("kestrel", "{\"tim\":1767225600}", 0L)]
    [InlineData("taobao", "{\"data\":[1767225600]}", 0L)]
    [InlineData("qqvideo", "<root><t>soon</t></root>", 0L)]
    [InlineData("nosuch", "1767225600", 0L)]
    public void Each_answer_format_gives_its_seconds_or_nothing(string kind, string answer, long seconds) =>
        Assert.Equal(seconds, RequestParseTime.ParseText(kind, answer));

    [Fact]
    public void With_no_source_configured_the_device_clock_is_accepted_and_said_so()
    {
        GetServerTime.DataStandardTime();
        Assert.True(GetServerTime.IsGetServerTime);
        Assert.Equal(DeviceSeconds, Tools.GetNowTimeStamp());
        Assert.Contains(_g.Infos, l => l.Contains("device clock"));
        GetServerTime.DataStandardTime();
        Assert.Equal(DeviceSeconds, Tools.GetNowTimeStamp());
    }

    [Fact]
    public void A_stored_positive_offset_stays_and_a_zero_one_is_worked_out_again()
    {
        using var g = new GameFixture(Start, TimeZoneInfo.CreateCustomTimeZone("x", TimeSpan.FromMinutes(330), "x", "x"));
        PlayerPrefs.SetInt("utcOffset", 0);
        Assert.Equal(18000, GetServerTime.UTC_Offset);
        PlayerPrefs.SetInt("utcOffset", 28800);
        Assert.Equal(28800, GetServerTime.UTC_Offset);
    }

    [Fact]
    public void Good_sources_outvote_a_liar_while_junk_and_a_silent_server_are_passed_over()
    {
        var truth = DeviceSeconds + 3600; // the device clock is an hour slow
        using var http = new LoopbackServer();
        http.Answer = (_, _) => "{\"time\":" + truth + "}";
        using var junk = new LoopbackServer();
        junk.Answer = (_, _) => "<html>maintenance</html>";
        using var liar = new LoopbackNtpServer(truth + 86_400);
        using var silent = new LoopbackNtpServer(null);
        using var good = new LoopbackNtpServer(truth + 2);
        new WebRequests(_g.World.Log).Install(_g.World);
        ServiceSettings.Current = new ServiceSettings
        {
            TimeHttp = [new("kestrel", junk.Url("time_json.php")), new("kestrel", http.Url("time_json.php"))],
            TimeNtp = [liar.Host, silent.Host, good.Host],
            NtpTimeoutMs = 300,
        };

        GetServerTime.DataStandardTime();
        Assert.False(GetServerTime.IsGetServerTime);
        RunUntil(() => GetServerTime.IsGetServerTime);

        Assert.True(GetServerTime.IsGetServerTime);
        Assert.InRange(Tools.GetNowTimeStamp(), truth - 1, truth + 4);
        Assert.Contains(_g.Warnings, w => w.Contains(junk.Url("time_json.php")) && w.Contains("no usable time"));
        Assert.True(silent.Requests >= 1);
    }

    [Fact]
    public void Sources_that_never_agree_leave_the_device_clock_and_keep_asking()
    {
        using var a = new LoopbackNtpServer(DeviceSeconds + 1000);
        using var b = new LoopbackNtpServer(DeviceSeconds + 5000);
        ServiceSettings.Current = new ServiceSettings { TimeNtp = [a.Host, b.Host], NtpTimeoutMs = 300 };
        GetServerTime.DataStandardTime();
        RunUntil(() => a.Requests >= 2 && b.Requests >= 2);
        Assert.False(GetServerTime.IsGetServerTime);
        Assert.False(Tools.IsGetServerTime());
        Assert.InRange(Tools.GetNowTimeStamp(), DeviceSeconds, DeviceSeconds + 30);
    }

    void RunUntil(Func<bool> done, double seconds = 10)
    {
        var until = Environment.TickCount64 + (long)(seconds * 1000);
        while (!done() && Environment.TickCount64 < until)
        {
            _g.Frames(1, 0.05);
            Thread.Sleep(5);
        }
    }
}
