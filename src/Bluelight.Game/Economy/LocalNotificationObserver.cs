using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Services;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Economy;

/// <summary>
/// Plans the reminders while the player is away: when the offline income is full, when the training store of
/// books is full, and at 20:00 seven and fourteen days on. Coming back withdraws them all.
/// </summary>
public sealed class LocalNotificationObserver : BaseObserver
{
    public const int ReminderHour = 20;

    public override void Launcher()
    {
        MEventCentre.AddListener(this, MEventType.OnComeBackInGame_NoArgs, OnComeBackInGame);
        MEventCentre.AddListener(this, MEventType.OnLeaveGame_NoArgs, OnLeaveGame);
        MLocalNotificationMgr.CheckIsClickNotify();
    }

    public override void Clear() => MEventCentre.RemoveListener(this);

    void OnComeBackInGame()
    {
        MLocalNotificationMgr.CheckIsClickNotify();
        MLocalNotificationMgr.RemoveAll();
    }

    void OnLeaveGame()
    {
        if (!GameDataMgr.Instance.IsInitUserData) return;
        var level = GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1;
        var limit = GameDataMgr.PlayerLvCfgs?.GetOffLineLimit(level) ?? 0;
        if (limit >= 1) Add(ELocalNotificationType.notice_money, limit);
        if (GameDataMgr._TrainUserData is { } train && train.GetPassLv() >= 1)
            Add(ELocalNotificationType.notice_exp, (long)Math.Ceiling(train.GetRemainStoreTime()) * 60);
        Add(ELocalNotificationType.notice_7D, GetOrderTime(7, ReminderHour, 0));
        Add(ELocalNotificationType.notice_14D, GetOrderTime(14, ReminderHour, 0));
    }

    static void Add(ELocalNotificationType type, long delay) =>
        MLocalNotificationMgr.Add(type.ToString(), (int)Math.Clamp(delay, -1, int.MaxValue));

    /// <summary>Seconds from now to <paramref name="orderHour"/>:<paramref name="orderMin"/> of the day
    /// <paramref name="offsetDay"/> days from today, on the player's clock; −1 for an hour or minute out of range.</summary>
    public static long GetOrderTime(int offsetDay, int orderHour, int orderMin)
    {
        if (orderMin > 59 || orderHour > 23 || orderHour < 0 || orderMin < 0)
        {
            Log.e("GetOrderTime", MString.Format("offsetDay={0} orderHour={1} orderMin={2}", offsetDay, orderHour, orderMin));
            return -1;
        }
        var now = TimeZoneInfo.ConvertTimeFromUtc(GameWorld.Clock?.UtcNow ?? DateTime.UnixEpoch, DateTimeExtension.DeviceZone);
        var moment = now.Date.AddHours(orderHour).AddMinutes(orderMin).AddDays(offsetDay);
        return (long)(moment - now).TotalSeconds;
    }
}
