using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>
/// The desktop's one ad network, in place of a real one: an adapter whose back-end is the stand-in plugin
/// (<see cref="StandInAdBridge"/>), as a network's adapter reaches its plugin. It reports no revenue.
/// </summary>
public sealed class StandInAdNetwork : AdBase
{
    /// <summary>The source name the stand-in gives for the ads it plays.</summary>
    public const string SourceName = StandInAdBridge.SourceName;

    /// <summary>Registers the stand-in as the network behind every choice, as an ad mediation does.</summary>
    public static void Register(AdCtr ctr)
    {
        var ad = CreateObj<StandInAdNetwork>(ADTYPE.A_Auto);
        var bridge = new StandInAdBridge();
        ad.m_IAd = bridge;
        ad.IsInitOk = true;
        ctr.RegisterAd(ad);
        bridge.Init();
    }
}
