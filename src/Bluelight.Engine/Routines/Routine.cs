using System.Collections;

namespace Bluelight.Engine;

/// <summary>A handle on a running routine: an iterator that resumes over frames, hosted by a component.</summary>
/// <remarks>
/// Yielding an <see cref="IEnumerator"/> runs it as a nested step inside this routine: it starts at once, and this
/// routine goes on when it ends. Stopping the routine stops every nested step with it.
/// </remarks>
public sealed class Routine : IWaitable
{
    internal enum WaitKind : byte { None, Frame, EndOfFrame, Fixed, Scaled, Real, Until, While, Routine, Waitable }

    readonly Stack<IEnumerator> _stack = new();
    internal WaitKind Kind;
    internal double Deadline;
    internal object? WaitObject;
    /// <summary>The frame in which the routine last stepped, so a frame wait never resumes in the same frame.</summary>
    internal long SteppedFrame = -1;

    internal Routine(Component host, IEnumerator body, string? name)
    {
        Host = host;
        Name = name;
        _stack.Push(body);
    }

    public Component Host { get; }
    /// <summary>The name it was started under, for stopping by name; may be null.</summary>
    public string? Name { get; }
    public bool IsRunning { get; private set; } = true;
    /// <summary>True once the routine has ended, by finishing, by an exception or by being stopped.</summary>
    public bool IsDone => !IsRunning;

    internal event Action<Routine>? Ended;

    /// <summary>Stops the routine where it is; nothing after its current wait runs.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        WaitObject = null;
        Ended?.Invoke(this);
    }

    /// <summary>Runs the routine until it yields a wait that is not over yet, or ends.</summary>
    internal void Step(World world)
    {
        SteppedFrame = world.Time.FrameCount;
        Kind = WaitKind.None;
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                world.Log.Error($"Routine on {Host} failed", e);
                Stop();
                return;
            }
            // The step may have stopped or replaced this routine; then nothing after it runs, parents included.
            if (!IsRunning) return;
            if (!more) { _stack.Pop(); continue; }
            if (Arm(world, top.Current)) return;
        }
        if (IsRunning && _stack.Count == 0) { IsRunning = false; Ended?.Invoke(this); }
    }

    /// <summary>Records what the yielded value waits for. Returns false when the step goes on at once (nested start).</summary>
    bool Arm(World world, object? value)
    {
        var t = world.Time;
        WaitObject = value;
        switch (value)
        {
            case null: Kind = WaitKind.Frame; return true;
            case Wait w when w == Wait.Frame: Kind = WaitKind.Frame; return true;
            case Wait w when w == Wait.EndOfFrame: Kind = WaitKind.EndOfFrame; return true;
            case Wait w when w == Wait.FixedStep: Kind = WaitKind.Fixed; return true;
            case WaitSeconds s: Kind = WaitKind.Scaled; Deadline = t.Time + s.Seconds; return true;
            case WaitRealSeconds r: Kind = WaitKind.Real; Deadline = t.RealTime + r.Seconds; return true;
            case WaitUntil u: Kind = WaitKind.Until; return true;
            case WaitWhile w2: Kind = WaitKind.While; return true;
            case Routine r2: Kind = WaitKind.Routine; return true;
            case IWaitable: Kind = WaitKind.Waitable; return true;
            case IEnumerator nested: _stack.Push(nested); WaitObject = null; return false;
            default:
                world.Log.Warn($"Routine on {Host} yielded {value.GetType().Name}, which is not a wait; taking it as one frame.");
                Kind = WaitKind.Frame; return true;
        }
    }

    /// <summary>Whether the wait is over for the routine phase of this frame.</summary>
    internal bool ReadyInUpdate(EngineTime t)
    {
        if (SteppedFrame == t.FrameCount) return false;
        return Kind switch
        {
            WaitKind.Frame => true,
            WaitKind.Scaled => t.Time >= Deadline,
            WaitKind.Real => t.RealTime >= Deadline,
            WaitKind.Until => ((WaitUntil)WaitObject!).Predicate(),
            WaitKind.While => !((WaitWhile)WaitObject!).Predicate(),
            WaitKind.Routine => ((Routine)WaitObject!).IsDone,
            WaitKind.Waitable => ((IWaitable)WaitObject!).IsDone,
            _ => false,
        };
    }
}
