using Bluelight.Game.Data;

namespace Bluelight.Game.DeDrug;

/// <summary>How a station's level shows in the town: its building grows one look every five levels, from the bare
/// plot (look 1, not built) to the building's last look.</summary>
public static class DeaStationLooks
{
    public const int LevelsPerLook = 5;

    /// <summary>The building level of a station of that level: 2 for levels 1 to 5, 3 for 6 to 10, and so on up to
    /// the building's highest level.</summary>
    public static long BuildingLvOf(DeDrugPSCfgsItem? row, long psLv)
    {
        var max = row is null ? 0 : GameDataMgr.BuildingCfgs?.GetConfig(row.PoliceStationInsID)?.GetMaxLv() ?? 0;
        var look = psLv <= 0 ? 1 : 1 + (psLv + LevelsPerLook - 1) / LevelsPerLook;
        return max > 0 ? Math.Min(look, max) : look;
    }
}
