/*
 * Checks how an occurrence is opened, aged and replaced, and when money gained counts towards it.
 * The tests play the part of the game loop: they advance the fixture's clock, then call the
 * observer's status check and creation step by hand, in that order. Results are read from the
 * fixture's record and from the status announcements collected on the way. Expected times come
 * from the fixture's cycle of 1500 s, in which the clock starts at second 200.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.DeDrug;

public sealed class EventScheduleTests : IDisposable
{
    readonly EventRulesFixture _f = new();
    readonly ActivityDeDrugObserver _clock = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_unlock_starts_an_occurrence_running_from_that_moment()
    {
        // Collected from before the unlock, so that its announcements are in the list.
        var statuses = _f.P.Events<OnCommonStringArgs>(MEventType.OnDeDrugStatusChanged_Args);
        _clock.OnSystemUnlock(new OnCommonStringArgs(ActivityDeDrugObserver.SystemID));

        var now = _f.Record.GetNowDeDrugUserData()!;
        Assert.Equal(EActivityStatus.InProgress, now.GetCurStatus());
        Assert.Equal(_f.P.Now, now.StartTime);
        Assert.Equal(2, statuses.Count);
        // The full 1000 s, although the scheduled running phase began 100 s earlier and has only
        // 900 s left: an unlock counts from its own moment.
        Assert.Equal(1000, now.GetInProgressRemainTimeSec());
    }

    [Fact]
    public void An_occurrence_moves_on_through_its_phases_and_the_next_is_made_when_it_is_over()
    {
        _clock.OnSystemUnlock(new OnCommonStringArgs(ActivityDeDrugObserver.SystemID));
        var first = _f.Record.GetNowDeDrugUserData()!;

        _f.P.Advance(TimeSpan.FromSeconds(1000));
        _clock.DeDrugStatusChecker();
        // Creation is tried during the after-phase as well, and must leave the ended occurrence as
        // the current one.
        _clock.TryCreateDeDrug(0);
        Assert.Equal(EActivityStatus.End, first.GetCurStatus());
        Assert.Same(first, _f.Record.GetNowDeDrugUserData());

        // 1000 s running and 50 s after-phase are now used up, so the same two calls retire the
        // first occurrence and make the second.
        _f.P.Advance(TimeSpan.FromSeconds(50));
        _clock.DeDrugStatusChecker();
        _clock.TryCreateDeDrug(0);
        Assert.Equal(EActivityStatus.InValid, first.GetCurStatus());
        var second = _f.Record.GetNowDeDrugUserData()!;
        Assert.NotSame(first, second);
        // The unlock came 200 s into a cycle of 1500, whose window is over at 1250: the next starts the next cycle.
        Assert.Equal(_f.P.Now - 1250 + 1500 + 100, second.GetStartTime());
    }

    [Fact]
    public void A_window_wholly_past_goes_straight_to_over_with_one_announcement_and_only_the_last_over_one_stays()
    {
        // With 1050 s from start to finish, these two were over 3950 s and 1950 s ago.
        _f.Record.CreateDeDrugDatas(_f.P.Now - 5000);
        _f.Record.CreateDeDrugDatas(_f.P.Now - 3000);
        var statuses = _f.P.Events<OnCommonStringArgs>(MEventType.OnDeDrugStatusChanged_Args);

        _clock.DeDrugStatusChecker();

        // One for each occurrence, so neither announces the running or ended phases it skipped.
        Assert.Equal(2, statuses.Count);
        var left = Assert.Single(_f.Record.GetAllDeDrugDatas());
        Assert.Equal(EActivityStatus.InValid, left.GetCurStatus());
    }

    /// <summary>
    /// Only the first case counts: spending must not lower the total, and money gained after the
    /// end must not raise it.
    /// </summary>
    [Theory]
    [InlineData(EActivityStatus.InProgress, EValueChangedType.Increase, "40")]
    [InlineData(EActivityStatus.InProgress, EValueChangedType.Reduce, "0")]
    [InlineData(EActivityStatus.End, EValueChangedType.Increase, "0")]
    public void Event_money_gained_while_running_counts_as_coins_and_reaches_milestones(EActivityStatus status, EValueChangedType change, string coins)
    {
        _f.Record.CreateDeDrugDatas(_f.P.Now);
        var now = _f.Record.GetNowDeDrugUserData()!;
        if (status == EActivityStatus.InProgress) now.SetStatusWithInProgress(); else now.SetStatusWithEnd();
        // Runs the milestone check whenever the total changes, finding the occurrence by the ID
        // the event carries.
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugTotalCollectCoinChanged_Args,
            e => _f.Record.GetDeDrugUserData(e.msg)?.CheckIsAchievedNewMStone());

        _clock.OnBagGoodsItemCountChanged(new OnGoodsCountChanged_Args(EventRulesFixture.Coin, change, "40"));

        Assert.Equal(coins, now.TotalCollectCoin);
        // 40 coins pass the fixture's only milestone, which needs 10.
        Assert.Equal(coins == "40" ? 1 : 0, now.GetAchievedMStoneCount());
        MEventCentre.RemoveListener(this);
    }
}
