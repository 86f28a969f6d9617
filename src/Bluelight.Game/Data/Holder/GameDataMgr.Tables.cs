using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public sealed partial class GameDataMgr
{
    // One property per table, named as its class; null until loaded, and when its file failed to load.
    public static MMChatCfgs? MMChatCfgs { get; set; }
    public static VehicleBehavMapInsCfgs? VehicleBehavMapInsCfgs { get; set; }
    public static VehicleBehavCfgs? VehicleBehavCfgs { get; set; }
    public static VehicleCfgs? VehicleCfgs { get; set; }
    public static IAPProductCfgs? IAPProductCfgs { get; set; }
    public static ShopRecruitPoliceCfgs? ShopRecruitPoliceCfgs { get; set; }
    public static ShopExcItemCfgs? ShopExcItemCfgs { get; set; }
    public static ShopExcMoneyCfgs? ShopExcMoneyCfgs { get; set; }
    public static OnlineRwdCfgs? OnlineRwdCfgs { get; set; }
    public static GroundCfgs? GroundCfgs { get; set; }
    public static BuildingCfgs? BuildingCfgs { get; set; }
    public static AirRwdBehavCfgs? AirRwdBehavCfgs { get; set; }
    public static AirRwdCfgs? AirRwdCfgs { get; set; }
    public static GlobalLanguages? GlobalLanguages { get; set; }
    public static OtherLanguages? OtherLanguages { get; set; }
    public static ImgLanguages? ImgLanguages { get; set; }
    public static GuideLanguages? GuideLanguages { get; set; }
    public static SearchCfgs? SearchCfgs { get; set; }
    public static MayorMissionSettings? MayorMissionSettings { get; set; }
    public static MayorMissionCfgs? MayorMissionCfgs { get; set; }
    public static MMFightCfgs? MMFightCfgs { get; set; }
    public static TrainFightCfgs? TrainFightCfgs { get; set; }
    public static FightBuffCfgs? FightBuffCfgs { get; set; }
    public static FightSkillCfgs? FightSkillCfgs { get; set; }
    public static SkillUpLvTempleteCfgs? SkillUpLvTempleteCfgs { get; set; }
    public static PlaceSkillCfgs? PlaceSkillCfgs { get; set; }
    public static CaseSkillCfgs? CaseSkillCfgs { get; set; }
    public static GangsFightSkillCfgs? GangsFightSkillCfgs { get; set; }
    public static GuideCfgs? GuideCfgs { get; set; }
    public static NMCfgs? NMCfgs { get; set; }
    public static LocalNotificationCfgs? LocalNotificationCfgs { get; set; }
    public static SecuritySettings? SecuritySettings { get; set; }
    public static SecurityPlayerLvCfgs? SecurityPlayerLvCfgs { get; set; }
    public static SecurityRatingCfgs? SecurityRatingCfgs { get; set; }
    public static PoliceStationLvArgsCfgs? PoliceStationLvArgsCfgs { get; set; }
    public static PSEquipTempleteCfgs? PSEquipTempleteCfgs { get; set; }
    public static DeaLotteryCfgs? DeaLotteryCfgs { get; set; }
    public static DeDrugNMCfgs? DeDrugNMCfgs { get; set; }
    public static DeaCitySpecialAwardCfgs? DeaCitySpecialAwardCfgs { get; set; }
    public static DeDrugPoliceCfgs? DeDrugPoliceCfgs { get; set; }
    public static DeDrugPSCfgs? DeDrugPSCfgs { get; set; }
    public static DeDrugSettings? DeDrugSettings { get; set; }
    public static DeDrugMStoneCfgs? DeDrugMStoneCfgs { get; set; }
    public static GameSettings? GameSettings { get; set; }
    public static InBagItemCfgs? InBagItemCfgs { get; set; }
    public static PlayerLvCfgs? PlayerLvCfgs { get; set; }
    public static CaseTypeCfgs? CaseTypeCfgs { get; set; }
    public static CaseSearchPoolCfgs? CaseSearchPoolCfgs { get; set; }
    public static CaseFightCfgs? CaseFightCfgs { get; set; }
    public static CasePlayerLvCfgs? CasePlayerLvCfgs { get; set; }
    public static CaseLvCfgs? CaseLvCfgs { get; set; }
    public static CaseSettings? CaseSettings { get; set; }
    public static CaseArrestCfgs? CaseArrestCfgs { get; set; }
    public static CaseCfgs? CaseCfgs { get; set; }
    public static SignInCfgs? SignInCfgs { get; set; }
    public static SystemUnlockCfgs? SystemUnlockCfgs { get; set; }
    public static CostumeCfgs? CostumeCfgs { get; set; }
    public static RoleCfgs? RoleCfgs { get; set; }
    public static RoleBehavMapInsCfgs? RoleBehavMapInsCfgs { get; set; }
    public static RoleBehavCfgs? RoleBehavCfgs { get; set; }
    public static PoliceCompoundCfgs? PoliceCompoundCfgs { get; set; }
    public static PoliceQualityCfgs? PoliceQualityCfgs { get; set; }
    public static PoliceTempleteCfgs? PoliceTempleteCfgs { get; set; }
    public static PoliceRankCfgs? PoliceRankCfgs { get; set; }
    public static PoliceCfgs? PoliceCfgs { get; set; }
    public static PFWeaponCfgs? PFWeaponCfgs { get; set; }
    public static PFTypeCfgs? PFTypeCfgs { get; set; }
    public static PFCfgs? PFCfgs { get; set; }
    public static GangsCfgs? GangsCfgs { get; set; }
    public static WantedChatCfgs? WantedChatCfgs { get; set; }
    public static WantedFightCfgs? WantedFightCfgs { get; set; }
    public static WantedCfgs? WantedCfgs { get; set; }

    /// <summary>All tables have been loaded by <see cref="LoadConfig"/>; only a reload resets it.</summary>
    public static bool isLoadConfigFlag { get; set; }

    /// <summary>Milliseconds the last load of all tables took.</summary>
    public static long ConfigLoadMs { get; private set; }

    /// <summary>Loads every table, in this order, unless they are loaded already.</summary>
    public static void LoadConfig()
    {
        if (isLoadConfigFlag) return;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        MMChatCfgs = Data.MMChatCfgs.LoadConfig("");
        VehicleBehavMapInsCfgs = Data.VehicleBehavMapInsCfgs.LoadConfig("");
        VehicleBehavCfgs = Data.VehicleBehavCfgs.LoadConfig("");
        VehicleCfgs = Data.VehicleCfgs.LoadConfig("");
        IAPProductCfgs = Data.IAPProductCfgs.LoadConfig("");
        ShopRecruitPoliceCfgs = Data.ShopRecruitPoliceCfgs.LoadConfig("");
        ShopExcItemCfgs = Data.ShopExcItemCfgs.LoadConfig("");
        ShopExcMoneyCfgs = Data.ShopExcMoneyCfgs.LoadConfig("");
        OnlineRwdCfgs = Data.OnlineRwdCfgs.LoadConfig("");
        GroundCfgs = Data.GroundCfgs.LoadConfig("");
        BuildingCfgs = Data.BuildingCfgs.LoadConfig("");
        AirRwdBehavCfgs = Data.AirRwdBehavCfgs.LoadConfig("");
        AirRwdCfgs = Data.AirRwdCfgs.LoadConfig("");
        GlobalLanguages = Data.GlobalLanguages.LoadConfig("");
        OtherLanguages = Data.OtherLanguages.LoadConfig("");
        ImgLanguages = Data.ImgLanguages.LoadConfig("");
        GuideLanguages = Data.GuideLanguages.LoadConfig("");
        SearchCfgs = Data.SearchCfgs.LoadConfig("");
        MayorMissionSettings = Data.MayorMissionSettings.LoadConfig("");
        MayorMissionCfgs = Data.MayorMissionCfgs.LoadConfig("");
        MMFightCfgs = Data.MMFightCfgs.LoadConfig("");
        TrainFightCfgs = Data.TrainFightCfgs.LoadConfig("");
        FightBuffCfgs = Data.FightBuffCfgs.LoadConfig("");
        FightSkillCfgs = Data.FightSkillCfgs.LoadConfig("");
        SkillUpLvTempleteCfgs = Data.SkillUpLvTempleteCfgs.LoadConfig("");
        PlaceSkillCfgs = Data.PlaceSkillCfgs.LoadConfig("");
        CaseSkillCfgs = Data.CaseSkillCfgs.LoadConfig("");
        GangsFightSkillCfgs = Data.GangsFightSkillCfgs.LoadConfig("");
        GuideCfgs = Data.GuideCfgs.LoadConfig("");
        NMCfgs = Data.NMCfgs.LoadConfig("");
        LocalNotificationCfgs = Data.LocalNotificationCfgs.LoadConfig("");
        SecuritySettings = Data.SecuritySettings.LoadConfig("");
        SecurityPlayerLvCfgs = Data.SecurityPlayerLvCfgs.LoadConfig("");
        SecurityRatingCfgs = Data.SecurityRatingCfgs.LoadConfig("");
        PoliceStationLvArgsCfgs = Data.PoliceStationLvArgsCfgs.LoadConfig("");
        PSEquipTempleteCfgs = Data.PSEquipTempleteCfgs.LoadConfig("");
        DeaLotteryCfgs = Data.DeaLotteryCfgs.LoadConfig("");
        DeDrugNMCfgs = Data.DeDrugNMCfgs.LoadConfig("");
        DeaCitySpecialAwardCfgs = Data.DeaCitySpecialAwardCfgs.LoadConfig("");
        DeDrugPoliceCfgs = Data.DeDrugPoliceCfgs.LoadConfig("");
        DeDrugPSCfgs = Data.DeDrugPSCfgs.LoadConfig("");
        DeDrugSettings = Data.DeDrugSettings.LoadConfig("");
        DeDrugMStoneCfgs = Data.DeDrugMStoneCfgs.LoadConfig("");
        GameSettings = Data.GameSettings.LoadConfig("");
        InBagItemCfgs = Data.InBagItemCfgs.LoadConfig("");
        PlayerLvCfgs = Data.PlayerLvCfgs.LoadConfig("");
        CaseTypeCfgs = Data.CaseTypeCfgs.LoadConfig("");
        CaseSearchPoolCfgs = Data.CaseSearchPoolCfgs.LoadConfig("");
        CaseFightCfgs = Data.CaseFightCfgs.LoadConfig("");
        CasePlayerLvCfgs = Data.CasePlayerLvCfgs.LoadConfig("");
        CaseLvCfgs = Data.CaseLvCfgs.LoadConfig("");
        CaseSettings = Data.CaseSettings.LoadConfig("");
        CaseArrestCfgs = Data.CaseArrestCfgs.LoadConfig("");
        CaseCfgs = Data.CaseCfgs.LoadConfig("");
        SignInCfgs = Data.SignInCfgs.LoadConfig("");
        SystemUnlockCfgs = Data.SystemUnlockCfgs.LoadConfig("");
        CostumeCfgs = Data.CostumeCfgs.LoadConfig("");
        RoleCfgs = Data.RoleCfgs.LoadConfig("");
        RoleBehavMapInsCfgs = Data.RoleBehavMapInsCfgs.LoadConfig("");
        RoleBehavCfgs = Data.RoleBehavCfgs.LoadConfig("");
        PoliceCompoundCfgs = Data.PoliceCompoundCfgs.LoadConfig("");
        PoliceQualityCfgs = Data.PoliceQualityCfgs.LoadConfig("");
        PoliceTempleteCfgs = Data.PoliceTempleteCfgs.LoadConfig("");
        PoliceRankCfgs = Data.PoliceRankCfgs.LoadConfig("");
        PoliceCfgs = Data.PoliceCfgs.LoadConfig("");
        PFWeaponCfgs = Data.PFWeaponCfgs.LoadConfig("");
        PFTypeCfgs = Data.PFTypeCfgs.LoadConfig("");
        PFCfgs = Data.PFCfgs.LoadConfig("");
        GangsCfgs = Data.GangsCfgs.LoadConfig("");
        WantedChatCfgs = Data.WantedChatCfgs.LoadConfig("");
        WantedFightCfgs = Data.WantedFightCfgs.LoadConfig("");
        WantedCfgs = Data.WantedCfgs.LoadConfig("");
        ConfigLoadMs = watch.ElapsedMilliseconds;
        GameWorld.Log.Info($"==Game Config Data Load total: {ConfigLoadMs} ms");
        isLoadConfigFlag = true;
    }
}
