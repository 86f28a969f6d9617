using Bluelight.Game.Scene;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.DeDrug;

/// <summary>
/// The supply car's way through the town. A player can only tap it where it is seen, and between the top bar and the
/// task board the town shows a strip barely a third of the screen tall: a car sent in at any of the town's entries came
/// in under the bar or off the screen and was gone before anyone found it. So it comes in at an entry the player sees
/// and, at each corner, turns the way that keeps it in sight, as far as the streets allow.
/// </summary>
public sealed class Vehicle_Agent_Strategy_DeDrugAward : Vehicle_Agent_Strategy
{
    readonly Vehicle_Agent_Strategy_DeDrug m_Roads = new();

    public override WaypointRoot? GetVehicleWPRoot() => m_Roads.GetVehicleWPRoot();

    public override Waypoint? PickStart(WaypointRoot graph, List<EWaypointTag> tags)
    {
        if (DeaTownFreeView.Now() is not { } view) return base.PickStart(graph, tags);
        // The town's entries lie at its edges, out of sight at the town's zoom, and its streets run a block between
        // corners: the car turns in at the corner from which a street the player sees leads on.
        return view.Best(graph.m_WaypointL, w => w.GetCanGoWPL(containNext: true, containLast: false).Select(n => view.SeenAlong(w, n)).DefaultIfEmpty(0).Max());
    }

    public override Waypoint? PickNext(Waypoint at)
    {
        if (DeaTownFreeView.Now() is not { } view) return base.PickNext(at);
        return view.Best(at.GetCanGoWPL(containNext: true, containLast: false), n => view.SeenAlong(at, n));
    }
}
