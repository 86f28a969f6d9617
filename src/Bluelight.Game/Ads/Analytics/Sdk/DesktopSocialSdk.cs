using Bluelight.Game.Core;

namespace Bluelight.Game.Ads;

/// <summary>
/// The desktop's stand-in for the social network's SDK: it answers its start a frame later, as the SDK would, keeps
/// its switches, and writes the app's activation with them as a line of the local analytics file. Nothing leaves the
/// machine, and nothing here ever hides the game.
/// </summary>
public sealed class DesktopSocialSdk : ISocialSdk
{
    public const string Kind = "facebook";

    public bool IsInitialized { get; private set; }
    public bool AutoLogAppEventsEnabled { get; set; }
    public bool AdvertiserTrackingEnabled { get; private set; }
    public bool AdvertiserIDCollectionEnabled { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        if (GameWorld.Current is { } world) world.MainThread.Post(Ready);
        else Ready();

        void Ready()
        {
            IsInitialized = true;
            onInitComplete();
        }
    }

    public void SetAdvertiserTrackingEnabled(bool enabled) => AdvertiserTrackingEnabled = enabled;
    public void SetAdvertiserIDCollectionEnabled(bool enabled) => AdvertiserIDCollectionEnabled = enabled;

    public void ActivateApp() => AnalyticsFile.Write(Kind, "activate_app",
        $"auto_log={AnalyticsFile.Show(AutoLogAppEventsEnabled)} tracking={AnalyticsFile.Show(AdvertiserTrackingEnabled)} id_collection={AnalyticsFile.Show(AdvertiserIDCollectionEnabled)}");
}
