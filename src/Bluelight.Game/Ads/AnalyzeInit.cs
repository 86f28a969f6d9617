using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>
/// Starts the crash reporter and the optional Chinese analytics once per launch, from the analytics settings of the
/// channel. This build carries neither optional SDK, so a channel that configures one gets the settings' alert.
/// </summary>
public static class AnalyzeInit
{
    sealed class Started;

    public static void Init()
    {
        if (GameWorld.Launch.Owned<Started>() is not null) return;
        GameWorld.Launch.Own<Started>();
        UmengInit.Init();
        BeaconAction.Init();
        if (AnalyzeAsset.GetConfig() is not { } config)
        {
            Log.i("Analytics: no channel settings; reports stay in the local analytics file.");
            return;
        }
        // The game analytics starts in developer builds too: only the crash reporter stays off there.
        TalkingData.Start(config.TalkingDataAppId, KSDK.ChannelName());
        if (Tools.IsDev())
        {
            Log.w("=== Dev模式不初始化Bugly   BuglyAppID:" + config.BuglyAppID);
            return;
        }
        // The crash reporter of this machine keeps its reports in the local analytics file.
        AnalyticsFile.Write("bugly", "start", "app=" + AnalyticsFile.Show(config.BuglyAppID));
    }
}

/// <summary>The Umeng analytics' start, which this build does not carry.</summary>
public static class UmengInit
{
    public static void Init()
    {
        var config = AnalyzeAsset.GetConfig();
        if (!AnalyzeAsset.CheckUmeng(config) || config is null) return;
        if (config.UmengAppKey.Length == 0)
        {
            Log.w("渠道 [" + KSDK.ChannelName() + "] ===AnalyzeAsset 中未发现 [友盟] 未配置跳过加载");
            return;
        }
        Log.w("渠道 [" + KSDK.ChannelName() + "] ===未设置 [友盟] 宏定义 跳过加载");
    }
}

/// <summary>The Beacon analytics' start, which this build does not carry, so its events go nowhere.</summary>
public static class BeaconAction
{
    // This build carries no Beacon, so it never starts.
    public static bool m_isInit => false;

    public static void Init()
    {
        var config = BeaconAsset.GetConfig();
        if (!BeaconAsset.CheckBeacon(config) || config is null) return;
        config.Version = Tools.GetAppVersion();
        if (config.AppKey.Length == 0)
        {
            Log.w("渠道 [" + KSDK.ChannelName() + "] ===未发现 [腾讯灯塔统计] 未配置跳过加载");
            return;
        }
        Log.w("渠道 [" + KSDK.ChannelName() + "] ===未设置 [腾讯灯塔统计] 宏定义 跳过加载");
    }

    public static void Event(string actionId, Dictionary<string, string> parameters)
    {
        if (!m_isInit) return;
        AnalyticsFile.Write("beacon", actionId, JsonUtil.ToJson(parameters));
    }
}
