using Bluelight.Game.Core;

namespace Bluelight.Game.Ads;

/// <summary>An ad's revenue as the game records it: the mediation's figures in dollars, its eCPM never below zero.</summary>
static class MaxAdRevenue
{
    public static AdInfo Of(MaxAdInfo info) => new()
    {
        ad_platform = "AppLovin",
        ad_source = info.NetworkName,
        ad_unit_name = info.AdUnitIdentifier,
        ad_format = info.AdFormat,
        currency = "USD",
        ecpm = Math.Max(info.Revenue * 1000, 0),
        revenue = info.Revenue,
    };
}
