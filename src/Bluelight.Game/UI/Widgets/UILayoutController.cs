using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;

namespace Bluelight.Game.UI.Widgets;

/// <summary>Batches layout rebuilds: rectangles marked within 0.02 s rebuild once, their layout groups 0.04 s later.</summary>
public sealed class UILayoutController
{
    sealed record UILayoutModel;

    readonly Dictionary<RectTransform, UILayoutModel> m_Dic = new();
    readonly Queue<HorizontalOrVerticalLayoutGroup> m_RefreshControlChildrenQueue = new();
    float m_IsDirtyTimer, m_IsControlChildrenDirtyTimer;

    /// <summary>How often each rectangle was rebuilt; read by tests and tools.</summary>
    public int RebuildCount { get; private set; }

    public void MarkLayout(RectTransform? rt)
    {
        if (rt is null) return;
        m_Dic[rt] = new UILayoutModel();
        m_IsDirtyTimer = 0.02f;
    }

    /// <summary>Counts the timers down by the fixed step; the owner calls it each frame.</summary>
    public void Update()
    {
        if (UpdateTimer(ref m_IsDirtyTimer)) Refresh();
        if (UpdateTimer(ref m_IsControlChildrenDirtyTimer)) RefreshControlChildrenLayout();
    }

    public void Refresh()
    {
        foreach (var rt in m_Dic.Keys)
        {
            if (!rt.IsAlive()) continue;
            LayoutRebuilder.MarkDirty(rt);
            RebuildCount++;
            if (rt.Node.GetComponent<HorizontalOrVerticalLayoutGroup>() is { } group) m_RefreshControlChildrenQueue.Enqueue(group);
        }
        m_Dic.Clear();
        if (m_RefreshControlChildrenQueue.Count > 0) m_IsControlChildrenDirtyTimer = 0.04f;
    }

    public void RefreshControlChildrenLayout()
    {
        while (m_RefreshControlChildrenQueue.TryDequeue(out var group))
            if (group.IsAlive()) LayoutRebuilder.MarkDirty(group.RectTransform);
    }

    /// <summary>Counts a running timer down by the fixed step; true when it has just run out.</summary>
    public static bool UpdateTimer(ref float timer)
    {
        if (timer <= 0) return false;
        timer -= (float)(GameWorld.Current?.Time.FixedDeltaTime ?? 0.02f);
        return timer <= 0;
    }
}
