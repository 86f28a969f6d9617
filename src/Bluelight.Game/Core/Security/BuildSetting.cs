namespace Bluelight.Game.Core;

/// <summary>Settings fixed when the application is built, read once from the built-in text "BuildSet".</summary>
public sealed class BuildSetting
{
    // Read by the running launch from its built-in resources.
    static BuildSetting? _setting { get => LaunchSlot<BuildSetting>.Value; set => LaunchSlot<BuildSetting>.Value = value; }

    public int db;
    public bool isAppBundle;
    public string customArgs = "";
    public string privacyUrl = "";
    public string termsUrl = "";
    public string channelName = "";
    /// <summary>Where the problem report's mail goes; empty leaves the address for the player to fill in.</summary>
    public string supportEmail = "";

    public static BuildSetting Setting
    {
        get
        {
            if (_setting is not null) return _setting;
            var text = BuiltInResources.LoadText("BuildSet");
            return _setting = (string.IsNullOrEmpty(text) ? null : JsonUtil.FromJson<BuildSetting>(text, "BuildSet")) ?? new BuildSetting();
        }
    }

    /// <summary>A developer build: <c>db</c> is exactly 500.</summary>
    public static bool IsDB => Setting.db == 500;
    public static bool IsAppBundle => Setting.isAppBundle;
    public static string CustomArgs => Setting.customArgs;
    public static string PrivacyUrl => Setting.privacyUrl;
    public static string TermsUrl => Setting.termsUrl;
    public static string ChannelName => Setting.channelName;
    public static string SupportEmail => Setting.supportEmail;

    /// <summary>Drops the cached settings; the next read loads them again.</summary>
    public static void ReLoad() => _setting = null;
}

/// <summary>One ad revenue notice, as the ad layer reports it.</summary>
public sealed class AdInfo
{
    public string ad_platform = "";
    public string ad_source = "";
    public string ad_unit_name = "";
    public string ad_format = "";
    public string currency = "";
    public double ecpm;
    public double revenue;
}
