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

    /// <summary>The state a cross-fade leaves, still playing under the new one until the fade ends; null when none runs.</summary>
    public AnimatorState? FadeFrom;
    public double FadeFromTime;
    public float FadeDuration, FadeElapsed;

    public void Play(AnimatorState state, float normalizedTime)
    {
        FadeFrom = null;
        Current = state;
        var length = state.Clip.Length;
        Time = length > 0 ? Math.Max(0f, normalizedTime) * length : 0;
        FirstStep = true;
        PlayCount++;
    }

    /// <summary>Plays <paramref name="state"/> while the pose of the current state fades into it over <paramref name="seconds"/>.</summary>
    public void CrossFade(AnimatorState state, float seconds, float normalizedTime)
    {
        var from = Current;
        var fromTime = Time;
        Play(state, normalizedTime);
        if (from is null || seconds <= 0f) return;
        FadeFrom = from;
        FadeFromTime = fromTime;
        FadeDuration = seconds;
        FadeElapsed = 0f;
    }

    /// <summary>How much of the new state's pose shows, 0 to 1; 1 when no fade runs.</summary>
    public float FadeWeight => FadeFrom is null ? 1f : Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f);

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
    public float SampleTime => Sample(Current!.Clip, Time);

    public static float Sample(AnimationClip clip, double time)
    {
        var length = clip.Length;
        if (length <= 0) return 0f;
        return clip.Loop ? (float)(time % length) : (float)Math.Min(time, length);
    }
}
