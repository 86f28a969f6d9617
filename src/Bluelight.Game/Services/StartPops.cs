using Bluelight.Game.UI;

namespace Bluelight.Game.Services;

/// <summary>
/// The pops the start offers on its own come one at a time: the update offer waits until the start-up checks have
/// nothing left on the screen, and the promotion waits for that offer to be closed as well, so no pop opens
/// beneath or over another one the player has still to answer.
/// </summary>
public static class StartPops
{
    /// <summary>The start-up checks are done and none of their pops (nor the promotion they hold) is up.</summary>
    public static bool ChecksAreGone => Authentication_Flow.IsDone && Authentication_Flow.childList.Count == 0;

    /// <summary>The checks are gone and no update offer is waiting for an answer.</summary>
    public static bool UpdateOfferIsGone => ChecksAreGone && PopMgr.Instance?.FindActive<Pop_VersionUpdate>() is null;
}
