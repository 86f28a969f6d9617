/*
 * Plays the pop that asks for leave to send notifications inside the running game. A platform
 * object is handed to the static notification manager, the pop's button is pressed, and frames run
 * so that the pop can open or close. One test uses a fake phone whose settings open elsewhere, one
 * the desktop platform that keeps its answer in a folder, and the last checks that the game's
 * life-cycle events do not raise the pop.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Economy;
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
        /// <summary>
        /// Stays false even after the settings were opened, so the pop's closing cannot depend on
        /// leave having been granted.
        /// </summary>
        public bool IsAuthorization() => false;
    }

    [Fact]
    public void The_pop_takes_the_player_to_the_settings_and_coming_back_closes_it()
    {
        using var g = new PlayingGame();
        var platform = new AskingPlatform();
        // The manager is static; the reset clears what an earlier test set before this platform
        // goes in.
        MLocalNotificationMgr.ResetForTests();
        MLocalNotificationMgr.Init(platform);

        var pop = Pop_OpenNotification.Open()!;
        g.Frames(30);
        pop.UIBtn_Get!.onClick.Invoke();
        Assert.Equal(1, platform.SettingsOpened);
        Assert.True(pop.m_IsGoingtoSetting);
        // Stands for the player returning from the phone's settings. The pop stays up until this
        // event, as the flag above marks it as waiting for the return.
        MEventCentre.Broadcast(MEventType.OnComeBackInGame_NoArgs);
        g.Frames(2);
        Assert.False(pop.Node.ActiveInHierarchy);
    }

    [Fact]
    public void On_the_desktop_allow_closes_the_pop_and_the_answer_stands_at_the_next_start()
    {
        using var g = new PlayingGame();
        // A folder of its own keeps a stored answer from another run out of the first
        // authorization check.
        var folder = Directory.CreateTempSubdirectory("bl-notify-").FullName;
        try
        {
            var desktop = new DesktopLocalNotification(folder);
            MLocalNotificationMgr.ResetForTests();
            MLocalNotificationMgr.Init(desktop);
            Assert.False(MLocalNotificationMgr.IsAuthorization());

            var pop = Pop_OpenNotification.Open()!;
            g.Frames(30);
            pop.UIBtn_Get!.onClick.Invoke();
            g.Frames(30);

            Assert.False(pop.m_IsGoingtoSetting);
            // Holds both when the pop is gone and when it is kept but inactive.
            Assert.False(PopMgr.Instance.Find<Pop_OpenNotification>() is { Node.ActiveInHierarchy: true });
            Assert.True(MLocalNotificationMgr.IsAuthorization());
            // A second object over the same folder shares no memory with the first, so its answer
            // must come from what was stored there.
            var nextStart = new DesktopLocalNotification(folder);
            nextStart.OnCreate();
            Assert.True(nextStart.IsAuthorization());
        }
        finally
        {
            // Runs even when an assertion fails, so the manager does not keep a platform whose
            // folder is deleted.
            MLocalNotificationMgr.ResetForTests();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Starting_leaving_and_coming_back_never_ask_to_allow_notifications()
    {
        using var g = new PlayingGame();
        var observer = new LocalNotificationObserver();
        observer.Launcher();
        g.Frames(30);
        // Leaving and returning are broadcast while the observer is still attached; after Clear
        // the events would prove nothing about it.
        MEventCentre.Broadcast(MEventType.OnLeaveGame_NoArgs);
        MEventCentre.Broadcast(MEventType.OnComeBackInGame_NoArgs);
        g.Frames(30);
        observer.Clear();
        Assert.False(PopMgr.Instance.Find<Pop_OpenNotification>() is { Node.ActiveInHierarchy: true });
    }
}
