using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// What the city's dispatch pop and the inquiry's do alike, whatever kind of case and force they hold: the shown
/// call and the waiting calls it steps through, the one force chosen for it (a second tap on that force lets it go),
/// and the case's difficulty line beating while a force is chosen. Stepping to another call lets the choice go, as
/// the forces fit for one call need not fit the next.
/// </summary>
public abstract class CaseDispatchPopBase<TCase, TForce> : PopBase where TCase : class where TForce : class
{
    protected TCase? m_CaseIns;
    protected TForce? m_CurSelectPF;
    protected List<TCase> m_AllWaitAlertCaseL = new();
    Tween? m_DiffPulse;

    const float m_DiffAnimLoopIntv = 0.3f;
    static readonly Vector3 m_DiffMinScale = new(0.8f, 0.8f, 0.8f);

    public TForce? curSelectPF => m_CurSelectPF;
    public TCase? caseIns => m_CaseIns;

    /// <summary>The difficulty line that beats while a force is chosen.</summary>
    protected abstract Node? DiffPulseNode { get; }

    /// <summary>Shows <paramref name="target"/> in place of the shown call (the camera flies to its crime).</summary>
    protected abstract void ChangeCase(TCase target);

    /// <summary>Draws the forces' row and the Dispatch button anew for the choice as it now stands.</summary>
    protected abstract void RefreshForces();

    /// <summary>The shown call's place among the waiting ones; the first when it is not among them.</summary>
    protected int CurIndex => m_CaseIns is null ? 0 : Math.Max(0, m_AllWaitAlertCaseL.IndexOf(m_CaseIns));

    /// <summary>Steps <paramref name="by"/> calls along the waiting ones; nothing past either end.</summary>
    protected void Step(int by)
    {
        var target = CurIndex + by;
        if (target < 0 || target >= m_AllWaitAlertCaseL.Count) return;
        ChangeCase(m_AllWaitAlertCaseL[target]);
        m_CurSelectPF = null;
        StopPulse();
        RefreshForces();
    }

    /// <summary>Chooses a force for the shown call, or lets it go when it was the chosen one.</summary>
    public void OnSelectPF(TForce pf)
    {
        m_CurSelectPF = m_CurSelectPF == pf ? null : pf;
        if (m_CurSelectPF is null) StopPulse(); else StartPulse();
        RefreshForces();
    }

    protected void StartPulse() => CaseDispatchPulse.Start(ref m_DiffPulse, DiffPulseNode, m_DiffMinScale, m_DiffAnimLoopIntv);
    protected void StopPulse() => CaseDispatchPulse.Stop(ref m_DiffPulse, DiffPulseNode);
}
