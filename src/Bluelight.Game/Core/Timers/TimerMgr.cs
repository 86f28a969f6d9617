namespace Bluelight.Game.Core;

/// <summary>Named one-shot and repeating timers on the scaled game clock, driven once a frame by the game root.</summary>
/// <remarks>
/// Additions and removals are queued and applied at the start of the next <see cref="Update"/>, so handlers may add and
/// destroy timers freely while the timers run.
/// </remarks>
public sealed partial class TimerMgr : Singleton<TimerMgr>, ITimerMgr, IMgr
{
    public enum TIMER_MODE { NORMAL = 0, REPEAT = 1 }

    public delegate void TimerManagerHandler();
    public delegate void TimerManagerHandlerArgs(object[]? args);

    readonly Dictionary<string, Timer> m_TimerList = new();
    readonly Dictionary<string, Timer> m_AddTimerList = new();
    readonly List<string> m_DestroyTimerList = new();
    readonly List<Timer> _walk = new();

    TimerMgr() { }

    /// <summary>The clock timers read: scaled seconds of the game's world. Tests may replace it.</summary>
    internal Func<float> Clock { get; set; } = () => GameWorld.ScaledTime;

    public int Count => m_TimerList.Count;

    public void Init() { }
    public void Clear() => DestroyAll();

    public bool AddTimer(string key, float duration, TimerManagerHandler handler) => Queue(key, TIMER_MODE.NORMAL, duration, handler, null, null);
    public bool AddTimer(string key, float duration, TimerManagerHandlerArgs handler, object[]? args) => Queue(key, TIMER_MODE.NORMAL, duration, null, handler, args);
    public bool AddTimerRepeat(string key, float duration, TimerManagerHandler handler) => Queue(key, TIMER_MODE.REPEAT, duration, handler, null, null);
    public bool AddTimerRepeat(string key, float duration, TimerManagerHandlerArgs handler, object[]? args) => Queue(key, TIMER_MODE.REPEAT, duration, null, handler, args);

    bool Queue(string key, TIMER_MODE mode, float duration, TimerManagerHandler? plain, TimerManagerHandlerArgs? withArgs, object[]? args)
    {
        if (duration < 0 || string.IsNullOrEmpty(key)) return false;
        m_AddTimerList[key] = new Timer(this, key, mode, Clock(), duration, plain, withArgs, args);
        return true;
    }

    /// <summary>Drops a queued timer at once, or marks a running one for removal at the next update.</summary>
    public bool Destroy(string key)
    {
        if (m_AddTimerList.Remove(key)) return true;
        if (!m_TimerList.ContainsKey(key)) return false;
        if (!m_DestroyTimerList.Contains(key)) m_DestroyTimerList.Add(key);
        return true;
    }

    /// <summary>Marks every running timer for removal; queued ones survive.</summary>
    public bool DestroyAll()
    {
        m_DestroyTimerList.AddRange(m_TimerList.Keys);
        return true;
    }

    public void ClearTimerWithPrefix(string prefix)
    {
        foreach (var key in RunningKeysWith(prefix)) Destroy(key);
    }

    public void BreakTimer(string key)
    {
        if (m_TimerList.TryGetValue(key, out var t)) t.Break();
    }

    public void ResumeTimer(string key)
    {
        if (m_TimerList.TryGetValue(key, out var t)) t.Resume();
    }

    public void BreakTimerWithPrefix(string prefix)
    {
        foreach (var key in RunningKeysWith(prefix)) BreakTimer(key);
    }

    public void ResumeTimerWithPrefix(string prefix)
    {
        foreach (var key in RunningKeysWith(prefix)) ResumeTimer(key);
    }

    /// <summary>Whether the key runs or is queued and not marked for removal; a paused timer counts as running.</summary>
    public bool IsRunning(string key)
    {
        if (m_DestroyTimerList.Contains(key)) return false;
        return m_TimerList.ContainsKey(key) || m_AddTimerList.ContainsKey(key);
    }

    /// <summary>Seconds left of the running timer; 0 for a key that is only queued or absent.</summary>
    public float GetTimerLeft(string key) => m_TimerList.TryGetValue(key, out var t) ? t.TimeLeft : 0;

    public float GetTimerLeftWithPrefix(string prefix)
    {
        foreach (var (key, t) in m_TimerList)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) return t.TimeLeft;
        return 0;
    }

    /// <summary>Applies the queued removals and additions, then runs every timer once.</summary>
    public void Update()
    {
        foreach (var key in m_DestroyTimerList) m_TimerList.Remove(key);
        m_DestroyTimerList.Clear();
        foreach (var (key, t) in m_AddTimerList) m_TimerList[key] = t;
        m_AddTimerList.Clear();

        _walk.Clear();
        _walk.AddRange(m_TimerList.Values);
        foreach (var t in _walk) t.Run();
    }

    /// <summary>A duration in the current language's units, for example "1时1分1秒"; parts that are 0 are left out.</summary>
    public static string FormatTime(int seconds, bool second = false)
    {
        _ = second;
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        int d = span.Days, h = span.Hours, m = span.Minutes, s = span.Seconds;
        var text = "";
        if (d >= 1) text += d + "Date_UI_1001".ToLanguage();
        if (h >= 1 || (d >= 1 && (m > 0 || s > 0))) text += h + "Date_UI_1002".ToLanguage();
        if (m >= 1 || (d >= 1 && s > 0)) text += m + "Date_UI_1003".ToLanguage();
        if (s >= 1) text += s + "Date_UI_1004".ToLanguage();
        return text.Length > 0 ? text : 0 + "Date_UI_1004".ToLanguage();
    }

    List<string> RunningKeysWith(string prefix)
    {
        var keys = new List<string>();
        foreach (var key in m_TimerList.Keys)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) keys.Add(key);
        return keys;
    }
}
