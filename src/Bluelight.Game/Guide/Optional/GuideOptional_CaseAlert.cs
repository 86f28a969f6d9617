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
        CaseIns? shown = null;
        while (IsFullShowCond() && AnswerableCase() is { } ins && Bubble(ins) is { } bub)
        {
            if (!ReferenceEquals(ins, shown))
            {
                shown = ins;
                BringIntoView(ins);
            }
            if (bub.ppImg_Icon is { } icon) FollowIfNew(icon.Node, Vector3.Zero, bub.btn);
            ReShow();
            yield return null;
        }
    }

    // The call may wait out of view (the camera followed a car elsewhere) or under the screen's own buttons and bars
    // near its edges: a hand there would point at nothing a tap can reach, so unless the call already lies in the
    // open middle of the screen, the camera glides over to it first, at the size the player left it.
    static void BringIntoView(CaseIns ins)
    {
        if (ins.crimeSite?.point?.Position is not { } site || CaseMap.CityCam() is not { targetCam: { } view } cam) return;
        var at = view.WorldToViewportPoint(site);
        if (at.Z > 0 && at.X is > 0.25f and < 0.75f && at.Y is > 0.3f and < 0.7f) return;
        cam.SceneCamFocusTargetPos(site, cam.curCamSize, 0.6f, null);
    }

    static Bub_CaseCaller? Bubble(CaseIns ins) =>
        CityWindow?.m_Group_Case?.GetBub_CaseCaller(ins) is { } bub && !Gone(bub) ? bub : null;
}
