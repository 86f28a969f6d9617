namespace Bluelight.Engine;

/// <summary>One key of a curve: a value at a time, with the slopes going in and out of it.</summary>
/// <remarks>An infinite out-slope holds the value until the next key (a step).</remarks>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>A curve of keyed values with cubic (Hermite) segments, held flat before the first and after the last key.</summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public ReadOnlySpan<Keyframe> Keys => _keys;
    /// <summary>Time of the last key, 0 for an empty curve.</summary>
    public float EndTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    /// <summary>Straight lines between the points.</summary>
    public static AnimationCurve Linear(params (float time, float value)[] points)
    {
        var keys = Sorted(points);
        var k = new Keyframe[keys.Length];
        for (var i = 0; i < k.Length; i++)
        {
            var inT = i > 0 ? Slope(keys[i - 1], keys[i]) : 0f;
            var outT = i < k.Length - 1 ? Slope(keys[i], keys[i + 1]) : 0f;
            k[i] = new(keys[i].time, keys[i].value, inT, outT);
        }
        return new AnimationCurve(k);
    }

    /// <summary>A smooth curve through the points (slopes from the neighbours; flat at both ends).</summary>
    public static AnimationCurve Smooth(params (float time, float value)[] points)
    {
        var keys = Sorted(points);
        var k = new Keyframe[keys.Length];
        for (var i = 0; i < k.Length; i++)
        {
            var s = i > 0 && i < k.Length - 1 ? Slope(keys[i - 1], keys[i + 1]) : 0f;
            k[i] = new(keys[i].time, keys[i].value, s, s);
        }
        return new AnimationCurve(k);
    }

    /// <summary>Steps: each value holds until the next point.</summary>
    public static AnimationCurve Steps(params (float time, float value)[] points)
    {
        var keys = Sorted(points);
        var k = new Keyframe[keys.Length];
        for (var i = 0; i < k.Length; i++) k[i] = new(keys[i].time, keys[i].value, 0f, float.PositiveInfinity);
        return new AnimationCurve(k);
    }

    /// <summary>From (0, 0) to (1, 1) in a straight line: the identity as an ease.</summary>
    public static AnimationCurve Identity() => Linear((0f, 0f), (1f, 1f));

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var hi = 1;
        while (keys[hi].Time < time) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        var span = b.Time - a.Time;
        if (span <= 0f || float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.Value + (t3 - 2 * t2 + t) * span * a.OutTangent
             + (-2 * t3 + 3 * t2) * b.Value + (t3 - t2) * span * b.InTangent;
    }

    static (float time, float value)[] Sorted((float time, float value)[] points)
    {
        var copy = ((float time, float value)[])points.Clone();
        Array.Sort(copy, static (a, b) => a.time.CompareTo(b.time));
        return copy;
    }

    static float Slope((float time, float value) a, (float time, float value) b) =>
        b.time == a.time ? 0f : (b.value - a.value) / (b.time - a.time);
}
