using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>
/// One part of the daily record: it keeps the stamp of the next day's start and, once the server time passes it,
/// resets what belongs to it once, however many days went by.
/// </summary>
public abstract class BaseDailyUserDatas
{
    public long NextDayStamp;
    /// <summary>When this part's day last began (its first run or its last reset), by the wall clock and by the
    /// machine's run clock (see <see cref="AwayClock"/>). Zero and empty in older saves, which keep to the wall alone.</summary>
    // Left out of the text while unset, so a record saved before these existed is written back as it was.
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long DayBeganAt;
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? DayBeganMachine;
    /// <summary>The player's local date when the day began, in whole days since 1970.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int DayBeganDay;

    [JsonIgnore]
    bool m_SyncedFlag;

    protected virtual long GetNextDayStamp() => Tools.GetNow24TimeStamp(true);

    protected abstract void OnFirstInit();

    public abstract void OnPassDay();

    /// <summary>Marks the whole daily record dirty: every part lives in it.</summary>
    public virtual void Save() => GameDataMgr._DailyUserData?.SaveData();

    public long GetStoreNextDayStamp() => NextDayStamp;

    public void SetStoreNextDayStamp(long stamp) => NextDayStamp = stamp;

    /// <summary>Starts this part's check once: the first run, one check now, then one every second.</summary>
    public void InitCheckPassDayAfterGameReady()
    {
        if (m_SyncedFlag) return;
        m_SyncedFlag = true;
        if (GetStoreNextDayStamp() == 0)
        {
            Log.i(GetType().Name + " 第一次初始化");
            SetStoreNextDayStamp(GetNextDayStamp());
            MarkDayBegan(TimeHelper.GetServerTime());
            OnFirstInit();
            Save();
        }
        CheckPassDay();
        TimerMgr.Instance.AddTimerRepeat(InstanceKeys.Next() + "dailyMissionCheckPassDay", 1, CheckPassDay);
    }

    /// <summary>One look at the clock; public so that the day change can be driven without the timer.</summary>
    public void CheckPassDay()
    {
        if (!Tools.IsGetServerTime()) return;
        var now = TimeHelper.GetServerTime();
        // A clock before the release is no time: no day passes by it, and nothing is realigned to it.
        if (!TimeHelper.IsPossibleTime(now)) return;
        var stored = GetStoreNextDayStamp();
        if (now <= stored || !TimeHelper.IsPossibleTime(stored))
        {
            RealignBoundary(stored);
            return;
        }
        if (!DayReallyOver(now)) return;
        var next = GetNextDayStamp();
        if (next <= stored)
        {
            Log.w(MString.Format("当前'下一天时间戳 {0}' 小于等于本地储存的'下一天时间戳 {1}'", next, stored));
            return;
        }
        SetStoreNextDayStamp(next);
        MarkDayBegan(now);
        OnPassDay();
        Save();
        Log.i(MString.Format("{0} 到达下一天：之前时间戳= {1}, 下一天时间戳={2} , 当前时间戳= {3}", GetType().Name, stored, next, now));
    }

    // The wall clock alone let a date set back a day and forward again reset the day's limits twice (the boundary
    // follows the date back, then passes). So a day ends only once the real time since it began, as the time away is
    // measured, has reached another date of the player's zone: moving the date pays no reset early and holds none
    // back, while a move to a zone further east still ends a day that zone has already ended.
    bool DayReallyOver(long now)
    {
        if (!TimeHelper.IsPossibleTime(DayBeganAt)) return true;
        var real = DayBeganAt + AwayClock.SecondsSince(DayBeganAt, DayBeganMachine, now);
        return LocalDay(real) > DayBeganDay;
    }

    void MarkDayBegan(long now)
    {
        (DayBeganAt, DayBeganDay) = (now, LocalDay(now));
        DayBeganMachine = AwayClock.MachineStamp();
    }

    static int LocalDay(long t) => (Tools.GetDateTime(t, true).Date - DateTime.UnixEpoch.Date).Days;

    // A boundary still ahead that is not the coming one was stored under another date or time zone: left as it is,
    // a date moved a year on and back would hold every reset for a year, and a new zone would change the day twice.
    // One before the release was stored while the clock was broken; passing a day by it would hand out a reset that
    // was never earned, so it only moves to the coming boundary, and the days reset from there on.
    void RealignBoundary(long stored)
    {
        var next = GetNextDayStamp();
        var why = TimeHelper.IsPossibleTime(stored) ? TimeHelper.WhyBoundaryIsStale(stored, next) : "before the game's release";
        if (why is null) return;
        // Not a midnight here and still ahead: stored in another zone, and moved to this zone's nearest boundary.
        if (TimeHelper.IsPossibleTime(stored) && stored < next) next = TimeHelper.NearestBoundary(stored);
        GameWorld.Log.Info(MString.Format("Clock: {0} day boundary {1} is {2}; moved to {3}.", GetType().Name, stored, why, next));
        SetStoreNextDayStamp(next);
        Save();
    }
}
