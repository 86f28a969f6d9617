using System.Collections;
using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>Routines under names, hosted by one component on the game's root node. A name holds at most one routine.</summary>
public sealed class CoroutineMgr : Component, IMgr
{
    readonly NamedRoutines m_Coroutines;

    public CoroutineMgr() => m_Coroutines = new(this);

    /// <summary>The running launch's component, added to the game root's node when there is none yet.</summary>
    public static CoroutineMgr Instance
    {
        get
        {
            if (LaunchSlot<CoroutineMgr>.Value is { } known && known.IsAlive()) return known;
            var root = GameWorld.GameRoot ?? throw new InvalidOperationException("CoroutineMgr needs the game's world.");
            return LaunchSlot<CoroutineMgr>.Value = root.GetComponent<CoroutineMgr>() ?? root.AddComponent(new CoroutineMgr());
        }
    }

    public void Init() { }
    public void Clear() => RemoveAll();

    /// <summary>Stops the routine of the name, then starts this one under it.</summary>
    public Routine AddCoroutine(string name, IEnumerator routine) => m_Coroutines.Add(name, routine);

    public void RemoveCoroutine(string name) => m_Coroutines.Remove(name);
    public void RemoveAllPrefixCoroutine(string prefix) => m_Coroutines.RemoveWithPrefix(prefix);
    public void RemoveAll() => m_Coroutines.RemoveAll();

    /// <summary>Whether a routine is recorded under the name and still running.</summary>
    public bool IsRunning(string name) => m_Coroutines.IsRunning(name);

    /// <summary>Calls the action after the seconds of scaled time; nothing at all when the root node is inactive.</summary>
    public void DelayStart(float seconds, Action action)
    {
        if (!Node.ActiveInHierarchy) return;
        StartRoutine(NamedRoutines.After(seconds, action));
    }

    /// <summary>As <see cref="DelayStart(float, Action)"/>, recorded under the name; a delayed call already under it is replaced.</summary>
    public void DelayStart(string name, float seconds, Action action) => AddCoroutine(name, NamedRoutines.After(seconds, () =>
    {
        m_Coroutines.Forget(name);
        action();
    }));

    /// <summary>Calls the action at the next frame (any count waits one frame).</summary>
    public void DelayStartFrame(int frameCount, Action action) => StartRoutine(NamedRoutines.NextFrame(action));

    /// <summary>Calls <paramref name="onUpdate"/> every <paramref name="hopeDeltaTime"/> real seconds, or every fixed step when that is not above it.</summary>
    public Routine AddUpdate(string key, Action<float>? onUpdate, float hopeDeltaTime = -1) => AddCoroutine(key, UpdateLoop(onUpdate, hopeDeltaTime));

    IEnumerator UpdateLoop(Action<float>? onUpdate, float hopeDeltaTime)
    {
        var step = Time.FixedDeltaTime;
        if (hopeDeltaTime > 0 && hopeDeltaTime <= step)
            Log.w($"协程Update 在更新间隔{Time.DeltaTime}时，设定的更新频率{hopeDeltaTime}不会生效，将使用默认更新频率");
        if (hopeDeltaTime > step)
        {
            var wait = new WaitRealSeconds(hopeDeltaTime);
            while (true)
            {
                yield return wait;
                onUpdate?.Invoke(hopeDeltaTime);
            }
        }
        while (true)
        {
            yield return Wait.FixedStep;
            onUpdate?.Invoke(step);
        }
    }
}
