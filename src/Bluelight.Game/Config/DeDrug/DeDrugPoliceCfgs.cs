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
    public PoliceRankCfgsItem? GetPoliceRankCfg() => GameDataMgr.PoliceRankCfgs?.GetConfig(RankTemplateID);

    // The rank and skill answers are the main officer row's own, so the two kinds of officer cannot drift apart.
    public long GetMaxRank() => m_MaxRank != 0 ? m_MaxRank : m_MaxRank = PoliceRows.MaxRank(UpRankCostCard);

    public List<UpRankCostCardItem> GetTargetRankCostCardItem(long _rank) => PoliceRows.RankCosts(m_RankMapUpCostCardD, UpRankCostCard, _rank);

    PoliceTemplateCfgsItem? Template(long lv) => GameDataMgr.PoliceTemplateCfgs?.GetTargetLvAndQualityPoliceTempCfg(lv, QualityID);

    public BigNumber GetUpTargetLvCostExpAmount(long _lv) => Template(_lv) is { } t ? new BigNumber(t.UpLvCostExpBookCount) : BigNumber.zero;
    public BigNumber GetUpTargetLvCostMoneyAmount(long _lv) => Template(_lv) is { } t ? new BigNumber(t.UpLvCostMoneyCount) : BigNumber.zero;
    public BigNumber GetAtk(long _lv) => Template(_lv) is { } t ? new BigNumber(t.LvAtk) : BigNumber.one;
    public BigNumber GetHP(long _lv) => Template(_lv) is { } t ? new BigNumber(t.LvHp) : BigNumber.one;

    /// <summary>The officer's factor on a station's money at a level; one without a level template.</summary>
    public BigNumber GetCollectMoneyBuf(long _lv) => Template(_lv) is { } t ? new BigNumber(t.LvAwardBuff) : BigNumber.one;

    public string GetPoliceName() => RoleID.Length == 0 ? "" : GetRoleCfg()?.NameID.ToLanguage() ?? "";

    public long GetTargetSkillLv(ISkill _skill, IPoliceData? _policeData) => PoliceRows.SkillLv(_skill, _policeData);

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
