using Bluelight.Game.Core;

namespace Bluelight.Game.UI.Wanted;

/// <summary>
/// Screens of other parts of the game that the wanted flow opens on its way: the new-officer showcase, the player's
/// rank pop and the dialogue pop. Each is a hook that their screens set when they exist; until then the flow logs
/// that the screen is missing and goes straight on, so no step of the arrest is lost.
/// </summary>
public static class WantedSeams
{
    /// <summary>Presents newly obtained officers one after another, then runs the action.</summary>
    public static Action<List<string>, Action> OpenNewPolice { get => s_openNewPolice.Value; set => s_openNewPolice.Value = value; }
    static readonly Seam<Action<List<string>, Action>> s_openNewPolice = new((ids, then) => Skip("Pop_NewPolice", then));

    /// <summary>Shows the rank just reached, then runs the action when it has closed.</summary>
    public static Action<Action> OpenPlayerRankUp { get => s_openPlayerRankUp.Value; set => s_openPlayerRankUp.Value = value; }
    static readonly Seam<Action<Action>> s_openPlayerRankUp = new(then => Skip("Pop_PlayerRankUpLv", then));

    /// <summary>Plays a wanted criminal's dialogue (with its skip button when asked), then runs the action.</summary>
    public static Action<string, bool, Action> OpenWantedChat { get => s_openWantedChat.Value; set => s_openWantedChat.Value = value; }
    static readonly Seam<Action<string, bool, Action>> s_openWantedChat = new((chatID, skip, then) => Skip("Pop_Chat", then));

    static void Skip(string screen, Action then)
    {
        Log.w(nameof(WantedSeams), screen + " is not in the game yet; the wanted flow goes on without it");
        then();
    }
}
