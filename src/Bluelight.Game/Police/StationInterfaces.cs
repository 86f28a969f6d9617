using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>What a city keeps of one built station, as the shared station screens, bubbles and badges read it.</summary>
public interface IPSData
{
    bool CheckPoliceInSlotIsActiveAffect(IPolice_PS? police, PoliceStationSlotCfgs? slot);
    bool CheckSlotIsActiveAffect(PoliceStationSlotCfgs? slot);
    bool IsCollectMoneyBuff();
    bool IsCollectMoneyIntvBuff();
    BigNumber GetCurPerCollectMoneyAmount();
    long GetLv();
    List<string> GetWorkPoliceIDL();
    Dictionary<string, long> GetPoliceLvDic(IEnumerable<string>? officers);
    float GetCurTotalCollectMoneyIntv();
    float GetPoliceStationSlotCollectMoneyIntvBuff();
}

/// <summary>A police station row, read by screens, bubbles and officer records without knowing its table.</summary>
public interface IPSCfg
{
    string GetID();
    string GetPSEquipTplID();
    string GetPSType();
    string GetNameID();
    string GetTypeIconRes();
    string GetCollectMoneyIntv();
    PoliceStationSlotCfgs? GetTargetSlotCfg(string slotID);
    IPSData? GetPSData();
    BigNumber GetUpLvCostMoneyAmount(long lv);
    BigNumber GetPerCollectMoneyAmount(long lv);
}

/// <summary>The effect an officer slot of a station grants while active.</summary>
public enum EPSSlotAffect { AutoCollectMoney = 0, CollectMoneyBuff = 1, CollectMoneyIntvBuff = 2 }
