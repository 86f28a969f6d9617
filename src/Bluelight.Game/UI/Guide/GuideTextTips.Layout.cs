/*
 * Builds the tutorial's text box: a label inside a panel, under a root that fills its parent. The
 * root carries the animator and the GuideTextTips component, which receives the label, animator
 * and panel.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Guide;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Guide;

/// <summary>The template "GuideTextTips": a white panel with a gold rim across the screen, springing open when shown.</summary>
public static class GuideTextTipsLayout
{
    public static readonly Template Template = new(GuideManager.TextTipsTemplate, Build);

    static Node Build()
    {
        var root = Kit.Kit.Box(GuideManager.TextTipsTemplate, 0, 0).Fill();
        var panel = Kit.Kit.Sprite("Panel", GuideArt.TextPanel, 0, 132);
        panel.SetParent(root);
        var rect = panel.Rect();
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        // With anchors spanning the parent's top edge, this width is relative: under a parent 720
        // wide the panel gets 720 - 64 = 656, while its height stays 132.
        rect.SizeDelta = new Vector2(-64, 132);
        rect.AnchoredPosition = new Vector2(0, -200);
        var text = Kit.Kit.Literal("", 0, 0, Theme.Heading).Fill(22);
        text.SetParent(panel);
        foreach (var n in new[] { root, panel, text }) n.Layer = Layers.UI;
        var animator = root.AddComponent(new Animator());
        // Both clips address the panel by its node name, so renaming it means changing these paths
        // too.
        animator.AddState("Idle", new AnimationClip("Idle", 0.1f).Scale("Panel", (0, Vector3.One)));
        // Ends at scale 1, the scale Idle holds.
        animator.AddState("Play", new AnimationClip("Play", 0.3f)
            .Scale("Panel", (0, new Vector3(0.7f)), (0.18f, new Vector3(1.06f)), (0.3f, Vector3.One)));
        root.AddComponent(new GuideTextTips { _GuideText = text.GetComponent<Label>(), _GuideTextAnim = animator, _TextPanel = panel });
        return root;
    }
}
