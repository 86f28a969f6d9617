namespace Bluelight.Engine;

/// <summary>Makes the renderers below its node sort as one unit with its layer and order; inside, they sort by their own.</summary>
public sealed class SortingGroup : Component
{
    public string SortingLayerName { get; set; } = "Default";
    public int SortingOrder { get; set; }

    /// <summary>The nearest enabled group on <paramref name="node"/> or above it, or null.</summary>
    public static SortingGroup? Of(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            var list = n._components;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is SortingGroup g && g.IsActiveAndEnabled) return g;
        }
        return null;
    }
}
