using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Economy;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug.Lessons;

/// <summary>
/// The way into the border operation, from the main city while an occurrence runs: the city's event button, the
/// milestones and their rewards, the entry, then in the event city one station built, one of its slots staffed and
/// its first money collected. The first line marks the lesson seen: a run cut short is not shown again.
/// </summary>
public sealed partial class Guide15 : EventLessonScript
{
    public float m_HighLightDur = 1.5f;
    public string m_PSCfgID = "";
    public string m_PSSlotCfgID = "";

    /// <summary>The scene button lifted at the moment, let down again when the lesson is passed.</summary>
    public Node? m_CurHighlightTran;

    protected override void AddListeners()
    {
        base.AddListeners();
        MEventCentre.AddListener<OnUIChanged_Args>(this, MEventType.OnUIChangedArgs, _ => CheckAgain());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnSystemUnlockArgs, OnSystemUnlock);
    }

    public void OnSystemUnlock(OnCommonStringArgs args)
    {
        if (args?.msg == ActivityDeDrugObserver.SystemID) CheckAgain();
    }

    public override bool IsFullStartCond() => base.IsFullStartCond() && FindWindow<Window_City>() is not null;

    protected override void OnPassed()
    {
        base.OnPassed();
        if (m_CurHighlightTran is { } lifted) SetSceneObjFocusOff(lifted);
        m_CurHighlightTran = null;
    }

    public override IEnumerator OnStartGuide_Loop()
    {
        if (!IsStepDone("cguide_15001")) yield return ISteps();
        m_CurHighlightTran = null;
        SetNext();
    }

    IEnumerator ISteps()
    {
        yield return CoroutineUtils.IHideGuideMaskWaitUntilNoPopShow();
        yield return IShowCharacterIfNeed("cguide_15001");
        yield return Jumps.JumpToCityDefault();
        if (FindWindow<Window_City>()?.m_Group_CityResident?.m_UIBtn_DeDrug is not { } eventButton) yield break;
        yield return IWaitUntilClickButton(eventButton, "cguide_15002", Vector3.Zero);
        yield return new WaitSeconds(0.3f);

        if (FindPop<Pop_DeDrugMStone>() is not { } milestones) yield break;
        var rewards = milestones.m_TV_Rwd?.Node;
        SetHighlight(rewards, true, false);
        yield return new WaitSeconds(m_HighLightDur);
        SetHighlight(rewards, false, false);
        yield return IShowCharacterIfNeed("cguide_15003");
        yield return IWaitUntilClickButton(milestones.m_UIBtn_Entry, "cguide_15004", Vector3.Zero);

        yield return CoroutineUtils.IHideGuideMaskWaitUntilFocusTargetViewShow(EGameView.View_DeDrug);
        // The entry's cover fades out over the town before the player can tap in it.
        yield return Wait.Until(() => DeDrugProcedureMgr.Instance.IsInGame || !DeDrugProcedureMgr.Instance.IsInside);
        yield return ILockBubble();
        yield return IStation();
    }

    /// <summary>The lock bubble over the station to build, tapped through the event city's camera.</summary>
    IEnumerator ILockBubble()
    {
        if (IEventCityView.Open is not { } city || city.GetCitySceneCam() is not { } cam) yield break;
        var landed = false;
        city.FocusPoliceStation(m_PSCfgID, false, () => landed = true, -1);
        yield return CoroutineUtils.IWaitUntilOrShownFor(() => landed, 3f);
        if (city.GetPSLockBubbleButton(m_PSCfgID) is not { } bubble) yield break;
        m_CurHighlightTran = bubble.Node;
        yield return IWaitUntilClickButton(cam.targetCam, bubble, "cguide_15005", Vector3.Zero);
        m_CurHighlightTran = null;
    }
}
