using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>The agent templates the city's slots make their people and cars from: the one registered under the
/// name in the asset store (a scene may bring its own), else a bare node carrying the agent, registered there once.</summary>
public static class AgentTemplates
{
    public static Template Load<T>(World? world, string name, int layer = 0) where T : Component, new()
    {
        var store = world?.GetService<AssetStore>();
        if (store?.Load<Template>(name) is { } t) return t;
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
