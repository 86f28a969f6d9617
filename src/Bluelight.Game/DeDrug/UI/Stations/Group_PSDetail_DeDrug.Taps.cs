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

    protected override void OnUpdate()
    {
        if (World?.GetService<InputState>() is not { PointerReleasedThisFrame: true } input) return;
        // The panel's own controls take their taps; only a tap through to the town is for this.
        var ui = UIMgr.GetMouseEventUI();
        if (ui.Count > 0 && ui[0] != m_Tran_Box) return;
        var hit = SceneHit(input.PointerPosition);
        var building = IsClickTarget<PlacementObj_Building_DeDrugPS>(hit);
        var bubble = IsClickTarget<Bub_PS_Dedrug>(hit);
        if (bubble is Bub_PS_Dedrug_Money money)
        {
            money.sceneBtn?.m_OnClick.Invoke(World.Log);
            return;
        }
        if (building is not null || bubble is not null) return;
        if ((PopMgr.Instance?.GetNowActivePopAmount() ?? 0) > 0 || (StackPopMgr.Instance?.GetNowActivePopAmount() ?? 0) > 0) return;
        Window_City_Dedrug.Find()?.SwitchToShowNormal();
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

    // Back to the zoom of before the first station was focused; nudged when the two are nearly the same.
    void RestoreZoom()
    {
        var s = RunTimeDataMapMgr.Instance.GetViewDeDrugBeforeCamFocusScale();
        if (s <= 0) return;
        RunTimeDataMapMgr.Instance.SetViewDeDrugBeforeCamFocusScale(-1);
        if (View_DeDrug.GetCitySceneCam() is not { } cam) return;
        var range = cam.curCameraSizeRange;
        if (MathF.Abs(cam.curCamSize - s) < ZoomNudge) s = Math.Clamp(s < range.Y ? s + ZoomNudge : s - ZoomNudge, range.X, range.Y);
        cam.SceneCamFocusOnlyScale(s, 0.3f, null, null);
    }
}
