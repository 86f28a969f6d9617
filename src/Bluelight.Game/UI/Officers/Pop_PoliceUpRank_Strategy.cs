/*
 * Keeps what differs between the main mode and the DeDrug mode out of the rank-up pop, which asks
 * one strategy object for configs, records and choices. Neither subclass holds state: lookups read
 * GameDataMgr afresh, and the DeDrug one goes through whichever user data is current at that
 * moment. Where the data is absent, lookups give null, lists come back empty and setting a rank
 * reports false.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Guide;

namespace Bluelight.Game.UI.Officers;

/// <summary>What the rank-up pop needs of the mode it serves: its officers and records, and where "no cards" leads.</summary>
public abstract class Pop_PoliceUpRank_Strategy
{
    public abstract bool SetPoliceRank(IPolice_Base row, long rank);
    public abstract IPolice_Base? GetPoliceCfg(string policeID);
    public abstract IPoliceData? FindPoliceData(string policeID);
    public abstract IEnumerable<IPolice_Base> GetNotOldPolice();
    public abstract IUIJump GetNoCardJump();
    public abstract bool NeedShowPlaceRwdChangeInfoUI();
    public abstract bool NeedShowAbilityChangeInfoUI();
    public abstract int GetAwardStatus();
}

public sealed class Pop_PoliceUpRank_Strategy_Main : Pop_PoliceUpRank_Strategy
{
    /// <summary>
    /// A row of another config type becomes null through "as" instead of throwing, so callers
    /// should pass a row from this strategy's own GetPoliceCfg or GetNotOldPolice. A missing user
    /// record counts as false.
    /// </summary>
    public override bool SetPoliceRank(IPolice_Base row, long rank) => GameDataMgr._PoliceUserData?.SetPoliceRank(row as PoliceCfgsItem, rank) == true;
    public override IPolice_Base? GetPoliceCfg(string policeID) => GameDataMgr.PoliceCfgs?.GetConfig(policeID);
    public override IPoliceData? FindPoliceData(string policeID) => GameDataMgr._PoliceUserData?.FindPoliceData(policeID);
    /// <summary>
    /// No filter is applied here: the full config list goes out, so a caller wanting fewer officers
    /// must narrow it.
    /// </summary>
    public override IEnumerable<IPolice_Base> GetNotOldPolice() => GameDataMgr.PoliceCfgs?.GetListCopy() ?? [];
    public override IUIJump GetNoCardJump() => new DefaultJump(EJumpType.JumpToRecruitPolice, "1", "ShopPoliceRole_1001", "ShopPoliceRole_1002");
    public override bool NeedShowPlaceRwdChangeInfoUI() => false;
    public override bool NeedShowAbilityChangeInfoUI() => true;
    public override int GetAwardStatus() => 0;
}

public sealed class Pop_PoliceUpRank_Strategy_DeDrug : Pop_PoliceUpRank_Strategy
{
    /// <summary>
    /// Looked up on each use and not kept, so a change of the current user data shows in the very
    /// next call.
    /// </summary>
    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    public override bool SetPoliceRank(IPolice_Base row, long rank) => Now?.SetPoliceRank(row as DeDrugPoliceCfgsItem, rank) == true;
    public override IPolice_Base? GetPoliceCfg(string policeID) => GameDataMgr.DeDrugPoliceCfgs?.GetConfig(policeID);
    public override IPoliceData? FindPoliceData(string policeID) => Now?.FindPoliceData(policeID);
    public override IEnumerable<IPolice_Base> GetNotOldPolice() => GameDataMgr.DeDrugPoliceCfgs?.GetListCopy() ?? [];
    public override IUIJump GetNoCardJump() => new DefaultJump(EJumpType.JumpToDeaShopLottery, "1", DeDrug.DeDrugJumps.CardLottery);
    public override bool NeedShowPlaceRwdChangeInfoUI() => true;
    public override bool NeedShowAbilityChangeInfoUI() => false;
    public override int GetAwardStatus() => 4;
}
