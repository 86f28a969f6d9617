using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>
/// Values features share for as long as the game runs but never save: one map from a text key to a value of any
/// kind. Each key holds one kind; reading it as another kind is a programming error and raises.
/// </summary>
public sealed partial class RunTimeDataMapMgr : Singleton<RunTimeDataMapMgr>, IMgr
{
    Dictionary<string, object>? m_DataMapD = new();

    RunTimeDataMapMgr() { }

    /// <summary>Creates the map when absent, then empties it.</summary>
    public void Init()
    {
        m_DataMapD ??= new();
        m_DataMapD.Clear();
    }

    /// <summary>Empties and drops the map; it must not be used until the next <see cref="Init"/>.</summary>
    public void Clear()
    {
        m_DataMapD?.Clear();
        m_DataMapD = null;
    }

    /// <summary>The value under the key, or the default when the key is absent.</summary>
    public T Get<T>(string key, T defaultValue) =>
        Map.TryGetValue(key, out var value) ? (T)value : defaultValue;

    public void Set<T>(string key, T value) where T : notnull => Map[key] = value;

    public int GetInt(string key, int defaultValue) => Get(key, defaultValue);
    public void SetInt(string key, int value) => Set(key, value);
    public float GetFloat(string key, float defaultValue) => Get(key, defaultValue);
    public void SetFloat(string key, float value) => Set(key, value);
    public long GetLong(string key, long defaultValue) => Get(key, defaultValue);
    public void SetLong(string key, long value) => Set(key, value);
    public string GetStr(string key, string defaultValue) => Get(key, defaultValue);
    public void SetStr(string key, string value) => Set(key, value);

    Dictionary<string, object> Map =>
        m_DataMapD ?? throw new InvalidOperationException("The run-time data map is used between Clear and Init.");
}
