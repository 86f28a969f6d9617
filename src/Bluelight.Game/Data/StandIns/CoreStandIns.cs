// Temporary: the core framework's log, paths and condition shape, until they land on main. Delete on merge.
using Bluelight.Engine;

namespace Bluelight.Game.Core
{
    public static class GameWorld
    {
        public static EngineLog Log { get; } = new();
    }

    public static class GamePaths
    {
        public static string PersistentDataPath { get; set; } = "";
        public static string ResourcesPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");
    }

    public static class Log
    {
        public static void i(object? message, bool isForce = false) => GameWorld.Log.Info(message?.ToString() ?? "");
        public static void i(string? tag, object? message) => GameWorld.Log.Info($"==[{tag}]==:  {message}");
        public static void w(object? message) => GameWorld.Log.Warn(message?.ToString() ?? "");
        public static void w(string? tag, object? message) => GameWorld.Log.Warn($"==[{tag}]==:  {message}");
        public static void e(object? message) => GameWorld.Log.Error(message?.ToString() ?? "");
        public static void e(string? tag, object? message) => GameWorld.Log.Error($"==[{tag}]==:  {message}");
    }

    public interface ICondition
    {
        string GetConditionType();
        string GetMainConditionValue();
        string GetCusLanID();
        string[] GetConditionValues();
    }
}

namespace Bluelight.Game.Core
{
    public interface ISingleton { void OnSingletonInit(); }

    public abstract class Singleton<T> : ISingleton where T : Singleton<T>
    {
        protected static T? mInstance;
        static readonly object mLock = new();
        protected Singleton() { }
        public static T Instance
        {
            get
            {
                lock (mLock)
                {
                    if (mInstance is null)
                    {
                        var t = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
                        t.OnSingletonInit();
                        mInstance = t;
                    }
                    return mInstance;
                }
            }
        }
        public virtual void Dispose() { lock (mLock) mInstance = null; }
        public virtual void OnSingletonInit() { }
    }

    public interface IMgr { void Init(); void Clear(); }
}
