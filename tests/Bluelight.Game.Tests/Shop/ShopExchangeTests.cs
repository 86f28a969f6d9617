using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shop;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Shop;

/// <summary>The goods exchange's day: its takes are spent until a later day begins, whatever the clock says before.</summary>
public sealed class ShopExchangeTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();

    public void Dispose() => _game.Dispose();

    static ShopUserData Record => GameDataMgr._ShopUserData!;

    // The gold-ticket slot: two ad takes a day.
    const string Slot = "ShopExc_2", Offer = "Exc_2_Ticket";

    ShopGoodsItemGroup OpenWithSpentTakes(int dayShift)
    {
        Record.ResetExcItem(Slot, Offer);
        Record.AddExcItemNum(Slot);
        Record.AddExcItemNum(Slot);
        Record.totalDay = Tools.GetTotalDay(true) + dayShift;
        var group = ShopGoodsItemGroup.Build(6);
        _game.Game.World.Add(group.Node);
        group.Open();
        return group;
    }

    [Theory]
    [InlineData(0, true)]   // later the same day
    [InlineData(1, true)]   // the clock set back a day after the last visit
    [InlineData(30, true)]  // and back a month
    [InlineData(-1, false)] // a new day
    public void Spent_takes_stay_spent_until_a_later_day(int lastVisitFromToday, bool soldOut)
    {
        var group = OpenWithSpentTakes(lastVisitFromToday);
        var cell = group.GetTargetCfgCellItem(Slot)!;
        Assert.Equal(soldOut, !cell.canBuy);
        Assert.Equal(soldOut, cell.maskImg!.ActiveSelf);
        Assert.Equal(soldOut ? 2 : 0, Record.GetExcItemNum(Slot));
        // The day's stamp never moves back.
        Assert.Equal(Math.Max(Tools.GetTotalDay(true), Tools.GetTotalDay(true) + lastVisitFromToday), Record.totalDay);
    }

    [Fact]
    public void Rolling_the_days_offers_leaves_the_citys_draws_where_they_were()
    {
        var city = _game.Game.World.Random;
        var draws = city.Draws;
        GameDataMgr._DailyUserData!.DailyShopUserData.Reset();
        Record.totalDay = 0; // the screen finds the record a day behind, and the record rolls again
        OpenWithSpentTakes(-1);
        Assert.Equal(draws, city.Draws);
        Assert.Equal(Tools.GetTotalDay(true), Record.totalDay);
    }

    // At midnight the shop's screen may read the new day's offers before the day's change reaches the record, or
    // after it: either way the offers roll once, and a take made in between stays spent.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_days_offers_roll_once_whichever_asks_first(bool screenFirst)
    {
        Record.ResetExcItem(Slot, Offer);
        Record.totalDay = Tools.GetTotalDay(true) - 1;
        var row = GameDataMgr.ShopExcItemCfgs!.GetConfig(Slot)!;
        var daily = GameDataMgr._DailyUserData!.DailyShopUserData;
        if (screenFirst) Record.GetTodayExcItem(row);
        else daily.OnPassDay();
        var offer = Record.GetExcItemPoolId(Slot);
        Record.AddExcItemNum(Slot);
        if (screenFirst) daily.OnPassDay();
        else Record.GetTodayExcItem(row);
        Assert.Equal(1, Record.GetExcItemNum(Slot));
        Assert.Equal(offer, Record.GetExcItemPoolId(Slot));
    }

    [Fact]
    public void A_sold_out_slot_refuses_with_its_message_and_opens_nothing()
    {
        var cell = OpenWithSpentTakes(0).GetTargetCfgCellItem(Slot)!;
        cell.Btn_Buy();
        _game.Frames(2);
        Assert.Null(Bluelight.Game.UI.PopMgr.Instance.Find<Pop_ShopConfirmBuy>());
        Assert.Contains(_game.Game.World.Root.GetComponentsInChildren<Bluelight.Engine.UI.Label>(), l => l.Text == "Sold out for today.");
    }

    [Fact]
    public void A_money_offer_of_a_city_that_earns_nothing_gives_its_least()
    {
        Assert.Equal(new BigNumber("1K").ToString(8), Shop_Money_Item.GetNum(0, "1K"));
    }
}
