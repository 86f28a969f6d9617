using System.Security.Cryptography;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>Reads save records from the key/value store.</summary>
public static class BaseUserData
{
    /// <summary>
    /// The record stored under <paramref name="fileName"/> (or its class name), or a new one when nothing usable is
    /// stored; its load hooks have run. A stored text that cannot be read is kept aside before anything can
    /// overwrite it, and the other stored copy is tried.
    /// </summary>
    public static T Load<T>(string fileName) where T : BaseUserData<T>, new()
    {
        var key = string.IsNullOrEmpty(fileName) ? typeof(T).Name : fileName;
        var text = KvData.GetString(key, "");
        var record = text.Length == 0 ? null : Read<T>(key, text);
        if (record is null && text.Length > 0) record = Recover<T>(key, text);
        if (record is null) return New<T>();
        record.AfterLoaded();
        return record;
    }

    /// <summary>A record as a first start makes it: new, with its first-start and load hooks run.</summary>
    public static T New<T>() where T : BaseUserData<T>, new()
    {
        var record = new T();
        record.OnLoadFailAndNew();
        record.AfterLoaded();
        return record;
    }

    static T? Read<T>(string key, string text) where T : BaseUserData<T>, new()
    {
        if (text[0] != '{')
        {
            text = SecretHelper.AESDecrypt(text, CipherMode.CBC);
            if (text.Length == 0)
            {
                GameWorld.Log.Info("==" + key + " json is null");
                return null;
            }
        }
        return JsonUtil.FromJson<T>(text, key);
    }

    // The file is read first; when it cannot be read the database may still hold a good copy of the record.
    static T? Recover<T>(string key, string unreadable) where T : BaseUserData<T>, new()
    {
        var kept = UnreadableRecords.KeepAside(key, unreadable);
        var other = SqlMgr.Instance.GetString(key, "");
        var record = other.Length > 0 && other != unreadable ? Read<T>(key, other) : null;
        GameWorld.Log.Warn(record is null
            ? $"Save record {key} could not be read; it was kept as {kept} and the record starts anew."
            : $"Save record {key} could not be read from its file; it was kept as {kept} and the database copy was used.");
        return record;
    }
}
