namespace Bluelight.Engine;

/// <summary>How a tween with several loops goes round: from the start each time, or back and forth.</summary>
public enum LoopType { Restart, Yoyo }

/// <summary>A value animated over time: a tweener of one value, or a <see cref="Sequence"/> of tweens.</summary>
/// <remarks>
/// A tween plays from the first update after it was made. It waits <see cref="Delay"/>, captures its start value,
/// calls its start callback, eases towards its end and calls its complete callback; then, unless
/// <see cref="AutoKill"/> is off, it is killed (kill callback). A tween whose target was destroyed ends quietly, with
/// no callback. A routine can yield a tween: it resumes once the tween is complete or killed.
/// </remarks>
public abstract partial class Tween : IWaitable
{
    double _elapsed;
    long _loop;
    bool _started, _startFired, _completed, _killed, _playing = true;
    Action? _onStart, _onUpdate, _onComplete, _onKill;

    /// <summary>What the tween animates: a node, a graphic. Used to find tweens by target and to end quietly with it.</summary>
    public object? Target { get; set; }
    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration { get; protected set; }
    public float Delay { get; set; }
    /// <summary>How many times it plays; -1 forever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public Ease Ease { get; set; } = Ease.OutQuad;
    /// <summary>A custom easing that replaces <see cref="Ease"/>: progress 0 to 1 in, eased progress out.</summary>
    public AnimationCurve? EaseCurve { get; set; }
    /// <summary>Whether a completed tween is killed. Turn off to keep a tween for <see cref="Restart"/>.</summary>
    public bool AutoKill { get; set; } = true;
    /// <summary>Run on real (unscaled) frame time rather than game time.</summary>
    public bool Unscaled { get; set; }
    /// <summary>Multiplies the tween's time.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The sequence that drives this tween, if any.</summary>
    public Sequence? Parent { get; internal set; }
    internal TweenRunner? Runner { get; set; }

    public bool IsActive => !_killed;
    public bool IsStarted => _started;
    public bool IsComplete => _completed;
    /// <summary>Alive, not paused and not yet complete.</summary>
    public bool IsPlaying => !_killed && _playing && !_completed;
    /// <summary>Complete or killed: what a routine waiting on the tween waits for.</summary>
    public bool IsDone => _killed || _completed;
    /// <summary>Seconds played so far, the delay included.</summary>
    public double Elapsed => _elapsed;
    /// <summary>Delay plus all loops; infinite when it loops forever.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)TotalDuration * Loops;
    /// <summary>The length of one loop (for a sequence, its items' extent).</summary>
    protected virtual float TotalDuration => Duration;

    internal void SetLoopsCore(int loops, LoopType type)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
    }

    internal Action? StartCallback { get => _onStart; set => _onStart = value; }
    internal Action? UpdateCallback { get => _onUpdate; set => _onUpdate = value; }
    internal Action? CompleteCallback { get => _onComplete; set => _onComplete = value; }
    internal Action? KillCallback { get => _onKill; set => _onKill = value; }

    /// <summary>Captures start values when the delay has passed (tweeners read their target here).</summary>
    protected abstract void Begin();
    /// <summary>Shows the tween at eased progress <paramref name="progress"/> of loop <paramref name="loop"/>.</summary>
    protected abstract void Apply(long loop, float progress);
    /// <summary>Called when play moves into a new loop, before it is shown.</summary>
    protected virtual void OnLoopChanged(long from, long to) { }
    /// <summary>Puts the shown values back to the start, for a restart.</summary>
    protected virtual void Rewind() { if (_started) Apply(0, 0f); }
    /// <summary>True when a target this tween drives has been destroyed.</summary>
    internal virtual bool HasDeadTarget() => Target is EngineObject o && o.IsDestroyed;

    /// <summary>Moves play to <paramref name="elapsed"/> seconds (the delay included), firing callbacks on the way.</summary>
    internal void Goto(double elapsed)
    {
        if (_killed || _completed) return;
        _elapsed = elapsed;
        if (elapsed < Delay) return;
        if (!BeginOnce()) return;
        var length = (double)TotalDuration;
        var t = elapsed - Delay;
        long loop;
        double p;
        var finished = false;
        if (length <= 0) { loop = Math.Max(0, Loops - 1); p = 1; finished = Loops >= 0; }
        else if (Loops >= 0 && t >= length * Loops) { loop = Loops - 1; p = 1; finished = true; }
        else { loop = (long)Math.Floor(t / length); p = (t - loop * length) / length; }
        if (loop != _loop) { OnLoopChanged(_loop, loop); _loop = loop; if (_killed) return; }
        Show(loop, (float)p);
        Invoke(_onUpdate);
        if (finished) Finish();
    }

    /// <summary>Captures the start values on the first play, and fires the start callback on every play; false when
    /// that callback killed the tween.</summary>
    bool BeginOnce()
    {
        if (!_started) { _started = true; Begin(); }
        if (_startFired) return true;
        _startFired = true;
        Invoke(_onStart);
        return !_killed;
    }

    void Show(long loop, float p)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        Apply(loop, EaseCurve is { } curve ? curve.Evaluate(p) : Eases.Evaluate(Ease, p));
    }

    /// <summary>Shows the value at a time without callbacks: a sequence playing backwards over finished items.</summary>
    internal void Seek(double elapsed)
    {
        if (_killed || !_started) return;
        var length = (double)TotalDuration;
        var t = Math.Max(0, elapsed - Delay);
        if (length <= 0) { Show(0, 1f); return; }
        var loop = Loops >= 0 && t >= length * Loops ? Loops - 1 : (long)Math.Floor(t / length);
        var p = Math.Clamp((t - loop * length) / length, 0, 1);
        Show(loop, (float)p);
    }

    void Finish()
    {
        _completed = true;
        Invoke(_onComplete);
        if (AutoKill && Parent is null) Kill();
    }

    /// <summary>Called by the runner once a frame with the frame's scaled and real seconds.</summary>
    internal void Tick(float scaled, float unscaled)
    {
        if (!IsPlaying) return;
        if (HasDeadTarget()) { KillQuietly(); return; }
        Goto(_elapsed + (Unscaled ? unscaled : scaled) * Speed);
    }

    /// <summary>Stops the tween. With <paramref name="complete"/>, it first jumps to its end, running its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed) return;
        if (complete) Complete();
        if (_killed) return;
        _killed = true;
        OnKilled();
        Invoke(_onKill);
    }

    /// <summary>Jumps to the end, firing start and complete callbacks; a tween looping forever ends its current loop.</summary>
    public void Complete()
    {
        if (_killed || _completed) return;
        if (Loops >= 0) { Goto(FullDuration); return; }
        if (!BeginOnce()) return;
        Show(_loop, 1f);
        Finish();
    }

    internal void KillQuietly()
    {
        if (_killed) return;
        _killed = true;
        OnKilled();
    }

    protected virtual void OnKilled() { }

    public void Pause() => _playing = false;
    public void Play() => _playing = true;

    /// <summary>Plays again from the start (with the delay unless told otherwise); start values are kept from the first play.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (_killed) return;
        Rewind();
        ResetPlay(includeDelay ? 0 : Delay);
        _startFired = false;
        _playing = true;
    }

    internal void ResetPlay(double elapsed)
    {
        _completed = false;
        _loop = 0;
        _elapsed = elapsed;
    }

    /// <summary>Runs a callback, logging rather than throwing when it fails.</summary>
    protected void Invoke(Action? a)
    {
        if (a is null) return;
        try { a(); }
        catch (Exception e) { (Runner ?? Parent?.RootRunner)?.Log.Error($"A tween callback on {Target ?? "(no target)"} failed", e); }
    }
}
