/*
 * Carries the mediation settings that MaxSdkAdapter reads from JSON. Fields start empty: an empty
 * SDK key keeps the SDK from starting, and an empty unit ID makes that unit skip loading.
 */
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>The mediation's settings: the SDK key and the ad unit IDs of each platform.</summary>
public sealed class MaxSdkAsset
{
    public string sdkKey = "";
    public string adMobAndroidAppId = "";
    public string BannerCodeID_Android = "";
    public string InterteristalCodeID_Android = "";
    public string RewardVideoCodeID_Android = "";
    public string adMobIosAppId = "";
    public string BannerCodeID_IOS = "";
    public string InterteristalCodeID_IOS = "";
    public string RewardVideoCodeID_IOS = "";

    /// <summary>
    /// Any platform other than Android gets the iOS ID.
    /// </summary>
    public string Banner_UnitID => Platform.IsAndroid ? BannerCodeID_Android : BannerCodeID_IOS;
    public string Inter_UnitID => Platform.IsAndroid ? InterteristalCodeID_Android : InterteristalCodeID_IOS;
    public string Rewarded_UnitID => Platform.IsAndroid ? RewardVideoCodeID_Android : RewardVideoCodeID_IOS;
}
