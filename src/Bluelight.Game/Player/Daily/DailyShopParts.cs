using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>When a period-limited product was last reset.</summary>
public sealed class IAPShopProductPeriodDayInfo
{
    public string ID = "";
    public long LastResetDay;

    public IAPShopProductPeriodDayInfo() { }

    public IAPShopProductPeriodDayInfo(string id)
    {
        ID = id;
        LastResetDay = TimeHelper.GetTargetDayZeroTime(TimeHelper.GetServerTime());
    }

    public void SetLastResetDay(long day) => LastResetDay = day;
}

/// <summary>The period resets of in-app products.</summary>
public sealed class DailyIAPShopUserData : BaseDailyUserDatas
{
    public List<IAPShopProductPeriodDayInfo>? PeriodDayProductL = new();

    /// <summary>Sets a product's buy count back to 0 (product ID), in the in-app shop's record.</summary>
    public static Action<string>? ResetBuyCount { get => s_resetBuyCount.Value; set => s_resetBuyCount.Value = value; }
    static readonly Seam<Action<string>?> s_resetBuyCount = new(id => GameDataMgr._ShopIAPUserData?.FindData(id)?.ResetBuyCount());

    /// <summary>Marks the in-app shop's record dirty.</summary>
    public static Action? SaveShopRecord { get => s_saveShopRecord.Value; set => s_saveShopRecord.Value = value; }
    static readonly Seam<Action?> s_saveShopRecord = new(() => GameDataMgr._ShopIAPUserData?.SaveData());

    static bool IsPeriodLimited(IAPProductCfgsItem row) => row.BuyLimitType == nameof(EIAPBuyLimitType.PeriodDay);

    protected override void OnFirstInit() => PeriodDayProductL ??= new();

    public override void OnPassDay()
    {
        AddIAPShopProductPeriodDay();
        GameDataMgr._AffectUserData?.TryAwardVipDiamond();
    }

    public void AddIAPShopProductPeriodDayInfo()
    {
        PeriodDayProductL ??= new();
        foreach (var row in GameDataMgr.IAPProductCfgs?.GetListCopy() ?? [])
            if (IsPeriodLimited(row) && FindIAPShopProductPeriodDayInfo(row.ID) is null)
                PeriodDayProductL.Add(new IAPShopProductPeriodDayInfo(row.ID));
        Save();
    }

    public IAPShopProductPeriodDayInfo? FindIAPShopProductPeriodDayInfo(string id) => PeriodDayProductL?.FirstOrDefault(p => p.ID == id);

    /// <summary>Resets each product whose period has run out; a reset day after today (a clock set back) resets it too.</summary>
    public void AddIAPShopProductPeriodDay()
    {
        var today = TimeHelper.GetTargetDayZeroTime(TimeHelper.GetServerTime());
        foreach (var info in PeriodDayProductL ?? [])
        {
            if (GameDataMgr.IAPProductCfgs?.GetConfig(info.ID) is not { } row || !IsPeriodLimited(row)) continue;
            var period = row.BuyLimitTypeArgs.Count > 0 ? row.BuyLimitTypeArgs[0].ToInt(0) : 0;
            var days = CalendarDays(info.LastResetDay, today);
            if (days >= 0 && days < period) continue;
            info.SetLastResetDay(today);
            ResetBuyCount?.Invoke(info.ID);
        }
        SaveShopRecord?.Invoke();
        Save();
    }

    /// <summary>Whole calendar days between the local days of two stamps, in the player's time zone.</summary>
    public static int CalendarDays(long from, long to)
    {
        var a = Tools_Date(from);
        var b = Tools_Date(to);
        return (int)(b - a).TotalDays;
    }

    static DateTime Tools_Date(long stamp) => Core.Sdk.Tools.GetDateTime(stamp, true).Date;
}

/// <summary>The anti-drug event's daily lottery counts and air rewards.</summary>
public sealed class DailyDeDrugUserData : BaseDailyUserDatas
{
    static DeDrugUserData? EventRecord => GameDataMgr._DeDrugUserData;

    protected override void OnFirstInit() => OnPassDay();

    public override void OnPassDay()
    {
        ResetDailyDeDrugShop();
        ResetDailyDeDrugAirRwd();
    }

    /// <summary>Today's draws of every lottery of the current event start again.</summary>
    public void ResetDailyDeDrugShop()
    {
        if (EventRecord?.GetNowDeDrugUserData() is not { } now) return;
        foreach (var row in GameDataMgr.DeaLotteryCfgs?.GetListCopy() ?? []) now.ResetTodayLotteryCount(row.ID);
        Save();
    }

    /// <summary>The current event's special awards may be claimed again today.</summary>
    public void ResetDailyDeDrugAirRwd()
    {
        if (EventRecord?.GetNowDeDrugUserData() is not { } now) return;
        now.ResetDeaAirRwd();
        Save();
    }
}
