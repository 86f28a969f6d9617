using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The award for the time away: capped by the rank's limit, counted in income ticks, doubled where double time ran.</summary>
[Collection("Global state")]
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
        _online.CaluteOfflineAward();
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
        _online.CaluteOfflineAward();
        Assert.Equal("8.4K", _online.m_OfflineRwd.ToString(4)); // (2 × 120 + 600) ticks × 10
    }

    [Fact]
    public void No_income_leaves_no_award_and_a_stamp_in_the_future_counts_as_no_time()
    {
        TempUserData.lastOnlineTime = Now + 500;
        _online.CaluteOfflineAward();
        Assert.Equal((0L, BigNumber.zero), (_online.m_OfflineTime, _online.m_OfflineRwd));
    }
}
