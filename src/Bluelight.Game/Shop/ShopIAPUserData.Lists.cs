using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

// The products the shop's pages and the city's gift buttons list: the rows of the asked kinds and modes, in their
// page order, that the player has unlocked and that may show now.
public sealed partial class ShopIAPUserData
{
    public List<IAPProductCfgsItem> GetCanShowIAPDiamondData(EIAPProductTag tag) =>
        Showable(tag, EIAPProductType.Diamond, r => r.Order);

    /// <summary>Time-limited products first, then the bargains, each kind in its order.</summary>
    public List<IAPProductCfgsItem> GetCanShowIAPGiftData(EIAPProductTag tag) =>
        Showable(tag, EIAPProductType.TimeLimit | EIAPProductType.Bargain,
            r => (r.productType == EIAPProductType.TimeLimit ? 0 : 1, r.Order));

    public List<IAPProductCfgsItem> GetCanShowTimeLimitIAPGiftData(EIAPProductTag tag) =>
        Showable(tag, EIAPProductType.TimeLimit, r => r.Order);

    /// <summary>Bargains that may show and are still within their limit.</summary>
    public List<IAPProductCfgsItem> GetCanShowBargainIAPGiftData(EIAPProductTag tag) =>
        Showable(tag, EIAPProductType.Bargain, r => r.Order, e => e.IsCanBuy(false));

    List<IAPProductCfgsItem> Showable<TKey>(EIAPProductTag tag, EIAPProductType types, Func<IAPProductCfgsItem, TKey> rank,
        Func<ShopIAPProductUserDataArgs, bool>? extra = null)
    {
        var rows = GameDataMgr.IAPProductCfgs?.GetTargetProductTypeCfgs(tag, types) ?? [];
        return rows.OrderBy(rank)
            .Where(r => FindData(r.ID) is { } entry && entry.IsCanShow() && (extra is null || extra(entry)))
            .ToList();
    }
}
