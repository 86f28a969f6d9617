namespace Bluelight.Game.Core;

public enum EAccelKey { Root = 0, ViewMain = 1000, ViewFight = 1001, ViewDeDrug = 1002, ViewCase = 1003 }

/// <summary>Something sped up by a node of the time-scale tree; told whenever a factor on its path changes.</summary>
public interface IGameAccelAble
{
    void ChangeParent(GameAccel? parent);
    void OnTimeScaleChanged();
}

/// <summary>A node of the time-scale tree; its effective speed is its own factor times those of its ancestors.</summary>
public sealed class GameAccel(EAccelKey key)
{
    float m_TimeScale = 1;
    public readonly EAccelKey m_AccelKey = key;
    GameAccel? m_ParentAccel;
    readonly List<GameAccel> m_ChildAccelL = new();
    readonly List<IGameAccelAble> m_AccelAbleL = new();

    public float timeScale => m_TimeScale;
    public GameAccel? Parent => m_ParentAccel;

    /// <summary>The effective speed: the own factor times the parent's effective speed.</summary>
    public float GetTimeScale() => m_ParentAccel is null ? m_TimeScale : m_TimeScale * m_ParentAccel.GetTimeScale();

    public void ChangeTimeScale(float f)
    {
        m_TimeScale = f;
        OnTimeScaleChanged();
    }

    public void OnCreate() => ChangeTimeScale(1);
    public void OnDestroy() => ChangeTimeScale(0);

    /// <summary>Tells the child nodes' subtrees first, then this node's own listeners.</summary>
    public void OnTimeScaleChanged()
    {
        foreach (var child in m_ChildAccelL.ToArray()) child.OnTimeScaleChanged();
        foreach (var able in m_AccelAbleL.ToArray()) able.OnTimeScaleChanged();
    }

    /// <summary>Moves this node under <paramref name="parent"/>; a node is never made its own ancestor.</summary>
    public void ChangeParent(GameAccel? parent)
    {
        for (var p = parent; p is not null; p = p.m_ParentAccel)
            if (p == this) throw new InvalidOperationException($"{m_AccelKey} cannot be placed under its own subtree.");
        m_ParentAccel?.RemoveChildAccel(this);
        m_ParentAccel = parent;
        parent?.AddChildAccel(this);
    }

    public void AddChildAccel(GameAccel? node)
    {
        if (node is null || m_ChildAccelL.Contains(node)) return;
        m_ChildAccelL.Add(node);
        node.OnTimeScaleChanged();
    }

    public void RemoveChildAccel(GameAccel node)
    {
        if (m_ChildAccelL.Remove(node)) node.OnTimeScaleChanged();
    }

    public void AddChildAccelAble(IGameAccelAble? able)
    {
        if (able is null || m_AccelAbleL.Contains(able)) return;
        m_AccelAbleL.Add(able);
        able.OnTimeScaleChanged();
    }

    public void RemoveChildAccelAble(IGameAccelAble able)
    {
        if (m_AccelAbleL.Remove(able)) able.OnTimeScaleChanged();
    }
}
