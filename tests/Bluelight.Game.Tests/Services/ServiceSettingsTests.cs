/*
 * Tests how the settings file is read: what a missing, full, hand-written, faulty or oversized
 * file gives, and which warnings it causes. Each case writes its file into the fixture's data
 * folder, calls ServiceSettings.Load on that path and compares the returned object and the
 * fixture's warnings. Two kinds of mistake are kept apart. A malformed file or a value of the
 * wrong kind gives the defaults for the whole file, while an unknown key is left out and the rest
 * is used.
 */
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Services;

public sealed class ServiceSettingsTests : IDisposable
{
    readonly GameFixture _g = new();
    /// <summary>
    /// The path of the settings file of this case. The property hides the File class inside this
    /// type, which is why the tests write System.IO.File in full.
    /// </summary>
    string File => Path.Combine(_g.DataPath, ServiceSettings.FileName);

    public void Dispose() => _g.Dispose();

    [Fact]
    public void No_file_means_nothing_configured()
    {
        // Nothing has written the file, and its absence is an ordinary start: it gives defaults
        // and logs no error.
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
        // The record compares by value, so one assert covers both the kind and the address.
        Assert.Equal([new HttpTimeSource("google", "https://t.example/ts")], s.TimeHttp);
        Assert.Equal(["ntp.example", "127.0.0.1:1123"], s.TimeNtp);
        Assert.Equal(900, s.NtpTimeoutMs);
        Assert.Equal("https://v.example/version.json", s.VersionUrl);
    }

    [Fact]
    public void Comments_trailing_commas_and_date_like_texts_are_taken_as_a_person_writes_them()
    {
        // The date-like entry guards against a JSON reader that turns such text into a date and
        // back, which could change its form. The comments and trailing commas must not cause a
        // warning either.
        System.IO.File.WriteAllText(File, """
            // the time servers of the test lab
            { "serverTime": { "ntp": [ "2026-01-02T03:04:05", ], /* tried in turn */ },
              "version": { "url": "https://v.example/v", "timeoutSeconds": 7, }, }
            """);
        var s = ServiceSettings.Load(File);
        Assert.Equal(["2026-01-02T03:04:05"], s.TimeNtp);
        Assert.Equal(("https://v.example/v", 7), (s.VersionUrl, s.VersionTimeoutSeconds));
        Assert.Empty(_g.Warnings);
    }

    // Each case is a file of a few lines with one mistake, the key the warning must name and the line it stands on.
    [Theory]
    [InlineData("{\n  \"serverTime\": []\n}", "\"serverTime\"", 2)]
    [InlineData("{\n  \"serverTime\": {\n    \"ntp\": \"pool\"\n  }\n}", "\"serverTime.ntp\"", 3)]
    [InlineData("{ \"serverTime\": {\n  \"ntp\": [ \"a\",\n 7 ] } }", "\"serverTime.ntp[1]\"", 2)]
    [InlineData("{ \"serverTime\": { \"http\": [\n { \"kind\": \"sundial\", \"url\": \"u\" } ] } }", "\"serverTime.http[0].kind\"", 2)]
    [InlineData("{ \"serverTime\": { \"http\": [\n\n { \"kind\": \"google\" } ] } }", "\"serverTime.http[0].url\"", 1)]
    [InlineData("{ \"serverTime\": {\n\n\n \"ntpTimeoutMs\": -1 } }", "\"serverTime.ntpTimeoutMs\"", 4)]
    [InlineData("{\n \"ads\": { \"banner\": \"yes\" } }", "\"ads.banner\"", 2)]
    [InlineData("{ \"version\": { \"url\": \"\" } }", "\"version.url\"", 1)]
    [InlineData("{\n  \"version\": {\n    \"url\": \"https://v.example\"\n    \"timeoutSeconds\": 5\n  }\n}", "\"version.url\"", 4)]
    [InlineData("{ \"version\": ", "\"version\"", 1)]
    [InlineData("{ \"compliance\": { \"test\": true,\n \"secretKeyTest\": \"short\" } }", "\"compliance.secretKeyTest\"", 2)]
    [InlineData("\n\nnot json", "not valid JSON", 3)]
    public void A_malformed_file_is_told_in_one_line_and_gives_the_defaults(string text, string named, int line)
    {
        System.IO.File.WriteAllText(File, text);
        var s = ServiceSettings.Load(File);
        // One mistake drops the whole file, valid parts included: in the case with "a" and 7 under
        // ntp, the valid "a" is not kept as a source.
        Assert.False(s.HasTimeSources);
        Assert.Equal("", s.VersionUrl);
        var warning = Assert.Single(_g.Warnings);
        Assert.StartsWith($"{File}:{line}: ", warning);
        Assert.Contains(named, warning);
        Assert.Contains("default", warning);
        Assert.DoesNotContain('\n', warning);
        // JSON libraries such as System.Text.Json put this word in their exception text. The
        // warning must give the position in its own form and not pass that text on.
        Assert.DoesNotContain("LineNumber", warning);
        Assert.Empty(_g.Errors);
    }

    [Fact]
    public void A_key_that_is_no_setting_is_told_with_its_line_and_the_rest_is_used()
    {
        // Holds three unknown keys: one wrong only in its case, one misspelt and one with no
        // similar setting. Keys are matched by exact case, so ntpTimeoutMS does not set the
        // timeout, and the default of 4000 stays.
        System.IO.File.WriteAllText(File, """
            {
              "serverTime": {
                "ntp": [ "127.0.0.1:1123" ],
                "ntpTimeoutMS": 900
              },
              "verison": { "url": "https://v.example/version.json" },
              "remoteConfig": { "url": "https://r.example/values.json", "refresh": 5 }
            }
            """);
        var s = ServiceSettings.Load(File);
        Assert.Equal(["127.0.0.1:1123"], s.TimeNtp);
        Assert.Equal(4000, s.NtpTimeoutMs);
        // The misspelt section is left out with everything in it, so its address is not used
        // either.
        Assert.Equal("", s.VersionUrl);
        Assert.Equal("https://r.example/values.json", s.RemoteConfigUrl);
        // The warnings come in file order. A near match adds a suggestion with the full dotted
        // path; "refresh" resembles no setting, so its line has none.
        Assert.Equal(
        [
            $"{File}:4: the key \"serverTime.ntpTimeoutMS\" is no setting (meant \"serverTime.ntpTimeoutMs\"?); it is left out.",
            $"{File}:6: the key \"verison\" is no setting (meant \"version\"?); it is left out.",
            $"{File}:7: the key \"remoteConfig.refresh\" is no setting; it is left out.",
        ], _g.Warnings);
    }

    [Fact]
    public void Every_key_a_full_file_may_hold_is_known()
    {
        System.IO.File.WriteAllText(File, """
            { "serverTime": { "http": [ { "kind": "google", "url": "https://t.example/ts" }, { "kind": "akamai", "url": "https://a.example/" } ],
                              "ntp": [ "ntp.example" ], "ntpTimeoutMs": 900 },
              "version": { "url": "https://v.example/version.json", "timeoutSeconds": 10 },
              "remoteConfig": { "url": "https://r.example/values.json" },
              "ads": { "rewarded": false, "interstitial": true, "banner": true, "standInSeconds": 2 },
              "analytics": { "maxFileBytes": 1000 },
              "legal": { "userAgreementUrl": "https://l.example/a", "privacyPolicyUrl": "https://l.example/p" },
              "compliance": { "channel": "TX", "test": true, "testUrl": "https://t.example", "appIdTest": "a", "bizIdTest": "b",
                              "secretKeyTest": "0fabf4db4fc9e28984e52b5d08b5f9df", "testCode": "c1" } }
            """);
        var s = ServiceSettings.Load(File);
        // This is the main check: a key the loader does not know, or a value it refuses, would add
        // a warning. The asserts below sample a few values to show that they also reach the
        // object. A setting added to the loader belongs in this text too.
        Assert.Empty(_g.Warnings);
        Assert.Equal((true, "https://t.example", "c1"), (s.Compliance.Test, s.Compliance.TestUrl, s.Compliance.TestCode));
        Assert.Equal(2, s.TimeHttp.Count);
        Assert.Equal(10, s.VersionTimeoutSeconds);
        Assert.Equal(1000, s.AnalyticsMaxBytes);
        Assert.Equal("https://l.example/p", s.PrivacyPolicyUrl);
    }

    [Theory]
    [InlineData("/dev/zero", "no regular file")]
    [InlineData("/dev/urandom", "no regular file")]
    [InlineData("big", "more than the 262144 bytes")]
    public void A_device_or_a_file_past_its_size_is_not_read_and_the_defaults_are_used(string what, string fault)
    {
        // The text around the x's adds 9 bytes, so the file is just past the limit. The other
        // cases put a link to a device at the settings path. Such a device has no end, so the
        // loader has to refuse it before trying to read it whole.
        if (what == "big") System.IO.File.WriteAllText(File, "{\"a\": \"" + new string('x', (int)ServiceSettings.MaxFileBytes) + "\"}");
        else System.IO.File.CreateSymbolicLink(File, what);

        Assert.False(ServiceSettings.Load(File).HasTimeSources);
        Assert.Contains(_g.Warnings, w => w.Contains(fault, StringComparison.Ordinal) && w.EndsWith("the game starts on its default settings.", StringComparison.Ordinal));
    }

    [Fact]
    public void Many_unknown_keys_are_told_in_a_few_lines()
    {
        // 20K keys of a 200 KB file: each was a line of its own (and, checked one against another, they took many
        // seconds, but a bound in seconds is no check on a busy machine).
        var keys = string.Join(",", Enumerable.Range(0, 20_000).Select(i => $"\"k{i}\":1"));
        // The version section comes after all the unknown keys, so reading its address shows that
        // they did not stop the rest from being used.
        System.IO.File.WriteAllText(File, "{" + keys + ", \"version\": { \"url\": \"https://v.example/v\" } }");

        var s = ServiceSettings.Load(File);

        Assert.Equal("https://v.example/v", s.VersionUrl);
        // The first 20 unknown keys get a line each and one more line counts the others: 20000 -
        // 20 = 19980, which makes 21 lines in all.
        Assert.Equal(21, _g.Warnings.Count());
        Assert.Contains(_g.Warnings, w => w.EndsWith(": 19980 more keys are no setting; they are left out.", StringComparison.Ordinal));
    }
}
