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

    /// <summary>Puts the node and every node below it into <paramref name="into"/> (cleared first), each level before
    /// the next, so parents come before their children. The tree is read whole before the caller acts on any of it,
    /// and nothing is allocated once the list has room: for walks made again and again, every second or every frame,
    /// where the walk above leaves two objects for every node behind.</summary>
    public static void CollectSelfAndDescendants(this Node root, List<Node> into)
    {
        into.Clear();
        into.Add(root);
        for (var i = 0; i < into.Count; i++)
        {
            var children = into[i].Children;
            for (var c = 0; c < children.Count; c++) into.Add(children[c]);
        }
    }
}
