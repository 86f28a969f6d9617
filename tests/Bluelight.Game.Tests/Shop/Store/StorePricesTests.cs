using System.Globalization;
using Bluelight.Game.Shop.Store;

namespace Bluelight.Game.Tests.Shop.Store;

/// <summary>The local store prices in the currency of its setting or of the machine's region, never in that of the
/// culture the game fixes for itself, and writes it as the game's language writes money.</summary>
public sealed class StorePricesTests
{
    [Theory]
    [InlineData("", "de-DE", "EUR")]
    [InlineData("", "en-US", "USD")]
    [InlineData("", "en-GB", "GBP")]
    [InlineData("", "zh-CN", "CNY")]
    [InlineData("", "pt-BR", "USD")] // a region the store has no tiers for
    [InlineData("", "", "USD")]      // a machine of no region (LANG=C)
    [InlineData("JPY", "de-DE", "JPY")]
    public void The_currency_is_the_settings_else_the_machines_regions(string setting, string system, string currency)
    {
        var fixedByGame = CultureInfo.CurrentCulture;
        // The game runs with a culture of its own; the store must not take that for the player's region.
#pragma warning disable RS0030
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        try { Assert.Equal(currency, StorePrices.CurrencyFor(setting, CultureInfo.GetCultureInfo(system))); }
        finally { CultureInfo.CurrentCulture = fixedByGame; }
#pragma warning restore RS0030
    }

    [Fact]
    public void The_games_own_culture_names_no_region()
    {
        var fixedByGame = CultureInfo.CurrentCulture;
#pragma warning disable RS0030
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(CultureInfo.InstalledUICulture.Name == "de-DE" ? "en-GB" : "de-DE");
        try { Assert.Equal(StorePrices.CurrencyFor("", CultureInfo.InstalledUICulture), StorePrices.CurrencyFor("")); }
        finally { CultureInfo.CurrentCulture = fixedByGame; }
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
