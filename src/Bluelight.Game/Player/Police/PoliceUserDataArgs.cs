using Bluelight.Game.Data;
using Bluelight.Game.Police;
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
    MainPoliceRow? Row => MainPoliceRow.Of(GameDataMgr.PoliceCfgs?.GetConfig(ID));

    public bool IsWorkInPS() => !string.IsNullOrEmpty(WorkPoliceStationID);
    public string GetID() => ID;
    public long GetLv() => Lv;
    public long GetRankLv() => RankLv;

    public bool IsPoliceMaxRank() => Row is not { } row || RankLv >= row.GetMaxRank();

    public long GetCurRankMaxLv() => Row?.RankEntry(RankLv)?.PoliceLvLimit ?? 0;

    public bool IsCurRankMaxLv() => Row?.RankEntry(RankLv) is not { } entry || Lv >= entry.PoliceLvLimit;
}
