using System.Globalization;

namespace Bluelight.Game.Core;

// Typed values are stored as texts: numbers in their plain decimal form, bools as "1" and "0".
public static partial class KvData
{
    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));
    public static void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));
    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));
    public static void SetBool(string key, bool value) => SetString(key, value ? "1" : "0");

    /// <summary>The stored number; a stored text that is no number gives 0, not the default.</summary>
    public static int GetInt(string key, int defaultValue) =>
        GetString(key, defaultValue.ToString(CultureInfo.InvariantCulture)).ToInt(0);

    public static long GetLong(string key, long defaultValue) =>
        GetString(key, defaultValue.ToString(CultureInfo.InvariantCulture)).ToLong(0);

    public static float GetFloat(string key, float defaultValue) =>
        GetString(key, defaultValue.ToString(CultureInfo.InvariantCulture)).ToFloat(0);

    /// <summary>True exactly when the stored text is "1".</summary>
    public static bool GetBool(string key, bool defaultValue) => GetString(key, defaultValue ? "1" : "0") == "1";
}
