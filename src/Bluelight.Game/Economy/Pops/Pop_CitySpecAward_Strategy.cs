using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Game.Economy;

/// <summary>What the air-drop award pop asks of its mode: the banner's target, today's remaining drops, and the count.</summary>
public abstract class Pop_CitySpecAward_Strategy
{
    public abstract DefaultJump GetRemoveADBannerJump();
    public abstract string GetIllTip(string cfgID);
    /// <summary>Counts the taken drop against today's limit.</summary>
    public abstract void OnClaimRwd(string cfgID);
}

/// <summary>The main city's drops, counted in the daily record.</summary>
public sealed class Pop_CitySpecAward_Strategy_Main : Pop_CitySpecAward_Strategy
{
    static DailyAirRwdUserData? Daily => GameDataMgr._DailyUserData?.DailyAirRwdUserData;

    public override DefaultJump GetRemoveADBannerJump() => new(EJumpType.JumpToIAPShopRemoveAD, "1");

    public override string GetIllTip(string cfgID) =>
        "Pop_CitySpecAward_1003_F1".ToLanguageFormat(Daily?.GetAirRwdRemainSpawnCount(cfgID) ?? 0);

    public override void OnClaimRwd(string cfgID) => Daily?.AddAirRwdSpawnCount(cfgID, 1);
}

/// <summary>The anti-drug event's drops, counted in the running event's record; nothing without one.</summary>
public sealed class Pop_CitySpecAward_Strategy_DeDrug : Pop_CitySpecAward_Strategy
{
    static DeDrugUserDataArgs? Event => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    public override DefaultJump GetRemoveADBannerJump() => new(EJumpType.JumpToDeaIAPShopRemoveAD, "1");

    public override string GetIllTip(string cfgID) =>
        Event is { } record ? "Pop_CitySpecAward_1003_F1".ToLanguageFormat(record.GetAirRwdRemainSpawnCount(cfgID)) : "";

    public override void OnClaimRwd(string cfgID) => Event?.AddAirRwdSpawnCount(cfgID, 1);
}
