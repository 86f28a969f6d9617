/*
 * Gives the game static access by name to its configuration tables, which are held by the one
 * GameTables object of the current GameDataMgr instance. Each accessor only forwards its get and
 * set through Instance to the property of the same name, so no table is stored here. Loading, the
 * loaded flag and the load time are forwarded in the same way. LoadConfig has to run before
 * LoadUserData, because hooks of some save records read the tables.
 */
namespace Bluelight.Game.Data;

public sealed partial class GameDataMgr
{
    /// <summary>The running launch's tables.</summary>
    public GameTables Tables { get; } = new();

    // One accessor per table, named as its class, over the running launch's tables.
    public static MMChatCfgs? MMChatCfgs { get => Instance.Tables.MMChatCfgs; set => Instance.Tables.MMChatCfgs = value; }
    /// <summary>
    /// Instance is looked up again on each access. Code that keeps a returned table in a variable
    /// goes on using that object after the accessor has been assigned another one, while a new read
    /// through the accessor sees the replacement.
    /// </summary>
    public static VehicleBehavMapInsCfgs? VehicleBehavMapInsCfgs { get => Instance.Tables.VehicleBehavMapInsCfgs; set => Instance.Tables.VehicleBehavMapInsCfgs = value; }
    /// <summary>
    /// The property shares its name with its type, which C# allows: the compiler decides from the
    /// member that follows whether the type or the property's value is meant.
    /// </summary>
    public static VehicleBehavCfgs? VehicleBehavCfgs { get => Instance.Tables.VehicleBehavCfgs; set => Instance.Tables.VehicleBehavCfgs = value; }
    /// <summary>
    /// A new table needs a property in GameTables and a forward here. Get and set must name the
    /// same property, or a written table would not be the one read back.
    /// </summary>
    public static VehicleCfgs? VehicleCfgs { get => Instance.Tables.VehicleCfgs; set => Instance.Tables.VehicleCfgs = value; }
    /// <summary>
    /// A read of GameDataMgr.IAPProductCfgs goes to Instance, from there to its Tables object, and
    /// then to that object's IAPProductCfgs.
    /// </summary>
    public static IAPProductCfgs? IAPProductCfgs { get => Instance.Tables.IAPProductCfgs; set => Instance.Tables.IAPProductCfgs = value; }
    public static ShopRecruitPoliceCfgs? ShopRecruitPoliceCfgs { get => Instance.Tables.ShopRecruitPoliceCfgs; set => Instance.Tables.ShopRecruitPoliceCfgs = value; }
    public static ShopExcItemCfgs? ShopExcItemCfgs { get => Instance.Tables.ShopExcItemCfgs; set => Instance.Tables.ShopExcItemCfgs = value; }
    public static ShopExcMoneyCfgs? ShopExcMoneyCfgs { get => Instance.Tables.ShopExcMoneyCfgs; set => Instance.Tables.ShopExcMoneyCfgs = value; }
    public static OnlineRwdCfgs? OnlineRwdCfgs { get => Instance.Tables.OnlineRwdCfgs; set => Instance.Tables.OnlineRwdCfgs = value; }
    /// <summary>
    /// The question mark is a compile-time note only. Nothing is checked or loaded on a read, so a
    /// table that has not been set comes back as null and the caller has to deal with it.
    /// </summary>
    public static GroundCfgs? GroundCfgs { get => Instance.Tables.GroundCfgs; set => Instance.Tables.GroundCfgs = value; }
    public static BuildingCfgs? BuildingCfgs { get => Instance.Tables.BuildingCfgs; set => Instance.Tables.BuildingCfgs = value; }
    public static AirRwdBehavCfgs? AirRwdBehavCfgs { get => Instance.Tables.AirRwdBehavCfgs; set => Instance.Tables.AirRwdBehavCfgs = value; }
    public static AirRwdCfgs? AirRwdCfgs { get => Instance.Tables.AirRwdCfgs; set => Instance.Tables.AirRwdCfgs = value; }
    /// <summary>
    /// The four language tables are separate references. Assigning one through its accessor does
    /// not assign the other three.
    /// </summary>
    public static GlobalLanguages? GlobalLanguages { get => Instance.Tables.GlobalLanguages; set => Instance.Tables.GlobalLanguages = value; }
    public static OtherLanguages? OtherLanguages { get => Instance.Tables.OtherLanguages; set => Instance.Tables.OtherLanguages = value; }
    public static ImgLanguages? ImgLanguages { get => Instance.Tables.ImgLanguages; set => Instance.Tables.ImgLanguages = value; }
    public static GuideLanguages? GuideLanguages { get => Instance.Tables.GuideLanguages; set => Instance.Tables.GuideLanguages = value; }
    public static SearchCfgs? SearchCfgs { get => Instance.Tables.SearchCfgs; set => Instance.Tables.SearchCfgs = value; }
    public static MayorMissionSettings? MayorMissionSettings { get => Instance.Tables.MayorMissionSettings; set => Instance.Tables.MayorMissionSettings = value; }
    public static MayorMissionCfgs? MayorMissionCfgs { get => Instance.Tables.MayorMissionCfgs; set => Instance.Tables.MayorMissionCfgs = value; }
    /// <summary>
    /// MMFightCfgs, TrainFightCfgs, CaseFightCfgs and WantedFightCfgs are different types behind
    /// similar names, so take care to pick the one that belongs to the feature being changed.
    /// </summary>
    public static MMFightCfgs? MMFightCfgs { get => Instance.Tables.MMFightCfgs; set => Instance.Tables.MMFightCfgs = value; }
    public static TrainFightCfgs? TrainFightCfgs { get => Instance.Tables.TrainFightCfgs; set => Instance.Tables.TrainFightCfgs = value; }
    public static FightBuffCfgs? FightBuffCfgs { get => Instance.Tables.FightBuffCfgs; set => Instance.Tables.FightBuffCfgs = value; }
    public static FightSkillCfgs? FightSkillCfgs { get => Instance.Tables.FightSkillCfgs; set => Instance.Tables.FightSkillCfgs = value; }
    public static SkillUpLvTemplateCfgs? SkillUpLvTemplateCfgs { get => Instance.Tables.SkillUpLvTemplateCfgs; set => Instance.Tables.SkillUpLvTemplateCfgs = value; }
    public static PlaceSkillCfgs? PlaceSkillCfgs { get => Instance.Tables.PlaceSkillCfgs; set => Instance.Tables.PlaceSkillCfgs = value; }
    public static CaseSkillCfgs? CaseSkillCfgs { get => Instance.Tables.CaseSkillCfgs; set => Instance.Tables.CaseSkillCfgs = value; }
    public static GangsFightSkillCfgs? GangsFightSkillCfgs { get => Instance.Tables.GangsFightSkillCfgs; set => Instance.Tables.GangsFightSkillCfgs = value; }
    public static GuideCfgs? GuideCfgs { get => Instance.Tables.GuideCfgs; set => Instance.Tables.GuideCfgs = value; }
    /// <summary>
    /// Not to be confused with DeDrugNMCfgs below, which is a separate table with its own type.
    /// </summary>
    public static NMCfgs? NMCfgs { get => Instance.Tables.NMCfgs; set => Instance.Tables.NMCfgs = value; }
    public static LocalNotificationCfgs? LocalNotificationCfgs { get => Instance.Tables.LocalNotificationCfgs; set => Instance.Tables.LocalNotificationCfgs = value; }
    public static SecuritySettings? SecuritySettings { get => Instance.Tables.SecuritySettings; set => Instance.Tables.SecuritySettings = value; }
    /// <summary>
    /// Three level tables have PlayerLvCfgs in their names: this one, CasePlayerLvCfgs and the
    /// plain PlayerLvCfgs. Each has its own accessor and type.
    /// </summary>
    public static SecurityPlayerLvCfgs? SecurityPlayerLvCfgs { get => Instance.Tables.SecurityPlayerLvCfgs; set => Instance.Tables.SecurityPlayerLvCfgs = value; }
    public static SecurityRatingCfgs? SecurityRatingCfgs { get => Instance.Tables.SecurityRatingCfgs; set => Instance.Tables.SecurityRatingCfgs = value; }
    public static PoliceStationLvArgsCfgs? PoliceStationLvArgsCfgs { get => Instance.Tables.PoliceStationLvArgsCfgs; set => Instance.Tables.PoliceStationLvArgsCfgs = value; }
    public static PSEquipTemplateCfgs? PSEquipTemplateCfgs { get => Instance.Tables.PSEquipTemplateCfgs; set => Instance.Tables.PSEquipTemplateCfgs = value; }
    public static DeaLotteryCfgs? DeaLotteryCfgs { get => Instance.Tables.DeaLotteryCfgs; set => Instance.Tables.DeaLotteryCfgs = value; }
    public static DeDrugNMCfgs? DeDrugNMCfgs { get => Instance.Tables.DeDrugNMCfgs; set => Instance.Tables.DeDrugNMCfgs = value; }
    public static DeaCitySpecialAwardCfgs? DeaCitySpecialAwardCfgs { get => Instance.Tables.DeaCitySpecialAwardCfgs; set => Instance.Tables.DeaCitySpecialAwardCfgs = value; }
    public static DeDrugPoliceCfgs? DeDrugPoliceCfgs { get => Instance.Tables.DeDrugPoliceCfgs; set => Instance.Tables.DeDrugPoliceCfgs = value; }
    public static DeDrugPSCfgs? DeDrugPSCfgs { get => Instance.Tables.DeDrugPSCfgs; set => Instance.Tables.DeDrugPSCfgs = value; }
    public static DeDrugSettings? DeDrugSettings { get => Instance.Tables.DeDrugSettings; set => Instance.Tables.DeDrugSettings = value; }
    public static DeDrugMStoneCfgs? DeDrugMStoneCfgs { get => Instance.Tables.DeDrugMStoneCfgs; set => Instance.Tables.DeDrugMStoneCfgs = value; }
    /// <summary>
    /// The accessors ending in Settings forward exactly like those ending in Cfgs, and they can be
    /// null in the same way.
    /// </summary>
    public static GameSettings? GameSettings { get => Instance.Tables.GameSettings; set => Instance.Tables.GameSettings = value; }
    /// <summary>
    /// Table accessors have no leading underscore; the save record accessors of this class do.
    /// InBagItemCfgs is thus the table, and _InBagItemUserData the player's record.
    /// </summary>
    public static InBagItemCfgs? InBagItemCfgs { get => Instance.Tables.InBagItemCfgs; set => Instance.Tables.InBagItemCfgs = value; }
    public static PlayerLvCfgs? PlayerLvCfgs { get => Instance.Tables.PlayerLvCfgs; set => Instance.Tables.PlayerLvCfgs = value; }
    public static CaseTypeCfgs? CaseTypeCfgs { get => Instance.Tables.CaseTypeCfgs; set => Instance.Tables.CaseTypeCfgs = value; }
    public static CaseSearchPoolCfgs? CaseSearchPoolCfgs { get => Instance.Tables.CaseSearchPoolCfgs; set => Instance.Tables.CaseSearchPoolCfgs = value; }
    public static CaseFightCfgs? CaseFightCfgs { get => Instance.Tables.CaseFightCfgs; set => Instance.Tables.CaseFightCfgs = value; }
    public static CasePlayerLvCfgs? CasePlayerLvCfgs { get => Instance.Tables.CasePlayerLvCfgs; set => Instance.Tables.CasePlayerLvCfgs = value; }
    public static CaseLvCfgs? CaseLvCfgs { get => Instance.Tables.CaseLvCfgs; set => Instance.Tables.CaseLvCfgs = value; }
    public static CaseSettings? CaseSettings { get => Instance.Tables.CaseSettings; set => Instance.Tables.CaseSettings = value; }
    public static CaseArrestCfgs? CaseArrestCfgs { get => Instance.Tables.CaseArrestCfgs; set => Instance.Tables.CaseArrestCfgs = value; }
    /// <summary>
    /// Setting a table here does not itself touch isLoadConfigFlag. The flag is a separate value,
    /// so it does not tell whether a single table was assigned or cleared by hand.
    /// </summary>
    public static CaseCfgs? CaseCfgs { get => Instance.Tables.CaseCfgs; set => Instance.Tables.CaseCfgs = value; }
    public static SignInCfgs? SignInCfgs { get => Instance.Tables.SignInCfgs; set => Instance.Tables.SignInCfgs = value; }
    public static SystemUnlockCfgs? SystemUnlockCfgs { get => Instance.Tables.SystemUnlockCfgs; set => Instance.Tables.SystemUnlockCfgs = value; }
    public static CostumeCfgs? CostumeCfgs { get => Instance.Tables.CostumeCfgs; set => Instance.Tables.CostumeCfgs = value; }
    public static RoleCfgs? RoleCfgs { get => Instance.Tables.RoleCfgs; set => Instance.Tables.RoleCfgs = value; }
    /// <summary>
    /// Role behaviour is split over two tables, this one and RoleBehavCfgs, in the same way as the
    /// vehicle pair at the top.
    /// </summary>
    public static RoleBehavMapInsCfgs? RoleBehavMapInsCfgs { get => Instance.Tables.RoleBehavMapInsCfgs; set => Instance.Tables.RoleBehavMapInsCfgs = value; }
    public static RoleBehavCfgs? RoleBehavCfgs { get => Instance.Tables.RoleBehavCfgs; set => Instance.Tables.RoleBehavCfgs = value; }
    public static PoliceCompoundCfgs? PoliceCompoundCfgs { get => Instance.Tables.PoliceCompoundCfgs; set => Instance.Tables.PoliceCompoundCfgs = value; }
    public static PoliceQualityCfgs? PoliceQualityCfgs { get => Instance.Tables.PoliceQualityCfgs; set => Instance.Tables.PoliceQualityCfgs = value; }
    public static PoliceTemplateCfgs? PoliceTemplateCfgs { get => Instance.Tables.PoliceTemplateCfgs; set => Instance.Tables.PoliceTemplateCfgs = value; }
    public static PoliceRankCfgs? PoliceRankCfgs { get => Instance.Tables.PoliceRankCfgs; set => Instance.Tables.PoliceRankCfgs = value; }
    /// <summary>
    /// The setter accepts null too, so an earlier non-null read is no promise for a later one.
    /// </summary>
    public static PoliceCfgs? PoliceCfgs { get => Instance.Tables.PoliceCfgs; set => Instance.Tables.PoliceCfgs = value; }
    public static PFWeaponCfgs? PFWeaponCfgs { get => Instance.Tables.PFWeaponCfgs; set => Instance.Tables.PFWeaponCfgs = value; }
    public static PFTypeCfgs? PFTypeCfgs { get => Instance.Tables.PFTypeCfgs; set => Instance.Tables.PFTypeCfgs = value; }
    public static PFCfgs? PFCfgs { get => Instance.Tables.PFCfgs; set => Instance.Tables.PFCfgs = value; }
    public static GangsCfgs? GangsCfgs { get => Instance.Tables.GangsCfgs; set => Instance.Tables.GangsCfgs = value; }
    public static WantedChatCfgs? WantedChatCfgs { get => Instance.Tables.WantedChatCfgs; set => Instance.Tables.WantedChatCfgs = value; }
    public static WantedFightCfgs? WantedFightCfgs { get => Instance.Tables.WantedFightCfgs; set => Instance.Tables.WantedFightCfgs = value; }
    /// <summary>
    /// The order of these accessors has no influence on loading. LoadConfig hands over to
    /// GameTables.Load, and the sequence is decided there, so a table that depends on another must
    /// be ordered in that method.
    /// </summary>
    public static WantedCfgs? WantedCfgs { get => Instance.Tables.WantedCfgs; set => Instance.Tables.WantedCfgs = value; }

    /// <summary>All tables have been loaded by <see cref="LoadConfig"/>; only a reload resets it.</summary>
    public static bool isLoadConfigFlag { get => Instance.Tables.IsLoaded; set => Instance.Tables.IsLoaded = value; }

    /// <summary>Milliseconds the last load of all tables took.</summary>
    public static long ConfigLoadMs => Instance.Tables.LoadMs;

    /// <summary>Loads every table, in this order, unless they are loaded already.</summary>
    public static void LoadConfig() => Instance.Tables.Load();
}
