namespace Bluelight.Game.Core;

// The single-key operations with an enumeration member as key: the member's text is the key.
public sealed partial class TimerMgr
{
    public bool AddTimer(TimerKeyEnum key, float duration, TimerManagerHandler handler) => AddTimer(key.ToString(), duration, handler);
    public bool AddTimerRepeat(TimerKeyEnum key, float duration, TimerManagerHandler handler) => AddTimerRepeat(key.ToString(), duration, handler);
    public bool Destroy(TimerKeyEnum key) => Destroy(key.ToString());
    public void BreakTimer(TimerKeyEnum key) => BreakTimer(key.ToString());
    public void ResumeTimer(TimerKeyEnum key) => ResumeTimer(key.ToString());
    public bool IsRunning(TimerKeyEnum key) => IsRunning(key.ToString());
    public float GetTimerLeft(TimerKeyEnum key) => GetTimerLeft(key.ToString());
}
