using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>The counters that start again every day, one part per feature, each with its own day change.</summary>
public sealed class DailyUserData : BaseUserData<DailyUserData>
{
    public DailyTrainUserData TrainUserData = new();
    public DailyShopUserData DailyShopUserData = new();
    public DailyIAPShopUserData DailyIAPShopUserData = new();
    public DailyDeDrugUserData DailyDeDrugUserData = new();
    public DailyAirRwdUserData DailyAirRwdUserData = new();
    public DailySignInUserData DailySignInUserData = new();
    public DailyOnlineRwdUserData DailyOnlineRwdUserData = new();
    public DailyMayorMissionUserData DailyMayorMissionUserData = new();

    /// <summary>Starts every part's check, in this order; the entry procedure calls it once all records have loaded.</summary>
    public void CheckPassDayAfterGameReady()
    {
        foreach (var part in Parts) part.InitCheckPassDayAfterGameReady();
    }

    public IEnumerable<BaseDailyUserDatas> Parts =>
    [
        TrainUserData, DailyShopUserData, DailyIAPShopUserData, DailyDeDrugUserData,
        DailyAirRwdUserData, DailySignInUserData, DailyOnlineRwdUserData, DailyMayorMissionUserData,
    ];
}
