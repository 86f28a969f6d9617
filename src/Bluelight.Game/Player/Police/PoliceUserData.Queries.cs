using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Police;

namespace Bluelight.Game.Player;

// What other features ask of the officers: who is owned, their numbers now, and captains of patrol forces.
public sealed partial class PoliceUserData
{
    /// <summary>The officer rows in table order, without the old officers the settings list as replaced.</summary>
    public static List<PoliceCfgsItem> NotOldPolice() => GameDataMgr.PoliceCfgs?.GetNotOldPolice() ?? [];

    public List<PoliceCfgsItem> GetAllHavePoliceCfg() => NotOldPolice().Where(r => GetPoliceLv(r) > 0).ToList();
    public List<PoliceCfgsItem> GetAllNotHavePoliceCfg() => NotOldPolice().Where(r => GetPoliceLv(r) < 1).ToList();

    public long GetNowHavePoliceMaxLv() => GetAllHavePoliceCfg().Select(GetPoliceLv).DefaultIfEmpty(0).Max();

    static PoliceCfgsItem? Police(string id) => Row(id);

    public BigNumber GetPoliceNowHP(string id) => PoliceHelper.GetPoliceTargetLvAndRankHP(Police(id), GetPoliceLv(id), GetPoliceRankLv(id));
    public BigNumber GetPoliceNowAtk(string id) => PoliceHelper.GetPoliceTargetLvAndRankAtk(Police(id), GetPoliceLv(id), GetPoliceRankLv(id));
    public BigNumber GetPoliceNowFightValue(string id) => PoliceHelper.GetPoliceTargetLvAndRankFightValue(Police(id), GetPoliceLv(id), GetPoliceRankLv(id));
    public int GetPoliceAbility(string id) => PoliceHelper.GetPoliceTargetLvAndRankAbility(Police(id), GetPoliceLv(id), GetPoliceRankLv(id));

    /// <summary>The ability percentage the officer's case skills give it as captain of that patrol force.</summary>
    public int GetCaptainSkillBuffAbilityPCT(string policeID, string pfID) => CaptainSkillSum(policeID, pfID, ECaseSkillAffectType.AddAbilityPCT);

    /// <summary>Sums the first argument of the captain's case skills of one effect kind that work for the force.</summary>
    public int CaptainSkillSum(string? policeID, string pfID, ECaseSkillAffectType affect)
    {
        if (string.IsNullOrEmpty(policeID) || Police(policeID) is not { } police || FindPoliceData(policeID) is not { } entry) return 0;
        if (GameDataMgr.PFCfgs?.GetConfig(pfID) is not { } pf || GameDataMgr.CaseSkillCfgs is not { } skills) return 0;
        var sum = 0;
        foreach (var skill in police.GetCaseSkillCfgs())
        {
            if (skill.AffectType != affect.ToString()) continue;
            var lv = police.GetTargetSkillLv(skill, entry);
            if (lv <= 0 || !skills.SkillIsFullValidCond(skill, pf)) continue;
            var args = skill.GetTargetSkillLvCfg(lv)?.Args0;
            if (!string.IsNullOrEmpty(args)) sum += args.ToInt(0);
        }
        return sum;
    }

    /// <summary>The first patrol force, in table order, that this officer captains.</summary>
    public bool IsPFCaptain(string? policeID, out PFCfgsItem? pf)
    {
        pf = null;
        if (string.IsNullOrEmpty(policeID)) return false;
        foreach (var row in GameDataMgr.PFCfgs?.GetListCopy() ?? [])
            if (GameDataMgr._PFUserData?.HavePFCaptain(row.ID, out var captain) == true && captain!.ID == policeID)
            {
                pf = row;
                return true;
            }
        return false;
    }
}
