/*
 * Holds one officer's saved progress and answers rank and cap questions by looking up its table
 * row on each call.
 */
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>One officer the player has: level, rank level and the station slot it works in.</summary>
public sealed class PoliceUserDataArgs : IPoliceData
{
    public string ID = "";
    public long Lv;
    public long RankLv;
    public string WorkPoliceStationID = "";
    public string WorkPoliceStationSlotID = "";

    [JsonIgnore]
    PoliceCfgsItem? Row => GameDataMgr.PoliceCfgs?.GetConfig(ID);

    /// <summary>
    /// Null when the officer row, its rank table or the row of this rank level is missing.
    /// </summary>
    PerRankCfgsItem? RankEntry => Row?.GetPoliceRankCfg()?.GetTargetRankLvCfg(RankLv);

    public bool IsWorkInPS() => !string.IsNullOrEmpty(WorkPoliceStationID);
    public string GetID() => ID;
    public long GetLv() => Lv;
    public long GetRankLv() => RankLv;

    public bool IsPoliceMaxRank() => Row is not { } row || RankLv >= row.GetMaxRank();

    public long GetCurRankMaxLv() => RankEntry?.PoliceLvLimit ?? 0;

    /// <summary>
    /// With a limit of 20, level 20 already counts as capped.
    /// </summary>
    public bool IsCurRankMaxLv() => RankEntry is not { } entry || Lv >= entry.PoliceLvLimit;
}
