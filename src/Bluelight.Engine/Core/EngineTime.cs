namespace Bluelight.Engine;

/// <summary>The world's clocks. Scaled time follows <see cref="TimeScale"/>; real time comes from the host and never stops.</summary>
public sealed class EngineTime
{
    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds of the current frame, capped at <see cref="MaxDeltaTime"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }
    /// <summary>Unscaled (but capped) frame seconds summed since the world started.</summary>
    public double UnscaledTime { get; private set; }
    /// <summary>Seconds since start-up by the host's clock, counting through pauses and sleep.</summary>
    public double RealTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>The global scale of game time. Zero freezes scaled time; real-time waits go on.</summary>
    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>One long frame (after a stall) counts as at most this much game time.</summary>
    public float MaxDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scaled time of the fixed step being run, or of the last one.</summary>
    public double FixedTime { get; private set; }
    double _fixedAccumulator;

    internal void BeginFrame(double realTime)
    {
        var realDelta = FrameCount == 0 ? 0 : Math.Max(0, realTime - RealTime);
        RealTime = realTime;
        UnscaledDeltaTime = (float)Math.Min(realDelta, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        _fixedAccumulator += DeltaTime;
        FrameCount++;
    }

    /// <summary>Takes one fixed step out of the accumulated time, if a whole one is there.</summary>
    internal bool TryTakeFixedStep()
    {
        if (FixedDeltaTime <= 0 || _fixedAccumulator < FixedDeltaTime) return false;
        _fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        return true;
    }
}
