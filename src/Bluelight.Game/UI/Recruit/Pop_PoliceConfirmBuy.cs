/*
 * Builds the confirmation pop of one recruitment offer and fills in what its base RecruitBuyPop
 * leaves to it. Build stacks the banner, the offer's line, the guarantee and the draw buttons,
 * while the overrides supply the price, the content and the next payment. The experience offer is
 * the special case: its price comes from the player's shop data, not from the goods handed in.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

/// <summary>The confirmation of a recruitment offer: its banner and line, the guarantee, the odds and the two draws.</summary>
public sealed class Pop_PoliceConfirmBuy : RecruitBuyPop
{
    public static readonly Template Template = new(nameof(Pop_PoliceConfirmBuy), Build);

    public OfferPicture? contentIcon;
    public Label? contentText;
    public UIButton? lBtn => leftBtn;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_PoliceConfirmBuy), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_PoliceConfirmBuy());
        var banner = OfferPicture.Build(420, 245, "ContentIcon").BindTo(out pop.contentIcon);
        var bannerBox = RecruitBuyLayout.OddsTip(pop, K.Box("Banner", RecruitBuyLayout.Inner, 250).With(banner));
        var text = K.Literal("", RecruitBuyLayout.Inner, 60, Theme.Body, TextStyle.Muted).BindTo(out pop.contentText);
        // The line wraps at the panel's inner width, so a long translation runs on to further rows
        // instead of past the side.
        pop.contentText!.HorizontalOverflow = HorizontalOverflow.Wrap;
        var frame = RecruitBuyLayout.Frame(pop, 700, bannerBox, text, RecruitBuyLayout.Guarantee(pop), RecruitBuyLayout.Buttons(pop));
        return root.With(frame);
    }

    /// <summary>
    /// Goods carry a fixed count, so the experience offer asks the shop data for its current price;
    /// without that data it shows "0".
    /// </summary>
    protected override string OneDrawPrice(ShopRecruitPoliceCfgsItem row, DefaultGoods goods) =>
        row.ID == ShopUserData.ExpRecruitID ? GameDataMgr._ShopUserData?.GetShopPoliceRole_1004Price().ToString(8) ?? "0" : goods.GetGoodsCount();

    protected override void FillContent(ShopRecruitPoliceCfgsItem row)
    {
        contentIcon?.Show(row);
        if (contentText is not null) contentText.Text = row.ContentText.ToLanguage();
    }

    // The experience offer's price grows with each draw, and the draw has already been counted.
    protected override DefaultGoods NextPayGoods(DefaultGoods paid) =>
        CfgID == ShopUserData.ExpRecruitID && GameDataMgr._ShopUserData is { } shop
            ? new DefaultGoods(paid.GetGoodsID(), shop.GetShopPoliceRole_1004Price().FloorToInt().ToString(4))
            : paid;
}
