/*
 * Drives WantedObserver along the chain of criminals: gather won cases, pass the inquiry, arrest,
 * get paid, move on to the next row. The constructor fills the static GameDataMgr with fresh user
 * data and a two-row chain, and swaps the static enter and exit hooks for ones that only record
 * their calls. Tests shape the saved record, call Launcher and compare the record, gang status,
 * money and level. A relaunch is played as Clear followed by Launcher, with the record sent
 * through JSON where its saved form matters.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Wanted;

// The chain of wanted criminals as the observer drives it: launches from every saved phase, won cases, inquiries.
public sealed class WantedObserverTests : IDisposable
{
    readonly PlayerFixture _p = new();
    readonly WantedObserver _observer = new();
    readonly List<EEMCaseResult> _exits = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so these two keep the hooks as they were
    /// before the test replaced them.
    /// </summary>
    readonly Action<EEMCaseResult> _oldExit = WantedObserver.ExitInquiryRun;
    readonly Action<WantedCfgsItem, bool, WantedObserver> _oldEnter = WantedObserver.EnterInquiryRun;
    readonly List<string> _entered = new();

    public WantedObserverTests()
    {
        GameDataMgr._GangsMemberUserData = PlayerFixture.Fresh<GangsMemberUserData>();
        GameDataMgr._WantedUserData = PlayerFixture.Fresh<WantedUserData>();
        // W1 needs 3 cases and pays 500; W2 needs 5 and pays 900.
        GameDataMgr.WantedCfgs = PlayerFixture.Table(new WantedCfgs
        {
            Datas =
            {
                Row("W1", 1, "m1", 3, "500"),
                Row("W2", 2, "m2", 5, "900"),
            },
        });
        // Level 1 is enough to open the hunt here; tests that need it locked raise this value to
        // 2.
        GameDataMgr.SystemUnlockCfgs = PlayerFixture.Table(new SystemUnlockCfgs
        {
            Datas = { new SystemUnlockCfgsItem { ID = "Sys_Wanted", Unlock = { new Condition { Type = "NeedPalyerLv", Value = { "1" } } } } },
        });
        GameObserverMgr.Instance.OnInit_Global();
        WantedObserver.ExitInquiryRun = _exits.Add;
        // Records the row's ID and runs no inquiry, so a test ends one by calling the observer
        // itself.
        WantedObserver.EnterInquiryRun = (row, _, _) => _entered.Add(row.ID);
    }

    static WantedCfgsItem Row(string id, int order, string member, int cases, string money) => new()
    {
        ID = id, Order = order, GangsMebID = member, InquiryCaseCount = cases, PassClueCount = 2, FightCfgID = "F" + order,
        AwardGoods = { new GoodsItemCfgs { GoodsID = PlayerFixture.Money, GoodsAmount = money } },
    };

    public void Dispose()
    {
        // The observer is cleared first, while the static data it works on is still in place.
        _observer.Clear();
        WantedObserver.ExitInquiryRun = _oldExit;
        WantedObserver.EnterInquiryRun = _oldEnter;
        GameDataMgr._GangsMemberUserData = null;
        GameDataMgr._WantedUserData = null;
        GameDataMgr.WantedCfgs = null;
        GameDataMgr.SystemUnlockCfgs = null;
        _p.Dispose();
    }

    /// <summary>
    /// Looked up on each use, because some tests swap in a reloaded record midway.
    /// </summary>
    static WantedUserData Record => GameDataMgr._WantedUserData!;
    static GangsMemberUserData Gangs => GameDataMgr._GangsMemberUserData!;
    static CityUserData City => GameDataMgr._CityUserData!;

    /// <summary>
    /// Take the unpaid arrest: W1 is passed and arrested but not claimed, so the launch pays 500,
    /// brings the level to 2 and starts W2. With claimed already true the same happens without the
    /// money. Gone has no row, so it pays nothing and raises no level; the passed order of 1 alone
    /// leads on to W2.
    /// </summary>
    public static TheoryData<string, int, string?, int, bool, bool, bool, string?, int, string> SavedPhases => new()
    {
        // saved: passed order, entry, its count and flags (passed, arrested, claimed) -> current entry, level, money
        { "a first launch starts the first criminal", 0, null, 0, false, false, false, "W1", 1, "0" },
        { "gathering keeps its count", 0, "W1", 2, false, false, false, "W1", 1, "0" },
        { "a passed inquiry waits for its arrest", 0, "W1", 0, true, false, false, "W1", 1, "0" },
        { "an arrest left unpaid is paid once and completed", 0, "W1", 0, true, true, false, "W2", 2, "500" },
        { "an arrest already paid is only completed", 0, "W1", 0, true, true, true, "W2", 2, "0" },
        { "a criminal whose row is gone moves on from the passed order", 1, "Gone", 4, true, true, false, "W2", 1, "0" },
        { "the end of the chain starts nothing", 2, null, 0, false, false, false, null, 1, "0" },
    };

    [Theory]
    [MemberData(nameof(SavedPhases))]
    public void A_launch_resumes_the_chain_from_every_saved_phase(string phase, int passed, string? id, int count, bool inquiry,
        bool arrested, bool claimed, string? expected, int level, string money)
    {
        Record.PassWantedOrder = passed;
        if (id is not null)
            Record.CurWanted = new WantedUserDataArgs { ID = id, DealCaseCount = count, IsPassInquiry = inquiry, IsArrestHead = arrested, IsClaimAward = claimed };
        // Listening starts before Launcher, so a start announced during the launch is caught.
        var started = _p.Events<OnCommonStringArgs>(MEventType.OnStartNewWanted_Args);

        _observer.Launcher();

        Assert.True(expected == Record.GetCurWantedData()?.ID, phase);
        Assert.Equal(level, City.PlayerLv);
        Assert.Equal(money, Bag.Money.Count);
        // A start is announced once when the launch lands on a new criminal, and not when it
        // resumes the saved one or finds the chain at its end.
        Assert.Equal(expected is not null && expected != id ? 1 : 0, started.Count);
        if (expected == id && id is not null) Assert.Equal(count, Record.GetCurWantedData()!.DealCaseCount);
        // Level 2 marks the rows where the launch completes W1, which moves the passed order from
        // 0 to 1; elsewhere it keeps its saved value.
        Assert.Equal(level == 2 ? 1 : passed, Record.PassWantedOrder);
    }

    [Fact]
    public void A_second_launch_after_a_launch_that_paid_pays_nothing_more()
    {
        Record.CurWanted = new WantedUserDataArgs { ID = "W1", IsPassInquiry = true, IsArrestHead = true };
        _observer.Launcher();
        // The first launch has already moved the record on to W2, so the second finds no arrest to
        // pay: money stays at 500 and the level at 2.
        _observer.Clear();
        _observer.Launcher();

        Assert.Equal(("500", 2, "W2"), (Bag.Money.Count, City.PlayerLv, Record.GetCurWantedData()?.ID));
        Assert.True(Gangs.IsArrest("m1"));
        Assert.Equal(GangsMemberUserData.Found, Gangs.FindData("m2")!.Status);
    }

    [Fact]
    public void Only_won_main_cases_count_and_a_locked_feature_waits_for_its_unlock()
    {
        City.PlayerLv = 1;
        // Edits the row in place; the constructor builds a new table for each test, so the change
        // does not spread.
        GameDataMgr.SystemUnlockCfgs!.GetConfig("Sys_Wanted")!.Unlock[0].Value[0] = "2";
        _observer.Launcher();
        Assert.Null(Record.GetCurWantedData());

        MEventCentre.Broadcast(MEventType.OnSystemUnlockArgs, new OnCommonStringArgs("Sys_Police"));
        Assert.Null(Record.GetCurWantedData());
        // The level goes up before the broadcast, so the condition holds by the time the event
        // arrives.
        City.PlayerLv = 2;
        MEventCentre.Broadcast(MEventType.OnSystemUnlockArgs, new OnCommonStringArgs("Sys_Wanted"));
        Assert.Equal("W1", Record.GetCurWantedData()?.ID);

        var won = new CaseUserDataArgs();
        won.ChangeCaseResult(ECaseResult.Win);
        won.ChangeCaseResult(ECaseResult.Win); // no change, no second count
        new CaseUserDataArgs().ChangeCaseResult(ECaseResult.Lose);
        // The payload is a string and not a case, so it must not count. Of the repeated win, the
        // loss and this event, only the first win is left: the count is 1.
        MEventCentre.Broadcast(MEventType.OnCaseResultChanged_Args, new OnGeneralArgs("an inquiry's own case"));
        Assert.Equal(1, Record.GetCurWantedData()!.DealCaseCount);
    }

    [Fact]
    public void A_hunt_opened_without_its_unlock_being_announced_starts_with_the_next_won_case()
    {
        City.PlayerLv = 1;
        GameDataMgr.SystemUnlockCfgs!.GetConfig("Sys_Wanted")!.Unlock[0].Value[0] = "2";
        _observer.Launcher();
        City.PlayerLv = 2; // the condition now holds, but nothing said so

        // One win does two things: it starts W1 and also counts toward it, so the count is 1 and
        // not 0.
        new CaseUserDataArgs().ChangeCaseResult(ECaseResult.Win);

        Assert.Equal("W1", Record.GetCurWantedData()?.ID);
        Assert.Equal(1, Record.GetCurWantedData()!.DealCaseCount);
    }

    /// <summary>
    /// Launching marks m1 as Found. A win raises that to Sure and a loss leaves it, while the exit
    /// hook gets the result once in both cases.
    /// </summary>
    [Theory]
    [InlineData(EEMCaseResult.Win, true, GangsMemberUserData.Sure)]
    [InlineData(EEMCaseResult.Lose, false, GangsMemberUserData.Found)]
    public void Only_a_won_inquiry_identifies_the_member_and_either_end_leaves_the_run(EEMCaseResult result, bool passed, int status)
    {
        _observer.Launcher();

        _observer.OnWantedInquiryEnd(result);

        Assert.Equal(passed, Record.GetCurWantedData()!.IsPassInquiry);
        Assert.Equal(status, Gangs.FindData("m1")!.Status);
        Assert.Equal([result], _exits);
    }

    // The game closes during the inquiry: the record is saved as it stands and loaded at the next launch.
    static WantedUserData SavedAndLoaded(WantedUserData record)
    {
        // The round trip gives a separate object holding only what is serialised, and AfterLoaded
        // is then called by hand to complete the load.
        var loaded = JsonUtil.FromJson<WantedUserData>(JsonUtil.ToJson(record))!;
        loaded.AfterLoaded();
        return loaded;
    }

    [Fact]
    public void A_game_closed_during_an_inquiry_gives_its_cases_back_so_it_can_start_again()
    {
        _observer.Launcher();
        // Three is exactly what W1 asks for. Starting the inquiry takes them out of the count, the
        // win during it makes 1, and the relaunch returns the 3 held, so the count ends at 4 with
        // none held.
        Record.AddDealCaseCount(3);
        var changed = _p.Events<OnCommonStringArgs>(MEventType.OnWantedDealCaseCountChanged_Args);

        _observer.StartInquiry(GameDataMgr.WantedCfgs!.GetConfig("W1"), false);
        Assert.Equal(["W1"], _entered);
        Assert.Equal(0, Record.GetCurWantedData()!.DealCaseCount);
        // The three cases were added before listening began, so this single event comes from the
        // start of the inquiry.
        Assert.Single(changed);
        Record.AddDealCaseCount(1); // a city case won while the inquiry runs counts toward the next one

        // No end was reported for the inquiry, so the reloaded record still has its cases to give
        // back.
        GameDataMgr._WantedUserData = SavedAndLoaded(Record);
        _observer.Clear();
        _observer.Launcher();

        var cur = Record.GetCurWantedData()!;
        Assert.Equal(("W1", 4, 0, false), (cur.ID, cur.DealCaseCount, cur.InquiryHeldCaseCount, cur.IsPassInquiry));
        Assert.True(cur.IsCanStartInquiry());
        Assert.Equal(4, SavedAndLoaded(Record).GetCurWantedData()!.DealCaseCount); // given back once, not at every launch
    }

    [Theory]
    [InlineData(EEMCaseResult.Win)]
    [InlineData(EEMCaseResult.Lose)]
    public void An_inquiry_that_ended_has_spent_its_cases_also_after_a_relaunch(EEMCaseResult result)
    {
        _observer.Launcher();
        Record.AddDealCaseCount(3);
        _observer.StartInquiry(GameDataMgr.WantedCfgs!.GetConfig("W1"), false);

        // Reporting the end settles the held cases for a loss as well as a win, so a later load
        // finds nothing to return.
        _observer.OnWantedInquiryEnd(result);

        var cur = SavedAndLoaded(Record).GetCurWantedData()!;
        Assert.Equal((0, 0), (cur.DealCaseCount, cur.InquiryHeldCaseCount));
        Assert.Equal(result == EEMCaseResult.Win, cur.IsPassInquiry);
    }

    [Fact]
    public void A_game_closed_on_the_won_inquiry_pop_comes_back_with_the_inquiry_passed()
    {
        _observer.Launcher();
        Record.AddDealCaseCount(3);
        _observer.StartInquiry(GameDataMgr.WantedCfgs!.GetConfig("W1"), false);
        var announced = _p.Events<OnCommonStringArgs>(MEventType.OnWantedPassInquiry_Args);

        // Records the pass without announcing it or leaving the run. OnWantedInquiryEnd is not
        // called in this test, which stands for closing the game while the pop is still open.
        _observer.OnWantedInquiryWon();
        Assert.Empty(announced); // the pop's close announces it

        GameDataMgr._WantedUserData = SavedAndLoaded(Record);
        _observer.Clear();
        _observer.Launcher();

        var cur = Record.GetCurWantedData()!;
        Assert.Equal(("W1", 0, 0, true), (cur.ID, cur.DealCaseCount, cur.InquiryHeldCaseCount, cur.IsPassInquiry));
        Assert.True(Gangs.IsSure("m1"));
        Assert.Empty(_exits);
    }

    [Fact]
    public void Blocks_of_passed_criminals_missing_from_the_city_are_built_at_launch()
    {
        // Orders 1 and 2 are passed and the city has blocks 0 and 2, so block 1 is the only gap.
        // It is added at the end of the list, not sorted in, and announced once; block 2 is not
        // built again.
        Record.PassWantedOrder = 2;
        City.BuiltCABlockL = [0, 2];
        var built = _p.Events<OnGeneralArgs>(MEventType.OnBuiltCABlock_Args);

        _observer.Launcher();

        Assert.Equal([0, 2, 1], City.BuiltCABlockL);
        Assert.Equal([1], built.Select(a => (int)a._obj!));
    }
}
