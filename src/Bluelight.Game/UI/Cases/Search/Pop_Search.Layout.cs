/*
 * Builds the node tree of the search pop and makes and places its repeated parts. Build hangs the
 * hint, the scene window and the target row in the frame's body, and leaves the title, the scene
 * and the targets empty. NewFlag and NewTarget each add one node to their container and return its
 * component. LayoutTargets places the cells held in m_SearchTargetL, so that list must exist and
 * the cells must be switched on or off before it runs.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases.Search;

// The pop laid out by hand: the frame with the game's name on its ribbon, the hint and the countdown, the scene in
// its window with the rings of found things over it, and the row of things to find.
public sealed partial class Pop_Search
{
    public static readonly Template Template = new(nameof(Pop_Search), Build);

    public const float SceneW = 552, SceneH = 600;
    const float W = 600, H = 930, CellGap = 10;

    UIButton? m_BtnClose;
    Label? m_TitleText, m_TimerText;
    Node? m_RTran_Content, m_FlagCont, m_FlagTemplate, m_TargetCont;

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Pop_Search));
        var pop = root.AddComponent(new Pop_Search());

        var frame = Kit.Kit.Sprite("Frame", "dialog_frame", W, H).At(0, 10);
        frame.GetComponent<Image>()!.RaycastTarget = true;
        pop.m_PopOpenTweenNode = frame;
        var body = Kit.Kit.Box("Body", 0, 0).Fill();
        // On a stretched node SizeDelta is the difference from the parent's size, so these are
        // margins. With a centred pivot, size and shift together leave Theme.Padding at each side,
        // the ribbon's height plus a quarter padding above, and 1.25 paddings below.
        body.Rect().SizeDelta = new Vector2(-2 * Theme.Padding, -(Kit.Kit.RibbonHeight + Theme.Padding * 1.5f));
        body.Rect().AnchoredPosition = new Vector2(0, -(Kit.Kit.RibbonHeight - Theme.Padding) / 2);
        var ribbon = Kit.Kit.Sprite("TitleRibbon", "title_ribbon", W + 8, Kit.Kit.RibbonHeight).Anchored(Anchor.Top).At(0, Kit.Kit.RibbonHeight * 0.35f)
            .With(Kit.Kit.Literal("", W - 120, Kit.Kit.RibbonHeight - 24, Theme.Title, TextStyle.OnColor).At(0, 6).Keep(out pop.m_TitleText));
        var close = Kit.Kit.CloseButton(out pop.m_BtnClose).Anchored(Anchor.TopRight).At(18, 40);
        frame.With(body, ribbon, close);
        root.With(frame);

        // The hint and the countdown.
        var hint = Kit.Kit.Box("Hint", W - 48, 52).Anchored(Anchor.Top).At(0, 0).With(
            CaseArt.IconNode("magnifier", 40).Anchored(Anchor.Left).At(0, 0),
            Kit.Kit.Text("Pop_Search_1001", 330, 46, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).Anchored(Anchor.Left).At(48, 0),
            Kit.Kit.Sprite("Timer", "pill_dark", 136, 50).Anchored(Anchor.Right).At(0, 0).With(
                CaseArt.IconNode("case_stopwatch", 36).Anchored(Anchor.Left).At(6, 2),
                Kit.Kit.Literal("0:00", 86, 44, Theme.Number, TextStyle.OnColor).At(18, 0).Keep(out pop.m_TimerText)));

        // The scene's window: the scene is clipped to it, the rings lie over it.
        var window = Kit.Kit.Sprite("SceneWindow", "inset_panel", SceneW + 12, SceneH + 12).Anchored(Anchor.Top).At(0, -60);
        var content = Kit.Kit.Box("Content", SceneW, SceneH);
        // The mask cuts whatever hangs under Content, so the rings go in Flags, a sibling of the
        // same size: a ring at the scene's rim stays whole, and a point has the same coordinates
        // in both.
        content.AddComponent(new RectMask());
        pop.m_RTran_Content = content;
        var flags = Kit.Kit.Box("Flags", SceneW, SceneH);
        pop.m_FlagCont = flags;
        pop.m_FlagTemplate = Kit.Kit.Sprite("Flag", "art/search/search_found", 92, 92).Hidden();
        flags.With(pop.m_FlagTemplate);
        window.With(content, flags);

        // The things to find.
        var targets = Kit.Kit.Box("Targets", W - 48, Sol_SearchTarget.H).Anchored(Anchor.Top).At(0, -60 - SceneH - 30);
        // The offset follows SceneH, -60 - 600 - 30 = -690, so a taller scene pushes the row down.
        pop.m_TargetCont = targets;
        body.With(hint, window, targets);
        return root;
    }

    Image NewFlag()
    {
        // Same picture and size as the hidden template in Build; change both together. The caller
        // has to position the ring.
        var node = Kit.Kit.Sprite("Flag", "art/search/search_found", 92, 92);
        m_FlagCont!.With(node);
        return node.GetComponent<Image>()!;
    }

    Sol_SearchTarget NewTarget()
    {
        var node = Sol_SearchTarget.Make();
        m_TargetCont!.With(node);
        return node.GetComponent<Sol_SearchTarget>()!;
    }

    /// <summary>The shown cells side by side, centred in their row.</summary>
    void LayoutTargets()
    {
        var shown = m_SearchTargetL!.Where(c => c.Node.ActiveSelf).ToList();
        // Three cells take 3 * W + 20, with W the cell's width, and their centres fall at -(W +
        // 10), 0 and W + 10. Math.Max keeps the gap count from going to -1 when nothing is shown.
        var width = shown.Count * Sol_SearchTarget.W + Math.Max(0, shown.Count - 1) * CellGap;
        for (var i = 0; i < shown.Count; i++)
            shown[i].Node.Rect().AnchoredPosition = new Vector2(-width / 2 + Sol_SearchTarget.W / 2 + i * (Sol_SearchTarget.W + CellGap), 0);
    }
}
