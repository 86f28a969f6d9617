namespace Bluelight.Engine;

/// <summary>Tweens played one after another (<see cref="Append"/>) or together (<see cref="Join"/>), as one tween.</summary>
/// <remarks>Its items are driven by the sequence alone; a sequence ends quietly once any item's target is destroyed.
/// Its own ease is linear; each item keeps its own.</remarks>
public sealed class Sequence : Tween
{
    readonly List<(Tween tween, double at)> _items = new();
    double _end, _lastStart, _length;

    internal Sequence() => Ease = Ease.Linear;

    protected override float TotalDuration => (float)_length;
    internal TweenRunner? RootRunner => Runner ?? Parent?.RootRunner;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) { Insert(_end, tween); _end = Math.Max(_end, _lastStart + tween.FullDuration); return this; }

    /// <summary>Adds a tween that starts with the one appended last.</summary>
    public Sequence Join(Tween tween) { var at = _lastStart; Insert(at, tween); _end = Math.Max(_end, at + tween.FullDuration); return this; }

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(float seconds) => Append(new IntervalTween(seconds));

    /// <summary>Adds a call after everything added so far.</summary>
    public Sequence AppendCallback(Action action) => Append(new CallbackTween(action));

    /// <summary>Adds a tween at <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence Insert(double at, Tween tween)
    {
        if (tween.Parent is not null || tween.IsStarted || !tween.IsActive)
            throw new InvalidOperationException("Only a fresh tween can join a sequence.");
        if (tween.Loops < 0) tween.SetLoopsCore(1, tween.LoopType); // an endless item would stall the sequence
        tween.Parent = this;
        tween.Runner = null; // the runner drops it on its next pass
        _items.Add((tween, at));
        _lastStart = at;
        _length = Math.Max(_length, at + tween.FullDuration);
        return this;
    }

    protected override void Begin() { }

    protected override void Apply(long loop, float progress)
    {
        var local = progress * _length;
        foreach (var (tween, at) in _items)
        {
            if (tween.IsComplete) tween.Seek(local - at);
            else tween.Goto(local - at);
            if (!IsActive) return; // an item's callback killed the sequence
        }
    }

    protected override void OnLoopChanged(long from, long to)
    {
        if (LoopType == LoopType.Yoyo) return; // items play backwards by seeking
        // Finish the loop that is ending, so its callbacks fire, then start every item afresh.
        foreach (var (tween, _) in _items) tween.Goto(tween.FullDuration);
        for (var i = _items.Count - 1; i >= 0; i--) _items[i].tween.ResetPlay(0);
    }

    protected override void Rewind()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var tween = _items[i].tween;
            tween.Seek(0);
            tween.ResetPlay(0);
        }
    }

    internal override bool HasDeadTarget()
    {
        if (base.HasDeadTarget()) return true;
        foreach (var (tween, _) in _items) if (tween.HasDeadTarget()) return true;
        return false;
    }

    protected override void OnKilled()
    {
        foreach (var (tween, _) in _items) tween.KillQuietly();
    }
}
