namespace Bluelight.Game.Guide;

/// <summary>Where a jump takes the player. Requests name a member by its name, never by its number; members from
/// 10100 are targets inside the event city.</summary>
public enum EJumpType
{
    JumpToRecruitPolice = 100, JumpToTrainFight = 200, JumpToUpLvPolice = 300, JumpToTrainIMME = 400,
    JumpToUpPoliceRank = 500, JumpToPolice = 600, JumpToOffice = 700, JumpToShopSupply = 800, JumpToShopCash = 900,
    JumpToTrainClimbStoreEXPBook = 1000, JumpToTargetPolice = 1100, JumpToIAPShopDiamond = 1200, JumpToIAPShopVip = 1300,
    JumpToIAPShopRemoveAD = 1400, JumpToIAPShop = 1500, JumpToPS = 1600, JumpToPSPF = 1700, JumpToCityCase = 1800,
    JumpToCityWanted = 1900, JumpToPSPFEquip = 2000, JumpToIAPShopGift = 2100, JumpToPSPFCaptain = 2200,
    JumpToMainCaseType = 2300, JumpToNM = 2400, JumpToPSPFCanBuild = 2500, JumpToUpPoliceRank2 = 2600, JumpToBag = 2700,
    JumpToDeaEntry = 2800,
    JumpToDeaIAPShopDiamond = 10100, JumpToDeaShopLottery = 10200, JumpToDeaIAPShopGift = 10300,
    JumpToDeaMinCostUpPS = 10400, JumpToDeaPSDetail = 10500, JumpToDeaPSLockBubble = 10600,
    JumpToDeaCollectPSMoney = 10700, JumpToDeaPolice = 10800, JumpToDeaIAPShopRemoveAD = 10900,
    JumpToDeaIAPShopVip = 11000, JumpToDeaIAPShop = 11100,
}

public static class EJumpTypeValues
{
    /// <summary>How many values a jump of each kind reads, the hand flag included; 0 reads none.</summary>
    public static int ValuesNeeded(this EJumpType type) => type switch
    {
        EJumpType.JumpToPolice or EJumpType.JumpToOffice or EJumpType.JumpToIAPShop or EJumpType.JumpToPS
            or EJumpType.JumpToDeaEntry or EJumpType.JumpToDeaPolice or EJumpType.JumpToDeaIAPShop => 0,
        EJumpType.JumpToRecruitPolice or EJumpType.JumpToPSPFEquip => 3,
        EJumpType.JumpToShopSupply or EJumpType.JumpToShopCash or EJumpType.JumpToTargetPolice or EJumpType.JumpToIAPShopDiamond
            or EJumpType.JumpToIAPShopGift or EJumpType.JumpToPSPFCaptain or EJumpType.JumpToMainCaseType
            or EJumpType.JumpToUpPoliceRank2 or EJumpType.JumpToBag or EJumpType.JumpToDeaShopLottery
            or EJumpType.JumpToDeaIAPShopGift or EJumpType.JumpToDeaPSDetail or EJumpType.JumpToDeaPSLockBubble => 2,
        _ => 1,
    };

    /// <summary>Whether the target lies inside the event city.</summary>
    public static bool IsEventTarget(this EJumpType type) => (int)type >= 10100;
}
