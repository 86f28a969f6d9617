using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Services;
using Bluelight.Game.Shop.Store;
using Bluelight.Game.Tests.Shop.Store;

namespace Bluelight.Game.Tests.DeDrug;

// The event's pass bought through the game's local test store, in the running game.
public sealed class EventPassStoreTests
{
    static bool PassBought() => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData()?.IsBuyPass() == true;

    [Fact]
    public void The_milestone_pop_sells_the_catalogue_pass_and_a_pass_paid_before_a_kill_reaches_the_running_occurrence()
    {
        using var g = new StoreGame();
        // The event's entry lesson is behind this player, so the store's sheet is on top.
        Game.Guide.GuideManager.Instance!._Model!.SetGuideComplete(Game.Guide.GuideGroupType.Guide15);
        Assert.NotNull(DeDrugDev.StartOccurrenceNow());
        g.Game.Frames(10);
        // The pop's product is the catalogue's pass, which the store prices.
        Assert.NotNull(GameDataMgr.IAPProductCfgs?.GetConfig(Pop_DeDrugMStone.PassProductID.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.NotEqual("", IAPManager.Instance!.GetProductPrice(Pop_DeDrugMStone.PassProductID));

        IAPHelper.BuyProduct(Pop_DeDrugMStone.PassProductID, null);
        g.Answer("Buy");
        // The store took the payment; the game ends before it hears of it.
        g.FileWhen(t => t.Contains("Purchased", StringComparison.Ordinal));
        g.Relaunch();
        g.Until(PassBought, "the pass to reach the occurrence at the start");
        g.FileWhen(t => t.Contains("Finished", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pass_delivered_with_no_occurrence_to_take_it_stays_open_at_the_store()
    {
        using var g = new StoreGame();
        // A pass paid while the game was closed: its order waits at the store, and no occurrence runs at the start.
        // Written as the store's own file rather than bought in the running game, which may hear of the payment
        // before it ends and settle it there.
        var pass = IAPManager.Instance!.GetIAPItemByID(Pop_DeDrugMStone.PassProductID)!;
        var paid = new StoreOrder
        {
            orderId = "pass-paid-while-closed", productId = pass.Product_ID, type = pass.Kind,
            state = StoreOrderState.Purchased, purchaseTime = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), purchaseToken = "token",
        };
        Assert.True(LocalStoreFile.Write(g.StoreFile, [paid], new Engine.EngineLog()));
        g.Relaunch();
        g.Game.Frames(120);
        Assert.False(PassBought());
        Assert.Contains("Purchased", File.ReadAllText(g.StoreFile), StringComparison.Ordinal);
        Assert.DoesNotContain("Finished", File.ReadAllText(g.StoreFile), StringComparison.Ordinal);
    }
}
