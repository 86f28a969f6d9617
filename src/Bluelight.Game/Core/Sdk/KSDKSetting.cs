namespace Bluelight.Game.Core.Sdk;

/// <summary>The SDK layer's build settings, read once from the built-in text "KSDKSetting".</summary>
public sealed class KSDKSetting
{
    // Read by the running launch from its built-in resources.
    static KSDKSetting? m_channel { get => LaunchSlot<KSDKSetting>.Value; set => LaunchSlot<KSDKSetting>.Value = value; }

    public string channelName = "";
    public string defineSymbols = "";
    public string iosChannelName = "IOS";
    public string iosDefineSymbols = "";

    public string ChannelName => channelName;
    public string DefineSymbols => defineSymbols;

    /// <summary>The cached record, or a fresh read; an empty channel name reads as "GooglePlay".</summary>
    public static KSDKSetting Create(bool reload = false)
    {
        if (m_channel is not null && !reload) return m_channel;
        KSDKSetting? record = null;
        try
        {
            var text = BuiltInResources.LoadText("KSDKSetting") ?? throw new FileNotFoundException("KSDKSetting");
            record = JsonUtil.FromJson<KSDKSetting>(text, "KSDKSetting") ?? throw new InvalidDataException("KSDKSetting");
        }
        catch (Exception)
        {
            Log.e("----------Resources/KSDKSetting.json 配置文件错误!----------");
        }
        m_channel = record ?? new KSDKSetting();
        if (string.IsNullOrEmpty(m_channel.channelName)) m_channel.channelName = "GooglePlay";
        return m_channel;
    }

    public static string GetChannelName(bool reload = false) => Create(reload).channelName;
    public static string GetDefineSymbols() => Create(true).defineSymbols;
}
