/*
 * Checks that building a patrol force and raising its equipment change the records and the money
 * together, or leave both alone when refused. Each test gives money, calls
 * PatrolForceActions.Build or UpEquip, then compares the result code with the stored levels and
 * the money left. The static using brings in the fixture's helpers, which read the static
 * GameDataMgr, so the fixture field has to exist before any of them is called.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using static Bluelight.Game.Tests.Police.PatrolForceFixture;
using BigNumber = Bluelight.Game.Core.BigNumber;

namespace Bluelight.Game.Tests.Police;

public sealed class PatrolForceActionTests : IDisposable
{
    readonly PatrolForceFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_free_force_builds_without_money_with_its_default_equipment_once()
    {
        // Events are recorded from before the first Build until after the second, so a single
        // entry also shows that the refused repeat raises none.
        var builds = _f.Player.Events<OnCommonStringArgs>(MEventType.OnPFBuild_Args);
        Assert.True(PatrolForceActions.Build(Force("free")).IsDone);
        Assert.Equal((1, 0), (Forces.GetPFEquipLv("free", "car"), Forces.GetPFEquipLv("free", "radio")));
        Assert.Equal(PFActionResult.NotAllowed, PatrolForceActions.Build(Force("free")).Result);
        Assert.Single(builds);
    }

    [Fact]
    public void A_paid_force_takes_its_price_and_a_short_bag_takes_nothing()
    {
        // The price is 1.5K: with 1K held the message names the missing 500, and a second 1K makes
        // 2K, which leaves 500 after the sale.
        GiveMoney("1K");
        var refused = PatrolForceActions.Build(Force("paid"));
        Assert.Equal(PFActionResult.NotEnoughMoney, refused.Result);
        Assert.Equal(GameDataMgr._InBagItemUserData!.GetNotEnoughMsg(Bag.Money.GoodsID, "500"), refused.Message);
        Assert.False(Forces.IsBuild_PF("paid"));
        Assert.Equal("1K", Money);

        GiveMoney("1K");
        Assert.True(PatrolForceActions.Build(Force("paid")).IsDone);
        Assert.Equal("500", Money);
        Assert.True(PatrolForceActions.Build(Force("paid")).Result == PFActionResult.NotAllowed);
        Assert.Equal("500", Money);
    }

    [Fact]
    public void A_force_above_the_player_level_cannot_be_built()
    {
        // 1K is far above the price of 10, so the refusal can only come from the player level.
        GiveMoney("1K");
        Assert.Equal(PFActionResult.Locked, PatrolForceActions.Build(Force("late")).Result);
        Assert.False(Forces.IsBuild_PF("late"));
    }

    [Fact]
    public void Equipment_is_bought_then_raised_a_level_at_a_time_for_the_next_level_price()
    {
        PatrolForceActions.Build(Force("free"));
        // 160 pays 50 for radio level 1 and 100 for car level 2, which leaves 10.
        GiveMoney("160");
        var raised = _f.Player.Events<OnCommonDictionaryObjArgs>(MEventType.OnPFEquipLvChanged_Args);

        Assert.True(PatrolForceActions.UpEquip(Force("free"), Equip("free", "radio")).IsDone);
        Assert.True(PatrolForceActions.UpEquip(Force("free"), Equip("free", "car")).IsDone);
        Assert.Equal("10", Money);
        Assert.Equal((2, 1), (Forces.GetPFEquipLv("free", "car"), Forces.GetPFEquipLv("free", "radio")));
        Assert.Equal([(0, 1), (1, 2)], raised.Select(e => ((int)e.m_DataDic["BeforeLv"], (int)e.m_DataDic["AfterLv"])));
        // Radio level 1 gives 1 and car level 2 gives 4. A level's ability replaces that of the
        // level below, so the car's earlier 2 is not added.
        Assert.Equal(1 + 4, Forces.GetPFAbility(Force("free")));
    }

    [Fact]
    public void Refusals_leave_level_and_money_as_they_were()
    {
        PatrolForceActions.Build(Force("free"));
        GiveMoney("1K");
        // Car level 2 costs 100 and leaves 900. Level 3 is then refused for the player level, not
        // for its price of 200, and the radio's 50 brings the money to the 850 checked at the end.
        PatrolForceActions.UpEquip(Force("free"), Equip("free", "car"));

        var locked = PatrolForceActions.UpEquip(Force("free"), Equip("free", "car"));
        Assert.Equal(PFActionResult.Locked, locked.Result);
        Assert.Equal("Pop_PFDetail_1012_F1".ToLanguageFormat(5), locked.Message);
        PatrolForceActions.UpEquip(Force("free"), Equip("free", "radio"));
        Assert.Equal(PFActionResult.AtMaxLevel, PatrolForceActions.UpEquip(Force("free"), Equip("free", "radio")).Result);
        Assert.Equal("850", Money);

        // Equipment of a force never built is not sold: buying it would build the force for free.
        Assert.Equal(PFActionResult.NotAllowed, PatrolForceActions.UpEquip(Force("paid"), Equip("free", "radio")).Result);
        Assert.False(Forces.IsBuild_PF("paid"));
    }
}
