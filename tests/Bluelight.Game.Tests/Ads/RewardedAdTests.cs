using Bluelight.Engine;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Player;
using Bluelight.Game.Tests.UI;
using ServerTime = Bluelight.Game.Services.GetServerTime;

namespace Bluelight.Game.Tests.Ads;

/// <summary>A reward button's way through the rewarded-ad play, the ad manager and the stand-in panel, on a real canvas.</summary>
public sealed class RewardedAdTests : IDisposable
{
    readonly UIFixture _ui = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this and the tip handler below hold
    /// the values from before the test overwrites them.
    /// </summary>
    readonly (bool, long, bool) _time = ServerTime.Snapshot();
    readonly Action<string> _tip = AdsReward.ShowTip;
    readonly List<string> _tips = new();
    readonly List<string> _ends = new();
    readonly List<(string, string, string)> _ga = new();
    int _rewards;

    public RewardedAdTests()
    {
        // A fixed server time, marked as received, so that nothing here waits for a time server.
        ServerTime.NTPServerTime = 1_767_225_600;
        ServerTime.IsGetServerTime = true;
        ServiceSettings.Current = new ServiceSettings();
        // A_Auto is the only type with a weight in either language set, which leaves the random
        // choice a single outcome.
        _ui.Game.ServeBuiltIn(name => name == AdRandomCtr.BuiltInAsset ? Ads.Config("A_Auto:1", "A_Auto:1") : _ui.Game.BuiltIn(name));
        GameDataMgr._TempUserData = PlayerFixture.Fresh<TempUserData>();
        GameDataMgr._AffectUserData = PlayerFixture.Fresh<AffectUserData>();
        GameDataMgr.Instance.IsInitUserData = true;
        AdsReward.ShowTip = _tips.Add;
        AnalyticsGA.Sent += OnGa;
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnADComplete_Args, a => _ends.Add(a.msg));
        // The analytics read the run-time values, which a launch sets up; a test that ran a game before let them go.
        RunTimeDataMapMgr.Instance.Init();
        MStatistics.Init();
        AdManager.Create();
        AdsPlayMgr.Init();
    }

    void OnGa(string id, string key, string value) => _ga.Add((id, key, value));

    public void Dispose()
    {
        AnalyticsGA.Sent -= OnGa;
        MEventCentre.RemoveListener(this);
        MStatistics.Clear();
        AdsPlayMgr.ResetForTests();
        if (AdManager.HasInstance) AdManager.Instance.Dispose();
        AdsReward.ShowTip = _tip;
        ServiceSettings.Reset();
        GameDataMgr._TempUserData = null;
        GameDataMgr._AffectUserData = null;
        GameDataMgr.Instance.IsInitUserData = false;
        ServerTime.Restore(_time);
        _ui.Dispose();
    }

    /// <summary>
    /// Read anew on each use. A file not yet written counts as empty text, so checks that something
    /// is absent work too.
    /// </summary>
    string Analytics => File.Exists(AnalyticsFile.PathNow) ? File.ReadAllText(AnalyticsFile.PathNow) : "";
    /// <summary>
    /// Looked up on each use, so it turns null once the panel has left the world.
    /// </summary>
    Node? Panel => _ui.World.FindByName(AdStandInPanel.NodeName);
    void Seconds(double s) => _ui.Frames((int)(s * 60));
    void Play() => AdsPlayMgr.Reward.Play(() => _rewards++, "双倍时间", "");

    [Fact]
    public void Watched_to_its_end_the_stand_in_rewards_once_counts_reports_and_broadcasts_its_end()
    {
        Play();
        Assert.NotNull(Panel);
        // Being in an ad and muting the sounds take effect within Play itself; no frame has run
        // yet.
        Assert.True(AdsPlayMgr.Reward.isInAd);
        Assert.False(MAudioMgr.Instance.soundCanPlay);
        // The end lies between 4.5 seconds (270 frames, no reward) and 5.5 seconds (330 frames,
        // one reward); the broadcast gives it as "5".
        Seconds(4.5);
        Assert.Equal(0, _rewards);
        Seconds(1);
        Assert.Equal(1, _rewards);
        Assert.Null(Panel);
        Assert.Equal((1, 1, 1), (TempUserData.adsRewardRequestCount, TempUserData.adsViewTotalCount, TempUserData.adsRewardCompleteCount));
        Assert.False(AdsPlayMgr.Reward.isInAd);
        Assert.True(MAudioMgr.Instance.soundCanPlay);
        Assert.Equal(["5"], _ends);
        var lines = Analytics;
        Assert.Contains("event start_ad ad_reason=\"双倍时间\"", lines);
        Assert.Contains("event show_ad ad_type=\"激励\" ad_reason=\"双倍时间\" ad_reason_value=\"\" is_first_ad=true ad_iscompleted=\"广告完成播放\" ad_sourcename=\"StandIn\" ad_ecpm=0", lines);
        Assert.Contains("event EVENT_NAME_AD_IMPRESSION ad_type=\"rewarded_video\"", lines);
        Assert.Contains("user base_total_ad_num total_ad_num=1", lines);
        Assert.Contains(("广告统计", "激励广告", "双倍时间"), _ga);
        // The next ad is no longer the first.
        Play();
        Seconds(5.5);
        Assert.Equal(2, _rewards);
        Assert.Contains("is_first_ad=false", Analytics);
    }

    [Fact]
    public void Closed_early_the_stand_in_gives_nothing_but_still_ends_the_ad()
    {
        Play();
        // Closed after 120 frames, well before the end. The request stays counted, while the view
        // and the completion do not.
        Seconds(2);
        _ui.Tap(Panel!.FindChild_ByName("Btn_Close")!);
        Seconds(0.5);
        Assert.Null(Panel);
        Assert.Equal(0, _rewards);
        Assert.Equal((1, 0, 0), (TempUserData.adsRewardRequestCount, TempUserData.adsViewTotalCount, TempUserData.adsRewardCompleteCount));
        Assert.False(AdsPlayMgr.Reward.isInAd);
        Assert.True(MAudioMgr.Instance.soundCanPlay);
        Assert.Single(_ends);
        // The message is a whole number of seconds as text. The range leaves room for rounding
        // around the two seconds watched.
        Assert.InRange(long.Parse(_ends[0], System.Globalization.CultureInfo.InvariantCulture), 1, 3);
        // The space after the name matters: it limits the check to the show event and leaves out
        // show_ad_notready.
        Assert.DoesNotContain("show_ad ", Analytics);
    }

    [Fact]
    public void Switched_off_it_answers_no_ad_available_and_changes_no_count()
    {
        // Replaced after the managers were created, so this passes only if the switch is read at
        // the time of the play.
        ServiceSettings.Current = new ServiceSettings { AdsRewarded = false };
        Play();
        Assert.Null(Panel);
        Assert.Equal(["Msg_Reward_NotFill"], _tips);
        Assert.Equal((0, 0, 0), (TempUserData.adsRewardRequestCount, TempUserData.adsViewTotalCount, TempUserData.adsRewardCompleteCount));
        Assert.Contains("event show_ad_notready ad_type=\"激励\" ad_reason=\"双倍时间\" ad_notready=\"广告没准备好\"", Analytics);
        Assert.Equal(0, _rewards);
    }

    [Fact]
    public void With_the_removal_of_ads_bought_the_reward_comes_at_once_and_no_ad_is_reported()
    {
        // The purchase skips the panel: Play calls the reward before any frame runs, and the end
        // is broadcast as "0" seconds. The completion is still counted and the GA event still
        // sent.
        GameDataMgr._AffectUserData!.SetBuyRemoveAD();
        Play();
        Assert.Null(Panel);
        Assert.Equal(1, _rewards);
        Assert.Equal(1, TempUserData.adsRewardCompleteCount);
        Assert.Equal(["0"], _ends);
        Assert.Contains(("广告统计", "激励广告", "双倍时间"), _ga);
        // Without a trailing space this rules out show_ad_notready as well as show_ad.
        Assert.DoesNotContain("show_ad", Analytics);
    }

    [Fact]
    public void Interstitials_and_banners_use_the_stand_in_only_when_switched_on()
    {
        var manager = AdManager.Instance;
        // This time is static and may hold a play from an earlier test, so it is set back before
        // readiness is asked.
        AdInterstitial.lastPlayTime = 0;
        Assert.False(manager.IsInterAdOk(ADTYPE.A_Auto));
        Assert.False(manager.IsBannerReady());
        ServiceSettings.Current = new ServiceSettings { AdsInterstitial = true, AdsBanner = true };
        var closed = 0;
        // The callback here reports the close, not a reward: it runs once and the reward count
        // stays 0.
        manager.ShowInterstitialAd(() => closed++, ADTYPE.A_Auto);
        Assert.Equal(AdStandInKind.Interstitial, Panel!.GetComponent<AdStandInPanel>()!.Kind);
        Seconds(5.5);
        Assert.Null(Panel);
        Assert.Equal(1, closed);
        Assert.Equal(0, _rewards);
        manager.ShowBannerAd();
        // A frame runs before each lookup, so that a banner just shown or hidden has reached the
        // world.
        _ui.Frames(1);
        Assert.NotNull(_ui.World.FindByName(AdStandInBanner.NodeName));
        manager.HideBannerAd();
        _ui.Frames(1);
        Assert.Null(_ui.World.FindByName(AdStandInBanner.NodeName));
    }
}
