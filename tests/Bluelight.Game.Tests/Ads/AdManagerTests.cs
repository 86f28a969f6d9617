/*
 * Drives the ad manager singleton with one fake network registered for rewarded and interstitial
 * ads, and records every callback that reaches the game. Each test gets a fresh instance: the
 * constructor serves an ad configuration, installs the close callbacks, creates the manager and
 * then registers the network. Notices are sent from a separate thread, while stepping the
 * fixture's frames both delivers them and advances the time that paces interstitials. Dispose
 * takes the process-wide callbacks, manager and settings down again.
 */
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Ads;

public sealed class AdManagerTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly List<string> _heard = new();
    readonly AdManager _manager;
    readonly FakeAd _net = FakeAd.Of(ADTYPE.A_Admob, reward: true, inter: true);

    public AdManagerTests()
    {
        // Only the ad order asset is replaced; every other name still gets the fixture's own
        // built-in content.
        _g.ServeBuiltIn(name => name == AdRandomCtr.BuiltInAsset ? Ads.Config("A_Admob:1", "A_Admob:1", "A_Admob:1") : _g.BuiltIn(name));
        ServiceSettings.Current = new ServiceSettings { AdsRewarded = false };
        AdManager.OnRewardClose = () => _heard.Add("rewardClose");
        AdManager.OnAdClose = () => _heard.Add("adClose");
        AdManager.Create();
        _manager = AdManager.Instance;
        _manager.AdCtr.RegisterAd(_net);
        AdInterstitial.lastPlayTime = 0;
    }

    public void Dispose()
    {
        AdManager.OnRewardClose = null;
        AdManager.OnAdClose = null;
        _manager.Dispose();
        ServiceSettings.Reset();
        _g.Dispose();
    }

    // The networks' notices may come on their own threads.
    static void Notice(EventCenterName name)
    {
        // Join returns only once the send has finished, so an empty record afterwards shows that
        // delivery waits for a frame and not that the thread was slow.
        var network = new Thread(() => EventCenter.SendEvent(name));
        network.Start();
        network.Join();
    }

    [Fact]
    public void Notices_from_another_thread_reach_the_game_in_the_next_frame_in_order()
    {
        _manager.ShowRewardAd(ok => _heard.Add("rewarded " + ok), ADTYPE.A_Auto);
        Assert.Equal(["reward"], _net.Shown);
        Notice(EventCenterName.RewardComplete);
        Notice(EventCenterName.RewardClose);
        Assert.Empty(_heard);
        _g.Frames(1);
        Assert.Equal(["rewarded True", "rewardClose", "adClose"], _heard);
    }

    [Theory]
    [InlineData(EventCenterName.RewardClose, "rewardClose adClose")]
    [InlineData(EventCenterName.RewardFail, "rewarded False rewardClose adClose")]
    public void A_close_never_rewards_and_a_failure_says_so(EventCenterName notice, string heard)
    {
        _manager.ShowRewardAd(ok => _heard.Add("rewarded " + ok), ADTYPE.A_Auto);
        Notice(notice);
        _g.Frames(1);
        Assert.Equal(heard, string.Join(" ", _heard));
    }

    [Fact]
    public void Paced_interstitials_wait_180_seconds_then_5_after_each_show_even_one_no_network_played()
    {
        // 1700 frames of 0.1 s make 170 s, short of the 180 s wait; 110 more make 181 s.
        _g.Frames(1700, 0.1);
        Assert.False(_manager.IsInterAd_WaitTimeOk());
        _g.Frames(110, 0.1);
        Assert.True(_manager.IsInterAd_WaitTimeOk());
        // With no interstitial ready the call plays nothing, yet the short wait still starts: 4.5
        // s is too early and 5.5 s is enough.
        _net.Inter = false;
        _manager.ShowInterstitialAd_WaitTime(null);
        Assert.False(_manager.isInterstitialWaitTimeOK);
        _g.Frames(45, 0.1);
        Assert.False(_manager.isInterstitialWaitTimeOK);
        _g.Frames(10, 0.1);
        Assert.True(_manager.isInterstitialWaitTimeOK);
        Assert.True(_manager.CanShowPause());
    }

    [Fact]
    public void Without_a_ready_network_nothing_is_offered_or_called()
    {
        _net.Reward = false;
        Assert.False(_manager.IsRewardAdOk(ADTYPE.A_Auto));
        _manager.ShowRewardAd(ok => _heard.Add("rewarded " + ok), ADTYPE.A_Auto);
        _g.Frames(2);
        Assert.Empty(_net.Shown);
        Assert.Empty(_heard);
    }
}
