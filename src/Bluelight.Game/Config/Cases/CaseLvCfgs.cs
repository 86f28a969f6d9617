using System.Globalization;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>Case levels, keyed by the level as decimal text: difficulty range, inquiry length, success band, fight and reward.</summary>
public sealed partial class CaseLvCfgs
{
    public CaseLvCfgsItem? GetConfig(int caseLv) => GetConfig(caseLv.ToString(CultureInfo.InvariantCulture));

    /// <summary>A difficulty drawn evenly from the level's range, both ends included; 0 without a row.</summary>
    public int RandomGetACaseDiffLv(int caseLv) =>
        GetConfig(caseLv) is { } row ? Extend_Random.RangeOnce(row.CaseDiffLvMin, row.CaseDiffLvMax + 1) : 0;

    /// <summary>Seconds of the inquiry: the level's time less the force's reduction, never below the settings' minimum.</summary>
    public int GetTargetCaseLvInquiryDur(CaseLvCfgsItem caseLv, PFCfgsItem? pfCfg)
    {
        var reduction = GameDataMgr._PFUserData?.GetPFCaseSubTime(pfCfg) ?? 0;
        var t = caseLv.CaseDur - reduction;
        var min = GameDataMgr.CaseSettings?.data?.CaseDealMinDur ?? 0;
        return t > min ? t : min;
    }
}

/// <summary>Case rules per player level, keyed by the level as decimal text.</summary>
public sealed partial class CasePlayerLvCfgs
{
    /// <summary>Seconds of a type that never spawns by the timer.</summary>
    public const int Never = int.MaxValue;

    public CasePlayerLvCfgsItem? GetConfig(int playerLv) => GetConfig(playerLv.ToString(CultureInfo.InvariantCulture));

    /// <summary>A case level drawn evenly from the player level's range; 0 without a row.</summary>
    public int RandomGetACaseLv(int playerLv) =>
        GetConfig(playerLv) is { } row ? Extend_Random.RangeOnce(row.CaseLvMin, row.CaseLvMax + 1) : 0;

    /// <summary>How many cases may wait for their call to be answered; 0 without a row.</summary>
    public int GetNoneCaseLimit(int playerLv) => GetConfig(playerLv)?.CallerLimit ?? 0;

    public int GetCaseSpawnIntv(int playerLv, string caseTypeId) => GetConfig(playerLv)?.GetCaseSpawnIntv(caseTypeId) ?? Never;
}

public sealed partial class CasePlayerLvCfgsItem
{
    Dictionary<string, int>? m_TypeSpawnIntvMap;

    /// <summary>Seconds between timed spawns of the type; a type without an entry takes its nearest ancestor's.</summary>
    public int GetCaseSpawnIntv(string caseTypeId)
    {
        if (m_TypeSpawnIntvMap is null)
        {
            m_TypeSpawnIntvMap = new();
            foreach (var entry in SpawnIntvCfgs) m_TypeSpawnIntvMap.TryAdd(entry.CaseTypeID, entry.SpawnIntv);
        }
        // The walk is bounded by the table's size, so a cycle in broken data cannot hang the spawner.
        for (var steps = GameDataMgr.CaseTypeCfgs?.datas.Count ?? 0; steps >= 0; steps--)
        {
            if (m_TypeSpawnIntvMap.TryGetValue(caseTypeId, out var intv)) return intv;
            if (GameDataMgr.CaseTypeCfgs?.GetConfig(caseTypeId) is not { SuperCaseTypeID.Length: > 0 } type) return CasePlayerLvCfgs.Never;
            caseTypeId = type.SuperCaseTypeID;
        }
        return CasePlayerLvCfgs.Never;
    }
}
