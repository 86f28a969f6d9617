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

    /// <summary>
    /// Takes the stored choice, or at the first start the device's language (which is then stored). A stored choice
    /// the game has no texts for, or one it cannot read, is replaced by English and said so in the log.
    /// </summary>
    public void RefreshLanguageBySystem()
    {
        var stored = PlayerPrefs.GetString(LanguagePreference, "");
        if (stored.Length == 0 || stored == nameof(MultiLanguageType.None))
        {
            ChangeLanguage(GetNowLanguage());
            return;
        }
        if (Enum.TryParse<MultiLanguageType>(stored, ignoreCase: false, out var choice) && Enum.IsDefined(choice) && IsShipped(choice))
        {
            Language = choice;
            return;
        }
        GameWorld.Log.Warn($"The stored language \"{stored}\" is not one the game has; English is used.");
        ChangeLanguage(MultiLanguageType.English);
    }

    /// <summary>The languages whose texts the game ships complete.</summary>
    public static bool IsShipped(MultiLanguageType type) =>
        type is MultiLanguageType.English or MultiLanguageType.German or MultiLanguageType.Chinese;

    /// <summary>The device's language as one of the table's languages.</summary>
    public MultiLanguageType GetNowLanguage()
    {
        var culture = DeviceCulture();
        // Only a note of what the device reported: it is no failure, so it is not logged as one.
        GameWorld.Log.Info($"Lan=>{culture.EnglishName}");
        return FromCulture(culture);
    }

    /// <summary>The system's culture; the host may set it (tests, a language switch of the desktop build).</summary>
    public static Func<CultureInfo> DeviceCulture { get => s_deviceCulture.Value; set => s_deviceCulture.Value = value; }
    static readonly Seam<Func<CultureInfo>> s_deviceCulture = new(() => CultureInfo.InstalledUICulture);

    /// <summary>The device's language when the game has it (English, German, simplified Chinese), else English.</summary>
    internal static MultiLanguageType FromCulture(CultureInfo culture)
    {
        var traditional = culture.Name.Contains("Hant", StringComparison.Ordinal) || culture.Name is "zh-TW" or "zh-HK" or "zh-MO";
        return culture.TwoLetterISOLanguageName switch
        {
            "zh" when !traditional => MultiLanguageType.Chinese,
            "de" => MultiLanguageType.German,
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
