using System.Collections.Immutable;
using System.Globalization;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Core;

/// <summary>Texts under keys in up to three stores at once (files, the database, preferences), as <see cref="KvDataConfig.saveType"/> says.</summary>
/// <remarks>
/// Each combination has a fixed write order and read order. Reading falls through to the next store while the text
/// found equals the caller's default. The file and database stores may be written from the save writer's thread.
/// </remarks>
public static partial class KvData
{
    enum Store { File, Sql, Prefs }

    /// <summary>The largest record file that is read: anything bigger is no record of this game, and is not taken into memory.</summary>
    public const long MaxRecordBytes = 16L * 1024 * 1024;

    static readonly ImmutableArray<Store> None = [];
    static readonly ImmutableArray<Store> FileOnly = [Store.File];
    static readonly ImmutableArray<Store> PrefsOnly = [Store.Prefs];
    static readonly ImmutableArray<Store> SqlOnly = [Store.Sql];
    static readonly ImmutableArray<Store> FilePrefs = [Store.File, Store.Prefs];
    static readonly ImmutableArray<Store> FileSql = [Store.File, Store.Sql];
    static readonly ImmutableArray<Store> SqlPrefs = [Store.Sql, Store.Prefs];
    static readonly ImmutableArray<Store> PrefsFile = [Store.Prefs, Store.File];
    static readonly ImmutableArray<Store> FileSqlPrefs = [Store.File, Store.Sql, Store.Prefs];

    static ImmutableArray<Store> WriteOrder(KvDataSaveType t) => (int)t switch
    {
        1 or 8 or 9 => FileOnly,
        2 => PrefsOnly,
        3 => FilePrefs,
        4 => SqlOnly,
        5 or 12 => FileSql,
        6 => SqlPrefs,
        10 => PrefsFile,
        14 => FileSqlPrefs,
        _ => None,
    };

    static ImmutableArray<Store> ReadOrder(KvDataSaveType t) => (int)t switch
    {
        1 or 8 or 9 => FileOnly,
        2 => PrefsOnly,
        3 or 10 => FilePrefs,
        4 => SqlOnly,
        5 or 12 => FileSql,
        6 => SqlPrefs,
        14 => FileSqlPrefs,
        _ => None,
    };

    /// <summary>Writes the value into every store of the mode; false when one of them did not take it (the others
    /// still did), so that the caller can try again.</summary>
    public static bool SetString(string key, string value)
    {
        var all = true;
        foreach (var store in WriteOrder(KvDataConfig.saveType))
        {
            switch (store)
            {
                case Store.File: all &= SaveFile(key, value); break;
                case Store.Sql: all &= SqlMgr.Instance.SetString(key, value); break;
                case Store.Prefs: PlayerPrefs.SetString(key, value); break;
            }
        }
        return all;
    }

    public static string GetString(string key, string defaultValue)
    {
        var text = defaultValue;
        foreach (var store in ReadOrder(KvDataConfig.saveType))
        {
            if (text != defaultValue) break;
            text = store switch
            {
                Store.File => GetFileStr(key, defaultValue),
                Store.Sql => SqlMgr.Instance.GetString(key, defaultValue),
                _ => PlayerPrefs.GetString(key, defaultValue),
            };
        }
        return text;
    }

    /// <summary>The stored JSON read into a new <typeparamref name="T"/>; null when nothing is stored or it does not parse.</summary>
    public static T? GetString<T>(string key) where T : class
    {
        var text = GetString(key, "");
        return text.Length == 0 ? null : JsonUtil.FromJson<T>(text, typeof(T).Name);
    }

    /// <summary>True when the database or the preferences hold the key; files are not consulted.</summary>
    public static bool HasKey(string key) => SqlMgr.Instance.HasKey(key) || PlayerPrefs.HasKey(key);


    static bool SaveFile(string key, string value)
    {
        if (string.IsNullOrEmpty(KvDataConfig.fileSavePath))
        {
            GameWorld.Log.Error("未配置存档路径");
            return true; // a missing setting is not a failure that trying again would mend
        }
        var folder = KvDataConfig.fileSavePath;
        string? message;
        try
        {
            Directory.CreateDirectory(folder);
            // Written straight through the atomic writer: a failure that lasts (a full disk) is logged once here.
            if (FileUtil.TryReplace(Path.Combine(folder, key), value, out message))
            {
                lock (KvDataConfig.FailingFiles) KvDataConfig.FailingFiles.Remove(key);
                return true;
            }
        }
        catch (Exception e) { message = e.Message; }
        // A refusing folder (a full disk, a read-only file) is the player's to mend, not a fault of the game: the change
        // is kept and written again, so one warning says so, and the tip tells the player.
        bool first;
        lock (KvDataConfig.FailingFiles)
        {
            first = KvDataConfig.FailingFiles.Count == 0;
            KvDataConfig.FailingFiles.Add(key);
        }
        if (first)
        {
            GameWorld.Log.Warn($"The save folder refused the write of {key}: {FirstLine(message)}. The change is kept and written again.");
            RaiseSaveFailed();
        }
        return false;
    }

    static string FirstLine(string? text) => text is null ? "no reason given" : text.Split('\n', 2)[0].TrimEnd('\r', '.');

    static void RaiseSaveFailed()
    {
        static void Send(object? _) => EventCenter.SendEvent(EventCenterName.OnUserDataSignError, null);
        if (Loom.IsMainThread) Send(null);
        else Loom.QueueOnMainThread(Send);
    }

    static string GetFileStr(string key, string defaultValue)
    {
        if (string.IsNullOrEmpty(KvDataConfig.fileSavePath))
        {
            GameWorld.Log.Error("未配置存档路径");
            return defaultValue;
        }
        Directory.CreateDirectory(KvDataConfig.fileSavePath);
        var path = Path.Combine(KvDataConfig.fileSavePath, key);
        var bytes = Bluelight.Engine.OwnFile.Read(path, MaxRecordBytes, out var fault);
        if (fault is null) return bytes is null ? defaultValue : System.Text.Encoding.UTF8.GetString(bytes);
        // A file past any record's size, or no regular file at all, is damage, not a save: it is kept aside unread and
        // the reading goes on to the next store, as for any unreadable record.
        var kept = FileUtil.KeepAside(path, GameWorld.Clock?.UtcNow ?? DateTime.UnixEpoch);
        GameWorld.Log.Warn($"Save record {key} is not read ({fault}); {(kept is null ? "it could not be kept aside" : "it was kept as " + kept)}.");
        return defaultValue;
    }
}
