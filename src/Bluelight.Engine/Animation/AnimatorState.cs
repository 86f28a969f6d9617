namespace Bluelight.Engine;

/// <summary>A named state of an animator layer: the clip it plays and how fast.</summary>
public sealed class AnimatorState(string name, AnimationClip clip, int layer)
{
    public string Name { get; } = name;
    public AnimationClip Clip { get; } = clip;
    public int Layer { get; } = layer;
    /// <summary>Multiplies the animator's speed while this state plays; 0 holds the pose (scrubbing).</summary>
    public float Speed { get; set; } = 1f;
}

/// <summary>A move from one state (or any) to another when every bool condition holds and, if set, the clip has
/// played to <see cref="ExitTime"/>.</summary>
public sealed class AnimatorTransition
{
    internal readonly List<(string name, bool value)> Conditions = new();

    internal AnimatorTransition(string? from, string to) { From = from; To = to; }

    /// <summary>The state it leaves; null for any state but its target.</summary>
    public string? From { get; }
    public string To { get; }
    /// <summary>Normalised time the state must have reached; null to leave at once.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Requires the bool parameter to have this value.</summary>
    public AnimatorTransition When(string parameter, bool value = true) { Conditions.Add((parameter, value)); return this; }

    /// <summary>Seconds over which the pose of the state it leaves fades into the new one; 0 cuts at once.</summary>
    public float Duration { get; private set; }

    /// <summary>Cross-fades into the new state over <paramref name="seconds"/> instead of cutting to it.</summary>
    public AnimatorTransition Blend(float seconds) { Duration = Math.Max(0f, seconds); return this; }

    /// <summary>Requires the state to have played to <paramref name="normalizedTime"/> (1: the clip's end).</summary>
    public AnimatorTransition AfterEnd(float normalizedTime = 1f) { ExitTime = normalizedTime; return this; }
}

/// <summary>What a layer is playing now.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, float Speed, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
