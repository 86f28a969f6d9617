namespace Bluelight.Game.Core;

/// <summary>Base of a plain manager made on first use; <typeparamref name="T"/> is the derived class itself.</summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>
{
    protected static T? mInstance;
    // One lock per T, since static fields of a generic class are per closed type.
    static readonly object mLock = new();

    protected Singleton() { }

    /// <summary>The one instance; the first read builds it. Every read takes the class's lock.</summary>
    public static T Instance
    {
        get
        {
            lock (mLock)
            {
                mInstance ??= SingletonCreator.CreateSingleton<T>();
                return mInstance;
            }
        }
    }

    /// <summary>Forgets the instance; the next read of <see cref="Instance"/> builds a new one.</summary>
    public virtual void Dispose()
    {
        lock (mLock) mInstance = null;
    }

    /// <summary>Runs once after construction, under the lock and before the instance is stored: must not read <see cref="Instance"/>.</summary>
    public virtual void OnSingletonInit() { }
}
