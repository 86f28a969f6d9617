using Bluelight.Game.Player;

namespace Bluelight.Game.Data;

public sealed partial class GameDataMgr
{
    /// <summary>The running launch's save records.</summary>
    public PlayerRecords Records { get; } = new();

    // One accessor per save record, named after its class, over the running launch's records.
    public static GuideUserData? _GuideUserData { get => Instance.Records.GuideUserData; set => Instance.Records.GuideUserData = value; }
    public static TempUserData? _TempUserData { get => Instance.Records.TempUserData; set => Instance.Records.TempUserData = value; }
    public static RedDotUserData? _RedDotUserData { get => Instance.Records.RedDotUserData; set => Instance.Records.RedDotUserData = value; }
    public static InBagItemUserData? _InBagItemUserData { get => Instance.Records.InBagItemUserData; set => Instance.Records.InBagItemUserData = value; }
    public static CityUserData? _CityUserData { get => Instance.Records.CityUserData; set => Instance.Records.CityUserData = value; }
    public static PoliceUserData? _PoliceUserData { get => Instance.Records.PoliceUserData; set => Instance.Records.PoliceUserData = value; }
    public static SystemUnlockUserData? _SystemUnlockUserData { get => Instance.Records.SystemUnlockUserData; set => Instance.Records.SystemUnlockUserData = value; }
    public static NMUserData? _NMUserData { get => Instance.Records.NMUserData; set => Instance.Records.NMUserData = value; }
    public static GangsMemberUserData? _GangsMemberUserData { get => Instance.Records.GangsMemberUserData; set => Instance.Records.GangsMemberUserData = value; }
    public static FightUserData? _FightUserData { get => Instance.Records.FightUserData; set => Instance.Records.FightUserData = value; }
    public static ShopUserData? _ShopUserData { get => Instance.Records.ShopUserData; set => Instance.Records.ShopUserData = value; }
    public static TrainUserData? _TrainUserData { get => Instance.Records.TrainUserData; set => Instance.Records.TrainUserData = value; }
    public static DailyUserData? _DailyUserData { get => Instance.Records.DailyUserData; set => Instance.Records.DailyUserData = value; }
    public static AffectUserData? _AffectUserData { get => Instance.Records.AffectUserData; set => Instance.Records.AffectUserData = value; }
    public static ShopIAPUserData? _ShopIAPUserData { get => Instance.Records.ShopIAPUserData; set => Instance.Records.ShopIAPUserData = value; }
    public static CaseUserData? _CaseUserData { get => Instance.Records.CaseUserData; set => Instance.Records.CaseUserData = value; }
    public static WantedUserData? _WantedUserData { get => Instance.Records.WantedUserData; set => Instance.Records.WantedUserData = value; }
    public static DeDrugUserData? _DeDrugUserData { get => Instance.Records.DeDrugUserData; set => Instance.Records.DeDrugUserData = value; }
    public static PFUserData? _PFUserData { get => Instance.Records.PFUserData; set => Instance.Records.PFUserData = value; }
    public static SecurityUserData? _SecurityUserData { get => Instance.Records.SecurityUserData; set => Instance.Records.SecurityUserData = value; }
    public static MayorMissionUserData? _MayorMissionUserData { get => Instance.Records.MayorMissionUserData; set => Instance.Records.MayorMissionUserData = value; }

    /// <summary>All records have been loaded by <see cref="LoadUserData()"/>.</summary>
    public static bool isLoadUserDataFlag { get => Instance.Records.IsLoaded; set => Instance.Records.IsLoaded = value; }

    /// <summary>Every loaded record, in load order; the per-frame save walks it.</summary>
    public static List<ISaveable> m_SaveablesL => Instance.Records.Saveables;

    /// <summary>Milliseconds the last load of all records took.</summary>
    public static long UserDataLoadMs => Instance.Records.LoadMs;

    /// <summary>Loads every record, in this order. The tables must be loaded: some records' hooks read them.</summary>
    public static void LoadUserData() => Instance.Records.Load();

    /// <summary>Loads one record (its class name is its key when <paramref name="fileName"/> is empty) and keeps it for saving.</summary>
    public static T LoadUserData<T>(string fileName) where T : BaseUserData<T>, new() => Instance.Records.Load<T>(fileName);

    /// <summary>Drops every record object.</summary>
    public void OnUserDataClear() => Records.Clear();
}
