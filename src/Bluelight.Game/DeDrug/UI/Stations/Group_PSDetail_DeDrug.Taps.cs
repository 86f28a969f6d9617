using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>Something in the town that belongs to one station: its building or one of its bubbles.</summary>
public interface IDeDrugPSTarget
{
    DeDrugPSCfgsItem? GetPSCfg();
}

// Taps on the town while the detail shows, and the zoom it gives back when it goes.
public sealed partial class Group_PSDetail_DeDrug
{
    /// <summary>How near the stored zoom may be to the present one before closing nudges it, so closing always
    /// shows the town moving back.</summary>
    const float ZoomNudge = 3;

    // Whether the finger went down on the town beside the panel: a tap that began on a pop over the detail (its
    // close button, say) and ends on the town once the pop has gone is the pop's, not a tap beside the panel.
    bool m_PressedBeside;

    // What of the shown station the finger went down on. The town's own click runs before this looks at the release,
    // and a pill it has just emptied is gone from under the finger by then; a pill still moving in may have slid away
    // from it. Either way the tap was on the station, and must not close its detail.
    IDeDrugPSTarget? m_PressedOn;

    protected override void OnUpdate()
    {
        if (World?.GetService<InputState>() is not { } input) return;
        if (input.PointerPressedThisFrame)
        {
            m_PressedBeside = TopUIIsBox();
            m_PressedOn = m_PressedBeside ? ShownStationAt(input.PointerPosition) : null;
        }
        if (!input.PointerReleasedThisFrame || !m_PressedBeside) return;
        var pressedOn = m_PressedOn;
        m_PressedBeside = false;
        m_PressedOn = null;
        // The panel's own controls take their taps; only a tap through to the town is for this.
        if (!TopUIIsBox()) return;
        var target = ShownStationAt(input.PointerPosition) ?? pressedOn;
        if (target is Bub_PS_Dedrug_Money money)
        {
            // A pill the town's own click has just emptied is hidden: it is taken once, with one click's sound.
            if (money.IsAlive() && money.Node.ActiveSelf) money.sceneBtn?.m_OnClick.Invoke(World.Log);
            return;
        }
        if (target is not null) return;
        if ((PopMgr.Instance?.GetNowActivePopAmount() ?? 0) > 0 || (StackPopMgr.Instance?.GetNowActivePopAmount() ?? 0) > 0) return;
        Window_City_Dedrug.Find()?.SwitchToShowNormal();
    }

    /// <summary>The shown station's building or bubble under a screen point, its bubbles first.</summary>
    IDeDrugPSTarget? ShownStationAt(System.Numerics.Vector2 at)
    {
        var hit = SceneHit(at);
        return (IDeDrugPSTarget?)IsClickTarget<Bub_PS_Dedrug>(hit) ?? IsClickTarget<PlacementObj_Building_DeDrugPS>(hit);
    }

    bool TopUIIsBox()
    {
        var ui = UIMgr.GetMouseEventUI();
        return ui.Count == 0 || ui[0] == m_Tran_Box;
    }

    static Node? SceneHit(System.Numerics.Vector2 at) =>
        View_DeDrug.GetCitySceneCam()?.targetCam?.Node.GetComponent<ScenePicker>() is { } picker && picker.TryHit(at, -1, out var hit) ? hit.Node : null;

    /// <summary>The thing of type <typeparamref name="T"/> of the shown station that the hit lies in or over: its
    /// parents are looked at first, then its children.</summary>
    public T? IsClickTarget<T>(Node? hit) where T : Component, IDeDrugPSTarget
    {
        if (hit is null || m_CurPSCfg is not { } shown) return null;
        for (var n = hit; n is not null; n = n.Parent)
            if (n.GetComponent<T>() is { } up && up.GetPSCfg()?.ID == shown.ID) return up;
        foreach (var down in hit.GetComponentsInChildren<T>(true))
            if (down.GetPSCfg()?.ID == shown.ID) return down;
        return null;
    }

    // Back to the zoom of before the first station was focused; nudged when the two are nearly the same. The station
    // was held high, above the panel, so the zoom takes it to the middle of the view too: left where it was, its
    // bubble would sit between the counters of the top bar.
    void RestoreZoom()
    {
        var s = RunTimeDataMapMgr.Instance.GetViewDeDrugBeforeCamFocusScale();
        if (s <= 0) return;
        RunTimeDataMapMgr.Instance.SetViewDeDrugBeforeCamFocusScale(-1);
        if (View_DeDrug.GetCitySceneCam() is not { } cam) return;
        var range = cam.curCameraSizeRange;
        if (MathF.Abs(cam.curCamSize - s) < ZoomNudge) s = Math.Clamp(s < range.Y ? s + ZoomNudge : s - ZoomNudge, range.X, range.Y);
        if (m_CurPSCfg is { } shown && View_DeDrug.CentrePoliceStation(shown.ID, s, 0.3f)) return;
        cam.SceneCamFocusOnlyScale(s, 0.3f, null, null);
    }
}
