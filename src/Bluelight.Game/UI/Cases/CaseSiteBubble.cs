using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

/// <summary>A bubble over a case's crime site, kept on the screen and clear of the city's bars and columns; shown for
/// one case at a time.</summary>
public abstract class CaseSiteBubble : CaseBubble
{
    protected CaseIns? m_TrackCase;

    public CaseIns? trackCase => m_TrackCase;

    protected override Vector3? TargetPosition() => m_TrackCase?.crimeSite?.point?.Position;

    protected override CaseSite? MarkedSite => m_TrackCase?.crimeSite;

    protected override void Settle() => KeepClearOfControls();

    protected internal override bool KeepsApart => true;

    /// <summary>Shows the bubble over this case's site.</summary>
    protected void Track(CaseIns ins)
    {
        Node.SetActive(true);
        m_TrackCase = ins;
    }

    public void Hide()
    {
        m_TrackCase = null;
        Node.SetActive(false);
    }
}
