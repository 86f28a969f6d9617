using System.Numerics;

namespace Bluelight.Engine;

/// <summary>A named element of the scene tree: children in order, a transform, and components.</summary>
/// <remarks>
/// A node built outside the world (by a template, say) runs no hooks; attaching it to a node of a world runs
/// <see cref="Component.OnCreate"/> and <see cref="Component.OnEnable"/> at once, after the template set its fields.
/// </remarks>
public sealed partial class Node : EngineObject
{
    readonly List<Node> _children = new();
    internal readonly List<Component> _components = new();
    bool _activeSelf = true;

    public Node(string name = "Node") => Name = name;

    /// <summary>The template that built this node, so copying it can build it again. Null for hand-built nodes.</summary>
    public Template? BuiltBy { get; internal set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public int ChildCount => _children.Count;
    public Node GetChild(int index) => _children[index];

    /// <summary>The world this node lives in, or null while it is detached.</summary>
    public World? World { get; private set; }

    /// <summary>A bit index, 0 to 31, used by camera culling masks and ray filters.</summary>
    public int Layer { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>Whether some camera sees one of this node's renderers, as the renderer last reported it. Works headless.</summary>
    public bool IsVisible { get; internal set; }

    public bool ActiveSelf => _activeSelf;
    /// <summary>True when this node and every ancestor are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Whether hooks of this node's components currently run: active in the tree of a live world.</summary>
    internal bool IsLive => World is not null && ActiveInHierarchy && !IsDestroyed;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? World?.Root._children.IndexOf(this) ?? 0;
        set => MoveSibling(value);
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActive(Parent?.ActiveInHierarchy ?? true);
    }

    /// <summary>Attaches this node under <paramref name="parent"/> (null: detach), as its last child.</summary>
    /// <param name="worldPositionStays">Keep the world position, rotation and scale rather than the local ones.</param>
    /// <remarks>Hooks run once for the move: disable if the node stops running, create and enable if it starts.</remarks>
    public void SetParent(Node? parent, bool worldPositionStays = false)
    {
        if (parent == Parent || IsDestroyed) return;
        if (parent is not null && parent.IsDescendantOf(this))
            throw new InvalidOperationException($"'{parent.Name}' lies below '{Name}'; a node cannot be its own ancestor.");
        var oldWorld = World;
        var newWorld = parent?.World;
        var wasLive = IsLive;
        // Decided before anything moves, so a node dropped under an inactive parent is never enabled on the way.
        var willBeLive = newWorld is not null && (parent?.ActiveInHierarchy ?? true) && _activeSelf;
        if (wasLive && (!willBeLive || newWorld != oldWorld)) DisableTree();

        var world = WorldMatrix;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays) SetWorldMatrix(world);
        MarkTransformDirty();
        if (newWorld != oldWorld) AssignWorld(newWorld);
        SetActiveInTree(parent?.ActiveInHierarchy ?? true);
        for (var i = 0; i < _components.Count; i++) _components[i].OnParentChanged();

        if (willBeLive && (!wasLive || newWorld != oldWorld)) StartTree();
        oldWorld?.NotifyHierarchyChanged();
        if (newWorld != oldWorld) newWorld?.NotifyHierarchyChanged();
    }

    public void AddChild(Node child, bool worldPositionStays = false) => child.SetParent(this, worldPositionStays);

    public bool IsDescendantOf(Node ancestor)
    {
        for (var n = this; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    /// <summary>Whether this node is drawn after, so over, <paramref name="other"/>: children are drawn in sibling
    /// order, each after its parent.</summary>
    public bool IsDrawnAfter(Node other)
    {
        var (mine, theirs) = (ChainFromRoot(this), ChainFromRoot(other));
        for (var i = 0; i < Math.Min(mine.Count, theirs.Count); i++)
            if (mine[i] != theirs[i]) return mine[i].SiblingIndex > theirs[i].SiblingIndex;
        return mine.Count > theirs.Count;
    }

    static List<Node> ChainFromRoot(Node node)
    {
        var chain = new List<Node>();
        for (var n = node; n is not null; n = n.Parent) chain.Add(n);
        chain.Reverse();
        return chain;
    }

    void MoveSibling(int index)
    {
        var list = Parent?._children ?? World?.Root._children;
        if (list is null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        World?.NotifyHierarchyChanged();
    }

    public void SetAsLastSibling() => MoveSibling(int.MaxValue);
    public void SetAsFirstSibling() => MoveSibling(0);

    /// <summary>Finds a descendant by a slash-separated path of names, such as "Panel/Ok/Label".</summary>
    public Node? Find(string path)
    {
        // Walked along the path's own characters: screens look up their parts every frame, and splitting the path
        // would allocate each time.
        var node = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan()[range];
            if (part.IsEmpty) continue;
            Node? next = null;
            foreach (var c in node._children)
                if (!c.IsDestroyed && part.SequenceEqual(c.Name)) { next = c; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Depth-first search for the first descendant with this name.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.IsDestroyed) continue;
            if (c.Name == name) return c;
            if (c.FindDeep(name) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>The path of names from the root of the tree down to this node.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    void AssignWorld(World? world)
    {
        World = world;
        foreach (var c in _children) c.AssignWorld(world);
    }

    // Parents wake before their children, so a child's hooks can rely on its parent's.
    void StartTree()
    {
        CreateComponents();
        EnableComponents();
        using var children = new Snapshot<Node>(_children);
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy && children[i].World == World) children[i].StartTree();
    }

    void DisableTree()
    {
        DisableComponents();
        using var children = new Snapshot<Node>(_children);
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy) children[i].DisableTree();
    }

    void RefreshActive(bool parentActive)
    {
        var now = parentActive && _activeSelf;
        if (now == ActiveInHierarchy) return;
        if (!now && World is not null) DisableTree();
        SetActiveInTree(now);
        if (now && World is not null) StartTree();
        World?.NotifyHierarchyChanged();
    }

    void SetActiveInTree(bool parentActive)
    {
        ActiveInHierarchy = parentActive && _activeSelf;
        foreach (var c in _children) c.SetActiveInTree(ActiveInHierarchy);
    }

    void CreateComponents()
    {
        using var components = new Snapshot<Component>(_components);
        for (var i = 0; i < components.Count; i++)
            if (!components[i].Created) components[i].RunCreate();
    }

    void EnableComponents()
    {
        using var components = new Snapshot<Component>(_components);
        for (var i = 0; i < components.Count; i++)
            if (components[i].Enabled && !components[i].IsDestroyed) components[i].RunEnable();
    }

    void DisableComponents()
    {
        using var components = new Snapshot<Component>(_components);
        for (var i = 0; i < components.Count; i++)
            if (components[i].RunningEnabled) components[i].RunDisable();
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Path;
}

public sealed partial class Node
{
    internal void AssignWorldForRoot(World world) => World = world;
}
