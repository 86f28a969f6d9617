namespace Bluelight.Engine;

/// <summary>A scene: the tree of nodes, its clocks and the frame loop that calls every hook in a fixed order.</summary>
/// <remarks>
/// Frame order: input, started, fixed steps, main-thread queue, update, routines, animation, late update, layout,
/// draw, end-of-frame routines, deferred destruction.
/// </remarks>
public sealed partial class World
{
    readonly List<IFrameSystem> _systems = new();

    public World(IHostClock clock, GameRandom random, EngineLog? log = null)
    {
        Clock = clock;
        Random = random;
        Log = log ?? new EngineLog();
        Tweens = new TweenRunner(Log);
        MainThread = new MainThreadQueue(Log);
        Root = new Node("Root");
        Root.AssignWorldForRoot(this);
    }

    /// <summary>The invisible top of the tree; top-level nodes are its children.</summary>
    public Node Root { get; }
    public EngineTime Time { get; } = new();
    public IHostClock Clock { get; }
    public GameRandom Random { get; }
    public EngineLog Log { get; }
    /// <summary>Work posted for the main thread (from any thread, or by an <c>await</c>), run before the updates.</summary>
    public MainThreadQueue MainThread { get; }
    /// <summary>The tweens of this world, advanced in the animation phase.</summary>
    public TweenRunner Tweens { get; }
    public bool IsPaused { get; private set; }
    public bool IsQuitting { get; private set; }

    /// <summary>Bumped when nodes are added, removed, moved or (de)activated; drawing and hit tests re-sort on change.</summary>
    public int HierarchyVersion { get; private set; }
    internal void NotifyHierarchyChanged() => HierarchyVersion++;

    /// <summary>Attaches a detached node at the top of the tree, running its hooks.</summary>
    public Node Add(Node node)
    {
        node.SetParent(Root);
        return node;
    }

    /// <summary>The node at a slash-separated path of names from the top, such as "UIRoot/Pops".</summary>
    public Node? Find(string path) => Root.Find(path);

    /// <summary>The first node with this name anywhere in the tree, depth first.</summary>
    public Node? FindByName(string name) => Root.FindDeep(name);

    /// <summary>The first component of type T anywhere in the tree, depth first; inactive nodes on request.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class => Root.GetComponentInChildren<T>(includeInactive);

    public void AddSystem(IFrameSystem system)
    {
        _systems.Add(system);
        _systems.Sort(static (a, b) => a.Phase != b.Phase ? a.Phase.CompareTo(b.Phase) : a.Order.CompareTo(b.Order));
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    /// <summary>Registers a shared object of the world (the input, the asset store, the mixer) under its type.</summary>
    public void SetService<T>(T service) where T : class
    {
        var slot = ServiceSlot<T>.Index;
        if (slot >= _serviceSlots.Length) Array.Resize(ref _serviceSlots, Math.Max(slot + 1, _serviceSlots.Length * 2));
        _serviceSlots[slot] = service;
    }

    // Cameras ask for the backend's screen size, cars for the street list, many times a frame: each type of service
    // has its own slot, so asking costs an array read, not a lookup by type and an interface cast.
    public T? GetService<T>() where T : class
    {
        var slot = ServiceSlot<T>.Index;
        return slot < _serviceSlots.Length ? System.Runtime.CompilerServices.Unsafe.As<T>(_serviceSlots[slot]) : null;
    }

    object?[] _serviceSlots = new object?[16];

    static class ServiceSlots { public static int Count; }
    static class ServiceSlot<T> { public static readonly int Index = Interlocked.Increment(ref ServiceSlots.Count) - 1; }
    public T Service<T>() where T : class => GetService<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in this world.");

    /// <summary>Runs one frame, reading real time from the host clock.</summary>
    public void Step()
    {
        // While the frame runs, an await on this thread comes back through the world's queue; whoever steps the
        // world (a test, a tool) gets its own context back afterwards.
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            Time.BeginFrame(Clock.RealTimeSinceStartup);
            RunSystems(FramePhase.Input);
            RunStarts();
            while (Time.TryTakeFixedStep()) RunFixedRoutines();
            MainThread.Pump((float)Time.Time);
            RunUpdates();
            RunRoutines();
            RunAnimation();
            RunLateUpdates();
            RunSystems(FramePhase.Layout);
            RunSystems(FramePhase.Draw);
            RunEndOfFrameRoutines();
            RunDestructions();
        }
        finally { SynchronizationContext.SetSynchronizationContext(outer); }
    }

    void RunSystems(FramePhase phase)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            if (s.Phase != phase) continue;
            try { s.Run(this); }
            catch (Exception e) { Log.Error($"{s.GetType().Name} failed", e); }
        }
    }

    /// <summary>The application went to the background (true) or came back (false); every live component hears it.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Broadcast(c => c.OnPause(paused), nameof(Component.OnPause));
    }

    /// <summary>Tells every live component that the application is quitting.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Broadcast(static c => c.OnQuit(), nameof(Component.OnQuit));
    }

    void Broadcast(Action<Component> hook, string name)
    {
        var all = new List<Component>();
        Root.CollectComponents(all);
        foreach (var c in all)
            if (c.IsActiveAndEnabled) Guard(c, name, hook);
    }

    /// <summary>Calls a hook, logging an exception with the node's path instead of letting it end the frame.</summary>
    internal void Guard(Component c, string hook, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Log.Error($"{hook} of {c} failed", e); }
    }
}
