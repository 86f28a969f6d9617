using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The award for the time away: capped by the rank's limit, counted in income ticks, doubled where double time ran.</summary>
public sealed class OfflineAwardTests : IDisposable
{
    readonly PlayerFixture _p = new();
    readonly OnlineObserver _online = new();
    readonly Func<string, bool> _unlocked = PlayerBadges.CheckIsUnlock;

    public OfflineAwardTests()
    {
        PlayerBadges.CheckIsUnlock = _ => false;
        GameDataMgr.GameSettings = new GameSettings { Datas = new GameSettingsItem { CARwdIntv = 5 } };
        GameDataMgr.PlayerLvCfgs = PlayerFixture.Table(new PlayerLvCfgs { Datas = { new PlayerLvCfgsItem { ID = "1", PlaceRwd = "10", OfflineLimit = 7200 } } });
        GameDataMgr._CityUserData!.PlayerLv = 1;
    }

    public void Dispose()
    {
        PlayerBadges.CheckIsUnlock = _unlocked;
        GameDataMgr.GameSettings = null;
        GameDataMgr.PlayerLvCfgs = null;
        _p.Dispose();
    }

    static long Now => TimeHelper.GetServerTime();
    static string Money => Bag.Money.Count;

    [Fact]
    public void Ten_hours_away_with_a_two_hour_limit_pays_1440_ticks_and_keeps_7200_seconds_for_the_pop()
    {
        TempUserData.lastOnlineTime = Now - 36000;
        var before = new BigNumber(Money);
        _online.CalculateOfflineAward();
        Assert.Equal(7200, _online.m_OfflineTime);
        Assert.Equal("14.4K", _online.m_OfflineRwd.ToString(4));
        Assert.Equal("14.4K", (new BigNumber(Money) - before).ToString(4));
    }

    // Counted seconds, now, left at, double end → (doubled, normal).
    [Theory]
    [InlineData(3600, 10_000, 6_400, 7_000, 600, 3000)]  // double ended 600 s after leaving
    [InlineData(3600, 10_000, 6_400, 20_000, 3600, 0)]   // double still runs
    [InlineData(3600, 10_000, 6_400, 5_000, 0, 3600)]    // it had ended before leaving
    public void Double_time_splits_the_counted_seconds(long counted, long now, long last, long end, long doubled, long normal) =>
        Assert.Equal((doubled, normal), OnlineObserver.SplitByDoubleTime(counted, now, last, end));

    [Fact]
    public void Double_time_that_ended_while_away_counts_its_ticks_twice_at_the_undoubled_income()
    {
        GameDataMgr.PlayerLvCfgs = PlayerFixture.Table(new PlayerLvCfgs { Datas = { new PlayerLvCfgsItem { ID = "1", PlaceRwd = "10", OfflineLimit = 3600 } } });
        TempUserData.lastOnlineTime = Now - 3600;
        GameDataMgr._CityUserData!.DoubleEndTimeStamp = Now - 3000;
        _online.CalculateOfflineAward();
        Assert.Equal("8.4K", _online.m_OfflineRwd.ToString(4)); // (2 × 120 + 600) ticks × 10
    }

    [Fact]
    public void No_income_leaves_no_award_and_a_stamp_in_the_future_counts_as_no_time_and_is_brought_back()
    {
        TempUserData.lastOnlineTime = Now + 500;
        _online.CalculateOfflineAward();
        Assert.Equal((0L, BigNumber.zero), (_online.m_OfflineTime, _online.m_OfflineRwd));
        Assert.Equal(Now, TempUserData.lastOnlineTime);
        Assert.Contains(_p.Messages(Bluelight.Engine.LogLevel.Info), l => l.Contains("last-online stamp") && l.Contains("ahead of now"));
    }

    void Leave()
    {
        TempUserData.lastOnlineTime = Now;
        TempUserData.lastOnlineMachine = AwayClock.MachineStamp();
    }

    [Fact]
    public void A_date_moved_back_eight_hours_and_forward_again_pays_only_the_time_really_away()
    {
        Leave();
        _p.Advance(TimeSpan.FromSeconds(10));
        _p.SetBack(TimeSpan.FromHours(8));   // the next launch finds the date 8 hours back
        _online.CalculateOfflineAward();
        Assert.Equal(10, _online.m_OfflineTime);

        _p.Advance(TimeSpan.FromMinutes(1)); // plays a minute, then leaves
        Leave();
        _p.SetBack(TimeSpan.FromHours(-8));  // the date is put right
        _p.Advance(TimeSpan.FromSeconds(30));
        _online.CalculateOfflineAward();
        Assert.Equal(30, _online.m_OfflineTime);
    }

    // The stored run-clock text and the wall clock's gap → the seconds counted as away (30 real seconds passed).
    [Theory]
    [InlineData("same", 28800, 30)]          // the machine's run clock outranks a moved date
    [InlineData("other-run@5", 600, 600)]    // after a restart of the machine the wall clock decides
    [InlineData("", 600, 600)]               // a record from before the run clock was kept
    [InlineData("x@NaN", 600, 600)]
    [InlineData("later", 600, 600)]          // a run clock ahead of now cannot be the same run
    public void The_time_away_comes_from_the_run_clock_of_the_same_run_else_the_wall(string machine, long wallGap, long away)
    {
        var stamp = AwayClock.MachineStamp();
        var run = stamp[..stamp.LastIndexOf('@')];
        _p.Advance(TimeSpan.FromSeconds(30));
        var text = machine switch { "same" => stamp, "later" => run + "@1e9", _ => machine };
        Assert.Equal(away, AwayClock.SecondsSince(Now - wallGap, text, Now));
    }
}
