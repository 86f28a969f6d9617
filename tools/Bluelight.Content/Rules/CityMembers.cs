/*
 * Lists the names that table cells and city layouts may use, one string array for each enumeration
 * or set of kinds. The arrays hold no logic: a rule passes one to ContentCheck.Names together with
 * a table and column, or, as CityLayoutRules does with BlockKinds, looks a value up in it
 * directly. The strings are themselves the data compared against, so changing a letter here
 * changes what the content is allowed to say. The arrays are shared by their callers, and readonly
 * fixes only the reference, not the elements, so a caller must not write to them.
 */
namespace Bluelight.Content;

/// <summary>The member names of the enumerations that the city, fight and event tables name (a test holds them equal to the game's).</summary>
static class CityMembers
{
    /// <summary>The kinds of block that the town's kit builds (the kind of each block of a city layout).</summary>
    public static readonly string[] BlockKinds =
        ["oldtown", "clocktower", "market", "hall", "shops", "park", "pond", "bandstand", "towers", "spire", "harbour", "lighthouse", "crane", "suburbs", "diner", "hq", "adobe", "cantina", "garage", "scrub", "plot"];
    public static readonly string[] ECharacterBehavType =
        ["Idle", "PlayAnim", "RoleIdle", "RoleRTPToNewWP", "RoleRMoveInNewWP", "RoleTPToNewWP", "RoleQMToNewWP", "RoleRTPToNewWPInFOV"];
    public static readonly string[] EVehicleBehavType =
        ["Idle", "VehicleRTPToNewWP", "VehicleRFMToNewWP", "VehicleRSQMToNewWP", "VehicleTPToNewWP", "VehicleRMToNewWP"];
    public static readonly string[] EAgentDir = ["None", "BL", "BR", "FL", "FR"];
    public static readonly string[] EWaypointTag = ["SpawnPoint", "DestroyPoint", "PoliceCarSpawnPoint"];
    public static readonly string[] EBehavTag = ["None", "Main", "DeDrug", "Case"];
    public static readonly string[] EPlaceableTag = ["UpLvLight", "UpLvFX"];
    public static readonly string[] EPFEquipAffect = ["None", "PoliceCar", "PoliceHead", "PoliceBody", "PoliceWeapon"];
    /// <summary>
    /// FightRules requires one of these for the CardType of each gang member. The list has no
    /// "None", so a member without a card cannot be expressed by a name from here.
    /// </summary>
    public static readonly string[] EGangsCardType = ["Spade", "Heart", "Club", "Dianmond", "JokerA", "JokerB"];
    public static readonly string[] ECaseSkillAffectType = ["AddAbilityPCT", "SubCaseDur"];
    public static readonly string[] ECaseSkillValidCondType = ["None", "ReqPFType"];
    public static readonly string[] EPlaceSkillAffectType = ["DoublePlaceAward"];
    /// <summary>
    /// Unlike ECaseSkillValidCondType, this list has no "None" to name the absence of a condition.
    /// </summary>
    public static readonly string[] EPlaceSkillValidCondType = ["NeedPSTemplate", "NeedPSType"];
    /// <summary>
    /// DeDrugRules holds SlotCfgs.SlotSkillType of every station to this list and marks the value
    /// as required.
    /// </summary>
    public static readonly string[] EPSSlotAffect = ["AutoCollectMoney", "CollectMoneyBuff", "CollectMoneyIntvBuff"];
    /// <summary>
    /// Two columns named CountType share this list, the one of the lottery pool entries and the one
    /// of the event tasks, so a name added for one is accepted in the other as well.
    /// </summary>
    public static readonly string[] ECountCalculateType =
        ["None", "PerSecTotalPAMulX", "PerMinTrainAMulX", "AMulPlayerLvAddB", "DeaPerSecTotalPAMulX", "PerSecBasePAMulX"];
    public static readonly string[] EFightAffect =
        ["TargetRecoverReleaseTargetAtkPCTHP", "TargetBeingHitReleaseTargetAtkPCT", "TargetBeingHitReleaseTargetHPLimitPCT", "TargetAddBuff"];
    public static readonly string[] EFightReleaseSkillCond = ["FromBPerARoud", "HPFirstLowerPCT"];
    public static readonly string[] EFightSkillFireType = ["Active"];
    public static readonly string[] EFightBuffType =
        ["Buff_1001", "Buff_1002", "Buff_1003", "Buff_1004", "Buff_1005", "Debuff_1001", "Debuff_1002", "Debuff_1003", "Debuff_1004"];
    public static readonly string[] EFightTargetRule =
    [
        "Self", "SelfTeamXMinHP", "SelfTeamXMaxHP", "SelfTeamXMinFightValue", "SelfTeamXMaxFightValue", "SelfTeamXFrontRandom",
        "SelfTeamXBackRandom", "SelfTeamXRandom", "SelfTeamSameRow", "SelfTeamFBRL", "SelfTeamXFrontFirstRandom",
        "SelfTeamXBackFirstRandom", "SelfTeamFrontOrBackAll", "SelfTeamBackOrFrontAll", "NormalAtk", "OtherTeamFOnce",
        "OtherTeamFAll", "OtherTeamFFBRL", "OtherTeamXMinHP", "OtherTeamXMaxHP", "OtherTeamXMinFightValue",
        "OtherTeamXMaxFightValue", "OtherTeamXFrontRandom", "OtherTeamXBackRandom", "OtherTeamXRandom",
        "OtherTeamXFrontFirstRandom", "OtherTeamXBackFirstRandom", "OtherTeamFrontOrBackAll", "OtherTeamBackOrFrontAll",
    ];
    /// <summary>
    /// DeDrugRules also compares ActionType with "DeaTargetPSToLv" and "DeaPSAutoPatrol" as
    /// literals, to know when a task's Value ends in a station ID. Renaming either here without
    /// changing it there would silently switch that station check off.
    /// </summary>
    public static readonly string[] EActionConditionType =
    [
        "None", "TotalPoliceCountToLv", "CollectMoneyCount", "CollectPoliceExpBookCount", "CostPoliceExpBookCount",
        "FightWinCount", "RecruitPoliceCount", "CompoundPoliceCount", "TrainQuickFightCount", "UpPoliceRankCount",
        "SecurityCount", "RecruitTargetTypePoliceCount", "TargetPoliceToLv", "TrainFightStartCount", "NeedQualityPoliceCount",
        "NeedRankLvPoliceCount", "CompleteCaseCount", "DeaCollectMoneyCount", "DeaCollectExpBookCount", "DeaCollectTicketCount",
        "DeaTargetLotteryCount", "DeaLotteryCount", "DeaTargetPSToLv", "DeaPSToTotalLv", "DeaPoliceToTotalLv", "DeaPSAutoPatrol",
        "PFEquipToLv", "CompleteCaseTypeCount", "PlayerToLv", "PFAutoAlert", "PFDispatchCaptain",
    ];
}
