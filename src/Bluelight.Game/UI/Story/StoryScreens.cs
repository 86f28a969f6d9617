using Bluelight.Game.UI.Wanted;

namespace Bluelight.Game.UI.Story;

/// <summary>Connects the wanted flow to the dialogue and rank screens once the UI exists. A screen that cannot open
/// lets the flow go straight on, so no step after it is lost.</summary>
public static class StoryScreens
{
    public static void Install()
    {
        WantedSeams.OpenWantedChat = (chatID, isShowSkip, then) =>
        {
            if (Pop_Chat.OpenWantedChat(chatID, isShowSkip) is { } pop) pop.SetChatEndCall(then);
            else then();
        };
        WantedSeams.OpenPlayerRankUp = then =>
        {
            if (Pop_PlayerRankUpLv.Open() is { } pop) pop.SetOnCloseCall(then);
            else then();
        };
    }
}
