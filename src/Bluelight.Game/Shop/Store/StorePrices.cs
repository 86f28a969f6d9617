using System.Collections.Frozen;
using System.Globalization;

namespace Bluelight.Game.Shop.Store;

/// <summary>
/// The local store's price list: a catalogue price in US dollars becomes the price of the same tier in the player's
/// currency, written in the player's language, as a store's price tiers do.
/// </summary>
public static class StorePrices
{
    // Tier prices by currency, in the order of the dollar tiers. A store sets its tiers by hand, not by a rate.
    static readonly decimal[] Usd = [0.99m, 1.99m, 2.99m, 4.99m, 9.99m, 19.99m, 49.99m, 99.99m];
    static readonly FrozenDictionary<string, (string symbol, decimal[] tiers)> Tiers = new Dictionary<string, (string symbol, decimal[] tiers)>(StringComparer.Ordinal)
    {
        ["USD"] = ("$", Usd),
        ["EUR"] = ("€", [0.99m, 1.99m, 2.99m, 4.99m, 9.99m, 19.99m, 49.99m, 99.99m]),
        ["GBP"] = ("£", [0.89m, 1.79m, 2.69m, 4.49m, 8.99m, 17.99m, 44.99m, 89.99m]),
        ["CNY"] = ("¥", [6m, 12m, 18m, 30m, 68m, 128m, 328m, 648m]),
        ["JPY"] = ("¥", [160m, 300m, 480m, 800m, 1600m, 3000m, 8000m, 16000m]),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Whether the store prices in this currency.</summary>
    public static bool Knows(string currency) => Tiers.ContainsKey(currency);

    /// <summary>
    /// The currency of the setting when the store knows it, else US dollars, the catalogue's own. The store once took
    /// the region of the thread's culture, which the game fixes for itself: every machine, in every language, then
    /// priced in pounds.
    /// </summary>
    public static string CurrencyFor(string setting) => Knows(setting) ? setting : "USD";

    /// <summary>The amount of the tier of <paramref name="usdPrice"/> in the currency; the dollar price as it stands when
    /// it is no tier; 0 when it is no price.</summary>
    public static decimal Amount(string usdPrice, string currency)
    {
        if (!decimal.TryParse(usdPrice, NumberStyles.Number, CultureInfo.InvariantCulture, out var usd) || usd < 0) return 0;
        var tier = Array.IndexOf(Usd, usd);
        return tier >= 0 && Tiers.TryGetValue(currency, out var t) ? t.tiers[tier] : usd;
    }

    /// <summary>The amount written as the player's language writes money, with the currency's own sign.</summary>
    public static string Format(decimal amount, string currency, CultureInfo language)
    {
        var format = (NumberFormatInfo)language.NumberFormat.Clone();
        format.CurrencySymbol = Tiers.TryGetValue(currency, out var t) ? t.symbol : currency;
        format.CurrencyDecimalDigits = decimal.Truncate(amount) == amount && currency is "JPY" or "CNY" ? 0 : 2;
        return amount.ToString("C", format);
    }
}
