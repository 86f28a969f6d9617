using Bluelight.Engine;

namespace Bluelight.Game.Core.Sdk;

/// <summary>Hands work from background threads to the main thread, and runs work on the thread pool with a cap.</summary>
public sealed class Loom : Component
{
    readonly record struct NoDelayedQueueItem(Action<object?> action, object? param);
    readonly record struct DelayedQueueItem(float time, Action<object?> action, object? param);

    public static readonly int maxThreads = 8;
    // The pool's threads are the process's, whichever launch asked for them: one count and one cap for all.
    static int numThreads;
    static readonly SemaphoreSlim s_slots = new(maxThreads, maxThreads);

    // The running launch's dispatcher, the world it was made for and the thread that made it.
    sealed class Dispatch
    {
        public Loom? Current;
        public World? World;
        public int MainThreadId = -1;
    }

    static Dispatch Running => GameWorld.Launch.Own<Dispatch>();
    static Loom? _current { get => Running.Current; set => Running.Current = value; }
    static World? s_world { get => Running.World; set => Running.World = value; }
    static int s_mainThreadId { get => Running.MainThreadId; set => Running.MainThreadId = value; }

    readonly List<NoDelayedQueueItem> _actions = new();
    readonly List<DelayedQueueItem> _delayed = new();
    readonly List<NoDelayedQueueItem> _currentActions = new();
    readonly List<DelayedQueueItem> _currentDelayed = new();

    /// <summary>The number of pool actions started by <see cref="RunAsync"/> that have not finished.</summary>
    public static int RunningCount => Volatile.Read(ref numThreads);

    /// <summary>True on the thread that created the dispatcher (the engine's main thread).</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == s_mainThreadId;

    /// <summary>Creates the dispatcher on its node "Loom" when the game runs and none exists for this world. Main thread.</summary>
    public static void Initialize()
    {
        var world = GameWorld.Current;
        if (world is null || !GameWorld.IsPlaying || s_world == world) return;
        s_world = world;
        s_mainThreadId = Environment.CurrentManagedThreadId;
        world.Add(new Node("Loom")).AddComponent(new Loom());
    }

    public static Loom? Current
    {
        get
        {
            Initialize();
            return _current;
        }
    }

    public static void QueueOnMainThread(Action<object?> action) => QueueOnMainThread(action, null, 0f);
    public static void QueueOnMainThread(Action<object?> action, object? param) => QueueOnMainThread(action, param, 0f);

    /// <summary>Runs the action on the main thread at a later frame, after <paramref name="time"/> seconds of scaled time when not 0.</summary>
    public static void QueueOnMainThread(Action<object?> action, object? param, float time)
    {
        var loom = _current;
        if (loom is null)
        {
            GameWorld.Log.Warn("Main-thread dispatcher missing; an action queued for the main thread was dropped.");
            return;
        }
        if (time != 0f)
            lock (loom._delayed) loom._delayed.Add(new(GameWorld.ScaledTime + time, action, param));
        else
            lock (loom._actions) loom._actions.Add(new(action, param));
    }

    /// <summary>Runs the action on the thread pool once fewer than <see cref="maxThreads"/> run; blocks the caller meanwhile.</summary>
    public static Thread? RunAsync(Action action)
    {
        Initialize();
        s_slots.Wait();
        Interlocked.Increment(ref numThreads);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try { action(); }
            catch { /* failures of background work are the work's own to report */ }
            finally
            {
                Interlocked.Decrement(ref numThreads);
                s_slots.Release();
            }
        });
        return null;
    }

    protected override void OnCreate()
    {
        _current = this;
        s_mainThreadId = Environment.CurrentManagedThreadId;
    }

    protected override void OnDisable()
    {
        if (_current == this) _current = null;
    }

    protected override void OnUpdate()
    {
        if (_actions.Count > 0)
        {
            lock (_actions)
            {
                _currentActions.Clear();
                _currentActions.AddRange(_actions);
                _actions.Clear();
            }
            foreach (var item in _currentActions) Run(item.action, item.param);
        }
        if (_delayed.Count == 0) return;
        var now = (float)Time.Time;
        lock (_delayed)
        {
            _currentDelayed.Clear();
            foreach (var d in _delayed)
                if (d.time <= now) _currentDelayed.Add(d);
            foreach (var d in _currentDelayed) _delayed.Remove(d);
        }
        foreach (var d in _currentDelayed) Run(d.action, d.param);
    }

    // Each queued action runs once even when an earlier one of the batch fails.
    void Run(Action<object?> action, object? param)
    {
        try { action(param); }
        catch (Exception e) { World?.Log.Error("A queued main-thread action failed", e); }
    }
}
