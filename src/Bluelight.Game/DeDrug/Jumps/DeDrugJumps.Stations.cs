/*
 * Runs the station jumps as coroutines that share one course. Each goes through
 * JumpToDeaCityDefault first and only then reads the open city, since the crossing from the main
 * city may have just created it. The camera flies to a building, and after the flight the building
 * is clicked or the hand is put on a bubble. The cheapest-upgrade jump moves no camera itself: it
 * picks a station and hands over to the detail or lock bubble jump.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug;

// The station jumps of the event city: the camera flies to the station, then its detail, its lock bubble or its money
// bubble takes the tap.
public static partial class DeDrugJumps
{
    // A flight the city cannot make (no building placed for the station) calls back never: the jump gives up after
    // this long rather than hang.
    const float FlightLimitSeconds = 3f;

    static IEnumerator IJumpToDeaPSDetail(IUIJump jump)
    {
        if (!StationID(jump, out var id)) yield break;
        // AimedStation may swap the asked station for the next buildable one, so the steps below
        // use target.ID, not id. The tip shows only when that fallback cannot be built either; an
        // unknown ID ends the jump silently.
        if (AimedStation(id, out var failed) is not { } target)
        {
            if (failed) UIMgr.ShowMessageCenter(CannotBuildTip);
            yield break;
        }
        var size = IEventCityView.Open?.GetCitySceneCam()?.curCamSize ?? -1;
        yield return Jumps.JumpToDeaCityDefault();
        if (IEventCityView.Open is not { } city) yield break;
        // A negative ratio makes the city use the station ratio from the settings.
        yield return Fly(city, target.ID, -1);
        city.FindPSPlacementObjIns(target.ID)?.m_SceneBtn?.m_OnClick.Invoke(GameWorld.Log);
        RunTimeDataMapMgr.Instance.SetViewDeDrugBeforeCamFocusScale(size);
        if (JumpClass.WantsHand(jump) && Occurrence?.PSIsMaxLv(target.ID) != true)
        {
            yield return new WaitSeconds(0.5f);
            if (StationDetailLevelUp() is { } up) yield return JumpClass.HandWait(up);
        }
        yield return null;
    }

    static IEnumerator IJumpToDeaPSLockBubble(IUIJump jump)
    {
        if (!StationID(jump, out var id)) yield break;
        yield return Jumps.JumpToDeaCityDefault();
        if (IEventCityView.Open is not { } city || city.GetCitySceneCam() is not { } cam) yield break;
        var range = cam.curCameraSizeRange;
        // Turns the current size into its share of the range, so the flight keeps the zoom: size 6
        // in a range of 4 to 12 gives 0.25. An empty range gives 0 instead of dividing by zero.
        var ratio = range.Y > range.X ? (cam.curCamSize - range.X) / (range.Y - range.X) : 0;
        yield return Fly(city, id, ratio);
        if (JumpClass.WantsHand(jump) && city.GetPSLockBubbleButton(id) is { } bubble)
            yield return JumpClass.HandWait(bubble, cycles: 1, offset: new Vector3(0, -0.5f, 0));
    }

    static IEnumerator IJumpToDeaCollectPSMoney(IUIJump jump)
    {
        yield return Jumps.JumpToDeaCityDefault();
        if (Occurrence is not { } now || now.GetCurLatestPSCfg() is not { } latest) yield break;
        if (IEventCityView.Open is not { } city || city.GetCitySceneCam() is not { } cam
            || city.FindPSPlacementObjIns(latest.ID) is not { } building) yield break;
        var point = building.placementObj is { } obj && obj.IsAlive() ? obj.GetBuildingTopCenterPoint() : building.GetCenterPos();
        var landed = false;
        cam.SceneCamFocusTargetPos(point, cam.curCamSize, 0.3f, () => landed = true);
        yield return Wait.Until(() => landed);
        if (!JumpClass.WantsHand(jump) || now.FindPSData(latest.ID) is not { } station || station.StoredMoney <= BigNumber.zero) yield break;
        if (city.GetPSMoneyBubble(latest.ID) is { } bubble) yield return JumpClass.HandWait(bubble.button, bubble.icon);
    }

    // The cheapest upgrade among the built stations (the first of equal prices), else the first one to build.
    static IEnumerator IJumpToDeaMinCostUpPS(IUIJump jump)
    {
        if (Occurrence is not { } now) yield break;
        DeDrugPSCfgsItem? cheapest = null, firstUnbuilt = null;
        var lowest = BigNumber.zero;
        foreach (var row in (Stations?.GetListCopy() ?? []).OrderBy(r => r.Order))
        {
            if (!now.IsPSBuild(row.ID))
            {
                firstUnbuilt ??= row;
                continue;
            }
            var cost = row.GetUpLvCostMoneyAmount(now.GetTargetPSLv(row.ID));
            // The strict comparison keeps the earlier row in Order when costs are equal.
            if (cheapest is null || cost < lowest) (cheapest, lowest) = (row, cost);
        }
        if ((cheapest ?? firstUnbuilt) is not { } target) yield break;
        // The station ID must sit at index 1, where StationID looks for it.
        var values = new[] { jump.GetMainJumpValue(), target.ID };
        yield return cheapest is not null
            ? IJumpToDeaPSDetail(new DefaultJump(EJumpType.JumpToDeaPSDetail, values))
            : IJumpToDeaPSLockBubble(new DefaultJump(EJumpType.JumpToDeaPSLockBubble, values));
    }

    static IEnumerator Fly(IEventCityView city, string stationID, float ratio)
    {
        var landed = false;
        city.FocusPoliceStation(stationID, false, () => landed = true, ratio);
        // Ends on landing or at the limit, so callers continue either way.
        yield return CoroutineUtils.IWaitUntilOrShownFor(() => landed, FlightLimitSeconds);
    }
}
