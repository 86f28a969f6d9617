using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Economy;

/// <summary>What the offline-award pop asks of the mode it shows: the main city or the anti-drug event.</summary>
public abstract class Pop_OfflineAward_Strategy
{
    public abstract long GetOfflineLimit();
    public virtual int GetPlayerLv() => GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1;
    public abstract string GetPlayerLvName();
    public abstract bool IsShowPlayerLvAndName();
    public abstract string GetDoubleADName();
    /// <summary>Pays the award once more, after the ad was watched.</summary>
    public abstract void ClaimOfflineRwd(Pop_OfflineAward pop);
    public abstract void OnCloseBtnClick(Pop_OfflineAward pop);
    public abstract string GetIconRes();
    public abstract BigNumber GetTotalOfflineRwd();

    /// <summary>The seconds that paid: the time away up to the limit, never below 0.</summary>
    public int CountedSeconds(long offlineTime) => offlineTime < 0 ? 0 : (int)Math.Min(offlineTime, GetOfflineLimit());
}

/// <summary>The main city's offline award, already paid into the money.</summary>
public sealed class Pop_OfflineAward_Strategy_Main(BigNumber total) : Pop_OfflineAward_Strategy
{
    public BigNumber m_TotalOfflineRwd = total;

    public override long GetOfflineLimit() => GameDataMgr.PlayerLvCfgs?.GetOffLineLimit(GetPlayerLv()) ?? 0;
    public override string GetPlayerLvName() => GameDataMgr.PlayerLvCfgs?.GetConfig(GetPlayerLv())?.NameID ?? "";
    public override bool IsShowPlayerLvAndName() => true;
    public override string GetDoubleADName() => "离线双倍";

    public override void ClaimOfflineRwd(Pop_OfflineAward pop)
    {
        Bag.Money.Add(m_TotalOfflineRwd);
        MStatistics.ReportOfflineRwd(CountedSeconds(pop.offlineTime), "ad");
    }

    public override void OnCloseBtnClick(Pop_OfflineAward pop) => MStatistics.ReportOfflineRwd(CountedSeconds(pop.offlineTime), "free");
    public override string GetIconRes() => "Shop_Cash_3";
    public override BigNumber GetTotalOfflineRwd() => m_TotalOfflineRwd;
}

/// <summary>The anti-drug event's offline award: an amount per police station, stored in each station's money.</summary>
public sealed class Pop_OfflineAward_Strategy_DeDrug(Dictionary<string, BigNumber> awards) : Pop_OfflineAward_Strategy
{
    public Dictionary<string, BigNumber> m_OfflineAwardD = awards;

    public override long GetOfflineLimit() => GameDataMgr.DeDrugSettings?.data?.OfflineAwardLimit ?? 0;
    public override string GetPlayerLvName() =>
        GameDataMgr.PlayerLvCfgs?.GetConfig(GetPlayerLv())?.NameID.ToLanguage() ?? "";
    public override bool IsShowPlayerLvAndName() => false;
    public override string GetDoubleADName() => "边境缉毒离线双倍";

    public override void ClaimOfflineRwd(Pop_OfflineAward pop)
    {
        if (GameDataMgr._DeDrugUserData is not { } record || record.GetNowDeDrugUserData() is not { } now) return;
        foreach (var (stationId, award) in m_OfflineAwardD)
        {
            if (award <= BigNumber.zero || now.FindPSData(stationId) is not { } station) continue;
            station.AddStoreMoney(award.ToString(8));
        }
        record.Save();
    }

    public override void OnCloseBtnClick(Pop_OfflineAward pop) { }
    public override string GetIconRes() => "Dedrug_Cash_AFK";

    public override BigNumber GetTotalOfflineRwd()
    {
        var sum = BigNumber.zero;
        foreach (var award in m_OfflineAwardD.Values) sum += award;
        return sum;
    }
}

/// <summary>The open argument of the offline-award pop.</summary>
public sealed class Pop_OfflineAwardOpenArgs(Pop_OfflineAward_Strategy strategy, long offlineTime)
{
    public Pop_OfflineAward_Strategy m_Strategy = strategy;
    public long m_OfflineTime = offlineTime;
}
