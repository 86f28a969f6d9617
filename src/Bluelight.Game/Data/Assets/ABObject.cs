using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>The holder of one loaded bundle, on a node named after it under the root "[ABGroup]".</summary>
public sealed class ABObject : Component
{
    /// <summary>The running launch's bundle group node, once made.</summary>
    public static Node? abGroup
    {
        get => GameWorld.Launch.Owned<Group>()?.Node;
        set => GameWorld.Launch.Own<Group>().Node = value;
    }

    sealed class Group
    {
        public Node? Node;
    }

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
