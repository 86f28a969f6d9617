using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shop;

/// <summary>The privacy and terms pages the purchase screens link to: the build's address, else the settings' one.</summary>
public static class ShopLegalPages
{
    public static string PrivacyUrl => Pick(BuildSetting.PrivacyUrl, ServiceSettings.Current.PrivacyPolicyUrl);
    public static string TermsUrl => Pick(BuildSetting.TermsUrl, ServiceSettings.Current.UserAgreementUrl);

    static string Pick(string built, string configured) => built.Length > 0 ? built : configured;

    public static void Btn_Privacy() => Show(PrivacyUrl);
    public static void Btn_Team() => Show(TermsUrl);

    static void Show(string url)
    {
        if (url.Length > 0) KSDK.ShowWebView(url);
    }

    /// <summary>Asks the store for what was bought before. What it gives back is granted as it arrives; the player
    /// is told that the store answered, or that it is not ready, so the button never seems to do nothing.</summary>
    public static void Restore() =>
        IAPManager.Instance?.RestoreTransaction(ok => UIMgr.ShowMessageCenter(ok ? "Store_Msg_Restored" : "Shared_1024"));
}
