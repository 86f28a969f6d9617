using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Data;

/// <summary>
/// The background save writer: collects the latest text of each record and writes the collected texts into the
/// key/value store every 800 ms on a thread of its own, so that no feature waits for the disk. A record may also be
/// handed over as a snapshot (<see cref="AddDataSnapshot"/>), whose text the writer makes itself, so that the main
/// thread does not spend its frame on the serializer either.
/// </summary>
/// <remarks>Each launch has its own, reached through <see cref="DataSaveHelper"/>; its thread holds only the writer.</remarks>
sealed partial class SaveWriter
{
    const int IntervalMs = 800;

    readonly Dictionary<string, PendingSave> requestStrDic = new();
    readonly Dictionary<string, PendingSave> strTempDic = new();
    readonly object saveLock = new();
    // Held for a whole pass, so that passes never overlap and Stop can wait for the one in progress.
    readonly object passLock = new();
    readonly AutoResetEvent wake = new(false);
    bool StopThread = true;
    bool isSaving;
    // Taken by each writer thread at its start: a thread whose number is no longer current ends at its next wake-up.
    int generation;
    float intervalTime;

    /// <summary>How a text reaches the store: false when a copy did not take it. Tests put a failing store here.</summary>
    internal Func<string, string, bool> WriteText = KvData.SetString;

    /// <summary>How many records wait for a pass, a failed write's included.</summary>
    public int WaitingCount
    {
        get { lock (saveLock) return requestStrDic.Count + strTempDic.Count(p => !requestStrDic.ContainsKey(p.Key)); }
    }

    /// <summary>Whether <see cref="Start"/> starts the writer thread; tests run the passes themselves.</summary>
    internal bool UseOwnThread = true;

    /// <summary>Starts the writer unless one runs.</summary>
    public void Start()
    {
        int mine;
        lock (saveLock)
        {
            if (!StopThread) return;
            StopThread = false;
            isSaving = false;
            mine = ++generation;
        }
        if (Platform.IsWebGL)
        {
            // The web build has no threads: it writes from a per-frame action instead.
            DelayCallAction.Instance?.AddUpdateAction(nameof(DataSaveHelper), Update);
            return;
        }
        if (!UseOwnThread) return;
        Loom.RunAsync(() => new Thread(() => AsyncSave(mine)) { IsBackground = true, Name = "Save writer" }.Start());
    }

    /// <summary>Stops the writer and drops the texts not yet written; returns after a pass in progress has ended.</summary>
    public void Stop()
    {
        lock (saveLock)
        {
            StopThread = true;
            generation++;
            strTempDic.Clear();
            if (!isSaving) requestStrDic.Clear();
        }
        // A pass still ending would clear the queue after a following Start had taken new texts into it.
        lock (passLock) { }
        wake.Set();
        if (DelayCallAction.HasInstance) DelayCallAction.Instance.RemoveUpdateAction(nameof(DataSaveHelper));
    }

    /// <summary>Queues the text as the latest of its key; dropped while the writer is stopped.</summary>
    public void AddDataStr(string fileName, string forSaveData) => Queue(fileName, new PendingSave(forSaveData, null));

    /// <summary>Queues a record's snapshot (see <see cref="RecordSnapshot"/>) as the latest of its key; the pass that
    /// writes it makes its text. Nothing may change the snapshot once it is handed over.</summary>
    public void AddDataSnapshot(string fileName, object snapshot) => Queue(fileName, new PendingSave(null, snapshot));

    /// <summary>Whether a record handed over now would be written by a thread of its own, so that a snapshot spares the
    /// calling thread the text: false while stopped, and where the passes run on the main thread anyway.</summary>
    public bool WritesOffThread
    {
        get { lock (saveLock) return !StopThread && UseOwnThread && !Platform.IsWebGL; }
    }

    void Queue(string fileName, PendingSave pending)
    {
        lock (saveLock)
        {
            if (StopThread) return;
            (isSaving ? strTempDic : requestStrDic)[fileName] = pending;
        }
    }

    /// <summary>The writer thread's loop: a pass, then a wait, until it is stopped or replaced.</summary>
    public void AsyncSave() => AsyncSave(Volatile.Read(ref generation));

    void AsyncSave(int mine)
    {
        while (IsCurrent(mine))
        {
            SaveStr();
            wake.WaitOne(IntervalMs);
        }
    }

    bool IsCurrent(int mine)
    {
        lock (saveLock) return !StopThread && generation == mine;
    }

    /// <summary>The web build's writer: one pass once more than a second of frames has gathered.</summary>
    public void Update(float deltaTime)
    {
        lock (saveLock) if (StopThread) return;
        intervalTime += deltaTime;
        if (intervalTime <= 1f) return;
        SaveStr();
        intervalTime = 0;
    }
}
