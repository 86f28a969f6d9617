/*
 * Starts the analytics and social SDKs as a launch does and reads the result back from the local
 * analytics file. Settings swaps the static resource loader, Init or the register call starts an
 * SDK, and Lines strips the time from each line so that whole lines can be compared. Starts are
 * repeated on purpose, to show that only the first counts.
 */
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Ads;

/// <summary>The SDKs started once at start-up: the game analytics from the channel's settings, and the social
/// network's SDK with its automatic reports, read back from the local analytics file.</summary>
public sealed class StartUpSdkTests : IDisposable
{
    readonly GameFixture _g = new();
    /// <summary>
    /// Taken after the fixture above is built, so Dispose restores the loader the fixture left and
    /// only then disposes the fixture.
    /// </summary>
    readonly Func<string, string?> _builtIn = BuiltInResources.LoadText;

    public void Dispose()
    {
        BuiltInResources.LoadText = _builtIn;
        _g.Dispose();
    }

    // The file's lines without their time, of one kind or of all.
    static List<string> Lines(string kind = "") => (File.Exists(AnalyticsFile.PathNow) ? File.ReadAllLines(AnalyticsFile.PathNow) : [])
        .Select(l => l[(l.IndexOf(' ') + 1)..]).Where(l => l.StartsWith(kind, StringComparison.Ordinal)).ToList();

    void Settings(string json) => BuiltInResources.LoadText = name => name == "AnalyzeAsset" ? json : null;

    [Fact]
    public void The_game_analytics_starts_once_from_the_channel_settings_and_its_events_follow()
    {
        Settings("""{"TalkingDataAppId":"td-1"}""");
        AnalyzeInit.Init();
        AnalyzeInit.Init();
        // A start with another id changes nothing: the file holds the single start line for td-1.
        TalkingData.Start("td-2", "other");
        AnalyticsGA.OnEvent("open", "k", "v");
        Assert.True(TalkingData.IsStarted);
        var channel = Bluelight.Game.Core.Sdk.KSDK.ChannelName();
        Assert.Equal([$"talkingdata start app=\"td-1\" channel=\"{channel}\"", "talkingdata open k=\"v\""], Lines(TalkingData.Kind));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData(null)]
    public void Without_an_application_id_the_game_analytics_is_not_started_but_its_events_are_still_written(string? json)
    {
        // Answers the same for any name: "{}" is a setting without an id, null a missing one.
        BuiltInResources.LoadText = _ => json;
        AnalyzeInit.Init();
        AnalyticsGA.ChapterCompleted("2");
        Assert.False(TalkingData.IsStarted);
        Assert.Equal(["talkingdata Chapter2_Completed 触发条件=\"1\""], Lines(TalkingData.Kind));
    }

    [Fact]
    public void The_social_sdk_answers_its_start_a_frame_later_and_the_game_then_reports_the_activation_once()
    {
        var sdk = new DesktopSocialSdk();
        FacebookInit.Sdk = sdk;
        FacebookInit.FacebookSDKRegister();
        FacebookInit.FacebookSDKRegister();
        Assert.False(sdk.IsInitialized);
        // Lines without a kind covers the whole file, so nothing at all has been reported before
        // the frames run.
        Assert.Empty(Lines());

        _g.Frames(2);

        Assert.True(sdk.IsInitialized);
        Assert.True(sdk.AutoLogAppEventsEnabled && sdk.AdvertiserTrackingEnabled && sdk.AdvertiserIDCollectionEnabled);
        // One line after two registrations, with the three switches already on when it was
        // written.
        Assert.Equal(["facebook activate_app auto_log=true tracking=true id_collection=true"], Lines());
    }
}
