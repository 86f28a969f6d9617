using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.DeDrug;

// A station just built is shown off: the camera flies to it, smoke puffs, and its plot becomes the new building.
public sealed partial class DeaPSObserver
{
    /// <summary>Showcases the stations in turn, each after the one before it has ended.</summary>
    public void TryShowNewPSBuilded(Queue<string> psCfgIDQ)
    {
        if (psCfgIDQ.Count == 0) return;
        var first = psCfgIDQ.Dequeue();
        TryShowNewPSBuilded(first, () => TryShowNewPSBuilded(psCfgIDQ));
    }

    /// <summary>One station's showcase; skipped (the end called at once) without the station, its building, the view,
    /// or while the camera is already flying.</summary>
    public void TryShowNewPSBuilded(string psCfgID, Action? onEnd)
    {
        var cam = View_DeDrug.GetCitySceneCam();
        if (string.IsNullOrEmpty(psCfgID) || GameDataMgr.DeDrugPSCfgs?.GetConfig(psCfgID) is null || cam is null || cam.m_IsInFocus
            || View_DeDrug.FindPSPlacementObjIns(psCfgID) is not { } building)
        {
            onEnd?.Invoke();
            return;
        }
        ShowNormalCity();
        Pop_Mask.Open();
        FocusPS(psCfgID, () =>
        {
            if (UI.PopMgr.Instance.FindActive<Pop_Mask>() is { } mask) mask.Close();
            CoroutineMgr.Instance.AddCoroutine(hashCodeStr + "_Showcase_" + psCfgID, Reveal(building, onEnd, hashCodeStr + "_Showcase_" + psCfgID));
        });
    }

    /// <summary>The event city window goes back to its normal panels; it sets this when it is in the game.</summary>
    public static Action ShowNormalCity { get => s_showNormal.Value; set => s_showNormal.Value = value; }
    static readonly Seam<Action> s_showNormal = new(() => { });

    static IEnumerator Reveal(Scene.PlacementObjContainer building, Action? onEnd, string key)
    {
        yield return new WaitSeconds(0.5f);
        if (building.IsAlive())
        {
            Bub_CABlockBuild.PlayBuildSmoke(building.Node, building.Node.InverseTransformPoint(building.GetCenterPos()));
            building.LoadPlacementObjAndReset();
        }
        onEnd?.Invoke();
        CoroutineMgr.Instance.RemoveCoroutine(key);
    }

    /// <summary>Flies the camera over 0.3 s to the station's roof at the camera's present size; nothing, not even the
    /// callback, without the station's building or the view.</summary>
    public void FocusPS(string psCfgId, Action? onComplete)
    {
        if (View_DeDrug.FindPSPlacementObjIns(psCfgId) is not { } c || View_DeDrug.GetCitySceneCam() is not { } cam) return;
        cam.BreakCamFocus();
        var target = c.placementObj is { } o && o.IsAlive() ? o.GetBuildingTopCenterPoint() : c.GetCenterPos();
        cam.SceneCamFocusTargetPos(target, cam.curCamSize, 0.3f, onComplete);
    }
}
