using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>The holder of one loaded bundle, on a node named after it under the root "[ABGroup]".</summary>
public sealed class ABObject : Component
{
    public static Node? abGroup;

    /// <summary>Forgets the old world's bundle group node when its launch is let go of; the new world makes its own.</summary>
    internal static void LetGo() => abGroup = null;

    public string abName = "";
    public Bundle? bundle;

    public static ABObject Create(string name, Bundle bundle)
    {
        var world = GameWorld.Current!;
        if (!abGroup.IsAlive() || abGroup!.World != world) abGroup = world.Find("[ABGroup]") ?? world.Add(new Node("[ABGroup]"));
        var node = new Node(name);
        node.SetParent(abGroup);
        return node.AddComponent(new ABObject { abName = name, bundle = bundle });
    }

    public void Unload(bool unloadAllLoadedObjects)
    {
        bundle?.Unload(unloadAllLoadedObjects);
        Node.Destroy();
    }

    public object? LoadAsset(string assetName) => bundle?.LoadAsset(assetName, typeof(object));

    public T? LoadAsset<T>(string assetName) where T : class => bundle?.LoadAsset<T>(assetName);
}
