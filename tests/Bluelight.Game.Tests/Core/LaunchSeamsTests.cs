/*
 * Switches GameWorld.Current between worlds to show that static hooks, events and tables answer
 * from whichever world is current. Each test wires something in one world, changes Current and
 * uses the same static member again. There is no fixture here, so Dispose has to set Current back
 * to null, or the last world would stay current for later tests.
 */
using Bluelight.Engine;
using Bluelight.Game.Ads;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Services;

namespace Bluelight.Game.Tests.Core;

/// <summary>The hooks between features belong to the launch that wired them: another launch starts from the defaults.</summary>
public sealed class LaunchSeamsTests : IDisposable
{
    public void Dispose() => GameWorld.Current = null;

    /// <summary>
    /// Clock and seed are the same for every world, so two worlds differ only in being separate
    /// objects.
    /// </summary>
    static World NewWorld() => new(new SteppedClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)), new GameRandom(1));

    [Fact]
    public void A_hook_wired_in_one_launch_is_not_seen_by_another()
    {
        World a = NewWorld(), b = NewWorld();
        var heard = new List<string>();
        GameWorld.Current = a;
        PlayerBadges.MarkReddot = (_, tag, _) => heard.Add(tag);

        GameWorld.Current = b;
        // World b was never wired, so this call falls to the default and the list stays empty
        // until a is current again.
        PlayerBadges.Mark(1, true, "in b");

        GameWorld.Current = a;
        PlayerBadges.Mark(1, true, "in a");
        Assert.Equal(["in a"], heard);

        GameWorld.Current = null;
        // With no current world the call must still return normally, and must not reach the hook
        // wired in a.
        PlayerBadges.Mark(1, true, "no world");
        Assert.Equal(["in a"], heard);
    }

    [Fact]
    public void Reset_gives_the_running_launch_the_default_again()
    {
        GameWorld.Current = NewWorld();
        // Taken before the hook is replaced, so that Reset can be shown to bring back the very
        // same delegate.
        var fallback = CaseMap.Points;
        CaseMap.Points = () => null;
        Assert.NotSame(fallback, CaseMap.Points);

        CaseMap.Reset();
        Assert.Same(fallback, CaseMap.Points);
    }

    [Fact]
    public void Listeners_and_tables_start_empty_in_a_new_launch()
    {
        World a = NewWorld(), b = NewWorld();
        var sent = new List<string>();
        GameWorld.Current = a;
        AnalyticsGA.Sent += (id, _, _) => sent.Add(id);
        Window_Office.GroupShows["Group_Bag"] = _ => { };

        GameWorld.Current = b;
        AnalyticsGA.OnEvent("in b", "k", "v");
        Assert.Empty(Window_Office.GroupShows);

        GameWorld.Current = a;
        AnalyticsGA.OnEvent("in a", "k", "v");
        Assert.Equal(["in a"], sent);
        // The entry made in a is still there, so changing worlds hides a table and does not clear
        // it.
        Assert.Single(Window_Office.GroupShows);
    }

    [Fact]
    public void Each_launch_takes_its_own_receiver_of_restored_purchases_and_keeps_the_first()
    {
        World a = NewWorld(), b = NewWorld();
        Action<bool, Bluelight.Game.Services.IAPResult?> first = (_, _) => { }, second = (_, _) => { };
        GameWorld.Current = a;
        IAPManager.OnExtraGameData = first;
        // The second assignment in the same world is ignored without an error. In world b the same
        // delegate is accepted, as nothing was assigned there before.
        IAPManager.OnExtraGameData = second;
        Assert.Same(first, IAPManager.OnExtraGameData);

        GameWorld.Current = b;
        IAPManager.OnExtraGameData = second;
        Assert.Same(second, IAPManager.OnExtraGameData);
    }
}
