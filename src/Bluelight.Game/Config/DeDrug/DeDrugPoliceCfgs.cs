using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Game.Data;

/// <summary>An officer of the anti-drug event: read like a main officer, but it works in stations instead of cases.</summary>
public sealed partial class DeDrugPoliceCfgsItem : IPolice_Fight, IPolice_PS
{
    readonly Dictionary<long, List<UpRankCostCardItem>> m_RankMapUpCostCardD = [];
    long m_MaxRank;

    public string id => ID;
    long IPolice_Base.Order => Order;
    public long defaultRankLv => DefaultRankLv;
    public string compoundCostDebrisID => CompoundCostDebrisID;
    public string mapCardID => MapCardID;

    public RoleCfgsItem? GetRoleCfg() => GameDataMgr.RoleCfgs?.GetConfig(RoleID);
    public PoliceQualityCfgsItem? GetQualityCfg() => GameDataMgr.PoliceQualityCfgs?.GetConfig(QualityID);
    public PoliceRankCfgsItem? GetPoliceRankCfg() => GameDataMgr.PoliceRankCfgs?.GetConfig(RankTempleteID);

    /// <summary>One above the highest rank that has a rank-up cost; 0 without costs.</summary>
    public long GetMaxRank() => m_MaxRank != 0 || UpRankCostCard.Count == 0 ? m_MaxRank : m_MaxRank = UpRankCostCard.Max(c => c.RankLv) + 1;

    /// <summary>The cards that the rank-up from this rank costs; an entry written twice alike counts once.</summary>
    public List<UpRankCostCardItem> GetTargetRankCostCardItem(long _rank)
    {
        if (m_RankMapUpCostCardD.Count == 0)
            foreach (var entry in UpRankCostCard)
            {
                if (!m_RankMapUpCostCardD.TryGetValue(entry.RankLv, out var group)) m_RankMapUpCostCardD[entry.RankLv] = group = [];
                if (!group.Contains(entry)) group.Add(entry);
            }
        return m_RankMapUpCostCardD.TryGetValue(_rank, out var found) ? found : [];
    }

    PoliceTempleteCfgsItem? Template(long lv) =>
        GameDataMgr.PoliceTempleteCfgs?.GetListCopy().FirstOrDefault(t => t.Lv == lv && t.QualityID == QualityID);

    public BigNumber GetUpTargetLvCostExpAmount(long _lv) => Template(_lv) is { } t ? new BigNumber(t.UpLvCostExpBookCount) : BigNumber.zero;
    public BigNumber GetUpTargetLvCostMoneyAmount(long _lv) => Template(_lv) is { } t ? new BigNumber(t.UpLvCostMoneyCount) : BigNumber.zero;
    public BigNumber GetAtk(long _lv) => Template(_lv) is { } t ? new BigNumber(t.LvAtk) : BigNumber.one;
    public BigNumber GetHP(long _lv) => Template(_lv) is { } t ? new BigNumber(t.LvHp) : BigNumber.one;

    /// <summary>The officer's factor on a station's money at a level; one without a level template.</summary>
    public BigNumber GetCollectMoneyBuf(long _lv) => Template(_lv) is { } t ? new BigNumber(t.LvAwardBuff) : BigNumber.one;

    public string GetPoliceName() => RoleID.Length == 0 ? "" : GetRoleCfg()?.NameID.ToLanguage() ?? "";

    public long GetTargetSkillLv(ISkill _skill, IPoliceData? _policeData) =>
        _policeData is null ? 0 : GameDataMgr.SkillUpLvTempleteCfgs?.GetConfig(_skill.GetSkillUpLvTempleteID())?.GetSkillLvByPoliceLv(_policeData.GetLv()) ?? 0;

    /// <summary>A new list of the officer's station skills that exist, in order.</summary>
    public List<PlaceSkillCfgsItem> GetPlaceSkillCfgs() =>
        PlaceSkillIDs.Select(i => GameDataMgr.PlaceSkillCfgs?.GetConfig(i)).OfType<PlaceSkillCfgsItem>().ToList();

    /// <summary>A new list of the officer's fight skills that exist, in order.</summary>
    public List<FightSkillCfgsItem> GetFightSkillCfgs() =>
        FightSkillIDs.Select(i => GameDataMgr.FightSkillCfgs?.GetConfig(i)).OfType<FightSkillCfgsItem>().ToList();
}

public sealed partial class DeDrugPoliceCfgs
{
    /// <summary>The event officer whose card is this goods; null when none is.</summary>
    public string? GetPoliceIdByMapCardID(string cardGoodsID) => Datas.FirstOrDefault(r => r.MapCardID == cardGoodsID)?.ID;
}
