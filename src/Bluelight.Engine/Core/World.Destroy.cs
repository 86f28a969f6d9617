namespace Bluelight.Engine;

// Deferred and delayed destruction, carried out at the very end of the frame.
public sealed partial class World
{
    readonly List<EngineObject> _destroyNow = new();
    readonly List<(EngineObject obj, double at)> _destroyLater = new();

    internal void QueueDestroy(EngineObject obj, float delay)
    {
        if (delay <= 0f) { if (!_destroyNow.Contains(obj)) _destroyNow.Add(obj); }
        else _destroyLater.Add((obj, Time.Time + delay));
    }

    void RunDestructions()
    {
        // Due ones go in the order they were queued; the rest keep theirs.
        var keep = 0;
        for (var i = 0; i < _destroyLater.Count; i++)
        {
            var entry = _destroyLater[i];
            if (entry.at > Time.Time) _destroyLater[keep++] = entry;
            else _destroyNow.Add(entry.obj);
        }
        _destroyLater.RemoveRange(keep, _destroyLater.Count - keep);
        // Destroy hooks may queue more; those go in this same pass.
        for (var i = 0; i < _destroyNow.Count; i++)
        {
            try { Node.DestroyImmediate(_destroyNow[i]); }
            catch (Exception e) { Log.Error($"Destroying {_destroyNow[i]} failed", e); }
        }
        _destroyNow.Clear();
    }
}
