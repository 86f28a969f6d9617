using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Guide;

// The hand for everyone outside the tutorial (jumps, optional guides, screens): silent while a group runs, so a
// hint never fights the step the player is being led through. Only the direction always changes.
public sealed partial class GuideManager
{
    static GuideHandTips? FreeHand => IsGuiding || !HasInstance ? null : mInstance!.HandTips;

    public static void SetHandTipDir(EGuideHandTipsDir _dir)
    {
        if (HasInstance) mInstance!.HandTips?.SetHandTipDir(_dir);
    }

    public static void ShowHandTip(Node? trans, float loopTimes) => ShowHandTip(trans, Vector2.Zero, loopTimes);

    public static void ShowHandTip(Node? trans, Vector2 offset, float loopTimes)
    {
        if (trans is null || FreeHand is not { } hand) return;
        hand.ShowHandTip(new Vector3(trans.Position.X + offset.X, trans.Position.Y + offset.Y, 0), loopTimes);
    }

    public static void ShowHandTipTrace(Node? trans, Vector3 offset, float loopTimes) => FreeHand?.ShowHandTipsTrace(trans, loopTimes, offset, null);

    public static void ShowHandTipTrace(Node? trans, float loopTimes) => ShowHandTipTrace(trans, Vector3.Zero, loopTimes);

    public static void ShowHandTipTraceQuick(Node? trans, Vector3 offset, float loopTimes) => FreeHand?.ShowHandTipsTraceQuick(trans, offset, loopTimes, null);

    /// <summary>Hides the hand when no tutorial group runs.</summary>
    public static void HideHandTipClick() => FreeHand?.HideHandTipClick();
}
