using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Scene;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug;

/// <summary>The part of the screen where the town shows clear of the event's bars: under the top bar, over the task
/// board, left of the button column, drawn by the town's camera, and away from the bubbles over the stations, which
/// hide a car that drives behind them.</summary>
public sealed class DeaTownFreeView(Camera eye, RectF free, IReadOnlyList<Vector2> bubbles)
{
    /// <summary>What a station's bubbles hide, as shares of the screen's width from the point they stand on (their
    /// pin's tip, on the building's roof): the head and money bubbles stand one over the other above it, some 190
    /// pixels wide and 200 tall on a 608 wide screen.</summary>
    const float BubbleHalfWidth = 0.16f, BubbleHeight = 0.34f, BubbleFoot = 0.05f;

    /// <summary>How far inside the clear part a point must lie, in screen pixels: a car standing on the edge would show
    /// its roof under the bar.</summary>
    const float Inset = 36;

    /// <summary>How far below the top bar a car's wheels must stand: its body and roof are drawn above them.</summary>
    const float UnderBar = 90;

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
        return new DeaTownFreeView(eye, RectF.FromMinMax(new Vector2(r.X + Inset, top + UnderBar), new Vector2(right - Inset, bottom - Inset)), Bubbles(eye));
    }

    // Where the bubbles over the stations are drawn.
    static List<Vector2> Bubbles(Camera eye)
    {
        var found = new List<Vector2>();
        if (View_DeDrug.GetSlot<Slot_ViewDeDrug_SceneBubble>(ESlotViewDeDrug.SceneBubble) is not { } slot) return found;
        foreach (var holder in new[] { slot.m_PSHeadBubCont, slot.m_PSLockBubCont, slot.m_PSMoneyBubCont })
            foreach (var bubble in holder?.Children ?? [])
                if (bubble.ActiveInHierarchy && eye.WorldToScreenPoint(bubble.Position) is { Z: > 0 } p) found.Add(new Vector2(p.X, p.Y));
        return found;
    }

    static RectF? ScreenRect(Node? node) =>
        node is { ActiveInHierarchy: true } && node.GetComponent<RectTransform>() is { } rt && Canvas.FindFor(node) is { } canvas
            ? canvas.ScreenRectOf(rt) : null;

    /// <summary>Where a point of the town is drawn, in screen pixels; null behind the camera.</summary>
    public Vector2? ScreenPoint(Vector3 world) => eye.WorldToScreenPoint(world) is { Z: > 0 } s ? new Vector2(s.X, s.Y) : null;

    public bool Sees(Vector3 world) =>
        ScreenPoint(world) is { } p && free.Contains(p) && !bubbles.Any(b => Hides(b, p)) && !TakenByOther(world, p);

    // Streets meet at corners, so the same points come up for every street out of a corner: each is asked once.
    readonly Dictionary<Vector3, bool> m_Taken = new();

    // A station's building stands up in front of the street behind it: a tap on a car drawn there opens the station.
    // The town's people and cars take no tap away from the supply car. The clear part lies under no control, so only
    // the town's own boxes are asked, the nearest along the ray, as a tap meeting no drawn car would take it.
    bool TakenByOther(Vector3 world, Vector2 p)
    {
        if (m_Taken.TryGetValue(world, out var taken)) return taken;
        taken = eye.World is { } w && w.Raycast(eye.ScreenPointToRay(p), out var hit, eye.FarClip, eye.CullingMask, eye.Scope)
            && PointerEvents.GetHandler<IPointerClickHandler>(hit.Node) is { } target
            && target.GetComponentInParent<Vehicle_CA_Agent>() is null && target.GetComponentInParent<Character_CA_Agent>() is null;
        m_Taken[world] = taken;
        return taken;
    }

    bool Hides(Vector2 bubble, Vector2 p)
    {
        var w = eye.PixelRect.W;
        return MathF.Abs(p.X - bubble.X) < BubbleHalfWidth * w && p.Y > bubble.Y - BubbleHeight * w && p.Y < bubble.Y + BubbleFoot * w;
    }

    /// <summary>How many of the points along the street from <paramref name="a"/> to <paramref name="b"/> are drawn in the
    /// clear part: a car driving it is in sight for that share of the way.</summary>
    public int SeenAlong(Waypoint a, Waypoint b)
    {
        var (from, to) = (a.GetPosition(), b.GetPosition());
        var seen = 0;
        for (var k = 0; k <= Samples; k++) if (Sees(Vector3.Lerp(from, to, k / (float)Samples))) seen++;
        return seen;
    }

    const int Samples = 8;

    /// <summary>One of the waypoints that score best, at random; when none scores, the one drawn nearest the middle of
    /// the clear part, so that a car heads back into sight; null for none.</summary>
    public Waypoint? Best(IReadOnlyList<Waypoint> ways, Func<Waypoint, int> score)
    {
        if (ways.Count == 0) return null;
        var scored = ways.Select(w => (w, s: score(w))).ToList();
        var top = scored.Max(x => x.s);
        if (top > 0) return scored.Where(x => x.s == top).Select(x => x.w).ToList()._GetRandElement();
        return ways.MinBy(w => ScreenPoint(w.GetPosition()) is { } p ? Vector2.Distance(p, free.Center) : float.MaxValue);
    }
}
