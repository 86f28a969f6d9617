namespace Bluelight.Engine;

/// <summary>Something a routine can yield to wait on: a tween, a load, a web request. Polled once a frame.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>Yield to resume after this many seconds of scaled game time. Reusable: the deadline belongs to the routine.</summary>
/// <remarks>Zero still takes one frame; a wait never ends early.</remarks>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Yield to resume after this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Yield to resume on the first frame the predicate is true (checked once a frame, after update).</summary>
public sealed class WaitUntil(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}

/// <summary>Yield to resume on the first frame the predicate is false.</summary>
public sealed class WaitWhile(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}

/// <summary>Marker waits. Yielding null also waits one frame.</summary>
public sealed class Wait
{
    readonly string _name;
    Wait(string name) => _name = name;

    /// <summary>Resume in the routine phase of the next frame.</summary>
    public static readonly Wait Frame = new("frame");
    /// <summary>Resume after drawing, at the end of this frame.</summary>
    public static readonly Wait EndOfFrame = new("end of frame");
    /// <summary>Resume at the next fixed step.</summary>
    public static readonly Wait FixedStep = new("fixed step");

    public static WaitSeconds Seconds(float s) => new(s);
    public static WaitRealSeconds RealSeconds(float s) => new(s);
    public static WaitUntil Until(Func<bool> p) => new(p);
    public static WaitWhile While(Func<bool> p) => new(p);

    public override string ToString() => _name;
}
