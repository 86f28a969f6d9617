/*
 * Gives SimpleObjectPool its scene nodes, built from a named template under the world's root, and
 * keeps them switched off while idle.
 */
using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>Pools scene objects built from the templates of the built-in resources.</summary>
public sealed class SceneObjectPoolHelper : IObjectPoolHelper<Node>
{
    public Node getInstance(string resName)
    {
        var world = GameWorld.Current ?? throw new InvalidOperationException("Pooled scene objects need the game's world.");
        var template = world.GetService<AssetStore>()?.Load<Template>(resName)
            ?? throw new FileNotFoundException($"No built-in template '{resName}'.");
        // Spawn passes a new node through resetBeforeSpawn too, so it is activated there.
        return template.Instantiate(world.Root);
    }

    public void destroy(Node instance) => Node.Destroy(instance);

    public bool resetBeforeSpawn(Node instance)
    {
        // False makes Spawn loop on, building a new node once the key's stack is empty.
        if (!instance.IsAlive()) return false;
        instance.SetActive(true);
        return true;
    }

    public void disableBeforeUnspawn(Node instance) => instance.SetActive(false);
}
