using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Services;
using Bluelight.Game.Shop;
using Bluelight.Game.UI;

namespace Bluelight.Playtest.Gallery;

/// <summary>
/// The shop over the mid-game city, priced by the local store: its top with the gift packs, the privileges, the gem
/// packs and the exchanges scrolled to; the
/// standalone shop window with its recruitment offers and its exchanges; the exchange's confirmation for an ad, for gems and for nothing; the gift,
/// privilege and VIP pops; the carousels of time-limited and bargain packs.
/// </summary>
static class ShopPages
{
    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        // The store answers its prices on the frames after it starts, well before the first shop page is drawn.
        StartStore();
        yield return (nameof(Window_IAPShop), () => Shop(s => { }));
        yield return (nameof(Window_IAPShop) + "_Privileges", () => Shop(s => s.OnUIBtn_VIPClick()));
        yield return (nameof(Window_IAPShop) + "_Gems", () => Shop(s => s.OnUIBtn_DiamondClick()));
        yield return (nameof(Window_IAPShop) + "_Exchanges", () => Shop(s => s.OnUIBtn_GoodsClick()));
        yield return (nameof(Window_IAPShop) + "_Cash", () => Shop(s => s.OnUIBtn_MoneyClick()));
        yield return (nameof(Window_Shop), () => ShopWindow(s => { }));
        yield return (nameof(Window_Shop) + "_Exchanges", () => ShopWindow(s => s.FocusGoodsGroup()));
        yield return (nameof(Pop_ShopConfirmBuy), () => Confirm(new ShopConfirm { id = "ExcMoney_1001", titleName = "ShopMoney_Ad", buyGoodsId = "currency_money_1", buyGoodsNum = "6672" }));
        yield return (nameof(Pop_ShopConfirmBuy) + "_Gems", () => Confirm(new ShopConfirm { id = "Exc_5_Gold", titleName = "Goods_G_raffleticket_Name", useGoodsId = "currency_diamond", useGoodsPrice = "144", buyGoodsId = "G_raffleticket", buyGoodsNum = "1" }));
        yield return (nameof(Pop_ShopConfirmBuy) + "_Free", () => Confirm(new ShopConfirm { id = "Exc_1_Free", titleName = "Goods_currency_diamond_Name", buyGoodsId = "currency_diamond", buyGoodsNum = "10", isFreeAd = true }));
        yield return (nameof(Pop_FirstBuyGift), () => Pop<Pop_FirstBuyGift>(Pop_FirstBuyGift.Template, null));
        yield return (nameof(Pop_FirstBuyGift) + "_Claim", () =>
        {
            Products().IsBuyAnyProduct = true;
            return Pop<Pop_FirstBuyGift>(Pop_FirstBuyGift.Template, null);
        });
        yield return (nameof(Pop_Privilege), () => Pop<Pop_Privilege>(Pop_Privilege.Template, 0));
        yield return (nameof(Pop_Privilege) + "_Vip", () => Pop<Pop_Privilege>(Pop_Privilege.Template, 1));
        yield return (nameof(Pop_IAPShopSubscribeVipCard), () => Pop<Pop_IAPShopSubscribeVipCard>(Pop_IAPShopSubscribeVipCard.Template, null));
        yield return (nameof(Pop_TimeLimitGift), () => Pop<Pop_TimeLimitGift>(Pop_TimeLimitGift.Template, Carousel(1, "5001")));
        yield return (nameof(Pop_TimeLimitGift) + "_TimeLimit", () => Pop<Pop_TimeLimitGift>(Pop_TimeLimitGift.Template, Carousel(0, "")));
    }

    static void StartStore()
    {
        if (IAPManager.Instance is { } manager && !manager.IsInit()) IAPManager.Create();
    }

    static Node Pop<T>(Template template, object? data) where T : PopBase
    {
        Products();
        return StationPages.Pop<T>(template, data);
    }

    static Common_GeneralArgs Carousel(int mode, string focus) => new(new List<string> { mode.ToString(System.Globalization.CultureInfo.InvariantCulture), focus });

    // Every product of the main game unlocked, the time-limited ones with a day and a half to go.
    static ShopIAPUserData Products()
    {
        StationPages.MidGame.Ensure();
        if (GameDataMgr._ShopIAPUserData is { } made) return made;
        var records = BaseUserData.New<ShopIAPUserData>();
        GameDataMgr._ShopIAPUserData = records;
        GameDataMgr._ShopUserData ??= BaseUserData.New<ShopUserData>();
        GameDataMgr._AffectUserData ??= BaseUserData.New<AffectUserData>();
        foreach (var row in GameDataMgr.IAPProductCfgs?.GetListCopy() ?? [])
            if ((row.productTag & EIAPProductTag.Main) != 0) records.UnlockAProduct(row.ID);
        foreach (var entry in records.ProductUserDataL.Where(e => e.EndShowTime > 0)) entry.EndShowTime = TimeHelper.GetServerTime() + 36 * 3600;
        return records;
    }

    static Node Shop(Action<Window_IAPShop> scroll)
    {
        Products();
        var node = StationPages.Window<Window_IAPShop>(Window_IAPShop.Template, new Window_IAPShop_Strategy_Main());
        scroll(node.GetComponent<Window_IAPShop>()!);
        return node;
    }

    static Node ShopWindow(Action<Window_Shop> scroll)
    {
        Products();
        var node = StationPages.Window<Window_Shop>(Window_Shop.Template, null);
        scroll(node.GetComponent<Window_Shop>()!);
        return node;
    }

    static Node Confirm(ShopConfirm offer)
    {
        Products();
        var page = StationPages.Pop<Pop_ShopConfirmBuy>(Pop_ShopConfirmBuy.Template, null);
        page.GetComponentInChildren<Pop_ShopConfirmBuy>()!.SetData(offer, null);
        return page;
    }
}
