using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Core;

/// <summary>Turns a moment of a shared animation clip into a one-shot callback for this object only.</summary>
/// <remarks>The event it adds carries this component's identity text, so other objects playing the clip ignore it.</remarks>
public sealed class AnimEventCT : GameBase, IAnimationEventReceiver
{
    const string FunctionName = "OnAnimEvent";
    public AnimationClip? m_AnimationClip;
    public AnimationEvent? m_AnimationEvent;
    public Action? m_OnAnimEvent;

    string IdentityText => Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>A new component on the node for the clip; null when either is missing.</summary>
    public static AnimEventCT? NewCT(Node? node, AnimationClip? clip)
    {
        if (!node.IsAlive() || clip is null) return null;
        return node.AddComponent(new AnimEventCT { m_AnimationClip = clip });
    }

    /// <summary>Stores the callback and adds an event at <paramref name="fraction"/> of the clip's length.</summary>
    public AnimEventCT SetAnimEvent(Action? callback, float fraction)
    {
        m_OnAnimEvent = callback;
        if (m_AnimationClip is null) return this;
        m_AnimationEvent = new AnimationEvent(m_AnimationClip.Length * fraction, FunctionName, IdentityText);
        m_AnimationClip.AddEvent(m_AnimationEvent);
        return this;
    }

    public void OnAnimationEvent(AnimationEvent e, Animator animator)
    {
        if (e.FunctionName == FunctionName) OnAnimEvent(e.StringParameter);
    }

    public void OnAnimEvent(string? identity)
    {
        if (identity == IdentityText) OnAnimEvent();
    }

    /// <summary>Runs the callback at most once and removes this component.</summary>
    public void OnAnimEvent()
    {
        var callback = m_OnAnimEvent;
        m_OnAnimEvent = null;
        callback?.Invoke();
        Destroy();
    }

    protected override void OnDestroy()
    {
        if (m_AnimationClip is null || m_AnimationClip.IsDestroyed) return;
        var events = m_AnimationClip.Events.ToList();
        var at = events.FindIndex(e => e.StringParameter == IdentityText);
        if (at < 0) return;
        events.RemoveAt(at);
        m_AnimationClip.SetEvents(events);
    }
}

/// <summary>Starts the node's animation at an offset fixed by its seed, so identical decorations do not move in step.</summary>
public sealed class AnimRandomStart : GameBase
{
    public Animator? m_Animation;
    public int m_Seed;

    protected override void OnEnable()
    {
        if (!m_Animation.IsAlive()) return;
        var state = m_Animation.GetCurrentState();
        if (state.Name.Length == 0 || state.Length <= 0) return;
        var offset = Extend_Random.GetRandom(m_Seed).Range(0f, 1f);
        m_Animation.Play(state.Name, 0, offset / state.Length % 1f);
    }
}
