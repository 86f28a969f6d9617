using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>The training ground: the highest level passed, and the store of experience books that fills over time.</summary>
public sealed class TrainUserData : BaseUserData<TrainUserData>
{
    /// <summary>In every text the game wrote: one without it is damaged, not a training ground never passed.</summary>
    [JsonProperty(Required = Required.AllowNull)]
    public int PassLv;
    public long LastStoreTime;
    /// <summary>The machine's run clock at <see cref="LastStoreTime"/> (see <see cref="AwayClock"/>); empty in older saves.</summary>
    // Left out of the text while unset, so a record from before reads and writes back as it was.
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? LastStoreMachine;
    public long StoreTime;
    public string? StoreExp;

    /// <summary>Resets the training observer's count toward the next stored minute; the observer sets it.</summary>
    public static Action<float>? SetTrainCollectExpBookPassTime { get => s_setTrainCollectExpBookPassTime.Value; set => s_setTrainCollectExpBookPassTime.Value = value; }
    static readonly Seam<Action<float>?> s_setTrainCollectExpBookPassTime = new(null);

    static long LimitMinutes => GameDataMgr.GameSettings?.data?.TrainStoreExpBookLimitMin ?? 0;
    static int HighestOrder => GameDataMgr.TrainFightCfgs?.GetMaxOrder() ?? 0;

    // A table that lost levels leaves no pass beyond its last level.
    public override void AfterLoaded()
    {
        base.AfterLoaded();
        if (GameDataMgr.TrainFightCfgs is null || PassLv <= HighestOrder) return;
        PassLv = HighestOrder;
        SaveData();
    }

    public int GetPassLv() => Math.Max(0, PassLv);

    /// <summary>Records a won training level; true when it raised the highest level passed.</summary>
    public bool SetPassLv(int lv)
    {
        var rose = lv > PassLv && lv <= HighestOrder;
        if (rose)
        {
            PassLv = lv;
            SaveData();
        }
        MEventCentre.Broadcast(MEventType.OnTrainPassLvChanged_NoArgs);
        GameDataMgr._DailyUserData?.TrainUserData.CheckNeedShowTrainIMMEEXPBookRedDot();
        return rose;
    }

    public BigNumber GetStoreExpBook() => string.IsNullOrEmpty(StoreExp) ? BigNumber.zero : new BigNumber(StoreExp);

    /// <summary>Adds books to the store unless it has filled for its whole time.</summary>
    public bool StoreExpBook(BigNumber amount)
    {
        if (StoreTime >= LimitMinutes) return false;
        var sum = GetStoreExpBook() + amount;
        StoreExp = GoodsAmount.Text(sum < BigNumber.zero ? BigNumber.zero : sum);
        StampStore();
        SaveData();
        MEventCentre.Broadcast(MEventType.OnTrainStoreExpBookChanged_NoArgs);
        return true;
    }

    public bool AddStoreTime(long minutes)
    {
        StoreTime = (long)Math.Clamp((float)(StoreTime + minutes), 0f, LimitMinutes);
        SaveData();
        MEventCentre.Broadcast(MEventType.OnTrainStoreTimeChanged_NoArgs);
        CheckNeedShowTrainStoreExpBookRedDot();
        return true;
    }

    public float GetRemainStoreTime() => StoreTime < 0 ? LimitMinutes : StoreTime >= LimitMinutes ? 0 : LimitMinutes - StoreTime;

    /// <summary>Moves the store into the bag, doubled when asked, and empties it.</summary>
    public bool CollectExpBook(bool isDouble)
    {
        var amount = GetStoreExpBook();
        if (isDouble) amount *= 2;
        Bag.PoliceExp.Add(amount.FloorToInt().ToString(4));
        StoreTime = 0;
        StoreExp = "0";
        // The store starts again from now: the time it stood full before this collect is not paid a second time.
        StampStore();
        SaveData();
        MEventCentre.Broadcast(MEventType.OnTrainStoreExpBookChanged_NoArgs);
        PlayerBadges.Mark(PlayerBadges.Office_TrainStoreEXPBook_Item, false);
        SetTrainCollectExpBookPassTime?.Invoke(0);
        return true;
    }

    /// <summary>The server time of the last store; set to now when never stored.</summary>
    public long GetLastStoreTime()
    {
        if (LastStoreTime < 1) StampStore();
        SaveData();
        return LastStoreTime;
    }

    /// <summary>Real seconds since the last store, measured as the time away is: a date moved back or forth between
    /// a collect and the next look pays nothing extra (the store filled again at once on the real date).</summary>
    public long SecondsSinceLastStore()
    {
        var last = GetLastStoreTime();
        return AwayClock.SecondsSince(last, LastStoreMachine, TimeHelper.GetServerTime());
    }

    void StampStore()
    {
        LastStoreTime = TimeHelper.GetServerTime();
        LastStoreMachine = AwayClock.MachineStamp();
    }

    public void CheckNeedShowTrainStoreExpBookRedDot()
    {
        if (StoreTime >= LimitMinutes) PlayerBadges.Mark(PlayerBadges.Office_TrainStoreEXPBook_Item, PlayerBadges.IsUnlocked("Sys_Office"));
    }
}
