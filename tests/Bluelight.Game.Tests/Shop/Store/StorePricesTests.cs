using System.Globalization;
using Bluelight.Game.Shop.Store;

namespace Bluelight.Game.Tests.Shop.Store;

/// <summary>The local store prices in the currency of its setting or in the catalogue's dollars, never in one taken from
/// the culture the game fixes for itself, and writes it as the game's language writes money.</summary>
public sealed class StorePricesTests
{
    // Whatever culture the game runs with, only the setting names another currency than the catalogue's dollars.
    [Theory]
    [InlineData("", "en-GB", "USD")]
    [InlineData("", "de-DE", "USD")]
    [InlineData("XYZ", "zh-CN", "USD")] // a currency the store has no tiers for
    [InlineData("EUR", "en-GB", "EUR")]
    [InlineData("JPY", "de-DE", "JPY")]
    public void The_currency_is_the_settings_else_the_catalogues(string setting, string culture, string currency)
    {
        var before = CultureInfo.CurrentCulture;
#pragma warning disable RS0030
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try { Assert.Equal(currency, StorePrices.CurrencyFor(setting)); }
        finally { CultureInfo.CurrentCulture = before; }
#pragma warning restore RS0030
    }

    [Theory]
    [InlineData("EUR", "de-DE", "0,99 €")]
    [InlineData("USD", "de-DE", "0,99 $")]
    [InlineData("USD", "en-GB", "$0.99")]
    [InlineData("CNY", "zh-Hans", "¥6")]
    public void A_tier_is_written_in_the_languages_way(string currency, string language, string shown) =>
        Assert.Equal(shown, StorePrices.Format(StorePrices.Amount("0.99", currency), currency, CultureInfo.GetCultureInfo(language)).Replace('\u00A0', ' '));
}
