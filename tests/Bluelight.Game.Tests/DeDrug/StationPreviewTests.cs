/*
 * Checks how PSHelper.GetTotalPrewAddLv counts the station levels that the held DEA_money can pay,
 * what they cost together and whether they reach the end of a bracket. Each test sets the coins,
 * and those that expect a payment also install a template with the ID "Two", the one Costs names,
 * whose LvCfgs are the brackets. Costs fixes the price of every level, so the expected totals can
 * be added up by hand.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;

namespace Bluelight.Game.Tests.DeDrug;

public sealed class StationPreviewTests : IDisposable
{
    readonly EventRulesFixture _f = new();

    public void Dispose() => _f.Dispose();

    // A station whose level 1 costs 40, levels 4 and 5 cost 10 and 20; the rest 1000.
    sealed class Costs : IPSCfg
    {
        public string GetID() => "S";
        public string GetPSEquipTplID() => "Two";
        public string GetPSType() => "";
        public string GetNameID() => "";
        public string GetTypeIconRes() => "";
        public string GetCollectMoneyIntv() => "10";
        public PoliceStationSlotCfgs? GetTargetSlotCfg(string slotID) => null;
        public IPSData? GetPSData() => null;
        /// <summary>
        /// The price belongs to the level being left: from level 4, the step to 5 costs 10 and the
        /// step to 6 costs 20.
        /// </summary>
        public BigNumber GetUpLvCostMoneyAmount(long lv) => new(lv switch { 1 => "40", 4 => "10", 5 => "20", _ => "1000" });
        public BigNumber GetPerCollectMoneyAmount(long lv) => BigNumber.one;
    }

    [Theory]
    [InlineData(true, "30", false, 2, "30", true)] // two brackets: levels 4 and 5 are paid, which ends the first bracket
    [InlineData(true, "29", false, 1, "10", false)]
    [InlineData(true, "30", true, 1, "10", false)] // only the next level asked
    [InlineData(false, "30", false, 1, "10", false)] // one bracket only: 5 is the highest level
    [InlineData(true, "9", false, 0, "0", false)]
    public void The_preview_pays_levels_up_to_the_end_of_the_bracket(bool twoBrackets, string money, bool onlyNext, long levels, string cost, bool toEnd)
    {
        var tpl = new PSEquipTemplateCfgsItem { ID = "Two", LvCfgs = { new PSEquipLvCfgs { LvStart = 1, LvEnd = 6 } } };
        if (twoBrackets) tpl.LvCfgs.Add(new PSEquipLvCfgs { LvStart = 6, LvEnd = 11 });
        GameDataMgr.PSEquipTemplateCfgs = Player.PlayerFixture.Table(new PSEquipTemplateCfgs { Datas = { tpl } });
        Bag.DEA_money.SetCount(money);

        // With 30 coins, 10 + 20 is paid and n is 2, which lands on level 6, where the second
        // bracket starts. With 29 the second step no longer fits, so one level for 10 is left.
        var n = PSHelper.GetTotalPrewAddLv(4, new Costs(), Bag.DEA_money, onlyNext, out var total, out var isMax);

        Assert.Equal((levels, new BigNumber(cost), toEnd), (n, total, isMax));
    }

    [Fact]
    public void The_change_of_a_build_pays_a_level_of_the_same_price()
    {
        GameDataMgr.PSEquipTemplateCfgs = Player.PlayerFixture.Table(new PSEquipTemplateCfgs { Datas = { new PSEquipTemplateCfgsItem { ID = "Two", LvCfgs = { new PSEquipLvCfgs { LvStart = 1, LvEnd = 6 } } } } });
        Bag.DEA_money.SetCount("100");
        Assert.True(Bag.DEA_money.Release("60"));

        // 100 - 60 leaves exactly 40, the price of level 1: a price equal to the money held can
        // still be paid.
        Assert.Equal(1, PSHelper.GetTotalPrewAddLv(1, new Costs(), Bag.DEA_money, true, out var total, out _));
        Assert.Equal(new BigNumber(40), total);
    }

    [Fact]
    public void A_level_outside_every_bracket_has_no_preview()
    {
        // Far more than the 1000 that level 40 costs here, so the zero cannot come from a lack of
        // money.
        Bag.DEA_money.SetCount("1000000");
        Assert.Equal(0, PSHelper.GetTotalPrewAddLv(40, new Costs(), Bag.DEA_money, false, out _, out var isMax));
        Assert.False(isMax);
    }
}
