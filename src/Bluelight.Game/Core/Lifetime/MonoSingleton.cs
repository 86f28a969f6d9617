using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>Base of a manager that is an engine component on its own holder node, made on first use while the game runs.</summary>
/// <remarks>The component is the running launch's (<see cref="GameWorld.Launch"/>), like the world it lives in: a new
/// launch builds its own, and nothing of the old one is handed out in the new.</remarks>
public abstract class MonoSingleton<T> : Component, ISingleton where T : MonoSingleton<T>, new()
{
    // What a launch knows of its component: the one it built or adopted, and whether its world destroyed it unasked.
    sealed class Slot
    {
        public T? Instance;
        public bool ApplicationIsQuitting;
    }

    static Slot SlotOf(GameLaunch launch) => launch.Own<Slot>();

    /// <summary>The running launch's component, alive or not, without building it.</summary>
    protected static T? mInstance => GameWorld.Launch.Owned<Slot>()?.Instance;

    bool isDispose;

    /// <summary>The component, built on first read; null while the game is not running, or once the engine destroyed it on its own.</summary>
    public static T Instance
    {
        get
        {
            var slot = SlotOf(GameWorld.Launch);
            if (slot.ApplicationIsQuitting) return slot.Instance.IsAlive() ? slot.Instance : null!;
            if (!slot.Instance.IsAlive() && (GameWorld.IsPlaying || MonoSingletonCreator.IsUnitTestMode))
            {
                slot.Instance = MonoSingletonCreator.CreateMonoSingleton<T>();
                if (slot.Instance is not null) slot.Instance.isDispose = false;
            }
            return slot.Instance.IsAlive() ? slot.Instance : null!;
        }
    }

    /// <summary>True when the instance exists and is alive, without creating it.</summary>
    public static bool HasInstance => mInstance.IsAlive();

    public virtual void OnSingletonInit() { }

    /// <summary>Forgets the instance and destroys its node (at once in unit-test mode, with its holders; else at the frame end).</summary>
    public virtual void Dispose()
    {
        if (MonoSingletonCreator.IsUnitTestMode)
        {
            var top = Node;
            while (top.Parent is { } p && p.Parent is not null) top = p;
            if (Node.IsAlive()) Bluelight.Engine.Node.DestroyImmediate(Node);
            if (top != Node && top.IsAlive()) Bluelight.Engine.Node.DestroyImmediate(top);
            ForgetIn(GameWorld.Launch);
            return;
        }
        if (!Node.IsAlive()) return;
        ForgetIn(GameWorld.Launch);
        isDispose = true;
        Bluelight.Engine.Node.Destroy(Node);
    }

    void ForgetIn(GameLaunch launch)
    {
        if (launch.Owned<Slot>() is { } slot) slot.Instance = null;
    }

    protected override void OnDestroy()
    {
        // Destroyed without Dispose: the application is going away, so its launch never builds a replacement.
        if (isDispose) return;
        var launch = World is { } world ? GameLaunch.Find(world) : null;
        SlotOf(launch ?? GameWorld.Launch).ApplicationIsQuitting = true;
    }

    /// <summary>Lets a test build the singleton again in the running launch after its node was torn down.</summary>
    internal static void ResetForNewWorld() => GameWorld.Launch.Forget<Slot>();
}
