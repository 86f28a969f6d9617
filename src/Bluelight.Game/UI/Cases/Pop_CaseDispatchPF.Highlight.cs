using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI.Cases;

// The crime lit above the pop's dark backdrop (see CrimeSiteHighlight). The site is also moved so its anchor sits
// at the framing point, with the case card placed just above it.
public sealed partial class Pop_CaseDispatchPF
{
    public const string HighlightLayerName = CrimeSiteHighlight.HighlightLayerName;

    readonly CrimeSiteHighlight m_Highlight = new("CaseDispatch");

    /// <summary>The node layer of the highlighted site, named on first use.</summary>
    public static int HighlightLayer => CrimeSiteHighlight.HighlightLayer;

    public bool isHighlighting => m_Highlight.isHighlighting;

    void HighlightCrimeSite() => m_Highlight.Show(World, m_CaseIns?.crimeSite, CaseMap.CityCamera, m_RImg_Highlight);

    void StopHighlight() => m_Highlight.Stop(m_RImg_Highlight);

    protected override void OnDestroy()
    {
        m_Highlight.Release(m_RImg_Highlight);
        base.OnDestroy();
    }

    /// <summary>Moves the site so its anchor sits at the framing point of the most zoomed-in camera, then puts the
    /// case card's bottom edge a unit above the anchor on screen.</summary>
    void PlaceSiteAndPanel(CaseIns ins)
    {
        if (CaseMap.CityCam() is not { } ctrl || ctrl.targetCam is not { } cam || ins.crimeSite is not { } site || site.point is not { } anchor) return;
        var focus = ctrl.GetCamCurFocusPanelPosMinFOV(CaseIns.GetFocusView());
        var shift = focus - anchor.Position;
        site.Node.Position += shift with { Y = 0 };
        if (m_CasePanel is not { } card || card.GetComponentInParent<Canvas>()?.RootCanvas is not { } canvas) return;
        card.Position = canvas.WorldPointOverScene(cam, anchor.Position + Vector3.UnitY);
        var local = card.LocalPosition;
        card.LocalPosition = new Vector3(local.X, local.Y, 0);
    }
}
