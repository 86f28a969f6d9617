using System.Numerics;

namespace Bluelight.Engine;

/// <summary>One animated property of one node of a clip, the node given by its path below the animator's node.</summary>
public abstract class ClipTrack(string path)
{
    /// <summary>Slash-separated names below the animator's node; empty for the node itself.</summary>
    public string Path { get; } = path;
    /// <summary>Time of the last key.</summary>
    public abstract float EndTime { get; }
    /// <summary>Poses <paramref name="target"/> as the track stands at <paramref name="time"/> seconds.</summary>
    internal abstract void Apply(Node target, float time);

    /// <summary>Moves <paramref name="target"/> from its present pose toward the track's pose at <paramref name="time"/>
    /// by <paramref name="weight"/> (0 keeps it, 1 is <see cref="Apply"/>): a cross-fade between two states.</summary>
    /// <remarks>Values that cannot be mixed (an active flag, a sprite) switch halfway.</remarks>
    internal virtual void Blend(Node target, float time, float weight)
    {
        if (weight >= 0.5f) Apply(target, time);
    }

    internal static float End(params AnimationCurve?[] curves)
    {
        var end = 0f;
        foreach (var c in curves) if (c is not null) end = Math.Max(end, c.EndTime);
        return end;
    }
}

public enum TransformProperty { LocalPosition, LocalScale, LocalEulerAngles }

/// <summary>Position, scale or Euler rotation, each axis keyed on its own curve; an axis without a curve is left alone.</summary>
public sealed class TransformTrack(string path, TransformProperty property, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z) : ClipTrack(path)
{
    public TransformProperty Property { get; } = property;
    public override float EndTime => End(x, y, z);

    internal override void Apply(Node target, float time)
    {
        var v = Property switch
        {
            TransformProperty.LocalPosition => target.LocalPosition,
            TransformProperty.LocalScale => target.LocalScale,
            _ => x is null || y is null || z is null ? target.LocalEulerAngles : default,
        };
        if (x is not null) v.X = x.Evaluate(time);
        if (y is not null) v.Y = y.Evaluate(time);
        if (z is not null) v.Z = z.Evaluate(time);
        Set(target, v);
    }

    internal override void Blend(Node target, float time, float weight)
    {
        var from = Get(target);
        var v = from;
        if (Property == TransformProperty.LocalEulerAngles)
        {
            // Angles go the short way round: 350 to 10 degrees passes through 0, not 180.
            if (x is not null) v.X = from.X + MathUtil.DeltaAngle(from.X, x.Evaluate(time)) * weight;
            if (y is not null) v.Y = from.Y + MathUtil.DeltaAngle(from.Y, y.Evaluate(time)) * weight;
            if (z is not null) v.Z = from.Z + MathUtil.DeltaAngle(from.Z, z.Evaluate(time)) * weight;
        }
        else
        {
            if (x is not null) v.X = MathUtil.Lerp(from.X, x.Evaluate(time), weight);
            if (y is not null) v.Y = MathUtil.Lerp(from.Y, y.Evaluate(time), weight);
            if (z is not null) v.Z = MathUtil.Lerp(from.Z, z.Evaluate(time), weight);
        }
        Set(target, v);
    }

    Vector3 Get(Node target) => Property switch
    {
        TransformProperty.LocalPosition => target.LocalPosition,
        TransformProperty.LocalScale => target.LocalScale,
        _ => target.LocalEulerAngles,
    };

    void Set(Node target, Vector3 v)
    {
        switch (Property)
        {
            case TransformProperty.LocalPosition: target.LocalPosition = v; break;
            case TransformProperty.LocalScale: target.LocalScale = v; break;
            default: target.LocalEulerAngles = v; break;
        }
    }
}

/// <summary>Keys that hold until the next one: active flags and sprite swaps.</summary>
public abstract class StepTrack<T>(string path, (float time, T value)[] keys) : ClipTrack(path)
{
    readonly (float time, T value)[] _keys = [.. keys.OrderBy(k => k.time)];
    public override float EndTime => _keys.Length == 0 ? 0f : _keys[^1].time;

    internal override void Apply(Node target, float time)
    {
        if (_keys.Length == 0) return;
        var i = 0;
        while (i + 1 < _keys.Length && _keys[i + 1].time <= time) i++;
        Set(target, _keys[i].value);
    }

    protected abstract void Set(Node target, T value);
}

public sealed class ActiveTrack(string path, (float time, bool value)[] keys) : StepTrack<bool>(path, keys)
{
    protected override void Set(Node target, bool value) => target.SetActive(value);
}

/// <summary>Swaps the sprite of the node's <see cref="ISpriteTarget"/>.</summary>
public sealed class SpriteTrack(string path, (float time, Sprite? value)[] keys) : StepTrack<Sprite?>(path, keys)
{
    protected override void Set(Node target, Sprite? value)
    {
        if (target.GetComponent<ISpriteTarget>() is { } s && !ReferenceEquals(s.Sprite, value)) s.Sprite = value;
    }
}

public enum ValueProperty { Alpha, Fill }

/// <summary>The alpha of the node's <see cref="IAlphaTarget"/> or the fill of its <see cref="IFillTarget"/>.</summary>
public sealed class ValueTrack(string path, ValueProperty property, AnimationCurve curve) : ClipTrack(path)
{
    public override float EndTime => curve.EndTime;

    internal override void Apply(Node target, float time) => Blend(target, time, 1f);

    internal override void Blend(Node target, float time, float weight)
    {
        var v = curve.Evaluate(time);
        if (property == ValueProperty.Alpha) { if (target.GetComponent<IAlphaTarget>() is { } a) a.Alpha = MathUtil.Lerp(a.Alpha, v, weight); }
        else if (target.GetComponent<IFillTarget>() is { } f) f.FillAmount = MathUtil.Lerp(f.FillAmount, v, weight);
    }
}

/// <summary>The colour of the node's <see cref="IColorTarget"/>, each channel on its own curve (a missing one is kept).</summary>
public sealed class ColorTrack(string path, AnimationCurve? r, AnimationCurve? g, AnimationCurve? b, AnimationCurve? a) : ClipTrack(path)
{
    public override float EndTime => End(r, g, b, a);

    internal override void Apply(Node target, float time) => Blend(target, time, 1f);

    internal override void Blend(Node target, float time, float weight)
    {
        if (target.GetComponent<IColorTarget>() is not { } t) return;
        var c = t.Color;
        t.Color = Color.Lerp(c, new Color(r?.Evaluate(time) ?? c.R, g?.Evaluate(time) ?? c.G, b?.Evaluate(time) ?? c.B, a?.Evaluate(time) ?? c.A), weight);
    }
}

/// <summary>Any float, written through a setter given the target node; with a getter it cross-fades too, else it
/// switches halfway through a fade.</summary>
public sealed class FloatTrack(string path, Action<Node, float> setter, AnimationCurve curve, Func<Node, float>? getter = null) : ClipTrack(path)
{
    public override float EndTime => curve.EndTime;
    internal override void Apply(Node target, float time) => setter(target, curve.Evaluate(time));

    internal override void Blend(Node target, float time, float weight)
    {
        if (getter is null) { base.Blend(target, time, weight); return; }
        setter(target, MathUtil.Lerp(getter(target), curve.Evaluate(time), weight));
    }
}

internal static class CurveKeys
{
    public static AnimationCurve? Axis((float time, Vector3 value)[] keys, int axis) =>
        keys.Length == 0 ? null : AnimationCurve.Linear([.. keys.Select(k => (k.time, axis == 0 ? k.value.X : axis == 1 ? k.value.Y : k.value.Z))]);

    public static AnimationCurve Channel((float time, Color value)[] keys, Func<Color, float> channel) =>
        AnimationCurve.Linear([.. keys.Select(k => (k.time, channel(k.value)))]);
}
