/*
 * Builds the node tree of the bag pop and hands its recycled list to _tableView, which Init binds
 * to BindRow and Reload fills. Sizes derive from the slot size and the row constants, so the
 * shelves follow when those change.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Goods;

// The bag: a tall frame titled "Bag", a hint on what a tap does, and the shelves on the inset, scrolling when full.
public sealed partial class Pop_Bag
{
    const float W = 620, H = 900, Inner = W - 2 * Theme.Padding;

    public static readonly Template Template = new(nameof(Pop_Bag), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Pop_Bag), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_Bag());
        // Six rows of 104 plus a gap of 10, and 16 spare, give 700; the inset behind is 716 high,
        // and the list is 5 * (104 + 8) = 560 wide.
        var listHeight = MinRows * (Pop_Bag_GoodsCell.H + 10) + 16;
        var shelves = K.Sprite("Shelves", "inset_panel", Inner, listHeight + 16);
        var list = K.List(PerRow * (Pop_Bag_GoodsCell_Sol.Size + 8), listHeight, Pop_Bag_GoodsCell.Template, Pop_Bag_GoodsCell.H, out var rows, 10);
        pop._tableView = rows;
        shelves.With(list.Anchored(Anchor.Center).At(4, 0));
        var body = K.Column(12, K.Text("Pop_Bag_1003", Inner, 40, Theme.Body, TextStyle.Muted), shelves).Anchored(Anchor.Top).At(0, -4);
        var frame = K.DialogFrame("Pop_Bag_1001", W, H, out var close, body);
        close.SetOnClick(pop.Close);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }
}
