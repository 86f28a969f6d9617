/*
 * Holds the attribution service's start-up settings as plain data read from JSON text. AdjustSDK
 * loads the asset, goes through its records in list order and keeps the first one that fits the
 * build.
 */
namespace Bluelight.Game.Ads;

public enum AdjustEnvironment { Sandbox = 0, Production = 1 }

/// <summary>
/// The members after Verbose count on from 1, so Info is 3 and Suppress is 7.
/// </summary>
public enum AdjustLogLevel { Verbose = 1, Debug, Info, Warn, Error, Assert, Suppress }

public enum AdjustUrlStrategy { Default, DataResidencyEU, DataResidencyTK, DataResidencyUS, India, China }

/// <summary>The attribution service's start-up records, one per environment and app.</summary>
public sealed class AdjustAsset
{
    public AdjustCfg cfg = new();
}

public sealed class AdjustCfg
{
    /// <summary>
    /// The order matters, since the first fitting record wins. An empty list stops the start with
    /// an error line.
    /// </summary>
    public List<AdjustConfigItem> m_AdjustCfgL = [];
    public string m_CfgDes = "";
}

/// <summary>One start-up record of the attribution service.</summary>
public sealed class AdjustConfigItem
{
    public string m_ID = "";
    /// <summary>
    /// A record with an empty token is skipped.
    /// </summary>
    public string m_APPToken = "";
    /// <summary>
    /// Left unset, this is Sandbox, which only a development build accepts.
    /// </summary>
    public AdjustEnvironment m_Environment;
    public bool m_AllowSuppressLogLevel;
    /// <summary>
    /// Needs a starting value because no level has the number 0.
    /// </summary>
    public AdjustLogLevel m_LogLevel = AdjustLogLevel.Info;
    public bool m_SendInBackground;
    public bool m_EventBuffering;
    public bool m_LaunchDeferredDeeplink;
    public string m_DefaultTracker = "";
    public AdjustUrlStrategy m_UrlStrategy;
    public long m_SecretId, m_Info1, m_Info2, m_Info3, m_Info4;
    public double m_StartDelay;
    public bool m_NeedsCost;
    public bool m_PreinstallTracking;
    public string m_PreinstallFilePath = "";
    public bool m_IadInfoReading, m_ADServicesInfoReading, m_IdfaInfoReading;
    public bool m_CoppaCompliant;
    public bool m_PlayStoreKidsApp;
    public bool m_LinkMe;
    public bool m_SkAdNetworkHandling = true;

    /// <summary>The URL strategy in the service's lower-case form.</summary>
    public string UrlStrategyText => m_UrlStrategy.ToString().ToLowerInvariant();
}
