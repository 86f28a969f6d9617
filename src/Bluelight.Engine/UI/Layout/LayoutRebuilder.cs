namespace Bluelight.Engine.UI;

/// <summary>Rebuilds layouts that changed, once per frame in the layout phase, or at once on request.</summary>
/// <remarks>
/// A layout is rebuilt from its root: the highest node of an unbroken chain of layout groups above the change. Each
/// axis runs in two passes: sizes are worked out from the leaves up, then rectangles are set from the root down;
/// widths come first, so a text can tell its height at its final width. A change of the tree (children added,
/// removed, shown, hidden or reordered) or of a group's own size rebuilds the layouts concerned without being asked.
/// </remarks>
public sealed partial class LayoutRebuilder
{
    readonly World _world;
    readonly List<RectTransform> _dirty = new();
    readonly List<Component> _controllers = new();
    int _seenHierarchy = -1;

    internal LayoutRebuilder(World world) => _world = world;

    /// <summary>Marks the layout that places <paramref name="element"/>'s node for a rebuild in this frame's layout phase.</summary>
    public static void MarkDirty(Component element)
    {
        if (element.Node is { } n) MarkDirty(n);
    }

    public static void MarkDirty(Node node)
    {
        if (node.World is { } w && node.GetComponent<RectTransform>() is { } rt) UISystem.For(w).Layout.Mark(rt);
    }

    /// <summary>Lays out <paramref name="rect"/>'s subtree now, so sizes and positions can be read straight after a change.</summary>
    public static void ForceRebuild(RectTransform rect) => Rebuild(rect);

    internal void Register(Component controller) { if (!_controllers.Contains(controller)) _controllers.Add(controller); }
    internal void Unregister(Component controller) => _controllers.Remove(controller);

    internal void Mark(RectTransform rt)
    {
        var root = RootOf(rt);
        if (!_dirty.Contains(root)) _dirty.Add(root);
    }

    /// <summary>The node whose rebuild covers a change at <paramref name="rt"/>: up through parents that are layout groups.</summary>
    static RectTransform RootOf(RectTransform rt)
    {
        var root = rt;
        for (var p = rt.Node.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<LayoutGroup>() is not { IsActiveAndEnabled: true } || p.GetComponent<RectTransform>() is not { } prt) break;
            root = prt;
        }
        return root;
    }

    internal void Run()
    {
        // Something was added, removed, moved, shown or hidden somewhere: groups whose own children changed look again.
        var treeChanged = _seenHierarchy != _world.HierarchyVersion;
        _seenHierarchy = _world.HierarchyVersion;
        foreach (var c in _controllers)
        {
            if (!c.IsActiveAndEnabled || c.Node.GetComponent<RectTransform>() is not { } rt) continue;
            var childrenChanged = treeChanged && c is LayoutGroup g && g.ChildrenChanged();
            if (childrenChanged || rt.RectVersion != LaidOut(c)) Mark(rt);
        }
        for (var i = 0; i < _dirty.Count; i++)
            if (_dirty[i].IsAlive() && _dirty[i].Node.ActiveInHierarchy) Rebuild(_dirty[i]);
        _dirty.Clear();
    }

    static int LaidOut(Component c) => c switch { LayoutGroup g => g.LaidOutVersion, ContentSizeFitter f => f.LaidOutVersion, _ => 0 };

    static void Rebuild(RectTransform root)
    {
        for (var axis = RectAxis.Horizontal; axis <= RectAxis.Vertical; axis++)
        {
            Calculate(root.Node, axis);
            Set(root.Node, axis);
        }
        Remember(root.Node);
    }

    // Leaves first: a group's size depends on its children's.
    static void Calculate(Node node, RectAxis axis)
    {
        if (!node.ActiveInHierarchy) return;
        var kids = node.Children;
        for (var i = 0; i < kids.Count; i++) Calculate(kids[i], axis);
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } g)
        {
            g.CollectChildren();
            g.CalculateLayout(axis);
        }
    }

    // Root first: a node's own size is settled (by its fitter or its parent's group) before it places its children.
    static void Set(Node node, RectAxis axis)
    {
        if (!node.ActiveInHierarchy) return;
        if (node.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } f) f.SetLayout(axis);
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } g)
        {
            g.CollectChildren();
            g.SetLayout(axis);
        }
        var kids = node.Children;
        for (var i = 0; i < kids.Count; i++) Set(kids[i], axis);
    }

    static void Remember(Node node)
    {
        if (node.GetComponent<RectTransform>() is { } rt)
        {
            if (node.GetComponent<LayoutGroup>() is { } g) g.LaidOutVersion = rt.RectVersion;
            if (node.GetComponent<ContentSizeFitter>() is { } f) f.LaidOutVersion = rt.RectVersion;
        }
        var kids = node.Children;
        for (var i = 0; i < kids.Count; i++) Remember(kids[i]);
    }
}
