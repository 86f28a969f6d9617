using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;

namespace Bluelight.Game.Ads;

/// <summary>What the attribution service says about where the player came from.</summary>
public sealed record AdjustAttribution(
    string? adid = null, string? network = null, string? clickLabel = null, string? trackerName = null,
    string? trackerToken = null, string? costType = null, double? costAmount = null, string? costCurrency = null,
    string? fbInstallReferrer = null);

public sealed partial class AdjustSDK
{
    /// <summary>The Facebook install referrer, as the attribution service passes it on.</summary>
    public sealed class FBInstallReferrerModel
    {
        public string fb_install_referrer_publisher_platform = "";
        public string fb_install_referrer_campaign_name = "";
        public string fb_install_referrer_campaign_group_name = "";
        public string fb_install_referrer_adgroup_name = "";
    }

    /// <summary>Tells the game the attribution, with the campaign fields of the install referrer when there is one. A
    /// referrer that does not read is not told.</summary>
    public void AttributionChangedDelegate(AdjustAttribution attribution)
    {
        var referrerText = attribution.fbInstallReferrer ?? "";
        var referrer = referrerText.Length == 0 ? new FBInstallReferrerModel() : JsonUtil.FromJson<FBInstallReferrerModel>(referrerText, "fbInstallReferrer");
        if (referrer is null) return;
        var args = new OnCommonDictionaryObjArgs();
        var d = args.m_DataDic;
        d["adid"] = attribution.adid ?? "";
        d["network"] = attribution.network ?? "";
        d["clickLabel"] = attribution.clickLabel ?? "";
        d["trackerName"] = attribution.trackerName ?? "";
        d["trackerToken"] = attribution.trackerToken ?? "";
        d["costType"] = attribution.costType ?? "";
        // A boxed empty amount is no value at all: the service gave none.
        d["costAmount"] = attribution.costAmount!;
        d["costCurrency"] = attribution.costCurrency ?? "";
        d["fbInstallReferrer"] = referrerText;
        d["adgroup"] = referrer.fb_install_referrer_campaign_name;
        d["campaign"] = referrer.fb_install_referrer_campaign_group_name;
        d["creative"] = referrer.fb_install_referrer_adgroup_name;
        d["publisher_platform"] = referrer.fb_install_referrer_publisher_platform;
        MEventCentre.Broadcast(MEventType.OnAdjustAttributionChanged_Args, args);
    }
}
