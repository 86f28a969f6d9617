using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Services;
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
        IAPHelper.BuyProduct(Pop_DeDrugMStone.PassProductID, null);
        g.Answer("Buy");
        g.FileWhen(t => t.Contains("Purchased", StringComparison.Ordinal));
        g.Relaunch();
        g.Game.Frames(120);
        Assert.False(PassBought());
        Assert.DoesNotContain("Finished", File.ReadAllText(g.StoreFile), StringComparison.Ordinal);
    }
}
