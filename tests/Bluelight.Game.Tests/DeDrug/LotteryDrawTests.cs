using Bluelight.Game.Data;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.DeDrug;

public sealed class LotteryDrawTests : IDisposable
{
    const string Ticket = "DEA_raffleticket", Coin = "DEA_money";
    readonly PlayerFixture _p = new();
    readonly DeDrugUserData _record = PlayerFixture.Fresh<DeDrugUserData>();
    readonly DeaLotteryCfgsItem _row;

    public LotteryDrawTests()
    {
        _p.Goods(
            new InBagItemCfgsItem { ID = Ticket, ItemType = "Materials", GoodsTag = { "RaffleTicket", "DeDrug" } },
            new InBagItemCfgsItem { ID = Coin, IsBigNumber = 1, ItemType = "Currency", GoodsTag = { "DeDrug" } });
        GameDataMgr.DeDrugPoliceCfgs = null;
        GameDataMgr.DeaLotteryCfgs = PlayerFixture.Table(new DeaLotteryCfgs { Datas = { new DeaLotteryCfgsItem
        {
            ID = "L", UseGoodsID = Ticket, UsePrice = "1", DailyLimit = 8, ContinCount = 10, ContinOutHighest = 10,
            DeaLotteryPool = { new DeaLotteryPoolItem { ID = "coins", GoodsID = Coin, CountType = "Fixed", CountArgs = { "100" }, MinCount = "1", Weight = 1 } },
        } } });
        _row = GameDataMgr.DeaLotteryCfgs.GetConfig("L")!;
        GameDataMgr._DeDrugUserData = _record;
    }

    public void Dispose()
    {
        GameDataMgr._DeDrugUserData = null;
        GameDataMgr.DeaLotteryCfgs = null;
        _p.Dispose();
    }

    DeDrugUserDataArgs Running()
    {
        _record.CreateDeDrugDatas(_p.Now);
        var now = _record.GetNowDeDrugUserData()!;
        now.SetStatusWithInProgress();
        return now;
    }

    static string Held(string id) => Bag.GetGoods(id).Count;

    // The save writer takes a record's text whole at the end of a frame, and a kill leaves on disk either the text of
    // before or of after. A draw takes its price and puts its prizes in the one bag record within the one call, so no
    // text of a paid draw without its prizes, or of prizes without their price, can ever be taken.
    [Fact]
    public void A_draw_cut_off_by_a_kill_is_either_paid_and_granted_or_not_at_all()
    {
        Running();
        Bag.GetGoods(Ticket).SetCount("2");
        var bag = GameDataMgr._InBagItemUserData!;
        var before = Game.Core.JsonUtil.ToJson(bag);
        bag.NeedSaveFlag = false;

        Assert.Single(DeaLotteryDraws.PaySingle(_row)!);

        Assert.True(bag.NeedSaveFlag);
        foreach (var (text, ticket, coin) in new[] { (before, "2", "0"), (Game.Core.JsonUtil.ToJson(bag), "1", "100") })
        {
            var left = Newtonsoft.Json.JsonConvert.DeserializeObject<InBagItemUserData>(text)!;
            string Amount(string id) => left.BagItemL.FirstOrDefault(i => i.ID == id)?.Amount ?? "0";
            Assert.Equal((ticket, coin), (Amount(Ticket), Amount(Coin)));
        }
    }

    [Fact]
    public void A_single_draw_takes_its_price_and_draws_once_and_takes_nothing_it_cannot_draw_for()
    {
        Bag.GetGoods(Ticket).SetCount("2");
        Assert.Null(DeaLotteryDraws.PaySingle(_row));
        Assert.Equal("2", Held(Ticket));

        var now = Running();
        Bag.GetGoods(Ticket).SetCount("2");
        Assert.Single(DeaLotteryDraws.PaySingle(_row)!);
        Assert.Equal(("1", "100", 1), (Held(Ticket), Held(Coin), now.GetTotalLotteryCount("L")));

        Bag.GetGoods(Ticket).SetCount("0");
        Assert.Null(DeaLotteryDraws.PaySingle(_row));
        Assert.Equal(1, now.GetTotalLotteryCount("L"));
    }

    [Theory]
    [InlineData("4", 0, 4, "0")]   // the tickets pay for four
    [InlineData("20", 3, 5, "15")] // five left today
    [InlineData("20", 8, 10, "10")] // none left today: the whole count
    public void A_multiple_draw_makes_what_is_left_today_and_paid_for(string tickets, int drawnToday, int draws, string left)
    {
        var now = Running();
        if (drawnToday > 0) now.AddLotteryCount(_row, drawnToday);
        Bag.GetGoods(Ticket).SetCount(tickets);
        Assert.Equal(draws, DeaLotteryDraws.PayMultiple(_row)!.Count);
        Assert.Equal(left, Held(Ticket));
    }

    [Fact]
    public void The_guarantee_counts_down_over_the_whole_event()
    {
        Assert.Equal(999999999, DeaLotteryDraws.DrawsToGuarantee(_row));
        var now = Running();
        Assert.Equal(10, DeaLotteryDraws.DrawsToGuarantee(_row));
        now.AddLotteryCount(_row, 23);
        Assert.Equal(7, DeaLotteryDraws.DrawsToGuarantee(_row));
        now.AddLotteryCount(_row, 7);
        Assert.Equal(10, DeaLotteryDraws.DrawsToGuarantee(_row));
    }

    // Tickets got in the main city can be drawn from its shop; the raffle lesson, which would ask once the player is
    // in the border town with a ticket, takes such a draw for its lesson learnt, and another raffle's draw for none.
    [Theory]
    [InlineData("L", true)]
    [InlineData("Other", false)]
    public void A_draw_made_alone_counts_the_raffle_lesson_done(string lessonRaffle, bool done)
    {
        Running();
        var lesson = new Bluelight.Game.DeDrug.Lessons.Guide16 { m_DeaLotteryID = lessonRaffle };
        Bag.GetGoods(Ticket).SetCount("1");
        Assert.False(lesson.DoneByHand());
        Assert.Single(DeaLotteryDraws.PaySingle(_row)!);
        Assert.Equal(done, lesson.DoneByHand());
    }
}
