using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.EmCase;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The first emergency inquiry: the run holds still while the lesson shows its progress bar, brings in a call,
/// flies the camera onto it and has the player answer it and send a patrol; then the clock runs on. A second call is
/// brought in and held, so the player finds a call waiting after the lesson.
/// </summary>
public sealed class Guide14 : TutorialGroupScript
{
    public float m_HighLightDur = 2f;

    Window_EMCase? m_Window;
    EMCaseIns? m_CaseIns;
    Pop_EMCaseDispatchPF? m_Pop;
    bool m_CallAnswered;

    static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    protected override bool ChecksOnEnable => false;

    protected override void AddListeners() =>
        MEventCentre.AddListener(this, MEventType.OnFocusViewChanged_NoArgs, OnFocusViewChanged);

    public void OnFocusViewChanged()
    {
        if (ViewBase.CurFocusView is { m_EGameView: EGameView.View_EMCase }) CheckAgain();
    }

    public override IEnumerator OnStartGuide_Loop()
    {
        m_CallAnswered = false;
        yield return IPart1();
        // A part cut short (no window, no call, no camera) leaves nothing for the dispatch steps to show: the run
        // is let go at once instead of waiting for a pop that nothing opens.
        if (m_CallAnswered) yield return IPart2();
        else Run.Resume();
        m_Window = null;
        m_CaseIns = null;
        m_Pop = null;
        SetNext();
    }

    public IEnumerator IPart1()
    {
        while (Run.curProcedure is not EMCaseProcedure_Dealing) yield return null;
        Run.Pause();
        yield return IShowCharacterIfNeed("cguide_14001");

        if (FindWindow<Window_EMCase>() is not { } window) yield break;
        m_Window = window;
        var progress = window.m_Group_EMCase_Pgs?.Node;
        SetHighlight(progress, true, false);
        yield return new WaitSeconds(m_HighLightDur);
        SetHighlight(progress, false, false);
        yield return IShowCharacterIfNeed("cguide_14002");

        // The call shown is one that a patrol the player brought can take, so the lesson ends with a dispatch made.
        if (Run.TryTimerSpawnCaseIgnoreTimer(AFreePatrolCanTake) is not { } shown) yield break;
        m_CaseIns = shown;
        if (Run.TryTimerSpawnCaseIgnoreTimer() is not { } held) yield break;
        held.curStatusCtrl?.Pause();

        if (View_EMCase.GetCitySceneCam() is not { } cam) yield break;
        if (shown.crimeSite?.point is { } point)
        {
            var arrived = false;
            cam.SceneCamFocusTargetPosScaleMax(point.Position, 0.3f, null, () => arrived = true, CamMove.Lesson);
            while (!arrived && cam.IsAlive()) yield return null;
        }
        // The bubble is placed over its call once the call is on the wait list; give the list a frame.
        yield return null;
        if (window.m_Group_EMCase_WaitAlert?.GetBub_CaseCaller(shown)?.btn is not { } bubble) yield break;
        // The call is held in the open while its bubble is pointed at, as in the city's lessons.
        cam.keepInView = shown.crimeSite?.Node;
        GuideManager.Instance?.FrameWith(bubble.Node);
        yield return IWaitUntilClickButton(bubble, "cguide_14003", new Vector3(0, 0.4f, 0));
        if (cam.IsAlive()) cam.keepInView = null;
        GuideManager.Instance?.FrameWith();
        m_CallAnswered = true;
    }

    public IEnumerator IPart2()
    {
        while (FindPop<Pop_EMCaseDispatchPF>() is null) yield return null;
        var pop = m_Pop = FindPop<Pop_EMCaseDispatchPF>()!;
        SetHighlight(pop.m_Tran_CaseInfo, true, false);
        yield return new WaitSeconds(m_HighLightDur);
        SetHighlight(pop.m_Tran_CaseInfo, false, false);
        // The pop starts with no patrol chosen, and its Dispatch sends only a chosen one: the first free patrol is
        // tapped first, under the same words.
        if (pop.curSelectPF is null && FirstFreeForce(pop)?.m_Group_EMCaseDispatchPF?.m_UIBtn_Select is { } select)
            yield return IWaitUntilClickButton(select, "cguide_14004", Vector3.Zero);
        // A call that needs a kind of patrol the player has not built shows the pop's no-patrol band in place of
        // Dispatch: there is nothing to send, so the lesson says its last words and lets the run go on.
        if (pop.IsAlive() && pop.m_UIBtn_Yes is { Node.ActiveInHierarchy: true } yes)
            yield return IWaitUntilClickButton(yes, "cguide_14004", Vector3.Zero);
        yield return IShowCharacterIfNeed("cguide_14005");
        Run.Resume();
    }

    /// <summary>Whether a free patrol of the run is of the kind that cases of this type need.</summary>
    public static bool AFreePatrolCanTake(string caseTypeID) =>
        GameDataMgr.CaseTypeCfgs?.GetRootType(caseTypeID)?.GetReqPFTypeCfg() is { } kind
        && Run.FindBuildPFData(kind.ID).Any(pf => !Run.IsDealCase(pf.ID, out _));

    static Sol_EMCaseDispatchPF? FirstFreeForce(Pop_EMCaseDispatchPF pop) =>
        pop.m_SelectPFL.FirstOrDefault(s => s.Node.ActiveInHierarchy && s.pfCfg is { } pf && !Run.IsDealCase(pf.ID, out _));
}
