using System.Collections.Immutable;
using Bluelight.Game.Core;

namespace Bluelight.Game.Core.Sdk;

// The distribution channel of the build, from the build settings or the package name.
public static partial class Tools
{
    // The channel the running launch found, once while playing and once outside a running game.
    sealed class Channels
    {
        public int Playing, Editor;
    }

    static Channels Found => GameWorld.Launch.Own<Channels>();
    static int channelID { get => Found.Playing; set => Found.Playing = value; }
    static int editor_channelID { get => Found.Editor; set => Found.Editor = value; }

    static readonly ImmutableArray<(string Marker, ChannelID Channel)> s_packageMarkers =
    [
        (".nearme.gamecenter", ChannelID.Oppo), (".vivo", ChannelID.Vivo), (".huawei", ChannelID.HuaWei), (".mi", ChannelID.Xiaomi),
        (".tx", ChannelID.TX), (".uc", ChannelID.UC), (".mz", ChannelID.MZ), (".m4399", ChannelID.M4399), (".m3839", ChannelID.HYKB),
        (".samsung", ChannelID.Samsung), (".baidu", ChannelID.Baidu), (".nubia", ChannelID.Nubia), (".qihoo", ChannelID.Qihoo360),
        (".yyh", ChannelID.YYH), (".ylh", ChannelID.YLH), (".meta", ChannelID.M233),
    ];

    /// <summary>The channel of the build: the build settings' channel name, or the package name when that names none.</summary>
    public static ChannelID Channel()
    {
        var cached = GameWorld.IsPlaying ? channelID : editor_channelID;
        if (cached != 0) return (ChannelID)cached;
        var name = BuildSetting.ChannelName;
        if (string.IsNullOrEmpty(name)) return ChannelID.Other;
        var channel = Enum.TryParse<ChannelID>(name, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed) && parsed != ChannelID.Other
            ? parsed
            : GetChannel();
        if (GameWorld.IsPlaying) channelID = (int)channel;
        else editor_channelID = (int)channel;
        return channel;
    }

    public static ChannelID GetChannelID() => Channel();
    public static string ChannelName() => Channel().ToString();
    public static string GetChannelStr() => ChannelName();

    /// <summary>The channel named by the package name (or the store names "GooglePlay" and "TapTap").</summary>
    public static ChannelID GetChannel()
    {
        var settings = BuildSetting.ChannelName;
        var text = (settings is "GooglePlay" or "TapTap" ? settings : AndroidJavaClassMgr.Instance.GetPackageName()).ToLowerInvariant();
        foreach (var (marker, channel) in s_packageMarkers)
            if (text.Contains(marker, StringComparison.Ordinal)) return channel;
        if (text == "taptap" || text.Contains(".aibei") || text.Contains(".tt") || text.Contains(".quick")) return ChannelID.TapTap;
        if (text == "&ios&") return ChannelID.IOS_CN;
        if (text == "googleplay" || text.Contains(".gplay") || text.Contains(".gpworld")) return ChannelID.GooglePlay;
        return ChannelID.Other;
    }

    public static void SetChannelID(ChannelID id)
    {
        channelID = editor_channelID = (int)id;
        Log.i("-------Set渠道ID:" + (int)id);
    }

    /// <summary>Forgets the cached channel (tests; the channel of a running build never changes).</summary>
    internal static void ForgetChannel() => channelID = editor_channelID = 0;

    public static bool IsMiniGame() => ChannelName() is "ByteMini" or "WxMini" or "VivoMini" or "QQMini";
    public static bool IsHardCore() => ChannelName() is "Honor" or "Oppo" or "Vivo" or "HuaWei" or "Xiaomi";
    public static bool IsGooglePlayOrIOS() => Channel() is ChannelID.IOS_EN or ChannelID.IOS_CN or ChannelID.GooglePlay;
    public static bool IsShowLuckyBtn() => Channel() is not (ChannelID.HuaWei or ChannelID.Xiaomi);
}
