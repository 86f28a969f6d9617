/*
 * Checks how an ad network is chosen for reward, interstitial and banner ads. Ads.Config builds a
 * weights document, Ads.Dic a table of adapters, and each FakeAd records in Shown what it was
 * asked to do, so the tests read the choice from there. The weights and the time of the last
 * interstitial are static and outlive a test. xUnit makes a new instance for each test, so the
 * constructor and Dispose set them around every one.
 */
using Bluelight.Game.Ads;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Ads;

public sealed class AdChoiceTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the fixture is in place when the
    /// time is first read there.
    /// </summary>
    readonly GameFixture _g = new();

    public AdChoiceTests()
    {
        AdRandomCtr.IsSimplifiedChinese = () => false;
        // 100 seconds back is well past the six-second block, so the first interstitial of a test
        // is free to play.
        AdInterstitial.lastPlayTime = Tools.GetNowTimeStamp() - 100;
    }

    public void Dispose()
    {
        // Puts plain weights back, so that a document loaded by one test does not steer the draws
        // of the next.
        AdRandomCtr.InitRandomConfig(Ads.Config("A_Auto:1", "A_Auto:1", "A_Auto:1"));
        _g.Dispose();
    }

    [Fact]
    public void A_document_gives_weights_times_100_and_a_draw_picks_by_the_running_sum()
    {
        AdRandomCtr.InitRandomConfig(Ads.Config("A_TTAd:3", "A_Admob:50 A_MTGAD:30"));
        Assert.Equal(300, AdRandomCtr.cn.Single().Weight);
        var list = AdRandomCtr.other;
        // 50 and 30 become 5000 and 3000, and item holds the place in the list. The running sums
        // are 5000 and 8000, so draws 0 to 4999 take the first entry and 5000 to 7999 the second.
        Assert.Equal([5000, 3000], list.Select(e => e.Weight));
        Assert.Equal([0, 1], list.Select(e => e.item));
        Assert.Same(list[0], AdRandomCtr.PickByDraw(list, 0));
        Assert.Same(list[0], AdRandomCtr.PickByDraw(list, 4999));
        Assert.Same(list[1], AdRandomCtr.PickByDraw(list, 5000));
        Assert.Same(list[1], AdRandomCtr.PickByDraw(list, 7999));
        // Without the interstitial part the interstitial weights are empty.
        Assert.Empty(AdRandomCtr.cnInterstitialAd);
        Assert.Empty(AdRandomCtr.otherInterstitialAd);
    }

    /// <summary>
    /// In order: an unknown name, two keys with one value, a missing part, a number as a name, and
    /// plain text. The "7" needs its own check because .NET enum parsing accepts numeric strings.
    /// </summary>
    [Theory]
    [InlineData("{\"cn\":{\"key\":[\"A_Nowhere\"],\"value\":[1]},\"other\":{\"key\":[],\"value\":[]}}", "A_Nowhere")]
    [InlineData("{\"cn\":{\"key\":[\"A_Admob\",\"A_TTAd\"],\"value\":[1]},\"other\":{\"key\":[],\"value\":[]}}", "cn.value[1]")]
    [InlineData("{\"cn\":{\"key\":[],\"value\":[]}}", "other")]
    [InlineData("{\"cn\":{\"key\":[\"7\"],\"value\":[1]},\"other\":{\"key\":[],\"value\":[]}}", "names no ad network")]
    [InlineData("not json", "not JSON")]
    public void A_bad_document_is_refused_with_its_fault_and_the_weights_stay(string text, string named)
    {
        // A good document goes in first. The bad one must be checked in full before anything is
        // replaced, or the A_Admob entry read at the end would be gone.
        AdRandomCtr.InitRandomConfig(Ads.Config("A_TTAd:3", "A_Admob:5"));
        var e = Assert.Throws<FormatException>(() => AdRandomCtr.InitRandomConfig(text));
        Assert.Contains(named, e.Message);
        Assert.Equal(ADTYPE.A_Admob, AdRandomCtr.other.Single().adtype);
    }

    [Fact]
    public void All_weights_zero_still_draws_an_entry_and_a_random_list_of_none_or_all_is_the_list()
    {
        // No weight is set, so both are zero and a running sum gives no entry a share. With even
        // draws, the chance that 60 of them miss one entry is 1 in 2^59.
        var list = new List<ItemRandomObject> { new() { adtype = ADTYPE.A_GDT }, new() { adtype = ADTYPE.A_TTAd } };
        var seen = Enumerable.Range(0, 60).Select(_ => AdRandomCtr.GetItemRandom3(list).adtype).ToHashSet();
        Assert.Equal(2, seen.Count);
        // Asking for none or for the full count hands back the very same list, not a copy, so a
        // caller that changes the result changes the source.
        Assert.Same(list, AdRandomCtr.GetRandomList(list, 0));
        Assert.Same(list, AdRandomCtr.GetRandomList(list, 2));
        Assert.Single(AdRandomCtr.GetRandomList(list, 1)!);
    }

    [Fact]
    public void Readiness_of_a_named_network_is_its_own_while_the_text_lists_every_ready_one()
    {
        var dic = Ads.Dic(FakeAd.Of(ADTYPE.A_Auto, reward: true));
        // A_Admob has no adapter here, so it is not ready although the text names A_Auto. A_Config
        // stands for no single network and is ready when another one is.
        Assert.Equal(new AdReadiness(false, "A_Auto,"), AdReward.IsRewardAdReady(ADTYPE.A_Admob, dic));
        Assert.Equal(new AdReadiness(true, "A_Auto,"), AdReward.IsRewardAdReady(ADTYPE.A_Config, dic));
        Assert.Equal(new AdReadiness(false, ""), AdReward.IsRewardAdReady(ADTYPE.A_Auto, Ads.Dic()));
    }

    [Fact]
    public void The_ordered_path_reaches_the_only_network_at_the_end_and_leaves_a_long_run_for_the_second_pass()
    {
        var auto = FakeAd.Of(ADTYPE.A_Auto, reward: true);
        AdReward.ShowRewardAd(new LookCount(), ADTYPE.A_Auto, Ads.Dic(auto));
        Assert.Equal(["reward"], auto.Shown);

        var admob = FakeAd.Of(ADTYPE.A_Admob, reward: true);
        var mtg = FakeAd.Of(ADTYPE.A_MTGAD, reward: true);
        // The look count says A_Admob has just played twice, so it is passed over while A_MTGAD is
        // ready.
        AdReward.ShowRewardAd(new LookCount { type = ADTYPE.A_Admob, count = 2 }, ADTYPE.A_Auto, Ads.Dic(admob, mtg));
        Assert.Empty(admob.Shown);
        Assert.Single(mtg.Shown);
    }

    [Fact]
    public void The_weighted_path_lets_one_network_play_twice_in_a_row_and_then_another()
    {
        // Zero weight keeps A_MTGAD out of the weighted draw, so the first two calls are certain
        // to take A_Admob. The same look object is passed each time, as it carries the last
        // network and the length of its run.
        AdRandomCtr.InitRandomConfig(Ads.Config("A_Admob:1", "A_Admob:1000 A_MTGAD:0"));
        var admob = FakeAd.Of(ADTYPE.A_Admob, reward: true);
        var mtg = FakeAd.Of(ADTYPE.A_MTGAD, reward: true);
        var dic = Ads.Dic(admob, mtg);
        var look = new LookCount();
        AdReward.ShowRewardAdConfig(look, dic);
        AdReward.ShowRewardAdConfig(look, dic);
        Assert.Equal((ADTYPE.A_Admob, 2), (look.type, look.count));
        Assert.Equal(2, admob.Shown.Count);
        // The third draw of the same network is replaced by another ready one (or "any", which is the first ready).
        AdReward.ShowRewardAdConfig(look, dic);
        Assert.Equal((ADTYPE.A_Auto, 0), (look.type, look.count));
        // Which network steps in is left to chance, so only the total is checked.
        Assert.Equal(3, admob.Shown.Count + mtg.Shown.Count);
    }

    [Fact]
    public void An_interstitial_blocks_the_next_for_six_seconds_and_a_full_screen_video_goes_first()
    {
        // This adapter offers both kinds, and only "full" is recorded, so the plain interstitial
        // is not played as well.
        var ad = FakeAd.Of(ADTYPE.A_Auto, inter: true, fullScreen: true);
        var dic = Ads.Dic(ad);
        AdInterstitial.ShowInterstitialAd(ADTYPE.A_Auto, dic);
        Assert.Equal(["full"], ad.Shown);
        // The adapter itself is still ready; the wait alone makes the answer false.
        Assert.False(AdInterstitial.IsInterAdReady(ADTYPE.A_Auto, dic).IsReady);
        _g.Clock.Advance(5);
        AdInterstitial.ShowInterstitialAd(ADTYPE.A_Auto, dic);
        Assert.Single(ad.Shown);
        // 5 + 1.5 = 6.5 seconds since the first ad. The refused call at 5 seconds must not restart
        // the wait, or this one would be refused too.
        _g.Clock.Advance(1.5);
        AdInterstitial.ShowInterstitialAd(ADTYPE.A_Auto, dic);
        Assert.Equal(2, ad.Shown.Count);
    }

    [Fact]
    public void Banners_are_shown_by_a_ready_network_in_random_order_and_a_named_one_alone()
    {
        var admob = FakeAd.Of(ADTYPE.A_Admob, banner: true);
        var gdt = FakeAd.Of(ADTYPE.A_GDT, banner: true);
        var idle = FakeAd.Of(ADTYPE.A_TTAd);
        var dic = Ads.Dic(admob, gdt, idle);
        // One banner per call makes 80 in total. With even draws it is all but impossible for
        // either ready network to be left out.
        for (var i = 0; i < 80; i++) AdBanner.ShowBannerAd(dic, ADTYPE.A_Auto);
        Assert.Equal(80, admob.Shown.Count + gdt.Shown.Count);
        Assert.NotEmpty(admob.Shown);
        Assert.NotEmpty(gdt.Shown);
        Assert.Empty(idle.Shown);
        admob.Shown.Clear();
        gdt.Shown.Clear();
        AdBanner.ShowBannerAd(dic, ADTYPE.A_GDT);
        Assert.Equal((0, 1), (admob.Shown.Count, gdt.Shown.Count));
        AdBanner.HideBannerAd(dic);
        // Hiding reaches even the adapter that never showed a banner.
        Assert.Equal(["hide"], idle.Shown);
    }

    [Fact]
    public void A_second_adapter_for_a_network_is_refused()
    {
        var ctr = new AdCtr();
        var first = FakeAd.Of(ADTYPE.A_Admob);
        ctr.RegisterAd(first);
        // The second registration does not throw or replace; it leaves the first adapter in the
        // table and logs a warning.
        ctr.RegisterAd(FakeAd.Of(ADTYPE.A_Admob));
        Assert.Same(first, ctr.m_AdDic[ADTYPE.A_Admob]);
        // The match is on the literal warning text with the network's name, so rewording the
        // message breaks this test.
        Assert.Contains(_g.Warnings, w => w.Contains("已经创建过了:A_Admob"));
    }
}
