using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>The running launch's save writer (see <see cref="SaveWriter"/>): records hand their texts to it here.</summary>
public static class DataSaveHelper
{
    static SaveWriter Writer => GameWorld.Launch.Own<SaveWriter>();

    /// <summary>How a text reaches the store: false when a copy did not take it. Tests put a failing store here.</summary>
    internal static Func<string, string, bool> WriteText { get => Writer.WriteText; set => Writer.WriteText = value; }

    /// <summary>Whether <see cref="Start"/> starts the writer thread; tests run the passes themselves.</summary>
    internal static bool UseOwnThread { get => Writer.UseOwnThread; set => Writer.UseOwnThread = value; }

    /// <summary>How many records wait for a pass, a failed write's included.</summary>
    public static int WaitingCount => Writer.WaitingCount;

    /// <summary>Whether a record handed over now would be written by a thread of its own, so that a snapshot spares the
    /// calling thread the text: false while stopped, and where the passes run on the main thread anyway.</summary>
    public static bool WritesOffThread => Writer.WritesOffThread;

    /// <summary>Starts the writer unless one runs.</summary>
    public static void Start() => Writer.Start();

    /// <summary>Stops the writer and drops the texts not yet written; returns after a pass in progress has ended.</summary>
    public static void Stop() => Writer.Stop();

    /// <summary>Queues the text as the latest of its key; dropped while the writer is stopped.</summary>
    public static void AddDataStr(string fileName, string forSaveData) => Writer.AddDataStr(fileName, forSaveData);

    /// <summary>Queues a record's snapshot as the latest of its key; the pass that writes it makes its text.</summary>
    public static void AddDataSnapshot(string fileName, object snapshot) => Writer.AddDataSnapshot(fileName, snapshot);

    /// <summary>The writer thread's loop: a pass, then a wait, until it is stopped or replaced.</summary>
    public static void AsyncSave() => Writer.AsyncSave();

    /// <summary>One pass: writes the waiting texts into the store.</summary>
    public static void SaveStr() => Writer.SaveStr();

    /// <summary>Writes every waiting text now, on the calling thread, after a pass in progress.</summary>
    public static void Flush() => Writer.Flush();

    /// <summary>The web build's writer: one pass once more than a second of frames has gathered.</summary>
    public static void Update(float deltaTime) => Writer.Update(deltaTime);
}
