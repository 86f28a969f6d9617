using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Scene;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;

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
        var entries = tags.Count == 0
            ? graph.m_WaypointL
            : tags.SelectMany(t => graph.m_WaypointTagD.TryGetValue(t, out var l) ? l : []).ToList();
        return DeaTownFreeView.Now() is { } view ? view.Best(entries) : base.PickStart(graph, tags);
    }

    public override Waypoint? PickNext(Waypoint at)
    {
        var ways = at.GetCanGoWPL(containNext: true, containLast: false);
        return DeaTownFreeView.Now() is { } view ? view.Best(ways) : base.PickNext(at);
    }
}

/// <summary>The part of the screen where the town shows clear of the event's bars: under the top bar, over the task
/// board, left of the button column, drawn by the town's camera.</summary>
public sealed class DeaTownFreeView(Camera eye, RectF free)
{
    /// <summary>How far inside the clear part a point must lie, in screen pixels: a car standing on the edge would show
    /// its roof under the bar.</summary>
    const float Inset = 36;

    public RectF Rect => free;

    /// <summary>The clear part of the screen now; null while the town, its camera or its window is not open.</summary>
    public static DeaTownFreeView? Now()
    {
        if (View_DeDrug.GetCitySceneCam()?.targetCam is not { } eye) return null;
        var r = eye.PixelRect;
        var (top, bottom, right) = (r.Y, r.YMax, r.XMax);
        if (ScreenRect(WindowMgr.Instance.Find<Window_Main_Dedrug>()?.Node.Find("TopBar")) is { } bar) top = bar.YMax;
        if (Window_City_Dedrug.Find() is { } city)
        {
            if (ScreenRect(city.Node.Find("Group_NormalMission_DeDrug/Board")) is { H: > 0 } board) bottom = board.Y;
            if (ScreenRect(city.Node.Find("Group_CityResident_DeDrug/Right")) is { } column) right = column.X;
        }
        if (bottom - top < 2 * Inset || right - r.X < 2 * Inset) return null;
        return new DeaTownFreeView(eye, RectF.FromMinMax(new Vector2(r.X + Inset, top + Inset), new Vector2(right - Inset, bottom - Inset)));
    }

    static RectF? ScreenRect(Node? node) =>
        node is { ActiveInHierarchy: true } && node.GetComponent<RectTransform>() is { } rt && Canvas.FindFor(node) is { } canvas
            ? canvas.ScreenRectOf(rt) : null;

    /// <summary>Where a point of the town is drawn, in screen pixels; null behind the camera.</summary>
    public Vector2? ScreenPoint(Vector3 world) => eye.WorldToScreenPoint(world) is { Z: > 0 } s ? new Vector2(s.X, s.Y) : null;

    public bool Sees(Vector3 world) => ScreenPoint(world) is { } p && free.Contains(p);

    /// <summary>One of the waypoints drawn in the clear part, at random; else the one drawn nearest to it, so that a
    /// car heads back into sight; null for none.</summary>
    public Waypoint? Best(IReadOnlyList<Waypoint> ways)
    {
        if (ways.Count == 0) return null;
        var seen = ways.Where(w => Sees(w.GetPosition())).ToList();
        if (seen.Count > 0) return seen._GetRandElement();
        return ways.MinBy(w => ScreenPoint(w.GetPosition()) is { } p ? Vector2.Distance(p, free.Center) : float.MaxValue);
    }
}

/// <summary>The supply car's tap box. Drawn small at the town's zoom and never standing still, the car slipped from
/// under the finger between seeing it and tapping, and the tap went to the street or the station behind it. Its box
/// reaches round the model, over the street beside it and above its roof, far enough to take a fingertip.</summary>
public static class DeaAwardCarTap
{
    /// <summary>How many times the model's width and length, and its height, the box spans.</summary>
    public static readonly Vector3 Reach = new(1.8f, 2.6f, 1.8f);

    public static void Grow(Vehicle_CA_Agent car)
    {
        if (car.Node.GetComponent<BoxCollider>() is { } box) box.Size *= Reach;
    }
}
