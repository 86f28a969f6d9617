/*
 * These arrays are the accepted spellings that rules such as MissionRules and PoliceRules hand to
 * ContentCheck.Names for the columns that hold an enumeration name. The rules share the same
 * instances, and readonly fixes only the reference, so a rule must read an array and not write to
 * its elements.
 */
namespace Bluelight.Content;

/// <summary>
/// The member names of the game's enumerations that table columns name. The checker does not load the game, so they
/// are written here too; a test holds them equal to the game's own.
/// </summary>
static class Members
{
    public static readonly string[] ECaseDealStage = ["None", "Stage1", "Stage2", "Stage3"];
    public static readonly string[] ECaseGameType = ["None", "Fight", "Search"];
    public static readonly string[] ESecurityRatingType = ["None", "Good", "Bad"];
    public static readonly string[] ESecurityRatingTag = ["None", "TimerGood", "TimerBad1", "TimerBad2", "TimerBad3", "CaseGood", "CaseBad"];
    public static readonly string[] EChatRolePos = ["RPos", "LPos"];
    public static readonly string[] EChatDialogThemeType = ["Police", "Gang"];
    public static readonly string[] EGoodsTag = ["None", "PoliceCard", "PoliceDebris", "RaffleTicket", "MoneyProp", "ExpBookProp", "DeDrug", "Main", "RandomDebris"];
    public static readonly string[] EBagItemType = ["Currency", "Materials", "Prop"];
    public static readonly string[] EBagItemAffectType = ["MoneyProp", "ExpBookProp", "RandomGetPolice"];
    public static readonly string[] ENMSortType = ["A", "B", "C"];
    /// <summary>
    /// Range takes a start and a count, so this gives "Null" and then "Guide00" to "Guide17", 19
    /// names in all, with the number padded to two digits.
    /// </summary>
    public static readonly string[] GuideGroupType = ["Null", .. Enumerable.Range(0, 18).Select(i => $"Guide{i:00}")];
    public static readonly string[] ELocalNotificationType = ["notice_money", "notice_exp", "notice_7D", "notice_14D"];
    public static readonly string[] ERoleTags = ["None", "Citizen", "Criminal"];
    public static readonly string[] EIAPProductType = ["None", "FirstBuy", "TimeLimit", "Bargain", "Privilege", "Diamond", "Pass"];
    public static readonly string[] EIAPProductTag = ["None", "Main", "DeDrug"];
    public static readonly string[] EIAPBuyLimitType = ["None", "Foever", "PeriodDay"];
    /// <summary>
    /// InquiryCallRules and MissionRules compare some of these names as literals, "NeedPalyerLv"
    /// among them, so a spelling changed only here would stop matching there.
    /// </summary>
    public static readonly string[] EConditionType =
        ["NeedSecurityInRange", "NeedCompleteGuide", "NeedTrainPassLv", "PleaseWait", "NeedPalyerLv", "NeedPFEquipLv", "NeedCompleteNM", "NeedPalyerLvInRange"];
}
