using System.Globalization;
using Newtonsoft.Json;

namespace Bluelight.Game.Core;

/// <summary>Small stored settings of the player (switches, offsets, counters), kept in one file of the data folder.</summary>
/// <remarks>Values are kept as texts. <see cref="Save"/> writes the file whole; the host calls it on quit and pause.</remarks>
public static class PlayerPrefs
{
    static readonly object s_lock = new();
    static Dictionary<string, string> s_values = new();
    static string? s_file;
    static bool s_dirty;

    /// <summary>Loads the settings from <paramref name="file"/> (none when missing or unreadable) and saves there from now on.</summary>
    public static void Open(string? file)
    {
        lock (s_lock)
        {
            s_file = file;
            s_values = new();
            s_dirty = false;
            if (file is null || !File.Exists(file)) return;
            try { s_values = JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(file)) ?? new(); }
            catch (Exception e) { GameWorld.Log.Warn($"Preferences file {file} unreadable, starting empty: {e.Message}"); }
        }
    }

    public static bool HasKey(string key) { lock (s_lock) return s_values.ContainsKey(key); }
    public static void DeleteKey(string key) { lock (s_lock) s_dirty |= s_values.Remove(key); }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (s_lock) return s_values.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public static void SetString(string key, string value)
    {
        lock (s_lock)
        {
            s_values[key] = value;
            s_dirty = true;
        }
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static float GetFloat(string key, float defaultValue = 0) =>
        float.TryParse(GetString(key, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes the settings file when something changed since the last save.</summary>
    public static void Save()
    {
        string? file;
        string text;
        lock (s_lock)
        {
            if (!s_dirty || s_file is null) return;
            file = s_file;
            text = JsonConvert.SerializeObject(s_values);
            s_dirty = false;
        }
        if (!AtomicFile.TryWrite(file, text, out var error)) GameWorld.Log.Warn($"Preferences not saved: {error}");
    }
}
