using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;

namespace Bluelight.Game.DevTools;

/// <summary>The placement editor's entry and the city camera's projection and bounds.</summary>
public sealed class DeveloperButtonRegister_SceneEditor : DeveloperButtonRegister
{
    protected override string foldRoot => "场景编辑";
    public override int index => 40;

    public override void Init()
    {
        AddDelegateButton("进入编辑模式", EnterEditMode);
        AddDelegateButton("退出编辑模式", () =>
            DeDrug.View_DeDrug.GetSlot<DeDrug.Slot_ViewDeDrug_CityAreaGrid>(DeDrug.ESlotViewDeDrug.CityAreaGrid)?.placementGridMgr?.ExitPlaceMode());
        AddDelegateButton("相机正交透视切换", () => WithCityView(view =>
        {
            if (view.cityCamCtrl?.targetCam is { } camera) camera.Orthographic = !camera.Orthographic;
        }));
        AddDelegateButton("相机不受移动边界约束", () => WithCityView(view => SetBound(view, false)));
        AddDelegateButton("相机受移动边界约束", () => WithCityView(view =>
        {
            // Zoomed out first, so the camera comes back inside the area it is bound to again.
            view.DefaultCamFocus();
            SetBound(view, true);
        }));
    }

    // Placing buildings belongs to the event city alone; the main city, the fight and the cases have fixed layouts.
    static void EnterEditMode()
    {
        if (ViewBase.CurFocusView is not { } view) return;
        if (view is not DeDrug.View_DeDrug town)
        {
            // Said in the panel too, where the tester who pressed it is looking, and not only in the log.
            var refusal = "当前场景不支持编辑:" + view.GetType().Name;
            Log.e(refusal);
            DevGUIRenderer.Tell(refusal);
            return;
        }
        var mgr = DeDrug.View_DeDrug.GetSlot<DeDrug.Slot_ViewDeDrug_CityAreaGrid>(DeDrug.ESlotViewDeDrug.CityAreaGrid)?.placementGridMgr;
        if (mgr is null || town.m_CityCamCtrl?.targetCam is not { } camera) return;
        mgr.EntryPlaceMode(null);
        Window_PlacementUtils.Open(mgr, camera);
    }

    static void WithCityView(Action<View_Main> change)
    {
        if (ViewMgr.Instance?.Find<View_Main>() is { } view && view.IsAlive()) change(view);
    }

    static void SetBound(View_Main view, bool bound)
    {
        if (view.cityCamCtrl is { } ctrl) ctrl.m_IsConstraintByMoveArea = bound;
    }
}
