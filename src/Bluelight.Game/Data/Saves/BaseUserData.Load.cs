using System.Security.Cryptography;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>Reads save records from the key/value store.</summary>
/// <remarks>
/// Each record is kept twice, as a file and as a database row. Loading takes the first copy that reads as a sound
/// record (it parses, passes <see cref="RecordCheck"/> and the record's own <see cref="BaseUserData{T}.FindFault"/>,
/// and its load hook runs), and brings the other copy into step with it. A copy that fails is kept aside with its
/// bytes and logged by name; with no sound copy the record starts anew. No damaged record stops the loading.
/// </remarks>
public static class BaseUserData
{
    /// <summary>
    /// The record stored under <paramref name="fileName"/> (or its class name), or a new one when nothing usable is
    /// stored; its load hooks have run.
    /// </summary>
    public static T Load<T>(string fileName) where T : BaseUserData<T>, new()
    {
        var key = string.IsNullOrEmpty(fileName) ? typeof(T).Name : fileName;
        var copies = RecordCopies.Read(key);
        var damaged = false;
        // A file that is itself damaged is kept aside as such below, whatever the row's count says.
        if (copies.DatabaseIsNewer(out var fileStamp, out var rowStamp) && TryLoad<T>(key, copies.File!, out _, runHooks: false) is not null)
        {
            if (TryLoad<T>(key, copies.Database!, out var newerFault) is { } fromNewer)
            {
                Warn(key, $"was taken from the database, whose copy (save {rowStamp}) is newer than its file's (save {fileStamp})");
                copies.BringFileInStep(fromNewer, copies.Database!);
                return fromNewer;
            }
            // A newer row that is damaged is kept aside, and the file's sound copy is taken and written into the row.
            Warn(key, $"could not be read from the database ({newerFault}); that copy was kept as {UnreadableRecords.KeepAside(key, copies.Database!)}");
        }
        if (copies.File is { Length: > 0 } file)
        {
            if (TryLoad<T>(key, file, out var fault) is { } fromFile)
            {
                copies.BringDatabaseInStep(fromFile);
                return fromFile;
            }
            damaged = true;
            Warn(key, $"could not be read from its file ({fault}); it was kept as {copies.KeepFileAside()}");
        }
        else if (copies.FileFault is { } unreadable)
        {
            damaged = true;
            Warn(key, $"could not be read from its file ({unreadable}); it was kept as {copies.KeepFileAside()}");
        }
        else if (copies.File is "")
        {
            damaged = true;
            Warn(key, "has an empty file");
        }

        if (copies.Database is { Length: > 0 } row && row != copies.File)
        {
            if (TryLoad<T>(key, row, out var fault) is { } fromRow)
            {
                if (damaged) Warn(key, "was restored from the database");
                else if (copies.File is null) GameWorld.Log.Info($"Save record {key} had no file; it was restored from the database.");
                copies.BringFileInStep(fromRow, row);
                return fromRow;
            }
            damaged = true;
            Warn(key, $"could not be read from the database ({fault}); that copy was kept as {UnreadableRecords.KeepAside(key, row)}");
        }

        var record = New<T>();
        if (damaged)
        {
            Warn(key, "starts anew");
            // Written at the next save, so that the damaged copies, kept aside now, are replaced by a sound one.
            record.NeedSaveFlag = true;
        }
        return record;
    }

    /// <summary>A record as a first start makes it: new, with its first-start and load hooks run.</summary>
    public static T New<T>() where T : BaseUserData<T>, new()
    {
        var record = new T();
        try
        {
            record.OnLoadFailAndNew();
            record.AfterLoaded();
        }
        catch (Exception e)
        {
            // A fault of the game's own, not of the save: reported loudly, and the other records still load.
            GameWorld.Log.Error($"A new {typeof(T).Name} failed its load hooks: {e}");
        }
        return record;
    }

    /// <summary>The record read from one stored text, checked and with its load hook run; null with the reason when
    /// the text is no sound record.</summary>
    static T? TryLoad<T>(string key, string text, out string fault, bool runHooks = true) where T : BaseUserData<T>, new()
    {
        if (text[0] != '{')
        {
            text = SecretHelper.AESDecrypt(text, CipherMode.CBC);
            if (text.Length == 0)
            {
                GameWorld.Log.Info("==" + key + " json is null");
                fault = "it does not decipher";
                return null;
            }
        }
        var record = JsonUtil.TryFromJson<T>(text, out var unreadable);
        if (record is null)
        {
            // The reader's message may quote the stored value, which can be of any length.
            fault = unreadable is null ? "it does not parse" : "it does not parse: " + (unreadable.Length > 240 ? unreadable[..240] + "..." : unreadable);
            return null;
        }
        // The stored name decides where the record is written next: a text naming another key (or a path) would move it.
        if (record.FileName is { Length: > 0 } stored && stored != key)
        {
            fault = "it names another key";
            return null;
        }
        if ((RecordCheck.FindFault(record) ?? SafeFindFault(record)) is { } found)
        {
            fault = found;
            return null;
        }
        if (!runHooks)
        {
            fault = "";
            return record;
        }
        try { record.AfterLoaded(); }
        catch (Exception e)
        {
            fault = "its load failed: " + e.GetType().Name + ": " + e.Message;
            return null;
        }
        fault = "";
        return record;
    }

    static string? SafeFindFault<T>(BaseUserData<T> record) where T : BaseUserData<T>, new()
    {
        try { return record.FindFault(); }
        catch (Exception e) { return "its check failed: " + e.Message; }
    }

    static void Warn(string key, string what) => GameWorld.Log.Warn($"Save record {key} {what}.");
}
