using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Services;

public sealed class ServiceSettingsTests : IDisposable
{
    readonly GameFixture _g = new();
    string File => Path.Combine(_g.DataPath, ServiceSettings.FileName);

    public void Dispose() => _g.Dispose();

    [Fact]
    public void No_file_means_nothing_configured()
    {
        var s = ServiceSettings.Load(File);
        Assert.False(s.HasTimeSources);
        Assert.Equal("", s.VersionUrl);
        Assert.Empty(_g.Errors);
    }

    [Fact]
    public void A_full_file_is_read()
    {
        System.IO.File.WriteAllText(File, """
            { "serverTime": { "http": [ { "kind": "google", "url": "https://t.example/ts" } ],
                              "ntp": [ "ntp.example", "127.0.0.1:1123" ], "ntpTimeoutMs": 900 },
              "version": { "url": "https://v.example/version.json" } }
            """);
        var s = ServiceSettings.Load(File);
        Assert.Equal([new HttpTimeSource("google", "https://t.example/ts")], s.TimeHttp);
        Assert.Equal(["ntp.example", "127.0.0.1:1123"], s.TimeNtp);
        Assert.Equal(900, s.NtpTimeoutMs);
        Assert.Equal("https://v.example/version.json", s.VersionUrl);
    }

    [Theory]
    [InlineData("{ \"serverTime\": [] }", "\"serverTime\"")]
    [InlineData("{ \"serverTime\": { \"ntp\": \"pool\" } }", "\"serverTime.ntp\"")]
    [InlineData("{ \"serverTime\": { \"ntp\": [ \"a\", 7 ] } }", "\"serverTime.ntp[1]\"")]
    [InlineData("{ \"serverTime\": { \"http\": [ { \"kind\": \"sundial\", \"url\": \"u\" } ] } }", "\"serverTime.http[0].kind\"")]
    [InlineData("{ \"serverTime\": { \"http\": [ { \"kind\": \"google\" } ] } }", "\"serverTime.http[0].url\"")]
    [InlineData("{ \"serverTime\": { \"ntpTimeoutMs\": -1 } }", "\"serverTime.ntpTimeoutMs\"")]
    [InlineData("{ \"version\": { \"url\": \"\" } }", "\"version.url\"")]
    [InlineData("{ \"version\": ", "settings.json")]
    public void A_malformed_file_names_the_key_and_gives_the_defaults(string text, string named)
    {
        System.IO.File.WriteAllText(File, text);
        var s = ServiceSettings.Load(File);
        Assert.False(s.HasTimeSources);
        Assert.Equal("", s.VersionUrl);
        Assert.Contains(_g.Errors, e => e.Contains(named) && e.Contains("defaults"));
    }
}
