/*
 * Checks how the channel's settings are found among the built-in resources and what start-up does
 * with them. Serve answers lookups from a dictionary and logs each name asked, so a test can tell
 * a remembered result from a new search. Serve has to run before the settings are first read.
 */
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Ads;

/// <summary>The analytics settings of the channel, looked up from the built-in resources, and the start checks of the
/// SDKs this build leaves out.</summary>
public sealed class SdkSettingsTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly List<string> _asked = new();

    public void Dispose() => _g.Dispose();

    void Serve(Dictionary<string, string> assets) => _g.ServeBuiltIn(name =>
    {
        _asked.Add(name);
        return assets.GetValueOrDefault(name);
    });

    [Fact]
    public void A_missing_analytics_setting_is_remembered_and_a_missing_beacon_one_is_looked_for_again()
    {
        Serve([]);
        Assert.Null(AnalyzeAsset.GetConfig());
        Assert.Null(AnalyzeAsset.GetConfig());
        Assert.Null(BeaconAsset.GetConfig());
        Assert.Null(BeaconAsset.GetConfig());
        // Two calls each: the analytics setting tries two paths once and then remembers the miss,
        // while the beacon one asks again. The filter drops unrelated lookups.
        Assert.Equal(["AnalyzeAsset", "AnalyzeAsset/AnalyzeAsset", "BeaconAsset", "BeaconAsset"], _asked.Where(n => n.Contains("Asset", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("umeng-key", false)]
    public void A_configured_sdk_the_build_leaves_out_fails_its_check(string key, bool passes)
    {
        Serve(new() { ["AnalyzeAsset"] = "{\"UmengAppKey\":\"" + key + "\"}" });
        // An empty key passes, as nothing is configured.
        Assert.Equal(passes, AnalyzeAsset.CheckUmeng(AnalyzeAsset.GetConfig()));
    }

    [Fact]
    public void A_developer_build_does_not_start_the_crash_reporter()
    {
        Serve(new() { ["AnalyzeAsset"] = """{"BuglyAppID":"b-1"}""" });
        // Has to be set before Init, which reads it.
        Bluelight.Game.Core.Sdk.Tools.dev = true;
        AnalyzeInit.Init();
        Assert.Contains(_g.Warnings, w => w.Contains("Dev模式不初始化Bugly   BuglyAppID:b-1", StringComparison.Ordinal));
        // A missing file also counts as no report.
        Assert.False(File.Exists(AnalyticsFile.PathNow) && File.ReadAllText(AnalyticsFile.PathNow).Contains("bugly", StringComparison.Ordinal));
    }
}
