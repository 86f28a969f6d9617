using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>The singleton behaviour for a class that implements <see cref="ISingleton"/> without deriving from the base.</summary>
public static class SingletonProperty<T> where T : class, ISingleton
{
    static T? mInstance;
    static readonly object mLock = new();

    public static T Instance
    {
        get { lock (mLock) return mInstance ??= SingletonCreator.CreateSingleton<T>(); }
    }

    public static void Dispose()
    {
        lock (mLock) mInstance = null;
    }
}

/// <summary>The component-singleton behaviour for a component that cannot derive from <see cref="MonoSingleton{T}"/>.</summary>
public static class MonoSingletonProperty<T> where T : Component, ISingleton, new()
{
    static T? mInstance;

    public static T? Instance
    {
        get
        {
            if (!mInstance.IsAlive()) mInstance = MonoSingletonCreator.CreateMonoSingleton<T>();
            return mInstance;
        }
    }

    public static void Dispose()
    {
        if (mInstance.IsAlive())
        {
            if (MonoSingletonCreator.IsUnitTestMode) Bluelight.Engine.Node.DestroyImmediate(mInstance.Node);
            else Bluelight.Engine.Node.Destroy(mInstance.Node);
        }
        mInstance = null;
    }
}
