/*
 * Draws from the event lottery with a small pool of known weights, and checks the long-run shares
 * and the place of the guaranteed prize. The constructor registers the goods, so that wins can be
 * counted in the bag. Each test then starts an occurrence and calls Lottery, which replaces the
 * shared DeaLotteryCfgs table with a single row and returns that row for drawing.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.DeDrug;

public sealed class EventLotteryOddsTests : IDisposable
{
    readonly EventRulesFixture _f = new();
    /// <summary>
    /// The weights add up to 100, so each reads as a percentage. D is the only entry with the flag
    /// set, and the one the guarantee test expects.
    /// </summary>
    static readonly (string goods, int weight, int fixedFlag)[] Pool = [("A", 60, 0), ("B", 25, 0), ("C", 10, 0), ("D", 5, 1)];

    public EventLotteryOddsTests()
    {
        var goods = new List<InBagItemCfgsItem>
        {
            new() { ID = EventRulesFixture.Coin, IsBigNumber = 1, ItemType = "Currency", GoodsTag = { "DeDrug" } },
        };
        goods.AddRange(Pool.Select(p => new InBagItemCfgsItem { ID = p.goods, ItemType = "Prop", StoreLimit = "1000000" }));
        _f.P.Goods([.. goods]);
    }

    public void Dispose() => _f.Dispose();

    DeaLotteryCfgsItem Lottery(int guaranteeEvery)
    {
        // The daily limit lies above the 10,000 draws of the longest test, so it cannot cut the
        // sample short.
        var row = new DeaLotteryCfgsItem { ID = "L", ContinOutHighest = guaranteeEvery, ContinCount = 10, DailyLimit = 100000 };
        foreach (var (goods, weight, fixedFlag) in Pool)
            row.DeaLotteryPool.Add(new DeaLotteryPoolItem { ID = goods, GoodsID = goods, FixedFlag = fixedFlag, CountType = "None", CountArgs = { "1" }, MinCount = "1", Weight = weight });
        GameDataMgr.DeaLotteryCfgs = PlayerFixture.Table(new DeaLotteryCfgs { Datas = { row } });
        return GameDataMgr.DeaLotteryCfgs.GetConfig("L")!;
    }

    [Fact]
    public void Ten_thousand_draws_in_tens_hold_the_table_s_shares()
    {
        var now = _f.Running();
        var row = Lottery(guaranteeEvery: 0);
        var counts = Pool.ToDictionary(p => p.goods, _ => 0);
        for (var i = 0; i < 1000; i++)
            foreach (var won in now.Lottery(row, 10)) counts[won.GetGoodsID()]++;

        Assert.Equal(10000, counts.Values.Sum());
        // Chi-square with three degrees of freedom stays below 16.27 but once in a thousand for fair draws.
        var total = Pool.Sum(p => p.weight);
        // Each goods adds its squared distance from the expected count, divided by that count. A
        // is expected 6,000 times, so 6,100 wins would add 10,000 / 6,000, about 1.67.
        var chi = Pool.Sum(p => { var expected = 10000.0 * p.weight / total; return Math.Pow(counts[p.goods] - expected, 2) / expected; });
        Assert.True(chi < 16.27, $"chi-square {chi:F2} over {string.Join(", ", counts)}");
        Assert.Equal(10000, now.GetTotalLotteryCount("L"));
        Assert.Equal(counts["A"].ToString(System.Globalization.CultureInfo.InvariantCulture), Bag.GetGoods("A").Count);
    }

    [Fact]
    public void Every_tenth_draw_of_the_occurrence_is_the_guaranteed_one_however_the_draws_are_grouped()
    {
        var now = _f.Running();
        var row = Lottery(guaranteeEvery: 10);
        var drawn = new List<string>();
        // The groups end after 9, 12, 20 and 30 draws, so the tenth draw opens the second group
        // while the twentieth and thirtieth close theirs. A count restarted with each call would
        // miss the tenth.
        foreach (var group in new[] { 9, 3, 8, 10 })
            drawn.AddRange(now.Lottery(row, group).Select(g => g.GetGoodsID()));

        Assert.Equal("D", drawn[9]);
        Assert.Equal("D", drawn[19]);
        Assert.Equal("D", drawn[29]);
    }
}
