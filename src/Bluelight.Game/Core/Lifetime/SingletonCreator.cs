/*
 * Finds a parameterless constructor by reflection, runs it and then OnSingletonInit, and leaves
 * storing the result to the caller.
 */
using System.Reflection;

namespace Bluelight.Game.Core;

/// <summary>Builds plain singletons through their parameterless constructor, public or not.</summary>
public static class SingletonCreator
{
    public static T CreateSingleton<T>() where T : class, ISingleton
    {
        var ctor = typeof(T)
            .GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .FirstOrDefault(c => c.GetParameters().Length == 0)
            ?? throw new InvalidOperationException("缺少构造函数   " + typeof(T).FullName);
        // An exception from the constructor arrives wrapped in TargetInvocationException; one from
        // OnSingletonInit arrives unwrapped.
        var instance = (T)ctor.Invoke(null);
        instance.OnSingletonInit();
        return instance;
    }
}
