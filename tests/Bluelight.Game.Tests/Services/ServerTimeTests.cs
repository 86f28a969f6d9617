using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;
using Microsoft.Extensions.Time.Testing;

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
    [InlineData("a=-1699827200 b=-1699827150", null)] // two servers agreeing on 2 January 1970 set no time
    [InlineData("a=-200000001 b=-200000000 c=-199999950", -200000000L)] // the release itself counts, a second before it not
    public void Two_different_sources_within_100_seconds_set_the_time(string samples, long? agreed)
    {
        // Sample times are written as seconds after a day in 2023, so that they are possible times.
        const long After = 1_700_000_000;
        foreach (var s in samples.Split(' '))
        {
            var (key, time) = (s[..1], long.Parse(s[2..], System.Globalization.CultureInfo.InvariantCulture));
            ServerTimeUtil.AddTime(key, After + time);
        }
        Assert.Equal(agreed is not null, GetServerTime.IsGetServerTime);
        if (agreed is { } t) Assert.Equal(After + t, Tools.GetNowTimeStamp());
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
    [InlineData("kestrel", "{\"time\":2200000000}", 2200000000L)]           // after 2038 the seconds outgrow 32 bits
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
        new WebRequests(_g.World.Log, time: new FakeTimeProvider()).Install(_g.World);
        ServiceSettings.Current = new ServiceSettings
        {
            TimeHttp = [new("kestrel", junk.Url("time_json.php")), new("kestrel", http.Url("time_json.php"))],
            TimeNtp = [liar.Host, silent.Host, good.Host],
            // Long enough for a busy machine's answers: the good sources agree long before the silent one is given up.
            NtpTimeoutMs = 3000,
        };

        var asked = _g.Clock.RealTimeSinceStartup;
        GetServerTime.DataStandardTime();
        Assert.False(GetServerTime.IsGetServerTime);
        RunUntil(() => GetServerTime.IsGetServerTime);

        Assert.True(GetServerTime.IsGetServerTime);
        // The servers' clocks stand still while the game's goes on; however long they took to answer (tests run side
        // by side), the agreed time is theirs carried on by at most the game's seconds since it asked.
        var waited = (long)Math.Ceiling(_g.Clock.RealTimeSinceStartup - asked);
        Assert.InRange(Tools.GetNowTimeStamp(), truth - 1, truth + 4 + waited);
        Assert.Contains(_g.Warnings, w => w.Contains(junk.Url("time_json.php")) && w.Contains("no usable time"));
        // Its question may reach it only after the others agreed: it was asked all the same.
        _g.FramesUntil(() => silent.Requests >= 1, "the question to the silent server");
    }

    [Fact]
    public void Sources_that_never_agree_let_the_game_go_on_with_the_device_clock_and_are_asked_again_less_often()
    {
        using var a = new LoopbackNtpServer(DeviceSeconds + 1000);
        using var b = new LoopbackNtpServer(DeviceSeconds + 5000);
        var httpAsked = 0;
        using var http = new LoopbackServer();
        http.Answer = (_, _) => { Interlocked.Increment(ref httpAsked); return "{\"time\":" + (DeviceSeconds + 9000) + "}"; };
        new WebRequests(_g.World.Log, time: new FakeTimeProvider()).Install(_g.World);
        ServiceSettings.Current = new ServiceSettings
        {
            TimeHttp = [new("kestrel", http.Url("time_json.php"))], TimeNtp = [a.Host, b.Host], NtpTimeoutMs = 3000,
        };
        GetServerTime.DataStandardTime();

        RunUntil(Tools.IsGetServerTime);
        Assert.True(Tools.IsGetServerTime(), "the start waits for sources that do not agree");
        Assert.False(GetServerTime.IsGetServerTime);
        Assert.Contains(_g.Infos, l => l.Contains("device clock is used"));
        // However long the sources took to answer (tests run side by side), now is the device clock's now.
        var deviceNow = new DateTimeOffset(_g.Clock.UtcNow).ToUnixTimeSeconds();
        Assert.InRange(Tools.GetNowTimeStamp(), deviceNow - 1, deviceNow + 1);

        // The second round comes 30 s after the first, the third 60 s after that: one question per source each.
        int[] Counts() => [a.Requests, b.Requests, Volatile.Read(ref httpAsked)];
        Idle(28);
        Assert.Equal([1, 1, 1], Counts());
        Idle(4);
        RunUntil(() => Counts().All(c => c == 2));
        Idle(50);
        Assert.Equal([2, 2, 2], Counts());
        Idle(15);
        RunUntil(() => Counts().All(c => c == 3));
        Assert.Equal([3, 3, 3], Counts());
        Assert.False(GetServerTime.IsGetServerTime);
    }

    [Fact]
    public void Two_sources_that_agree_only_in_a_later_round_still_set_the_time()
    {
        var truth = DeviceSeconds + 7200;
        using var a = new LoopbackNtpServer(truth);
        using var b = new LoopbackNtpServer(truth + 900);
        ServiceSettings.Current = new ServiceSettings { TimeNtp = [a.Host, b.Host], NtpTimeoutMs = 3000 };
        GetServerTime.DataStandardTime();
        RunUntil(Tools.IsGetServerTime);
        Assert.False(GetServerTime.IsGetServerTime);

        // b mends its clock, and the next round finds the two in agreement.
        b.AnswerUnixSeconds = truth + 5;
        Idle(32);
        RunUntil(() => GetServerTime.IsGetServerTime);
        Assert.True(GetServerTime.IsGetServerTime);
        // The loopback servers' clocks stand still, so a's first answer carried on to now may be the one installed.
        Assert.InRange(Tools.GetNowTimeStamp(), truth, truth + 40);
        Assert.Contains(_g.Infos, l => l.Contains("agreed at last"));
    }

    [Fact]
    public void A_sample_is_carried_on_to_now_before_it_is_compared()
    {
        ServerTimeUtil.AddTime("a", 1_700_001_000);
        _g.Clock.Advance(300);
        ServerTimeUtil.AddTime("b", 1_700_001_299);
        Assert.True(GetServerTime.IsGetServerTime);
        Assert.Equal(1_700_001_300, Tools.GetNowTimeStamp());
    }

    public static TheoryData<string, Action<byte[]>> BadAnswers => new()
    {
        { "mode", p => p[0] = 0x1B },                       // a client's packet sent back
        { "kiss-of-death", p => p[1] = 0 },
        { "stratum 16", p => p[1] = 16 },
        { "leap indicator 3", p => p[0] = 0xDC },
        { "origin", p => p[24] ^= 0xFF },                   // an answer to some other request
        { "transmit", p => p.AsSpan(40, 8).Clear() },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void An_ntp_answer_that_is_not_a_synchronised_server_answering_this_request_gives_no_time(string fault, Action<byte[]> spoil)
    {
        using var server = new LoopbackNtpServer(DeviceSeconds);
        var request = new NTPTimeClient.RequestNtp();
        // A wide timeout: the server answers at once, but a busy test run can keep its loop waiting for a thread.
        Assert.True(request.GetTime(server.Host, 10_000));
        server.Spoil = spoil;
        Assert.False(request.GetTime(server.Host, 10_000), fault);
    }

    [Theory]
    [InlineData(2_208_988_800L + 1_767_225_600L, 1_767_225_600L)]   // 2026, in the first era of the seconds field
    [InlineData(2_208_988_800L + 2_240_524_800L - (1L << 32), 2_240_524_800L)] // 2041, after the field wrapped in 2036
    public void The_ntp_seconds_field_is_read_across_its_wrap_in_2036(long field, long unix)
    {
        var packet = new byte[48];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(40), (uint)field);
        Assert.Equal(unix, NTPTimeClient.RequestNtp.ReadTransmitTime(packet));
    }

    // The game's clock runs on by whole seconds, each once the questions out have their answers.
    void Idle(int seconds) => _g.IdleSeconds(seconds);

    void RunUntil(Func<bool> done) => _g.FramesUntil(done, "the time sources", 0.05);
}
