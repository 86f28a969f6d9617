namespace Bluelight.Game.Core;

/// <summary>Base of a plain manager made on first use; <typeparamref name="T"/> is the derived class itself.</summary>
/// <remarks>The instance belongs to the running launch (<see cref="GameWorld.Launch"/>): a new launch makes its own,
/// and the old one goes with the launch that made it.</remarks>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>
{
    protected Singleton() { }

    /// <summary>The running launch's instance if it was made, without making it.</summary>
    protected static T? mInstance => GameWorld.Launch.Owned<T>();

    /// <summary>The running launch's instance; the first read builds it, once even when reads race.</summary>
    public static T Instance => GameWorld.Launch.Own(SingletonCreator.CreateSingleton<T>);

    /// <summary>Forgets the instance; the next read of <see cref="Instance"/> builds a new one.</summary>
    public virtual void Dispose() => GameWorld.Launch.Forget((T)this);

    /// <summary>Runs once after construction, before the instance is stored: must not read <see cref="Instance"/>.</summary>
    public virtual void OnSingletonInit() { }
}
