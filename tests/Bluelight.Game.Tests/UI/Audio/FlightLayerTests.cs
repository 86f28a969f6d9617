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

    // The diamonds of one pop were seen crossing the lines of the promotion that opened next.
    [Fact]
    public void A_pops_reward_still_in_the_air_goes_under_the_next_pop_and_its_mask()
    {
        using var g = new PlayingGame();
        var first = Pop_Setting.Open()!;
        g.Frames(30);
        UIFlyFx.FlyFx("currency_diamond", "5", first.Node.Position, null);
        g.Frames(1);
        var next = Bluelight.Game.UI.Story.Pop_PlayerRankUpLv.Open()!;
        g.Frames(2);

        var root = UIMgr.Instance!.rootCanvas!.Node;
        var flight = Assert.Single(root.GetComponentsInChildren<ResourceCollect>());
        var order = DrawOrder(root);
        Assert.True(order.IndexOf(flight.Node) < order.IndexOf(next.Node), "the diamonds fly over the promotion");
        Assert.True(order.IndexOf(flight.Node) < order.IndexOf(UIMgr.Instance.popMask!.Node), "the diamonds are not dimmed with the pop behind");
        // It still lands where it was going, and is gone when it has.
        g.Frames(120);
        Assert.Empty(root.GetComponentsInChildren<ResourceCollect>());
    }

    // Every node under the root in the order it is drawn: each after its parent, children in order.
    static List<Node> DrawOrder(Node root)
    {
        var order = new List<Node>();
        void Walk(Node n)
        {
            order.Add(n);
            foreach (var child in n.Children) Walk(child);
        }
        Walk(root);
        return order;
    }

    // The place among the root's layers, back to front, of the one that holds the node.
    static int LayerOf(Node root, Node node)
    {
        var n = node;
        while (n.Parent != root) n = n.Parent!;
        return n.SiblingIndex;
    }
}
