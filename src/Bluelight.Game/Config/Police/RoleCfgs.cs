using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>The tags that let a role be drawn at random as a citizen or a criminal.</summary>
[Flags]
public enum ERoleTags { None = 0, Citizen = 1, Criminal = 2 }

/// <summary>The characters of the game: officers, gang members, speakers and the city's people.</summary>
public sealed partial class RoleCfgs
{
    /// <summary>One role drawn evenly among all rows, or null for an empty table.</summary>
    public RoleCfgsItem? RandomGetARole()
    {
        var rows = datas;
        return rows.Count == 0 ? null : rows[Extend_Random.RangeOnce(0, rows.Count)];
    }

    /// <summary>Up to that many different roles among those the tags select (tags 0: the roles without tags).</summary>
    public List<RoleCfgsItem> RandomGetRoleCfgs(int _count, int _tags)
    {
        var candidates = datas.Where(r => _tags != 0 ? (r.tag & _tags) > 0 : r.tag == 0).ToList();
        return _count < 1 ? [] : candidates._GetRandElement(_count);
    }

    public List<List<CostumeInfo>> RandomGetRoleCostumeInfos_NoHold(int _count, int _tags) =>
        RandomGetRoleCfgs(_count, _tags).Select(r => r.GetCostumeInfos_NoHold()).ToList();
}

public sealed partial class RoleCfgsItem
{
    bool m_IsInitTag;
    int m_Tag;

    /// <summary>The OR of the tags the row names, parsed once (also when it comes out 0).</summary>
    public int tag
    {
        get
        {
            if (m_IsInitTag) return m_Tag;
            m_IsInitTag = true;
            return m_Tag = CfgEnum.ParseFlags<ERoleTags>(Tags);
        }
    }

    /// <summary>
    /// A criminal speaks on the gang's side: the dialogues give such a speaker the gang's red look, and the lessons,
    /// whose steps name no look, take it from here.
    /// </summary>
    public bool IsVillain => (tag & (int)ERoleTags.Criminal) != 0;

    /// <summary>The pieces of the role's costume without its hand-held ones; empty without a costume row.</summary>
    public List<CostumeInfo> GetCostumeInfos_NoHold() => GameDataMgr.CostumeCfgs?.GetCostumeInfo_NoHold(CostumeID) ?? [];
}
