using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// What the side cells of every case mode share: the card in the case type's colour that takes the tap, the face of
/// the force that worked the case, and the marks of a settled case (its text and gift) or a lost one.
/// </summary>
public static class CaseSideParts
{
    /// <summary>The pieces of a side cell that the mode's cell fills in.</summary>
    public sealed class SideCell
    {
        public required Node bg, lose;
        public required Image back, face, gift;
        public required Label settle;
        public required UIButton button;
    }

    /// <summary>The card with the face on its left, the mode's own <paramref name="middle"/> pieces, and the marks
    /// on its right, hidden until a result shows them. <paramref name="gift"/> is the mode's reward icon.</summary>
    public static SideCell Cell(Node gift, params Node[] middle)
    {
        var bg = Kit.Kit.Sprite("Bg", CaseArt.Piece("case_side"), 200, 88);
        var button = Kit.Kit.MakeButton(bg);
        var icon = Kit.Kit.Portrait(70, Theme.Paper, "", out var face).At(-56, 0);
        var settle = Kit.Kit.Literal("", 100, 40, Theme.Small, TextStyle.OnColor).At(40, 16).Keep(out Label? settleText);
        gift.At(40, -18).Hidden();
        var lose = CaseArt.IconNode("case_lost", 40, "Lose").At(40, -18).Hidden();
        bg.With([icon, .. middle, settle, gift, lose]);
        return new SideCell
        {
            bg = bg, lose = lose, back = bg.GetComponent<Image>()!, face = face, gift = gift.GetComponent<Image>()!,
            settle = settleText!, button = button,
        };
    }

    /// <summary>The marks of a result: the settle text for a settled or lost case, the gift of a settled one, the
    /// lost mark of a lost one.</summary>
    public static void ShowMarks(ECaseSideMsgType type, Label? settle, Image? gift, Node? lose)
    {
        settle?.Node.SetActive(type is ECaseSideMsgType.Rwd or ECaseSideMsgType.Lose);
        gift?.Node.SetActive(type == ECaseSideMsgType.Rwd);
        lose?.SetActive(type == ECaseSideMsgType.Lose);
    }
}
