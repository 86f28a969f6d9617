using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Player;

// Every store of time measures elapsed time as the award for the time away does: by the machine's run clock on the
// same run, so a date moved back a day and forward again around it pays nothing twice and loses nothing.
public sealed class ClockMovedStoresTests : IDisposable
{
    readonly PlayerFixture _p = new();
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    public ClockMovedStoresTests()
    {
        GameDataMgr.GameSettings = PlayerFixture.Table(new GameSettings { Datas = new GameSettingsItem { TrainStoreExpBookLimitMin = 120, DoubleDurLimit = 4 * 3600 } });
    }

    public void Dispose()
    {
        TimerMgr.Instance.Clear();
        GameDataMgr._TrainUserData = null;
        GameDataMgr.TrainFightCfgs = null;
        GameDataMgr.GameSettings = null;
        RunTimeDataMapMgr.Instance.Clear();
        _p.Dispose();
    }

    // Books are collected with the date set a day back; on the real date again 20 seconds later, the store holds the
    // 20 seconds' books (a minute's worth is 60), not a full store.
    [Fact]
    public void Training_books_collected_on_a_date_set_back_fill_only_for_the_time_really_passed()
    {
        GameDataMgr._TrainUserData = PlayerFixture.Fresh<TrainUserData>();
        GameDataMgr.TrainFightCfgs = PlayerFixture.Table(new TrainFightCfgs { Datas = { new TrainFightCfgsItem { ID = "T5", Order = 5, ExpBookPlaceAward = "60" } } });
        RunTimeDataMapMgr.Instance.Init();
        _p.Goods(new InBagItemCfgsItem { ID = PlayerFixture.Exp, IsBigNumber = 1 });
        var train = GameDataMgr._TrainUserData!;
        train.PassLv = 5;
        var observer = new TrainObserver();

        _p.SetBack(Day);
        train.CollectExpBook(false);
        _p.SetBack(-Day);
        _p.Advance(TimeSpan.FromSeconds(20));
        observer.CatchUpAway();
        Assert.Equal("20", train.GetStoreExpBook().ToString(4));

        // And the other way: collected on the real date, looked at a day back, nothing is taken or paid.
        train.CollectExpBook(false);
        _p.SetBack(Day);
        _p.Advance(TimeSpan.FromSeconds(30));
        observer.CatchUpAway();
        Assert.Equal("30", train.GetStoreExpBook().ToString(4));
    }

    // Ten minutes of doubled income: the date moved back a day neither stretches them to the limit nor, put right
    // again, ends them; they run for the real time.
    [Fact]
    public void Doubled_income_runs_for_the_real_time_whatever_the_date_does()
    {
        var city = GameDataMgr._CityUserData!;
        city.AddDoubleTime(600);
        _p.SetBack(Day);
        Assert.Equal(600, city.GetRemainDoubleTime());
        _p.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal(540, city.GetRemainDoubleTime());
        _p.SetBack(-Day);
        Assert.Equal(540, city.GetRemainDoubleTime());
        Assert.True(city.IsInDoubleTime());
        city.AddDoubleTime(60);
        _p.SetBack(Day);
        Assert.Equal(600, city.GetRemainDoubleTime());
        _p.Advance(TimeSpan.FromSeconds(600));
        Assert.False(city.IsInDoubleTime());
    }

    // Today's immediate trainings and air drops are used up. The date set back a day and put right again, or set a
    // day ahead, each looked at as a relaunch would, starts no new day: only the real midnight does, and on time.
    [Fact]
    public void Daily_limits_and_air_drops_start_again_only_at_the_real_midnight()
    {
        var daily = GameDataMgr._DailyUserData!;
        daily.CheckPassDayAfterGameReady();
        var (train, air) = (daily.TrainUserData, daily.DailyAirRwdUserData);
        train.AddIMMETrainCount();
        air.AddAirRwdSpawnCount("drop", 2);
        (int, int) Used() => (train.IMMETrainCount, air.GetAirRwdSpawnCount("drop"));
        void Look(TimeSpan dateMovedBack)
        {
            _p.SetBack(dateMovedBack);
            foreach (var part in daily.Parts) part.CheckPassDay();
        }

        Look(Day);
        _p.Advance(TimeSpan.FromMinutes(1));
        Look(-Day);
        Assert.Equal((1, 2), Used());
        Look(-Day);
        Look(Day);
        Assert.Equal((1, 2), Used());

        _p.Advance(TimeSpan.FromHours(12)); // the fixture starts at noon: now just past the real midnight
        Look(TimeSpan.Zero);
        Assert.Equal((0, 0), Used());
    }

    // What the online rewards count is played time, summed by the game's own tick, which no date move reaches.
    [Fact]
    public void Online_rewards_count_played_time_and_not_the_date()
    {
        var city = GameDataMgr._CityUserData!;
        city.SetOnlineRwdUnlockOnlineTime();
        TempUserData.gameTotalTime += 90;
        _p.SetBack(Day);
        Assert.Equal(90, city.GetOnlineRwdUnlockOnlineTime());
        _p.SetBack(-Day);
        Assert.Equal(90, city.GetOnlineRwdUnlockOnlineTime());
    }
}
