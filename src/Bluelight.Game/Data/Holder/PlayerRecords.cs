using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Game.Data;

/// <summary>The player's save records of one launch, one property per record named as its class; null until loaded.</summary>
public sealed class PlayerRecords
{
    public GuideUserData? GuideUserData { get; set; }
    public TempUserData? TempUserData { get; set; }
    public RedDotUserData? RedDotUserData { get; set; }
    public InBagItemUserData? InBagItemUserData { get; set; }
    public CityUserData? CityUserData { get; set; }
    public PoliceUserData? PoliceUserData { get; set; }
    public SystemUnlockUserData? SystemUnlockUserData { get; set; }
    public NMUserData? NMUserData { get; set; }
    public GangsMemberUserData? GangsMemberUserData { get; set; }
    public FightUserData? FightUserData { get; set; }
    public ShopUserData? ShopUserData { get; set; }
    public TrainUserData? TrainUserData { get; set; }
    public DailyUserData? DailyUserData { get; set; }
    public AffectUserData? AffectUserData { get; set; }
    public ShopIAPUserData? ShopIAPUserData { get; set; }
    public CaseUserData? CaseUserData { get; set; }
    public WantedUserData? WantedUserData { get; set; }
    public DeDrugUserData? DeDrugUserData { get; set; }
    public PFUserData? PFUserData { get; set; }
    public SecurityUserData? SecurityUserData { get; set; }
    public MayorMissionUserData? MayorMissionUserData { get; set; }

    /// <summary>All records have been loaded by <see cref="Load()"/>.</summary>
    public bool IsLoaded { get; set; }

    /// <summary>Every loaded record, in load order; the per-frame save walks it.</summary>
    public List<ISaveable> Saveables { get; } = [];

    /// <summary>Milliseconds the last load of all records took.</summary>
    public long LoadMs { get; private set; }

    /// <summary>Loads every record, in this order. The tables must be loaded: some records' hooks read them.</summary>
    public void Load()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Writes cut short by a kill leave their temporary files behind; the folder is this copy's alone (its lock).
        if (Engine.AtomicFile.SweepLeftovers(KvDataConfig.fileSavePath) is > 0 and var swept)
            GameWorld.Log.Info($"Save folder: {swept} temporary files of earlier runs were removed.");
        Saveables.Clear();
        GuideUserData = Load<GuideUserData>("");
        TempUserData = Load<TempUserData>("");
        RedDotUserData = Load<RedDotUserData>("");
        InBagItemUserData = Load<InBagItemUserData>("");
        CityUserData = Load<CityUserData>("");
        PoliceUserData = Load<PoliceUserData>("");
        SystemUnlockUserData = Load<SystemUnlockUserData>("");
        NMUserData = Load<NMUserData>("");
        GangsMemberUserData = Load<GangsMemberUserData>("");
        FightUserData = Load<FightUserData>("");
        ShopUserData = Load<ShopUserData>("");
        TrainUserData = Load<TrainUserData>("");
        DailyUserData = Load<DailyUserData>("");
        AffectUserData = Load<AffectUserData>("");
        ShopIAPUserData = Load<ShopIAPUserData>("");
        CaseUserData = Load<CaseUserData>("");
        WantedUserData = Load<WantedUserData>("");
        DeDrugUserData = Load<DeDrugUserData>("");
        PFUserData = Load<PFUserData>("");
        SecurityUserData = Load<SecurityUserData>("");
        MayorMissionUserData = Load<MayorMissionUserData>("");
        LoadMs = watch.ElapsedMilliseconds;
        GameWorld.Log.Info($"==Game UserData Load total: {LoadMs} ms");
        IsLoaded = true;
    }

    /// <summary>Loads one record (its class name is its key when <paramref name="fileName"/> is empty) and keeps it for saving.</summary>
    public T Load<T>(string fileName) where T : BaseUserData<T>, new()
    {
        T record;
        try { record = BaseUserData.Load<T>(fileName); }
        catch (Exception e)
        {
            // Loading reports a damaged save itself; this is a fault of the game's own, and the other records still load.
            GameWorld.Log.Error($"Save record {typeof(T).Name} failed to load and starts anew: {e}");
            record = BaseUserData.New<T>();
        }
        Saveables.Add(record);
        // Learns how to copy the record now, so that its first save costs no more than any other.
        RecordSnapshot.TryCopy(record, out _);
        return record;
    }

    /// <summary>Drops every record object.</summary>
    public void Clear()
    {
        GuideUserData = null;
        TempUserData = null;
        RedDotUserData = null;
        InBagItemUserData = null;
        CityUserData = null;
        PoliceUserData = null;
        SystemUnlockUserData = null;
        NMUserData = null;
        GangsMemberUserData = null;
        FightUserData = null;
        ShopUserData = null;
        TrainUserData = null;
        DailyUserData = null;
        AffectUserData = null;
        ShopIAPUserData = null;
        CaseUserData = null;
        WantedUserData = null;
        DeDrugUserData = null;
        PFUserData = null;
        SecurityUserData = null;
        MayorMissionUserData = null;
    }
}
