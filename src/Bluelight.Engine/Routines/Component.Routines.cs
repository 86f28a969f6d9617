using System.Collections;

namespace Bluelight.Engine;

// Routines hosted by a component: they run while it is enabled on an active node, and stop when it is not.
public abstract partial class Component
{
    List<Routine>? _routines;

    /// <summary>Starts a routine and runs it to its first wait before returning.</summary>
    /// <returns>The handle; already done if the routine ended in its first step, or if this component is not running.</returns>
    public Routine StartRoutine(IEnumerator body, string? name = null)
    {
        var routine = new Routine(this, body, name);
        var world = World;
        if (!IsActiveAndEnabled || world is null)
        {
            world?.Log.Warn($"Routine '{name}' not started: {this} is inactive.");
            routine.Stop();
            return routine;
        }
        (_routines ??= new()).Add(routine);
        routine.Ended += OnRoutineEnded;
        world.Routines.Add(routine);
        routine.Step(world);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Host == this) routine.Stop();
    }

    /// <summary>Stops every routine of this component started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name)
    {
        if (_routines is null) return;
        foreach (var r in _routines.ToArray())
            if (r.Name == name) r.Stop();
    }

    public void StopAllRoutines()
    {
        if (_routines is null || _routines.Count == 0) return;
        foreach (var r in _routines.ToArray()) r.Stop();
    }

    /// <summary>The routines of this component that are still running.</summary>
    public int RunningRoutineCount => _routines?.Count ?? 0;

    void OnRoutineEnded(Routine r) => _routines?.Remove(r);
}
