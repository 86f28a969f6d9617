using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>The singleton behaviour for a class that implements <see cref="ISingleton"/> without deriving from the base.</summary>
/// <remarks>As with <see cref="Singleton{T}"/>, the instance is the running launch's.</remarks>
public static class SingletonProperty<T> where T : class, ISingleton
{
    public static T Instance => GameWorld.Launch.Own(SingletonCreator.CreateSingleton<T>);

    public static void Dispose() => GameWorld.Launch.Forget<T>();
}

/// <summary>The component-singleton behaviour for a component that cannot derive from <see cref="MonoSingleton{T}"/>.</summary>
public static class MonoSingletonProperty<T> where T : Component, ISingleton, new()
{
    // Kept by the launch: a component of a world that ended is never handed out in the next.
    public static T? Instance
    {
        get
        {
            if (!LaunchSlot<T>.Value.IsAlive()) LaunchSlot<T>.Value = MonoSingletonCreator.CreateMonoSingleton<T>();
            return LaunchSlot<T>.Value;
        }
    }

    public static void Dispose()
    {
        if (LaunchSlot<T>.Value is { } instance && instance.IsAlive())
        {
            if (MonoSingletonCreator.IsUnitTestMode) Bluelight.Engine.Node.DestroyImmediate(instance.Node);
            else Bluelight.Engine.Node.Destroy(instance.Node);
        }
        LaunchSlot<T>.Value = null;
    }
}
