/*
 * Checks that the store can give back what was bought. Both tests buy through StoreGame and wait
 * for the result, then make the store deliver again, one by starting a new player on the same
 * store file and the other by asking for a restore in the running game.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Services;

namespace Bluelight.Game.Tests.Shop.Store;

// What the store remembers outside the game's data folder: owned products and the VIP subscription's end.
public sealed class StoreRestoreTests
{
    [Fact]
    public void The_VIP_subscription_ends_when_the_store_says_and_a_new_data_folder_gets_that_period_back()
    {
        using var g = new StoreGame();
        var heard = g.Buy(3002);
        g.Until(() => heard.Count > 0, "the answer");
        Assert.True(Assert.Single(heard).isSuc);
        var info = IAPManager.Instance!.GetSubscriptionInfoByID(3002)!;
        var start = DateTimeOffset.FromUnixTimeSeconds(info.purchaseDate);
        // The period is a calendar month, not a fixed number of days: AddMonths turns 31 January
        // into the last day of February.
        Assert.Equal(start.AddMonths(1).ToUnixTimeSeconds(), info.expireDate);

        // A running subscription is owned: the store does not sell it twice.
        var again = g.Buy(3002, button: null);
        g.Until(() => again.Count > 0, "the second answer");
        Assert.Equal("ITEM_ALREADY_OWNED", Assert.Single(again).errorMsg);

        g.Relaunch(newDataFolder: true);
        g.Until(() => GameDataMgr._AffectUserData?.VipEndDay == info.expireDate, "the VIP period restored");
        Assert.Equal(info.purchaseDate, GameDataMgr._AffectUserData!.VipStartDay);
        Assert.True(GameDataMgr._AffectUserData.IsVipValid());
    }

    [Fact]
    public void Restore_delivers_what_is_owned_again_and_answers_true_without_a_second_grant()
    {
        using var g = new StoreGame();
        var heard = g.Buy(3001);
        g.Until(() => heard.Count > 0, "the answer");
        GameDataMgr._AffectUserData!.SetBuyRemoveAD();
        // A missing record counts as 0 here and in the later check, so the two compare equal
        // whether or not the purchase made one.
        var bought = GameDataMgr._ShopIAPUserData!.FindData("3001")?.BuyCount ?? 0;

        // Null means no answer yet, so the wait ends on true or false alike and the assertion then
        // tells them apart.
        bool? answered = null;
        IAPManager.Instance!.RestoreTransaction(ok => answered = ok);
        g.Until(() => answered is not null, "the restore's answer");
        g.Game.Frames(30);
        Assert.True(answered);
        Assert.True(GameDataMgr._AffectUserData.IsBuyADFree);
        Assert.Equal(bought, GameDataMgr._ShopIAPUserData!.FindData("3001")?.BuyCount ?? 0);
        Assert.False(Bluelight.Game.Core.Sdk.NativeLoadingDialog.IsShown);
    }
}
