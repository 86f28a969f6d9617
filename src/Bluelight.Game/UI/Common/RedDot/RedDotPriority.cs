/*
 * Keeps overlapping badges down to one by switching the targets of the listed dots. State changes,
 * system unlocks and list edits only set a dirty flag, and the next OnUpdate does a single pass
 * however many arrived.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;

namespace Bluelight.Game.UI;

/// <summary>Of several badges, shows only the most important one that is on and can be seen.</summary>
public sealed class RedDotPriority : Component
{
    public List<RedDot?> m_RedDots = new();
    bool m_IsDirty = true;
    /// <summary>
    /// Kept in fields so that OnDisable removes the same delegate instances OnEnable added.
    /// </summary>
    readonly Action<bool> _onState;
    readonly CallBack<OnCommonStringArgs> _onUnlock;

    public RedDotPriority()
    {
        _onState = _ => m_IsDirty = true;
        _onUnlock = _ => m_IsDirty = true;
    }

    protected override void OnEnable()
    {
        MEventCentre.AddListener(MEventType.OnSystemUnlockArgs, _onUnlock);
        foreach (var dot in m_RedDots) if (dot is not null) dot.OnStateChange += _onState;
    }

    protected override void OnDisable()
    {
        MEventCentre.RemoveListener(MEventType.OnSystemUnlockArgs, _onUnlock);
        foreach (var dot in m_RedDots) if (dot is not null) dot.OnStateChange -= _onState;
    }

    public void AddRedDot(RedDot redDot)
    {
        // A dot listed twice would have its target shown on the first visit and hidden on the
        // second.
        if (!m_RedDots.Contains(redDot)) m_RedDots.Add(redDot);
        m_IsDirty = true;
    }

    public void RemoveRedDot(RedDot redDot)
    {
        if (m_RedDots.Remove(redDot)) m_IsDirty = true;
    }

    protected override void OnUpdate()
    {
        if (!m_IsDirty) return;
        m_IsDirty = false;
        var shown = false;
        // Equal priorities keep list order; null entries sort last and are skipped.
        foreach (var dot in m_RedDots.OrderByDescending(d => d?.Priority ?? int.MinValue))
        {
            if (dot is not { IsActive: true }) continue;
            if (shown)
            {
                dot.target?.SetActiveTry(false);
                continue;
            }
            dot.target?.SetActiveTry(true);
            // Tested after activation, because a hidden ancestor still keeps the target unseen.
            // With priorities 3, 2 and 1 all on and 3 under a hidden parent, 2 is shown and 1
            // hidden.
            shown = dot.target is { ActiveInHierarchy: true };
        }
    }
}
