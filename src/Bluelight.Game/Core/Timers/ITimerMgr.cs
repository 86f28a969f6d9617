/*
 * Contract for keyed timers, met by TimerMgr, which queues additions until its next Update; until
 * then a new timer has no time left to read and cannot be paused or resumed.
 */
namespace Bluelight.Game.Core;

public interface ITimerMgr
{
    bool AddTimer(string key, float duration, TimerMgr.TimerManagerHandler handler);
    bool AddTimer(string key, float duration, TimerMgr.TimerManagerHandlerArgs handler, object[]? args);
    bool AddTimerRepeat(string key, float duration, TimerMgr.TimerManagerHandler handler);
    bool AddTimerRepeat(string key, float duration, TimerMgr.TimerManagerHandlerArgs handler, object[]? args);
    void BreakTimer(string key);
    void BreakTimerWithPrefix(string prefix);
    /// <summary>
    /// Reaches only timers already running; a queued one survives.
    /// </summary>
    void ClearTimerWithPrefix(string prefix);
    float GetTimerLeft(string key);
    float GetTimerLeftWithPrefix(string prefix);
    bool IsRunning(string key);
    void ResumeTimer(string key);
    void ResumeTimerWithPrefix(string prefix);
}

/// <summary>Keys of timers as enumeration members; a member's text is its key.</summary>
public enum TimerKeyEnum { }
