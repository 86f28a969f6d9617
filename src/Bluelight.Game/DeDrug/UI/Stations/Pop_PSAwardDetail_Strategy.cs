/*
 * Gives the income explanation its figures through an abstract class, so the code that reads them
 * need not know which city's data lies behind. The DeDrug subclass answers from the current event
 * user data or from the static config tables, looked up again on each call. Where that data is
 * absent, lookups give null, which a caller must handle, and the income factors fall back to one,
 * which leaves a product unchanged.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>What the income explanation reads of its city: the station, its officers and the factors of its income.</summary>
public abstract class Pop_PSAwardDetail_Strategy
{
    public abstract IPSData? GetPSData(string psCfgID);
    public abstract bool IsShowCABuffUI();
    public abstract bool IsInDoubleTime();
    public abstract long GetDoubleValue();
    public abstract BigNumber GetPSSlotCollectMoneyBuff(string psCfgID);
    public abstract IPolice_Base? GetPoliceCfg(string policeID);
    public abstract IPSCfg? GetPSCfg(string psCfgID);
    public abstract IPoliceData? FindPoliceData(string policeID);
    public abstract BigNumber GetPSPoliceSkillMoneyBuff(string psCfgID, Dictionary<string, long> officerLevels);
    public abstract BigNumber GetPSTargetPoliceWorkMoneyBuff(Dictionary<string, long> officerLevels);
}

public sealed class Pop_PSAwardDetail_Strategy_DeDrug : Pop_PSAwardDetail_Strategy
{
    /// <summary>
    /// Evaluated at each use, so a switch of the current user data shows at the next call.
    /// </summary>
    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    public override IPSData? GetPSData(string psCfgID) => Now?.FindPSData(psCfgID);
    public override bool IsShowCABuffUI() => false;
    public override bool IsInDoubleTime() => Now?.IsInDoubleTime() == true;
    /// <summary>
    /// Without user data this still reads 2, while IsInDoubleTime is false in that state, so check
    /// that one before applying the value.
    /// </summary>
    public override long GetDoubleValue() => Now?.GetDoubleValue() ?? 2;
    public override BigNumber GetPSSlotCollectMoneyBuff(string psCfgID) => Now?.GetPSSlotCollectMoneyBuff(psCfgID) ?? BigNumber.one;
    public override IPolice_Base? GetPoliceCfg(string policeID) => GameDataMgr.DeDrugPoliceCfgs?.GetConfig(policeID);
    public override IPSCfg? GetPSCfg(string psCfgID) => GameDataMgr.DeDrugPSCfgs?.GetConfig(psCfgID);
    public override IPoliceData? FindPoliceData(string policeID) => Now?.FindPoliceData(policeID);
    /// <summary>
    /// The user data takes the config row, so the ID is resolved first.
    /// </summary>
    public override BigNumber GetPSPoliceSkillMoneyBuff(string psCfgID, Dictionary<string, long> officerLevels) =>
        Now?.GetPSPoliceSkillMoneyBuff(GameDataMgr.DeDrugPSCfgs?.GetConfig(psCfgID), officerLevels) ?? BigNumber.one;
    public override BigNumber GetPSTargetPoliceWorkMoneyBuff(Dictionary<string, long> officerLevels) =>
        Now?.GetPSTargetPoliceWorkMoneyBuff(officerLevels) ?? BigNumber.one;
}
