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

/// <summary>Where a jump leads; the number is the jump's ID in the tables.</summary>
public enum EJumpType
{
    None = 0, JumpToRecruitPolice = 100, JumpToUpLvPolice = 300, JumpToShopCash = 900, JumpToTrainClimbStoreEXPBook = 1000,
    JumpToIAPShopDiamond = 1200, JumpToIAPShopVip = 1300, JumpToIAPShopRemoveAD = 1400, JumpToPSPF = 1700, JumpToCityWanted = 1900,
    JumpToIAPShopGift = 2100, JumpToNM = 2400, JumpToPSPFCanBuild = 2500, JumpToBag = 2700,
}

/// <summary>A jump by its type's name and values, as buttons and tables give it.</summary>
public sealed class DefaultJump(EJumpType type, params string[] values)
{
    public EJumpType JumpType { get; } = type;
    public string JumpName => JumpType.ToString();
    public IReadOnlyList<string> Values { get; } = values;
}

// Seam: the jump system. Until it is built a jump is only logged, so a button that jumps does nothing else.
public static class JumpHelper
{
    public static Action<DefaultJump> Run { get; set; } = jump => Log.i("JumpHelper", "jump " + jump.JumpName + " " + string.Join(",", jump.Values));

    public static void Jump(DefaultJump jump) => Run(jump);

    public static void Clear() { }
}
