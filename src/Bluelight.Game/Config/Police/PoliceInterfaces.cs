using Bluelight.Game.Core;
using Bluelight.Game.Player;
using Bluelight.Game.Police;

namespace Bluelight.Game.Data;

/// <summary>The answers every officer row computes alike from its rank-up costs and skill templates.</summary>
static class PoliceRows
{
    public static long MaxRank(IEnumerable<UpRankCostCardItem> costs) => costs.Select(c => c.RankLv).DefaultIfEmpty(0).Max() is var m && m > 0 ? m + 1 : 1;

    /// <summary>The rank-up cost entries grouped by rank, identical entries of one rank counted once.</summary>
    public static List<UpRankCostCardItem> RankCosts(Dictionary<long, List<UpRankCostCardItem>> cache, IEnumerable<UpRankCostCardItem> costs, long rank)
    {
        if (cache.TryGetValue(rank, out var hit)) return hit;
        foreach (var cost in costs)
        {
            if (!cache.TryGetValue(cost.RankLv, out var list)) cache[cost.RankLv] = list = new();
            if (!list.Contains(cost)) list.Add(cost);
        }
        return cache.TryGetValue(rank, out var found) ? found : [];
    }

    /// <summary>The skill level an officer's current level reaches; 0 without a record or a template.</summary>
    public static long SkillLv(ISkill skill, IPoliceData? police)
    {
        if (police is null) return 0;
        if (GameDataMgr.SkillUpLvTemplateCfgs?.GetConfig(skill.GetSkillUpLvTemplateID()) is not { } template) return 0;
        return template.GetSkillLvByPoliceLv(police.GetLv());
    }
}
