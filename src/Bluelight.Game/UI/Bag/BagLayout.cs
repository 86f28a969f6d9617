using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Goods;

// Pieces the bag's pops share: the goods on the left of an inset with its name, amount and description beside it,
// and the row of count buttons.
static class BagLayout
{
    public const float GoodsSize = 132;

    public static Node GoodsHeader(float w, out GoodsTemplate? goods, out Label? name, out Label? amount, out Label? des)
    {
        var widget = GoodsTemplate.Build(GoodsSize);
        goods = widget.GetComponent<GoodsTemplate>();
        var textW = w - GoodsSize - 56;
        var nameNode = K.Literal("", textW, 44, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out name);
        var amountNode = K.Literal("", textW, 34, Theme.Body, TextStyle.Muted, TextAlign.MiddleLeft).BindTo(out amount);
        var top = K.Inset(w, GoodsSize + 32,
            widget.Anchored(Anchor.Left).At(20, 0),
            K.Column(6, nameNode, amountNode).Anchored(Anchor.Left).At(GoodsSize + 40, 0));
        var desNode = K.Literal("", w - 16, 84, Theme.Body, TextStyle.OnPaper, TextAlign.UpperLeft).BindTo(out des);
        des!.HorizontalOverflow = HorizontalOverflow.Wrap;
        return K.Column(14, top, desNode);
    }

    /// <summary>Least, one less, the count, one more, most: the row that chooses how many to use.</summary>
    public static Node Counter(float w, out UIButton min, out UIButton sub, out Label count, out UIButton add, out UIButton max)
    {
        var minNode = K.Button(ButtonKind.Plain, "Pop_Bag_1006", 96, 76, out min);
        var subNode = K.ButtonWith(ButtonKind.Plain, "Btn_Sub", 76, 76, out sub, K.Literal("−", 40, 50, Theme.Title, TextStyle.OnColor));
        var countNode = K.Sprite("Count", "pill_dark", w - 2 * 96 - 2 * 76 - 4 * 12, 64).With(
            K.Literal("1", w - 2 * 96 - 2 * 76 - 4 * 12 - 20, 52, Theme.Title, TextStyle.OnColor).BindTo(out Label? label));
        var addNode = K.ButtonWith(ButtonKind.Plain, "Btn_Add", 76, 76, out add, K.Literal("+", 40, 50, Theme.Title, TextStyle.OnColor));
        var maxNode = K.Button(ButtonKind.Plain, "Pop_Bag_1007", 96, 76, out max);
        count = label!;
        return K.Row(12, minNode, subNode, countNode, addNode, maxNode);
    }
}
