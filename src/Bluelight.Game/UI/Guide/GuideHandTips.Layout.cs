using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Guide;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Guide;

/// <summary>The template "HandTips": the white-gloved hand with its tap ring, and the four animations it switches between.</summary>
public static class GuideHandTipsLayout
{
    public static readonly Template Template = new(GuideManager.HandTipsTemplate, Build);

    /// <summary>How far (each way) the tap draws the picture back from the fingertip.</summary>
    public const float TapDrawBack = 22;

    /// <summary>The ring's scale halfway through its fade, as it spreads: the largest it is still plainly seen.</summary>
    public const float RingSeenScale = (RingStartScale + RingEndScale) / 2;

    /// <summary>The ring's own size (canvas units), at which it spreads about a button's fingertip.</summary>
    public const float RingSize = 96;

    const float RingStartScale = 0.3f, RingEndScale = 1.2f;

    // The hand's fingertip is the node's origin; the art reaches down and right from it, so a mirror turns it about the tip.
    static Node Build()
    {
        var root = Kit.Kit.Box(GuideManager.HandTipsTemplate, 0, 0).Fill();
        root.Layer = Layers.UI;
        var hand = Kit.Kit.Box("Hand", 0, 0);
        hand.SetParent(root);
        var ring = Kit.Kit.Sprite("Ring", GuideArt.TapRing, RingSize, RingSize);
        ring.SetParent(hand);
        var art = Kit.Kit.Sprite("Art", GuideArt.Hand, 112, 132);
        art.Rect().Pivot = new Vector2(0.08f, 0.955f);
        art.SetParent(hand);
        foreach (var n in new[] { hand, ring, art }) n.Layer = Layers.UI;

        var tips = root.AddComponent(new GuideHandTips { _ClickHandTip = hand });
        var animator = root.AddComponent(new Animator());
        animator.AddState("Hidden", new AnimationClip("Hidden", 0.1f).Active("Hand", (0, false)));
        animator.AddState(GuideHandTips.Click, Tap("Click", tips._ClickAnimClipTime));
        animator.AddState(GuideHandTips.LoopClick, Tap("LoopClick", tips._ClickAnimClipTime / 2));
        animator.AddState(GuideHandTips.ClickPath, new AnimationClip("ClickPath", 1, loop: true)
            .Active("Hand", (0, true)).Position("Hand/Art", (0, new Vector3(4, -4, 0))).Alpha("Hand/Ring", (0, 0f)));
        animator.AddState(GuideHandTips.Zoom, new AnimationClip("Zoom", 1, loop: true)
            .Active("Hand", (0, true)).Alpha("Hand/Ring", (0, 0f))
            .Scale("Hand/Art", (0, Vector3.One), (0.5f, new Vector3(1.25f)), (1, Vector3.One)));
        foreach (var shown in new[] { GuideHandTips.Click, GuideHandTips.LoopClick, GuideHandTips.ClickPath, GuideHandTips.Zoom })
        {
            animator.AddTransition("Hidden", shown).When(shown);
            animator.AddTransition(shown, "Hidden").When(shown, false);
        }
        return root;
    }

    // One tap: the hand draws back, presses in to the fingertip, and a ring spreads from it as it lets go.
    static AnimationClip Tap(string name, float length) =>
        new AnimationClip(name, length, loop: true)
            .Active("Hand", (0, true))
            .Position("Hand/Art", (0, new Vector3(TapDrawBack, -TapDrawBack, 0)), (length * 0.35f, Vector3.Zero), (length * 0.5f, Vector3.Zero),
                (length, new Vector3(TapDrawBack, -TapDrawBack, 0)))
            .Scale("Hand/Ring", (0, new Vector3(RingStartScale)), (length * 0.35f, new Vector3(RingStartScale)), (length * 0.85f, new Vector3(RingEndScale)),
                (length, new Vector3(RingEndScale)))
            .Alpha("Hand/Ring", (0, 0f), (length * 0.35f, 1f), (length * 0.85f, 0f), (length, 0f));
}
