/*
 * Looks up the Beacon settings by platform and channel, keeps a found one for the launch, and
 * checks that a configured key has its SDK in the build.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>The Beacon analytics' key and channel; a lookup that finds none is tried again on the next call.</summary>
public sealed class BeaconAsset
{
    public string AppKey = "", ChannelID = "", Version = "";

    sealed class Found { public BeaconAsset? Config; public bool isGet; }
    static Found Cached => GameWorld.Launch.Own<Found>();

    public static BeaconAsset? GetConfig()
    {
        var cached = Cached;
        if (cached.isGet) return cached.Config;
        var channel = KSDK.ChannelName();
        // Returns before isGet is set, so a channel that becomes known later can still be looked
        // up.
        if (channel.Length == 0) return null;
        var platform = Tools.GetPlatformName() ?? "";
        var found = SdkAssets.Load<BeaconAsset>(Platform.IsAndroid ? $"KSDK/{platform}/{channel}/BeaconAsset" : Platform.IsiOS ? $"KSDK/{platform}/BeaconAsset" : "BeaconAsset");
        if (found is null) return null;
        cached.isGet = true;
        return cached.Config = found;
    }

    /// <summary>
    /// True when the build carries Beacon or no key is set; a null asset counts as no key.
    /// </summary>
    public static bool CheckBeacon(BeaconAsset? asset) =>
        SdkAssets.Check(Platform.IsBeacon, asset is { AppKey.Length: > 0 }, "你配置了[腾讯灯塔]ID,但是你没有使用宏定义");
}
