/*
 * Drives the mediation adapter through a scripted SDK and checks which SDK calls it makes and
 * which game events it sends. The constructor puts that SDK into the static MaxSdk.Current and
 * records six kinds of event in order of arrival; Start then serves the settings asset and
 * registers the adapter, which needs the SDK in place. Tests raise the SDK's callbacks by hand and
 * move the fixture's clock or its frames. Dispose undoes the static state, which would otherwise
 * reach the next test.
 */
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Ads;

/// <summary>The mediation adapter over an SDK of ours that answers as the test says, in place of the phone's.</summary>
public sealed class MediationTests : IDisposable
{
    const string Rewarded = "rewarded-unit", Inter = "inter-unit";

    readonly GameFixture _g = new();
    readonly Sdk _sdk = new();
    readonly List<(string name, object? arg)> _sent = new();

    sealed class Sdk : IMaxSdk
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Set by the test alone: a load call is only recorded and does not make an ad ready.
        /// </summary>
        public bool RewardedReady, InterReady;
        public event Action<ConsentDialogState>? OnSdkInitialized;
        public MaxAdEvents Rewarded { get; } = new();
        public MaxAdEvents Interstitial { get; } = new();
        public void SetSdkKey(string key) => Calls.Add("key " + key);
        /// <summary>
        /// The answer comes inside the call itself, so a handler has to be subscribed before it;
        /// with none, the answer is lost.
        /// </summary>
        public void InitializeSdk() => OnSdkInitialized?.Invoke(ConsentDialogState.DoesNotApply);
        public void SetMuted(bool muted) { }
        public void SetHasUserConsent(bool consent) { }
        public void LoadRewardedAd(string unit) => Calls.Add("load rewarded");
        public bool IsRewardedAdReady(string unit) => RewardedReady;
        public void ShowRewardedAd(string unit) => Calls.Add("show rewarded");
        public void LoadInterstitial(string unit) => Calls.Add("load inter");
        public bool IsInterstitialReady(string unit) => InterReady;
        public void ShowInterstitial(string unit) => Calls.Add("show inter");
    }

    public MediationTests()
    {
        MaxSdk.Current = _sdk;
        // The loop variable is new on each pass, so each handler records its own event's name.
        foreach (var name in new[] { EventCenterName.ADSourceName, EventCenterName.Ecpm, EventCenterName.AppLovinAdRevenue, EventCenterName.RewardClose, EventCenterName.RewardComplete, EventCenterName.InterstitialClose })
            EventCenter.AddEvent(this, name, arg => _sent.Add((name.ToString(), arg)));
    }

    public void Dispose()
    {
        EventCenter.RemoveEvent(this);
        MaxSdk.Current = null;
        ServiceSettings.Reset();
        _g.Dispose();
    }

    // The stores a build with the mediation goes to check their players themselves: the game stores consent and its
    // stand-in adult, and asks nothing, whatever channel the settings name.
    [Theory]
    [InlineData("")]
    [InlineData("TX")]
    [InlineData("TapTap")]
    public void A_build_with_the_mediation_applies_no_real_name_step_on_any_channel(string channel)
    {
        ServiceSettings.Current = new ServiceSettings
        {
            Compliance = new ComplianceSettings { Channel = channel },
        };

        // Start is not called here: the SDK set in the constructor is enough for these answers.
        Assert.False(AuthData.IsUseAuthUser());
        Assert.True(Authentication_Flow.IsEn());
        Assert.True(AuthData.IsAgreement());
        Assert.Equal(AuthData.PlaceholderIdNumber, AuthData.GetIDNumber());
        Assert.False(Authentication_Flow.isNonage);
    }

    /// <summary>
    /// With two dollar signs only doubled braces interpolate, so the single ones stay JSON. A null
    /// asset plays a build whose settings are missing.
    /// </summary>
    MaxSdkAdapter Start(string? asset = $$"""{"sdkKey":"k","InterteristalCodeID_IOS":"{{Inter}}","RewardVideoCodeID_IOS":"{{Rewarded}}"}""")
    {
        // Names other than the settings asset fall through to the fixture's own resources. A null
        // asset is answered as null and does not fall through.
        _g.ServeBuiltIn(name => name == "MaxSdkAsset" ? asset : _g.BuiltIn(name));
        var ctr = new AdCtr();
        Assert.True(MaxAdSDKRegister.TryRegister(ctr));
        Assert.IsType<MaxAdSdk>(ctr.m_AdDic[ADTYPE.A_Auto]);
        Assert.Equal(PlatformEnum.IOS_GP, Platform.PlatformEnum);
        return MaxSdkAdapter.Adapter!;
    }

    [Fact]
    public void Without_its_settings_the_mediation_is_registered_and_offers_nothing()
    {
        var adapter = Start(asset: null);
        // Both flags are up, so a refusal below can come only from the missing settings and not
        // from the SDK.
        _sdk.RewardedReady = _sdk.InterReady = true;
        Assert.False(adapter.IsRewardAdReady(ADTYPE.A_Auto));
        Assert.False(adapter.IsInterAdReady(ADTYPE.A_Auto));
        adapter.ShowRewardAd(ADTYPE.A_Auto);
        Assert.DoesNotContain("show rewarded", _sdk.Calls);
        Assert.Contains(_g.Errors, e => e.Contains("MaxSdkAsset is NULL", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unanswered_load_is_asked_again_past_twenty_seconds_until_the_sdk_first_answers()
    {
        var adapter = Start();
        _sdk.RewardedReady = true;
        // The limit is exclusive: at exactly 20 seconds the ad still counts as ready. At 21 the
        // check answers false, though the SDK's flag is still up, and asks for a second load.
        _g.Clock.Advance(20);
        Assert.True(adapter.IsRewardAdReady(ADTYPE.A_Auto));
        _g.Clock.Advance(1);
        Assert.False(adapter.IsRewardAdReady(ADTYPE.A_Auto));
        Assert.Equal(2, _sdk.Calls.Count(c => c == "load rewarded"));

        // A failure is an answer too. After it, 60 more seconds on the clock trigger no repeat
        // from the readiness check, and the count stays at 2.
        _sdk.Rewarded.OnLoadFailed!(Rewarded, MaxErrorCode.NoFill);
        _g.Clock.Advance(60);
        Assert.True(adapter.IsRewardAdReady(ADTYPE.A_Auto));
        Assert.Equal(2, _sdk.Calls.Count(c => c == "load rewarded"));
        // The retry after a failure runs on frames, not on the readiness check: 360 frames, six
        // seconds at 60 a second, bring the third load.
        _g.Frames(6 * 60);
        Assert.Equal(3, _sdk.Calls.Count(c => c == "load rewarded"));
    }

    [Fact]
    public void Revenue_goes_out_as_the_game_records_it_and_a_rewarded_one_names_its_source_and_ecpm_first()
    {
        Start();
        // A negative revenue tests the lower bound: the eCPM is reported as 0 while the revenue
        // itself passes through as -0.002.
        var ad = new MaxAdInfo(Rewarded, "REWARDED", "Network A", -0.002);
        _sdk.Rewarded.OnRevenuePaid!(Rewarded, ad);
        _sdk.Interstitial.OnRevenuePaid!(Inter, ad with { AdUnitIdentifier = Inter, Revenue = 0.004 });

        // The rewarded payment sends three events, the interstitial one only the last kind.
        Assert.Equal(["ADSourceName", "Ecpm", "AppLovinAdRevenue", "AppLovinAdRevenue"], _sent.Select(s => s.name));
        Assert.Equal(0.0, _sent[1].arg);
        var rewarded = (AdInfo)_sent[2].arg!;
        Assert.Equal(("AppLovin", "Network A", Rewarded, "USD", 0.0, -0.002), (rewarded.ad_platform, rewarded.ad_source, rewarded.ad_unit_name, rewarded.currency, rewarded.ecpm, rewarded.revenue));
        // The eCPM is the revenue times 1000: 0.004 gives 4. It is compared to six decimals
        // because the product may not be exact.
        Assert.Equal(4.0, ((AdInfo)_sent[3].arg!).ecpm, 6);
    }

    [Fact]
    public void A_close_without_the_reward_says_closed_only_and_any_network_asked_for_shows_the_mediations_ad()
    {
        var adapter = Start();
        _sdk.RewardedReady = true;
        // The SDK serves one rewarded unit, so asking for another network's type still shows it.
        adapter.ShowRewardAd(ADTYPE.A_VungleAd);
        Assert.Contains("show rewarded", _sdk.Calls);
        // Hidden is raised with no reward callback before it, hence no RewardComplete.
        _sdk.Rewarded.OnHidden!(Rewarded, new MaxAdInfo(Rewarded, "REWARDED", "Network A", 0));
        Assert.Equal(["RewardClose"], _sent.Select(s => s.name));
        // Closing also leads to the next load, within two seconds of frames; the count of 2
        // includes the first one.
        _g.Frames(2 * 60);
        Assert.Equal(2, _sdk.Calls.Count(c => c == "load rewarded"));
    }

    [Fact]
    public void Without_an_sdk_the_stand_in_network_serves()
    {
        // Takes away the SDK the constructor set. Registration then declines, leaves the
        // dictionary empty and the platform is Marrow.
        MaxSdk.Current = null;
        var ctr = new AdCtr();
        Assert.False(MaxAdSDKRegister.TryRegister(ctr));
        Assert.Empty(ctr.m_AdDic);
        Assert.Equal(PlatformEnum.Marrow, Platform.PlatformEnum);
    }
}
