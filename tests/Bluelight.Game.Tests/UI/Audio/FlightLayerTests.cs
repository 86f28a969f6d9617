using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Settings;

namespace Bluelight.Game.Tests.UI.Audio;

/// <summary>Where a reward's flight is drawn among the UI's layers while a pop is open, in the real game.</summary>
public sealed class FlightLayerTests
{
    [Fact]
    public void A_case_award_flies_under_an_open_pop_and_a_pop_reward_over_it()
    {
        using var g = new PlayingGame();
        var pop = Pop_Setting.Open()!;
        g.Frames(30);

        UIFlyFx.FlySceneFx("currency_money_1", "48", Vector3.Zero);
        UIFlyFx.FlyFx("currency_diamond", "5", pop.Node.Position, null);
        g.Frames(1);

        var root = UIMgr.Instance!.rootCanvas!.Node;
        var flights = root.GetComponentsInChildren<ResourceCollect>().ToDictionary(f => f.Node.Name);
        var popLayer = LayerOf(root, pop.Node);
        Assert.True(LayerOf(root, flights["FX_CashCollect"].Node) < popLayer, "the map's award is drawn over the settings");
        Assert.True(LayerOf(root, flights["FX_DiamondCollect"].Node) > popLayer, "the pop's own reward is hidden by it");
    }

    [Fact]
    public void A_flight_started_with_no_pop_open_is_covered_by_a_pop_opened_during_it()
    {
        using var g = new PlayingGame();
        UIFlyFx.FlyCashFx("48", Vector3.Zero);
        g.Frames(1);
        var pop = Pop_Setting.Open()!;
        g.Frames(10);

        var root = UIMgr.Instance!.rootCanvas!.Node;
        var flight = Assert.Single(root.GetComponentsInChildren<ResourceCollect>());
        Assert.True(LayerOf(root, flight.Node) < LayerOf(root, pop.Node), "the amount rises over the settings");
    }

    // The place among the root's layers, back to front, of the one that holds the node.
    static int LayerOf(Node root, Node node)
    {
        var n = node;
        while (n.Parent != root) n = n.Parent!;
        return n.SiblingIndex;
    }
}
