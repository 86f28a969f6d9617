namespace Bluelight.Game.Ads;

/// <summary>What the game asks of the social network's SDK at start-up: its start, the switches of its automatic
/// reports, and the report that the app was opened.</summary>
public interface ISocialSdk
{
    /// <summary>Starts the SDK; it answers <paramref name="onInitComplete"/> when ready, and tells through
    /// <paramref name="onHideUnity"/> that it hides the game (false) or shows it again (true).</summary>
    void Init(Action onInitComplete, Action<bool> onHideUnity);
    bool IsInitialized { get; }
    bool AutoLogAppEventsEnabled { get; set; }
    void SetAdvertiserTrackingEnabled(bool enabled);
    void SetAdvertiserIDCollectionEnabled(bool enabled);
    void ActivateApp();
}
