using Bluelight.Engine;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;

namespace Bluelight.Game.Services;

/// <summary>
/// Plans and withdraws the local notifications from the rows of the notification table, and tells analytics when a
/// notification opened the game. It works through the platform's adapter; on the desktop that records the plan.
/// </summary>
public static class MLocalNotificationMgr
{
    const string Tag = nameof(MLocalNotificationMgr);

    // The running launch's adapter: a new launch in the same process starts without one.
    public static bool isInit => LaunchSlot<ILocalNotificationPlatform>.Value is not null;

    public static ILocalNotificationPlatform? notifyAdapter => LaunchSlot<ILocalNotificationPlatform>.Value;

    /// <summary>Only the first call of a launch does anything: it makes the platform's adapter.</summary>
    public static void Init() => Init(new DesktopLocalNotification(GamePaths.PersistentDataPath));

    /// <summary>Starts the manager over the given adapter (the desktop's, or a test's).</summary>
    public static void Init(ILocalNotificationPlatform adapter)
    {
        if (isInit) return;
        LaunchSlot<ILocalNotificationPlatform>.Value = adapter;
        adapter.OnCreate();
    }

    /// <summary>Forgets the adapter, so that a test can start the manager over its own.</summary>
    internal static void ResetForTests() => LaunchSlot<ILocalNotificationPlatform>.Value = null;

    /// <summary>Plans the notification of that row, once the save records have loaded.</summary>
    public static void Add(string configID, int? time = null)
    {
        if (!GameDataMgr.Instance.IsInitUserData) return;
        Add(GameDataMgr.LocalNotificationCfgs?.GetConfig(configID), time);
    }

    /// <summary>Plans a row's notification <paramref name="time"/> seconds from now, or after the row's own delay.</summary>
    public static void Add(LocalNotificationCfgsItem? config, int? time = null)
    {
        if (config is null) return;
        var id = (int)config.IntID;
        long delay = time ?? config.Delay;
        var (title, content) = (config.Title.ToLanguage(), config.Content.ToLanguage());
        if (delay is 0 or -1)
        {
            Log.i(MString.Format("注册通知被忽略,因为delay==-1或者0,id={0} delay={1} title={2} content={3}", id, delay, title, content));
            return;
        }
        if (delay < 0)
        {
            Log.i(MString.Format("注册通知被忽略,因为delay<0,id={0} delay={1} title={2} content={3}", id, delay, title, content));
            return;
        }
        var fireTime = Tools.GetDateTime(Tools.GetServerTime() + delay, true);
        Log.i(MString.Format("注册通知 id={0} delay={1} title={2} content={3} _fireTime={4}", id, delay, title, content, fireTime));
        notifyAdapter?.AddNotify(id, title, content, fireTime);
    }

    public static void RemoveAll()
    {
        Log.i("移除所有通知");
        notifyAdapter?.RemoveAllNotify();
    }

    public static bool TurnToNotificationSetting() => notifyAdapter?.TurnToNotificationSetting() ?? false;

    public static bool IsAuthorization() => notifyAdapter?.IsAuthorization() ?? false;

    /// <summary>Reports the notification that opened the game, if one did.</summary>
    public static void CheckIsClickNotify()
    {
        if (notifyAdapter?.GetClickNotify() is not { } notification) return;
        Log.i(Tag, MString.Format("点击通知进入游戏:{0}", notification.id));
        LocalNotification.OnNotificationClick?.Invoke(notification.id);
        if (Enum.IsDefined(typeof(ELocalNotificationType), notification.id))
            MStatistics.ReportLoginNotice(((ELocalNotificationType)notification.id).ToString());
        else
            Log.w(Tag, MString.Format("未处理的的通知ID:{0}", notification.id));
    }
}
