/*
 * Broadcasts the leave and return events and compares the reminders that end up planned with dates
 * worked out by hand. The first class builds only what the reminders need: config tables, the
 * loaded flag, the static notification manager with a desktop plan in a temporary folder, and the
 * observer, launched last. Results are read either from the plan file or from the plan object. The
 * second class gets the same outcome by pausing and resuming the session of a full running game.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The reminders planned on leaving the game and withdrawn on return, through the desktop's recorded plan.</summary>
public sealed class LocalNotificationTests : IDisposable
{
    // 21:30 in the player's zone, an hour east of UTC.
    static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+1", TimeSpan.FromHours(1), "Test+1", "Test+1");
    /// <summary>
    /// Expected fire dates below count from this instant.
    /// </summary>
    readonly PlayerFixture _p = new(new DateTime(2026, 3, 1, 20, 30, 0, DateTimeKind.Utc), Zone);
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder and cannot read a
    /// plan another test wrote.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("bluelight-notify-").FullName;
    readonly LocalNotificationObserver _observer = new();
    readonly DesktopLocalNotification _plan;

    public LocalNotificationTests()
    {
        // Delays are in seconds: 604800 is 7 days and 1209600 is 14. The two rows with 0 carry no
        // time of their own; theirs comes from the offline limit and the training store.
        GameDataMgr.LocalNotificationCfgs = PlayerFixture.Table(new LocalNotificationCfgs
        {
            Datas =
            {
                Row("notice_money", 10, 0), Row("notice_exp", 20, 0), Row("notice_7D", 30, 604800), Row("notice_14D", 40, 1209600),
            },
        });
        GameDataMgr.PlayerLvCfgs = PlayerFixture.Table(new PlayerLvCfgs { Datas = { new PlayerLvCfgsItem { ID = "1", OfflineLimit = 7200 } } });
        GameDataMgr._CityUserData!.PlayerLv = 1;
        // Without this flag nothing is planned, neither through the events nor by a direct Add.
        GameDataMgr.Instance.IsInitUserData = true;
        // The manager is static, so state from an earlier test is dropped before it is given this
        // test's plan.
        MLocalNotificationMgr.ResetForTests();
        _plan = new DesktopLocalNotification(_folder);
        MLocalNotificationMgr.Init(_plan);
        _observer.Launcher();
    }

    /// <summary>
    /// Title and content are built from the id, so an assertion can tell which row a planned notice
    /// came from.
    /// </summary>
    static LocalNotificationCfgsItem Row(string id, int intId, long delay) =>
        new() { ID = id, IntID = intId, Title = id + "_Title", Content = id + "_Text", Delay = delay };

    public void Dispose()
    {
        // The observer is cleared before the tables and records are set to null, and the folder is
        // deleted last.
        _observer.Clear();
        MLocalNotificationMgr.ResetForTests();
        GameDataMgr.Instance.IsInitUserData = false;
        GameDataMgr.LocalNotificationCfgs = null;
        GameDataMgr.PlayerLvCfgs = null;
        GameDataMgr._TrainUserData = null;
        GameDataMgr.GameSettings = null;
        _p.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    // What another program would find: the plan file of the data folder, read afresh.
    List<DesktopGameNotification> ReadPlan()
    {
        // File.ReadAllText throws when the file is missing, so call this only after a plan has
        // been written. The tests where nothing may be planned look at _plan.Planned instead.
        var text = File.ReadAllText(Path.Combine(_folder, DesktopLocalNotification.FileName));
        return JsonUtil.FromJson<DesktopLocalNotification.PlanFile>(text)!.Planned;
    }

    /// <summary>
    /// The result has no time zone kind, which does not matter here because DateTime equality
    /// compares ticks only.
    /// </summary>
    static DateTime Local(int day, int hour, int minute) => new(2026, 3, day, hour, minute, 0);

    [Fact]
    public void Leaving_plans_the_full_income_and_both_reminders_and_coming_back_withdraws_them()
    {
        MEventCentre.Broadcast(MEventType.OnLeaveGame_NoArgs);

        var plan = ReadPlan();
        // The ids are sorted, so the order of planning is not tested. Id 20 is absent because this
        // test sets up no training data.
        Assert.Equal([10, 30, 40], plan.Select(n => n.id).Order());
        // The level's limit of 7200 seconds is two hours: 21:30 becomes 23:30.
        Assert.Equal(Local(1, 23, 30), plan.Single(n => n.id == 10).fireDate);
        // Leaving at 21:30, the reminders fire at 20:00 of the seventh and fourteenth day on, not a full week later.
        Assert.Equal(Local(8, 20, 0), plan.Single(n => n.id == 30).fireDate);
        Assert.Equal(Local(15, 20, 0), plan.Single(n => n.id == 40).fireDate);
        Assert.Equal("notice_7D_Title", plan.Single(n => n.id == 30).title);

        MEventCentre.Broadcast(MEventType.OnComeBackInGame_NoArgs);

        // ReadPlan needs the file to exist, so withdrawing must leave a plan file with an empty
        // list.
        Assert.Empty(ReadPlan());
    }

    [Fact]
    public void The_training_store_notice_comes_when_the_store_is_full_and_only_once_training_opened()
    {
        // The store holds 120 minutes and 90 are already in it, so it is full 30 minutes after
        // leaving: 21:30 becomes 22:00.
        GameDataMgr.GameSettings = new GameSettings { Datas = new GameSettingsItem { TrainStoreExpBookLimitMin = 120 } };
        GameDataMgr._TrainUserData = PlayerFixture.Fresh<TrainUserData>();
        GameDataMgr._TrainUserData.StoreTime = 90;

        MEventCentre.Broadcast(MEventType.OnLeaveGame_NoArgs);
        Assert.DoesNotContain(ReadPlan(), n => n.id == 20);

        // The stored time is unchanged; only the passed level differs from the first broadcast, so
        // it alone brings the notice.
        GameDataMgr._TrainUserData.PassLv = 1;
        MEventCentre.Broadcast(MEventType.OnLeaveGame_NoArgs);
        Assert.Equal(Local(1, 22, 0), ReadPlan().Single(n => n.id == 20).fireDate);
        // Leaving twice plans each notice once.
        Assert.Equal(4, ReadPlan().Count);
    }

    [Fact]
    public void A_level_without_an_offline_limit_plans_no_income_notice()
    {
        // Replaces the constructor's table, whose limit of 7200 would plan the notice.
        GameDataMgr.PlayerLvCfgs = PlayerFixture.Table(new PlayerLvCfgs { Datas = { new PlayerLvCfgsItem { ID = "1", OfflineLimit = 0 } } });

        MEventCentre.Broadcast(MEventType.OnLeaveGame_NoArgs);

        Assert.DoesNotContain(ReadPlan(), n => n.id == 10);
    }

    /// <summary>
    /// With null the row's own 604800 is used. A given value replaces it even when it is 0 or
    /// negative, and then nothing is planned.
    /// </summary>
    [Theory]
    [InlineData(null, 604800)]
    [InlineData(0, null)]
    [InlineData(-5, null)]
    [InlineData(60, 60)]
    public void A_given_delay_overrides_the_rows_and_none_above_zero_plans_nothing(int? given, int? planned)
    {
        // Add is called directly here, so the delay counts from the present moment: 604800 seconds
        // from 21:30 on the 1st is 21:30 on the 8th, not the 20:00 that leaving the game gives.
        MLocalNotificationMgr.Add("notice_7D", given);

        var expected = planned is { } s ? new[] { Local(1, 21, 30).AddSeconds(s) } : [];
        Assert.Equal(expected, _plan.Planned.Select(n => n.fireDate));
    }

    [Fact]
    public void Nothing_is_planned_before_the_save_records_have_loaded()
    {
        // Takes back what the constructor set, then tries both ways in: the leave event and a
        // direct Add.
        GameDataMgr.Instance.IsInitUserData = false;

        MEventCentre.Broadcast(MEventType.OnLeaveGame_NoArgs);
        MLocalNotificationMgr.Add("notice_7D");

        Assert.Empty(_plan.Planned);
    }

    [Fact]
    public void A_plan_left_by_the_last_run_stands_until_the_game_withdraws_it()
    {
        MEventCentre.Broadcast(MEventType.OnLeaveGame_NoArgs);

        // A second plan object on the same folder plays the next launch; OnCreate must bring back
        // the three notices from the file.
        var again = new DesktopLocalNotification(_folder);
        again.OnCreate();

        Assert.Equal(3, again.Planned.Count);
    }

    /// <summary>
    /// Each row breaks one bound: hours run from 0 to 23 and minutes from 0 to 59.
    /// </summary>
    [Theory]
    [InlineData(24, 0)]
    [InlineData(-1, 0)]
    [InlineData(20, 60)]
    public void An_hour_or_minute_out_of_range_gives_minus_one(int hour, int minute) =>
        Assert.Equal(-1, LocalNotificationObserver.GetOrderTime(7, hour, minute));
}

/// <summary>The same through the whole game: minimising plans the reminders in the data folder's file, restoring withdraws them.</summary>
public sealed class LocalNotificationPlayTests : IDisposable
{
    readonly Bluelight.Game.Tests.UI.Framework.PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    List<int> PlannedIds()
    {
        // The full game writes to its own data folder, not to a temporary one made by the test.
        var path = Path.Combine(GamePaths.PersistentDataPath, DesktopLocalNotification.FileName);
        return [.. JsonUtil.FromJson<DesktopLocalNotification.PlanFile>(File.ReadAllText(path))!.Planned.Select(n => n.id).Order()];
    }

    [Fact]
    public void Leaving_the_game_records_the_plan_and_coming_back_withdraws_it()
    {
        _game.Frames(30);

        _game.Game.Host.Session.SetPaused(true);
        Assert.Equal([10, 30, 40], PlannedIds());

        _game.Game.Host.Session.SetPaused(false);
        Assert.Empty(PlannedIds());
        Assert.Empty(_game.Game.Errors);
    }
}
