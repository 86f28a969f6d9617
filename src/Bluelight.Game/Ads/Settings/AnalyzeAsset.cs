/*
 * Finds the analytics settings for the current channel and platform and caches the result for the
 * launch. GetConfig tries up to two resource paths; the Check methods then compare what is
 * configured with what the build carries, and warn on a mismatch.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>
/// The analytics services' identifiers of a channel: the crash reporter, the game analytics, and the optional Chinese
/// analytics and trackers. Looked up once; a channel without them is remembered as having none.
/// </summary>
public sealed class AnalyzeAsset
{
    public string BuglyAppID = "", TalkingDataAppId = "", TalkingDataChannel = "", UmengAppKey = "", UmengChannel = "";
    public string GDTActionAppID = "", GDTActionSecretKey = "", GDTActionChannel = "", BDActionAppID = "", BDActionAppName = "";

    sealed class Found { public AnalyzeAsset? Config; public bool isGet; }
    static Found Cached => GameWorld.Launch.Own<Found>();

    public static AnalyzeAsset? GetConfig()
    {
        var cached = Cached;
        if (cached.isGet) return cached.Config;
        var channel = KSDK.ChannelName();
        var platform = Tools.GetPlatformName() ?? "";
        AnalyzeAsset? found = null;
        // Without a channel this first path cannot be formed, so only the fallback below is tried.
        if (channel.Length > 0)
            found = SdkAssets.Load<AnalyzeAsset>(Platform.IsAndroid ? $"KSDK/{platform}/{channel}/AnalyzeAsset" : Platform.IsiOS ? $"KSDK/{channel}/AnalyzeAsset" : "AnalyzeAsset");
        // On iOS with channel "x", KSDK/x/AnalyzeAsset is tried first, then
        // KSDK/IOS/x/AnalyzeAsset; with no channel, only KSDK/IOS/AnalyzeAsset.
        found ??= SdkAssets.Load<AnalyzeAsset>(Platform.IsAndroid ? (channel.Length > 0 ? $"KSDK/{platform}/{channel}/AnalyzeAsset" : $"KSDK/{platform}/AnalyzeAsset")
            : Platform.IsiOS ? (channel.Length > 0 ? $"KSDK/IOS/{channel}/AnalyzeAsset" : "KSDK/IOS/AnalyzeAsset")
            : channel.Length > 0 ? "AnalyzeAsset/AnalyzeAsset" : "AnalyzeAsset");
        cached.isGet = true;
        return cached.Config = found;
    }

    public static bool CheckUmeng(AnalyzeAsset? asset) =>
        SdkAssets.Check(Platform.IsUmeng, asset is { UmengAppKey.Length: > 0 }, "你配置了友盟统计ID,但是你没有使用宏定义");

    /// <summary>
    /// Passing false as "carried" means that either value being set raises the alert and returns
    /// false; a null asset counts as not configured and passes.
    /// </summary>
    public static bool CheckGDTAction(AnalyzeAsset? asset) =>
        SdkAssets.Check(false, asset is not null && (asset.GDTActionAppID.Length > 0 || asset.GDTActionSecretKey.Length > 0), "你配置 [广点通] 归因ID,但是你没有使用[宏定义]");

    public static bool CheckBDAction(AnalyzeAsset? asset) =>
        SdkAssets.Check(false, asset is not null && (asset.BDActionAppID.Length > 0 || asset.BDActionAppName.Length > 0), "你配置 [数说] 归因[ID],但是你没有使用[宏定义]");
}
