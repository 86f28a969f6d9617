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

    void PlaceSiteAndPanel(CaseIns ins) => CaseDispatchParts.PlaceSiteAndPanel(CaseMap.CityCam(), ins.crimeSite, m_CasePanel);
}
