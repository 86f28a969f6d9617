using System.Collections;
using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>Engine routines of one host component under names: a name is a slot holding at most one routine.</summary>
/// <remarks>A routine that ends by itself stays recorded until its name is reused or removed. The game's routine
/// faces (<see cref="CoroutineMgr"/>, the platform layer's delayed calls) keep their names here.</remarks>
public sealed class NamedRoutines
{
    readonly Component _host;
    readonly Dictionary<string, Routine?> _byName = new();

    public NamedRoutines(Component host) => _host = host;

    /// <summary>Stops the routine of the name, then starts this one on the host under it.</summary>
    public Routine Add(string name, IEnumerator body)
    {
        Remove(name);
        return _byName[name] = _host.StartRoutine(body, name);
    }

    /// <summary>Forgets the name without stopping its routine (a delayed call that has come due).</summary>
    public void Forget(string name) => _byName.Remove(name);

    public void Remove(string name)
    {
        if (_byName.Remove(name, out var routine)) routine?.Stop();
    }

    public void RemoveWithPrefix(string prefix)
    {
        var names = _byName.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        foreach (var name in names) Remove(name);
    }

    public void RemoveAll()
    {
        foreach (var routine in _byName.Values) routine?.Stop();
        _byName.Clear();
    }

    /// <summary>Whether a routine is recorded under the name and still running.</summary>
    public bool IsRunning(string name) => _byName.TryGetValue(name, out var r) && r is { IsRunning: true };

    /// <summary>A routine that waits the seconds on the scaled clock (0 takes a frame), then calls the action.</summary>
    public static IEnumerator After(float seconds, Action? action)
    {
        yield return new WaitSeconds(seconds);
        action?.Invoke();
    }

    /// <summary>A routine that waits one frame, then calls the action.</summary>
    public static IEnumerator NextFrame(Action? action)
    {
        yield return null;
        action?.Invoke();
    }

    /// <summary>A routine that calls the step once every frame from the next one on, for as long as it runs.</summary>
    /// <remarks>A step that throws is logged and loses the rest of that frame only: the next frame steps again, as a
    /// per-frame hook of the engine would. Left to the routine, one failing handler would end the loop for good.</remarks>
    public static IEnumerator EveryFrame(Action step, string what)
    {
        while (true)
        {
            yield return null;
            try { step(); }
            catch (Exception e) { GameWorld.Log.Error(what + " failed", e); }
        }
    }
}
