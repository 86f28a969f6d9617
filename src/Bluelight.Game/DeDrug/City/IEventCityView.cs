using Bluelight.Engine;
using Bluelight.Game.Scene;

namespace Bluelight.Game.DeDrug;

/// <summary>
/// What the rest of the game asks of the open event city: its camera, a station's building and bubbles, the camera's
/// flight to a station. The event city's view answers it and keeps itself, while open, in
/// <c>LaunchSlot&lt;IEventCityView&gt;.For(CityKey.DeDrug)</c>; <see cref="Open"/> reads that.
/// </summary>
public interface IEventCityView
{
    CameraCtrl? GetCitySceneCam();

    /// <summary>Flies the camera to the top of a station's building (at once or in 0.3 s) at a zoom ratio between the
    /// camera's nearest (0) and farthest (1) sizes, −1 for the settings' own; calls back only when it found the station.</summary>
    void FocusPoliceStation(string psCfgID, bool immediate, Action? onComplete, float zoomRatio);

    /// <summary>The placed building of a station, or null.</summary>
    PlacementObjContainer? FindPSPlacementObjIns(string psCfgID);

    /// <summary>The lock bubble over a station not yet built, or null.</summary>
    SceneButton? GetPSLockBubbleButton(string psCfgID);

    /// <summary>The money bubble of a station and its coin icon, or null.</summary>
    (SceneButton button, Node icon)? GetPSMoneyBubble(string psCfgID);

    /// <summary>The open event city, or null while it is not open.</summary>
    static IEventCityView? Open => Core.LaunchSlot<IEventCityView>.For(CityKey.DeDrug);
}
