using System.Globalization;
using System.Text.RegularExpressions;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;

namespace Bluelight.Game.Ads;

/// <summary>The social network's app events and purchase logging; it offers no accounts and no user properties.</summary>
public sealed partial class FacebookSDK : AnalyticsWrapper, IAnalytics_Facebook
{
    protected override string Tag => nameof(FacebookSDK);

    public void Init() => InitSdk();

    void InitSdk() => EventCenter.AddEvent(this, "OnLogPurchase", result => OnLogPurchase(result as IAPResult));

    public void OnEvent(string actionId) => NotOffered("OnEvent(string)");
    public void OnEvent(string actionId, string value) => NotOffered("OnEvent(string,string)");
    public void OnEvent(string actionId, Dictionary<string, object> parameters) => ServiceLine.Event("facebook", actionId, parameters);
    public void SetDynamicPropGetFun(Func<Dictionary<string, object>> getDynamicProperty) => NotOffered("SetDynamicPropGetFun");
    public void Register(string actionId) => NotOffered("Register");
    public void Login(string actionId) => NotOffered("Login");
    public void SetUserData(Dictionary<string, (string property, object value)> propertyDic) => NotOffered("SetUserData");
    public void SetUserDataOnce(string actionId, string propertyName, object propertyValue) => NotOffered("SetUserDataOnce");

    /// <summary>Logs a granted purchase with the store's price and currency; a price that does not read is not logged.</summary>
    public static void OnLogPurchase(IAPResult? result)
    {
        var iap = IAPManager.Instance;
        if (result is null || iap?.GetIAPItemByID(result.ID) is not { } item) return;
        var text = RemoveCurrencySymbol(iap.GetProdectPrice(result.ID));
        if (!decimal.TryParse(text, NumberStyles.Number, PriceCulture, out var amount))
        {
            Log.i(nameof(FacebookSDK), "无效的价格字符串");
            return;
        }
        Log.i(nameof(FacebookSDK), "价格： " + amount.ToString(CultureInfo.InvariantCulture));
        var currency = iap.GetPriceCurrencyCode(result.ID);
        ServiceLine.Event("facebook", "purchase", new Dictionary<string, object>
        {
            ["amount"] = amount,
            ["currency"] = currency,
            ["productid"] = item.Product_ID,
        });
        Log.i(nameof(FacebookSDK), "====PriceCurrencyCode:" + currency);
    }

    // The store writes its prices as the player's language writes money.
    static CultureInfo PriceCulture => Data.LanguageMgr.Instance.Culture;

    /// <summary>The price text with everything but digits, points and commas taken out.</summary>
    public static string RemoveCurrencySymbol(string input) => NotPriceChars().Replace(input, "");

    [GeneratedRegex(@"[^\d.,]")]
    private static partial Regex NotPriceChars();
}
