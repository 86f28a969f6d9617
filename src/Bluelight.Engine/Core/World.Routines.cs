/*
 * Steps the world's routines at three points of a frame: once per fixed step, after the updates,
 * and at the end. The passes share one list and skip stopped entries. Only the update pass, which
 * polls wait conditions, compacts it.
 */
namespace Bluelight.Engine;

// Routines resume in the order they were started. Each list is walked by index and compacted, without allocating.
public sealed partial class World
{
    internal readonly List<Routine> Routines = new();

    void RunFixedRoutines() => ResumeWhere(Routine.WaitKind.Fixed);
    void RunEndOfFrameRoutines() => ResumeWhere(Routine.WaitKind.EndOfFrame);

    void RunRoutines()
    {
        // Routines appended during the pass lie past this count and wait for a later one.
        var count = Routines.Count;
        for (var i = 0; i < count && i < Routines.Count; i++)
        {
            var r = Routines[i];
            if (!r.IsRunning) continue;
            bool ready;
            // A throwing condition stops only its own routine.
            try { ready = r.ReadyInUpdate(Time); }
            catch (Exception e) { Log.Error($"Wait condition of a routine on {r.Host} failed", e); r.Stop(); continue; }
            if (ready) r.Step(this);
        }
        Compact();
    }

    void ResumeWhere(Routine.WaitKind kind)
    {
        var count = Routines.Count;
        for (var i = 0; i < count && i < Routines.Count; i++)
        {
            var r = Routines[i];
            if (r.IsRunning && r.Kind == kind) r.Step(this);
        }
    }

    void Compact()
    {
        // Survivors slide down in order: running, stopped, running leaves write at 2, and one tail
        // entry is cut.
        var write = 0;
        for (var read = 0; read < Routines.Count; read++)
            if (Routines[read].IsRunning) Routines[write++] = Routines[read];
        Routines.RemoveRange(write, Routines.Count - write);
    }

    /// <summary>The number of routines running in this world.</summary>
    public int RoutineCount
    {
        get { var n = 0; foreach (var r in Routines) if (r.IsRunning) n++; return n; }
    }
}
