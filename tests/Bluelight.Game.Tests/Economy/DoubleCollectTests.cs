using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Core;
using Bluelight.Game.Tests.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Training;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The double-income pop's strategy: what the ad's reward extends, and that one pop pays once.</summary>
public sealed class DoubleCollectTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly PlayerFixture _p = new();

    public DoubleCollectTests()
    {
        PopMgr.ResetForNewWorld();
        // The training pop reads the run-time values, which a launch sets up; a test that ran a game before let them go.
        RunTimeDataMapMgr.Instance.Init();
        GameDataMgr.GameSettings = new GameSettings { Datas = new GameSettingsItem { PerExtendDoubleDur = 1800, DoubleDurLimit = 7200, VipChangeDouble = 3 } };
        // With the removal of ads bought the reward comes at once, as an ad watched to its end gives it.
        GameDataMgr._AffectUserData!.IsBuyADFree = true;
    }

    public void Dispose()
    {
        GameDataMgr.GameSettings = null;
        _p.Dispose();
        _g.Dispose();
    }

    // A pop in the manager's keeping, as the city's double button leaves it.
    Pop_DoubleCollect NewPop()
    {
        var pop = _g.World.Add(new Node("pop")).AddComponent(new Pop_DoubleCollect());
        PopMgr.Instance.Hold(pop);
        return pop;
    }

    static long Now => TimeHelper.GetServerTime();
    static CityUserData City => GameDataMgr._CityUserData!;

    void WatchAd()
    {
        var pop = NewPop();
        new Pop_DoubleCollect_PageStrategy_Main().OnYesBtnClick(pop);
    }

    [Fact]
    public void Each_ad_adds_the_extension_until_the_limit_is_reached()
    {
        var seen = new List<long>();
        for (var i = 0; i < 5; i++)
        {
            WatchAd();
            seen.Add(City.GetRemainDoubleTime());
        }
        Assert.Equal([1800, 3600, 5400, 7200, 7200], seen);
    }

    [Fact]
    public void A_double_time_that_ended_an_hour_ago_is_extended_from_now()
    {
        City.DoubleEndTimeStamp = Now - 3600;
        WatchAd();
        Assert.Equal(Now + 1800, City.DoubleEndTimeStamp);
        Assert.Equal(1800, new Pop_DoubleCollect_PageStrategy_Main().GetRemainFunc());
    }

    [Fact]
    public void A_second_tap_on_the_same_pop_pays_nothing_more()
    {
        var pop = NewPop();
        var strategy = new Pop_DoubleCollect_PageStrategy_Main();
        strategy.OnYesBtnClick(pop);
        strategy.OnYesBtnClick(pop);
        Assert.Equal(1800, City.GetRemainDoubleTime());
    }

    [Fact]
    public void The_event_strategy_without_a_running_event_extends_nothing_and_shows_no_time()
    {
        var strategy = new Pop_DoubleCollect_PageStrategy_DeDrug();
        strategy.OnYesBtnClick(NewPop());
        Assert.Equal(0, strategy.GetRemainFunc());
        Assert.Equal(0, City.GetRemainDoubleTime());
    }

    // The VIP offer and the remove-ads banners lead to the shop: while it is missing they are not shown, so the
    // player has nothing to tap that goes nowhere.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shop_offers_show_only_when_the_shop_is_in_the_game(bool shopOpen)
    {
        GameDataMgr._AffectUserData!.IsBuyADFree = false;
        EJumpType[] offers = [EJumpType.JumpToIAPShopVip, EJumpType.JumpToIAPShopRemoveAD];
        if (shopOpen)
        {
            foreach (var type in offers) JumpHelper.jumpClass.Register(type, _ => Enumerable.Empty<object>().GetEnumerator());
            // The removal of ads is on sale once the shop is open.
            Shop.AdRemovalOnSale.Put();
        }
        try
        {
            var pop = Pop_DoubleCollect.Template.Instantiate(_g.World.Add(new Node("pops"))).GetComponent<Pop_DoubleCollect>()!;
            new Pop_DoubleCollect_PageStrategy_Main().RefreshUI(pop);
            Assert.Equal(shopOpen, pop.m_UIBtn_VipInvalid!.Node.ActiveSelf);
            Assert.Equal(shopOpen, pop.m_Group_RemoveADBanner!.Node.ActiveSelf);
            // The training room's collect pop carries the same banner.
            var books = Pop_ExpBookAward.Template.Instantiate(_g.World.Add(new Node("pops"))).GetComponent<Pop_ExpBookAward>()!;
            books.RefreshUI(null);
            Assert.Equal(shopOpen, books.m_Group_RemoveADBanner!.Node.ActiveSelf);
        }
        finally
        {
            foreach (var type in offers) JumpHelper.jumpClass.Unregister(type);
        }
    }
}
