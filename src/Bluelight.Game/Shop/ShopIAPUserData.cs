using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>
/// The real-money shop's save record: which products the player has unlocked, how often each was bought and whether
/// its prompt was shown, whether anything was ever bought and whether the first-purchase gift was claimed.
/// </summary>
public sealed partial class ShopIAPUserData : BaseUserData<ShopIAPUserData>
{
    public List<ShopIAPProductUserDataArgs> ProductUserDataL = new();
    public bool IsBuyAnyProduct;
    public bool IsClimbFirstBuyGift;

    // Product ID to entry, rebuilt from the list after loading; the first entry of an ID wins, as in FindData.
    [JsonIgnore] readonly Dictionary<string, ShopIAPProductUserDataArgs> m_ShopIAPProductDataDic = new();

    public override void AfterLoaded()
    {
        base.AfterLoaded();
        m_ShopIAPProductDataDic.Clear();
        foreach (var entry in ProductUserDataL) m_ShopIAPProductDataDic.TryAdd(entry.ID, entry);
    }

    public ShopIAPProductUserDataArgs? FindData(string id) => m_ShopIAPProductDataDic.GetValueOrDefault(id);

    /// <summary>Makes the product's entry the first time its conditions are met; a time-limited product starts its
    /// showing time now. An unlocked product, or one the table no longer has, is left as it is.</summary>
    public void UnlockAProduct(string id)
    {
        if (FindData(id) is not null || GameDataMgr.IAPProductCfgs?.GetConfig(id) is not { } row) return;
        var entry = new ShopIAPProductUserDataArgs
        {
            ID = id,
            EndShowTime = row.ProductType == nameof(EIAPProductType.TimeLimit) ? TimeHelper.GetServerTime() + row.ShowDur : 0,
        };
        ProductUserDataL.Add(entry);
        m_ShopIAPProductDataDic[id] = entry;
        SaveData();
        MEventCentre.Broadcast(MEventType.OnNewProductUnlock_Args, new OnCommonStringArgs(id));
    }

    /// <summary>Forgets a product (the event drops its bargains this way when it ends).</summary>
    public void RemoveAProduct(string id)
    {
        ProductUserDataL.RemoveAll(e => e.ID == id);
        m_ShopIAPProductDataDic.Remove(id);
        SaveData();
    }

    /// <summary>Counts a purchase of an unlocked product against its limit.</summary>
    public void OnBuyAProduct(string id)
    {
        if (FindData(id) is not { } entry) return;
        entry.BuyCount++;
        SetHaveBuyProduct();
        SaveData();
        MEventCentre.Broadcast(MEventType.OnBuyAProduct_Args, new OnCommonStringArgs(id));
    }

    /// <summary>Notes the first purchase ever; the first-purchase gift then waits behind its red dot.</summary>
    public void SetHaveBuyProduct()
    {
        if (!IsBuyAnyProduct)
        {
            IsBuyAnyProduct = true;
            if (!IsClimbFirstBuyGift) PlayerBadges.Mark(PlayerBadges.City_FirstIAP_Item, true);
        }
        SaveData();
    }

    public bool IsCanClimbFirstBuyGift() => IsBuyAnyProduct && !IsClimbFirstBuyGift;

    public void ClimbFirstBuyGift()
    {
        IsClimbFirstBuyGift = true;
        PlayerBadges.Mark(PlayerBadges.City_FirstIAP_Item, false);
        MStatistics.ReportIAPFirstPay();
        SaveData();
    }

    /// <summary>Marks the product's automatic prompt as shown, so it never comes again.</summary>
    public void SetIsPop(string id) => SetIsPop([id]);

    /// <summary>Marks the automatic prompts of several products as shown, with one save.</summary>
    public void SetIsPop(IEnumerable<string> ids)
    {
        var changed = false;
        foreach (var id in ids)
            if (FindData(id) is { IsPop: false } entry) changed = entry.IsPop = true;
        if (changed) SaveData();
    }
}

/// <summary>One unlocked real-money product of the player.</summary>
public sealed class ShopIAPProductUserDataArgs
{
    const string LogTag = nameof(ShopIAPProductUserDataArgs);

    public string ID { get; set; } = "";
    /// <summary>Server seconds at which a time-limited product stops showing; 0 for every other product.</summary>
    public long EndShowTime { get; set; }
    /// <summary>Purchases counted against the limit; a period-limited product starts again at each period.</summary>
    public long BuyCount { get; set; }
    /// <summary>Whether the product's automatic prompt was shown.</summary>
    public bool IsPop { get; set; }

    IAPProductCfgsItem? Row => GameDataMgr.IAPProductCfgs?.GetConfig(ID);

    /// <summary>Whether one more purchase is within the product's limit; with <paramref name="isShowMsg"/> a refusal
    /// tells the player so.</summary>
    public bool IsCanBuy(bool isShowMsg)
    {
        if (Row is not { } row) return false;
        if (row.BuyLimitType is not (BuyLimitTypeText.Forever or nameof(EIAPBuyLimitType.PeriodDay))) return true;
        if (BuyCount < row.BuyLimit) return true;
        if (isShowMsg) UIMgr.ShowMessageCenter("Shared_1023");
        return false;
    }

    /// <summary>Whether the product belongs in the shop's lists now.</summary>
    public bool IsCanShow()
    {
        if (Row is not { } row) return false;
        switch (row.ProductType)
        {
            case nameof(EIAPProductType.TimeLimit):
                return BuyCount < row.BuyLimit && TimeHelper.GetServerTime() < EndShowTime;
            case nameof(EIAPProductType.Bargain):
                switch (row.BuyLimitType)
                {
                    case nameof(EIAPBuyLimitType.PeriodDay) or nameof(EIAPBuyLimitType.None) or "": return true;
                    case BuyLimitTypeText.Forever: return BuyCount < row.BuyLimit;
                    default:
                        Log.w(LogTag, "未处理的购买限制类型:" + row.BuyLimitType);
                        return false;
                }
            case nameof(EIAPProductType.Privilege) or nameof(EIAPProductType.Diamond):
                return true;
            default:
                Log.w(LogTag, "未处理的商品类型:" + row.ProductType);
                return false;
        }
    }

    /// <summary>Seconds left of a time-limited product's showing time, never below 0.</summary>
    public long GetRemainShowTime() => Math.Max(EndShowTime - TimeHelper.GetServerTime(), 0);

    /// <summary>Seconds until a period-limited product can be bought again; 0 for any other product.</summary>
    public long GetResetBuyCountTime()
    {
        if (Row is not { buyLimitType: EIAPBuyLimitType.PeriodDay } row) return 0;
        if (GameDataMgr._DailyUserData?.DailyIAPShopUserData.FindIAPShopProductPeriodDayInfo(ID) is not { } period) return 0;
        // A row without its period length is a table mistake; it reads as a period of no days, so it resets at once.
        var days = row.BuyLimitTypeArgs.Count > 0 ? row.BuyLimitTypeArgs[0].ToInt(0) : 0;
        var next = Core.Sdk.Tools.GetDateTime(period.LastResetDay, true).AddDays(days).ToTimestamp();
        return Math.Max(next - TimeHelper.GetServerTime(), 0);
    }

    public void ResetBuyCount() => BuyCount = 0;
}
