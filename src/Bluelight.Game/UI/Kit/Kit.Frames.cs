using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Kit;

// Dialog frames, ribbons, cards, portraits and badges.
public static partial class Kit
{
    /// <summary>
    /// A pop's frame: paper with an ink outline, the title ribbon across its top and the close button at its corner.
    /// The body pieces are laid inside, below the ribbon; the frame's "Body" child is their parent.
    /// </summary>
    public static Node DialogFrame(string titleId, float w, float h, out UIButton close, params Node[] body)
    {
        var frame = Sprite("Frame", "dialog_frame", w, h);
        frame.GetComponent<Image>()!.RaycastTarget = true;
        var content = Box("Body", 0, 0).Fill();
        content.Rect().SizeDelta = new Vector2(-2 * Theme.Padding, -(RibbonHeight + Theme.Padding * 1.5f));
        content.Rect().AnchoredPosition = new Vector2(0, -(RibbonHeight - Theme.Padding) / 2);
        frame.With(content.With(body), TitleRibbon(titleId, w + 8).Anchored(Anchor.Top).At(0, RibbonRise),
            CloseButton(out close).Anchored(Anchor.TopRight).At(18, 40));
        return frame;
    }

    public const float RibbonHeight = 84;

    /// <summary>How far a dialog's title ribbon stands above the frame's top edge.</summary>
    public const float RibbonRise = RibbonHeight * 0.35f;

    /// <summary>The height of a dialog frame whose body needs <paramref name="bodyHeight"/>: the ribbon and margins added.</summary>
    public static float DialogHeight(float bodyHeight) => bodyHeight + RibbonHeight + Theme.Padding * 1.5f;

    /// <summary>The blue title band with its text in white on ink.</summary>
    public static Node TitleRibbon(string titleId, float w) =>
        Sprite("TitleRibbon", "title_ribbon", w, RibbonHeight).With(
            Text(titleId, w - 120, RibbonHeight - 24, Theme.Title, TextStyle.OnColor).At(0, 6));

    /// <summary>The red close button of pops.</summary>
    public static Node CloseButton(out UIButton button)
    {
        var node = Sprite("Btn_Close", "close_button", 68, 72);
        button = MakeButton(node);
        return node;
    }

    /// <summary>A card of paper on the inset, optionally shown as chosen.</summary>
    public static Node Card(float w, float h, bool selected = false, params Node[] children) =>
        Sprite("Card", selected ? "card_selected" : "card", w, h).With(children);

    /// <summary>The inset panel that groups facts inside a frame.</summary>
    public static Node Inset(float w, float h, params Node[] children) => Sprite("Inset", "inset_panel", w, h).With(children);

    /// <summary>A portrait: a quality-coloured back, the face (or icon) and the ink frame over them.</summary>
    public static Node Portrait(float size, Color back, string face, out Image faceImage)
    {
        var node = Box("Portrait", size, size);
        var faceNode = Icon(face, size * 0.84f, "Face");
        faceImage = faceNode.GetComponent<Image>()!;
        return node.With(Sprite("Back", "portrait_back", size, size, back), faceNode, Sprite("Frame", "portrait_frame", size, size));
    }

    /// <summary>A flat colour filling its parent: the back of full screens and the dim behind pops.</summary>
    public static Node Backdrop(Color color, string name = "Backdrop") => Sprite(name, "backdrop", 0, 0, color).Fill();

    /// <summary>The red dot of a badge; hidden until something lights it.</summary>
    public static Node Badge(float size = 30) => Sprite("RedDot", "badge_dot", size, size).Hidden();
}
