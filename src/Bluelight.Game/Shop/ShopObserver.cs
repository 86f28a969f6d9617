using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Economy;

/// <summary>The in-game shop's red dots: exchange items to be had for nothing today, and raffle tickets owned.</summary>
public sealed class ShopObserver : BaseObserver
{
    // Goods that are raffle tickets of the main city.
    const int MainRaffleTicket = (int)(EGoodsTag.RaffleTicket | EGoodsTag.Main);

    public override void Launcher()
    {
        MEventCentre.AddListener<OnShopExcItemDailyBuyNumChanged_Args>(this, MEventType.OnShopExcItemDailyBuyNumChanged_Args, _ => CheckFreeExcGoods());
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, OnGoodsCountChanged);
        CheckFreeExcGoods();
        CheckRaffleTicket();
    }

    public override void Clear() => MEventCentre.RemoveListener(this);

    void OnGoodsCountChanged(OnGoodsCountChanged_Args args)
    {
        if (GameDataMgr.InBagItemCfgs?.GetConfig(args.m_ID)?.IsGoodsTag(MainRaffleTicket) == true) CheckRaffleTicket();
    }

    /// <summary>One dot per exchange item, under the item's ID, lit while its offer is free today.</summary>
    public static void CheckFreeExcGoods()
    {
        if (GameDataMgr._ShopUserData is not { } shop) return;
        foreach (var row in GameDataMgr.ShopExcItemCfgs?.GetListCopy() ?? [])
            ReddotMgr.Instance.MarkReddot(RedDotTypes.Shop_FreeExcGoods_Item, shop.IsExcItemFree(row.ID), row.ID);
    }

    /// <summary>Lit while the player owns any raffle ticket of the main city.</summary>
    public static void CheckRaffleTicket()
    {
        var owned = false;
        foreach (var row in GameDataMgr.InBagItemCfgs?.GetTargetTagItems(MainRaffleTicket) ?? [])
            if (owned = new BigNumber(Bag.GetGoods(row.ID).Count) > BigNumber.zero) break;
        ReddotMgr.Instance.MarkReddot(RedDotTypes.Shop_RaffleTicket_Item, owned);
    }
}
