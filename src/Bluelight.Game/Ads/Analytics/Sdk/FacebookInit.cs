using Bluelight.Game.Core;

namespace Bluelight.Game.Ads;

/// <summary>
/// Starts the social network's SDK once per launch, after the boot scene is built, so that its app events and
/// purchases can be logged; once it is ready it turns on its automatic reports and reports the app's activation.
/// </summary>
public static class FacebookInit
{
    /// <summary>The running launch's SDK: the desktop's stand-in unless a test put its own.</summary>
    public static ISocialSdk Sdk
    {
        get => LaunchSlot<ISocialSdk>.Value ??= new DesktopSocialSdk();
        set => LaunchSlot<ISocialSdk>.Value = value;
    }

    sealed class Registered;

    public static void FacebookSDKRegister()
    {
        if (GameWorld.Launch.Owned<Registered>() is not null) return;
        GameWorld.Launch.Own<Registered>();
        Log.i("==注册FacebookSDK插件");
        // The game has nothing to do when the SDK covers it or gives it back.
        Sdk.Init(OnInitComplete, static _ => { });
    }

    static void OnInitComplete()
    {
        Log.i("FacebookSDK Init OK");
        var sdk = Sdk;
        sdk.AutoLogAppEventsEnabled = true;
        sdk.SetAdvertiserTrackingEnabled(true);
        sdk.SetAdvertiserIDCollectionEnabled(true);
        sdk.ActivateApp();
    }
}
