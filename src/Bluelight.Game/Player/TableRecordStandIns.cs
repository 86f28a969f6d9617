using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

// Temporary: the few members of the event record that the tables read, until the event code defines them.
// Delete each one here as its real member lands.

public sealed partial class DeDrugUserData
{
    public List<DeDrugUserDataArgs> m_DeDrugDataL { get; set; } = [];

    /// <summary>The current occurrence of the event (the last one), or null.</summary>
    public DeDrugUserDataArgs? GetNowDeDrugUserData() => m_DeDrugDataL.Count > 0 ? m_DeDrugDataL[^1] : null;
}

/// <summary>One occurrence of the event.</summary>
public sealed class DeDrugUserDataArgs
{
    public string ID { get; set; } = "";
    public bool IsBuyPassItem { get; set; }
    public string TotalCollectCoin { get; set; } = "0";
    public List<DeDrugPSUserDataArgs> PSDataL { get; set; } = [];
    public Dictionary<string, int> DeaAirRwdCount { get; set; } = [];
    public List<DeaLotteryUserDataArgs> DeaLotteryDataL { get; set; } = [];

    public DeDrugPSUserDataArgs? FindPSData(string? psCfgID) =>
        string.IsNullOrEmpty(psCfgID) ? null : PSDataL.FirstOrDefault(p => p.ID == psCfgID);

    public bool IsPSBuild(string psCfgID) => FindPSData(psCfgID) is { Lv: > 0 };

    /// <summary>How many more times today the special award may be claimed; 0 for an unknown award.</summary>
    public int GetAirRwdRemainSpawnCount(string id) =>
        GameDataMgr.DeaCitySpecialAwardCfgs?.GetConfig(id) is { } row ? Math.Max(0, row.DailyLimit - DeaAirRwdCount.GetValueOrDefault(id)) : 0;

    public int GetTodayLotteryCount(string id) => DeaLotteryDataL.FirstOrDefault(l => l.ID == id)?.TodayLotteryCount ?? 0;
}

/// <summary>One station of an occurrence.</summary>
public sealed class DeDrugPSUserDataArgs : IPSData
{
    public string ID { get; set; } = "";
    public long Lv { get; set; }
    public List<string> WorkPoliceIDL { get; set; } = [];
    public List<string> UnlockSlotIDL { get; set; } = [];

    public long GetLv() => Lv;
    public List<string> GetWorkPoliceIDL() => WorkPoliceIDL;
}

/// <summary>Draw counts of one lottery in an occurrence.</summary>
public sealed class DeaLotteryUserDataArgs
{
    public string ID { get; set; } = "";
    public int TodayLotteryCount { get; set; }
    public int TotalLotteryCount { get; set; }
}
