using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

sealed partial class SaveWriter
{
    /// <summary>
    /// One pass: writes the waiting texts into the store. The lock is never held while the store is written, so the
    /// main thread can hand over texts meanwhile; those wait for the next pass.
    /// </summary>
    public void SaveStr()
    {
        lock (passLock) RunPass();
    }

    void RunPass()
    {
        lock (saveLock)
        {
            if (StopThread || requestStrDic.Count == 0) return;
            isSaving = true;
        }
        try
        {
            // The pass owns requestStrDic until it ends: new texts go to strTempDic meanwhile. A text that a copy
            // did not take stays waiting, so the change reaches both copies once the fault has cleared.
            List<KeyValuePair<string, PendingSave>>? failed = null;
            foreach (var (key, pending) in requestStrDic)
            {
                if (Volatile.Read(ref StopThread)) break;
                if (pending.MakeText(key) is not { } text || WriteText(key, text))
                {
                    if (failingKeys.Remove(key)) GameWorld.Log.Info($"Save record {key} reached both of its copies again.");
                    continue;
                }
                (failed ??= []).Add(new(key, pending));
                if (failingKeys.Add(key)) GameWorld.Log.Warn($"Save record {key} did not reach both of its copies; it is tried again.");
            }
            lock (saveLock)
            {
                requestStrDic.Clear();
                if (!StopThread)
                {
                    if (failed is not null) foreach (var (key, pending) in failed) requestStrDic[key] = pending;
                    MoveInto(requestStrDic, strTempDic);
                }
                strTempDic.Clear();
                isSaving = false;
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
                isSaving = false;
            }
            GameWorld.Log.Warn("Save pass failed, retrying: " + e.Message);
        }
    }

    /// <summary>Writes every waiting text now, on the calling thread, after a pass in progress: for the moment the game closes.</summary>
    public void Flush() => SaveStr();

    // Records whose last write failed, so that a fault that lasts is logged once per record, not on every pass.
    readonly HashSet<string> failingKeys = new();

    void MoveInto(Dictionary<string, PendingSave> target, Dictionary<string, PendingSave> source)
    {
        foreach (var (key, pending) in source) target[key] = pending;
    }

    /// <summary>What waits under a key: a finished text, or a record's snapshot whose text is made when it is written.</summary>
    readonly record struct PendingSave(string? Text, object? Snapshot)
    {
        public string? MakeText(string key) => WithinBound(key, MakeAnyText(key));

        // A text the reader would refuse is never written: it would replace both sound copies with one that the next
        // start keeps aside. The copies stored stay, and the record is written again once it changes again.
        static string? WithinBound(string key, string? text)
        {
            if (text is null || text.Length <= KvData.MaxRecordBytes / 4) return text;
            var bytes = System.Text.Encoding.UTF8.GetByteCount(text);
            if (bytes <= KvData.MaxRecordBytes) return text;
            GameWorld.Log.Error($"Save record {key} came to {bytes} bytes, more than the {KvData.MaxRecordBytes} a record may be; it is not written.");
            return null;
        }

        string? MakeAnyText(string key)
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
