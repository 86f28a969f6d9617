using System.Numerics;

namespace Bluelight.Engine;

/// <summary>The world's tweens, advanced once a frame in the animation phase. Reach it as <see cref="World.Tweens"/>.</summary>
public sealed class TweenRunner
{
    readonly List<Tween> _tweens = new();

    internal TweenRunner(EngineLog log) => Log = log;

    internal EngineLog Log { get; }

    /// <summary>Tweens running on their own (not counting the items of sequences).</summary>
    public int Count { get { var n = 0; foreach (var t in _tweens) if (t.IsActive && t.Runner == this) n++; return n; } }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.Runner = this;
        _tweens.Add(tween);
        return tween;
    }

    internal void Update(EngineTime time)
    {
        // Tweens made during this pass (by a callback, say) first move on the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Runner != this) continue;
            try { t.Tick(time.DeltaTime, time.UnscaledDeltaTime); }
            catch (Exception e)
            {
                // A getter or setter that throws would throw every frame: end that tween alone.
                Log.Error($"A tween on {t.Target ?? "(no target)"} failed and was stopped", e);
                t.KillQuietly();
            }
        }
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.IsActive && t.Runner == this) _tweens[write++] = t;
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; with <paramref name="complete"/> they jump to
    /// their ends first. Returns how many were killed.</summary>
    public int Kill(object target, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Runner == this && ReferenceEquals(t.Target, target)) { t.Kill(complete); n++; }
        }
        return n;
    }

    /// <summary>Whether some live tween targets <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
            if (t.IsActive && t.Runner == this && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    /// <summary>Tweens any float through a getter and a setter.</summary>
    public Tweener<float> To(Func<float> get, Action<float> set, float end, float duration, object? target = null) =>
        Add(new Tweener<float>(get, set, end, duration, MathUtil.Lerp) { Target = target });

    public Tweener<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration, object? target = null) =>
        Add(new Tweener<Vector2>(get, set, end, duration, Vector2.Lerp) { Target = target });

    public Tweener<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, object? target = null) =>
        Add(new Tweener<Vector3>(get, set, end, duration, Vector3.Lerp) { Target = target });

    public Tweener<Color> To(Func<Color> get, Action<Color> set, Color end, float duration, object? target = null) =>
        Add(new Tweener<Color>(get, set, end, duration, Color.Lerp) { Target = target });

    /// <summary>Tweens Euler angles in degrees, each axis the short way round unless <paramref name="beyond360"/>.</summary>
    public Tweener<Vector3> Angles(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, bool beyond360 = false, object? target = null) =>
        Add(new Tweener<Vector3>(get, set, end, duration, Vector3.Lerp, beyond360 ? null : ShortWay) { Target = target });

    /// <summary>Types out <paramref name="text"/> into the target over <paramref name="duration"/> seconds.</summary>
    public TextTween Text(ITextTarget target, string text, float duration) => Add(new TextTween(target, text, duration));

    /// <summary>A new empty sequence, playing from the next update; fill it in the same frame.</summary>
    public Sequence Sequence() => Add(new Sequence());

    /// <summary>A tween that only waits, then calls back: a delayed call on the tween clock.</summary>
    public Tween Delay(float seconds, Action action) => Add(new IntervalTween(seconds)).OnComplete(action);

    static Vector3 ShortWay(Vector3 from, Vector3 to) =>
        from + new Vector3(DeltaAngle(from.X, to.X), DeltaAngle(from.Y, to.Y), DeltaAngle(from.Z, to.Z));

    /// <summary>The signed difference between two angles in degrees, in [-180, 180).</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d >= 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
