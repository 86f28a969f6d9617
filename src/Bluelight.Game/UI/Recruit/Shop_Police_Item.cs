using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shop;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

/// <summary>
/// One recruitment offer of the desk: its banner, its name, the price of one draw in what the bag can pay, and
/// the button that opens its confirmation. The price follows the bag.
/// </summary>
public sealed class Shop_Police_Item : Component
{
    public string cfgId = "";
    public Label? titleName;
    public CustomImageText? priceText;
    public Image? banner;
    public UIButton? buyBtn;
    CallBack<OnGoodsCountChanged_Args>? _onGoods;

    public const float Width = 552, Height = 176;

    public static Node Build(string cfgId)
    {
        var card = K.Card(Width, Height);
        card.Name = nameof(Shop_Police_Item) + "_" + cfgId;
        var item = card.AddComponent(new Shop_Police_Item { cfgId = cfgId });
        card.With(
            RecruitArt.Picture("", 224, 136, "Banner", out item.banner!).Anchored(Anchor.Left).At(16, 0),
            K.Literal("", 290, 44, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).Anchored(Anchor.TopLeft).At(252, -16).BindTo(out item.titleName),
            PoliceUI.RichLine("Price", 140, 48, Theme.Number, TextStyle.OnPaper, out item.priceText!).Anchored(Anchor.BottomLeft).At(252, 22),
            K.Button(ButtonKind.Confirm, "Pop_Recruit_1002", 150, 72, out item.buyBtn).Anchored(Anchor.BottomRight).At(-16, 14));
        return card;
    }

    protected override void OnEnable()
    {
        buyBtn.SetOnClick(Btn_Buy);
        _onGoods ??= args => { if (args.m_ID == Row?.UseGoodsID) UpdateUI(); };
        MEventCentre.AddListener(MEventType.OnGoodsCountChanged_Args, _onGoods);
        UpdateUI();
    }

    protected override void OnDisable()
    {
        if (_onGoods is not null) MEventCentre.RemoveListener(MEventType.OnGoodsCountChanged_Args, _onGoods);
    }

    ShopRecruitPoliceCfgsItem? Row => GameDataMgr.ShopRecruitPoliceCfgs?.GetConfig(cfgId);

    public void UpdateUI()
    {
        if (Row is not { } row) return;
        if (titleName is not null) titleName.Text = row.TitleName.ToLanguage();
        PoliceUI.SetSprite(banner, row.ContentIcon);
        var goods = ShopPoliceLotteryFactory.OneDrawGoods(row);
        var price = goods.GetGoodsCount();
        var bag = Bag.GetGoods(goods.GetGoodsID());
        if (cfgId == ShopUserData.ExpRecruitID) price = GameDataMgr._ShopUserData?.GetShopPoliceRole_1004Price().ToString(8) ?? "0";
        else if (bag.IsBigNumber) price = new BigNumber(price).ToString(8);
        priceText?.SetText(RecruitPrices.RichText(goods.GetGoodsID(), price));
    }

    /// <summary>Opens the offer's confirmation; each successful draw is reported and counted towards the offer's total.</summary>
    public void Btn_Buy()
    {
        if (cfgId == ShopPoliceLotteryFactory.Specific)
            PopMgr.Instance.Open<Pop_PoliceSpecificBuy>()?.ShowByType(cfgId, OnRecruited);
        else
            PopMgr.Instance.Open<Pop_PoliceConfirmBuy>()?.ShowByType(cfgId, OnRecruited);
    }

    void OnRecruited(int count, string goodsId)
    {
        Ads.MStatistics.ReportShopPolice(cfgId, count, goodsId);
        GameDataMgr._ShopUserData?.AddPoliceNum(cfgId, count);
        if (this.IsAlive()) UpdateUI();
    }
}
