/*
 * Feeds a CaseTally with case results sent over the static event bus and checks its counts and
 * summary lines. A tally hears nothing until Listen is called, and needs it again after RemoveAll
 * has emptied the bus. Since the bus outlives a test, those that count from a known start clear it
 * first and again at their end.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Playtest.Campaign;

namespace Bluelight.Playtest.Tests;

public sealed class CaseTallyTests
{
    static void Ends(ECaseResult result) =>
        MEventCentre.Broadcast(MEventType.OnCaseResultChanged_Args, new OnGeneralArgs(new CaseUserDataArgs { CaseResult = result }));

    [Fact]
    public void Calls_solved_after_the_game_restarts_are_still_counted()
    {
        var tally = new CaseTally();
        tally.Listen();
        Ends(ECaseResult.Win);
        // A second Listen on a live bus must not subscribe twice, or the next wins would count
        // double.
        tally.Listen();
        Assert.Equal(1, tally.Won);

        // What the game's restart does to the event bus.
        MEventCentre.RemoveAll();
        tally.Listen();
        Ends(ECaseResult.Win);
        tally.Listen();
        Ends(ECaseResult.Win);
        // One win before the restart and two after it: the earlier count is kept, and the repeated
        // Listen calls add nothing.
        Assert.Equal(3, tally.Won);
    }

    [Fact]
    public void Expired_calls_are_told_apart_from_lost_ones_and_grouped_by_where_the_player_was()
    {
        MEventCentre.RemoveAll();
        var where = "border town";
        // The lambda captures the variable, so the tally reads the place as it is when a call
        // expires: two in the border town, one after the change.
        var tally = new CaseTally { Where = () => where };
        tally.Listen();
        static void Expires() => MEventCentre.Broadcast(MEventType.OnCaseResultChanged_Args,
            new OnGeneralArgs(new CaseUserDataArgs { CaseResult = ECaseResult.Lose, CaseStatus = ECaseStatus.AlertFailed }));
        Expires();
        Expires();
        where = "City page";
        Expires();
        Ends(ECaseResult.Lose);

        // A loss with the status AlertFailed counts as expired only, so Lost stays at 1 rather
        // than 4.
        Assert.Equal((3, 1), (tally.Expired, tally.Lost));
        Assert.Contains("calls expired by where the player was: border town 2, City page 1", tally.ExpiredSummary());
        MEventCentre.RemoveAll();
    }

    [Fact]
    public void Calls_a_patrol_took_alone_are_counted_among_the_solved_and_apart()
    {
        MEventCentre.RemoveAll();
        var tally = new CaseTally();
        tally.Listen();
        static void Solved(bool alone, string patrol = "PF_01") => MEventCentre.Broadcast(MEventType.OnCaseResultChanged_Args,
            new OnGeneralArgs(new CaseUserDataArgs { CaseResult = ECaseResult.Win, IsAutoAlert = alone, PFID = patrol }));
        Solved(alone: true, "PF_02");
        Solved(alone: false);
        Solved(alone: true);
        Solved(alone: true, "PF_02");
        // A patrol's lone loss goes to Lost and must not bring PF_03 into the line of calls solved
        // alone.
        MEventCentre.Broadcast(MEventType.OnCaseResultChanged_Args,
            new OnGeneralArgs(new CaseUserDataArgs { CaseResult = ECaseResult.Lose, IsAutoAlert = true, PFID = "PF_03" }));

        // WonAlone is a part of Won, not an addition to it: four wins, three of them alone.
        Assert.Equal((4, 3, 1), (tally.Won, tally.WonAlone, tally.Lost));
        Assert.Equal("calls solved alone by patrol: PF_01 1 from level 0, PF_02 2 from level 0", tally.AloneLine());
        MEventCentre.RemoveAll();
    }
}
