using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Scene;
using Bluelight.Game.UI;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.DeDrug;

// A station's detail covers the lower half of the town and the top bar its top: between them lies a strip of some
// 175 units on a phone of the game's own shape. Flown to a fixed point of the view, the station's roof and its pin
// stood under the top bar. So the whole station and the money pill over it are framed in that strip, the camera
// drawing back past the player's zoom for it when it must; closing the detail takes the camera back to the player's
// zoom.
public sealed partial class View_DeDrug
{
    /// <summary>How far past the widest zoom of the player's range the camera may draw back to frame a station.</summary>
    const float DetailStepBack = 1.6f;

    /// <summary>Frames the station between the top bar and the detail's panel; false (nothing done) when the strip or
    /// the station cannot be found, and the caller flies as before.</summary>
    static bool FrameStationOverDetail(CameraCtrl cam, string psCfgId, float size, float dur, Action? onComplete)
    {
        if (cam.targetCam is not { } eye || DetailStrip() is not { } strip || FindPSPlacementObjIns(psCfgId) is not { } c) return false;
        var points = StationPoints(c);
        if (points.Count == 0) return false;
        // The station's bubbles take the places they keep while the detail is open before they are measured.
        GetSlot<Slot_ViewDeDrug_SceneBubble>(ESlotViewDeDrug.SceneBubble)?.SetDetailStation(psCfgId);
        cam.FrameInStrip(points, PinHeight(eye, psCfgId, c), strip.top, strip.bottom, size, cam.curCameraSizeRange.Y * DetailStepBack, dur, onComplete);
        return true;
    }

    /// <summary>The screen rows between the event window's top bar and the top of the station detail's panel, or null
    /// while either window is not open.</summary>
    public static (float top, float bottom)? DetailStrip()
    {
        var bar = BarBottom(WindowMgr.Instance.Find<Window_Main_Dedrug>()?.Node.Find("TopBar"));
        var panel = PanelTop(Window_City_Dedrug.Find()?.Node);
        return bar is { } b && panel is { } p && p > b ? (b, p) : null;
    }

    // The panel is still hidden when the flight starts, so its top is taken from its layout: a height above the
    // screen's bottom, in the window's canvas units, up to its title's ribbon, which rises over the town.
    static float? PanelTop(Node? window) =>
        window is { ActiveInHierarchy: true } && Canvas.FindFor(window) is { } canvas
            ? canvas.ScreenRect.YMax - (Group_PSDetail_DeDrug.FrameTop + K.RibbonRise) * canvas.ScaleFactor : null;

    // The bar's box reaches below its lowest counter; the town shows between them.
    static float? BarBottom(Node? bar)
    {
        if (bar is not { ActiveInHierarchy: true }) return null;
        float? bottom = null;
        foreach (var part in bar.Children)
            if (part.ActiveInHierarchy && ScreenRect(part) is { } r) bottom = MathF.Max(bottom ?? r.YMax, r.YMax);
        return bottom ?? ScreenRect(bar)?.YMax;
    }

    static RectF? ScreenRect(Node? node) =>
        node?.GetComponent<RectTransform>() is { } rt && Canvas.FindFor(node.Parent ?? node) is { } canvas ? canvas.ScreenRectOf(rt) : null;

    /// <summary>The corners of the station's building box: the whole station, from its roof down to its foot, is what
    /// the player looks for over the panel.</summary>
    static List<Vector3> StationPoints(PlacementObjContainer c)
    {
        if (c.placementObj is not { } o || !o.IsAlive()) return [c.GetCenterPos()];
        var box = Bounds.FromCenterSize(Vector3.Transform(o.center, o.Node.WorldMatrix), o.size);
        var corners = new List<Vector3>(8);
        for (var i = 0; i < 8; i++) corners.Add(box.Corner(i));
        return corners;
    }

    /// <summary>Screen pixels the station's bubbles rise above its roof. They keep their size on the screen at every
    /// zoom, so what they take now they take after the flight too.</summary>
    static float PinHeight(Camera eye, string psCfgId, PlacementObjContainer c)
    {
        if (GetSlot<Slot_ViewDeDrug_SceneBubble>(ESlotViewDeDrug.SceneBubble) is not { } slot) return 0;
        var roof = eye.WorldToScreenPoint(c.placementObj is { } o && o.IsAlive() ? o.GetBuildingTopCenterPoint() : c.GetCenterPos()).Y;
        var highest = roof;
        foreach (Bub_CABuilding? bub in new Bub_CABuilding?[] { slot.GetTargetBubble_PSHeadBub(psCfgId), slot.GetTargetBubble_PSLockBub(psCfgId), slot.GetTargetBubble_PSMoneyBub(psCfgId) })
        {
            if (bub is null || !bub.Node.ActiveInHierarchy) continue;
            foreach (var r in bub.Node.GetComponentsInChildren<Renderer>())
                if (r.IsActiveAndEnabled) highest = MathF.Min(highest, eye.WorldToScreenPoint(r.WorldBounds.Max).Y);
        }
        return MathF.Max(0, roof - highest);
    }
}
