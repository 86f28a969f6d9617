using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI.Missions;

/// <summary>Where the completion strip finds the missions just met, and how its entries act, in its mode.</summary>
public abstract class Notify_NMComplete_Strategy
{
    public abstract void RemoveNewCompleteNMID(string nmCfgID);
    public abstract List<string> GetNewCompleteNMIDL();
    public abstract Sol_NMDone_Strategy GetSolNMDoneStrategy();

    /// <summary>Whether the mission's reward is taken already: its entry has nothing left to tell.</summary>
    public virtual bool IsClaimed(string nmCfgID) => false;
}

/// <summary>The anti-drug event's missions, as its mission observer notes them.</summary>
public sealed class Notify_NMComplete_Strategy_DeDrug : Notify_NMComplete_Strategy
{
    static DeDrug.DeaActionCondObserver Observer => GameObserverMgr.Instance.DeaActionCondObserver;

    public override void RemoveNewCompleteNMID(string nmCfgID) => Observer.RemoveNewCompleteDeaNMID(nmCfgID);
    public override List<string> GetNewCompleteNMIDL() => Observer.newCompleteDeaNMIDL;
    public override Sol_NMDone_Strategy GetSolNMDoneStrategy() => new Sol_NMDone_Strategy_DeDrug();

    public override bool IsClaimed(string nmCfgID) =>
        GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData()?.FindNormalMissionData(nmCfgID)?.IsClaimAward() == true;
}

/// <summary>The main city's missions, as its mission observer notes them.</summary>
public sealed class Notify_NMComplete_Strategy_Main : Notify_NMComplete_Strategy
{
    static Bluelight.Game.Missions.ActionCondObserver Observer => GameObserverMgr.Instance.ActionCondObserver;

    public override void RemoveNewCompleteNMID(string nmCfgID) => Observer.RemoveNewCompleteNMID(nmCfgID);
    public override List<string> GetNewCompleteNMIDL() => Observer.newCompleteNMIDL;
    public override Sol_NMDone_Strategy GetSolNMDoneStrategy() => new Sol_NMDone_Strategy_Main();

    public override bool IsClaimed(string nmCfgID) => GameDataMgr._NMUserData?.FindNormalMissionData(nmCfgID)?.IsClaimAward() == true;
}

/// <summary>What an entry of the completion strip reads and opens.</summary>
public abstract class Sol_NMDone_Strategy
{
    public abstract INMCfg? GetNMCfg(string cfgID);
    public abstract void OnUIBtnClick(INMCfg? cfg);
}

public sealed class Sol_NMDone_Strategy_Main : Sol_NMDone_Strategy
{
    public override INMCfg? GetNMCfg(string cfgID) => GameDataMgr.NMCfgs?.GetConfig(cfgID);

    public override void OnUIBtnClick(INMCfg? cfg)
    {
        if (cfg is not null) Pop_NMDetail.Open_Main(cfg);
    }
}

public sealed class Sol_NMDone_Strategy_DeDrug : Sol_NMDone_Strategy
{
    public override INMCfg? GetNMCfg(string cfgID) => GameDataMgr.DeDrugNMCfgs?.GetConfig(cfgID);

    public override void OnUIBtnClick(INMCfg? cfg)
    {
        if (cfg is not null) Pop_NMDetail.Open_DeDrug(cfg);
    }
}
