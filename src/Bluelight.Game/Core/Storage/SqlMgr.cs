namespace Bluelight.Game.Core;

/// <summary>Typed values under keys in one table of the SQLite save database, mirrored in memory.</summary>
/// <remarks>Every operation holds the manager's lock: the save writer writes from its own thread while the main thread reads.</remarks>
public sealed class SqlMgr : Singleton<SqlMgr>
{
    readonly object _lock = new();
    SqlData? playerData;

    SqlMgr() { }

    /// <summary>True while a database is open.</summary>
    public bool IsOpen { get { lock (_lock) return playerData is not null; } }

    /// <summary>Closes the open database, then opens and loads the one of the data folder.</summary>
    public void Init()
    {
        lock (_lock)
        {
            playerData?.Close();
            playerData = new SqlData();
            playerData.LoadData();
        }
    }

    /// <summary>Closes the open database; writes are then ignored and reads give the default.</summary>
    public void Clear()
    {
        lock (_lock)
        {
            playerData?.Close();
            playerData = null;
        }
    }

    public void SetString(string key, string value) => Write(key, d => d.SetValue_String(key, value));
    public void SetInt(string key, int value) => Write(key, d => d.SetValue_Int(key, value));
    public void SetLong(string key, long value) => Write(key, d => d.SetValue_Long(key, value));
    public void SetFloat(string key, float value) => Write(key, d => d.SetValue_Float(key, value));

    public string GetString(string key, string defaultValue) => Read(key, defaultValue, d => d.GetValue_String(key, defaultValue));
    public int GetInt(string key, int defaultValue) => Read(key, defaultValue, d => d.GetValue_Int(key, defaultValue));
    public long GetLong(string key, long defaultValue) => Read(key, defaultValue, d => d.GetValue_Long(key, defaultValue));
    public float GetFloat(string key, float defaultValue) => Read(key, defaultValue, d => d.GetValue_Float(key, defaultValue));

    public bool HasKey(string key) => Read(key, false, d => d.ContainsKey(key));
    public void DeleteValue(string key) => Write(key, d => d.DeleteValue(key));

    void Write(string key, Action<SqlData> write)
    {
        lock (_lock)
        {
            if (playerData is not null && !string.IsNullOrEmpty(key)) write(playerData);
        }
    }

    T Read<T>(string key, T defaultValue, Func<SqlData, T> read)
    {
        lock (_lock)
        {
            return playerData is null || string.IsNullOrEmpty(key) ? defaultValue : read(playerData);
        }
    }
}
