using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services;

/// <summary>The compliance flow's small state in the player preferences: consent, the real-name identity and its result.</summary>
public static class AuthData
{
    /// <summary>The stand-in identity of channels that do the check themselves: an adult whose number passes the
    /// format check, so that nothing of the game's own check applies to them.</summary>
    public const string PlaceholderName = "Kestrel", PlaceholderIdNumber = "110101199001011237";

    public static void SaveAgreement(string status) => PlayerPrefs.SetString("IsAgreement", status);

    public static bool IsAgreement() => PlayerPrefs.GetString("IsAgreement", "0").ToInt(0) > 0;

    /// <summary>Stores a passed identity, with consent and the passed mark.</summary>
    public static void SaveAuthentication(string name, string idNumber)
    {
        PlayerPrefs.SetString("AuthenticationName", name);
        PlayerPrefs.SetString("AuthenticationIdNumber", idNumber);
        PlayerPrefs.SetString("IsAgreement", "1");
        SaveAuthenticationSuc();
    }

    public static void SaveAuthentication() => SaveAuthentication(PlaceholderName, PlaceholderIdNumber);

    public static void SaveAuthenticationSuc() => PlayerPrefs.SetString("AuthenticationSuc", "1");

    public static void SavePi(string pi) => PlayerPrefs.SetString("AuthenticationPi", pi);

    public static string GetName() => PlayerPrefs.GetString("AuthenticationName", "");

    public static string GetIDNumber() => PlayerPrefs.GetString("AuthenticationIdNumber", "");

    public static string GetPi() => PlayerPrefs.GetString("AuthenticationPi", "");

    /// <summary>Stores "AuthenticationSuc"; only its presence is read.</summary>
    public static bool HasAuthenticationSuc() => PlayerPrefs.HasKey("AuthenticationSuc");

    /// <summary>Whether the real-name step and the minors' limits apply: on a channel named in the settings that does
    /// not do them itself. The desktop's default channel applies neither.</summary>
    public static bool IsUseAuthUser()
    {
        // A build with the ad mediation serves stores whose own rules cover the player: no channel of it applies them.
        if (Ads.MaxSdk.Current is not null) return false;
        var channel = ServiceSettings.Current.Compliance.Channel;
        if (channel.Length == 0 || !Enum.TryParse<ChannelID>(channel, out var id)) return false;
        return id is not (ChannelID.Oppo or ChannelID.Vivo or ChannelID.HuaWei or ChannelID.Xiaomi or ChannelID.M233
            or ChannelID.IOS_EN or ChannelID.GooglePlay);
    }

    /// <summary>Whether the checks are left to the store (and the stand-in identity taken): on a named channel that
    /// does them itself, and on every channel of a build with the ad mediation.</summary>
    public static bool IsExemptChannel() =>
        Ads.MaxSdk.Current is not null || (ServiceSettings.Current.Compliance.Channel.Length > 0 && !IsUseAuthUser());

    public static bool IsGetCosUser() => !IsUseAuthUser() || PlayerPrefs.GetInt("AuthCosGetUser", 0) > 0;

    public static void SaveGetCosUserState() => PlayerPrefs.SetInt("AuthCosGetUser", 1);

    /// <summary>The age of the stored number, without the format check.</summary>
    public static int CalculateAge() => IdentityNumber.Age(GetIDNumber(), checkFormat: false);

    public static long GetServerTime() => Tools.GetServerTime();
}
