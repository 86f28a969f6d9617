namespace Bluelight.Engine;

/// <summary>
/// The world's one queue of work for its main thread: any thread may post to it, and the world runs what was posted
/// once a frame, before the components' updates. While a frame runs it is the thread's
/// <see cref="SynchronizationContext"/>, so an <c>await</c> started in a hook, a routine or a callback resumes on the
/// main thread at a later frame.
/// </summary>
/// <remarks>
/// Work is taken a batch at a time: whatever is posted while a batch runs (by it, or by another thread) waits for the
/// next frame. Delayed work falls due on the scaled clock, so it waits while the time scale is 0; due items run after
/// the frame's plain ones, in the order they were posted. A failing item is logged and the rest still run.
/// </remarks>
public sealed class MainThreadQueue : SynchronizationContext
{
    readonly record struct Item(SendOrPostCallback Call, object? State);
    readonly record struct Delayed(float Due, SendOrPostCallback Call, object? State);

    readonly EngineLog _log;
    readonly List<Item> _posted = new();
    readonly List<Delayed> _delayed = new();
    // The batch being run, kept between frames so an idle frame allocates nothing.
    readonly List<Item> _running = new();
    readonly List<Delayed> _runningDelayed = new();
    int _mainThread = Environment.CurrentManagedThreadId;

    internal MainThreadQueue(EngineLog log) => _log = log;

    /// <summary>True on the thread that runs the world's frames.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThread;

    /// <summary>Items waiting, plain and delayed.</summary>
    public int Count
    {
        get
        {
            lock (_posted) lock (_delayed) return _posted.Count + _delayed.Count;
        }
    }

    /// <summary>Runs the call at the next frame.</summary>
    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_posted) _posted.Add(new(d, state));
    }

    public void Post(Action action) => Post(static a => ((Action)a!)(), action);

    /// <summary>Runs the call at the first frame whose scaled time is at least <paramref name="due"/>.</summary>
    public void PostAt(float due, SendOrPostCallback d, object? state)
    {
        lock (_delayed) _delayed.Add(new(due, d, state));
    }

    /// <summary>On the main thread the call runs at once; from another thread it is posted and waited for.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failure is not null) throw new InvalidOperationException("A call sent to the main thread failed.", failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is waiting and due at <paramref name="now"/> (scaled seconds). The world calls it each frame.</summary>
    internal void Pump(float now)
    {
        _mainThread = Environment.CurrentManagedThreadId;
        if (_posted.Count > 0)
        {
            lock (_posted)
            {
                _running.Clear();
                _running.AddRange(_posted);
                _posted.Clear();
            }
            foreach (var item in _running) Run(item.Call, item.State);
            _running.Clear();
        }
        if (_delayed.Count == 0) return;
        lock (_delayed)
        {
            // Due items move to the batch and the rest close up, in one pass and without a closure.
            _runningDelayed.Clear();
            var kept = 0;
            for (var i = 0; i < _delayed.Count; i++)
            {
                var d = _delayed[i];
                if (d.Due <= now) _runningDelayed.Add(d);
                else _delayed[kept++] = d;
            }
            _delayed.RemoveRange(kept, _delayed.Count - kept);
        }
        foreach (var d in _runningDelayed) Run(d.Call, d.State);
        _runningDelayed.Clear();
    }

    void Run(SendOrPostCallback call, object? state)
    {
        try { call(state); }
        catch (Exception e) { _log.Error("A queued main-thread action failed", e); }
    }
}
