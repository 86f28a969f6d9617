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

    /// <summary>Where a damaged database found by the last <see cref="Init"/> was moved; null when it was sound.</summary>
    public string? KeptAside { get; private set; }

    /// <summary>
    /// Closes the open database, then opens and loads the one of the data folder. A database that fails SQLite's own
    /// check is moved aside and made anew; the records' files then fill it as they load.
    /// </summary>
    public void Init()
    {
        lock (_lock)
        {
            playerData?.Close();
            playerData = new SqlData();
            KeptAside = null;
            if (!playerData.IsHealthy(out var problem))
            {
                KeptAside = playerData.KeepAsideAndMakeAnew() ?? "(nothing to keep)";
                GameWorld.Log.Warn($"The save database is damaged ({problem}); it was kept as {KeptAside} and is made anew from the record files.");
            }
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

    /// <summary>Writes the text under the key; false when the database refused it (nothing changed then).</summary>
    public bool SetString(string key, string value) => Write(key, d => d.SetValue_String(key, value));
    public bool SetInt(string key, int value) => Write(key, d => d.SetValue_Int(key, value));
    public bool SetLong(string key, long value) => Write(key, d => d.SetValue_Long(key, value));
    public bool SetFloat(string key, float value) => Write(key, d => d.SetValue_Float(key, value));

    public string GetString(string key, string defaultValue) => Read(key, defaultValue, d => d.GetValue_String(key, defaultValue));
    public int GetInt(string key, int defaultValue) => Read(key, defaultValue, d => d.GetValue_Int(key, defaultValue));
    public long GetLong(string key, long defaultValue) => Read(key, defaultValue, d => d.GetValue_Long(key, defaultValue));
    public float GetFloat(string key, float defaultValue) => Read(key, defaultValue, d => d.GetValue_Float(key, defaultValue));

    public bool HasKey(string key) => Read(key, false, d => d.ContainsKey(key));
    public void DeleteValue(string key) => Write(key, d =>
    {
        d.DeleteValue(key);
        return true;
    });

    // Closed, or an empty key: nothing is written, and nothing was refused either.
    bool Write(string key, Func<SqlData, bool> write)
    {
        lock (_lock)
        {
            return playerData is null || string.IsNullOrEmpty(key) || write(playerData);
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
