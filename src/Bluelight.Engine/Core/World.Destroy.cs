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
        for (var i = _destroyLater.Count - 1; i >= 0; i--)
        {
            if (_destroyLater[i].at > Time.Time) continue;
            _destroyNow.Add(_destroyLater[i].obj);
            _destroyLater.RemoveAt(i);
        }
        // Destroy hooks may queue more; those go in this same pass.
        for (var i = 0; i < _destroyNow.Count; i++)
        {
            try { Node.DestroyImmediate(_destroyNow[i]); }
            catch (Exception e) { Log.Error($"Destroying {_destroyNow[i]} failed", e); }
        }
        _destroyNow.Clear();
    }
}
