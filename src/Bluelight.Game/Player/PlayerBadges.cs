using Bluelight.Game.Core;

namespace Bluelight.Game.Player;

/// <summary>
/// The red-dot badges and feature-unlock answers the records need. The UI shell points these at its red-dot tree and
/// its unlock gate when it starts; until then badges go nowhere and features count as locked.
/// </summary>
public static class PlayerBadges
{
    // Badge keys the records set, by their number in the red-dot tree.
    public const int Office_TrainStoreEXPBook_Item = 44;
    public const int Office_TrainIMMEEXPBook_Item = 45;
    public const int City_FirstIAP_Item = 52;
    public const int City_Wanted_Clue_Item = 58;
    public const int City_CaseRecord_Item = 88;
    public const int City_SignIn_Item = 90;

    /// <summary>Sets a badge on or off: key, tag, state.</summary>
    public static Action<int, string, bool> MarkReddot { get => s_markReddot.Value; set => s_markReddot.Value = value; }
    static readonly Seam<Action<int, string, bool>> s_markReddot = new((_, _, _) => { });

    /// <summary>Clears every tag of a badge key.</summary>
    public static Action<int> ClearKey { get => s_clearKey.Value; set => s_clearKey.Value = value; }
    static readonly Seam<Action<int>> s_clearKey = new(_ => { });

    /// <summary>Whether a feature is unlocked, without a tip; by default the unlock record answers.</summary>
    public static Func<string, bool> CheckIsUnlock { get => s_checkIsUnlock.Value; set => s_checkIsUnlock.Value = value; }
    static readonly Seam<Func<string, bool>> s_checkIsUnlock = new(id => Data.GameDataMgr._SystemUnlockUserData?.CheckSystemIsUnlock(id) == true);

    public static void Mark(int key, bool on, string tag = "default") => MarkReddot(key, tag, on);

    public static bool IsUnlocked(string systemID) => CheckIsUnlock(systemID);
}
