/*
 * Checks how LanguageMgr picks, stores and announces the language, and how it looks up texts. Init
 * takes the choice stored under "LanType" or, without one, the device's culture, which the tests
 * replace through DeviceCulture. AddLanguage registers the rows of a table, and GetText answers in
 * the current language or in one passed to it. The manager is a singleton, so it is reset before
 * and after each test, while _changes counts the announcements.
 */
using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Data;

public sealed class LanguageMgrTests : IDisposable
{
    readonly DataFixture _data = new();
    /// <summary>
    /// Read before a test replaces the delegate, so Dispose can restore it.
    /// </summary>
    readonly Func<CultureInfo> _previousCulture = LanguageMgr.DeviceCulture;
    int _changes;

    public LanguageMgrTests()
    {
        PlayerPrefs.ResetMemory();
        LanguageMgr.Instance.Dispose();
        // Added after the reset, so an announcement made during it would not be counted.
        MEventCentre.AddListener(MEventType.OnLanguageChanged_NoArgs, OnChanged);
    }

    void OnChanged() => _changes++;

    public void Dispose()
    {
        // The event centre outlives the test, and would otherwise keep this instance and go on
        // calling it.
        MEventCentre.RemoveListener(MEventType.OnLanguageChanged_NoArgs, OnChanged);
        LanguageMgr.DeviceCulture = _previousCulture;
        LanguageMgr.Instance.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Languages not given are empty strings, since protobuf text fields do not accept null.
    /// </summary>
    static LanguageCfg Row(string id, string english, string chinese = "", string german = "") =>
        new() { ID = id, English = english, Chinese = chinese, German = german };

    /// <summary>
    /// The region does not matter for German, but for Chinese it decides: the Taiwan and Hong Kong
    /// cultures get English. A culture whose language the game does not offer gets English too.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", MultiLanguageType.English)]     // the game has simplified Chinese only
    [InlineData("zh-Hant-HK", MultiLanguageType.English)]
    [InlineData("zh-CN", MultiLanguageType.Chinese)]
    [InlineData("de-AT", MultiLanguageType.German)]
    [InlineData("en-US", MultiLanguageType.English)]
    [InlineData("pt-BR", MultiLanguageType.English)]
    [InlineData("fr-FR", MultiLanguageType.English)]
    [InlineData("ja-JP", MultiLanguageType.English)]
    [InlineData("ru-RU", MultiLanguageType.English)]
    [InlineData("ko-KR", MultiLanguageType.English)]
    [InlineData("", MultiLanguageType.English)]
    public void The_first_start_takes_the_device_language_stores_it_and_announces_it(string culture, MultiLanguageType expected)
    {
        LanguageMgr.DeviceCulture = () => CultureInfo.GetCultureInfo(culture);

        LanguageMgr.Instance.Init();

        Assert.Equal(expected, LanguageMgr.Instance.Language);
        Assert.Equal(expected.ToString(), PlayerPrefs.GetString("LanType", ""));
        Assert.Equal(1, _changes);
    }

    [Fact]
    public void A_stored_choice_is_kept_without_an_announcement()
    {
        PlayerPrefs.SetString("LanType", "German");
        // The device says Chinese, so German can only have come from the stored choice.
        LanguageMgr.DeviceCulture = () => CultureInfo.GetCultureInfo("zh-CN");
        LanguageMgr.Instance.Init();
        LanguageMgr.Instance.AddLanguage(new GlobalLanguages { Datas = { Row("Hi", "Hello", "你好", "Hallo") } });

        Assert.Equal(MultiLanguageType.German, LanguageMgr.Instance.Language);
        Assert.Equal(0, _changes);
        Assert.Equal("Hallo", LanguageMgr.Instance.GetText("Hi"));
        Assert.Equal("你好", LanguageMgr.Instance.GetText("Hi", MultiLanguageType.Chinese));
    }

    /// <summary>
    /// "Korean" is a valid name in the enum, "Klingon" is none, and "42" is a number, which enum
    /// parsing accepts even when no member has that value. Parsing alone is therefore not enough to
    /// accept a stored choice.
    /// </summary>
    [Theory]
    [InlineData("Korean")]   // a language of the list with no texts in the game
    [InlineData("Klingon")]  // no language at all
    [InlineData("42")]
    public void A_stored_language_the_game_lacks_becomes_English_with_a_log_line(string stored)
    {
        PlayerPrefs.SetString("LanType", stored);
        // A German device shows that the fallback is English and not the device's language.
        LanguageMgr.DeviceCulture = () => CultureInfo.GetCultureInfo("de-DE");

        LanguageMgr.Instance.Init();

        Assert.Equal(MultiLanguageType.English, LanguageMgr.Instance.Language);
        Assert.Equal("English", PlayerPrefs.GetString("LanType", ""));
        Assert.Contains(_data.Warnings, w => w.Contains($"\"{stored}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_text_of_an_id_wins_across_tables_with_a_warning()
    {
        LanguageMgr.Instance.AddLanguage(new GlobalLanguages { Datas = { Row("Shared", "from global", "全局") } });
        LanguageMgr.Instance.AddLanguage(new GuideLanguages { Datas = { Row("Shared", "from guide", "引导") } });

        Assert.Equal("from global", LanguageMgr.Instance.GetText("Shared", MultiLanguageType.English));
        // The warning quotes the Chinese texts of both rows, first the one already held and then
        // the newcomer, which is why these rows have Chinese texts.
        Assert.Contains("发现重复多语言ID=Shared,即将忽略已有内容:全局,希望替换为:引导", _data.Warnings);
    }

    [Theory]
    [InlineData(" Hi ", "Hello")]     // a stored ID found through blanks around it
    [InlineData("Bye ", "Bye ")]      // a missing ID comes back as written
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("Lines", "one\ntwo")]
    [InlineData("Slash", "a\\b")]
    public void Lookups_answer_the_text_or_the_id(string? id, string expected)
    {
        LanguageMgr.Instance.AddLanguage(new OtherLanguages
        {
            Datas = { Row("Hi", "Hello"), Row("Lines", "one\\ntwo"), Row("Slash", "a\\\\b") },
        });
        Assert.Equal(expected, LanguageMgr.Instance.GetText(id, MultiLanguageType.English));
    }

    [Fact]
    public void Choosing_the_current_language_again_stores_and_announces_again()
    {
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.German);
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.German);

        // Two calls give two announcements, although the second changes nothing.
        Assert.Equal(2, _changes);
        LanguageMgr.Instance.AddLanguage(new GlobalLanguages { Datas = { Row("Hi", "Hello", german: "Hallo") } });
        Assert.Equal("Hallo", LanguageMgr.Instance.GetText("Hi"));
        LanguageMgr.Instance.Clear();
        // After Clear the text is gone, so the ID itself comes back.
        Assert.Equal("Hi", LanguageMgr.Instance.GetText("Hi"));
    }

    [Theory]
    [InlineData(MultiLanguageType.English, "2.50", "-15.0")]
    [InlineData(MultiLanguageType.German, "2,50", "-15,0")]
    [InlineData(MultiLanguageType.Chinese, "2.50", "-15.0")]
    public void Decimals_are_written_in_the_chosen_language_format(MultiLanguageType language, string hours, string effect)
    {
        LanguageMgr.Instance.ChangeLanguage(language);
        const string effectText = "<color={0}>{1}%</color>";
        // The same format in each language leaves the number as the only difference between the
        // cases.
        LanguageMgr.Instance.AddLanguage(new GlobalLanguages { Datas = { Row("Pop_SecurityRating_1002_F2", effectText, effectText, effectText) } });

        // 9000 seconds over 3600 are 2.5 hours, shown with two decimals, with a comma in German.
        Assert.Equal(hours, (9000 / 3600f).ToLanguageNumber("F2"));
        // A factor of 0.85 is 15 percent below 1, so it is shown as -15.0 with one decimal.
        Assert.Contains(effect + "%", Bluelight.Game.UI.Security.Pop_SecurityRating.IncomeEffect(0.85f, Bluelight.Engine.Color.Parse("#2F9B3B"), Bluelight.Engine.Color.Parse("#E5534B")), StringComparison.Ordinal);
    }
}
