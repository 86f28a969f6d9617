namespace Bluelight.Game.Core;

/// <summary>Makes, readies, rests and ends the objects of a pool.</summary>
public interface IObjectPoolHelper<T>
{
    T getInstance(string resName);
    void destroy(T instance);
    /// <summary>Readies an idle object for use again; false when it can no longer be used.</summary>
    bool resetBeforeSpawn(T instance);
    void disableBeforeUnspawn(T instance);
}

/// <summary>Recycles costly objects under a key: idle objects are handed out again, and destroyed after lying idle too long.</summary>
/// <remarks>The owner calls <see cref="Update"/> once a frame. Times are seconds of scaled game time.</remarks>
public sealed class SimpleObjectPool<T> where T : class
{
    readonly record struct RecycleObjectInfo(T _Instance, float firstSpawnTime);

    Dictionary<string, List<T>> _ActiveObjectsDic = null!;
    Dictionary<string, Stack<RecycleObjectInfo>> _RecyclePoolDic = null!;
    public int _PoolCapacity = 10;
    public float _WaitForDestroy = 5;
    IObjectPoolHelper<T> _PoolHelper = null!;
    readonly List<string> keyRmList = new();
    readonly object _lock = new();

    /// <summary>The clock of idle times; the game's scaled time unless a test sets one.</summary>
    public Func<float> Clock { get; set; } = () => GameWorld.ScaledTime;

    public void Init(IObjectPoolHelper<T> helper, int capacity)
    {
        _PoolHelper = helper;
        _PoolCapacity = capacity;
        _ActiveObjectsDic = new();
        _RecyclePoolDic = new();
    }

    public int ActiveCount(string key) => _ActiveObjectsDic.TryGetValue(key, out var l) ? l.Count : 0;
    public int IdleCount(string key) => _RecyclePoolDic.TryGetValue(key, out var s) ? s.Count : 0;

    /// <summary>An idle object of the key made ready, or a new one.</summary>
    public T Spawn(string key)
    {
        lock (_lock)
        {
            while (true)
            {
                var stack = StackOf(key);
                if (stack.Count == 0) stack.Push(new(_PoolHelper.getInstance(key), Clock()));
                var instance = stack.Pop()._Instance;
                // A refused object (destroyed elsewhere while idle) is dropped and the next one tried.
                if (!_PoolHelper.resetBeforeSpawn(instance)) continue;
                if (!_ActiveObjectsDic.TryGetValue(key, out var active)) _ActiveObjectsDic[key] = active = new();
                active.Add(instance);
                return instance;
            }
        }
    }

    /// <summary>Puts the object to rest under the key, or destroys it when the key already keeps its capacity.</summary>
    public void UnSpawn(string key, T instance)
    {
        lock (_lock)
        {
            var stack = StackOf(key);
            if (stack.Count < _PoolCapacity)
            {
                _PoolHelper.disableBeforeUnspawn(instance);
                RemoveReference(key, instance);
                stack.Push(new(instance, Clock()));
            }
            else
            {
                RemoveReference(key, instance);
                _PoolHelper.destroy(instance);
            }
        }
    }

    /// <summary>Forgets keys with nothing handed out, and destroys a key's idle objects once none became idle for the wait time.</summary>
    public void Update()
    {
        lock (_lock)
        {
            keyRmList.Clear();
            foreach (var (key, list) in _ActiveObjectsDic) if (list.Count == 0) keyRmList.Add(key);
            foreach (var key in keyRmList) _ActiveObjectsDic.Remove(key);
            if (_WaitForDestroy <= 0) return;
            keyRmList.Clear();
            var now = Clock();
            foreach (var (key, stack) in _RecyclePoolDic)
            {
                while (stack.Count > 0 && now - stack.Peek().firstSpawnTime >= _WaitForDestroy) _PoolHelper.destroy(stack.Pop()._Instance);
                if (stack.Count == 0) keyRmList.Add(key);
            }
            foreach (var key in keyRmList) _RecyclePoolDic.Remove(key);
        }
    }

    /// <summary>Destroys every object of the pool, handed out or idle.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            foreach (var list in _ActiveObjectsDic.Values) foreach (var i in list) _PoolHelper.destroy(i);
            _ActiveObjectsDic.Clear();
            foreach (var stack in _RecyclePoolDic.Values) foreach (var i in stack) _PoolHelper.destroy(i._Instance);
            _RecyclePoolDic.Clear();
        }
    }

    Stack<RecycleObjectInfo> StackOf(string key)
    {
        if (!_RecyclePoolDic.TryGetValue(key, out var stack)) _RecyclePoolDic[key] = stack = new();
        return stack;
    }

    void RemoveReference(string key, T instance)
    {
        if (string.IsNullOrEmpty(key) || !_ActiveObjectsDic.TryGetValue(key, out var list)) return;
        var at = list.FindIndex(i => Equals(i, instance));
        if (at >= 0) list.RemoveAt(at);
    }
}
