using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>The hook told the ID of the local notification whose tap opened the game.</summary>
public static class LocalNotification
{
    public static Action<int>? OnNotificationClick { get => s_click.Value; set => s_click.Value = value; }
    static readonly Seam<Action<int>?> s_click = new(null);
}
