using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>Lasting effects the player bought: the removal of ads and the privilege with its daily diamonds.</summary>
public sealed class AffectUserData : BaseUserData<AffectUserData>
{
    public bool IsBuyADFree;
    public long VipEndDay;
    public long VipStartDay;
    public long VipAwardDiamondDay;
    public long VipStoreDiamond;

    static long Now => TimeHelper.GetServerTime();

    /// <summary>Ads are removed: saved, and a banner on screen goes at once.</summary>
    public void SetBuyRemoveAD()
    {
        IsBuyADFree = true;
        SaveData();
        Ads.AdManager.Instance?.HideBannerAd();
    }

    public bool IsVipValid() => Now < VipEndDay;

    /// <summary>The factor of doubled income: larger while the privilege runs.</summary>
    public long GetDoubleValue() => IsVipValid() ? GameDataMgr.GameSettings?.data?.VipChangeDouble ?? 2 : 2;

    /// <summary>Starts a new period, unless the current one still runs (a renewal keeps counting its days).</summary>
    public void SetVipStartDay(long time)
    {
        if (time < VipEndDay) return;
        VipStartDay = time;
        VipAwardDiamondDay = 0;
        SaveData();
    }

    public void SetVipEndDay(long time)
    {
        VipEndDay = time;
        SaveData();
    }

    /// <summary>Stores the diamonds of every privilege day not yet awarded, days missed while away included.</summary>
    public void TryAwardVipDiamond()
    {
        var now = Now;
        if (VipStartDay < 1 || VipEndDay < 1 || now < VipStartDay || now >= VipEndDay) return;
        var days = DailyIAPShopUserData.CalendarDays(VipStartDay, now) + 1;
        var fresh = days - VipAwardDiamondDay;
        if (fresh < 1) return;
        VipAwardDiamondDay = days;
        VipStoreDiamond += fresh * (GameDataMgr.GameSettings?.data?.VipDailyAwardDiamond ?? 0);
        SaveData();
    }

    public void ClaimStoreDiamond()
    {
        Bag.Diamond.Add(VipStoreDiamond.ToString(CultureInfo.InvariantCulture));
        VipStoreDiamond = 0;
        SaveData();
    }
}
