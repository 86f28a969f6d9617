/*
 * Lays out the purchase confirmation and fills the fields that SetData, Btn_Pay and Succeed work
 * with. The texts for name and price start without an offer's values; SetData supplies them. The
 * pay button carries two faces in one box, and the switch tool on that box picks one by child
 * index.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;
using Bluelight.Game.Core;

namespace Bluelight.Game.Shop;

// The goods on its tile with its name under it, then the one pay button: the price on it, or "Free". The remove-ads
// strip lies under an ad price.
public sealed partial class Pop_ShopConfirmBuy
{
    public static readonly Template Template = new(nameof(Pop_ShopConfirmBuy), Build);

    const float W = 500, Inner = W - 2 * Theme.Padding;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_ShopConfirmBuy), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_ShopConfirmBuy());
        var tile = K.Inset(Inner, 200, GoodsTemplate.Build(150).Into(out pop.goodsTemplete));
        var name = K.Literal("", Inner, 48, Theme.Heading).Into(out pop.titleText);
        var priced = PoliceUI.RichLine("Price", 220, 56, Theme.ButtonText, TextStyle.OnColor, out pop.priceText!);
        var free = K.Text("Pop_ShopConfirmBuy_1003", 220, 56, Theme.ButtonText, TextStyle.OnColor);
        // The order is fixed by SetData, which calls Display(0) for a price and Display(1) for a
        // free offer; swapping the faces would show the wrong one.
        var faces = K.Box("Faces", 240, 60).With(priced, free.Hidden()).At(0, 4);
        var pay = K.Sprite("Btn_Pay", "button_green", 270, 96).With(faces);
        pop.m_UIBtn_Pay = K.MakeButton(pay);
        pop.switchTool = faces.AddComponent(new DisplayTargetChildSwitchTool { m_TargetTran = faces });
        pop.removeADBanner = Group_RemoveADBanner.Build(Inner, "Pop_ShopConfirmBuy_1004");
        var body = K.Column(18, tile, name, pay, pop.removeADBanner.Node).Anchored(Anchor.Top).At(0, -8);
        // The rows 200, 48, 96 and 46, three gaps of 18 and 24 to spare make a body of 468.
        // SetData does not resize the frame when it hides the strip.
        var frame = K.DialogFrame("Pop_ShopConfirmBuy_1002", W, K.DialogHeight(200 + 48 + 96 + 46 + 3 * 18 + 24), out pop.m_UIBtn_Close, body);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }
}
