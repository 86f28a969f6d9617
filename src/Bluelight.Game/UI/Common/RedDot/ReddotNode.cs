using Bluelight.Engine;

namespace Bluelight.Game.UI;

/// <summary>One key of the badge tree; a node may have several parents.</summary>
public sealed class ReddotNode(ReddotMgr owner, string key)
{
    public string Key { get; } = key;
    bool m_isActive;
    List<ReddotNode>? m_children, m_parents;
    readonly List<RedDot> m_Reddots = new();

    public bool IsLeafNode => m_children is not { Count: > 0 };
    public bool LastState => m_isActive;

    internal void AddChild(ReddotNode child)
    {
        (m_children ??= []).Add(child);
        (child.m_parents ??= []).Add(this);
    }

    /// <summary>A leaf is on for a tag it holds (any tag when empty); an inner node when any leaf below is on.</summary>
    public bool IsActive(string tag)
    {
        m_isActive = IsLeafNode ? owner.IsSaved(Key, tag) : Leaves().Any(l => owner.IsSaved(l.Key, ""));
        return m_isActive;
    }

    /// <summary>Sets this node and its views, then recomputes each parent in turn up to the root.</summary>
    public void SetActive(bool value, string tag)
    {
        m_isActive = value;
        foreach (var view in m_Reddots.ToList())
            if (view.IsAlive() && (!IsLeafNode || view.Tag == tag)) view.SetActive(value);
        foreach (var parent in m_parents ?? []) parent.SetActive(parent.IsActive(""), tag);
    }

    internal void Register(RedDot view)
    {
        if (!m_Reddots.Contains(view)) m_Reddots.Add(view);
        view.SetActive(IsActive(IsLeafNode ? view.Tag : ""));
    }

    internal void Unregister(RedDot view)
    {
        m_Reddots.Remove(view);
        m_Reddots.RemoveAll(v => !v.IsAlive());
        view.SetActive(false);
    }

    /// <summary>Every leaf below this node, depth first with children in order; itself when it is a leaf.</summary>
    public IEnumerable<ReddotNode> Leaves()
    {
        if (IsLeafNode)
        {
            yield return this;
            yield break;
        }
        foreach (var child in m_children!)
            foreach (var leaf in child.Leaves()) yield return leaf;
    }
}
