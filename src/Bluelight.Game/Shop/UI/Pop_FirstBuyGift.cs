using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.UI.Widgets.Language;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

/// <summary>The gift of the first purchase: claimed once anything was bought; before that its button leads to the
/// diamond packs.</summary>
public sealed class Pop_FirstBuyGift : PopBase
{
    public UIButton? m_UIBtn_Close;
    public Sol_IAPShopFirstBuyGiftCard? m_Sol_IAPShopFirstBuyGiftCard;
    public IAPProductCfgsItem? m_IAPProduceCfg;
    LanguageTextComponent? m_Lan_Des;

    public static readonly Template Template = new(nameof(Pop_FirstBuyGift), Build);

    public static Pop_FirstBuyGift? Open() => PopMgr.Instance.Open<Pop_FirstBuyGift>(null, true);

    static Node Build()
    {
        var root = K.Box(nameof(Pop_FirstBuyGift), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_FirstBuyGift());
        pop.m_Sol_IAPShopFirstBuyGiftCard = Sol_IAPShopGiftCard.Build(new Sol_IAPShopFirstBuyGiftCard(), Sol_IAPShopGiftCard.W, Sol_IAPShopGiftCard.H);
        var des = K.Text("Pop_FirstBuyGift_1002", 560, 52, Theme.Body, TextStyle.Muted).Anchored(Anchor.Top).At(0, -4);
        pop.m_Lan_Des = des.GetComponent<LanguageTextComponent>();
        var frame = K.DialogFrame("Pop_FirstBuyGift_1001", 620, K.DialogHeight(Sol_IAPShopGiftCard.H + 70), out pop.m_UIBtn_Close,
            des,
            pop.m_Sol_IAPShopFirstBuyGiftCard.Node.Anchored(Anchor.Top).At(0, -62));
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    public override void Init(object? data) => m_UIBtn_Close.SetOnClick(Close);

    public override void RefreshUI(object? data)
    {
        // The first unlocked gift, or with none unlocked the last one.
        m_IAPProduceCfg = null;
        foreach (var row in GameDataMgr.IAPProductCfgs?.GetTargetProductTypeCfgs(EIAPProductTag.Main, EIAPProductType.FirstBuy) ?? [])
        {
            m_IAPProduceCfg = row;
            if (GameDataMgr._ShopIAPUserData?.FindData(row.ID) is not null) break;
        }
        if (m_IAPProduceCfg is { } gift) m_Sol_IAPShopFirstBuyGiftCard?.Init(gift);
        // Once something is bought the line no longer asks for a purchase: it says the gift waits to be claimed.
        if (m_Lan_Des is not null)
            m_Lan_Des.LanguageID = GameDataMgr._ShopIAPUserData?.IsCanClimbFirstBuyGift() == true ? "Pop_FirstBuyGift_1005" : "Pop_FirstBuyGift_1002";
    }
}

/// <summary>The first-purchase gift's card: the gift card's look with a claim button in place of a price.</summary>
public sealed class Sol_IAPShopFirstBuyGiftCard : Sol_IAPShopGiftCard
{
    static ShopIAPUserData? Records => GameDataMgr._ShopIAPUserData;

    public void Init(IAPProductCfgsItem row)
    {
        productCfg = row;
        // The gift is claimed, never bought: the claim takes the place of the store card's own buy.
        m_UIBtn_Buy.SetOnClick(OnUIBtn_ClaimClick);
        RefreshUI();
    }

    public override void RefreshUI()
    {
        if (productCfg is not { } row) return;
        ShopCardArt.Background(this, row, "art/ui/shop_card_gift");
        if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = row.NameID.ToLanguage();
        var worth = row.WorthDesID.Length > 0;
        m_PPImg_Worth?.Node.SetActive(worth);
        if (worth && m_PPTxt_Worth is not null) m_PPTxt_Worth.Text = row.WorthDesID.ToLanguage();
        if (m_Tran_AwardContent is not null) Sol_IAPShopAward.Refresh(m_Tran_AwardContent, m_AwardGoodsTempL, row.AwardGoods, OnGoodsClick);
        m_PPImg_Clock?.Node.SetActive(false);
        m_PPTxt_TimeLimitDes?.Node.SetActive(false);
        m_PPTxt_BargainDes?.Node.SetActive(true);
        if (m_PPTxt_BargainDes is not null) m_PPTxt_BargainDes.Text = row.DesID.ToLanguage();
        if (m_PPTxt_LimitDes is not null) m_PPTxt_LimitDes.Text = "";
        var claimable = Records?.IsCanClimbFirstBuyGift() == true;
        if (m_PPTxt_lightPrice is not null) m_PPTxt_lightPrice.Text = "Pop_FirstBuyGift_1003".ToLanguage();
        if (m_PPTxt_GrayPrice is not null) m_PPTxt_GrayPrice.Text = "Pop_FirstBuyGift_1004".ToLanguage();
        // The grey face lies over the light one: "Claim" beneath it would show through the edges of another word.
        m_PPTxt_lightPrice?.Node.SetActive(claimable);
        ShopLook.SetFace(m_Tran_light, m_Tran_Gray, claimable);
    }

    public new void OnGoodsClick(GoodsItemCfgs entry)
    {
        var goods = Bag.GetGoods(entry.GoodsID);
        if (goods.IsPoliceCard && GameDataMgr.PoliceCfgs?.GetPoliceIdByMapCardID(entry.GoodsID) is { } officer) Pop_PolicePrew.Open([officer]);
        else Sol_IAPShopAward.ShowGoodsInfo(entry);
    }

    public void OnUIBtn_ClaimClick()
    {
        if (productCfg is not { } row) return;
        if (Records?.IsCanClimbFirstBuyGift() != true)
        {
            PopMgr.Instance.Find<Pop_FirstBuyGift>()?.Close();
            JumpHelper.Jump(new DefaultJump(EJumpType.JumpToIAPShopDiamond, "1", "1001"), true);
            return;
        }
        // An officer not yet on the team joins at once; a card of one already owned goes into the bag.
        var police = GameDataMgr._PoliceUserData;
        var newOfficers = new List<string>();
        var goods = new List<GoodsItemCfgs>();
        foreach (var entry in row.AwardGoods)
        {
            var officer = Bag.GetGoods(entry.GoodsID).IsPoliceCard ? GameDataMgr.PoliceCfgs?.GetPoliceIdByMapCardID(entry.GoodsID) : null;
            if (officer is not null && police is not null && !police.IsPoliceHave(officer))
            {
                police.AddANewPolice(officer);
                newOfficers.Add(officer);
            }
            else goods.Add(entry);
        }
        var from = m_Tran_AwardContent is { } awards && awards.IsAlive() ? awards.Position : tran.Position;
        // Flown at once, before the new officer's pop opens: that pop then covers them rather than being crossed.
        ProductPurchase.GrantAwards(goods, from, queued: false);
        Records.ClimbFirstBuyGift();
        PopMgr.Instance.Find<Pop_FirstBuyGift>()?.Close();
        foreach (var officer in newOfficers) Pop_NewPolice.Open([officer]);
    }
}
