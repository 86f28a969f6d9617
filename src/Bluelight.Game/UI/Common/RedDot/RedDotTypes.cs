/*
 * Names the badge keys that code passes to the tree. ReddotMgr and RedDot turn a member into text
 * with ToString, and that text finds the tree node and the saved tags, so renaming a member breaks
 * both lookups unless the tree resource and saved records change with it.
 */
namespace Bluelight.Game.UI;

/// <summary>The badge keys; a key is the member's name. Features mark and clear only the keys ending in "_Item".</summary>
public enum RedDotTypes
{
    /// <summary>
    /// A new member also needs a node in the tree resource: marking a key without one throws, while
    /// registering a view on it only logs a warning. Keep the numbers distinct, as ToString cannot
    /// tell apart two members sharing one. Zero is no member, so a default value would give the key
    /// "0".
    /// </summary>
    Root = 12, Police = 24, Police_Priority1 = 33, Police_DebrisCompound = 29, Police_DebrisCompound_Item = 30,
    Police_RankUp = 31, Police_RankUp_Item = 32, Police_Priority2 = 34, Police_LvUp = 35, Police_LvUp_Item = 36, City = 25,
    DeaPolice_RankUp_Item = 68, DeaPolice_LvUp_Item = 70, City_Setting_LocalNotification = 27, City_Setting = 26,
    Activity = 59, Activity_DeDrug = 60, Activity_DeDrug_MStoneRwd = 61, Activity_DeDrug_MStoneRwd_Item = 62,
    DeaShop_RaffleTicket_Item = 63, DeaPolice = 64, DeaPolice_Priority1 = 65, DeaPolice_RankUp = 67, DeaPolice_Priority2 = 66,
    DeaPolice_LvUp = 69, DeaCity_PS = 71, DeaCity_PS_Slot = 72, DeaCity_PS_Slot_Item = 73, DeaCity_PS_LvUpRangeMax = 76,
    DeaCity_PS_LvUpRangeMax_Item = 77, DeaCity_PS_LvUp_Item = 75, City_FirstIAP = 51, City_Wanted = 56,
    City_Wanted_Clue_Item = 58, City_FirstIAP_Item = 52, City_Wanted_Clue = 57, City_BugReport = 85,
    City_BugReport_Item = 86, DeaCity_PS_LvUp = 74, City_CaseRecord = 87, City_CaseRecord_Item = 88, Office = 28,
    Office_Recruit = 78, Shop_RaffleTicket_Item = 47, Office_Bag = 37, Office_Bag_Item = 38, Office_Train = 79,
    Office_TrainIMMEEXPBook_Item = 45, City_SignIn = 89, City_SignIn_Item = 90, Office_TrainStoreEXPBook_Item = 44,
    IAPShop = 53, MainPS = 39, MainPS_PF_Captain = 81, MainPS_PF_Captain_Item = 82, MainPS_PF_Equip_Item = 84,
    MainPS_PF_Equip = 83, IAPShop_Vip = 54, IAPShop_Vip_Item = 55, Shop_FreeExcGoods = 50, Shop_FreeExcGoods_Item = 46,
    MainPS_PF_Build = 41, MainPS_PF = 40, MainPS_PF_Build_Item = 80, Office_MayorMission = 91,
    Office_MayorMission_ReStart_Item = 92,
}
