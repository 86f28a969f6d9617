/*
 * Follows one purchase of product 1001 from its price to its delivery. The callback fills a list
 * while StoreGame steps frames, and the test reads the sheet's labels before it taps Buy, since
 * the sheet is gone once the purchase is answered.
 */
using Bluelight.Game.Services;
using Bluelight.Game.Shop.Store;

namespace Bluelight.Game.Tests.Shop.Store;

// Buying through the game's buy entry from the local store, in the running game.
public sealed class StoreBuyTests
{
    [Fact]
    public void The_sheet_shows_the_price_and_the_test_store_notice_and_Buy_delivers_the_product_once()
    {
        using var g = new StoreGame();
        var manager = IAPManager.Instance!;
        Assert.Equal("$0.99", manager.GetProductPrice(1001));
        Assert.Equal("USD", manager.GetPriceCurrencyCode(1001));

        var heard = new List<IAPResult>();
        IAPHelper.BuyProduct(1001, (_, r) => heard.Add(r));
        g.Until(() => StoreSheet.IsShown, "the sheet");
        g.Game.Frames(2);
        var texts = g.Sheet().GetComponentsInChildren<Bluelight.Engine.UI.Label>().Select(l => l.Text).ToList();
        Assert.Contains("Test store: no money is charged", texts);
        Assert.Contains("$0.99", texts);
        g.Answer("Buy");
        g.Until(() => heard.Count > 0, "the answer");
        // Waiting on past the first answer gives a second callback time to arrive, so that
        // Assert.Single below proves one delivery and not merely a first one.
        g.Game.Frames(30);

        var result = Assert.Single(heard);
        Assert.True(result.isSuc);
        Assert.Equal((1001, 60), (result.ID, result.BuyNum));
        Assert.False(StoreSheet.IsShown);
        Assert.Contains("\"Finished\"", g.FileWhen(t => t.Contains("Finished", StringComparison.Ordinal)));
    }
}
