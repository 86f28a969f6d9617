/*
 * Builds the prop-use dialog: goods header, hint, count row and use button in a column inside one
 * frame. Build only creates nodes and stores them in the pop's fields; Init attaches the click
 * handlers, and RefreshUI writes the goods' texts and the count.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Goods;

// The prop on its inset with name and amount, what it does, the count row, and the green use button.
public sealed partial class Pop_BagPropUse
{
    const float W = 580, Inner = W - 2 * Theme.Padding;

    public static readonly Template Template = new(nameof(Pop_BagPropUse), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Pop_BagPropUse), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_BagPropUse());
        // The header supplies the goods widget and three labels together, and the card fields set
        // below point at parts of that same widget rather than at copies.
        var header = BagLayout.GoodsHeader(Inner, out pop.m_Goods_Template, out pop.m_PPTxt_Name, out pop.m_PPTxt_Amount, out pop.m_PPTxt_Des);
        // An officer card among the props shows on the widget's own card face.
        if (pop.m_Goods_Template is { } widget)
            (pop.m_PPImg_PoliceIcon_Card, pop.m_PPImg_Bg_Card, pop.m_PPImg_JobIcon_Card, pop.m_PPTxt_Amount_Card) =
                (widget.m_PPImg_Icon_Card, widget.m_PPImg_Bg_Card, widget.m_PPImg_LUTag_Card, widget.m_PPTxt_Amount_Card);
        var counter = BagLayout.Counter(Inner, out pop.m_UIBtn_Min!, out pop.m_UIBtn_Sub!, out var count, out pop.m_UIBtn_Add!, out pop.m_UIBtn_Max!);
        pop.m_PPTxt_UseCount = count;
        var use = K.Button(ButtonKind.Confirm, "Pop_BagPropUse_1003", 280, 96, out var useButton);
        pop.m_UIBtn_Use = useButton;
        var body = K.Column(18, header, K.Text("Pop_BagPropUse_1004", Inner, 34, Theme.Body, TextStyle.Muted), counter, use)
            .Anchored(Anchor.Top).At(0, -8);
        // The frame serves both as the pop's body and as the node for the opening tween, and its
        // close button is handed out here for Init to wire.
        pop.m_Tran_PopBody = K.DialogFrame("Pop_BagPropUse_1001", W, 660, out pop.m_UIBtn_Close, body);
        // The title label is looked up under the frame's TitleRibbon node, so renaming that node
        // would make this line throw.
        pop.m_PPTxt_Title = pop.m_Tran_PopBody.Find("TitleRibbon")!.GetComponentInChildren<Label>();
        pop.m_PopOpenTweenNode = pop.m_Tran_PopBody;
        return root.With(pop.m_Tran_PopBody);
    }
}
