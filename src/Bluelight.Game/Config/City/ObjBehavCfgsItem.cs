namespace Bluelight.Game.Data;

/// <summary>What a citizen does in one step of its behaviour sequence.</summary>
public enum ECharacterBehavType
{
    Idle = 0, PlayAnim = 1, RoleIdle = 2, RoleRTPToNewWP = 3, RoleRMoveInNewWP = 4, RoleTPToNewWP = 5,
    RoleQMToNewWP = 6, RoleRTPToNewWPInFOV = 7,
}

/// <summary>What a vehicle does in one step of its behaviour sequence.</summary>
public enum EVehicleBehavType
{
    Idle = 0, VehicleRTPToNewWP = 1, VehicleRFMToNewWP = 2, VehicleRSQMToNewWP = 3, VehicleTPToNewWP = 4,
    VehicleRMToNewWP = 5,
}

/// <summary>The facing of an agent's sprite.</summary>
public enum EAgentDir { None = 0, BL = 1, BR = 2, FL = 3, FR = 4 }

/// <summary>Tags of the waypoints of a scene's graph.</summary>
public enum EWaypointTag { SpawnPoint = 0, DestroyPoint = 1, PoliceCarSpawnPoint = 2 }

public sealed partial class ObjBehavCfgsItem
{
    /// <summary>The behaviour every wandering citizen plays, in every city scene.</summary>
    public const string CivilianBehavID = "CivilianCA_Behav_1_1";

    /// <summary>Whether the sequence repeats once played through.</summary>
    public bool IsLoopRow => IsLoop == 1;

    /// <summary>
    /// Moves <paramref name="behavIndex"/> on to the next step that plays and returns it; null when the agent is to
    /// leave the scene. The first pass plays every step; a looping row then cycles through its restartable steps.
    /// </summary>
    public PerBehavCfgItem? NextStep(ref int behavIndex)
    {
        var n = PerBehavCfg.Count;
        if (n == 0) return null;
        // One full lap without a playable step means there is none: stop instead of spinning.
        for (var tries = 0; tries <= n; tries++)
        {
            behavIndex++;
            var step = PerBehavCfg[behavIndex % n];
            if (behavIndex < n) return step;
            if (!IsLoopRow) return null;
            if (step.IsRestartExecute != 0) return step;
        }
        return null;
    }
}
