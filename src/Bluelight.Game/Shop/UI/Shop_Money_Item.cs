using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

/// <summary>One offer of the money exchange: cash worth a number of the city's income ticks, for goods or an ad.</summary>
public sealed class Shop_Money_Item : GameBase
{
    public const float W = 184, H = 264;

    public string excMoneyID = "";
    public Label? titleText, getNumText;
    public Image? iconImag;
    public CustomImageText? priceText;
    public UIButton? m_UIBtn_Buy;

    ShopExcMoneyCfgsItem? Row => GameDataMgr.ShopExcMoneyCfgs?.GetConfig(excMoneyID);

    public static Shop_Money_Item Build(string rowID, string icon)
    {
        var card = K.Card(W, H);
        card.Name = "Shop_Money_Item_" + rowID;
        var cell = card.AddComponent(new Shop_Money_Item { excMoneyID = rowID });
        var buy = K.Sprite("Btn_Buy", "button_yellow", W - 24, 68).Anchored(Anchor.Bottom).At(0, 12)
            .With(Bluelight.Game.UI.Police.PoliceUI.RichLine("Price", W - 44, 48, Theme.Number, TextStyle.OnColor, out cell.priceText!).At(0, 4));
        cell.m_UIBtn_Buy = K.MakeButton(buy);
        cell.m_UIBtn_Buy.SetOnClick(cell.Btn_Buy);
        K.MakeButton(card).SetOnClick(cell.Btn_Buy);
        card.With(
            K.Literal("", W - 20, 34, Theme.Body).Into(out cell.titleText).Anchored(Anchor.Top).At(0, -12),
            K.Icon(icon, 100, "Icon").Into(out cell.iconImag).Anchored(Anchor.Top).At(0, -50),
            K.Literal("", W - 20, 34, Theme.Number, TextStyle.Number).Into(out cell.getNumText).Anchored(Anchor.Top).At(0, -150),
            buy);
        return cell;
    }

    /// <summary>Writes the title, the amount the city's income gives now, and the price.</summary>
    public void SetData()
    {
        if (Row is not { } row) return;
        if (titleText is not null) titleText.Text = row.TitleName.ToLanguage();
        if (getNumText is not null) getNumText.Text = new BigNumber(GetNum(row.InValue, row.MinAmount)).FloorToInt().ToShown();
        if (priceText is null) return;
        if (row.UseGoodsID.Length == 0) priceText.SetText(ShopLook.adRichText.ToLanguage());
        else RecruitPrices.Show(priceText, new DefaultGoods(row.UseGoodsID, row.UsePrice), RecruitPrices.MultiDrawOutline);
    }

    /// <summary>The base income of one tick times <paramref name="multiplier"/>, or <paramref name="minimum"/> while
    /// the city earns nothing; written with eight figures.</summary>
    public static string GetNum(double multiplier, string minimum)
    {
        var amount = GameObserverMgr.Instance.OnlineObserver.CalculateBasePerPlaceRwd() * new BigNumber((float)multiplier);
        if (amount <= BigNumber.zero) amount = new BigNumber(minimum);
        return amount.ToString(8);
    }

    public void Btn_Buy()
    {
        if (Row is not { } row) return;
        // The amount is taken at the tap: the income may have grown since the cell was drawn.
        var amount = GetNum(row.InValue, row.MinAmount);
        var offer = new ShopConfirm
        {
            id = row.ID, titleName = row.TitleName, useGoodsId = row.UseGoodsID, useGoodsPrice = row.UsePrice,
            buyGoodsId = row.InType, buyGoodsNum = amount, iconName = Bag.GetGoods(row.InType).IconRes,
        };
        Pop_ShopConfirmBuy.Open(offer, () =>
        {
            MEventCentre.Broadcast(MEventType.OnShopExcMoney_Args, new OnCommonDictionaryArgs { m_DataDic = { ["ID"] = row.ID, ["Num"] = amount } });
            if (this.IsAlive()) SetData();
        });
    }

    protected override void OnStart() => SetData();
}
