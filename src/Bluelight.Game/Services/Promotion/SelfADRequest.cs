using System.Collections;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Newtonsoft.Json.Linq;

namespace Bluelight.Game.Services;

/// <summary>
/// Asks which of the maker's other apps to promote: the store channels read the remote value "Self_AD", any other
/// channel asks the maker's web host. A promotion shows only in the apps it names; with no host set nothing is asked.
/// </summary>
public static class SelfADRequest
{
    public const string EndpointPath = "/api/app_ad.php";

    /// <summary>Starts the request of the running channel.</summary>
    public static void Init()
    {
        if (Tools.Channel() is ChannelID.GooglePlay or ChannelID.IOS_EN) DelayCallAction.Instance.StartRoutine(FromRemoteConfig());
        else FromEndpoint();
    }

    /// <summary>This app's identifier: the package name on a phone, the desktop's own here.</summary>
    public static string AppIdentifier => Tools.GetAppIdentifier();

    /// <summary>Whether one of the comma-separated identifiers is the app's.</summary>
    public static bool Names(string? packageNames, string appIdentifier) =>
        (packageNames ?? "").Split(',').Any(p => p == appIdentifier);

    static IEnumerator FromRemoteConfig()
    {
        while (!RemoteConfig.isFetchComplete) yield return null;
        var text = RemoteConfig.GetString("Self_AD");
        if (string.IsNullOrEmpty(text)) yield break;
        Log.i("Self_AD:" + text);
        if (JsonUtil.FromJson<SelfADCfgs>(text, "Self_AD") is not { } cfgs) yield break;
        var (name, image, down) = cfgs.GetInfo(AppIdentifier, Tools.SystemLanguageName());
        Pop_SelfAD.OpenSelfAD(name, image, down);
    }

    static void FromEndpoint()
    {
        if (Authentication_Flow.IsEn()) return;
        var host = ServiceSettings.Current.PromotionUrl;
        if (host.Length == 0) return;
        Core.HttpClient.Get(host.TrimEnd('/') + EndpointPath, answer =>
        {
            if (!answer.isOk || answer.text is not { Length: > 0 } body) return;
            if (ReadAnswer(body, AppIdentifier) is { } promotion)
                Pop_SelfAD.OpenSelfAD(promotion.appName, promotion.imageUrl, promotion.downUrl);
        });
    }

    /// <summary>The host's one promotion when it names this app; nothing for another app or a body that is no object.</summary>
    public static (string appName, string imageUrl, string downUrl)? ReadAnswer(string body, string appIdentifier)
    {
        JObject answer;
        try
        {
            if (JsonUtil.ParseTree(body) is not JObject o) return null;
            answer = o;
        }
        catch (Newtonsoft.Json.JsonReaderException) { return null; }
        string Key(string name) => answer.TryGetValue(name, out var v) && v.Type == JTokenType.String ? (string)v! : "";
        return Names(Key("packageName"), appIdentifier) ? (Key("AppName"), Key("ImageUrl"), Key("DownUrl")) : null;
    }
}
