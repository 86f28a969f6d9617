using System.Globalization;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>
/// The localized texts: chooses the language, merges the language tables into one lookup, and answers the text
/// of an ID in the current language.
/// </summary>
public sealed partial class LanguageMgr : Singleton<LanguageMgr>, IMgr
{
    const string LanguagePreference = "LanType";

    readonly Dictionary<string, LanguageCfg> _LanguageData = new();

    LanguageMgr() { }

    /// <summary>While false, a lookup answers the ID itself.</summary>
    public bool isShowLanguage { get; set; } = true;

    /// <summary>The current language; None until <see cref="Init"/>.</summary>
    public MultiLanguageType Language { get; private set; }

    public void Init() => RefreshLanguageBySystem();

    /// <summary>Takes the stored choice, or at the first start the device's language (which is then stored).</summary>
    public void RefreshLanguageBySystem()
    {
        var stored = PlayerPrefs.GetString(LanguagePreference, nameof(MultiLanguageType.None));
        if (Enum.TryParse<MultiLanguageType>(stored, ignoreCase: false, out var choice) && Enum.IsDefined(choice))
        {
            Language = choice;
            if (choice != MultiLanguageType.None) return;
        }
        else if (Language != MultiLanguageType.None)
        {
            return;
        }
        ChangeLanguage(GetNowLanguage());
    }

    /// <summary>The device's language as one of the table's languages.</summary>
    public MultiLanguageType GetNowLanguage()
    {
        var culture = DeviceCulture();
        // Only a note of what the device reported: it is no failure, so it is not logged as one.
        GameWorld.Log.Info($"Lan=>{culture.EnglishName}");
        return FromCulture(culture);
    }

    /// <summary>The system's culture; the host may set it (tests, a language switch of the desktop build).</summary>
    public static Func<CultureInfo> DeviceCulture { get; set; } = () => CultureInfo.InstalledUICulture;

    internal static MultiLanguageType FromCulture(CultureInfo culture)
    {
        var name = culture.Name;
        return culture.TwoLetterISOLanguageName switch
        {
            "zh" when name.Contains("Hant", StringComparison.Ordinal) || name is "zh-TW" or "zh-HK" or "zh-MO" =>
                MultiLanguageType.ChineseTraditional,
            "zh" => MultiLanguageType.Chinese,
            "fr" => MultiLanguageType.French,
            "de" => MultiLanguageType.German,
            "pt" => MultiLanguageType.Portuguese,
            "es" => MultiLanguageType.Spanish,
            _ => MultiLanguageType.English,
        };
    }

    /// <summary>Sets, stores and announces the language, even when it is the current one.</summary>
    public void ChangeLanguage(MultiLanguageType type)
    {
        GameWorld.Log.Info("Change Language " + type); // the player's choice, not a fault
        Language = type;
        PlayerPrefs.SetString(LanguagePreference, type.ToString());
        MEventCentre.Broadcast(MEventType.OnLanguageChanged_NoArgs);
    }

    /// <summary>Empties the lookup; the language stays.</summary>
    public void Clear() => _LanguageData.Clear();
}
