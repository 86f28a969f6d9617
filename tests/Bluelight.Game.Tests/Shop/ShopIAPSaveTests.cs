/*
 * Checks how the purchase record is read back from disk. Each test writes a JSON file where the
 * store looks for the record, loads it through BaseUserData.Load, and examines the products and
 * the warnings the fixture collected. The file must be written before the load. A good file comes
 * back whole, while a damaged one gives an empty record and two warnings.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Data;

namespace Bluelight.Game.Tests.Shop;

/// <summary>The real-money products' record as the store keeps it.</summary>
public sealed class ShopIAPSaveTests : IDisposable
{
    /// <summary>
    /// The type's name serves as the record's key, in the file's path and in the warnings' text
    /// alike.
    /// </summary>
    const string Key = nameof(ShopIAPUserData);
    readonly RecordStoreFixture _data = new();

    public void Dispose() => _data.Dispose();

    static string FilePath => RecordStoreFixture.FileOf(Key);

    [Fact]
    public void A_saved_record_loads_with_every_product_and_finds_them_by_id()
    {
        var saved = new ShopIAPUserData { IsBuyAnyProduct = true };
        saved.ProductUserDataL.Add(new ShopIAPProductUserDataArgs { ID = "301", EndShowTime = 1_790_000_000, BuyCount = 1, IsPop = true });
        saved.ProductUserDataL.Add(new ShopIAPProductUserDataArgs { ID = "401", BuyCount = 0 });
        // A second entry of one product, as an old save may hold: the first one is the product's.
        saved.ProductUserDataL.Add(new ShopIAPProductUserDataArgs { ID = "301", BuyCount = 7 });
        File.WriteAllText(FilePath, JsonUtil.ToJson(saved));

        var loaded = BaseUserData.Load<ShopIAPUserData>("");

        // Comparing the whole JSON shows that the second "301" stays in the list; only the lookup
        // prefers the first, hence a BuyCount of 1 and not 7.
        Assert.Equal(JsonUtil.ToJson(saved), JsonUtil.ToJson(loaded));
        Assert.Equal((1_790_000_000L, 1L, true), (loaded.FindData("301")!.EndShowTime, loaded.FindData("301")!.BuyCount, loaded.FindData("301")!.IsPop));
        Assert.NotNull(loaded.FindData("401"));
        Assert.Equal((true, false), (loaded.IsBuyAnyProduct, loaded.IsClimbFirstBuyGift));
        Assert.Empty(_data.Warnings);
    }

    /// <summary>
    /// The first two are valid JSON that holds an unusable entry, the third has text where a flag
    /// belongs. One bad value discards the whole record.
    /// </summary>
    [Theory]
    [InlineData("""{"ProductUserDataL":[null]}""")]
    [InlineData("""{"ProductUserDataL":[{"ID":null}]}""")]
    [InlineData("""{"IsBuyAnyProduct":"perhaps"}""")]
    public void A_damaged_record_starts_with_no_products_and_says_so(string damaged)
    {
        File.WriteAllText(FilePath, damaged);

        var loaded = BaseUserData.Load<ShopIAPUserData>("");

        Assert.Empty(loaded.ProductUserDataL);
        Assert.Null(loaded.FindData("301"));
        Assert.False(loaded.IsBuyAnyProduct);
        Assert.Contains(_data.Warnings, w => w.StartsWith($"Save record {Key} could not be read from its file", StringComparison.Ordinal));
        Assert.Contains($"Save record {Key} starts anew.", _data.Warnings);
    }
}
