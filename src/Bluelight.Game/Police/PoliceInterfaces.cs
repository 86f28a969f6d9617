using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Game.Data;

/// <summary>What every officer row answers, of the main game and of the anti-drug event alike.</summary>
public interface IPolice_Base
{
    string id { get; }
    long Order { get; }
    long defaultRankLv { get; }
    string compoundCostDebrisID { get; }
    string mapCardID { get; }
    RoleCfgsItem? GetRoleCfg();
    PoliceQualityCfgsItem? GetQualityCfg();
    PoliceRankCfgsItem? GetPoliceRankCfg();
    /// <summary>One above the highest rank that has a rank-up cost.</summary>
    long GetMaxRank();
    long GetTargetSkillLv(ISkill _skill, IPoliceData? _policeData);
    BigNumber GetUpTargetLvCostExpAmount(long _lv);
    BigNumber GetUpTargetLvCostMoneyAmount(long _lv);
    List<UpRankCostCardItem> GetTargetRankCostCardItem(long _rank);
    string GetPoliceName();
}

/// <summary>An officer that works cases (main game).</summary>
public interface IPolice_Case : IPolice_Base
{
    int GetAbility(long _lv);
    List<CaseSkillCfgsItem> GetCaseSkillCfgs();
}

/// <summary>An officer that fights.</summary>
public interface IPolice_Fight : IPolice_Base
{
    BigNumber GetAtk(long _lv);
    BigNumber GetHP(long _lv);
    List<FightSkillCfgsItem> GetFightSkillCfgs();
}

/// <summary>An officer that works in a station of the anti-drug event.</summary>
public interface IPolice_PS : IPolice_Base
{
    BigNumber GetCollectMoneyBuf(long _lv);
    List<PlaceSkillCfgsItem> GetPlaceSkillCfgs();
}
