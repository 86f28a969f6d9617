using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>The agent templates the city's slots make their people and cars from: the one registered under the
/// name in the asset store (a scene may bring its own), else a bare node carrying the agent, registered there once.</summary>
public static class AgentTemplates
{
    public static Template Load<T>(World? world, string name, int layer = 0) where T : Component, new()
    {
        var store = world?.GetService<AssetStore>();
        // Made here on first use, not shipped: asked only once it exists, so the first use warns of no missing asset.
        if (store is not null && store.Exists(name) && store.Load<Template>(name) is { } t) return t;
        var made = new Template(name, () =>
        {
            var node = new Node(name) { Layer = layer };
            node.AddComponent(new T());
            return node;
        });
        store?.Register(name, made);
        return made;
    }
}
