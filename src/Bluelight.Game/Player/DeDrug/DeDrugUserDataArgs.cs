using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>
/// One occurrence of the anti-drug event: its time window and status, and everything the player builds and earns
/// in it. Every change marks the whole event record to be saved.
/// </summary>
public sealed partial class DeDrugUserDataArgs
{
    /// <summary>A shift of the start for testing the phases by hand; never saved.</summary>
    [JsonIgnore] public long startTimeOffset { get; set; }

    public string ID { get; set; } = "";
    public bool IsBuyPassItem { get; set; }
    public bool IsGiveUpPassItem { get; set; }
    public EActivityStatus ActivityStatus { get; set; }
    public long StartTime { get; set; }
    public long LastOnLineTime { get; set; }
    public Dictionary<string, long> CityPlacementObjLvD { get; set; } = [];
    public string TotalCollectCoin { get; set; } = "0";
    public List<int> ClaimedBaseRwdMStoneOrderL { get; set; } = [];
    public List<int> ClaimedAdvRwdMStoneOrderL { get; set; } = [];
    public List<int> AchievedMStoneOrderL { get; set; } = [];
    public List<DeDrugPSUserDataArgs> PSDataL { get; set; } = [];
    public List<DeDrugPoliceUserDataArgs> PoliceDataL { get; set; } = [];
    public long DoubleEndTimeStamp { get; set; }
    public List<DeaNMUserDataArgs> NMDataL { get; set; } = [];
    public List<DeaLotteryUserDataArgs> DeaLotteryDataL { get; set; } = [];
    public Dictionary<string, int> DeaAirRwdCount { get; set; } = [];

    [JsonIgnore] public string logTag => nameof(DeDrugUserDataArgs);

    /// <summary>For loading: the empty collections, no officers.</summary>
    public DeDrugUserDataArgs() { }

    /// <summary>A new occurrence: it owns every event officer from the start, at level 1 and its default rank.</summary>
    public DeDrugUserDataArgs(string id, long startTime)
    {
        ID = id;
        StartTime = LastOnLineTime = startTime;
        AddAllPolice();
    }

    static DeDrugSettingsItem? Settings => GameDataMgr.DeDrugSettings?.data;
    static long Now => TimeHelper.GetServerTime();
    internal static void MarkDirty() => GameDataMgr._DeDrugUserData?.SaveData();

    // An entry whose row the tables lost stays in the record, so nothing of the save is lost, but is skipped by the lookups.
    internal void AfterLoaded()
    {
        CityPlacementObjLvD ??= []; ClaimedBaseRwdMStoneOrderL ??= []; ClaimedAdvRwdMStoneOrderL ??= []; AchievedMStoneOrderL ??= [];
        PSDataL ??= []; PoliceDataL ??= []; NMDataL ??= []; DeaLotteryDataL ??= []; DeaAirRwdCount ??= [];
        TotalCollectCoin = string.IsNullOrEmpty(TotalCollectCoin) ? "0" : TotalCollectCoin;
        Warn(PSDataL.Select(p => p.ID), id => GameDataMgr.DeDrugPSCfgs?.GetConfig(id), "station");
        Warn(PoliceDataL.Select(p => p.ID), id => GameDataMgr.DeDrugPoliceCfgs?.GetConfig(id), "officer");
        Warn(NMDataL.Select(p => p.ID), id => GameDataMgr.DeDrugNMCfgs?.GetConfig(id), "task");
        Warn(DeaLotteryDataL.Select(p => p.ID), id => GameDataMgr.DeaLotteryCfgs?.GetConfig(id), "lottery");
    }

    void Warn(IEnumerable<string> ids, Func<string, object?> row, string what)
    {
        foreach (var id in ids)
            if (row(id) is null) Log.w(logTag, $"Event {what} '{id}' of occurrence '{ID}' has no row any more; it is skipped.");
    }

    // Status.

    public EActivityStatus GetCurStatus() => ActivityStatus;
    public bool SetStatusWithNone() => SetCurStatus(EActivityStatus.None);
    public bool SetStatusWithPVW() => SetCurStatus(EActivityStatus.PVW);
    public bool SetStatusWithInProgress() => SetCurStatus(EActivityStatus.InProgress);
    public bool SetStatusWithEnd() => SetCurStatus(EActivityStatus.End);

    /// <summary>Over: a player still inside the event city is taken out first.</summary>
    public bool SetStatusWithInValid()
    {
        DeDrugUserData.Leave(this);
        return SetCurStatus(EActivityStatus.InValid);
    }

    bool SetCurStatus(EActivityStatus status)
    {
        ActivityStatus = status;
        MarkDirty();
        MEventCentre.Broadcast(MEventType.OnDeDrugStatusChanged_Args, new OnCommonStringArgs(ID));
        return true;
    }

    // Times, in server seconds; none is ever negative.

    public long GetStartTime() => StartTime + startTimeOffset;
    public void SetStartTimeOffset(long seconds) => startTimeOffset = seconds;

    public long GetCDRemainTimeSec() => Math.Max(0, GetStartTime() - (Settings?.PVWDur ?? 0) - Now);

    /// <summary>Left of the preview of the event's current cycle, whatever this occurrence's own start.</summary>
    public long GetPVWRemainTimeSec() => Math.Max(0, (Settings?.PVWDur ?? 0) - DeDrugUserData.GetPhase());

    public long GetInProgressRemainTimeSec() => Math.Max(0, GetStartTime() + (Settings?.KeepDur ?? 0) - Now);

    /// <summary>Left of the after-phase; 0 while the running phase lasts.</summary>
    public long GetEndEntryShowRemainTimeSec()
    {
        var keep = Settings?.EndEntryKeepDur ?? 0;
        var left = Math.Max(0, GetStartTime() + (Settings?.KeepDur ?? 0) + keep - Now);
        return left <= keep ? left : 0;
    }

    public void ReSetLastOnLineTime()
    {
        LastOnLineTime = Now;
        MarkDirty();
    }

    // Coins and the pass.

    public bool AddTotalCollectCoin(string amount)
    {
        TotalCollectCoin = (new BigNumber(TotalCollectCoin) + new BigNumber(amount)).ToString(8);
        MarkDirty();
        MEventCentre.Broadcast(MEventType.OnDeDrugTotalCollectCoinChanged_Args, new OnCommonStringArgs(ID));
        return true;
    }

    public bool IsBuyPass() => IsBuyPassItem;
    public bool IsGiveUpPass() => IsGiveUpPassItem;

    public void OnBuyPass()
    {
        IsBuyPassItem = true;
        MarkDirty();
        RefreshMStoneRwdRedDot();
        MEventCentre.Broadcast(MEventType.OnDeaBuyPass_NoArgs);
    }

    public void OnGiveUpPass()
    {
        IsGiveUpPassItem = true;
        MarkDirty();
    }

    // Double income.

    public long GetRemainDoubleTime() => Math.Max(0, DoubleEnd() - Now);
    public bool IsInDoubleTime() => Now < DoubleEnd();

    // An end further ahead than the limit allows was stored under a date set ahead (see AwayClock.BoundAhead).
    long DoubleEnd()
    {
        var bounded = AwayClock.BoundAhead(DoubleEndTimeStamp, Now, Settings?.DeaDoubleDurLimit ?? 0, "the event's doubled income end");
        if (bounded != DoubleEndTimeStamp) SetDoubleEndTime(bounded);
        return bounded;
    }

    /// <summary>The factor of online income in double time: the VIP one while VIP runs, else 2.</summary>
    public long GetDoubleValue() => GameDataMgr._AffectUserData?.IsVipValid() == true ? GameDataMgr.GameSettings?.data?.VipChangeDouble ?? 2 : 2;

    /// <summary>Adds double time, never past the settings' limit of time left (a lowered limit cuts it back).</summary>
    public bool AddDoubleTime(long seconds)
    {
        var remain = GetRemainDoubleTime();
        var add = seconds < 0 ? 0 : Math.Min(seconds, (Settings?.DeaDoubleDurLimit ?? 0) - remain);
        var end = Math.Max(DoubleEnd(), Now);
        SetDoubleEndTime(end + add);
        return true;
    }

    public void SetDoubleEndTime(long timestamp)
    {
        DoubleEndTimeStamp = timestamp;
        MarkDirty();
    }

    // Levels of the event city's placed objects.

    public long GetTargetPlacementObjLv(string id) => CityPlacementObjLvD.TryGetValue(id, out var lv) ? lv : 1;

    public void SetTargetPlacementObjLv(string id, long level)
    {
        CityPlacementObjLvD[id] = level;
        MarkDirty();
    }

    // Special awards claimed today.

    public void ResetDeaAirRwd()
    {
        (DeaAirRwdCount ??= []).Clear();
        MarkDirty();
    }

    public void AddAirRwdSpawnCount(string id, int count)
    {
        if (DeaAirRwdCount is null) return;
        DeaAirRwdCount[id] = DeaAirRwdCount.GetValueOrDefault(id) + count;
        MarkDirty();
    }

    public int GetAirRwdSpawnCount(string id) => DeaAirRwdCount?.GetValueOrDefault(id) ?? 0;

    /// <summary>How many more times today the special award may be claimed; 0 for an unknown award.</summary>
    public int GetAirRwdRemainSpawnCount(string id) =>
        GameDataMgr.DeaCitySpecialAwardCfgs?.GetConfig(id) is { } row ? Math.Max(0, row.DailyLimit - GetAirRwdSpawnCount(id)) : 0;
}
