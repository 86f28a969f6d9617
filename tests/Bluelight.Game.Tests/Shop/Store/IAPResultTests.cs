/*
 * Pins down how a purchase result is built from a product ID, alone or with an error kind or the
 * store's reason text. The first tests run without a catalogue, where even a reported success
 * turns into a failure. The last starts a StoreGame, whose catalogue supplies the item and its
 * amount.
 */
using Bluelight.Game.Services;
using Kind = Bluelight.Game.Services.IAPResult.ErrorType;

namespace Bluelight.Game.Tests.Shop.Store;

// The fixed rules of a purchase's result.
public sealed class IAPResultTests
{
    /// <summary>
    /// BILLING_UNAVAILABLE has no message of its own and shares the one for unknown errors, yet its
    /// kind is kept.
    /// </summary>
    [Theory]
    [InlineData(Kind.Not_Init, "内购未初始化成功")]
    [InlineData(Kind.User_Canceled, "用户取消购买")]
    [InlineData(Kind.TimeOut, "购买超时,自动取消")]
    [InlineData(Kind.Other, "未知错误")]
    [InlineData(Kind.BILLING_UNAVAILABLE, "未知错误")]
    public void A_failure_by_kind_carries_that_kinds_message(Kind kind, string message)
    {
        var result = new IAPResult(1001, kind);
        Assert.Equal((kind, message, 0, false), (result.errorType, result.errorMsg, result.BuyNum, result.isSuc));
    }

    /// <summary>
    /// A reason without a matching kind becomes Other, and its text survives as the message.
    /// </summary>
    [Theory]
    [InlineData("USER_CANCELED", Kind.User_Canceled)]
    [InlineData("BILLING_UNAVAILABLE", Kind.BILLING_UNAVAILABLE)]
    [InlineData("ITEM_ALREADY_OWNED", Kind.Other)]
    public void A_failure_by_the_stores_reason_keeps_the_reason_as_its_message(string reason, Kind kind)
    {
        var result = new IAPResult(3001, reason);
        Assert.Equal((kind, reason), (result.errorType, result.errorMsg));
    }

    [Fact]
    public void Success_needs_both_no_kind_and_no_message()
    {
        Assert.True(new IAPResult().isSuc);
        Assert.False(new IAPResult { errorMsg = "x" }.isSuc);
        // Without a catalogue a reported success cannot be granted: it is a failure that keeps its ID.
        var unknown = new IAPResult(42);
        Assert.Equal((42, Kind.Other, "未知错误", false), (unknown.ID, unknown.errorType, unknown.errorMsg, unknown.isSuc));
    }

    [Fact]
    public void In_the_game_a_success_carries_the_catalogue_items_amount_and_an_unknown_product_fails()
    {
        using var g = new StoreGame();
        var pack = new IAPResult(1003);
        Assert.Equal((true, 680, "bluelight.gems.680"), (pack.isSuc, pack.BuyNum, pack.iapItem?.Product_ID));
        Assert.False(new IAPResult(9999).isSuc);
        // The amount belongs to a success only: 1003 is worth 680, but its failure carries 0.
        Assert.Equal(0, new IAPResult(1003, Kind.TimeOut).BuyNum);
        var manager = IAPManager.Instance!;
        Assert.Equal(680, manager.GetBuyNumByID(1003));
        // An unknown product answers -1, which cannot be mistaken for an amount.
        Assert.Equal(-1, manager.GetBuyNumByID(9999));
        Assert.Equal(IAPTYPE.OrrinIAP, IAPManager.IAPtype);
    }
}
