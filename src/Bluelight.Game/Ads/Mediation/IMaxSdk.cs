namespace Bluelight.Game.Ads;

/// <summary>What the mediation SDK tells about the user's consent when it has started.</summary>
public enum ConsentDialogState { Unknown, Applies, DoesNotApply }

/// <summary>The mediation SDK's error codes, written by name in the logs.</summary>
public enum MaxErrorCode { Unspecified = -1, NoFill = 204, AdLoadFailed = -5001, NetworkError = -1000, NetworkTimeout = -1001, NoNetwork = -1009, FullscreenAdAlreadyShowing = -23 }

/// <summary>One ad as the mediation SDK describes it in its callbacks.</summary>
public sealed record MaxAdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, double Revenue);

/// <summary>The callbacks of one ad kind of the mediation SDK; every one carries the ad unit it is about.</summary>
public sealed class MaxAdEvents
{
    public Action<string, MaxAdInfo>? OnLoaded, OnDisplayed, OnClicked, OnHidden, OnRevenuePaid, OnReceivedReward;
    public Action<string, MaxErrorCode>? OnLoadFailed;
    public Action<string, MaxErrorCode, MaxAdInfo>? OnDisplayFailed;
}

/// <summary>
/// The part of the ad mediation SDK that the game uses: its key and start, the muted and consent flags, and the
/// loading, readiness and showing of rewarded ads and interstitials, with their callbacks. No such SDK exists on the
/// desktop; a platform that has one sets <see cref="MaxSdk.Current"/>.
/// </summary>
public interface IMaxSdk
{
    void SetSdkKey(string key);
    void InitializeSdk();
    void SetMuted(bool muted);
    void SetHasUserConsent(bool consent);
    event Action<ConsentDialogState>? OnSdkInitialized;
    MaxAdEvents Rewarded { get; }
    MaxAdEvents Interstitial { get; }
    void LoadRewardedAd(string unit);
    bool IsRewardedAdReady(string unit);
    void ShowRewardedAd(string unit);
    void LoadInterstitial(string unit);
    bool IsInterstitialReady(string unit);
    void ShowInterstitial(string unit);
    /// <summary>Opens the SDK's own screen of its networks, adapters and ad units, for developers.</summary>
    void ShowMediationDebugger() { }
}

/// <summary>The mediation SDK of the running platform; none on the desktop, whose stand-in network serves instead.</summary>
public static class MaxSdk
{
    public static IMaxSdk? Current { get => Core.LaunchSlot<IMaxSdk>.Value; set => Core.LaunchSlot<IMaxSdk>.Value = value; }
}
