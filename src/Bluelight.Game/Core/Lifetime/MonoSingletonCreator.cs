using System.Reflection;
using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>Finds or builds component singletons on their holder nodes in the game's world.</summary>
public static class MonoSingletonCreator
{
    /// <summary>Lets tests build component singletons in a world that is not marked as playing; the running launch's.</summary>
    public static bool IsUnitTestMode { get => GameWorld.Launch.Own<TestSwitch>().On; set => GameWorld.Launch.Own<TestSwitch>().On = value; }

    sealed class TestSwitch
    {
        public bool On;
    }

    /// <summary>The live component of <typeparamref name="T"/> in the world, or a new one on its holder node; null when the game is not running.</summary>
    public static T? CreateMonoSingleton<T>() where T : Component, ISingleton, new()
    {
        var world = GameWorld.Current;
        if (world is null || (!GameWorld.IsPlaying && !IsUnitTestMode)) return null;

        var existing = world.Root.GetComponentInChildren<T>();
        if (existing is not null)
        {
            existing.OnSingletonInit();
            return existing;
        }

        T? instance = null;
        var attribute = typeof(T).GetCustomAttribute<MonoSingletonAttribute>(inherit: true);
        if (attribute is not null) instance = CreateOnPath<T>(world, attribute.PathInHierarchy, attribute.DontDestroy);
        instance ??= CreateOnPath<T>(world, "[MonoSingleton]/" + typeof(T).Name, true);
        instance.OnSingletonInit();
        return instance;
    }

    static T CreateOnPath<T>(World world, string path, bool dontDestroy) where T : Component, new()
    {
        // The whole game lives in one world, so "outliving scene changes" needs no marking here.
        _ = dontDestroy;
        var node = FindOrCreatePath(world, path) ?? world.Add(new Node("Singleton of " + typeof(T).Name));
        return node.AddComponent(new T());
    }

    /// <summary>The node at the end of a "/"-separated path, creating the missing levels; null for an empty path.</summary>
    public static Node? FindOrCreatePath(World world, string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var names = path.Split('/');
        var node = FindActive(world.Root, names[0]) ?? world.Add(new Node(names[0]));
        for (var i = 1; i < names.Length; i++)
        {
            var child = node.Find(names[i]);
            if (child is null)
            {
                child = new Node(names[i]);
                node.AddChild(child);
            }
            node = child;
        }
        return node;
    }

    static Node? FindActive(Node parent, string name)
    {
        foreach (var c in parent.Children)
        {
            if (c.IsDestroyed || !c.ActiveInHierarchy) continue;
            if (c.Name == name) return c;
            if (FindActive(c, name) is { } hit) return hit;
        }
        return null;
    }
}
