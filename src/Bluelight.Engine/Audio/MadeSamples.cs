namespace Bluelight.Engine;

/// <summary>Samples made on demand and held only while something uses them: the clips that share them reach them
/// weakly, so a song no voice plays goes with the next full collection and is made again the next time it plays.</summary>
/// <remarks>Making a song takes a tenth of a second or more, too long for a frame, so a voice asks without waiting
/// (<see cref="Ready"/>) and stays silent at its start until the samples come; the making runs on the thread pool.
/// The same recipe always makes the same samples, so making them again is never heard. A recipe that throws is not
/// tried again in the background: every mix buffer asks, and each would start another failing making. The one who
/// is told of a failure is named at each ask rather than kept here: samples are shared between games for the whole
/// process, and a kept handler would keep the first game's log, and all it reaches, alive with them.</remarks>
public sealed class MadeSamples(Func<short[]> make)
{
    readonly Lock _gate = new();
    // Held weakly from the moment they are made: a voice that ended before they came must not leave a whole song
    // on the heap for the rest of the game. They are large enough to live with the long-lived objects, so they
    // outlast the frequent small collections and are almost always still there when the voice asks again.
    WeakReference<short[]>? _samples;
    Task? _making;
    bool _failed;

    /// <summary>How many times the samples were made; tests read it.</summary>
    internal int Made { get; private set; }

    /// <summary>Whether the background making threw; the samples are then only made by <see cref="Wait"/>.</summary>
    internal bool Failed { get { lock (_gate) return _failed; } }

    /// <summary>The samples if they are about; otherwise null, with their making started (once) off this thread. If
    /// that making throws, <paramref name="failed"/> of the ask that started it is told, once.</summary>
    public short[]? Ready(Action<Exception>? failed = null)
    {
        lock (_gate)
        {
            if (Kept() is { } samples) return samples;
            if (!_failed) _making ??= StartMaking(failed);
            return null;
        }
    }

    // Apart from Ready, whose every call would otherwise make the closure that holds the handler: every mix buffer
    // asks, and the samples are almost always there.
    Task StartMaking(Action<Exception>? failed) => Task.Run(() => MakeInBackground(failed));

    void MakeInBackground(Action<Exception>? failed)
    {
        try
        {
            var made = make();
            lock (_gate) Keep(made);
        }
        catch (Exception e)
        {
            // Nobody awaits this task, so the failure is told here, once, and the clip stays silent.
            lock (_gate) _failed = true;
            failed?.Invoke(e);
        }
        finally
        {
            lock (_gate) _making = null;
        }
    }

    /// <summary>The samples, made on this thread if they are not about. A making under way is not waited for: the
    /// recipe makes the same samples either way.</summary>
    public short[] Wait()
    {
        lock (_gate)
            if (Kept() is { } samples) return samples;
        // Made outside the lock, so the device's thread asking after another song is never held up by it.
        var made = make();
        lock (_gate) Keep(made);
        return made;
    }

    short[]? Kept() => _samples is not null && _samples.TryGetTarget(out var kept) ? kept : null;

    void Keep(short[] made)
    {
        _samples = new WeakReference<short[]>(made);
        Made++;
    }
}
