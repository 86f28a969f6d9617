using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>The player's level, the built city blocks, the doubled-income time and the clock of today's online rewards.</summary>
public sealed class CityUserData : BaseUserData<CityUserData>
{
    /// <summary>In every text the game wrote: one without it is damaged, not a game at level 1.</summary>
    [JsonProperty(Required = Required.AllowNull), SaneRange(1, 100_000)]
    public int PlayerLv = 1;
    public long DoubleEndTimeStamp;
    /// <summary>When <see cref="DoubleEndTimeStamp"/> was last set, by the wall clock and by the machine's run clock
    /// (see <see cref="AwayClock"/>): the time left is measured from there as the time away is. Zero and empty in
    /// older saves, which keep to the end stamp alone; left out of the text while unset, so those write back as
    /// they were.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long DoubleMarkTime;
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? DoubleMarkMachine;
    public long LastGetOnlineRwdReqTime = -1;
    public long OnlineRwdUnlockOnlineTime = -1;

    // Replaced, not filled in place: the default block would otherwise stay in front of the loaded list. Saves hold
    // the list under the key it was first written with.
    [JsonProperty("BuildedCABlockL", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<int> BuiltCABlockL = [0];

    long m_DevOnlineRwdUnlockOnlineTime;

    static long Now => TimeHelper.GetServerTime();
    static long TotalPlayed => TempUserData.gameTotalTime;
    bool ClockStarted => OnlineRwdUnlockOnlineTime >= 0;

    public int GetNowPlayerLv() => PlayerLv;

    public void SetPlayerLv(int target)
    {
        if (PlayerLv < target) SetPlayerLvForce(target);
    }

    public void SetPlayerLvForce(int target)
    {
        PlayerLv = target;
        SaveData();
        MEventCentre.Broadcast(MEventType.OnPlayerLvChanged_NoArgs);
    }

    public bool IsCABlockBuilt(int index) => BuiltCABlockL.Contains(index);

    public void BuildCABlock(int index)
    {
        if (IsCABlockBuilt(index)) return;
        BuiltCABlockL.Add(index);
        SaveData();
        MEventCentre.Broadcast(MEventType.OnBuiltCABlock_Args, new OnGeneralArgs(index));
    }

    public bool IsInDoubleTime() => Now < GetDoubleEndTime();

    public long GetRemainDoubleTime() => Math.Max(0, GetDoubleEndTime() - Now);

    static long DoubleLimit => GameDataMgr.GameSettings?.data?.DoubleDurLimit ?? 0;

    /// <summary>When doubled income ends, as the wall clock reads now. The time left is what was left when the end was
    /// set less the real time since, so a date moved back or forth neither stretches nor cuts it; an end further
    /// ahead than the limit allows is brought back (see <see cref="AwayClock.BoundAhead"/>).</summary>
    public long GetDoubleEndTime()
    {
        var now = Now;
        var end = DoubleMarkTime > 0
            ? now + DoubleEndTimeStamp - DoubleMarkTime - AwayClock.SecondsSince(DoubleMarkTime, DoubleMarkMachine, now)
            : DoubleEndTimeStamp;
        var bounded = AwayClock.BoundAhead(end, now, DoubleLimit, "the doubled income's end");
        if (bounded != end) MarkDoubleEnd(bounded, now);
        return bounded;
    }

    /// <summary>Extends the doubled time by up to <paramref name="value"/> seconds, never beyond the settings' limit.</summary>
    public bool AddDoubleTime(long value)
    {
        var limit = DoubleLimit;
        var now = Now;
        var end = Math.Max(GetDoubleEndTime(), now);
        var room = limit - (end - now);
        var added = value < 0 ? 0 : (long)((float)value > room ? room : value);
        MarkDoubleEnd(end + added, now);
        return true;
    }

    void MarkDoubleEnd(long end, long now)
    {
        DoubleEndTimeStamp = end;
        DoubleMarkTime = now;
        DoubleMarkMachine = AwayClock.MachineStamp();
        SaveData();
    }

    public void SetDoubleEndTime(long endTimeStamp) => MarkDoubleEnd(endTimeStamp, Now);

    public void SetOnlineRwdUnlockOnlineTime()
    {
        if (ClockStarted) return;
        OnlineRwdUnlockOnlineTime = TotalPlayed;
        SaveData();
    }

    public void ReSetOnlineRwdUnlockOnlineTime()
    {
        if (!ClockStarted) return;
        LastGetOnlineRwdReqTime = 0;
        OnlineRwdUnlockOnlineTime = TotalPlayed;
        SaveData();
    }

    /// <summary>Seconds played today since the online clock started; 0 before it has.</summary>
    public long GetOnlineRwdUnlockOnlineTime() =>
        ClockStarted ? m_DevOnlineRwdUnlockOnlineTime + Math.Max(0, TotalPlayed - OnlineRwdUnlockOnlineTime) : 0;

    public OnlineRwdCfgsItem? GetCurOnlineRwdCfg() =>
        DailyOnlineRwdUserData.Current?.GetTodayOnlineRwdCfgs().FirstOrDefault(r => r.ReqOnlineTime > LastGetOnlineRwdReqTime);

    public bool IsOnlineRwdCanGet(OnlineRwdCfgsItem? row)
    {
        if (row is null || LastGetOnlineRwdReqTime >= row.ReqOnlineTime) return false;
        if (!ClockStarted) return row.ReqOnlineTime <= 0;
        return GetOnlineRwdUnlockOnlineTime() >= row.ReqOnlineTime;
    }

    public bool IsOnlineRwdAlreadyGet(OnlineRwdCfgsItem? row) => row is not null && LastGetOnlineRwdReqTime >= row.ReqOnlineTime;

    /// <summary>Pays an online reward; the caller has checked <see cref="IsOnlineRwdCanGet"/>.</summary>
    public Dictionary<string, string> GetOnlineRwd(OnlineRwdCfgsItem row)
    {
        GameDataMgr._InBagItemUserData?.SetItemAmount(row.RwdGoodsID, row.RwdGoodsAmount, MathOperator.Add);
        LastGetOnlineRwdReqTime = row.ReqOnlineTime;
        SaveData();
        MEventCentre.Broadcast(MEventType.OnGetOnlineRwd_Args, new OnCommonStringArgs(row.ID));
        return new() { [row.RwdGoodsID] = row.RwdGoodsAmount };
    }

    public void SetDevOnlineRwdUnlockOnlineTime(long dur) => m_DevOnlineRwdUnlockOnlineTime = dur;
}
