/*
 * Shows a read-only description of one goods. Build lays out the shared goods header and an OK
 * button, Init makes both buttons close the pop, and the opener calls SetData with the bag record
 * to fill in the texts and picture. Nothing is used up here, so closing sends no bag refresh,
 * unlike the compound and prop pops.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Goods;

/// <summary>What a goods is: its picture, its name, how many the player owns and what it is for.</summary>
public sealed class Pop_BagNoUse : PopBase
{
    const float W = 540, Inner = W - 2 * Theme.Padding;

    public Label? txtName, txtAmount, txtDes;
    public GoodsTemplate? goodsTemplate;
    UIButton? _close, _ok;

    public static readonly Template Template = new(nameof(Pop_BagNoUse), Build);

    public static Pop_BagNoUse? Open() => PopMgr.Instance.Open<Pop_BagNoUse>();

    static Node Build()
    {
        var root = K.Box(nameof(Pop_BagNoUse), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_BagNoUse());
        var body = BagLayout.GoodsHeader(Inner, out pop.goodsTemplate, out pop.txtName, out pop.txtAmount, out pop.txtDes);
        var ok = K.Button(ButtonKind.Confirm, "Pop_Bag_1004", 240, 88, out pop._ok);
        var frame = K.DialogFrame("Pop_Bag_1005", W, 560, out pop._close, K.Column(20, body, ok).Anchored(Anchor.Top).At(0, -8));
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    public override void Init(object? data)
    {
        _close.SetOnClick(Close);
        _ok.SetOnClick(Close);
    }

    /// <summary>
    /// Call after Open, as the pop takes no goods from its open data and shows no particular goods
    /// until this runs.
    /// </summary>
    public void SetData(InBagItemUserDataArgs record)
    {
        var goods = Bag.GetGoods(record.ID);
        if (txtName is not null) txtName.Text = goods.ItemName;
        // Big-number goods are converted to their shortened display form; for other goods the
        // stored amount string is shown as it is.
        var amount = goods.IsBigNumber ? new BigNumber(record.Amount).ToShown() : record.Amount;
        if (txtAmount is not null) txtAmount.Text = "Pop_Bag_Compound_1004_F1".ToLanguageFormat(amount);
        if (txtDes is not null) txtDes.Text = goods.Des;
        goodsTemplate?.Init(record.ID).RefreshGoodsInfoUI();
    }
}
