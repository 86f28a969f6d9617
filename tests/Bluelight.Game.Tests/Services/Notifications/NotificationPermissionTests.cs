using Bluelight.Game.Core;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Services.Notifications;

// The whole game runs here, with its tables, records and pops, so nothing else may run beside it.
public class NotificationPermissionTests
{
    // A phone's notifications, not yet allowed, whose settings the game can open.
    sealed class AskingPlatform : ILocalNotificationPlatform
    {
        public int SettingsOpened;
        public void OnCreate() { }
        public bool AddNotify(int id, string title, string content, DateTime date) => true;
        public bool RemoveNotify(IGameNotification notification) => true;
        public bool RemoveAllNotify() => true;
        public IGameNotification? GetClickNotify() => null;
        public bool TurnToNotificationSetting() => ++SettingsOpened > 0;
        public bool IsAuthorization() => false;
        public bool CanAskPermission => true;
    }

    [Fact]
    public void The_player_is_asked_once_is_taken_to_the_settings_and_coming_back_closes_the_pop()
    {
        using var g = new PlayingGame();
        var platform = new AskingPlatform();
        MLocalNotificationMgr.ResetForTests();
        MLocalNotificationMgr.Init(platform);

        MLocalNotificationMgr.AskPermissionOnce();
        var pop = PopMgr.Instance.Find<Pop_OpenNotification>()!;
        g.Frames(30);
        pop.UIBtn_Get!.onClick.Invoke();
        Assert.Equal(1, platform.SettingsOpened);
        Assert.True(pop.m_IsGoingtoSetting);
        MEventCentre.Broadcast(MEventType.OnComeBackInGame_NoArgs);
        g.Frames(2);
        Assert.False(pop.Node.ActiveInHierarchy);

        MLocalNotificationMgr.AskPermissionOnce();
        Assert.Null(PopMgr.Instance.Find<Pop_OpenNotification>() is { Node.ActiveInHierarchy: true } open ? open : null);
    }

    [Fact]
    public void The_desktop_which_delivers_no_notifications_asks_nothing()
    {
        using var g = new PlayingGame();
        MLocalNotificationMgr.AskPermissionOnce();
        Assert.False(PopMgr.Instance.Find<Pop_OpenNotification>() is { Node.ActiveInHierarchy: true });
        Assert.Equal(0, PlayerPrefs.GetInt(MLocalNotificationMgr.AskedKey, 0));
    }
}
