using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>The mediation as the ad controller's "any network": its back-end is the mediation adapter.</summary>
public sealed class MaxAdSdk : AdBase
{
    public override void Init()
    {
        if (MaxSdk.Current is { } sdk) m_IAd = MaxSdkAdapter.Create(sdk);
    }

    public static MaxAdSdk Create(ADTYPE adType) => CreateObj<MaxAdSdk>(adType);
}

/// <summary>Registers the mediation as the ad back-end once the first scene has loaded, where the platform has one.</summary>
public static class MaxAdSDKRegister
{
    /// <summary>Registers the mediation and marks the platform as a store build's; false, and nothing registered, on a
    /// platform without its SDK.</summary>
    public static bool TryRegister(AdCtr ctr)
    {
        if (MaxSdk.Current is null) return false;
        KSDK.Instance?.Init();
        Log.i("==注册MAX广告插件");
        ctr.RegisterAd(MaxAdSdk.Create(ADTYPE.A_Auto));
        // The mediation serves the store builds of both phones.
        Platform.PlatformEnum = PlatformEnum.IOS_GP;
        return true;
    }
}
