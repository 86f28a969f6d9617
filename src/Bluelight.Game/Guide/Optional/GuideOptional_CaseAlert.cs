using Bluelight.Engine;
using System.Collections;
using System.Numerics;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Guide;

/// <summary>
/// A call is waiting and a patrol of the kind it needs sits idle: the hand points at the caller's bubble, until the
/// call is answered, its bubble goes, or a screen comes over the city.
/// </summary>
public sealed class GuideOptional_CaseAlert : GuideOptionalWatch
{
    public long m_MaxPlayerLv = 10;

    protected override float IdleDelay => AlarmDelay;

    protected override void AddListeners()
    {
        Flag<OnUIChanged_Args>(MEventType.OnUIChangedArgs);
        Flag<OnGeneralArgs>(MEventType.OnCaseAddAlertIns_Args);
        Flag<OnCommonStringArgs>(MEventType.OnGuideComplete_Args);
        Flag<OnCommonStringArgs>(MEventType.OnPFBuild_Args);
        Flag<OnGeneralArgs>(MEventType.OnCaseStatusChanged_Args);
        Flag<OnCommonStringArgs>(MEventType.OnGuideOptionalStop_Args);
    }

    public override bool IsFullShowCond() =>
        NoGroup && DataReady && PlayerLv <= m_MaxPlayerLv && CityWindow is not null && NoPop && AnswerableCase() is not null;

    /// <summary>The first waiting call, when one of the built patrols of the kind it needs is free to take it.</summary>
    public static CaseIns? AnswerableCase()
    {
        if (GameObserverMgr.Instance.CaseObserver?.GetFirstWaitAlertCaseIns() is not { } first) return null;
        if (first.GetCaseTypeCfg()?.GetReqPFTypeCfg() is not { } type || GameDataMgr._PFUserData is not { } forces) return null;
        return forces.FindBuildPFData(type.ID).Any(pf => !forces.IsDealCase(pf.ID, out _)) ? first : null;
    }

    protected override IEnumerator Point()
    {
        while (IsFullShowCond() && AnswerableCase() is { } ins && Bubble(ins) is { } bub)
        {
            // A call out in the open middle of the screen is pointed at where it stands. One out of view, or near the
            // edges where the screen's own buttons and bars lie over its pin (the town's bounds can keep the camera
            // from centring it), is answered through the waiting-calls button, which takes the same first call.
            if (InOpenMiddle(ins) || CityWindow?.m_Group_Case?.m_UIBtn_WaitAlert is not { } waiting || !waiting.Node.ActiveInHierarchy)
            {
                if (bub.ppImg_Icon is { } icon) FollowIfNew(icon.Node, Vector3.Zero, bub.btn);
            }
            else FollowIfNew(waiting.Node, Vector3.Zero, waiting);
            ReShow();
            yield return null;
        }
    }

    // The camera already knows the part of the screen clear of the bars and the side buttons.
    static bool InOpenMiddle(CaseIns ins) =>
        ins.crimeSite?.point?.Position is not { } site || CaseMap.CityCam() is not { } cam || cam.IsInClearView(site);

    static Bub_CaseCaller? Bubble(CaseIns ins) =>
        CityWindow?.m_Group_Case?.GetBub_CaseCaller(ins) is { } bub && !Gone(bub) ? bub : null;
}
