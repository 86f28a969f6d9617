using System.Collections;

namespace Bluelight.Engine;

/// <summary>Behaviour attached to a node. Override the hooks you need; the world calls them in its frame order.</summary>
/// <remarks>
/// Create and enable run at once, inside the call that attaches or activates the node. Start runs later, before the
/// first update. An exception in any hook is logged with the node's path and the frame goes on.
/// </remarks>
public abstract partial class Component : EngineObject
{
    bool _enabled = true;

    /// <summary>The node this component belongs to. Set when added; stays readable after destruction.</summary>
    public Node Node { get; private set; } = null!;

    public World? World => Node?.World;
    /// <summary>The clock of the world; reading it from a detached component is an error.</summary>
    public EngineTime Time => World?.Time ?? throw new InvalidOperationException($"{GetType().Name} is not in a world.");

    public override string Name { get => Node?.Name ?? ""; set { if (Node is not null) Node.Name = value; } }

    internal bool Created { get; private set; }
    internal bool Started { get; set; }
    internal bool InUpdateList { get; set; }
    internal bool InLateList { get; set; }
    internal bool InAnimatedList { get; set; }
    /// <summary>The animation-phase step of engine components that animate (animators, particle emitters).</summary>
    internal virtual void Animate(EngineTime time) { }
    /// <summary>True between the enable hook and the disable hook.</summary>
    internal bool RunningEnabled { get; private set; }

    /// <summary>Whether this component wants to run. It runs only while its node is active in a world, too.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Node is null || !Node.IsLive || IsDestroyed) return;
            if (value) RunEnable(); else if (RunningEnabled) RunDisable();
        }
    }

    /// <summary>True when the component is enabled on a node active in a world.</summary>
    public bool IsActiveAndEnabled => RunningEnabled && !IsDestroyed;

    internal void Attach(Node node)
    {
        Node = node;
        OnAttached();
    }

    /// <summary>Right after the component was added to its node, live or not; before any other hook.</summary>
    protected internal virtual void OnAttached() { }
    /// <summary>The node was moved under another parent (or detached), live or not.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>Once, when the component first becomes part of a live world, after its fields were set.</summary>
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first update after the component was enabled.</summary>
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnPause(bool paused) { }
    protected internal virtual void OnQuit() { }
    /// <summary>One of this node's renderers came into view of some camera, or left the view of all.</summary>
    protected internal virtual void OnBecameVisible() { }
    protected internal virtual void OnBecameInvisible() { }

    internal void RunCreate()
    {
        if (Created) return;
        Created = true;
        Node.World!.Guard(this, nameof(OnCreate), static c => c.OnCreate());
    }

    internal void RunEnable()
    {
        if (RunningEnabled || IsDestroyed) return;
        RunningEnabled = true;
        var world = Node.World!;
        world.Register(this);
        world.Guard(this, nameof(OnEnable), static c => c.OnEnable());
    }

    internal void RunDisable()
    {
        if (!RunningEnabled) return;
        RunningEnabled = false;
        var world = Node.World;
        StopAllRoutines();
        world?.Unregister(this);
        if (world is not null) world.Guard(this, nameof(OnDisable), static c => c.OnDisable());
        else OnDisable();
    }

    internal void RunDestroy(World? world)
    {
        if (IsDestroyed) return;
        if (RunningEnabled) RunDisable();
        if (Created)
        {
            if (world is not null) world.Guard(this, nameof(OnDestroy), static c => c.OnDestroy());
            else OnDestroy();
        }
        MarkDestroyed();
    }

    /// <summary>Destroys this component alone, at the end of the frame (or after <paramref name="delay"/> seconds).</summary>
    public void Destroy(float delay = 0f) => Engine.Node.Destroy(this, delay);

    public override string ToString() => $"{Node?.Path}:{GetType().Name}{(IsDestroyed ? " (destroyed)" : "")}";
}
