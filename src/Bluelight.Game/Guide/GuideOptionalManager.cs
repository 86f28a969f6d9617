using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Guide;

/// <summary>
/// Owns the optional guides placed under its node and runs at most one of them: a higher priority takes over, a
/// tutorial group keeps all of them out, and a guide whose node was switched off is stopped within half a second.
/// </summary>
public sealed class GuideOptionalManager : MonoSingleton<GuideOptionalManager>
{
    const string CheckRoutine = "ICheckNow";
    const float CheckSeconds = 0.5f;

    GuideOptionalBase? m_CurGuide;
    List<GuideOptionalBase>? m_AllGuideL;

    public GuideOptionalBase? curGuide => m_CurGuide;
    public IReadOnlyList<GuideOptionalBase> AllGuides => m_AllGuideL ?? [];

    protected override void OnEnable() => StartRoutine(ICheckNow(), CheckRoutine);
    protected override void OnDisable() => StopRoutine(CheckRoutine);

    /// <summary>Collects every guide below the manager (switched-off ones too), switches them on, and starts from none running.</summary>
    public void Init()
    {
        m_AllGuideL ??= new List<GuideOptionalBase>();
        m_AllGuideL.Clear();
        m_AllGuideL.AddRange(Node.GetComponentsInChildren<GuideOptionalBase>(includeInactive: true));
        foreach (var guide in m_AllGuideL) guide.Node.SetActive(true);
        StopRunGuide(m_CurGuide);
    }

    /// <summary>Stops the running guide and puts every guide away.</summary>
    public void Clear()
    {
        StopRunGuide(m_CurGuide);
        if (m_AllGuideL is null) return;
        foreach (var guide in m_AllGuideL)
            if (guide.IsAlive()) guide.Node.SetActive(false);
        m_AllGuideL.Clear();
    }

    /// <summary>Runs <paramref name="_guide"/> unless a tutorial group runs or a guide of the same or a higher priority already does.</summary>
    public void RunGuide(GuideOptionalBase _guide)
    {
        if (GuideManager.IsGuiding) return;
        if (m_CurGuide.IsAlive() && m_CurGuide!.priority >= _guide.priority) return;
        StopRunGuide(m_CurGuide);
        m_CurGuide = _guide.StarRunGuide();
    }

    /// <summary>Stops <paramref name="guide"/>; when it was the running one, none runs any more. The hand goes either way.</summary>
    public void StopRunGuide(GuideOptionalBase? guide)
    {
        if (guide is not null && guide == m_CurGuide) m_CurGuide = null;
        if (guide.IsAlive()) guide!.StopRunGuide();
        GuideOptionalBase.HideHandleClick();
    }

    public void StopCurRunGuide() => StopRunGuide(m_CurGuide);

    /// <summary>Stops the running guide, if the manager exists at all; the tutorial calls it as a group starts.</summary>
    public static void StopRunning()
    {
        if (HasInstance) mInstance!.StopCurRunGuide();
    }

    /// <summary>Puts the guides away, if the manager exists at all; a restart and a new launch call it.</summary>
    public static void ClearIfAny()
    {
        if (HasInstance) mInstance!.Clear();
    }

    IEnumerator ICheckNow()
    {
        var wait = new WaitSeconds(CheckSeconds);
        while (true)
        {
            if (m_CurGuide is { } running && (!running.IsAlive() || !running.Node.ActiveInHierarchy)) StopRunGuide(running);
            yield return wait;
        }
    }
}
