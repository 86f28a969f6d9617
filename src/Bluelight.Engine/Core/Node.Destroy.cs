namespace Bluelight.Engine;

// Destruction: at once, at the end of the frame, or after a delay of scaled time.
public sealed partial class Node
{
    /// <summary>Queues a node or component for destruction at the end of this frame, or after <paramref name="delay"/> seconds.</summary>
    /// <remarks>Until then it stays alive. A detached node (no world) is destroyed at once.</remarks>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!obj.IsAlive()) return;
        var world = obj switch { Node n => n.World, Component c => c.World, _ => null };
        if (world is null) { DestroyImmediate(obj); return; }
        world.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys a node (with its subtree) or a component now, running disable and destroy hooks.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        switch (obj)
        {
            case null: return;
            case Node n: n.DestroyTree(); break;
            case Component c:
                var owner = c.Node;
                c.RunDestroy(c.World);
                owner?.RemoveComponent(c);
                break;
            default: obj.MarkDestroyed(); break;
        }
    }

    public void Destroy(float delay = 0f) => Destroy(this, delay);

    void DestroyTree()
    {
        if (IsDestroyed) return;
        var world = World;
        foreach (var child in _children.ToArray()) child.DestroyTree();
        foreach (var c in _components.ToArray()) c.RunDestroy(world);
        if (Parent is not null) Parent._children.Remove(this);
        else world?.Root._children.Remove(this);
        MarkDestroyed();
        world?.NotifyHierarchyChanged();
    }

    /// <summary>Destroys every child (at the end of the frame), keeping this node.</summary>
    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray()) Destroy(child);
    }
}
