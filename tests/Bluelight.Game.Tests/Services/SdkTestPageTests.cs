/*
 * Drives the SDK test page's static button handlers and checks what they leave behind: lines in
 * the analytics file, TrackerLine.LastReport, or the text shown on the page. Tracker cases press a
 * button and compare the file through Lines. Notification and ad cases first hand a SdkTestText to
 * Test.Start and then raise the event the page should show. Ad events are sent from a second
 * thread and reach the page only when a frame is stepped. The managers involved are static, so
 * each case undoes what it set up.
 */
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.K_SDK;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Ads;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Services;

/// <summary>The SDK test page's harness: the conversion trackers' buttons, whose reports are lines of the local
/// analytics file, and what the page shows of a notification tap.</summary>
public sealed class SdkTestPageTests : IDisposable
{
    readonly GameFixture _g = new();

    /// <summary>
    /// The notification manager keeps the platform given to Init, so it is reset before the next
    /// case.
    /// </summary>
    public void Dispose()
    {
        MLocalNotificationMgr.ResetForTests();
        _g.Dispose();
    }

    /// <summary>
    /// Drops everything up to the first space of each line, so that the asserts compare only the
    /// report itself. A line with no space stays whole, as IndexOf gives -1 and the slice then
    /// starts at 0. A missing file counts as no reports.
    /// </summary>
    static List<string> Lines() => (File.Exists(AnalyticsFile.PathNow) ? File.ReadAllLines(AnalyticsFile.PathNow) : [])
        .Select(l => l[(l.IndexOf(' ') + 1)..]).ToList();

    [Fact]
    public void The_level_button_pressed_three_times_sends_the_levels_one_two_and_three()
    {
        // The button takes no argument; the level counts up from press to press. The file keeps
        // all three reports, LastReport just the latest.
        Test.Btn_updateLevelEvent();
        Test.Btn_updateLevelEvent();
        Test.Btn_updateLevelEvent();
        Assert.Equal(["bd_track update_level level=1", "bd_track update_level level=2", "bd_track update_level level=3"], Lines());
        Assert.Equal("bd_track update_level level=3", TrackerLine.LastReport);
    }

    [Theory]
    [InlineData(1, "gdt_action register method=\"APP\"")]
    [InlineData(4, "gdt_action finish_quest quest_id=\"1_1001\" type=\"Level\" name=\"Level1\" number=2 desc=\"第二节点\"")]
    [InlineData(9, "gdt_action checkout type=\"皮肤\" name=\"皮肤1号\" content_id=\"P_1001\" number=1 virtual_currency=true virtual_currency_type=\"金币\" real_currency_type=\"USD\"")]
    [InlineData(12, "gdt_action rate rate=4.5")]
    [InlineData(13, "gdt_action share channel=\"QQ\"")]
    public void Each_action_button_reports_its_own_action(int index, string line)
    {
        Test.Btn_GDTActionTrack(index);
        Assert.Equal([line], Lines());
    }

    /// <summary>
    /// The values lie on both sides of the reporting range: 0 is the start action, 14 is one past
    /// 13, the highest number that reports above, and -1 must be ignored without an exception.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    [InlineData(-1)]
    public void The_start_and_numbers_past_the_list_report_nothing(int index)
    {
        Test.Btn_GDTActionTrack(index);
        Assert.Empty(Lines());
        Assert.Equal("", TrackerLine.LastReport);
    }

    [Fact]
    public void The_custom_event_carries_its_one_parameter()
    {
        Test.Btn_EventV3();
        Assert.Equal(["bd_track test_eventid lookvideo1=\"testvalue\""], Lines());
    }

    /// <summary>
    /// A platform on which the game was opened by tapping the notification with the given id. Only
    /// GetClickNotify matters here; the other members give fixed answers.
    /// </summary>
    sealed class TappedPlatform(int tapped) : ILocalNotificationPlatform
    {
        public void OnCreate() { }
        public bool AddNotify(int id, string title, string content, DateTime date) => true;
        public bool RemoveNotify(IGameNotification notification) => true;
        public bool RemoveAllNotify() => true;
        public IGameNotification? GetClickNotify() => new DesktopGameNotification(tapped, "t", "c", new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        public bool TurnToNotificationSetting() => false;
        public bool IsAuthorization() => true;
    }

    [Fact]
    public void Once_started_the_page_shows_the_id_of_the_notification_whose_tap_opened_the_game()
    {
        var shown = new SdkTestText();
        // The page starts before the tap is looked up, so that it is there to receive the id when
        // CheckIsClickNotify reports it.
        Test.Start(shown);
        MLocalNotificationMgr.Init(new TappedPlatform(4242));
        MLocalNotificationMgr.CheckIsClickNotify();
        Assert.Equal("这是点击通知的ID:4242", shown.Text);
    }

    // A rewarded network that is always ready, with the ad manager started on it; undone by the returned scope.
    IDisposable RewardedNetwork()
    {
        // Replaces only the ad configuration asset; other names still get the fixture's own
        // content. The configuration names A_Admob, the same type as the fake network registered
        // below.
        _g.ServeBuiltIn(name => name == AdRandomCtr.BuiltInAsset ? Tests.Ads.Ads.Config("A_Admob:1", "A_Admob:1", "A_Admob:1") : _g.BuiltIn(name));
        ServiceSettings.Current = new ServiceSettings { AdsRewarded = false };
        AdManager.Create();
        AdManager.Instance.AdCtr.RegisterAd(FakeAd.Of(ADTYPE.A_Admob, reward: true, inter: false));
        // The handlers are cleared as well as the manager, because they are static and would
        // otherwise still point at this case's page.
        return new Undo(() =>
        {
            AdManager.OnRewardClose = null;
            AdManager.OnAdClose = null;
            AdManager.Instance.Dispose();
            ServiceSettings.Reset();
        });
    }

    /// <summary>
    /// Turns a clean-up action into a scope, so that a using declaration runs it at the end of the
    /// test even when an assert fails, and before the fixture is disposed.
    /// </summary>
    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    // The network tells of the reward and then of the close, from a thread of its own.
    static void NetworkPaysAndCloses()
    {
        var network = new Thread(() =>
        {
            EventCenter.SendEvent(EventCenterName.RewardComplete);
            EventCenter.SendEvent(EventCenterName.RewardClose);
        });
        // Join returns once both events have been sent, so the test knows they are waiting before
        // it steps a frame.
        network.Start();
        network.Join();
    }

    [Fact]
    public void A_rewarded_ad_that_pays_and_closes_leaves_the_close_on_the_page()
    {
        using var _ = RewardedNetwork();
        var shown = new SdkTestText();
        Test.Start(shown);
        Test.Btn_ShowRewardAd();
        NetworkPaysAndCloses();
        // The text is still empty although both events were sent: handlers run in the next frame,
        // not on the network's thread. After that frame the close is what remains, as it was sent
        // after the reward.
        Assert.Equal("", shown.Text);
        _g.Frames(1);
        Assert.Equal("激励视频关闭了", shown.Text);
    }

    [Fact]
    public void Once_the_page_has_started_the_game_s_own_rewarded_ads_still_hear_their_close()
    {
        using var _ = RewardedNetwork();
        var shown = new SdkTestText();
        Test.Start(shown);
        var reward = new AdsReward();
        // The game's listener is set up after the page's, and both must hear the same RewardClose.
        // If one registration replaced the other, either isInAd would stay true or the page's text
        // would stay empty.
        reward.Init();
        var paid = 0;
        reward.Play(() => paid++, "test", "");
        Assert.True(reward.isInAd);
        // The player closes the ad before its reward: only the close tells the game the ad is over.
        var network = new Thread(() => EventCenter.SendEvent(EventCenterName.RewardClose));
        network.Start();
        network.Join();
        _g.Frames(1);
        // No RewardComplete was sent, so the payment callback must not run even though the ad has
        // ended.
        Assert.Equal(0, paid);
        Assert.False(reward.isInAd, "the game still counts as being in an ad");
        Assert.Equal("激励视频关闭了", shown.Text);
    }
}
