using System.Collections;
using Bluelight.Engine;

namespace Bluelight.Game.Core.Sdk;

/// <summary>Runs actions later: after a delay, at the next frame, as named routines, or as named per-frame updates.</summary>
[MonoSingleton("[DelayCallAction]")]
public sealed class DelayCallAction : MonoSingleton<DelayCallAction>
{
    readonly NamedRoutines m_Coroutines;
    readonly Dictionary<string, Action<float>?> updateActions = new();
    // Actions added while the pass runs wait here for its end; each launch's own runner keeps its own.
    readonly Dictionary<string, Action<float>> updateActionsTempDic = new();
    bool isRunAction;

    public DelayCallAction() => m_Coroutines = new(this);

    /// <summary>Stops the routine of the name, then starts this one under it.</summary>
    public void AddCoroutine(string name, IEnumerator routine) => m_Coroutines.Add(name, routine);

    public void RemoveCoroutine(string name) => m_Coroutines.Remove(name);
    public void RemoveAllCoroutine() => m_Coroutines.RemoveAll();

    public void DelayStart(float seconds, Action? action) => StartRoutine(DelayFloat(seconds, action));
    public void DelayAction(float seconds, Action? action) => DelayStart(seconds, action);
    public static IEnumerator DelayFloat(float seconds, Action? action) => NamedRoutines.After(seconds, action);

    public void NextFrame(Action? action) => StartRoutine(Delay(action));
    public static IEnumerator Delay(Action? action) => NamedRoutines.NextFrame(action);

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
