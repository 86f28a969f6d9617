using Bluelight.Engine;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI;

/// <summary>Which children a <see cref="DisplayTargetChildSwitchTool"/> shows, compared with the index asked for.</summary>
public enum DisplayType { Equal = 0, NotEqual = 1, Less = 2, Greater = 3 }

/// <summary>
/// Shows the children of a node by index: only the one at the index, all but it, those before it or those after it.
/// An animation may drive the index; listeners hear each index shown. Ignored children are never touched.
/// </summary>
public sealed class DisplayTargetChildSwitchTool : GameBase
{
    public int m_CurrentDisplayNodeIndex = -1;
    public int m_DisplayNodeIndex;
    public DisplayType m_DisplayType;
    public Node? m_TargetTran;
    public List<int> m_IgnoreIndex = new();
    public bool m_ShowRandChildOnEnable;
    SortingGroup[]? m_SortingGroups;
    readonly List<Action<int>> onDisplayChange = new();

    Node? Target => m_TargetTran ?? (Node.IsAlive() ? tran : null);

    /// <summary>The sorting groups below the target, collected once.</summary>
    public SortingGroup[] SortingGroups => m_SortingGroups ??= Target?.GetComponentsInChildren<SortingGroup>(includeInactive: true).ToArray() ?? [];

    protected override void OnEnable()
    {
        if (m_ShowRandChildOnEnable && Target is { ChildCount: > 0 } target)
            m_DisplayNodeIndex = World!.Random.Range(0, target.ChildCount);
        UpdateDisplayNode();
    }

    // Covers the first frame and an index an animation changed since the last one.
    protected override void OnUpdate() => UpdateDisplayNode();

    public void Display(int index)
    {
        m_DisplayNodeIndex = index;
        UpdateDisplayNode();
    }

    public void UpdateDisplayNode()
    {
        if (Target is not { } target || m_DisplayNodeIndex == m_CurrentDisplayNodeIndex) return;
        var children = target.Children;
        // One past the last child is allowed: under Equal it shows none.
        m_CurrentDisplayNodeIndex = Math.Clamp(m_DisplayNodeIndex, 0, children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            if (CheckIgnore(i)) continue;
            var show = CheckNeedShow(i);
            if (children[i].ActiveSelf != show) children[i].SetActive(show);
        }
        foreach (var callback in onDisplayChange.ToArray()) callback(m_CurrentDisplayNodeIndex);
    }

    public bool CheckIgnore(int index) => m_IgnoreIndex.Contains(index);

    public bool CheckNeedShow(int index) => m_DisplayType switch
    {
        DisplayType.Equal => index == m_CurrentDisplayNodeIndex,
        DisplayType.NotEqual => index != m_CurrentDisplayNodeIndex,
        DisplayType.Less => index < m_CurrentDisplayNodeIndex,
        DisplayType.Greater => index > m_CurrentDisplayNodeIndex,
        _ => false,
    };

    public void RegisterOnDisplayChange(Action<int> callBack)
    {
        if (!onDisplayChange.Contains(callBack)) onDisplayChange.Add(callBack);
    }

    public void RemoveOnDisplayChange(Action<int> callBack) => onDisplayChange.Remove(callBack);
}
