namespace Bluelight.Engine;

// Visibility is decided by the renderer (with or without a window) and reported here; agents read it to pick their speed.
public sealed partial class World
{
    /// <summary>Reports whether any renderer of <paramref name="node"/> is seen by some camera; on a change, fires
    /// <see cref="Component.OnBecameVisible"/> or <see cref="Component.OnBecameInvisible"/> on the node's components.</summary>
    public void SetRendererVisible(Node node, bool visible)
    {
        if (node.IsVisible == visible || node.IsDestroyed || node.World != this) return;
        node.IsVisible = visible;
        var list = node._components;
        // Index walk: a hook may add or remove components.
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            if (visible) Guard(c, nameof(Component.OnBecameVisible), static x => x.OnBecameVisible());
            else Guard(c, nameof(Component.OnBecameInvisible), static x => x.OnBecameInvisible());
        }
    }
}
