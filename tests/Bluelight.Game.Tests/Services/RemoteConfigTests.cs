/*
 * Tests how remote values are fetched over HTTP and read back as text, numbers and flags, with a
 * loopback server as the service. RemoteConfig and ServiceSettings hold static state, so the
 * constructor and Dispose reset what a case may leave behind. Cases that need an answer go through
 * Fetch, which runs one whole request by stepping the game's frames, and then read the values
 * through the static getters. The parser is also called directly, with no server, to check the
 * text it keeps.
 */
using Bluelight.Engine;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;
using Microsoft.Extensions.Time.Testing;

namespace Bluelight.Game.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly LoopbackServer _server = new();

    public RemoteConfigTests()
    {
        RemoteConfig.Reset();
        // No answer on loopback can time out, however busy the machine: the timeouts' clock stands still.
        new WebRequests(_g.World.Log, time: new FakeTimeProvider()).Install(_g.World);
    }

    public void Dispose()
    {
        RemoteConfig.Reset();
        ServiceSettings.Reset();
        _server.Dispose();
        _g.Dispose();
    }

    /// <summary>
    /// Runs one fetch to its end. The answer and the address must be in place before StartFetch,
    /// since the request may go out at once.
    /// </summary>
    void Fetch(string answer)
    {
        _server.Answer = (_, _) => answer;
        ServiceSettings.Current = new ServiceSettings { RemoteConfigUrl = _server.Url("remote.json") };
        RemoteConfig.StartFetch();
        // Both conditions are needed: until the server has seen the request, a missing HttpClient
        // node could just mean that the fetch has not begun.
        _g.FramesUntil(() => !_server.Seen.IsEmpty && !_g.World.Root.Children.Any(n => n.Name == "HttpClient" && n.IsAlive()),
            "the remote values' answer");
        _g.Frames(2);
    }

    [Fact]
    public void Before_a_fetch_every_value_is_empty()
    {
        // No address was configured, so StartFetch sends nothing and the server sees no request.
        RemoteConfig.StartFetch();
        Assert.Equal("", RemoteConfig.GetVersion());
        Assert.False(RemoteConfig.GetBoolean("Self_AD"));
        // An absent value reads as empty text, which counts as false for a flag but is no number,
        // so LongValue throws.
        Assert.Throws<FormatException>(() => RemoteConfig.LongValue("n"));
        Assert.Empty(_server.Seen);
    }

    [Theory]
    [InlineData("YES", true)]
    [InlineData("On", true)]
    [InlineData("t", true)]
    [InlineData("1", true)]
    [InlineData("Off", false)]
    [InlineData("n", false)]
    [InlineData("", false)]
    public void Flags_read_in_any_case(string text, bool flag)
    {
        Fetch("{\"f\":\"" + text + "\"}");
        Assert.Equal(flag, RemoteConfig.GetBoolean("f"));
    }

    [Fact]
    public void Fetched_values_read_as_text_number_and_flag_and_values_of_the_wrong_type_are_left_out()
    {
        // Version is a string whose content is itself JSON, so its quotes are escaped once more
        // and come back as plain text. The array and the null are left out with a warning each,
        // while "maybe" is kept as text and fails only when read as a flag.
        Fetch("{\"Version\":\"{\\\"data\\\":[]}\",\"n\":42,\"x\":1.5,\"b\":true,\"maybe\":\"maybe\",\"list\":[1],\"none\":null}");
        Assert.True(RemoteConfig.isFetchComplete);
        Assert.Equal("{\"data\":[]}", RemoteConfig.GetVersion());
        Assert.Equal(42, RemoteConfig.LongValue("n"));
        Assert.Equal(1.5, RemoteConfig.DoubleValue("x"));
        Assert.True(RemoteConfig.GetBoolean("b"));
        Assert.Throws<FormatException>(() => RemoteConfig.GetBoolean("maybe"));
        Assert.Equal("", RemoteConfig.GetString("list"));
        Assert.Contains(_g.Warnings, w => w.Contains("\"list\"") && w.Contains(_server.Url("remote.json")));
        Assert.Contains(_g.Warnings, w => w.Contains("\"none\""));
    }

    // A number or a date comes through as the text the service sent, not as a value written out again.
    [Fact]
    public void A_value_keeps_the_text_the_service_sent()
    {
        // Each value would change if parsed and written out again: 0.10 could become 0.1, and 1e3
        // could become 1000.
        var values = RemoteConfig.Parse("""{"rate":0.10,"big":1e3,"neg":-0,"when":"2026-03-04T05:06:07Z"}""", "test")!;
        Assert.Equal(["0.10", "1e3", "-0", "2026-03-04T05:06:07Z"], new[] { values["rate"], values["big"], values["neg"], values["when"] });
    }

    [Theory]
    [InlineData("<html>busy</html>")]
    [InlineData("[1,2]")]
    public void An_answer_that_is_no_object_is_logged_with_its_source_and_ignored(string answer)
    {
        // The second case is valid JSON, but its root is an array, so it has no named values to
        // give.
        Fetch(answer);
        Assert.False(RemoteConfig.isFetchComplete);
        Assert.Equal("", RemoteConfig.GetString("Version"));
        Assert.Contains(_g.Warnings, w => w.Contains(_server.Url("remote.json")) && w.Contains("ignored"));
        Assert.Empty(_g.Errors);
    }
}
