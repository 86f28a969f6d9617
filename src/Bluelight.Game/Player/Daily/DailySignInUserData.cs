using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>Today's sign-in state.</summary>
public enum EDailySignInRwdStatus { None = 0, Get = 1, DoubleGet = 2, ReGet = 4 }

/// <summary>The daily sign-in: how many rewards were taken, and whether today's was.</summary>
public sealed class DailySignInUserData : BaseDailyUserDatas
{
    public int GetRwdCount;
    public EDailySignInRwdStatus RwdStatus;
    /// <summary>Local midnight of the day the last reward was taken; 0 before the first.</summary>
    public long LastGetDayStamp;

    protected override void OnFirstInit() => Reset();

    // A clock set back and then forward again passes the day that was already claimed a second time; that day
    // keeps its claim, and the next day frees it as usual.
    public override void OnPassDay()
    {
        if (IsClaimedToday()) return;
        Reset();
    }

    void Reset() => ChangeRwdStatus(EDailySignInRwdStatus.None);

    static long Today() => TimeHelper.GetTargetDayZeroTime(TimeHelper.GetServerTime());

    /// <summary>Whether a reward was taken on the device's current day or a later one (a clock set back since).</summary>
    public bool IsClaimedToday() => RwdStatus != EDailySignInRwdStatus.None && LastGetDayStamp >= Today();

    /// <summary>Whether today's reward can still be taken: a row for today and nothing taken yet.</summary>
    public bool CanClaim() => RwdStatus == EDailySignInRwdStatus.None && GetCurSignInCfg() is not null;

    static SignInCfgsItem? RowOfOrder(int order) => GameDataMgr.SignInCfgs?.GetTargetOrderSignInCfg(order);

    /// <summary>The row to take today, or the one taken today.</summary>
    public SignInCfgsItem? GetCurSignInCfg() => RowOfOrder(RwdStatus == EDailySignInRwdStatus.None ? GetRwdCount + 1 : GetRwdCount);

    public EDailySignInRwdStatus GetCurSignInStatus() => RwdStatus;

    public void ChangeRwdStatus(EDailySignInRwdStatus status)
    {
        RwdStatus = status;
        Save();
        MEventCentre.Broadcast(MEventType.OnSignInStatusChanged_NoArgs);
        SetRedDot();
    }

    void SetRedDot()
    {
        var current = GetCurSignInCfg();
        foreach (var row in GameDataMgr.SignInCfgs?.GetListCopy() ?? [])
            PlayerBadges.Mark(PlayerBadges.City_SignIn_Item, current == row && RwdStatus == EDailySignInRwdStatus.None, row.ID);
    }

    public Dictionary<string, string> GetSignInRwdNormal(SignInCfgsItem? row, out List<string> police) =>
        Take(row, out police, false, EDailySignInRwdStatus.Get);

    public Dictionary<string, string> GetSignInRwdDouble(SignInCfgsItem? row, out List<string> police) =>
        Take(row, out police, true, EDailySignInRwdStatus.DoubleGet);

    public Dictionary<string, string> ReGetSignInRwd(SignInCfgsItem? row, out List<string> police)
    {
        var got = GetSignInRwd(row, out police, false);
        ChangeRwdStatus(EDailySignInRwdStatus.ReGet);
        return got;
    }

    public void AddGetRwdCount()
    {
        GetRwdCount++;
        Save();
    }

    // Pays only today's row and only once: a second tap in the same frame, or an ad's reward arriving after a plain
    // claim, finds the status taken and gets nothing.
    Dictionary<string, string> Take(SignInCfgsItem? row, out List<string> police, bool doubled, EDailySignInRwdStatus status)
    {
        if (!CanClaim() || row is null || row != GetCurSignInCfg())
        {
            police = new();
            Log.i(nameof(DailySignInUserData), MString.Format("sign-in {0} refused: today's status is {1}", row?.ID ?? "none", RwdStatus));
            return new();
        }
        var got = GetSignInRwd(row, out police, doubled);
        LastGetDayStamp = Today();
        AddGetRwdCount();
        ChangeRwdStatus(status);
        return got;
    }

    Dictionary<string, string> GetSignInRwd(SignInCfgsItem? row, out List<string> police, bool doubled)
    {
        var got = new Dictionary<string, string>();
        police = new();
        if (row is null) return got;
        RewardGranting.Grant(row.RwdGoodsID, row.RwdGoodsAmount, doubled ? 2 : 1, got, police);
        return got;
    }
}

/// <summary>The day index of the online rewards.</summary>
public sealed class DailyOnlineRwdUserData : BaseDailyUserDatas
{
    public int DayCount;

    public static DailyOnlineRwdUserData? Current => GameDataMgr._DailyUserData?.DailyOnlineRwdUserData;

    protected override void OnFirstInit() => Advance();

    public override void OnPassDay()
    {
        Advance();
        MEventCentre.Broadcast(MEventType.OnlineRwdPassDay_NoArgs);
    }

    void Advance()
    {
        AddDayCount();
        ResetTodayOnlineRwdTime();
    }

    public List<OnlineRwdCfgsItem> GetTodayOnlineRwdCfgs() => RowsOfDay(Math.Max(1, DayCount));

    static List<OnlineRwdCfgsItem> RowsOfDay(int day) => GameDataMgr.OnlineRwdCfgs?.GetTodayOnlineRwdCfgs(day) ?? [];

    public List<OnlineRwdCfgsItem> GetNextDayOnlineRwdCfgs() => RowsOfDay(DayCount < 2 ? 2 : DayCount + 1);

    public void ResetTodayOnlineRwdTime() => GameDataMgr._CityUserData?.ReSetOnlineRwdUnlockOnlineTime();

    public void AddDayCount()
    {
        DayCount++;
        Save();
    }
}
