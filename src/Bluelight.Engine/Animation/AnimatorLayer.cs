namespace Bluelight.Engine;

// One layer of an animator: its states and transitions, the state it plays and how far in.
internal sealed class AnimatorLayer(int index)
{
    public readonly int Index = index;
    public readonly Dictionary<string, AnimatorState> States = new();
    public readonly List<AnimatorTransition> Transitions = new();
    public AnimatorState? Default;
    public AnimatorState? Current;
    /// <summary>Seconds into the current state; past the length for a clip that ended (normalised time above 1).</summary>
    public double Time;
    /// <summary>The next evaluation is the first of this play: events at its very time fire too.</summary>
    public bool FirstStep;
    /// <summary>Bumped on each play, so event dispatch can tell that a callback changed the state.</summary>
    public int PlayCount;

    public void Play(AnimatorState state, float normalizedTime)
    {
        Current = state;
        var length = state.Clip.Length;
        Time = length > 0 ? Math.Max(0f, normalizedTime) * length : 0;
        FirstStep = true;
        PlayCount++;
    }

    public float NormalizedTime
    {
        get
        {
            if (Current is null) return 0f;
            var length = Current.Clip.Length;
            return length > 0 ? (float)(Time / length) : 1f;
        }
    }

    /// <summary>The time to sample at: wrapped for a looping clip, held at the end otherwise.</summary>
    public float SampleTime
    {
        get
        {
            var clip = Current!.Clip;
            var length = clip.Length;
            if (length <= 0) return 0f;
            return clip.Loop ? (float)(Time % length) : (float)Math.Min(Time, length);
        }
    }
}
