using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shop;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.UI.Widgets.Language;

namespace Bluelight.Game.UI.Recruit;

/// <summary>
/// What the two recruitment confirmations share: the offer's texts, the price of one draw and of a multi-draw of
/// up to ten (as many as the bag pays), the draws left to the guarantee, the odds, and the draw itself, which hands
/// the result to the result cards and closes.
/// </summary>
public abstract class RecruitBuyPop : PopBase
{
    public LanguageTextComponent? titleName;
    public Label? rBtnTxt, bottomTipText, tipText;
    public CustomImageText? onePriceText, tenPriceText;
    public Node? tenBtnObj, tipObj;
    public UIButton? leftBtn, rightBtn, tipBtn;
    public bool isShowOneBtn;

    public string CfgID = "";
    public ShopRecruitPoliceCfgsItem? cfg;
    public Action<int, string>? onBuyCall;
    public DefaultGoods? onePayGoods, tenPayGoods;
    public int tenCanLotteryCount = 10;

    public override void Init(object? data)
    {
        leftBtn.SetOnClick(Btn_Left);
        rightBtn.SetOnClick(Btn_Right);
    }

    /// <summary>The one-draw price of the offer; the confirmation of the experience offer shows its growing price.</summary>
    protected virtual string OneDrawPrice(ShopRecruitPoliceCfgsItem row, DefaultGoods goods) => goods.GetGoodsCount();

    protected virtual void FillContent(ShopRecruitPoliceCfgsItem row) { }

    public virtual void ShowByType(string cfgId, Action<int, string>? buyCall)
    {
        onBuyCall = buyCall;
        CfgID = cfgId;
        cfg = GameDataMgr.ShopRecruitPoliceCfgs?.GetConfig(cfgId);
        if (cfg is not { } row) return;
        if (titleName is not null) titleName.LanguageID = row.TitleName;
        var goods = ShopPoliceLotteryFactory.OneDrawGoods(row);
        var goodsId = goods.GetGoodsID();
        var owned = Bag.GetGoods(goodsId).Count;
        var price = OneDrawPrice(row, goods);
        var big = GameDataMgr.InBagItemCfgs?.GetConfig(goodsId)?.IsBigNumberCheck() == true;
        tenCanLotteryCount = MultiDrawCount(big, price, owned);
        var tenPrice = big
            ? (new BigNumber(price) * tenCanLotteryCount).ToString(8)
            : (ParseLong(price) * tenCanLotteryCount).ToString(CultureInfo.InvariantCulture);
        onePayGoods = new DefaultGoods(goodsId, price);
        tenPayGoods = new DefaultGoods(goodsId, tenPrice);
        if (rBtnTxt is not null) rBtnTxt.Text = "Window_Shop_1013_F1".ToLanguageFormat(tenCanLotteryCount);
        RecruitPrices.Show(onePriceText, onePayGoods, RecruitPrices.OneDrawOutline);
        RecruitPrices.Show(tenPriceText, tenPayGoods, RecruitPrices.MultiDrawOutline);
        // When the bag pays for one draw only, the multi-draw would be the same single draw as the button beside
        // it, under the same words: two twins read as a mistake, so only the one-draw button stands.
        tenBtnObj?.SetActiveTry(row.ContinCount > 1 && tenCanLotteryCount > 1);
        FillContent(row);
        var left = Math.Max(0, row.ContinOutHighest - (GameDataMgr._ShopUserData?.GetRecruitCount(cfgId) ?? 0));
        if (bottomTipText is not null) bottomTipText.Text = row.BottomTip.ToLanguageFormat(left);
        if (tipText is not null) tipText.Text = row.ProbDes.ToLanguage();
    }

    /// <summary>
    /// How many draws the multi-draw button makes: as many as the bag pays, up to ten; ten when it pays none.
    /// Big-number goods count the draws whose running total stays strictly below what the bag holds.
    /// </summary>
    public static int MultiDrawCount(bool bigNumber, string price, string owned)
    {
        long m;
        if (bigNumber)
        {
            m = 0;
            var total = BigNumber.zero;
            var one = new BigNumber(price);
            var have = new BigNumber(owned);
            for (var k = 1; k <= 10; k++)
            {
                total += one;
                if (total < have) m++;
            }
        }
        else
        {
            var p = ParseLong(price);
            m = p == 0 ? 0 : ParseLong(owned) / p;
        }
        return m is >= 1 and <= 10 ? (int)m : 10;
    }

    static long ParseLong(string text) => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    public void Btn_Left()
    {
        if (onePayGoods is { } one) OnLottery(one, 1);
    }

    public void Btn_Right()
    {
        if (isShowOneBtn || tenCanLotteryCount == 1) { Btn_Left(); return; }
        if (tenPayGoods is { } ten) OnLottery(ten, tenCanLotteryCount);
    }

    /// <summary>The goods the result cards offer for the same draw again.</summary>
    protected virtual DefaultGoods NextPayGoods(DefaultGoods paid) => paid;

    void OnLottery(DefaultGoods payGoods, int count)
    {
        var result = ShopPoliceLotteryFactory.DoLottery(payGoods, CfgID, count);
        if (result.Count == 0) return;
        onBuyCall?.Invoke(count, payGoods.GetGoodsID());
        var cards = PopMgr.Instance.Open<Pop_ShopPoliceLotteryCard>();
        cards?.SetData(result, NextPayGoods(payGoods), onBuyCall, count);
        Close();
    }
}
