namespace Bluelight.Game.Ads;

/// <summary>The event-analytics service's settings: what it tracks by itself, how it uploads, and its start tokens.</summary>
public sealed class ThinkingAnalyticsAsset
{
    public ThinkingAnalyticsCfg cfg = new();
}

public sealed class ThinkingAnalyticsCfg
{
    /// <summary>The events tracked by the service itself: app start 1, app end 2, app crash 16, app install 32.</summary>
    public int m_AutoTrackType = 51;
    /// <summary>The network the service uploads on; 1 is its default.</summary>
    public int m_NetWorkType = 1;
    public List<ThinkingToken> m_TokenL = [];
    public string m_CfgDes = "";
}

/// <summary>One start token: the project it reports to and its mode (0 normal, others debugging).</summary>
public sealed class ThinkingToken
{
    public string appid = "";
    public int mode;
    public string serverUrl = "";
}
