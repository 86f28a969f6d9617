/*
 * Checks how many experience books TrainObserver stores for time that passes. CatchUpAway pays the
 * time since LastStoreTime, and Step pays the time between its own calls; both write into the
 * static training data. The tests move the fixture's clock with Advance and SetBack, so nothing
 * waits in real time. The constructor fills the tables and Dispose clears them, because static
 * state outlives a test.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Training;

/// <summary>The training ground's store: what the time away pays at launch and what the running routine adds.</summary>
public sealed class TrainStoreTests : IDisposable
{
    readonly PlayerFixture _p = new();
    readonly TrainObserver _observer = new();
    /// <summary>
    /// In minutes. At 60 books a minute a full store holds 120 * 60 = 7200 books, the 7.2K expected
    /// below.
    /// </summary>
    const int Limit = 120;

    public TrainStoreTests()
    {
        GameDataMgr._TrainUserData = PlayerFixture.Fresh<TrainUserData>();
        GameDataMgr.GameSettings = PlayerFixture.Table(new GameSettings { Datas = new GameSettingsItem { TrainStoreExpBookLimitMin = Limit } });
        // The tests that pass level 5 earn 60 a minute, or one book a second. The row for level 4
        // pays half, so reading the wrong row would change the amounts.
        GameDataMgr.TrainFightCfgs = PlayerFixture.Table(new TrainFightCfgs
        {
            Datas =
            {
                new TrainFightCfgsItem { ID = "T4", Order = 4, ExpBookPlaceAward = "30" },
                new TrainFightCfgsItem { ID = "T5", Order = 5, ExpBookPlaceAward = "60" },
            },
        });
        RunTimeDataMapMgr.Instance.Init();
        _p.Goods(new InBagItemCfgsItem { ID = PlayerFixture.Exp, IsBigNumber = 1 });
    }

    public void Dispose()
    {
        GameDataMgr._TrainUserData = null;
        GameDataMgr.TrainFightCfgs = null;
        RunTimeDataMapMgr.Instance.Clear();
        _p.Dispose();
    }

    static TrainUserData Train => GameDataMgr._TrainUserData!;

    /// <summary>
    /// Puts the stamp the given number of seconds behind the fixture's clock. The store itself is
    /// left as it was, so a test that needs it partly filled sets StoreTime and StoreExp
    /// afterwards.
    /// </summary>
    void PassedFiveAndLeft(long secondsAgo)
    {
        Train.PassLv = 5;
        Train.LastStoreTime = _p.Now - secondsAgo;
    }

    // Seconds away → books stored, store minutes, pass time (60 books a minute, a 120-minute store).
    [Theory]
    [InlineData(59, "59", 0, 59)]                        // under a minute: pro rata, and the minute is still counting
    [InlineData(3 * 3600, "7.2K", Limit, 0)]             // three hours fill the store and pay only its two hours
    [InlineData(365L * 24 * 3600, "7.2K", Limit, 0)]     // a clock a year ahead pays no more than a full store
    public void Time_away_is_paid_at_launch_up_to_a_full_store(long away, string books, long minutes, float passTime)
    {
        // Three hours are 10800 seconds, cut to the store's 7200, which pays 7200 books; 59
        // seconds pay 59 and complete no minute.
        PassedFiveAndLeft(away);

        _observer.CatchUpAway();

        Assert.Equal(books, Train.GetStoreExpBook().ToString(4));
        Assert.Equal(minutes, Train.StoreTime);
        Assert.Equal(passTime, _observer.GetTrainCollectExpBookPassTime());
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_and_takes_nothing()
    {
        PassedFiveAndLeft(0);
        Train.StoreExp = "500";
        Train.StoreTime = 8;
        // Leaves the stamp two days ahead of the clock, so the time away comes out negative.
        _p.SetBack(TimeSpan.FromDays(2));

        _observer.CatchUpAway();
        _observer.Step();
        _p.Advance(TimeSpan.FromSeconds(2));
        _observer.Step();

        // The two seconds of running after the change may add books, so the amount is checked as a
        // lower bound while the minutes must stay at 8.
        Assert.True(Train.GetStoreExpBook() >= new BigNumber(500));
        Assert.Equal(8, Train.StoreTime);
    }

    [Fact]
    public void A_store_already_full_takes_no_more_books_but_its_stamp_stays_so_nothing_is_lost_later()
    {
        // Ten minutes away would be worth 600 books if the store had room.
        PassedFiveAndLeft(600);
        Train.StoreTime = Limit;
        Train.StoreExp = "7.2K";

        _observer.CatchUpAway();

        Assert.Equal("7.2K", Train.GetStoreExpBook().ToString(4));
        Assert.Equal(Limit, Train.StoreTime);
    }

    [Fact]
    public void Running_steps_add_books_every_two_seconds_and_a_store_minute_once_sixty_seconds_are_counted()
    {
        PassedFiveAndLeft(59);
        _observer.CatchUpAway();
        _observer.Step(); // the routine's first step only takes the time

        // 59 seconds were paid at launch, and two more make 61: 61 books, one full store minute
        // and one second left on the counter.
        _p.Advance(TimeSpan.FromSeconds(2));
        _observer.Step();

        Assert.Equal(1, Train.StoreTime);
        Assert.Equal("61", Train.GetStoreExpBook().ToString(4));
        Assert.Equal(1, _observer.GetTrainCollectExpBookPassTime(), 3);
    }

    [Fact]
    public void In_the_last_free_minute_a_two_second_step_credits_one_second_of_books()
    {
        PassedFiveAndLeft(0);
        // One minute of room is left. The two-second step then stores one book, where a store with
        // more room would get two.
        Train.StoreTime = Limit - 1;
        _observer.Step();

        _p.Advance(TimeSpan.FromSeconds(2));
        _observer.Step();

        Assert.Equal("1", Train.GetStoreExpBook().ToString(4));
    }

    [Fact]
    public void A_step_after_hours_in_the_background_pays_them_as_the_launch_would()
    {
        PassedFiveAndLeft(0);
        _observer.Step();

        // A single step covers the whole gap: 30 * 60 = 1800 books and 30 store minutes.
        _p.Advance(TimeSpan.FromMinutes(30));
        _observer.Step();

        Assert.Equal("1.8K", Train.GetStoreExpBook().ToString(4));
        Assert.Equal(30, Train.StoreTime);
    }

    [Fact]
    public void Nothing_is_stored_before_the_first_level_is_passed()
    {
        // PassLv keeps its fresh value, so neither the hour away nor the running steps earn
        // anything.
        Train.LastStoreTime = _p.Now - 3600;
        _observer.CatchUpAway();
        _observer.Step();
        _p.Advance(TimeSpan.FromSeconds(4));
        _observer.Step();

        Assert.Equal(BigNumber.zero, Train.GetStoreExpBook());
        Assert.Equal(0, Train.StoreTime);
    }

    [Fact]
    public void Collecting_restarts_the_store_from_now_so_time_it_stood_full_is_not_paid_again()
    {
        PassedFiveAndLeft(5 * 3600);
        _observer.CatchUpAway();
        // Five hours are capped at 7200 books, and doubling puts 14400 in the bag.
        Train.CollectExpBook(isDouble: true);
        Assert.Equal("14.4K", new BigNumber(Bag.PoliceExp.Count).ToString(4));

        _p.Advance(TimeSpan.FromMinutes(1));
        _observer.CatchUpAway();

        // One minute's worth. Had the old stamp been kept, the three hours beyond the full store
        // would be paid here too.
        Assert.Equal("60", Train.GetStoreExpBook().ToString(4));
    }
}
