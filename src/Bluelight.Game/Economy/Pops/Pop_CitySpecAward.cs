/*
 * Shows one air-drop award and pays it at the multiple the player picks. Open packs the strategy,
 * the drop's config and the amount into an OpenArgs; OnOpen stores them and clears both callbacks,
 * so SetOnClaimAwardCall and SetOnCloseCall only hold when called after it. RefreshUI then fills
 * the texts and shows the buttons the config allows. The free, ad and diamond ways meet in
 * ClaimAward, where m_Claimed lets one payment through per opening.
 */
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

/// <summary>
/// The award of an air drop, taken free, after an ad for the row's ad multiple, or for diamonds for its diamond
/// multiple. It says how many such drops today can still bring, and what a money award is worth in minutes of income.
/// </summary>
public sealed partial class Pop_CitySpecAward : PopBase
{
    /// <summary>
    /// Handed to m_OnClaimAward so the caller knows which way the award was taken.
    /// </summary>
    public const string Free = "free", Ad = "ad", Diamond = "diamond";

    public UIButton? m_UIBtn_Close, m_UIBtn_Yes, m_UIBtn_ADYes, m_UIBtn_DiamondYes;
    public Label? m_PPTxt_Double, m_PPTxt_CostDouble, m_PPTxt_CostAmountDouble, m_PPTxt_Title, m_PPTxt_IllTip, m_PPTxt_CitySpecialAwardTip;
    public Image? m_PPImg_CostItemIcon;
    public Node? m_RTran_IllTip;
    public Group_RemoveADBanner? m_Group_RemoveADBanner;
    public GoodsTemplate? m_Goods_AwardItem;
    public Action<string>? m_OnClaimAward;
    public Action? m_OnClose;
    public OpenArgs? m_OpenArgs;
    public Pop_CitySpecAward_Strategy? m_Strategy;
    /// <summary>
    /// Set by the first ClaimAward and reset by OnOpen; the ad and diamond taps check it too,
    /// before an ad plays or diamonds are spent.
    /// </summary>
    bool m_Claimed;
    // The body's column, the frame fitted around it, and the income line, which only money awards show.
    Node? m_Body, m_Frame, m_IncomeTip;

    public sealed class OpenArgs(Pop_CitySpecAward_Strategy strategy, ICitySpecialAwardCfg cfg, string countStr)
    {
        public Pop_CitySpecAward_Strategy m_Strategy = strategy;
        public ICitySpecialAwardCfg m_CitySpecialAwardCfg = cfg;
        /// <summary>
        /// The amount for a multiple of 1, kept as text because big-number goods read it as a
        /// BigNumber and other goods as a long.
        /// </summary>
        public string m_CountStr = countStr;
    }

    public static Pop_CitySpecAward? Open(Pop_CitySpecAward_Strategy strategy, ICitySpecialAwardCfg cfg, string countStr) =>
        PopMgr.Instance.Open<Pop_CitySpecAward>(new OpenArgs(strategy, cfg, countStr));

    public Pop_CitySpecAward SetOnClaimAwardCall(Action<string>? action)
    {
        m_OnClaimAward = action;
        return this;
    }

    public Pop_CitySpecAward SetOnCloseCall(Action? action)
    {
        m_OnClose = action;
        return this;
    }

    /// <summary>
    /// The handlers hold no config of their own: they read it on each tap, so they follow what
    /// OnOpen stored last.
    /// </summary>
    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Yes.SetOnClick(() => ClaimAward(1, Free));
        m_UIBtn_ADYes.SetOnClick(OnADClick);
        m_UIBtn_DiamondYes.SetOnClick(OnDiamondClick);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_OpenArgs = data as OpenArgs;
        m_Strategy = m_OpenArgs?.m_Strategy;
        (m_OnClaimAward, m_OnClose, m_Claimed) = (null, null, false);
    }

    ICitySpecialAwardCfg? Cfg => m_OpenArgs?.m_CitySpecialAwardCfg;
    BagItemOperation? Goods => Cfg is { } cfg ? Bag.GetGoods(cfg.GetAwardGoodsID()) : null;

    public override void RefreshUI(object? data)
    {
        // Without a config, a strategy or known goods the pop is left as it was, with its texts
        // and buttons unchanged.
        if (Cfg is not { } cfg || m_Strategy is not { } s || Goods is not { } goods) return;
        if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = cfg.GetNameID().ToLanguage();
        var tip = s.GetIllTip(cfg.GetID());
        // The event strategy gives an empty tip when no event is running, which hides the whole
        // pill and not just its text.
        m_RTran_IllTip?.SetActiveTry(tip.Length > 0);
        if (m_PPTxt_IllTip is not null) m_PPTxt_IllTip.Text = tip;
        var incomeTip = goods.GoodsID == Bag.Money.GoodsID ? "Pop_CitySpecAward_1002_F1".ToLanguageFormat(IncomeMinutes(cfg)) : "";
        if (m_PPTxt_CitySpecialAwardTip is not null) m_PPTxt_CitySpecialAwardTip.Text = incomeTip;
        m_IncomeTip?.SetActiveTry(incomeTip.Length > 0);
        m_Goods_AwardItem?.Init(goods.GoodsID).RefreshGoodsInfoUI().ShowAmount(Shown(goods, m_OpenArgs!.m_CountStr));
        RefreshButtons(cfg);
        // Must stay last: it measures the body, whose height depends on the rows shown or hidden
        // above.
        FitFrame();
    }

    void RefreshButtons(ICitySpecialAwardCfg cfg)
    {
        // The value only decides whether the button shows; the tap itself pays a count of 1.
        m_UIBtn_Yes?.Node.SetActive(cfg.GetFreeDouble() > 0);
        var withAd = cfg.GetADDouble() >= 1;
        m_UIBtn_ADYes?.Node.SetActive(withAd);
        // Following the banner closes the pop first.
        if (withAd) m_Group_RemoveADBanner?.Show(Close, m_Strategy?.GetRemoveADBannerJump());
        else m_Group_RemoveADBanner?.Hide();
        if (withAd && m_PPTxt_Double is not null) m_PPTxt_Double.Text = cfg.GetADBtnDesID().ToLanguage();
        var withDiamonds = cfg.GetDiamondDouble() >= 1;
        m_UIBtn_DiamondYes?.Node.SetActive(withDiamonds);
        if (!withDiamonds) return;
        if (m_PPTxt_CostDouble is not null) m_PPTxt_CostDouble.Text = cfg.GetDiamondBtnDesID().ToLanguage();
        if (m_PPTxt_CostAmountDouble is not null) m_PPTxt_CostAmountDouble.Text = cfg.GetDiamondCost().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>How many minutes of city income a money award is worth: its seconds of income counted in ticks.</summary>
    public static int IncomeMinutes(ICitySpecialAwardCfg cfg)
    {
        // With "600" as the first argument and a CARwdIntv of 2, 600 / 60 * 2 gives 20 minutes.
        // The cast drops fractions, so 1.5 becomes 1. A missing or unreadable argument, or missing
        // settings, gives 0.
        var args = cfg.GetCountArgs();
        var seconds = args.Count > 0 && float.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
        return (int)(seconds / 60 * (GameDataMgr.GameSettings?.data?.CARwdIntv ?? 0));
    }

    static string Shown(BagItemOperation goods, string count) => goods.IsBigNumber ? new BigNumber(count).ToShown() : count;

    /// <summary>The award times <paramref name="count"/>, as the bag keeps that goods.</summary>
    public static string Multiplied(BagItemOperation goods, string countStr, long count) => goods.IsBigNumber
        ? (new BigNumber(countStr) * count).ToString(8)
        : ((long.TryParse(countStr, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0) * count).ToString(CultureInfo.InvariantCulture);

    /// <summary>Pays the award once: a second tap in the same frame, or a late ad reward, finds it taken.</summary>
    public void ClaimAward(long count, string getType)
    {
        if (m_Claimed || Cfg is not { } cfg || Goods is not { } goods || m_OpenArgs is not { } args) return;
        // Set before anything is paid, so a call that comes back in from the steps below returns
        // at the check above.
        m_Claimed = true;
        m_Strategy?.OnClaimRwd(cfg.GetID());
        // Ordinary goods with "250" and a count of 2 give "500"; text that is not a whole number
        // counts as 0. The same string goes to the bag and to the flying effect, so both show one
        // amount.
        var amount = Multiplied(goods, args.m_CountStr, count);
        GameDataMgr._InBagItemUserData?.AddItemAmount(goods.GoodsID, amount);
        // The effect starts at the award icon, or at the pop's own node when there is no icon.
        var from = m_Goods_AwardItem?.Node.Position ?? Node.Position;
        UIFlyFx.FlyFx(goods.GoodsID, goods.IsBigNumber ? new BigNumber(amount).ToString(4) : amount, from, null);
        // Taken out of the field before it runs, so it cannot run twice, and it runs before Close
        // is called.
        var call = m_OnClaimAward;
        m_OnClaimAward = null;
        call?.Invoke(getType);
        Close();
    }

    void OnADClick()
    {
        if (m_Claimed || AdsPlayMgr.Reward.isInAd || Cfg is not { } cfg) return;
        // The claim sits in the reward callback, so starting an ad pays nothing by itself.
        AdsPlayMgr.Reward.Play(() => ClaimAward(cfg.GetADDouble(), Ad), AdName(cfg.GetAwardGoodsID()), "");
    }

    /// <summary>
    /// Picks the name handed to the ad player by the kind of goods. The numbers inside the names
    /// are only text: the multiple paid comes from GetADDouble.
    /// </summary>
    static string AdName(string goodsID) =>
        goodsID == Bag.Money.GoodsID ? "金钱10倍" : goodsID == Bag.PoliceExp.GoodsID ? "经验1倍" : "直升机-其他";

    // Too few diamonds: the bag's tip, and nothing is taken or given.
    public void OnDiamondClick()
    {
        if (m_Claimed || Cfg is not { } cfg || GameDataMgr._InBagItemUserData is not { } bag) return;
        var cost = cfg.GetDiamondCost().ToString(CultureInfo.InvariantCulture);
        if (!bag.CheckConsume(Bag.Diamond.GoodsID, cost, out var missing))
        {
            var msg = bag.GetNotEnoughMsg(Bag.Diamond.GoodsID, missing);
            if (msg.Length > 0) UIMgr.ShowMessageCenter(msg);
            return;
        }
        // The cost goes first, and the award follows only when Release returns true.
        if (Bag.Diamond.Release(cost)) ClaimAward(cfg.GetDiamondDouble(), Diamond);
    }

    public override void OnClosed()
    {
        base.OnClosed();
        // Cleared before the call, so the action runs once per opening and may set a new one
        // without losing it.
        var call = m_OnClose;
        m_OnClose = null;
        call?.Invoke();
    }
}
