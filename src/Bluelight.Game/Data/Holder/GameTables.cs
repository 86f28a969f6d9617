/*
 * Fills a set of typed properties with the game's configuration tables in one blocking pass. Load
 * calls the static LoadConfig of one table class after another and stores each result in the
 * property of the same name; once the last is stored it records the time taken and sets IsLoaded,
 * which turns later calls into no-ops until the flag is reset. The player's records are loaded
 * after the tables, because some of their hooks read them, and the language tables reach the text
 * lookup only when GameDataMgr.OnConfigLoaded hands them over.
 */
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>The configuration tables of one launch, one property per table named as its class; each is null until
/// loaded, and stays null when its file failed to load.</summary>
public sealed class GameTables
{
    /// <summary>
    /// A new table needs two edits: a property here and an assignment in Load. With the property
    /// alone the code still compiles, but the value stays null and nothing is logged about it. Null
    /// can mean "not loaded yet" or "failed to load"; IsLoaded tells the two apart, since after a
    /// completed Load a null is a table whose LoadConfig gave none.
    /// </summary>
    public MMChatCfgs? MMChatCfgs { get; set; }
    public VehicleBehavMapInsCfgs? VehicleBehavMapInsCfgs { get; set; }
    public VehicleBehavCfgs? VehicleBehavCfgs { get; set; }
    public VehicleCfgs? VehicleCfgs { get; set; }
    public IAPProductCfgs? IAPProductCfgs { get; set; }
    public ShopRecruitPoliceCfgs? ShopRecruitPoliceCfgs { get; set; }
    public ShopExcItemCfgs? ShopExcItemCfgs { get; set; }
    public ShopExcMoneyCfgs? ShopExcMoneyCfgs { get; set; }
    public OnlineRwdCfgs? OnlineRwdCfgs { get; set; }
    public GroundCfgs? GroundCfgs { get; set; }
    public BuildingCfgs? BuildingCfgs { get; set; }
    public AirRwdBehavCfgs? AirRwdBehavCfgs { get; set; }
    public AirRwdCfgs? AirRwdCfgs { get; set; }
    /// <summary>
    /// The text lookup keeps the rows of the four language tables themselves, not a reference to
    /// these properties. Assigning a new table here therefore changes no text on screen until
    /// GameDataMgr.OnConfigLoaded empties the lookup and merges the tables again. A null table is
    /// skipped there without a log entry, and GetText then answers with the bare ID for texts that
    /// only this table held.
    /// </summary>
    public GlobalLanguages? GlobalLanguages { get; set; }
    public OtherLanguages? OtherLanguages { get; set; }
    public ImgLanguages? ImgLanguages { get; set; }
    public GuideLanguages? GuideLanguages { get; set; }
    public SearchCfgs? SearchCfgs { get; set; }
    public MayorMissionSettings? MayorMissionSettings { get; set; }
    public MayorMissionCfgs? MayorMissionCfgs { get; set; }
    public MMFightCfgs? MMFightCfgs { get; set; }
    public TrainFightCfgs? TrainFightCfgs { get; set; }
    public FightBuffCfgs? FightBuffCfgs { get; set; }
    public FightSkillCfgs? FightSkillCfgs { get; set; }
    public SkillUpLvTemplateCfgs? SkillUpLvTemplateCfgs { get; set; }
    public PlaceSkillCfgs? PlaceSkillCfgs { get; set; }
    public CaseSkillCfgs? CaseSkillCfgs { get; set; }
    public GangsFightSkillCfgs? GangsFightSkillCfgs { get; set; }
    public GuideCfgs? GuideCfgs { get; set; }
    public NMCfgs? NMCfgs { get; set; }
    public LocalNotificationCfgs? LocalNotificationCfgs { get; set; }
    public SecuritySettings? SecuritySettings { get; set; }
    public SecurityPlayerLvCfgs? SecurityPlayerLvCfgs { get; set; }
    public SecurityRatingCfgs? SecurityRatingCfgs { get; set; }
    public PoliceStationLvArgsCfgs? PoliceStationLvArgsCfgs { get; set; }
    public PSEquipTemplateCfgs? PSEquipTemplateCfgs { get; set; }
    public DeaLotteryCfgs? DeaLotteryCfgs { get; set; }
    public DeDrugNMCfgs? DeDrugNMCfgs { get; set; }
    public DeaCitySpecialAwardCfgs? DeaCitySpecialAwardCfgs { get; set; }
    public DeDrugPoliceCfgs? DeDrugPoliceCfgs { get; set; }
    public DeDrugPSCfgs? DeDrugPSCfgs { get; set; }
    public DeDrugSettings? DeDrugSettings { get; set; }
    public DeDrugMStoneCfgs? DeDrugMStoneCfgs { get; set; }
    public GameSettings? GameSettings { get; set; }
    public InBagItemCfgs? InBagItemCfgs { get; set; }
    public PlayerLvCfgs? PlayerLvCfgs { get; set; }
    public CaseTypeCfgs? CaseTypeCfgs { get; set; }
    public CaseSearchPoolCfgs? CaseSearchPoolCfgs { get; set; }
    public CaseFightCfgs? CaseFightCfgs { get; set; }
    public CasePlayerLvCfgs? CasePlayerLvCfgs { get; set; }
    public CaseLvCfgs? CaseLvCfgs { get; set; }
    public CaseSettings? CaseSettings { get; set; }
    public CaseArrestCfgs? CaseArrestCfgs { get; set; }
    public CaseCfgs? CaseCfgs { get; set; }
    public SignInCfgs? SignInCfgs { get; set; }
    public SystemUnlockCfgs? SystemUnlockCfgs { get; set; }
    public CostumeCfgs? CostumeCfgs { get; set; }
    public RoleCfgs? RoleCfgs { get; set; }
    public RoleBehavMapInsCfgs? RoleBehavMapInsCfgs { get; set; }
    public RoleBehavCfgs? RoleBehavCfgs { get; set; }
    public PoliceCompoundCfgs? PoliceCompoundCfgs { get; set; }
    public PoliceQualityCfgs? PoliceQualityCfgs { get; set; }
    public PoliceTemplateCfgs? PoliceTemplateCfgs { get; set; }
    public PoliceRankCfgs? PoliceRankCfgs { get; set; }
    public PoliceCfgs? PoliceCfgs { get; set; }
    public PFWeaponCfgs? PFWeaponCfgs { get; set; }
    public PFTypeCfgs? PFTypeCfgs { get; set; }
    public PFCfgs? PFCfgs { get; set; }
    public GangsCfgs? GangsCfgs { get; set; }
    public WantedChatCfgs? WantedChatCfgs { get; set; }
    public WantedFightCfgs? WantedFightCfgs { get; set; }
    public WantedCfgs? WantedCfgs { get; set; }

    /// <summary>All tables have been loaded by <see cref="Load"/>; only a reload resets it.</summary>
    public bool IsLoaded { get; set; }

    /// <summary>Milliseconds the last load of all tables took.</summary>
    public long LoadMs { get; private set; }

    /// <summary>Loads every table, in this order, unless they are loaded already.</summary>
    public void Load()
    {
        // A repeated call leaves the same table objects in place, so references that features took
        // from them stay current, and LoadMs keeps the time of the real load. Once the flag is
        // reset, the next call builds all tables again, and a reference taken earlier still points
        // to the old table.
        if (IsLoaded) return;
        // Started after the check above, so that a call with nothing to do does not overwrite the
        // last measured time.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The prefix Data. is the namespace, so the right side names the table class and the left
        // side the property of the same name. The properties are not cleared beforehand: during a
        // reload, those further down still hold the previous tables until their own line runs, so
        // code that reads a table in the middle of this method can meet old and new ones side by
        // side.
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
        // Load order among the language tables does not decide which text wins; the merge order in
        // GameDataMgr.OnConfigLoaded does: Global, Guide, Other, Img. If GuideLanguages and
        // OtherLanguages share an ID, the Guide text is kept although that table is loaded later
        // here, and the lookup logs a warning about the duplicate.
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
        SkillUpLvTemplateCfgs = Data.SkillUpLvTemplateCfgs.LoadConfig("");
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
        PSEquipTemplateCfgs = Data.PSEquipTemplateCfgs.LoadConfig("");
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
        PoliceTemplateCfgs = Data.PoliceTemplateCfgs.LoadConfig("");
        PoliceRankCfgs = Data.PoliceRankCfgs.LoadConfig("");
        PoliceCfgs = Data.PoliceCfgs.LoadConfig("");
        PFWeaponCfgs = Data.PFWeaponCfgs.LoadConfig("");
        PFTypeCfgs = Data.PFTypeCfgs.LoadConfig("");
        PFCfgs = Data.PFCfgs.LoadConfig("");
        GangsCfgs = Data.GangsCfgs.LoadConfig("");
        WantedChatCfgs = Data.WantedChatCfgs.LoadConfig("");
        WantedFightCfgs = Data.WantedFightCfgs.LoadConfig("");
        WantedCfgs = Data.WantedCfgs.LoadConfig("");
        // Read once into the property, so the log line reports the same number. Fractions are cut
        // off: 850.9 ms is kept as 850.
        LoadMs = watch.ElapsedMilliseconds;
        GameWorld.Log.Info($"==Game Config Data Load total: {LoadMs} ms");
        // Set last, so the flag is true only after a complete pass. If, say, the load of CaseCfgs
        // throws, the tables from MMChatCfgs to CaseArrestCfgs are already replaced, CaseCfgs and
        // those after it keep what they had (null on a first load), and the flag stays false; the
        // next call then starts over from the first table.
        IsLoaded = true;
    }
}
