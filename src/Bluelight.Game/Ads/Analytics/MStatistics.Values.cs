using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Ads;

// The values the reports carry, read from the game at the moment of the report. Before the player's records have
// loaded they read as nothing.
public static partial class MStatistics
{
    static bool RecordsLoaded => GameDataMgr.Instance.IsInitUserData;

    static int PlayerLv => RecordsLoaded ? GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0 : 0;
    static long PoliceCount => RecordsLoaded ? GameDataMgr._PoliceUserData?.GetAllHavePoliceCfg().Count ?? 0 : 0;
    static long OnlineTime => RecordsLoaded ? TempUserData.gameTotalTime : 0;
    static long CompletedAds => RecordsLoaded ? TempUserData.adsRewardCompleteCount : 0;
    static string GoodsCount(BagItemOperation goods) => RecordsLoaded ? goods.Count : "0";
    static long TodayImmediateTrainings => RecordsLoaded ? GameDataMgr._DailyUserData?.TrainUserData.IMMETrainCount ?? 0 : 0;
    static long TrainPassLv => RecordsLoaded ? GameDataMgr._TrainUserData?.PassLv ?? 0 : 0;
    static long PoliceRankLv(string id) => RecordsLoaded ? GameDataMgr._PoliceUserData?.GetPoliceRankLv(id) ?? 0 : 0;
    static long PoliceLv(string id) => RecordsLoaded ? GameDataMgr._PoliceUserData?.GetPoliceLv(id) ?? 0 : 0;
    static PoliceCfgsItem? PoliceRow(string id) => GameDataMgr.Instance.IsInitConfig ? GameDataMgr.PoliceCfgs?.GetConfig(id) : null;

    /// <summary>The server time as a UTC date-time.</summary>
    static DateTime ServerTime => Tools.GetDateTime(Tools.GetServerTime(), false);

    static long ToLong(string? text) => long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0;
}
