namespace Bluelight.Engine.UI;

/// <summary>Rebuilds layouts that were marked dirty, once per frame in the layout phase, or at once on request.</summary>
public sealed partial class LayoutRebuilder
{
    readonly World _world;
    readonly List<RectTransform> _dirty = new();

    internal LayoutRebuilder(World world) => _world = world;

    /// <summary>Marks the layout that places <paramref name="element"/>'s node for a rebuild in this frame's layout phase.</summary>
    public static void MarkDirty(Component element)
    {
        if (element.Node?.World is { } w && element.Node.GetComponent<RectTransform>() is { } rt) UISystem.For(w).Layout.Mark(rt);
    }

    internal void Mark(RectTransform rt)
    {
        if (!_dirty.Contains(rt)) _dirty.Add(rt);
    }

    internal void Run()
    {
        for (var i = 0; i < _dirty.Count; i++)
            if (_dirty[i].IsAlive()) Rebuild(_dirty[i]);
        _dirty.Clear();
    }

    partial void Rebuild(RectTransform rt);
}
