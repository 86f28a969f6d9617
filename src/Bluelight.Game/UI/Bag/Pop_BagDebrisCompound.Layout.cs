/*
 * Builds the three layers of the compound pop: the dialog with pieces and counter, the new-officer
 * overlay and the received-cards view. The nodes and buttons go into fields of the pop, whose Init
 * attaches the dialog's click handlers and whose OnOpen and IWaitShow switch the layers on and
 * off.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Recruit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Goods;

// The pieces on their inset with name and "held / per compound", what they make, the count row and the combine
// button; over them in turn the showcase of each new officer, and the cards received.
public sealed partial class Pop_BagDebrisCompound
{
    const float W = 580, Inner = W - 2 * Theme.Padding;

    public static readonly Template Template = new(nameof(Pop_BagDebrisCompound), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Pop_BagDebrisCompound), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_BagDebrisCompound());
        var header = BagLayout.GoodsHeader(Inner, out pop.goodsTemplate, out pop.txtName, out pop.txtAmount, out pop.txtDes);
        var counter = BagLayout.Counter(Inner, out pop._min, out pop._minus, out var count, out pop._add, out pop._max);
        pop.txtUseNum = count;
        var go = K.ButtonWith(ButtonKind.Confirm, "Btn_Compound", 300, 96, out pop._compound,
            PoliceUI.Icon("officer_compound", 56), K.Text("Pop_Bag_Compound_1006", 200, 64, Theme.ButtonText, TextStyle.OnColor));
        var body = K.Column(18, header, K.Text("Pop_Bag_Compound_1007", Inner, 34, Theme.Body, TextStyle.Muted), counter, go)
            .Anchored(Anchor.Top).At(0, -8);
        var frame = K.DialogFrame("Pop_Bag_Compound_1001", W, 660, out pop._close, body);
        // The frame alone is contentGo, so hiding it after a compound leaves the root and the two
        // other layers able to show.
        pop.contentGo = frame;
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame, NewOfficer(pop), Cards(pop));
    }

    /// <summary>
    /// The assignment is also the returned value: the overlay is stored for later switching and
    /// added to the root in one step.
    /// </summary>
    static Node NewOfficer(Pop_BagDebrisCompound p) => p.getNewPoliceGo = ShopPoliceNewGroup.Overlay(out p.newPolice, out p.newPoliceBtn);

    static Node Cards(Pop_BagDebrisCompound p)
    {
        // Both buttons of the cards view get the pop's own Close, so confirming the cards ends the
        // whole pop and sends the bag refresh.
        return GetPoliceCardPop.Build(W, out p.getPoliceCard, p.Close).Hidden();
    }
}
