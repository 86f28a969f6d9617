using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;

namespace Bluelight.Game.UI.Cases;

// The crime lit above the pop's dark backdrop, from the city's camera (see CrimeSiteHighlight). The site is also
// moved so its anchor sits at the framing point, with the case card placed just above it.
public sealed partial class Pop_CaseDispatchPF
{
    public const string HighlightLayerName = CrimeSiteHighlight.HighlightLayerName;

    public Pop_CaseDispatchPF() : base("CaseDispatch") { }

    /// <summary>The node layer of the highlighted site, named on first use.</summary>
    public static int HighlightLayer => CrimeSiteHighlight.HighlightLayer;

    protected override CaseSite? ShownSite => m_CaseIns?.crimeSite;
    protected override Camera? CrimeCamera => CaseMap.CityCamera;
    protected override RawImage? CrimePicture => m_RImg_Highlight;

    void PlaceSiteAndPanel(CaseIns ins) => CaseDispatchParts.PlaceSiteAndPanel(CaseMap.CityCam(), ins.crimeSite, m_CasePanel);
}
