using Bluelight.Engine;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Core;

/// <summary>Hangs under a time-scale node when created and applies the node's effective speed to its target.</summary>
public abstract class GameAccelKeeper : GameBase, IGameAccelAble
{
    /// <summary>The node to hang under.</summary>
    public EAccelKey m_ParentAccel;
    GameAccel? m_Parent;

    // A keeper whose node does not exist yet hangs under nothing, and keeps its target's own speed.
    protected override void OnCreate() => ChangeParent(GameAccelMgr.Instance.FindGameAccel(m_ParentAccel));

    protected override void OnDestroy()
    {
        m_Parent?.RemoveChildAccelAble(this);
        m_Parent = null;
    }

    public virtual void ChangeParent(GameAccel? parent)
    {
        // The old node tells this keeper while it is still recorded, so its speed applies first.
        m_Parent?.RemoveChildAccelAble(this);
        m_Parent = parent;
        parent?.AddChildAccelAble(this);
    }

    public void OnTimeScaleChanged()
    {
        if (!HasTarget) return;
        Apply(m_Parent?.GetTimeScale() ?? 0);
    }

    protected abstract bool HasTarget { get; }
    protected abstract void Apply(float speed);
}

/// <summary>Speeds up the clip playback of an animator used as a simple clip player.</summary>
public sealed class GameAccelKeeper_Animation : GameAccelKeeper
{
    public Animator? m_Animation;
    protected override bool HasTarget => m_Animation.IsAlive();
    protected override void Apply(float speed) => m_Animation!.Speed = speed;
}

public sealed class GameAccelKeeper_Animator : GameAccelKeeper
{
    public Animator? m_Animator;
    protected override bool HasTarget => m_Animator.IsAlive();
    protected override void Apply(float speed) => m_Animator!.Speed = speed;
}

public sealed class GameAccelKeeper_Particle : GameAccelKeeper
{
    public ParticleEmitter? m_Particle;
    protected override bool HasTarget => m_Particle.IsAlive();
    protected override void Apply(float speed) => m_Particle!.SimulationSpeed = speed;
}
