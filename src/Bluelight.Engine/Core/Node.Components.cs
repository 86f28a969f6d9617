namespace Bluelight.Engine;

// Components by type on this node, its parents or its children.
public sealed partial class Node
{
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component whose fields are already set; its create and enable hooks run now when the node is live.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node is not null) throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Node.Name}'.");
        component.Attach(this);
        _components.Add(component);
        if (IsLive)
        {
            component.RunCreate();
            if (component.Enabled) component.RunEnable();
        }
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>The first live component of type T on this node, enabled or not.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>Fills <paramref name="into"/> (without clearing it) with the live components of type T on this node.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        (component = GetComponent<T>()) is not null;

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    // In the searches below, includeInactive lets them look into inactive nodes; disabled components are always found.

    /// <summary>The first component of type T on this node or an ancestor.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var n = this; n is not null; n = n.Parent)
        {
            if (!includeInactive && !n.ActiveInHierarchy) continue;
            if (n.GetComponent<T>() is { } t) return t;
        }
        return null;
    }

    /// <summary>The first component of type T on this node or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } t) return t;
        foreach (var c in _children)
            if (!c.IsDestroyed && c.GetComponentInChildren<T>(includeInactive) is { } hit) return hit;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> without clearing it, so a caller can reuse one list every frame.</summary>
    public void CollectComponents<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in _children) child.CollectComponents(into, includeInactive);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);
}
