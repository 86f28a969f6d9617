using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// What the city's dispatch pop and the inquiry's do alike, whatever kind of case and force they hold: the shown
/// call and the waiting calls it steps through, the one force chosen for it (a second tap on that force lets it go),
/// the case's difficulty line beating while a force is chosen, and the crime lit above the pop's dark backdrop.
/// Stepping to another call lets the choice go, as the forces fit for one call need not fit the next.
/// </summary>
public abstract class CaseDispatchPopBase<TCase, TForce> : PopBase where TCase : class where TForce : class
{
    protected TCase? m_CaseIns;
    protected TForce? m_CurSelectPF;
    protected List<TCase> m_AllWaitAlertCaseL = new();
    /// <summary>Set once the player sends a force from this pop: the call then leaves the waiting ones by their hand.</summary>
    protected bool m_Dispatched;
    Tween? m_DiffPulse;
    readonly CrimeSiteHighlight m_Highlight;

    const float m_DiffAnimLoopIntv = 0.3f;
    static readonly Vector3 m_DiffMinScale = new(0.8f, 0.8f, 0.8f);

    /// <param name="highlightName">names the camera and the picture of the lit crime, one name for each pop.</param>
    protected CaseDispatchPopBase(string highlightName) => m_Highlight = new(highlightName);

    public TForce? curSelectPF => m_CurSelectPF;
    public TCase? caseIns => m_CaseIns;
    public bool isHighlighting => m_Highlight.isHighlighting;

    /// <summary>The difficulty line that beats while a force is chosen.</summary>
    protected abstract Node? DiffPulseNode { get; }

    /// <summary>Shows <paramref name="target"/> in place of the shown call (the camera flies to its crime).</summary>
    protected abstract void ChangeCase(TCase target);

    /// <summary>The waiting calls as they stand now, oldest first.</summary>
    protected abstract IEnumerable<TCase> WaitingCalls();

    /// <summary>Draws the arrows and the dots of the waiting calls for the shown one.</summary>
    protected abstract void RefreshDots();

    /// <summary>The crime site of the shown call, the camera of its scene, and the picture the lit crime is drawn into.</summary>
    protected abstract CaseSite? ShownSite { get; }
    protected abstract Camera? CrimeCamera { get; }
    protected abstract RawImage? CrimePicture { get; }

    /// <summary>Draws the forces' row and the Dispatch button anew for the choice as it now stands.</summary>
    protected abstract void RefreshForces();

    /// <summary>The shown call's place among the waiting ones; the first when it is not among them.</summary>
    protected int CurIndex => m_CaseIns is null ? 0 : Math.Max(0, m_AllWaitAlertCaseL.IndexOf(m_CaseIns));

    protected void RebuildWaitingList() => m_AllWaitAlertCaseL = WaitingCalls().ToList();

    /// <summary>A call joined or left the waiting ones. The shown one leaving under the player's eyes (it failed, or a
    /// force took it on its own) closes the pop; any other change redraws the dots.</summary>
    protected void OnWaitingChanged(TCase? removed)
    {
        if (!Node.ActiveInHierarchy) return;
        if (removed is not null && removed == m_CaseIns && !m_Dispatched)
        {
            Close();
            return;
        }
        RebuildWaitingList();
        RefreshDots();
    }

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

    /// <summary>Whether a second tap on the chosen <paramref name="pf"/> leaves it chosen: it is the only one that can
    /// go, so letting it go would only leave Dispatch asking for a choice there is none to make.</summary>
    protected virtual bool KeepsChoice(TForce pf) => false;

    /// <summary>Chooses a force for the shown call, or lets it go when it was the chosen one.</summary>
    public void OnSelectPF(TForce pf)
    {
        m_CurSelectPF = m_CurSelectPF == pf && !KeepsChoice(pf) ? null : pf;
        if (m_CurSelectPF is null) StopPulse(); else StartPulse();
        RefreshForces();
    }

    protected void StartPulse() => CaseDispatchPulse.Start(ref m_DiffPulse, DiffPulseNode, m_DiffMinScale, m_DiffAnimLoopIntv);
    protected void StopPulse() => CaseDispatchPulse.Stop(ref m_DiffPulse, DiffPulseNode);

    protected void HighlightCrimeSite() => m_Highlight.Show(World, ShownSite, CrimeCamera, CrimePicture);

    /// <summary>Puts the lit crime back among the town's layers.</summary>
    protected void StopHighlight() => m_Highlight.Stop(CrimePicture);

    protected void ReleaseHighlight() => m_Highlight.Release(CrimePicture);

    protected override void OnDestroy()
    {
        ReleaseHighlight();
        base.OnDestroy();
    }
}
