using Bluelight.Engine;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Cases;

/// <summary>
/// What the shared case flow reaches of the scene a mode plays its cases in: the case points, the slot that makes
/// and takes back the sites, the camera, the points other cases hold, and whether the player is looking at the
/// mode's own screen. Every answer is null or false while the mode's scene is not open; the flow then skips its
/// scene work. A new mode that shows cases plugs in with a strategy of its own.
/// </summary>
public abstract class CaseMode_Strategy
{
    public abstract CasePointRoot? GetCasePointRoot();
    public abstract CameraCtrl? GetSceneCam();

    /// <summary>Makes a crime site from the template in the mode's case slot; null without a slot or a site.</summary>
    public abstract CaseSite? CreateCrimeSite(Template template);

    public abstract void DestroyCrimeSite(CaseSite site);
    public abstract void DestroyArrestSite(CaseSite site);

    /// <summary>The case points that the mode's running cases stand on, so a new case picks another.</summary>
    public abstract List<string> GetCaseOccupyCasePointID();

    /// <summary>Whether the mode's view has the focus and its own screen is showing, so a reward may fly.</summary>
    public abstract bool IsShowingModeScreen();

    public Camera? GetSceneCamera() => GetSceneCam()?.targetCam;
}
