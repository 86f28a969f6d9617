namespace Bluelight.Engine;

/// <summary>Walks of a node's tree.</summary>
public static class NodeTree
{
    /// <summary>The node and every node below it, parents before their children. The children are read as they stand
    /// when each node is reached, so the walker may move nodes to other layers, or reparent them, as it goes.</summary>
    public static IEnumerable<Node> SelfAndDescendants(this Node root)
    {
        yield return root;
        foreach (var child in root.Children.ToArray())
            foreach (var n in child.SelfAndDescendants()) yield return n;
    }
}
