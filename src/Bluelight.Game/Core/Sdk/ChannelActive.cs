using Bluelight.Engine;

namespace Bluelight.Game.Core.Sdk;

/// <summary>Shows its node only in the channels whose switch is on; hidden in every other channel.</summary>
public sealed class ChannelActive : Component
{
    public bool Oppo, Vivo, HuaWei, Xiaomi, M4399, TapTap, HYKB, IOS_EN, IOS_CN, GooglePlay;
    public bool Marrow, TX, UC, MZ, Samsung, Baidu, Nubia, Qihoo360, YYH, YLH;

    protected override void OnCreate() => Node.SetActiveTry(IsShownIn(Tools.Channel()));

    /// <summary>Only the first ten switches are consulted.</summary>
    public bool IsShownIn(ChannelID channel) => channel switch
    {
        ChannelID.Oppo => Oppo,
        ChannelID.Vivo => Vivo,
        ChannelID.HuaWei => HuaWei,
        ChannelID.Xiaomi => Xiaomi,
        ChannelID.M4399 => M4399,
        ChannelID.TapTap => TapTap,
        ChannelID.HYKB => HYKB,
        ChannelID.IOS_EN => IOS_EN,
        ChannelID.IOS_CN => IOS_CN,
        ChannelID.GooglePlay => GooglePlay,
        _ => false,
    };
}

/// <summary>The facade of the iOS plug-in; this build is not iOS, so every call answers the fallback.</summary>
public static class DeviceInfo_IOS
{
    public static void hideLoading() { }
    public static void showLoading(string title, string msg) { }
    public static void ShowPrivacy(string title, string content, string protocol, string button) { }
    public static void ShowPrivacyWeb(string url) { }
    public static void OpenNotification() { }
    public static void K_ShowAlert(string title, string msg, string one, string two) { }
    public static void K_UnZip(string path, string destination) { }
    public static void K_CopyTextToClipboard(string text) { }
    public static void k_CallCrash() { }
    public static void k_exit() { }
    public static void k_Rater() { }
    public static bool IsMessageNotificationServiceOpen() => true;
    public static string GetBundleVersion_IOS() => "";
    public static string GetAppInfo() => "";
    public static string K_GetIdfa() => "xx3sdf3jf834cie93kd93";
    public static bool k_IsDev() => true;
}

/// <summary>A store subscription, as the purchase layer records it (dates in Unix seconds).</summary>
public sealed class SubscriptionInfo
{
    public string productId = "";
    public long purchaseDate;
    public long expireDate;
    public bool is_cancelled;
    public bool is_free_trial;
    public bool is_auto_renewing;
}
