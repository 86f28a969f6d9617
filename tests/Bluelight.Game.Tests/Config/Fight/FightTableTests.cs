/*
 * Checks the fight tables: member strength, members shared between fights, training orders, gang
 * order and gang card fields. Tables are built in memory and passed through TablesFixture.Loaded,
 * and duplicates are then checked both by the row returned and by the single message logged. Fight
 * values also need the attack and hit point ratios, so Ratios must install GameSettings before
 * they are computed.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Config.Fight;

public sealed class FightTableTests : IDisposable
{
    readonly TablesFixture _t = new();

    public void Dispose() => _t.Dispose();

    static FightLvMebCfgsItem Meb(string id, string atk = "", string hp = "") => new() { ID = id, Atk = atk, Hp = hp };

    void Ratios(long atk, long hp)
    {
        var settings = new GameSettings { Datas = new GameSettingsItem { FightAtkRatio = atk, FightHPRatio = hp } };
        _t.Set(() => GameDataMgr.GameSettings, v => GameDataMgr.GameSettings = v, TablesFixture.Loaded(settings));
    }

    [Fact]
    public void Fight_value_weighs_attack_and_hit_points()
    {
        Ratios(3, 1);
        // 2K x 3 + 10K x 1 = 16K. The second member below adds 1K x 3 + 1K = 4K, which makes the
        // total 20K.
        Assert.Equal(new BigNumber("16K"), Meb("m", "2K", "10K").GetFightValue());
        var wanted = new WantedFightCfgsItem { FightLvMebCfgs = { Meb("a", "2K", "10K"), Meb("b", "1K", "1K") } };
        Assert.Equal(new BigNumber("20K"), wanted.GetTotalFightValue());
        // Empty attack and hit point texts count as zero instead of failing.
        Assert.Equal(BigNumber.zero, new WantedFightCfgsItem { FightLvMebCfgs = { Meb("c") } }.GetTotalFightValue());
    }

    [Fact]
    public void A_fighter_shared_by_two_fights_is_found_in_the_earlier_one_with_one_warning()
    {
        var first = Meb("Boss", "1");
        var table = TablesFixture.Loaded(new CaseFightCfgs
        {
            Datas =
            {
                new CaseFightCfgsItem { ID = "F1", FightLvMebCfgs = { first } },
                new CaseFightCfgsItem { ID = "F2", FightLvMebCfgs = { Meb("Boss", "2") } },
            },
        });
        // Compared by reference, as both members have the same ID and only identity proves that
        // the row of F1 was returned.
        Assert.Same(first, table.GetTargetFightMebCfg("Boss"));
        Assert.Null(table.GetTargetFightMebCfg("Nobody"));
        Assert.Single(_t.Warnings, w => w.Contains("==[CaseFightCfgs]==:  重复的战斗成员配置:Boss"));
    }

    [Fact]
    public void Training_orders_are_indexed_once_and_the_largest_is_the_last()
    {
        var table = TablesFixture.Loaded(new TrainFightCfgs
        {
            Datas =
            {
                new TrainFightCfgsItem { ID = "A", Order = 1, ExpBookPlaceAward = "10" },
                new TrainFightCfgsItem { ID = "B", Order = 3, ExpBookPlaceAward = "30" },
                new TrainFightCfgsItem { ID = "C", Order = 3 },
            },
        });
        // B and C both claim order 3. The order lookup keeps B, yet C can still be found by its
        // ID.
        Assert.Equal("B", table.GetTargetOrderCfg(3)!.ID);
        Assert.NotNull(table.GetConfig("C"));
        Assert.Null(table.GetTargetOrderCfg(2));
        Assert.Equal(3, table.GetMaxOrder());
        // An order above the largest also counts as the maximum, so 5 passes when the largest is
        // 3. In an empty table even 0 passes.
        Assert.True(table.IsMaxOrder(5));
        Assert.False(table.IsMaxOrder(2));
        Assert.Equal(new BigNumber("30"), table.GetTargetOrderPerMinStoreExpBook(3));
        // No row has order 0, so the award is zero and not an error.
        Assert.Equal(BigNumber.zero, table.GetTargetOrderPerMinStoreExpBook(0));
        Assert.Single(_t.Errors, e => e.Contains("训练场战斗配置存在相同的Order:3"));
        Assert.True(TablesFixture.Loaded(new TrainFightCfgs()).IsMaxOrder(0));
    }

    [Fact]
    public void Gangs_step_by_order_and_equal_orders_are_no_mirror_image()
    {
        // B and C tie at order 2, and the member m1 is listed under both A and B, so this table
        // covers both the tie and the duplicate ID.
        var gangs = TablesFixture.Loaded(new GangsCfgs
        {
            Datas =
            {
                new GangsCfgsItem { ID = "A", Order = 1, GangsMemberCfgs = { new GangsMemberCfgsItem { FID = "A", ID = "m1" } } },
                new GangsCfgsItem { ID = "B", Order = 2, GangsMemberCfgs = { new GangsMemberCfgsItem { FID = "B", ID = "m1" } } },
                new GangsCfgsItem { ID = "C", Order = 2 },
                new GangsCfgsItem { ID = "D", Order = 3 },
            },
        });
        string? Next(string id) => gangs.GetTargetNext(gangs.GetConfig(id))?.ID;
        string? Last(string id) => gangs.GetTargetLast(gangs.GetConfig(id))?.ID;
        // From B, both the next and the previous step lead to C, because they share order 2.
        // Stepping forward and then back therefore need not return to the start: B to C, then C
        // back to A.
        Assert.Equal(["C", "D", null], new[] { "B", "C", "D" }.Select(Next));
        Assert.Equal(["C", "A", null], new[] { "B", "C", "A" }.Select(Last));
        // A gang whose ID is not in the table has no neighbour.
        Assert.Null(gangs.GetTargetNext(new GangsCfgsItem { ID = "Z" }));
        Assert.Equal("A", gangs.GetGangsMebCfg("m1")!.FID);
        Assert.Single(_t.Errors, e => e.Contains("有相同的帮派成员ID:m1"));
    }

    /// <summary>
    /// Text that is not a number gives 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData("12.5", 12.5f)]
    [InlineData("left", 0f)]
    public void Card_positions_read_as_numbers(string x, float expected) =>
        Assert.Equal(expected, new GangsMemberCfgsItem { CardPosX = x }.GetCardPos().X);

    /// <summary>
    /// The text for this suit must be spelled Dianmond; the usual spelling gives null. A leading
    /// space or a number gives null too, although Enum.TryParse would trim the one and accept the
    /// other.
    /// </summary>
    [Theory]
    [InlineData("Dianmond", EGangsCardType.Diamond)]
    [InlineData("Diamond", null)]
    [InlineData(" Spade", null)]
    [InlineData("3", null)]
    public void Card_suits_match_the_member_names_exactly(string text, EGangsCardType? expected) =>
        Assert.Equal(expected, new GangsMemberCfgsItem { CardType = text }.GetCardType());
}
