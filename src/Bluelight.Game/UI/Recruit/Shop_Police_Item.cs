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
/// the button that opens its confirmation. The price follows the bag. Built with a feature to wait for, the card
/// shows a lock and what opens it until the feature unlocks, and its button only tells that.
/// </summary>
public sealed class Shop_Police_Item : Component
{
    public string cfgId = "";
    public Label? titleName, titleNameLock, LockTips;
    public CustomImageText? priceText;
    public OfferPicture? banner;
    public UIButton? buyBtn;
    CallBack<OnGoodsCountChanged_Args>? _onGoods;

    public const float Width = 552, Height = 176;

    public static Node Build(string cfgId, string? unlockId = null)
    {
        var card = K.Card(Width, Height);
        card.Name = nameof(Shop_Police_Item) + "_" + cfgId;
        var item = card.AddComponent(new Shop_Police_Item { cfgId = cfgId });
        card.With(
            OfferPicture.Build(224, 136, "Banner").BindTo(out item.banner).Anchored(Anchor.Left).At(16, 0),
            K.Literal("", 290, 44, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).Anchored(Anchor.TopLeft).At(252, -16).BindTo(out item.titleName),
            PoliceUI.RichLine("Price", 140, 48, Theme.Number, TextStyle.OnPaper, out item.priceText!).Anchored(Anchor.BottomLeft).At(252, 22),
            K.Button(ButtonKind.Confirm, "Pop_Recruit_1002", 150, 72, out item.buyBtn).Anchored(Anchor.BottomRight).At(-16, 14));
        if (unlockId is not null) Lock(card, item, unlockId);
        return card;
    }

    // The locked face: the name again over a lock and the feature's tip, where the price and the button stand.
    static void Lock(Node card, Shop_Police_Item item, string unlockId)
    {
        var title = card.Children.First(c => c.GetComponent<Label>() is not null);
        var price = item.priceText!.Node;
        var button = item.buyBtn!.Node;
        var locked = K.Box("Locked", Width - 252, Height).Anchored(Anchor.Right).With(
            K.Literal("", 290, 44, Theme.Heading, TextStyle.Muted, TextAlign.MiddleLeft).Anchored(Anchor.TopLeft).At(0, -16).BindTo(out item.titleNameLock),
            K.Icon("lock", 40).Anchored(Anchor.BottomLeft).At(0, 26),
            K.Text("Window_Shop_1014", 236, 56, Theme.Body, TextStyle.Muted, TextAlign.MiddleLeft).Anchored(Anchor.BottomLeft).At(50, 18).BindTo(out item.LockTips));
        card.With(locked);
        card.AddComponent(new SystemUnlockSwitchForBtn { unlockId = unlockId, lockHide = { title, price, button }, lockShow = { locked }, lockGray = { item.banner!.Node } });
        // The locked face takes the tap where the button stood, so the player hears what opens it.
        var area = locked.AddComponent(new HitArea());
        locked.AddComponent(new UIButton { TargetGraphic = area, m_IsPlayClickSound = true }).SetOnClick(item.Btn_Buy);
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
        if (Node.GetComponent<SystemUnlockSwitchForBtn>() is { } sw && LockTips is not null
            && GameDataMgr.SystemUnlockCfgs?.GetConfig(sw.unlockId) is { LockTipsID.Length: > 0 } system)
            LockTips.Text = system.LockTipsID.ToLanguage();
        if (titleName is not null) titleName.Text = row.TitleName.ToLanguage();
        if (titleNameLock is not null) titleNameLock.Text = row.TitleName.ToLanguage();
        banner?.Show(row);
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
        if (!SystemUnlockHelper.CheckIsUnlock(Node, true)) return;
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
