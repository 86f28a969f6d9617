namespace Bluelight.Game.Services;

/// <summary>A notification the platform holds: its ID, texts and the moment it fires.</summary>
public interface IGameNotification
{
    int id { get; }
    string title { get; }
    string content { get; }
    DateTime fireDate { get; }
}

/// <summary>The operating system's local notifications, as the notification manager uses them.</summary>
public interface ILocalNotificationPlatform
{
    void OnCreate();
    bool AddNotify(int id, string title, string content, DateTime date);
    bool RemoveNotify(IGameNotification notification);
    bool RemoveAllNotify();
    /// <summary>The notification whose tap opened the game, or null.</summary>
    IGameNotification? GetClickNotify();
    bool TurnToNotificationSetting();
    bool IsAuthorization();
}
