using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>The player's stored small settings (switches, offsets, counters): the world's preferences.</summary>
/// <remarks>Without a world that has preferences (plain unit tests, tools), an in-memory set stands in and is not kept.
/// It lies beside the running launch, not in it, so that like a file it outlives a relaunch.</remarks>
public static class PlayerPrefs
{
    static Dictionary<string, object> Memory => LaunchPlace.Here.Prefs;

    static Preferences? Stored => GameWorld.Current?.GetService<Preferences>();

    /// <summary>Empties the in-memory stand-in (tests start from nothing).</summary>
    public static void ResetMemory()
    {
        var memory = Memory;
        lock (memory) memory.Clear();
    }

    /// <summary>Starts the in-memory stand-in afresh. The preferences file itself belongs to the world's preferences.</summary>
    public static void Open(string? file)
    {
        if (file is not null) throw new ArgumentException("The world's preferences own the preferences file.", nameof(file));
        ResetMemory();
    }

    public static bool HasKey(string key)
    {
        if (Stored is { } p) return p.HasKey(key);
        var memory = Memory;
        lock (memory) return memory.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        if (Stored is { } p) { p.DeleteKey(key); return; }
        var memory = Memory;
        lock (memory) memory.Remove(key);
    }

    public static string GetString(string key, string defaultValue = "") =>
        Stored is { } p ? p.GetString(key, defaultValue) : Get(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Stored is { } p ? p.GetInt(key, defaultValue) : Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Stored is { } p ? p.GetFloat(key, defaultValue) : Get(key, defaultValue);

    public static void SetString(string key, string value)
    {
        if (Stored is { } p) p.SetString(key, value);
        else Set(key, value);
    }

    public static void SetInt(string key, int value)
    {
        if (Stored is { } p) p.SetInt(key, value);
        else Set(key, value);
    }

    public static void SetFloat(string key, float value)
    {
        if (Stored is { } p) p.SetFloat(key, value);
        else Set(key, value);
    }

    /// <summary>Writes the preferences now instead of at the end of the frame.</summary>
    public static void Save() => Stored?.Save();

    // A key holds one kind of value, as in the world's preferences: asking for another kind gives the default.
    static T Get<T>(string key, T defaultValue)
    {
        var memory = Memory;
        lock (memory) return memory.TryGetValue(key, out var v) && v is T t ? t : defaultValue;
    }

    static void Set(string key, object value)
    {
        var memory = Memory;
        lock (memory) memory[key] = value;
    }
}
