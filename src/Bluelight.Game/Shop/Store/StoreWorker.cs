using Bluelight.Engine;

namespace Bluelight.Game.Shop.Store;

/// <summary>Runs the store's work off the main thread, one piece after another in the order given.</summary>
sealed class StoreWorker(EngineLog log)
{
    readonly object _lock = new();
    Task _tail = Task.CompletedTask;

    public void Run(Action work)
    {
        lock (_lock)
            _tail = _tail.ContinueWith(_ =>
            {
                try { work(); }
                catch (Exception e) { log.Error("Test store: " + e.Message, e); }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>The work given so far, done.</summary>
    public Task Idle { get { lock (_lock) return _tail; } }
}
