using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Game.Guide;

// Seam: the tutorial's start, stop and state, as the shell calls them. No tutorial group runs until the tutorial is
// built, so it never reports one as running.
public sealed partial class GuideManager : MonoSingleton<GuideManager>
{
    /// <summary>Whether a tutorial group is running.</summary>
    public static bool IsGuiding => false;

    /// <summary>Hides the pointing hand when no tutorial group runs; there is no hand yet.</summary>
    public static void HideHandTipClick() { }

    /// <summary>Starts the tutorial from the completed groups of the guide record.</summary>
    public static void Init(GuideDataModel model) => _ = model;

    /// <summary>Stops the tutorial and drops its tips, hand, dialogue and mask.</summary>
    public static void Clear() { }
}

// Seam: the optional guides start and stop with the entry into play and the restart.
public static class GuideOptionalManager
{
    public static void Init() { }
    public static void Clear() { }
}

// Seam: the jump system; no jump runs before it is built.
public static class JumpHelper
{
    public static void Clear() { }
}
