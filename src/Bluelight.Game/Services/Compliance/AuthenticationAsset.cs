using Newtonsoft.Json;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;

namespace Kestrel.Authentication;

/// <summary>
/// The real-name settings: the entry of the maker's settings document that names this game's credentials, fetched
/// once at start on a channel that applies the check. Without a web host the configured credentials stand.
/// </summary>
public static class AuthenticationAsset
{
    public enum GameTag { Wendmoor = 1, Brackley = 2, Sallowfen = 3, Thornwick = 4, 通用 = 99 }

    /// <summary>The entry this game takes.</summary>
    public const GameTag netCfg = GameTag.通用;

    static string EntryName(GameTag tag) => tag switch
    {
        GameTag.Wendmoor => "wdm", GameTag.Brackley => "brk", GameTag.Sallowfen => "slf", GameTag.Thornwick => "thw",
        _ => "universal",
    };

    /// <summary>Asks for the settings document, twice, then again after 3 seconds, until it comes or is no longer needed.</summary>
    public static void OnAfterSceneLoadRuntimeMethod()
    {
        var web = ServiceSettings.Current.Compliance.WebUrl;
        if (!AuthData.IsUseAuthUser() || web.Length == 0 || AuthData.HasAuthenticationSuc() || AuthData.GetPi().Length > 0)
        {
            Authentication_Flow.isReqAuthenticationOk = true;
            return;
        }
        var url = web.TrimEnd('/') + "/api/get_authentication_setting.php";
        Bluelight.Game.Core.HttpClient.Get(url, first =>
        {
            if (first.isOk) { Apply(first.text); return; }
            Bluelight.Game.Core.HttpClient.Get(url, second =>
            {
                if (second.isOk) Apply(second.text);
                else DelayCallAction.Instance.DelayStart(3f, OnAfterSceneLoadRuntimeMethod);
            });
        });
    }

    /// <summary>Takes this game's credentials from the document, and whether it asks for the game's own pop.</summary>
    public static void Apply(string text)
    {
        if (Read(text) is { } document)
        {
            if (document.GetByName(EntryName(netCfg)) is { } entry)
                (Authentication.appID, Authentication.secretKey, Authentication.bizId) = (entry.appID ?? "", entry.secretKey ?? "", entry.bizId ?? "");
            Authentication_Flow.isUseSelf = document.selfAntiAddiction;
        }
        Authentication_Flow.isReqAuthenticationOk = true;
    }

    static AuthenticationCfg.RootName? Read(string text)
    {
        try { return JsonConvert.DeserializeObject<AuthenticationCfg.RootName>(text); }
        catch (JsonException)
        {
            GameWorld.Log.Warn("The real-name settings document cannot be read; the configured credentials stand.");
            return null;
        }
    }
}
