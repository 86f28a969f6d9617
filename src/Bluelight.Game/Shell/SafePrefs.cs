using System.Globalization;
using Bluelight.Game.Core;

namespace Bluelight.Game.Shell;

/// <summary>Reads stored preferences so that a value an older or broken run left behind never stops the start.</summary>
public static class SafePrefs
{
    // No stored text is this one, so getting it back means the key holds a number.
    const string NotText = "\0";

    /// <summary>The whole number stored under the key, as a number or as the text of one; a value that is no whole
    /// number is logged with its key and the default used.</summary>
    public static int GetInt(string key, int defaultValue)
    {
        if (!PlayerPrefs.HasKey(key)) return defaultValue;
        var text = PlayerPrefs.GetString(key, NotText);
        if (text == NotText) return PlayerPrefs.GetInt(key, defaultValue);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        Log.w("Preferences", $"The preference \"{key}\" holds \"{text}\", which is no whole number; {defaultValue} is used.");
        return defaultValue;
    }
}
