namespace Bluelight.Engine;

/// <summary>A point of a clip that calls back when playback reaches it, with a name and optional arguments.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, string? text = null, object? obj = null)
    {
        Time = time; FunctionName = functionName; StringParameter = text; ObjectParameter = obj;
    }

    /// <summary>Seconds into the clip; times past its end fire at the end.</summary>
    public float Time { get; }
    /// <summary>What the receivers look for, such as "OnAnimEvent".</summary>
    public string FunctionName { get; }
    public string? StringParameter { get; }
    public object? ObjectParameter { get; }
    public float FloatParameter { get; init; }
    public int IntParameter { get; init; }

    public override string ToString() => $"{FunctionName}@{Time}";
}

/// <summary>A component that hears the clip events of the animators on its node. Having none is not an error.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent e, Animator animator);
}
