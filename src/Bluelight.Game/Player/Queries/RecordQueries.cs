using Bluelight.Game.Core;
using Bluelight.Game.Guide;

namespace Bluelight.Game.Player;

// The record queries that conditions and count formulas read. The player-state code owns these records and fills
// in the rest of each; the fields here are the ones the queries need.

public sealed partial class CityUserData
{
    /// <summary>The player's current level.</summary>
    public int PlayerLv = 1;

    public int GetNowPlayerLv() => PlayerLv;
}

public sealed partial class TrainUserData
{
    /// <summary>The highest training level passed.</summary>
    public int PassLv;

    public int GetPassLv() => Math.Max(0, PassLv);
}

/// <summary>One completion entry of a tutorial group.</summary>
public sealed class GuideCompleteData
{
    public string GuideGroupType = "";
    public bool IsComplete;
}

public sealed partial class GuideUserData
{
    public List<GuideCompleteData> GuideCompleteDataL = new();
    /// <summary>The IDs of single tutorial steps completed.</summary>
    public List<string> GuideCompleteIDL = new();

    /// <summary>The flag of the first entry of the group; false without one.</summary>
    public bool IsGuideComplete(GuideGroupType type) =>
        GuideCompleteDataL.FirstOrDefault(d => d.GuideGroupType == type.ToString())?.IsComplete ?? false;

    public bool IsGuideIdComplete(string GuideId) => GuideCompleteIDL.Contains(GuideId);
}

/// <summary>The record of one normal mission.</summary>
public sealed class NMUserDataArgs
{
    public string ID = "";
    public bool HasClaimAward;

    public bool IsClaimAward() => HasClaimAward;
}

public sealed partial class NMUserData
{
    public List<NMUserDataArgs>? NormalMissionDataL = new();

    public NMUserDataArgs? FindNormalMissionData(string nmCfgID) => NormalMissionDataL?.FirstOrDefault(m => m.ID == nmCfgID);
}

/// <summary>The record of one patrol force: its equipment levels by equipment ID.</summary>
public sealed class PFUserDataArgs
{
    public string ID = "";
    public Dictionary<string, int> EquipLvD = new();
}

public sealed partial class PFUserData
{
    public List<PFUserDataArgs>? PFDatas = new();

    /// <summary>The level of that equipment of that force; 0 when the force has no record.</summary>
    public int GetPFEquipLv(string pfID, string pfEquipID) =>
        PFDatas?.FirstOrDefault(p => p.ID == pfID) is { } pf && pf.EquipLvD.TryGetValue(pfEquipID, out var lv) ? lv : 0;
}

public sealed partial class SecurityUserData
{
    /// <summary>The current security ratings, by kind; the Good ones make the city's security.</summary>
    public List<string> CurSecurityRatings = new();
    float m_NowSecurity = -1;

    /// <summary>Good ratings over the settings' rating limit, cached until <see cref="MarkSecurityChanged"/>.</summary>
    public float GetNowSecurity()
    {
        if (m_NowSecurity >= 0) return m_NowSecurity;
        var limit = Data.GameDataMgr.SecuritySettings?.Datas?.RatingLimit ?? 0;
        var good = CurSecurityRatings.Count(r => r == "Good");
        return m_NowSecurity = limit > 0 ? (float)good / limit : 0;
    }

    public void MarkSecurityChanged() => m_NowSecurity = -1;
}
