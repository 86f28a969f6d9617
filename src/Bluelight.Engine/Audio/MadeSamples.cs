namespace Bluelight.Engine;

/// <summary>Samples made on demand and held only while something uses them: the clips that share them reach them
/// weakly, so a song no voice plays goes with the next full collection and is made again the next time it plays.</summary>
/// <remarks>Making a song takes a tenth of a second or more, too long for a frame, so a voice asks without waiting
/// (<see cref="Ready"/>) and stays silent at its start until the samples come; the making runs on the thread pool.
/// The same recipe always makes the same samples, so making them again is never heard.</remarks>
public sealed class MadeSamples(Func<short[]> make)
{
    readonly Lock _gate = new();
    WeakReference<short[]>? _samples;
    // Held strongly from the moment they are made until the first caller takes them, so a full collection in between
    // cannot throw away work nobody has had yet.
    short[]? _fresh;
    Task? _making;

    /// <summary>How many times the samples were made; tests read it.</summary>
    public int Made { get; private set; }

    /// <summary>The samples if they are about; otherwise null, with their making started (once) off this thread.</summary>
    public short[]? Ready()
    {
        lock (_gate)
        {
            if (Take() is { } samples) return samples;
            _making ??= Task.Run(() =>
            {
                short[]? made = null;
                try { made = make(); }
                finally
                {
                    // A making that failed is tried again at the next ask rather than leaving the clip silent for good.
                    lock (_gate)
                    {
                        if (made is not null) { Keep(made); _fresh = made; }
                        _making = null;
                    }
                }
            });
            return null;
        }
    }

    /// <summary>The samples, made on this thread if they are not about. A making under way is not waited for: the
    /// recipe makes the same samples either way.</summary>
    public short[] Wait()
    {
        lock (_gate)
            if (Take() is { } samples) return samples;
        // Made outside the lock, so the device's thread asking after another song is never held up by it.
        var made = make();
        lock (_gate) Keep(made);
        return made;
    }

    short[]? Take()
    {
        if (_fresh is { } fresh) { _fresh = null; return fresh; }
        return _samples is not null && _samples.TryGetTarget(out var kept) ? kept : null;
    }

    void Keep(short[] made)
    {
        _samples = new WeakReference<short[]>(made);
        Made++;
    }
}
