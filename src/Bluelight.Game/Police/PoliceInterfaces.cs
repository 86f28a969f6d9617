using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Police;

/// <summary>What every officer row offers, of the main game and of the anti-drug event alike.</summary>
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
    long GetMaxRank();
    BigNumber GetUpTargetLvCostExpAmount(long lv);
    BigNumber GetUpTargetLvCostMoneyAmount(long lv);
    List<UpRankCostCardItem> GetTargetRankCostCardItem(long rank);
    string GetPoliceName();
}

/// <summary>An officer that works cases (main game).</summary>
public interface IPolice_Case
{
    int GetAbility(long lv);
    List<CaseSkillCfgsItem> GetCaseSkillCfgs();
}

/// <summary>An officer that fights.</summary>
public interface IPolice_Fight
{
    BigNumber GetAtk(long lv);
    BigNumber GetHP(long lv);
    List<string> GetFightSkillIDs();
}

/// <summary>An officer that works in a station of the anti-drug event.</summary>
public interface IPolice_PS
{
    BigNumber GetCollectMoneyBuf(long lv);
    List<string> GetPlaceSkillIDs();
}

/// <summary>An officer's saved state.</summary>
public interface IPoliceData
{
    string GetID();
    long GetLv();
    long GetRankLv();
    long GetCurRankMaxLv();
    bool IsPoliceMaxRank();
    bool IsCurRankMaxLv();
}
