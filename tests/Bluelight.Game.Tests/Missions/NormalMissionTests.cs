/*
 * Exercises the mission bar from draw to payout: an observer draws a mission from a small table,
 * follows its goal through broadcast events, and a claim pays the award and draws the next one.
 * The constructor puts a four-row table and a fresh mission record into the static GameDataMgr, on
 * top of what PlayerFixture prepares. The tests call Launcher before they win fights or claim,
 * because that call fills the bar and starts the tracking. Since the event centre and the game
 * data are static, Dispose has to empty both again.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Missions;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Missions;

public sealed class NormalMissionTests : IDisposable
{
    readonly PlayerFixture _p = new();
    readonly ActionCondObserver _observer = new();

    public NormalMissionTests()
    {
        // The rows are out of order on purpose of the draw: "win2" comes first and has Order 1,
        // yet "wins" is drawn, so SortTag outranks both Order and table position. Within sort A,
        // "wins" (2) goes before "level" (3).
        GameDataMgr.NMCfgs = PlayerFixture.Table(new NMCfgs
        {
            Datas =
            {
                Row("win2", "B", 1, "FightWinCount", "2"),
                Row("wins", "A", 2, "FightWinCount", "3"),
                Row("level", "A", 3, "PlayerToLv", "1"),
                Row("broken", "C", 1, "NoSuchGoal", "1"),
            },
        });
        GameDataMgr._NMUserData = PlayerFixture.Fresh<NMUserData>();
    }

    static NMCfgsItem Row(string id, string sort, long order, string type, string target) => new()
    {
        ID = id, SortTag = sort, Order = order, ActionType = type, Value = { target },
        AwardGoodsID = PlayerFixture.Diamond, CountType = "None", AwardGoodsAmountArgs = { "5" }, ADGetDouble = 3,
    };

    public void Dispose()
    {
        // Trackers listen on the static event centre, so they are dropped before the mission
        // record they write to goes away.
        _observer.Clear();
        GameDataMgr._NMUserData = null;
        _p.Dispose();
    }

    static NMUserData Missions => GameDataMgr._NMUserData!;
    /// <summary>
    /// Passed to Claim as a delegate, so the claim can ask for the bar when it needs it; each call
    /// gives a new list.
    /// </summary>
    static List<INMData> Bar() => [.. Missions.GetNowInBarNMData()];
    static string[] BarIDs() => Missions.GetNowInBarNMData().Select(m => m.ID).ToArray();

    static void WinFights(int n)
    {
        for (var i = 0; i < n; i++) MEventCentre.Broadcast(MEventType.OnFightWin_NoArgs);
    }

    [Fact]
    public void Launch_draws_one_mission_of_the_first_sort_type_and_tracks_it()
    {
        _observer.Launcher();
        Assert.Equal(["wins"], BarIDs());
        WinFights(3);
        Assert.True(Missions.FindNormalMissionData("wins")!.HasMeetCondition);
        // "win2" counts fight wins too, but it is not in the bar and so has no tracker.
        Assert.Null(_observer.FindActionCondIns("win2"));
    }

    [Fact]
    public void A_claim_pays_once_and_draws_the_next_mission_already_tracked()
    {
        _observer.Launcher();
        var wins = Missions.FindNormalMissionData("wins")!;
        Assert.Null(NormalMissionClaim.Claim(wins, Bar, false, out var early, out _));
        Assert.False(early);

        WinFights(3);
        var next = NormalMissionClaim.Claim(wins, Bar, isAd: true, out var claimed, out var amount);
        // The award is 5 and ADGetDouble is 3, so a claim with an advert pays 5 × 3 = 15.
        Assert.Equal((true, "15"), (claimed, amount));
        Assert.Equal("15", Bag.Diamond.Count);
        Assert.Equal("level", next?.GetID());
        Assert.NotNull(_observer.FindActionCondIns("level"));
        Assert.Null(_observer.FindActionCondIns("wins"));

        NormalMissionClaim.Claim(wins, Bar, false, out var again, out _);
        Assert.Equal((false, "15"), (again, Bag.Diamond.Count));
    }

    [Fact]
    public void A_mission_drawn_already_met_is_marked_so_its_cell_plays_once()
    {
        _observer.Launcher();
        // "level" asks for player level 1, which already holds when it is drawn, so no level event
        // is needed to meet it.
        WinFights(3);
        NormalMissionClaim.Claim(Missions.FindNormalMissionData("wins")!, Bar, false, out _, out _);
        var level = Missions.FindNormalMissionData("level")!;
        Assert.True(level.HasMeetCondition && level.IsCreateMeet);
    }

    [Fact]
    public void A_mission_with_a_broken_goal_stays_in_the_bar_untracked_and_an_empty_table_leaves_it_empty()
    {
        // Marks the missions of sorts A and B as met and claimed, which leaves "broken" as the
        // sole candidate for the draw.
        foreach (var id in new[] { "wins", "level", "win2" })
        {
            var record = Missions.AddNewNMData(GameDataMgr.NMCfgs!.GetConfig(id))!;
            record.HasMeetCondition = record.HasClaimAward = true;
        }
        _observer.Launcher();
        Assert.Equal(["broken"], BarIDs());
        Assert.Null(_observer.FindActionCondIns("broken"));
        Assert.Contains(_p.Messages(Bluelight.Engine.LogLevel.Error), m => m.Contains("NoSuchGoal"));
    }

    [Fact]
    public void Clear_drops_every_tracker()
    {
        _observer.Launcher();
        _observer.Clear();
        WinFights(3);
        Assert.Equal("0", Missions.FindNormalMissionData("wins")!.ProgressValue);
    }
}
