/*
 * Runs the store through cancelled, pending, late, repeated and damaged purchases and checks the
 * result, the diamond balance or the store's file. Each test builds its own StoreGame and either
 * buys through it, with a callback that fills a list as frames are stepped, or calls Orrin_IAP
 * directly in the store's place. The balance has to be read before the purchase, because grants
 * are checked as a difference. StoreGame.Until steps the game while it waits, but FileWhen does
 * not, and the kill test depends on that.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Services;
using Bluelight.Game.Shop.Store;

namespace Bluelight.Game.Tests.Shop.Store;

// What the store answers besides a plain purchase, and what the game grants for each, in the running game.
public sealed class StorePathsTests
{
    /// <summary>
    /// The bag keeps its count as text, so it is parsed on each read. A local copy taken before a
    /// purchase therefore stays at the old balance while later reads see the grant.
    /// </summary>
    static long Diamonds => long.Parse(Bag.Diamond.Count, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds the JSON text that ProcessPurchase takes. The time is fixed, so two calls with the
    /// same order id and product give the same purchase, which the repeated delivery test relies
    /// on.
    /// </summary>
    static string Purchase(string order, string product = "bluelight.gems.60") =>
        Newtonsoft.Json.JsonConvert.SerializeObject(new StorePurchase { orderId = order, productId = product, purchaseTime = 1_767_000_000_000 });

    [Fact]
    public void Cancel_grants_nothing_and_the_store_keeps_no_order()
    {
        using var g = new StoreGame();
        var before = Diamonds;
        var heard = g.Buy(1001, "Cancel");
        g.Until(() => heard.Count > 0, "the answer");
        g.Game.Frames(20);
        var result = Assert.Single(heard);
        Assert.Equal((IAPResult.ErrorType.User_Canceled, "USER_CANCELED"), (result.errorType, result.errorMsg));
        Assert.Equal(before, Diamonds);
        // A store that has written nothing may have no file, so existence is tested first. Either
        // no file or a file without the product id passes.
        Assert.False(File.Exists(g.StoreFile) && File.ReadAllText(g.StoreFile).Contains("bluelight.gems.60", StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_switched_off_is_not_ready_prices_nothing_and_answers_at_once()
    {
        using var g = new StoreGame(enabled: false);
        Assert.Equal("", IAPManager.Instance!.GetProductPrice(1001));
        // No button is passed because no sheet opens, and Answer would wait for one until it
        // failed. No frame is stepped before the check either, so the single result must have come
        // during the buy call itself.
        var heard = g.Buy(1001, button: null);
        Assert.Equal(IAPResult.ErrorType.Not_Init, Assert.Single(heard).errorType);
        Assert.False(StoreSheet.IsShown);
    }

    [Fact]
    public void A_shop_page_opened_before_the_store_was_ready_shows_its_prices_once_the_store_answers()
    {
        using var g = new StoreGame(enabled: false);
        GameDataMgr._ShopIAPUserData!.UnlockAProduct("1001");
        var shop = Bluelight.Game.Shop.Window_IAPShop.Open_Main()!;
        g.Game.Frames(2);
        var cell = shop.m_Group_Diamond!.FindTargetSol("1001")!;
        Assert.Equal("", cell.m_PPTxt_Price!.Text);

        // The store is switched off, so the test gives its answer by hand. The page is already
        // open with an empty price, and one frame later it must show the new one without being
        // reopened.
        Orrin_IAP.Instance.OnInitialized([new StoreProduct { productId = "bluelight.gems.60", formattedPrice = "$0.99", priceCurrencyCode = "USD" }]);
        g.Game.Frames(1);
        Assert.Equal("$0.99", shop.m_Group_Diamond.FindTargetSol("1001")!.m_PPTxt_Price!.Text);
    }

    [Fact]
    public void A_pending_purchase_is_granted_when_the_store_completes_it()
    {
        using var g = new StoreGame(pendingSeconds: 5);
        var heard = g.Buy(1001);
        // At 60 frames to the second this is 2 seconds of game time, short of the 5 the purchase
        // stays pending. The buyer must hear nothing yet, neither success nor failure.
        g.Game.Frames(120);
        Assert.Empty(heard);
        Assert.Contains("Pending", g.FileWhen(t => t.Contains("Pending", StringComparison.Ordinal)));
        g.Until(() => heard.Count > 0, "the completed purchase");
        Assert.True(Assert.Single(heard).isSuc);
    }

    [Fact]
    public void A_purchase_completed_after_the_game_gave_up_waiting_is_granted_once_through_the_receiver()
    {
        using var g = new StoreGame(pendingSeconds: 200);
        var before = Diamonds;
        var heard = g.Buy(1001);
        // The store completes only after 200 seconds, so the first answer must be the game's own
        // time-out. The list keeps that single result, and the later grant shows only in the
        // balance.
        g.Until(() => heard.Count > 0, "the time-out", maxFrames: 200 * 60);
        Assert.Equal(IAPResult.ErrorType.TimeOut, Assert.Single(heard).errorType);
        // The first purchase of a diamond pack counts twice.
        g.Until(() => Diamonds == before + 120, "the late purchase to be granted", maxFrames: 40 * 60);
        g.FileWhen(t => t.Contains("Finished", StringComparison.Ordinal));
        // The order is finished by now. A second grant in these frames would push the balance past
        // before + 120 and fail the last check.
        g.Game.Frames(120);
        Assert.Equal(before + 120, Diamonds);
    }

    [Fact]
    public void A_game_killed_between_Buy_and_the_answer_grants_exactly_once_on_the_next_start()
    {
        using var g = new StoreGame();
        var before = Diamonds;
        // No callback is given, so the grant after the restart cannot depend on a caller that
        // waits for the result.
        IAPHelper.BuyProduct(1001, null);
        g.Answer("Buy");
        // The store took the payment; the game ends before it hears of it.
        g.FileWhen(t => t.Contains("Purchased", StringComparison.Ordinal));
        // FileWhen stepped no frames, so the running game had no chance to grant the purchase
        // before this restart. Stepping frames between the two would spoil the case.
        g.Relaunch();
        g.Until(() => Diamonds == before + 120, "the purchase to be granted at the start");
        g.FileWhen(t => t.Contains("Finished", StringComparison.Ordinal));
        // The order is now marked finished in the file, so this second start must not deliver it
        // again. The balance stays at before + 120.
        g.Relaunch();
        g.Game.Frames(120);
        Assert.Equal(before + 120, Diamonds);
    }

    [Fact]
    public void The_same_order_delivered_twice_grants_once_and_an_unreadable_answer_grants_nothing()
    {
        using var g = new StoreGame();
        var before = Diamonds;
        var store = Orrin_IAP.Instance;
        // Handed on and granted in play at once, the order stays open at the store until the game confirmed it.
        Assert.False(store.ProcessPurchase(Purchase("TEST.TWICE")));
        g.Game.Frames(30);
        Assert.Equal(before + 120, Diamonds);
        Assert.True(PurchaseLedger.IsGranted("TEST.TWICE"));
        // Delivered again (the store's finish lost to a kill, or a second delivery), it is finished and not granted.
        Assert.True(store.ProcessPurchase(Purchase("TEST.TWICE")));
        Assert.True(store.ProcessPurchase(Purchase("TEST.TWICE")));
        g.Game.Frames(30);
        Assert.Equal(before + 120, Diamonds);

        // Both texts are refused, though for different reasons: the first is cut off in the middle
        // of the JSON, the second is valid JSON that names no order or product. Each must leave
        // one log line, hence the count of 2 below.
        Assert.False(store.ProcessPurchase("{\"orderId\": 12, \"productId\""));
        Assert.False(store.ProcessPurchase("{}"));
        g.Game.Frames(30);
        Assert.Equal(before + 120, Diamonds);
        Assert.Equal(2, g.Game.Game.Lines.Count(l => l.Message.Contains("a purchase answer cannot be read", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_damaged_store_file_is_kept_aside_and_the_store_starts_empty_and_sells()
    {
        var folder = Directory.CreateTempSubdirectory("bluelight-store-").FullName;
        // The broken file has to be in place before StoreGame is built, because the store reads it
        // at its start. The text breaks off inside a property name, as after an interrupted write.
        File.WriteAllText(Path.Combine(folder, "purchases.json"), "{\"orders\": [ {\"orderId\": \"X\", \"produ");
        using var g = new StoreGame(storeFolder: folder);
        Assert.Contains(g.Game.Game.Lines, l => l.Message.Contains("cannot be read", StringComparison.Ordinal) && l.Message.Contains("starts with no purchases", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(folder, "purchases.json.damaged-*"));
        var heard = g.Buy(1001);
        g.Until(() => heard.Count > 0, "the answer");
        Assert.True(Assert.Single(heard).isSuc);
        Assert.Empty(g.Game.Game.Errors);
    }

    [Fact]
    public void Remove_ads_bought_is_owned_stops_ads_and_comes_back_on_a_new_data_folder()
    {
        using var g = new StoreGame();
        var heard = g.Buy(3001);
        g.Until(() => heard.Count > 0, "the answer");
        Assert.True(Assert.Single(heard).isSuc);
        // The card grants it; here the test is the card.
        GameDataMgr._AffectUserData!.SetBuyRemoveAD();
        g.Game.Frames(30);

        // An owned product is refused without a sheet, so there is no button to tap. The answer
        // may still take some frames, so it is waited for.
        var again = g.Buy(3001, button: null);
        g.Until(() => again.Count > 0, "the second answer");
        Assert.Equal("ITEM_ALREADY_OWNED", Assert.Single(again).errorMsg);
        Assert.False(StoreSheet.IsShown);

        // The new player has no record of the purchase, but the store's folder is the same.
        // Ownership can therefore come back only from the store's file.
        g.Relaunch(newDataFolder: true);
        g.Until(() => GameDataMgr._AffectUserData?.IsBuyADFree == true, "the removal of ads restored");
    }
}
