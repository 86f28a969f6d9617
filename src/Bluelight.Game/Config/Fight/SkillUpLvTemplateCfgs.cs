namespace Bluelight.Game.Data;

public sealed partial class SkillUpLvTemplateCfgsItem
{
    readonly Dictionary<long, UpSkillLvCfg> m_PoliceLvMapUpSkillLvCfgD = [];

    /// <summary>
    /// The skill level an officer of that level has; 0 before the first step. The steps are read in file order and
    /// the walk stops at the first step that needs a higher level.
    /// </summary>
    public long GetSkillLvByPoliceLv(long policeLv)
    {
        if (m_PoliceLvMapUpSkillLvCfgD.TryGetValue(policeLv, out var hit)) return hit.SkillLv;
        UpSkillLvCfg? current = null;
        foreach (var step in UpLvCfg)
        {
            if (step.MinPoliceLv > policeLv) break;
            current = step;
        }
        if (current is null) return 0;
        m_PoliceLvMapUpSkillLvCfgD[policeLv] = current;
        return current.SkillLv;
    }

    /// <summary>The officer level a skill level needs; 0 when no step has that skill level.</summary>
    public long GetTargetSkillLvNeedPoliceLv(long skillLv) => UpLvCfg.FirstOrDefault(s => s.SkillLv == skillLv)?.MinPoliceLv ?? 0;
}
