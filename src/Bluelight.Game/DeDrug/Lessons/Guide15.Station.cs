using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.DeDrug.Screens;

namespace Bluelight.Game.DeDrug.Lessons;

// The station's part of the lesson, through the event city window's station detail: build it, staff its slot with
// the first officer offered, then collect the money it has stored.
public sealed partial class Guide15
{
    // How long a station's detail or the officer list may take to slide in before the lesson lets go.
    const float ScreenWait = 3f;

    IEnumerator IStation()
    {
        if (Window_City_Dedrug.Find() is not { } window) yield break;
        var detail = window.m_Group_PSDetail_DeDrug;
        yield return CoroutineUtils.IWaitUntilOrShownFor(() => detail?.m_Group_PSBuildInfo_DeDrug?.m_UIBtn_Build is { Node.ActiveInHierarchy: true }, ScreenWait);
        if (detail?.m_Group_PSBuildInfo_DeDrug?.m_UIBtn_Build is not { Node.ActiveInHierarchy: true } build) yield break;
        yield return IWaitUntilClickButton(build, "cguide_15006", Vector3.Zero);
        yield return IShowCharacterIfNeed("cguide_15007");

        // The built station's detail, as a tap on its building opens it.
        IEventCityView.Open?.FindPSPlacementObjIns(m_PSCfgID)?.m_SceneBtn?.m_OnClick.Invoke(GameWorld.Log);
        yield return CoroutineUtils.IWaitUntilOrShownFor(() => detail.m_Group_PSBuildedInfo_DeDrug is { Node.ActiveInHierarchy: true }, ScreenWait);
        if (detail.m_Group_PSBuildedInfo_DeDrug?.FindTargetSlotIDSlot(m_PSSlotCfgID)?.m_UIBtn_PoliceSlot is not { } slot) yield break;
        yield return IWaitUntilClickButton(slot, "cguide_15008", Vector3.Zero);

        var select = window.m_Group_PSSlotSelectPolice_DeDrug;
        yield return CoroutineUtils.IWaitUntilOrShownFor(() => FirstOffered(select) is not null, ScreenWait);
        if (FirstOffered(select) is not { } officer) yield break;
        yield return IWaitUntilClickButton(officer, "cguide_15009", Vector3.Zero);
        yield return IShowCharacterIfNeed("cguide_15010");
        yield return ICollect();
        yield return IShowCharacterIfNeed("cguide_15012");
    }

    static UI.Widgets.UIButton? FirstOffered(Group_PSSlotSelectPolice_DeDrug? select) =>
        select is { Node.ActiveInHierarchy: true } && select.m_TV_Policce?.GetCell(0)?.GetComponent<Sol_PSSlotSelectPoliceCell>()?.m_UIBtn_Select is { Node.ActiveInHierarchy: true } button
            ? button : null;

    IEnumerator UntilMoneyStored(IEventCityView city)
    {
        while (city.GetPSMoneyBubble(m_PSCfgID) is not { button.Node.ActiveInHierarchy: true }) yield return null;
    }

    /// <summary>Waits for the station's money bubble, which shows once it has stored money, and has it tapped.</summary>
    IEnumerator ICollect()
    {
        if (IEventCityView.Open is not { } city || city.GetCitySceneCam() is not { } cam) yield break;
        // The station stores money on its own clock; the mask goes clear meanwhile, the town being worth watching.
        yield return WithClearMask(UntilMoneyStored(city));
        // The detail is put away and the camera brought over the station, so the bubble stands clear of the bars.
        Window_City_Dedrug.Find()?.SwitchToShowNormal();
        var landed = false;
        city.FocusPoliceStation(m_PSCfgID, false, () => landed = true, -1);
        yield return CoroutineUtils.IWaitUntilOrShownFor(() => landed, ScreenWait);
        if (city.GetPSMoneyBubble(m_PSCfgID) is not { } bubble) yield break;
        m_CurHighlightTran = bubble.button.Node;
        yield return IWaitUntilClickButton(cam.targetCam, bubble.button, "cguide_15011", new Vector3(0, 1, 0));
        m_CurHighlightTran = null;
    }
}
