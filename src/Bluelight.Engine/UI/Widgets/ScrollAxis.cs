namespace Bluelight.Engine.UI;

/// <summary>The motion of a scroll view along one axis: following a drag, coasting after it, springing back at the ends.</summary>
/// <remarks>
/// <see cref="Position"/> is how far the content is scrolled, 0 at the start and <see cref="Max"/> at the end. Dragged past
/// an end, the content follows ever less (a rubber band); let go, it springs back within about <see cref="Elasticity"/>
/// seconds. Coasting slows by <see cref="DecelerationRate"/> per second and stops when it gets slow.
/// </remarks>
public sealed class ScrollAxis
{
    const float StopSpeed = 1f;
    float _springVelocity;

    public float Position { get; set; }
    public float Velocity { get; set; }
    /// <summary>The furthest the content scrolls: content size less viewport size, never below 0.</summary>
    public float Max { get; private set; }
    public float ViewSize { get; private set; } = 1f;
    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>False clamps at the ends instead of letting the content be pulled past them.</summary>
    public bool Elastic { get; set; } = true;
    public bool Dragging { get; private set; }
    public bool IsMoving => Dragging || Velocity != 0 || Position < 0 || Position > Max;

    public void SetExtent(float contentSize, float viewSize)
    {
        ViewSize = MathF.Max(1f, viewSize);
        Max = MathF.Max(0f, contentSize - viewSize);
        if (!Elastic) Position = Math.Clamp(Position, 0, Max);
    }

    float _dragStartPosition, _dragTotal;

    public void BeginDrag() { Dragging = true; Velocity = 0; _dragStartPosition = Position; _dragTotal = 0; }

    /// <summary>The pointer moved by <paramref name="delta"/> (in content units, positive scrolls forward) over <paramref name="dt"/> seconds.</summary>
    public void Drag(float delta, float dt)
    {
        if (!Dragging) return;
        _dragTotal += delta;
        var raw = _dragStartPosition + _dragTotal;
        var before = Position;
        Position = Elastic ? Rubber(raw) : Math.Clamp(raw, 0, Max);
        if (dt > 0) Velocity = Lerp(Velocity, (Position - before) / dt, MathF.Min(1, dt * 10));
    }

    public void EndDrag() { Dragging = false; if (!Inertia) Velocity = 0; }

    /// <summary>Scrolls by a wheel step at once, inside the ends.</summary>
    public void Nudge(float delta)
    {
        Velocity = 0;
        Position = Math.Clamp(Position + delta, 0, Max);
    }

    /// <summary>Advances coasting and springing by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (Dragging || dt <= 0) return;
        var outside = Position < 0 ? Position : Position > Max ? Position - Max : 0;
        if (outside != 0 && Elastic)
        {
            var target = Position < 0 ? 0 : Max;
            Position = SmoothDamp(Position, target, ref _springVelocity, Elasticity, dt);
            Velocity = 0;
            if (MathF.Abs(Position - target) < 0.01f) { Position = target; _springVelocity = 0; }
            return;
        }
        _springVelocity = 0;
        if (Velocity == 0) return;
        Velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(Velocity) < StopSpeed) Velocity = 0;
        Position += Velocity * dt;
        if (!Elastic && (Position < 0 || Position > Max)) { Position = Math.Clamp(Position, 0, Max); Velocity = 0; }
    }

    float Rubber(float raw)
    {
        if (raw < 0) return -Band(-raw);
        if (raw > Max) return Max + Band(raw - Max);
        return raw;
    }

    float Band(float over) => (1 - 1 / (over * 0.55f / ViewSize + 1)) * ViewSize;

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>A critically damped spring toward <paramref name="target"/> that arrives in about <paramref name="time"/> seconds.</summary>
    static float SmoothDamp(float current, float target, ref float velocity, float time, float dt)
    {
        time = MathF.Max(0.0001f, time);
        var omega = 2f / time;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Never overshoot the target.
        if ((target - current > 0) == (result > target)) { result = target; velocity = 0; }
        return result;
    }
}
