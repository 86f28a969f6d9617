using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>Base of a manager that is an engine component on its own holder node, made on first use while the game runs.</summary>
public abstract class MonoSingleton<T> : Component, ISingleton where T : MonoSingleton<T>, new()
{
    protected static T? mInstance;
    static bool applicationIsQuitting;
    // The world whose end destroyed the component; a new world (a relaunch of the host) may build it again.
    static World? s_quitWorld;
    bool isDispose;

    /// <summary>The component, built on first read; null while the game is not running, or once the engine destroyed it on its own.</summary>
    public static T Instance
    {
        get
        {
            if (applicationIsQuitting && s_quitWorld == GameWorld.Current) return mInstance.IsAlive() ? mInstance : null!;
            applicationIsQuitting = false;
            // A component left in an earlier world (the host was relaunched) would never run in this one.
            if (mInstance.IsAlive() && GameWorld.Current is { } current && mInstance.World is { } old && old != current) mInstance = null;
            if (!mInstance.IsAlive() && (GameWorld.IsPlaying || MonoSingletonCreator.IsUnitTestMode))
            {
                mInstance = MonoSingletonCreator.CreateMonoSingleton<T>();
                if (mInstance is not null) mInstance.isDispose = false;
            }
            return mInstance.IsAlive() ? mInstance : null!;
        }
    }

    /// <summary>True when the instance exists and is alive, without creating it.</summary>
    public static bool HasInstance => mInstance.IsAlive() && (GameWorld.Current is not { } current || mInstance.World is not { } w || w == current);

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
            mInstance = null;
            return;
        }
        if (!Node.IsAlive()) return;
        mInstance = null;
        isDispose = true;
        Bluelight.Engine.Node.Destroy(Node);
    }

    protected override void OnDestroy()
    {
        // Destroyed without Dispose: the application is going away, so never build a replacement.
        if (isDispose) return;
        applicationIsQuitting = true;
        s_quitWorld = World;
    }

    /// <summary>Lets tests and a full restart of the host build the singleton again after its world was torn down.</summary>
    internal static void ResetForNewWorld()
    {
        applicationIsQuitting = false;
        mInstance = null;
    }
}
