/*
 * Derives the number-format culture from the current language on each read, so a language change
 * takes effect without any refresh.
 */
using System.Globalization;

namespace Bluelight.Game.Data;

public sealed partial class LanguageMgr
{
    /// <summary>The culture whose number format the shown texts follow: "2,50" in German, "2.50" in English.</summary>
    public CultureInfo Culture => CultureOf(Language);

    /// <summary>
    /// None, English and undefined values reach the last arm, so numbers read before Init follow
    /// en-GB. GetCultureInfo returns a cached, read-only culture: clone it to change a format.
    /// </summary>
    internal static CultureInfo CultureOf(MultiLanguageType type) => CultureInfo.GetCultureInfo(type switch
    {
        MultiLanguageType.Chinese => "zh-Hans",
        MultiLanguageType.ChineseTraditional => "zh-Hant",
        MultiLanguageType.German => "de-DE",
        MultiLanguageType.French => "fr-FR",
        MultiLanguageType.Spanish => "es-ES",
        MultiLanguageType.Portuguese => "pt-PT",
        MultiLanguageType.Russian => "ru-RU",
        MultiLanguageType.Japanese => "ja-JP",
        MultiLanguageType.Korean => "ko-KR",
        _ => "en-GB",
    });
}
