using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>What the city reads of the player's records: level, built blocks, built patrol forces and the limits.</summary>
/// <remarks>The records' owners plug their answers in; until then the city reads the level from the city record,
/// takes every block as built and no patrol force.</remarks>
public static class CityState
{
    public static Func<int> PlayerLv { get => s_playerLv.Value; set => s_playerLv.Value = value; }
    static readonly Seam<Func<int>> s_playerLv = new(() => GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1);
    public static Func<int, bool> IsBlockBuilt { get => s_isBlockBuilt.Value; set => s_isBlockBuilt.Value = value; }
    static readonly Seam<Func<int, bool>> s_isBlockBuilt = new(_ => true);
    /// <summary>The IDs of the patrol forces built, in table order.</summary>
    public static Func<IEnumerable<string>> BuiltPatrolForces { get => s_builtPatrolForces.Value; set => s_builtPatrolForces.Value = value; }
    static readonly Seam<Func<IEnumerable<string>>> s_builtPatrolForces = new(() => []);
    /// <summary>The case point a force is sent to, when it has a case waiting for its car; null otherwise.</summary>
    public static Func<string, string?> PatrolTargetCasePoint { get => s_patrolTargetCasePoint.Value; set => s_patrolTargetCasePoint.Value = value; }
    static readonly Seam<Func<string, string?>> s_patrolTargetCasePoint = new(_ => null);
    /// <summary>Whether the case a patrol car is on has ended.</summary>
    public static Func<object, bool> IsCaseComplete { get => s_isCaseComplete.Value; set => s_isCaseComplete.Value = value; }
    static readonly Seam<Func<object, bool>> s_isCaseComplete = new(_ => false);
    public static Func<int> MainCitizenLimit { get => s_mainCitizenLimit.Value; set => s_mainCitizenLimit.Value = value; }
    static readonly Seam<Func<int>> s_mainCitizenLimit = new(() => GameDataMgr.GameSettings?.data?.MainCitizenLimit ?? 55);
    public static Func<int> MainVehicleLimit { get => s_mainVehicleLimit.Value; set => s_mainVehicleLimit.Value = value; }
    static readonly Seam<Func<int>> s_mainVehicleLimit = new(() => GameDataMgr.GameSettings?.data?.MainVehicleLimit ?? 56);
    public static Func<float> SceneBubbleScale { get => s_sceneBubbleScale.Value; set => s_sceneBubbleScale.Value = value; }
    static readonly Seam<Func<float>> s_sceneBubbleScale = new(() => GameDataMgr.GameSettings?.data?.SceneBubbleScale ?? 1f);
}
