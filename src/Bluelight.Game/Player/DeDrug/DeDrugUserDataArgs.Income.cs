using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

// What the stations earn: the money of one collection, the interval between collections and the city's income per
// second. Officer levels come as a map so that screens can preview other levels.
public sealed partial class DeDrugUserDataArgs
{
    const string DoublePlaceAward = nameof(EPlaceSkillAffectType.DoublePlaceAward);

    /// <summary>One collection's money: base × officers × slots × skills × the city factor, without double time.</summary>
    public BigNumber GetPerCollectMoneyAmount(string psCfgID, long level, Dictionary<string, long>? officers)
    {
        var row = PSRow(psCfgID);
        var base_ = row?.GetPerCollectMoneyAmount(level) ?? BigNumber.zero;
        return base_ * GetPSTargetPoliceWorkMoneyBuff(officers) * GetPSSlotCollectMoneyBuff(psCfgID)
            * GetPSPoliceSkillMoneyBuff(row, officers) * GetCurCAPSMoneyBuff();
    }

    public BigNumber GetCurPerCollectMoneyAmount(string psCfgID, long level, Dictionary<string, long>? officers)
    {
        var amount = GetPerCollectMoneyAmount(psCfgID, level, officers);
        return IsInDoubleTime() ? amount * GetDoubleValue() : amount;
    }

    public BigNumber GetCurPerCollectMoneyAmount(string psCfgID, long level, IEnumerable<string>? officerIDs)
    {
        var map = new Dictionary<string, long>();
        foreach (var id in officerIDs ?? []) map.TryAdd(id, GetPoliceLv(id));
        return GetCurPerCollectMoneyAmount(psCfgID, level, map);
    }

    // A factor whose sum is exactly zero means nothing adds to it, so it stays 1.
    static BigNumber OneIfZero(BigNumber sum) => sum == BigNumber.zero ? BigNumber.one : sum;

    public BigNumber GetPSTargetPoliceWorkMoneyBuff(Dictionary<string, long>? officers)
    {
        if (officers is null) return BigNumber.one;
        var sum = BigNumber.zero;
        foreach (var (id, lv) in officers)
            if (FindPoliceData(id) is { } entry) sum += GetPoliceTargetLvAndRankCollectMoneyBuf(id, lv, entry.RankLv);
        return OneIfZero(sum);
    }

    public BigNumber GetPSSlotCollectMoneyBuff(string psCfgID)
    {
        if (PSRow(psCfgID) is not { } row || FindPSData(psCfgID) is not { } station) return BigNumber.one;
        var sum = BigNumber.zero;
        foreach (var slot in row.FindTargetSlotAwardSlotCfg(EPSSlotAffect.CollectMoneyBuff))
            if (station.CheckSlotIsActiveAffect(slot)) sum += slot.GetMoneyBuffFactor();
        return OneIfZero(sum);
    }

    public BigNumber GetPSPoliceSkillMoneyBuff(DeDrugPSCfgsItem? row, Dictionary<string, long>? officers)
    {
        if (officers is null || row is null) return BigNumber.one;
        var sum = BigNumber.zero;
        foreach (var id in officers.Keys)
        {
            if (PoliceRow(id) is not { } police) continue;
            var entry = FindPoliceData(id);
            foreach (var skillID in police.PlaceSkillIDs)
                if (GameDataMgr.PlaceSkillCfgs?.GetConfig(skillID) is { AffectType: DoublePlaceAward } skill && PolicePlaceSkillInPSIsValid(id, row.ID, skillID)
                    && skill.GetTargetSkillLvCfg(police.GetTargetSkillLv(skill, entry)) is { } lvRow)
                    sum += new BigNumber(lvRow.Args0);
        }
        return OneIfZero(sum);
    }

    /// <summary>A city-wide factor on station money; nothing raises it yet.</summary>
    public BigNumber GetCurCAPSMoneyBuff() => BigNumber.one;

    public bool PolicePlaceSkillInPSIsValid(string policeCfgID, string psCfgID, string skillID)
    {
        if (PSRow(psCfgID) is not { } station || PoliceRow(policeCfgID) is not { } police
            || GameDataMgr.PlaceSkillCfgs is not { } skills || skills.GetConfig(skillID) is not { } skill) return false;
        if (police.GetTargetSkillLv(skill, FindPoliceData(policeCfgID)) <= 0) return false;
        return skill.AffectType == DoublePlaceAward && skills.SkillIsFullValidCond(skill, station.PSEquipTemplateID, station.Type);
    }

    public BigNumber GetPoliceTargetLvAndRankCollectMoneyBuf(string policeCfgID, long level, long rank)
    {
        if (PoliceRow(policeCfgID) is not { } row) return BigNumber.zero;
        var rankEntry = row.GetPoliceRankCfg()?.GetTargetRankLvCfg(rank);
        return row.GetCollectMoneyBuf(level) * (rankEntry is null ? BigNumber.one : new BigNumber(rankEntry.CollectMoneyBuf));
    }

    /// <summary>The percent an officer of that rank takes off the collection interval; the level does not count.</summary>
    public float GetPoliceTargetLvAndRankCollectIntvBufPCT(string policeCfgID, long level, long rank) =>
        PoliceRow(policeCfgID)?.GetPoliceRankCfg()?.GetTargetRankLvCfg(rank) is { } entry ? entry.CollectMoneyIntvBuf / 100f : 0f;

    /// <summary>The money all built stations make a second, double time included.</summary>
    public BigNumber GetCurCityTotalPerSecPA()
    {
        var sum = BigNumber.zero;
        foreach (var row in GameDataMgr.DeDrugPSCfgs?.GetListCopy() ?? [])
            if (FindPSData(row.ID) is { Lv: > 0 } station) sum += station.GetCurPerSecCollectMoneyAmount();
        return sum;
    }

    public bool CollectStorePSMoney(string psCfgID)
    {
        if (FindPSData(psCfgID) is not { } station) return false;
        var collected = station.CollectStoreMoney();
        MarkDirty();
        return collected;
    }
}
