using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Game.Data;

public sealed partial class GameDataMgr
{
    // One property per save record, named after its class; null until the records are loaded.
    public static GuideUserData? _GuideUserData { get; set; }
    public static TempUserData? _TempUserData { get; set; }
    public static RedDotUserData? _RedDotUserData { get; set; }
    public static InBagItemUserData? _InBagItemUserData { get; set; }
    public static CityUserData? _CityUserData { get; set; }
    public static PoliceUserData? _PoliceUserData { get; set; }
    public static SystemUnlockUserData? _SystemUnlockUserData { get; set; }
    public static NMUserData? _NMUserData { get; set; }
    public static GangsMemberUserData? _GangsMemberUserData { get; set; }
    public static FightUserData? _FightUserData { get; set; }
    public static ShopUserData? _ShopUserData { get; set; }
    public static TrainUserData? _TrainUserData { get; set; }
    public static DailyUserData? _DailyUserData { get; set; }
    public static AffectUserData? _AffectUserData { get; set; }
    public static ShopIAPUserData? _ShopIAPUserData { get; set; }
    public static CaseUserData? _CaseUserData { get; set; }
    public static WantedUserData? _WantedUserData { get; set; }
    public static DeDrugUserData? _DeDrugUserData { get; set; }
    public static PFUserData? _PFUserData { get; set; }
    public static SecurityUserData? _SecurityUserData { get; set; }
    public static MayorMissionUserData? _MayorMissionUserData { get; set; }

    /// <summary>All records have been loaded by <see cref="LoadUserData()"/>.</summary>
    public static bool isLoadUserDataFlag { get; set; }

    /// <summary>Every loaded record, in load order; the per-frame save walks it.</summary>
    public static List<ISaveable>? m_SaveablesL { get; private set; }

    /// <summary>Milliseconds the last load of all records took.</summary>
    public static long UserDataLoadMs { get; private set; }

    /// <summary>Loads every record, in this order. The tables must be loaded: some records' hooks read them.</summary>
    public static void LoadUserData()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        m_SaveablesL ??= [];
        m_SaveablesL.Clear();
        _GuideUserData = LoadUserData<GuideUserData>("");
        _TempUserData = LoadUserData<TempUserData>("");
        _RedDotUserData = LoadUserData<RedDotUserData>("");
        _InBagItemUserData = LoadUserData<InBagItemUserData>("");
        _CityUserData = LoadUserData<CityUserData>("");
        _PoliceUserData = LoadUserData<PoliceUserData>("");
        _SystemUnlockUserData = LoadUserData<SystemUnlockUserData>("");
        _NMUserData = LoadUserData<NMUserData>("");
        _GangsMemberUserData = LoadUserData<GangsMemberUserData>("");
        _FightUserData = LoadUserData<FightUserData>("");
        _ShopUserData = LoadUserData<ShopUserData>("");
        _TrainUserData = LoadUserData<TrainUserData>("");
        _DailyUserData = LoadUserData<DailyUserData>("");
        _AffectUserData = LoadUserData<AffectUserData>("");
        _ShopIAPUserData = LoadUserData<ShopIAPUserData>("");
        _CaseUserData = LoadUserData<CaseUserData>("");
        _WantedUserData = LoadUserData<WantedUserData>("");
        _DeDrugUserData = LoadUserData<DeDrugUserData>("");
        _PFUserData = LoadUserData<PFUserData>("");
        _SecurityUserData = LoadUserData<SecurityUserData>("");
        _MayorMissionUserData = LoadUserData<MayorMissionUserData>("");
        UserDataLoadMs = watch.ElapsedMilliseconds;
        GameWorld.Log.Info($"==Game UserData Load total: {UserDataLoadMs} ms");
        isLoadUserDataFlag = true;
    }

    /// <summary>Loads one record (its class name is its key when <paramref name="fileName"/> is empty) and keeps it for saving.</summary>
    public static T LoadUserData<T>(string fileName) where T : BaseUserData<T>, new()
    {
        T record;
        try { record = BaseUserData.Load<T>(fileName); }
        catch (Exception e)
        {
            // Loading reports a damaged save itself; this is a fault of the game's own, and the other records still load.
            GameWorld.Log.Error($"Save record {typeof(T).Name} failed to load and starts anew: {e}");
            record = BaseUserData.New<T>();
        }
        m_SaveablesL!.Add(record);
        // Learns how to copy the record now, so that its first save costs no more than any other.
        RecordSnapshot.TryCopy(record, out _);
        return record;
    }

    /// <summary>Drops every record object.</summary>
    public void OnUserDataClear()
    {
        _GuideUserData = null;
        _TempUserData = null;
        _RedDotUserData = null;
        _InBagItemUserData = null;
        _CityUserData = null;
        _PoliceUserData = null;
        _SystemUnlockUserData = null;
        _NMUserData = null;
        _GangsMemberUserData = null;
        _FightUserData = null;
        _ShopUserData = null;
        _TrainUserData = null;
        _DailyUserData = null;
        _AffectUserData = null;
        _ShopIAPUserData = null;
        _CaseUserData = null;
        _WantedUserData = null;
        _DeDrugUserData = null;
        _PFUserData = null;
        _SecurityUserData = null;
        _MayorMissionUserData = null;
    }
}
