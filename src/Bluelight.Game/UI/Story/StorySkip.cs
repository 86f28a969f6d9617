using Bluelight.Engine;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Story;

/// <summary>
/// Where every story's Skip stands: the opening comic, the opening cut scene and the dialogues put it in one place,
/// so a player who has found it once finds it again. Under the level badge on the left: on the right the top bar's
/// security rating and the side buttons leave no free band, and in a fight the gang stands there.
/// </summary>
public static class StorySkip
{
    public static Node Place(Node button) => button.Anchored(Anchor.TopLeft).At(24, -130);
}
