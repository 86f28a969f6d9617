using Bluelight.Engine;

namespace Bluelight.Game.Core.Sdk;

/// <summary>Hands work from background threads to the main thread, and runs work on the thread pool with a cap.</summary>
/// <remarks>The queueing is the world's one main-thread queue (<see cref="MainThreadQueue"/>); this component is the
/// dispatcher's presence on its node "Loom", without which nothing can be queued.</remarks>
public sealed class Loom : Component
{
    public static readonly int maxThreads = 8;

    // The running launch's dispatcher, the world it was made for, the thread that made it, and the pool slots its
    // actions hold: a launch's cap is its own, so one that keeps its actions busy never holds back another's.
    sealed class Dispatch
    {
        public Loom? Current;
        public World? World;
        public int MainThreadId = -1;
        public readonly SemaphoreSlim Slots = new(maxThreads, maxThreads);
    }

    static Dispatch Running => GameWorld.Launch.Own<Dispatch>();
    static Loom? _current { get => Running.Current; set => Running.Current = value; }
    static World? s_world { get => Running.World; set => Running.World = value; }
    static int s_mainThreadId { get => Running.MainThreadId; set => Running.MainThreadId = value; }

    /// <summary>The number of pool actions started by <see cref="RunAsync"/> that have not finished.</summary>
    public static int RunningCount => maxThreads - Running.Slots.CurrentCount;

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
        if (_current?.World?.MainThread is not { } queue)
        {
            GameWorld.Log.Warn("Main-thread dispatcher missing; an action queued for the main thread was dropped.");
            return;
        }
        if (time != 0f) queue.PostAt(GameWorld.ScaledTime + time, Call, (action, param));
        else queue.Post(Call, (action, param));
    }

    static readonly SendOrPostCallback Call = static item =>
    {
        var (action, param) = ((Action<object?>, object?))item!;
        action(param);
    };

    /// <summary>Runs the action on the thread pool once fewer than <see cref="maxThreads"/> run; blocks the caller meanwhile.</summary>
    public static Thread? RunAsync(Action action)
    {
        Initialize();
        var slots = Running.Slots;
        slots.Wait();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try { action(); }
            catch { /* failures of background work are the work's own to report */ }
            finally { slots.Release(); }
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
}
