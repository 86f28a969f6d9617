namespace Bluelight.Engine;

/// <summary>A named function that builds a node tree and sets its components' fields: the engine's prefab.</summary>
/// <remarks>Nodes remember the template that built them, so an instance can be copied by running it again.</remarks>
public sealed class Template(string name, Func<Node> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a fresh, detached tree. Its hooks run when it is attached to a world.</summary>
    public Node Build()
    {
        var node = build();
        node.BuiltBy = this;
        return node;
    }

    /// <summary>Builds a tree and attaches it under <paramref name="parent"/>, running its create and enable hooks.</summary>
    public Node Instantiate(Node parent)
    {
        var node = Build();
        node.SetParent(parent);
        return node;
    }

    public override string ToString() => Name;
}
