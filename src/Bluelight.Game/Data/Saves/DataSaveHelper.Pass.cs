using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public static partial class DataSaveHelper
{
    /// <summary>
    /// One pass: writes the waiting texts into the store. The lock is never held while the store is written, so the
    /// main thread can hand over texts meanwhile; those wait for the next pass.
    /// </summary>
    public static void SaveStr()
    {
        lock (passLock) RunPass();
    }

    static void RunPass()
    {
        lock (saveLock)
        {
            if (StopThread || requestStrDic.Count == 0) return;
            isSaveing = true;
        }
        try
        {
            // The pass owns requestStrDic until it ends: new texts go to strTempDic meanwhile.
            foreach (var (key, pending) in requestStrDic)
            {
                if (Volatile.Read(ref StopThread)) break;
                if (pending.MakeText(key) is { } text) WriteText(key, text);
            }
            lock (saveLock)
            {
                requestStrDic.Clear();
                if (!StopThread) MoveInto(requestStrDic, strTempDic);
                strTempDic.Clear();
                isSaveing = false;
            }
        }
        catch (Exception e)
        {
            // Every text of the failed pass waits for the next one, each key with its newest text.
            lock (saveLock)
            {
                if (StopThread) requestStrDic.Clear();
                else MoveInto(requestStrDic, strTempDic);
                strTempDic.Clear();
                isSaveing = false;
            }
            GameWorld.Log.Warn("Save pass failed, retrying: " + e.Message);
        }
    }

    /// <summary>Writes every waiting text now, on the calling thread, after a pass in progress: for the moment the game closes.</summary>
    public static void Flush() => SaveStr();

    static void MoveInto(Dictionary<string, PendingSave> target, Dictionary<string, PendingSave> source)
    {
        foreach (var (key, pending) in source) target[key] = pending;
    }

    /// <summary>What waits under a key: a finished text, or a record's snapshot whose text is made when it is written.</summary>
    readonly record struct PendingSave(string? Text, object? Snapshot)
    {
        public string? MakeText(string key)
        {
            if (Snapshot is null) return Text;
            try { return JsonUtil.ToJson(Snapshot, fileName: key); }
            catch (Exception e)
            {
                // As when the main thread makes the text: this state of the record is not written, and the record is
                // written again once it changes again. The other texts of the pass are not held up by it.
                GameWorld.Log.Warn($"Save record {key} could not be made into text: {e.Message}");
                return null;
            }
        }
    }
}
