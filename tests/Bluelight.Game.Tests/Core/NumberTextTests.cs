using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Core;

/// <summary>Numbers on screen follow the language; the texts the game keeps do not.</summary>
public sealed class NumberTextTests : IDisposable
{
    readonly PlayerFixture _p = new();

    public NumberTextTests() => LanguageMgr.Instance.Dispose();

    public void Dispose()
    {
        LanguageMgr.Instance.Dispose();
        _p.Dispose();
    }

    // One rule for every shown amount: at most three figures, then the unit; whole below a thousand. "1.132K" and
    // "2.008K" stood beside "1.5K", then "10.79K" beside "3.71K", and "48.02" in a currency counted in whole coins.
    public static TheoryData<MultiLanguageType, double, string> Amounts => new()
    {
        { MultiLanguageType.English, 97_480, "97.4K" },
        { MultiLanguageType.German, 97_480, "97,4K" },
        { MultiLanguageType.Chinese, 97_480, "97.4K" },
        { MultiLanguageType.English, 974_800, "974K" },
        { MultiLanguageType.English, 1.5e6, "1.5M" },
        { MultiLanguageType.German, 1.5e6, "1,5M" },
        { MultiLanguageType.Chinese, 1.5e6, "1.5M" },
        { MultiLanguageType.English, 1132, "1.13K" },
        { MultiLanguageType.English, 2008, "2K" },
        { MultiLanguageType.English, 5105, "5.1K" },
        { MultiLanguageType.English, 10_790, "10.7K" },
        { MultiLanguageType.English, 3710, "3.71K" },
        { MultiLanguageType.German, 12_345, "12,3K" },
        { MultiLanguageType.German, -1234, "-1,23K" },
        { MultiLanguageType.English, 48.02, "48" },
        { MultiLanguageType.German, 999.9, "999" },          // whole numbers have no separator to change
        { MultiLanguageType.English, 0.5, "0" },
    };

    // Whatever its size, a shown amount has no more figures than any other: swept over every unit from the coins up.
    [Fact]
    public void No_shown_amount_has_more_figures_than_the_rule()
    {
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        foreach (var mantissa in new[] { 1f, 1.0079f, 1.132f, 2.008f, 3.7105f, 9.999f })
            for (var power = 0L; power <= 40; power++)
            {
                var shown = new BigNumber(mantissa, power).ToShown();
                var figures = shown.TakeWhile(c => char.IsAsciiDigit(c) || c == '.').Count(char.IsAsciiDigit);
                Assert.True(figures <= NumberText.ShownFigures, $"{mantissa}e{power} is shown as {shown}");
            }
    }

    [Theory]
    [MemberData(nameof(Amounts))]
    public void Amounts_are_shown_by_one_rule_with_the_languages_decimal_separator(MultiLanguageType language, double value, string shown)
    {
        LanguageMgr.Instance.ChangeLanguage(language);

        Assert.Equal(shown, new BigNumber(value).ToShown());
    }

    [Theory]
    [InlineData("1.132K", "1.13K")]
    [InlineData("48.02", "48")]
    [InlineData("+12.5/8s", "+12.5/8s")]   // not an amount: left as it stands
    public void An_amounts_text_is_shown_by_the_same_rule(string text, string shown)
    {
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        Assert.Equal(shown, text.ShownAmountText());
    }

    [Theory]
    [InlineData(MultiLanguageType.English, "99.9ez")]
    [InlineData(MultiLanguageType.German, "99,9ez")]
    public void The_largest_unit_is_shown_in_the_language_too(MultiLanguageType language, string shown)
    {
        LanguageMgr.Instance.ChangeLanguage(language);

        Assert.Equal(shown, new BigNumber(9.999f, 403L).ToShown());
    }

    [Theory]
    [InlineData("+12.5/8s", "+12,5/8s")]
    [InlineData("1.5K/3.25M", "1,5K/3,25M")]
    [InlineData("Lv.3", "Lv.3")]                  // a point after a letter is no decimal point
    [InlineData("Ende. 3 Fälle.", "Ende. 3 Fälle.")]
    [InlineData("5.", "5.")]
    [InlineData("", "")]
    public void Only_points_between_digits_become_decimal_commas(string invariant, string german)
    {
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.German);

        Assert.Equal(german, invariant.ShownNumbers());
    }

    [Theory]
    [InlineData(MultiLanguageType.English, "12.5%", "2.50")]
    [InlineData(MultiLanguageType.German, "12,5%", "2,50")]
    [InlineData(MultiLanguageType.Chinese, "12.5%", "2.50")]
    public void Percentages_and_durations_filled_into_texts_follow_the_language(MultiLanguageType language, string percent, string hours)
    {
        LanguageMgr.Instance.ChangeLanguage(language);
        LanguageMgr.Instance.AddLanguage(new GlobalLanguages { Datas = { new LanguageCfg { ID = "Pct_F1", English = "{0}%", German = "{0}%", Chinese = "{0}%" } } });

        Assert.Equal(percent, "Pct_F1".ToLanguageFormat(12.5f));
        Assert.Equal("12%", "Pct_F1".ToLanguageFormat(12));
        Assert.Equal(hours, (9000 / 3600f).ToLanguageNumber("F2"));
    }

    [Fact]
    public void A_save_made_while_German_is_shown_keeps_the_invariant_text_and_reads_back_identical()
    {
        var english = PlayAndSave(MultiLanguageType.English);
        var german = PlayAndSave(MultiLanguageType.German);

        Assert.Equal(english, german);
        Assert.Matches("\"97[45]\\.[0-9]+K\"", german); // the eight-figure text, with its point
        Assert.DoesNotContain("974,8", german, StringComparison.Ordinal);
        var read = JsonUtil.FromJson<InBagItemUserData>(german)!;
        Assert.Equal(german, JsonUtil.ToJson(read));
    }

    // Money earned and spent as the game does, with the amount shown on the way, then the bag's saved text.
    static string PlayAndSave(MultiLanguageType language)
    {
        LanguageMgr.Instance.ChangeLanguage(language);
        Assert.True(Bag.Money.SetCount("0"));
        Assert.True(Bag.Money.Add("974.8K"));
        _ = new BigNumber(Bag.Money.Count).ToShown();
        Assert.True(Bag.Money.Add("0.5"));
        Assert.True(Bag.Money.Release("0.5"));
        return JsonUtil.ToJson(GameDataMgr._InBagItemUserData);
    }
}
