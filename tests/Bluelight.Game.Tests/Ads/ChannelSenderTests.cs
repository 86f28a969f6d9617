/*
 * Tests the per-service senders used on store channels by feeding them reports and reading the
 * service and name fields of the lines their wrappers write. A sender must be bound to its wrapper
 * by Create before use, which Made does and asserts. Each sender then filters or translates the
 * common event names, so one report may reach a service as a token, under another name or not at
 * all. The later tests call the service wrappers directly, for parameter types, held-back errors
 * and attribution data.
 */
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Ads;

// The senders of the store channel, read back from the lines their services' wrappers write on this machine.
public sealed class ChannelSenderTests : IDisposable
{
    readonly GameFixture _g = new();

    public void Dispose() => _g.Dispose();

    static Dictionary<string, object> NoDynamic() => [];

    /// <summary>
    /// Asserting on Create here keeps a sender that was never bound from passing the tests that
    /// expect no line.
    /// </summary>
    static T Made<T>() where T : IChannelStatistics, new()
    {
        var sender = new T();
        Assert.True(sender.Create(NoDynamic));
        return sender;
    }

    // The service and name of every line written, in order.
    static List<string> Sent(string service) => (File.Exists(AnalyticsFile.PathNow) ? File.ReadAllLines(AnalyticsFile.PathNow) : [])
        .Select(l => l.Split(' ')).Where(p => p[1] == service).Select(p => p[2]).ToList();

    /// <summary>
    /// Each case gives an event, its parameters and the tokens expected in order. A first ad yields
    /// two tokens, "adfrst" before "adshow", and a missing is_first_ad counts as false. Level 2 has
    /// a token while level 3 has none, and an event outside the mapping sends nothing even with a
    /// matching level.
    /// </summary>
    public static TheoryData<string, Dictionary<string, object>, string[]> AttributionCases => new()
    {
        { "show_ad", new() { ["is_first_ad"] = true }, ["adfrst", "adshow"] },
        { "show_ad", new() { ["is_first_ad"] = false }, ["adshow"] },
        { "show_ad", new(), ["adshow"] },
        { "user_level_up", new() { ["level"] = 2L }, ["level2"] },
        { "user_level_up", new() { ["level"] = 3L }, [] },
        { "tutorial", new() { ["tutorial_step"] = "cguide_1006" }, ["guide1"] },
        { "tutorial", new() { ["tutorial_step"] = "cguide_1005" }, [] },
        { "task_main", new() { ["level"] = 2L }, [] },
    };

    [Theory, MemberData(nameof(AttributionCases))]
    public void The_attribution_service_hears_the_tokens_of_its_moments(string name, Dictionary<string, object> parameters, string[] tokens)
    {
        var sender = Made<Adjust_GGPlay_Statistics>();
        Sent("adjust").Clear();
        sender.OnEvent(name, parameters);
        // The wrapper's own "start" line is left out, since creating the sender writes it and not
        // the event.
        Assert.Equal(tokens, Sent("adjust").Where(t => t != "start"));
    }

    /// <summary>
    /// The count is text and may carry a suffix: "1500" has 4 digits, and "12K" gives 5 because K
    /// stands for three more digits. Zero still counts as one digit.
    /// </summary>
    [Theory]
    [InlineData("0", 1f)]
    [InlineData("999", 3f)]
    [InlineData("1500", 4f)]
    [InlineData("12K", 5f)]
    public void The_exp_book_count_goes_as_its_number_of_digits(string count, float digits) =>
        Assert.Equal(("current_expbook", (object)digits), ChannelSender<IAnalytics_Adjust>.DealCurrentExpBook(("current_expbook", count)));

    [Fact]
    public void Each_service_hears_only_its_own_share_of_the_reports()
    {
        // All four senders write to the same file and receive identical reports, so the
        // differences between the lists below come only from each sender's own filtering.
        IChannelStatistics[] senders = [Made<Thinking_IOSEN_Statistics>(), Made<Firebase_IOSEN_Statistics>(), Made<Adjust_IOSEN_Statistics>(), Made<FB_IOSEN_Statistics>()];
        foreach (var s in senders)
        {
            s.OnEvent(nameof(ECustomEventID.EVENT_NAME_ACHIEVED_LEVEL), new Dictionary<string, object> { ["fb_level"] = 5 });
            s.OnEvent(nameof(ECustomEventID.user_level_up), new Dictionary<string, object> { ["level"] = 2L });
            s.SetUserData(new() { [nameof(ECustomEventID.base_current_expbook)] = ("current_expbook", "1500") });
            s.Register("register");
        }
        Assert.Equal(["user_level_up", "user_set", "register"], Sent("thinking").Where(t => t != "start"));
        // The exp book count "1500" arrives as 4, its number of digits.
        Assert.Contains(File.ReadAllLines(AnalyticsFile.PathNow), l => l.EndsWith("thinking user_set current_expbook=4", StringComparison.Ordinal));
        Assert.Equal(["level2"], Sent("adjust"));
        Assert.Equal([FBAppEventsConstants.EVENT_NAME_ACHIEVED_LEVEL], Sent("facebook"));
        // The app-analytics service takes no event; its property update arrives, empty.
        Assert.Equal(["user_id"], Sent("firebase"));
        // A sender whose service has no user properties answers SetUserData with a warning instead
        // of throwing, so the loop reaches the calls after it.
        Assert.Contains(_g.Warnings, w => w.Contains("未实现的统计方法==>SetUserData", StringComparison.Ordinal));
    }

    /// <summary>
    /// Asks for the attribution interface but names the wrapper of another service, so the created
    /// object cannot serve as the expected type.
    /// </summary>
    sealed class MisnamedSender() : ChannelSender<IAnalytics_Adjust>(nameof(FacebookSDK))
    {
        /// <summary>
        /// Lets everything through, so that the silence in the test comes from the missing wrapper
        /// and not from the filter.
        /// </summary>
        public override bool IsCanReport(string actionId) => true;
    }

    [Fact]
    public void A_wrapper_of_the_wrong_service_is_refused_and_nothing_is_sent()
    {
        var sender = new MisnamedSender();
        Assert.False(sender.Create(NoDynamic));
        Assert.Contains(_g.Warnings, w => w.Contains("MisnamedSender", StringComparison.Ordinal) && w.Contains("创建实例失败", StringComparison.Ordinal));
        // Reporting after a failed Create must neither throw nor write a line.
        sender.OnEvent("show_ad");
        Assert.Empty(Sent("adjust"));
    }

    [Fact]
    public void Typed_parameters_keep_their_kind_and_the_first_value_of_a_property_wins()
    {
        var firebase = new FirebaseSdk();
        firebase.OnEvent("shop", new Dictionary<string, object> { ["count"] = 3, ["price"] = 1.5, ["item"] = "gem" });
        var thinking = new ThinkingAnalyticsSDK();
        // Two different keys lead to the same property "gold"; the value 1 of the first is kept
        // and the 2 is dropped.
        thinking.SetUserData(new() { ["a"] = ("gold", 1), ["b"] = ("gold", 2) });
        var lines = File.ReadAllLines(AnalyticsFile.PathNow);
        Assert.EndsWith("firebase shop count=3 price=1.5 item=\"gem\"", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("thinking user_set gold=1", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Errors_logged_before_the_service_is_ready_are_reported_last_first_and_none_after()
    {
        var firebase = new FirebaseSdk();
        firebase.OnLogError("first", "");
        firebase.OnLogError("second", "");
        // Readiness is what releases the held errors, newest first, and empties the cache. The
        // error logged afterwards adds no third report.
        firebase.OnDependencies(DependencyStatus.Available);
        firebase.OnLogError("late", "");
        var reports = File.ReadAllLines(AnalyticsFile.PathNow).Where(l => l.Contains("crashlytics", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, reports.Count);
        Assert.Contains("second", reports[0], StringComparison.Ordinal);
        Assert.Contains("first", reports[1], StringComparison.Ordinal);
        Assert.Empty(firebase.m_CacheExceptionS);
    }

    /// <summary>
    /// The adgroup told to the game is the referrer's campaign name, "spring", and not its own
    /// adgroup name "ad 1". An empty referrer gives empty texts.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("""{"fb_install_referrer_campaign_name":"spring","fb_install_referrer_campaign_group_name":"group","fb_install_referrer_adgroup_name":"ad 1","fb_install_referrer_publisher_platform":"instagram"}""", "spring", "instagram")]
    public void The_attribution_is_told_to_the_game_with_the_referrers_campaign(string referrer, string adgroup, string platform)
    {
        Dictionary<string, object>? told = null;
        // The listener is registered under this test object and removed by the same key, so it
        // does not outlive the test.
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(this,
            MEventType.OnAdjustAttributionChanged_Args, a => told = a.m_DataDic);
        new AdjustSDK().AttributionChangedDelegate(new AdjustAttribution(network: "Organic", fbInstallReferrer: referrer));
        MEventCentre.RemoveListener(this);
        // Fields the attribution leaves unset, such as trackerName, are present as empty text, so
        // a listener can read them without checking.
        Assert.Equal(("Organic", adgroup, platform, ""), ((string)told!["network"], (string)told["adgroup"], (string)told["publisher_platform"], (string)told["trackerName"]));
    }

    [Fact]
    public void An_install_referrer_that_does_not_read_is_not_told()
    {
        var told = false;
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(this,
            MEventType.OnAdjustAttributionChanged_Args, _ => told = true);
        // The broadcast is dropped as a whole when the referrer is not valid JSON; no partial
        // attribution is sent.
        new AdjustSDK().AttributionChangedDelegate(new AdjustAttribution(fbInstallReferrer: "{not json"));
        MEventCentre.RemoveListener(this);
        Assert.False(told);
    }
}
