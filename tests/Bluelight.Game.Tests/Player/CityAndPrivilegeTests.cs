/*
 * Covers the city record (double income time, player level, built blocks, online rewards) and the
 * privilege record that stores daily diamonds. Most of it depends on time, so the tests move the
 * fixture's clock with Advance for time that passes and SetBack for a changed date. That
 * difference matters: bought time follows the run clock, while privilege days are counted from
 * stored timestamps. The constructor sets the three game settings involved: a limit of 3600
 * seconds, 10 diamonds a day and a factor of 3.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Player;

public sealed class CityAndPrivilegeTests : IDisposable
{
    readonly PlayerFixture _p = new();

    public CityAndPrivilegeTests() =>
        GameDataMgr.GameSettings = PlayerFixture.Table(new GameSettings
        {
            Datas = new GameSettingsItem { DoubleDurLimit = 3600, VipDailyAwardDiamond = 10, VipChangeDouble = 3 },
        });

    public void Dispose() => _p.Dispose();

    static CityUserData City => GameDataMgr._CityUserData!;
    static AffectUserData Affect => GameDataMgr._AffectUserData!;

    /// <summary>
    /// First row: 3300 + 600 = 3900 is cut to 3600. Last row: a negative addition to an expired end
    /// leaves 0, not a negative remainder.
    /// </summary>
    [Theory]
    [InlineData(3300, 600, 3600)]
    [InlineData(-100, 600, 600)]  // an end in the past starts from now
    [InlineData(4000, 10, 3600)]  // more than a lowered limit is cut down to it
    [InlineData(-100, -5, 0)]
    public void Doubled_time_grows_up_to_the_limit(long remaining, long added, long expected)
    {
        // Written directly and not through AddDoubleTime, which would not let an expired or
        // over-limit end be staged.
        City.DoubleEndTimeStamp = _p.Now + remaining;
        City.AddDoubleTime(added);
        Assert.Equal(expected, City.GetRemainDoubleTime());
    }

    // The time left is measured by the run clock, so the half hour bought runs for a half hour: neither the year the
    // date was moved nor the limit it was once cut down to.
    [Fact]
    public void Doubled_time_bought_under_a_date_a_year_ahead_runs_for_what_was_bought_once_the_date_is_back()
    {
        // A negative step back moves the date a year forward; the same step with a positive sign
        // below undoes it.
        _p.SetBack(TimeSpan.FromDays(-365));
        City.AddDoubleTime(1800);
        _p.SetBack(TimeSpan.FromDays(365));

        Assert.Equal(1800, City.GetRemainDoubleTime());
        _p.Advance(TimeSpan.FromSeconds(1801));
        Assert.False(City.IsInDoubleTime());
    }

    // An end stored by an older save, without the run clock beside it, is still held to the limit.
    [Fact]
    public void An_older_saves_end_a_year_ahead_is_brought_back_to_the_limit()
    {
        // Sets the end alone, so there is no run clock value to measure by and the limit is what
        // bounds it.
        City.DoubleEndTimeStamp = _p.Now + 365L * 24 * 3600;
        Assert.Equal(3600, City.GetRemainDoubleTime());
        Assert.Contains(_p.Messages(Bluelight.Engine.LogLevel.Info), l => l.Contains("doubled income's end") && l.Contains("brought back"));
    }

    [Fact]
    public void Levels_only_rise_by_the_plain_setter_and_blocks_are_built_once()
    {
        var levels = _p.Count(MEventType.OnPlayerLvChanged_NoArgs);
        var blocks = _p.Count(MEventType.OnBuiltCABlock_Args);
        City.SetPlayerLvForce(5);
        // Lower than the current 5, so it is ignored and raises no event; the two counted below
        // come from the forced changes.
        City.SetPlayerLv(3);
        Assert.Equal(5, City.PlayerLv);
        City.SetPlayerLvForce(3);
        Assert.Equal((3, 2), (City.PlayerLv, levels.Count));

        City.BuildCABlock(3);
        City.BuildCABlock(3);
        Assert.Empty(blocks); // argument-less listeners do not hear the block event
        // Block 0 is built from the start, and the repeated build of 3 is stored once.
        Assert.Equal([0, 3], City.BuiltCABlockL);
    }

    [Fact]
    public void A_loaded_block_list_replaces_the_default_one()
    {
        // The saved key is spelled BuildedCABlockL. The default list already holds 0, so a reader
        // that appended to it would give 0, 0, 2.
        var city = JsonUtil.FromJson<CityUserData>("""{"PlayerLv":7,"BuildedCABlockL":[0,2]}""")!;
        Assert.Equal(7, city.PlayerLv);
        Assert.Equal([0, 2], city.BuiltCABlockL);
        var again = JsonUtil.FromJson<CityUserData>(JsonUtil.ToJson(city))!;
        Assert.Equal(city.BuiltCABlockL, again.BuiltCABlockL);
    }

    [Fact]
    public void Online_rewards_follow_todays_play_time_and_start_again_each_day()
    {
        GameDataMgr.OnlineRwdCfgs = PlayerFixture.Table(new OnlineRwdCfgs
        {
            Datas =
            {
                new OnlineRwdCfgsItem { ID = "o1", DayIndex = 1, ReqOnlineTime = 300, RwdGoodsID = PlayerFixture.Diamond, RwdGoodsAmount = "5" },
                new OnlineRwdCfgsItem { ID = "o2", DayIndex = 1, ReqOnlineTime = 900, RwdGoodsID = PlayerFixture.Diamond, RwdGoodsAmount = "5" },
            },
        });
        try
        {
            GameDataMgr._DailyUserData!.DailyOnlineRwdUserData.DayCount = 1;
            // Play time is measured from this mark: 1400 - 1000 = 400 seconds, enough for "o1"
            // (300) but not for "o2" (900).
            TempUserData.gameTotalTime = 1000;
            City.SetOnlineRwdUnlockOnlineTime();
            TempUserData.gameTotalTime = 1400;
            var first = City.GetCurOnlineRwdCfg()!;
            Assert.True(City.IsOnlineRwdCanGet(first));
            City.GetOnlineRwd(first);
            Assert.Equal(("o2", "5"), (City.GetCurOnlineRwdCfg()!.ID, Bag.Diamond.Count));
            Assert.False(City.IsOnlineRwdCanGet(City.GetCurOnlineRwdCfg()));

            City.ReSetOnlineRwdUnlockOnlineTime(); // the day pass
            // After the reset "o1" can be earned again and the counted time is back at 0.
            Assert.Equal(("o1", 0L), (City.GetCurOnlineRwdCfg()!.ID, City.GetOnlineRwdUnlockOnlineTime()));
        }
        finally { GameDataMgr.OnlineRwdCfgs = null; }
    }

    [Fact]
    public void Privilege_days_award_their_diamonds_once_each_also_after_days_away()
    {
        var bought = _p.Now;
        Affect.SetVipStartDay(bought);
        Affect.SetVipEndDay(bought + 30 * 86400);
        Affect.TryAwardVipDiamond();
        // The second call falls on the same privilege day and must add nothing: one day, 10
        // diamonds.
        Affect.TryAwardVipDiamond();
        Assert.Equal((1, 10), (Affect.VipAwardDiamondDay, Affect.VipStoreDiamond));
        Assert.Equal(3, Affect.GetDoubleValue());

        // Three days away are made up in a single call: days 2 to 4 add 30 to the 10 already
        // stored.
        _p.Advance(TimeSpan.FromDays(3));
        Affect.TryAwardVipDiamond();
        Assert.Equal((4, 40), (Affect.VipAwardDiamondDay, Affect.VipStoreDiamond));

        Affect.SetVipStartDay(bought + 86400); // a renewal within the period keeps its start
        Assert.Equal(bought, Affect.VipStartDay);

        // Now 43 days after the start and past the 30-day end. The store stays at 40 with no
        // catching up, and the factor falls from 3 to the ordinary 2.
        _p.Advance(TimeSpan.FromDays(40));
        Affect.TryAwardVipDiamond();
        Assert.Equal((40, 2), (Affect.VipStoreDiamond, Affect.GetDoubleValue()));
        // Claiming moves the stored diamonds into the bag and empties the store, so they cannot be
        // paid twice.
        Affect.ClaimStoreDiamond();
        Assert.Equal(("40", 0), (Bag.Diamond.Count, Affect.VipStoreDiamond));
    }

    [Fact]
    public void A_clock_set_back_before_the_privilege_started_awards_nothing()
    {
        Affect.SetVipStartDay(_p.Now);
        Affect.SetVipEndDay(_p.Now + 86400 * 5);
        // The clock now stands two days before the start, which must not be counted as a privilege
        // day.
        _p.SetBack(TimeSpan.FromDays(2));
        Affect.TryAwardVipDiamond();
        Assert.Equal(0, Affect.VipStoreDiamond);
    }
}
