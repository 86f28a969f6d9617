using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;

namespace Bluelight.Game.EmCase;

/// <summary>
/// What the inquiry run reaches of the emergency-case scene: its case points, its vehicle waypoints, its site and
/// vehicle slots and its camera. The scene's view registers itself in <see cref="EMCaseScene.Current"/> while it is
/// open; with no scene the run skips its scene work (and a case that cannot be shown fails its call).
/// </summary>
public interface IEMCaseScene
{
    /// <summary>The case points of the loaded city area, or null before it loads.</summary>
    CasePointRoot? casePointRoot { get; }

    /// <summary>The vehicle waypoint graph of the loaded city area, or null.</summary>
    WaypointRoot? vehicleWPRoot { get; }

    /// <summary>The node below which the city area's camera move rectangles lie, or null.</summary>
    Node? cityAreaRoot { get; }

    /// <summary>The scene's camera controller, or null.</summary>
    CameraCtrl? sceneCam { get; }

    /// <summary>Makes a crime site from the template in the case slot; null when none can be made.</summary>
    CaseSite? CreateCrimeSite(Template template);

    void DestroyCrimeSite(CaseSite site);
    void DestroyArrestSite(CaseSite site);

    /// <summary>The patrol car of a force in the vehicle slot; null when the slot or the car is missing.</summary>
    Vehicle_PF_EMCase_Agent? FindPFVehicleIns(string pfID);

    /// <summary>Whether the vehicle slot exists (cars are released only then).</summary>
    bool hasVehicleSlot { get; }
}

/// <summary>The open emergency-case scene of the running launch, if any.</summary>
public static class EMCaseScene
{
    /// <summary>The scene that is open now; a destroyed view counts as none.</summary>
    public static IEMCaseScene? Current
    {
        get => LaunchSlot<IEMCaseScene>.Value is { } scene && !(scene is EngineObject o && !o.IsAlive()) ? scene : null;
        set => LaunchSlot<IEMCaseScene>.Value = value;
    }

    public static Camera? SceneCamera => Current?.sceneCam?.targetCam;
}
