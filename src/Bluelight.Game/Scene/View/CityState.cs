using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>What the city reads of the player's records: level, built blocks, built patrol forces and the limits.</summary>
/// <remarks>The records' owners plug their answers in; until then the city reads the level from the city record,
/// takes every block as built and no patrol force.</remarks>
public static class CityState
{
    public static Func<int> PlayerLv = () => GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1;
    public static Func<int, bool> IsBlockBuilt = _ => true;
    /// <summary>The IDs of the patrol forces built, in table order.</summary>
    public static Func<IEnumerable<string>> BuiltPatrolForces = () => [];
    /// <summary>The case point a force is sent to, when it has a case waiting for its car; null otherwise.</summary>
    public static Func<string, string?> PatrolTargetCasePoint = _ => null;
    /// <summary>Whether the case a patrol car is on has ended.</summary>
    public static Func<object, bool> IsCaseComplete = _ => false;
    public static Func<int> MainCitizenLimit = () => GameDataMgr.GameSettings?.data?.MainCitizenLimit ?? 55;
    public static Func<int> MainVehicleLimit = () => GameDataMgr.GameSettings?.data?.MainVehicleLimit ?? 56;
    public static Func<float> SceneBubbleScale = () => GameDataMgr.GameSettings?.data?.SceneBubbleScale ?? 1f;
}
