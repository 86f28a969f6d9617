using System.Collections;
using Bluelight.Engine;

namespace Bluelight.Game.Core.Sdk;

/// <summary>Runs actions later: after a delay, at the next frame, as named routines, or as named per-frame updates.</summary>
[MonoSingleton("[DelayCallAction]")]
public sealed class DelayCallAction : MonoSingleton<DelayCallAction>
{
    readonly Dictionary<string, Routine> m_Coroutines = new();
    readonly Dictionary<string, Action<float>?> updateActions = new();
    // Actions added while the pass runs wait here for its end; each launch's own runner keeps its own.
    readonly Dictionary<string, Action<float>> updateActionsTempDic = new();
    bool isRunAction;

    /// <summary>Stops the routine of the name, then starts this one under it.</summary>
    public void AddCoroutine(string name, IEnumerator routine)
    {
        RemoveCoroutine(name);
        m_Coroutines[name] = StartRoutine(routine, name);
    }

    public void RemoveCoroutine(string name)
    {
        if (m_Coroutines.Remove(name, out var r)) r.Stop();
    }

    public void RemoveAllCoroutine()
    {
        foreach (var r in m_Coroutines.Values) r.Stop();
        m_Coroutines.Clear();
    }

    public void DelayStart(float seconds, Action? action) => StartRoutine(DelayFloat(seconds, action));
    public void DelayAction(float seconds, Action? action) => DelayStart(seconds, action);

    public static IEnumerator DelayFloat(float seconds, Action? action)
    {
        yield return new WaitSeconds(seconds);
        action?.Invoke();
    }

    public void NextFrame(Action? action) => StartRoutine(Delay(action));

    public static IEnumerator Delay(Action? action)
    {
        yield return null;
        action?.Invoke();
    }

    /// <summary>Calls the action every frame with the frame time; added during the pass, it runs from the next frame.</summary>
    public void AddUpdateAction(string name, Action<float> action)
    {
        if (isRunAction)
        {
            updateActionsTempDic[name] = action;
            return;
        }
        updateActions.Remove(name);
        updateActions[name] = action;
    }

    public void RemoveUpdateAction(string name) => updateActions.Remove(name);
    public void RemoveAllUpdateAction() => updateActions.Clear();

    protected override void OnUpdate()
    {
        if (updateActions.Count == 0) return;
        isRunAction = true;
        try
        {
            var dt = Time.DeltaTime;
            foreach (var action in updateActions.Values) action?.Invoke(dt);
        }
        finally { isRunAction = false; }
        if (updateActionsTempDic.Count == 0) return;
        foreach (var (name, action) in updateActionsTempDic) updateActions[name] = action;
        updateActionsTempDic.Clear();
    }
}
