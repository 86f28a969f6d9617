using Bluelight.Game.Services;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Shop;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Shop;

/// <summary>The shop observers in the real game on the headless host, with the shipped product table.</summary>
public sealed class ShopObserverGameTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    static ShopIAPUserData Products => GameDataMgr._ShopIAPUserData!;

    static void RestartObserver()
    {
        var observer = GameObserverMgr.Instance.ShopIAPObserver;
        observer.Clear();
        observer.Launcher();
    }

    [Fact]
    public void Products_unlock_with_the_shop_and_a_gift_prompts_once()
    {
        _game.PastEveryLesson().Frames(120);
        // The gifts open with the shop, at level 5: before, nothing is offered.
        Assert.Null(Products.FindData("2001"));
        Assert.Null(PopMgr.Instance.FindActive<Pop_FirstBuyGift>());

        GameDataMgr._CityUserData!.SetPlayerLvForce(5);
        _game.Frames(120);
        // The promotion's own pop comes first; the offer waits for the quiet city behind it.
        PopMgr.Instance.CloseAll();
        // ...and for a moment of quiet city before it springs up.
        _game.Frames(60 + (int)(ShopIAPObserver.PromptBreath * 60));
        Assert.NotNull(Products.FindData("4001"));
        Assert.Null(Products.FindData("6002")); // the weekend offer waits for level 6
        Assert.NotNull(PopMgr.Instance.FindActive<Pop_FirstBuyGift>());
        Assert.True(Products.FindData("2001")!.IsPop);

        PopMgr.Instance.Close(nameof(Pop_FirstBuyGift));
        RestartObserver();
        _game.Frames(60);
        Assert.Null(PopMgr.Instance.FindActive<Pop_FirstBuyGift>());

        var before = TimeHelper.GetServerTime();
        GameDataMgr._CityUserData!.SetPlayerLvForce(6);
        _game.Frames(60);
        var weekend = Products.FindData("6002")!;
        Assert.InRange(weekend.EndShowTime - before, 172800, 172800 + 2);
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void Offers_due_together_come_a_spacing_apart_not_one_after_the_other()
    {
        _game.PastEveryLesson().Frames(120);
        GameDataMgr._CityUserData!.SetPlayerLvForce(5);
        _game.Frames(120);
        PopMgr.Instance.CloseAll();
        _game.Frames(60 + (int)(ShopIAPObserver.PromptBreath * 60));
        Assert.NotNull(PopMgr.Instance.FindActive<Pop_FirstBuyGift>());
        Assert.False(Products.FindData("4001")!.IsPop);

        // Closed, the city is quiet again, and the bargain due as well waits its turn instead of springing up.
        PopMgr.Instance.CloseAll();
        _game.Frames(60 * 10);
        Assert.False(PopMgr.AnyOpen);
        Assert.False(Products.FindData("4001")!.IsPop);

        _game.Frames((int)(ShopIAPObserver.PromptSpacing * 60));
        Assert.NotNull(PopMgr.Instance.FindActive<Pop_TimeLimitGift>());
        Assert.True(Products.FindData("4001")!.IsPop);
        Assert.Empty(_game.Game.Errors);
    }

    // The carousel's close button closed the pop, but only the pack it opened on counted as offered: the watcher
    // opened the carousel again on the next pack, and to a player the close had turned the page.
    [Fact]
    public void Closing_the_bargain_carousel_offers_none_of_its_packs_again()
    {
        _game.PastEveryLesson().Frames(120);
        GameDataMgr._CityUserData!.SetPlayerLvForce(5);
        _game.Frames(120);
        PopMgr.Instance.CloseAll();
        Products.SetIsPop("2001"); // the first-purchase gift is not the point here
        _game.Frames(60 + (int)(ShopIAPObserver.PromptBreath * 60));
        var carousel = PopMgr.Instance.FindActive<Pop_TimeLimitGift>();
        Assert.NotNull(carousel);
        var listed = carousel.m_Ls.Select(p => p.ID).ToList();
        Assert.True(listed.Count > 1, "the shipped table offers several bargain packs");
        Assert.All(listed, id => Assert.True(Products.FindData(id)!.IsPop, id + " was shown in the carousel"));

        PopMgr.Instance.CloseAll();
        _game.Frames((int)((ShopIAPObserver.PromptSpacing + 2 * ShopIAPObserver.PromptBreath) * 60));
        Assert.Null(PopMgr.Instance.FindActive<Pop_TimeLimitGift>());
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void The_raffle_ticket_dot_follows_the_tickets_owned()
    {
        static bool Dot() => ReddotMgr.Instance.GetLeafKeyState(nameof(RedDotTypes.Shop_RaffleTicket_Item), "default");
        Bag.G_Raffleticket.SetCount("0");
        Bag.A_Raffleticket.SetCount("0");
        Assert.False(Dot());

        Bag.A_Raffleticket.SetCount("2");
        Assert.True(Dot());
        Bag.A_Raffleticket.SetCount("0");
        Assert.False(Dot());
    }

    [Fact]
    public void An_exchange_item_is_dotted_while_its_offer_is_free_today()
    {
        static bool Dot(string item) => ReddotMgr.Instance.GetLeafKeyState(nameof(RedDotTypes.Shop_FreeExcGoods_Item), item);
        var shop = GameDataMgr._ShopUserData!;
        shop.ResetExcItem("ShopExc_3", "Exc_3_Books");
        shop.ResetExcItem("ShopExc_3", "Exc_3_Props"); // told on a second offer, as the shop's daily roll does
        Assert.True(Dot("ShopExc_3"));

        shop.AddExcItemNum("ShopExc_3");
        Assert.False(Dot("ShopExc_3")); // its one free take of the day is used

        shop.ResetExcItem("ShopExc_3", "Exc_3_Books");
        Assert.False(Dot("ShopExc_3"));
    }

    // The product table with the removal of ads as its one product, unlocked.
    static IAPProductCfgsItem SellAdRemoval()
    {
        var removal = new IAPProductCfgsItem { ID = ShopIAPObserver.PrivilegeProductID, ProductType = "Privilege", BuyLimitType = "Foever", BuyLimit = 1 };
        removal.ProductTags.Add("Main");
        var table = new IAPProductCfgs();
        table.Datas.Add(removal);
        table.Init("");
        GameDataMgr.IAPProductCfgs = table;
        Products.UnlockAProduct(removal.ID);
        return removal;
    }

    [Fact]
    public void The_privilege_offer_comes_at_the_settings_ad_counts_and_never_once_ads_are_removed()
    {
        SellAdRemoval();
        var offered = new List<int>();
        ShopIAPObserver.OpenPrivilege = page => offered.Add(TempUserData.adsViewTotalCount);
        // The shipped steps are 3, 5 and 10.
        for (var ad = 1; ad <= 8; ad++)
        {
            TempUserData.adsViewTotalCount = ad;
            _game.Frames(30);
        }
        Assert.Equal([3, 8], offered);

        GameDataMgr._AffectUserData!.SetBuyRemoveAD();
        for (var ad = 9; ad <= 18; ad++)
        {
            TempUserData.adsViewTotalCount = ad;
            _game.Frames(30);
        }
        Assert.Equal([3, 8], offered);
    }

    [Fact]
    public void A_restored_removal_of_ads_is_delivered_once_however_often_the_restore_runs()
    {
        var removal = SellAdRemoval();
        RunTimeDataMapMgr.Instance.AddWaitRestoreInfo(new IAPResult { ID = 3001 });

        GameMgr.TryRestoreIAP();
        GameMgr.TryRestoreIAP();

        Assert.True(GameDataMgr._AffectUserData!.IsBuyADFree);
        Assert.Equal((1L, true), (Products.FindData(removal.ID)!.BuyCount, Products.IsBuyAnyProduct));
    }

    [Fact]
    public void A_product_that_ran_out_while_the_game_was_closed_is_announced_at_launch_and_only_once()
    {
        Products.UnlockAProduct("6002");
        Products.FindData("6002")!.EndShowTime = TimeHelper.GetServerTime() - 60;
        var told = new List<List<string>>();
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnTimeLimitProductInvalid_Args, a => told.Add([.. (List<string>)a._obj!]));
        try
        {
            RestartObserver();
            Assert.Equal([["6002"]], told);
            _game.Frames(180);
            Assert.Single(told);
        }
        finally { MEventCentre.RemoveListener(this); }
    }
}
