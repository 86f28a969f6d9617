using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.EmCase;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

/// <summary>A marker over the inquiry's scene: it follows its point through that scene's camera.</summary>
public abstract class EMCaseBubble : CaseBubble
{
    protected override Camera? SceneCamera => View_EMCase.GetCitySceneCam()?.targetCam;

    protected static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    // The cars of the run's forces, which a pin of a place gives way to as they drive to their calls.
    protected override bool APatrolOnCallUnder() =>
        AnyOnCallUnder(View_EMCase.GetSlot<Slot_ViewEMCase_Vehicle>(ESlotViewEMCase.Vehicle)?.m_PFAgentD);

    /// <summary>The point of a case's site, when the site is there.</summary>
    protected static Vector3? PointOf(CaseSite? site) => site?.point is { } p && p.IsAlive() ? p.Position : null;
}

/// <summary>A marker over one case's crime site, shown for that case and kept clear of the screen's controls.</summary>
public abstract class EMCaseSiteBubble : EMCaseBubble
{
    public EMCaseIns? m_TrackCase;

    public EMCaseIns? trackCase => m_TrackCase;

    protected override Vector3? TargetPosition() => PointOf(m_TrackCase?.crimeSite);

    protected override CaseSite? MarkedSite => m_TrackCase?.crimeSite;

    // As the main city's pins: whole on the screen and off the board, the bar, the side column and the calls button.
    protected override void Settle() => KeepClearOfControls();

    protected internal override bool KeepsApart => true;

    public void Show(EMCaseIns ins)
    {
        Node.SetActive(true);
        m_TrackCase = ins;
        RefreshUI();
    }

    public void Hide() => Node.SetActive(false);

    public abstract void RefreshUI();
}
