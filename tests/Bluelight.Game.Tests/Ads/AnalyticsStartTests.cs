/*
 * Starts the attribution and event-analytics wrappers from JSON served in place of their built-in
 * assets, then looks at what they hold in m_API and at the errors logged. The attribution wrapper
 * keeps a single record, the event wrapper a list of tokens, so the two are checked for different
 * selection rules. The asset must be served before Init, which reads it.
 */
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Ads;

/// <summary>The attribution and event-analytics wrappers starting from their built-in settings: which records they
/// take, and what they say of the ones they cannot use.</summary>
public sealed class AnalyticsStartTests : IDisposable
{
    readonly GameFixture _g = new();

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// Every asset but the named one is answered with null, and a null json makes the named one
    /// absent too.
    /// </summary>
    void Serve(string name, string? json) => _g.ServeBuiltIn(n => n == name ? json : null);

    int ErrorsWith(string text) => _g.Errors.Count(e => e.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Each case stops at a later stage: no asset, an empty record list, then a record whose token
    /// is blank. Each has its own message, logged exactly once.
    /// </summary>
    [Theory]
    [InlineData(null, "未获取到配置信息")]
    [InlineData("""{"cfg":{"m_AdjustCfgL":[]}}""", "未获取到上报实例信息配置")]
    [InlineData("""{"cfg":{"m_AdjustCfgL":[{"m_APPToken":"","m_Environment":1}]}}""", "没有找到合适的上报配置")]
    public void The_attribution_service_without_a_usable_record_does_not_start(string? json, string error)
    {
        Serve("AdjustAsset", json);
        var sdk = new AdjustSDK();
        sdk.Init();
        Assert.Null(sdk.m_API);
        Assert.Equal(1, ErrorsWith(error));
    }

    [Fact]
    public void The_attribution_service_takes_the_first_keyed_record_of_the_build_and_reads_no_further()
    {
        // The blank record logs the one error and the sandbox record is passed over for its
        // environment. Reading stops at "live"; had it gone on, the blank "after" would raise the
        // error count to 2.
        Serve("AdjustAsset", """
            {"cfg":{"m_AdjustCfgL":[
              {"m_ID":"blank","m_APPToken":"","m_Environment":1},
              {"m_ID":"sandbox","m_APPToken":"s","m_Environment":0},
              {"m_ID":"live","m_APPToken":"p","m_Environment":1},
              {"m_ID":"after","m_APPToken":"","m_Environment":1}]}}
            """);
        var sdk = new AdjustSDK();
        sdk.Init();
        Assert.Equal("live", sdk.m_API?.m_ID);
        Assert.Equal(1, ErrorsWith("未配置APPToken"));
    }

    [Theory]
    [InlineData(false, "p1,p2")]
    [InlineData(true, "d1")]
    public void The_event_service_starts_every_keyed_token_of_the_build(bool dev, string started)
    {
        Tools.dev = dev;
        Serve("ThinkingAnalyticsAsset", """
            {"cfg":{"m_TokenL":[
              {"appid":"p1","mode":0},
              {"appid":"","mode":0},
              {"appid":"d1","mode":1},
              {"appid":"p2","mode":0},
              {"appid":"","mode":1}]}}
            """);
        var sdk = new ThinkingAnalyticsSDK();
        sdk.Init();
        Assert.Equal(started, string.Join(",", sdk.m_API.Select(t => t.appid)));
        // Both blank tokens are reported in either build, one of each mode, so the check for a
        // blank id does not depend on the mode.
        Assert.Equal(2, ErrorsWith("未配置APPID"));
    }

    [Fact]
    public void The_event_service_without_tokens_does_not_start()
    {
        Serve("ThinkingAnalyticsAsset", """{"cfg":{"m_TokenL":[]}}""");
        var sdk = new ThinkingAnalyticsSDK();
        sdk.Init();
        Assert.Empty(sdk.m_API);
        Assert.Equal(1, ErrorsWith("未获取到上报实例信息配置"));
    }
}
