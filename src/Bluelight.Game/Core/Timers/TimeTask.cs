namespace Bluelight.Game.Core;

/// <summary>A countdown of <see cref="TimeMgr"/>: runs its action when the delay is used up, and again each period when repeating.</summary>
public sealed class TimeTask
{
    float _timeDelay;
    readonly float _timeDelayOnly;
    bool _repeat;
    readonly Action? _timeTaskCallBack;

    public TimeTask(float delay, bool repeat, Action? action)
    {
        _timeDelay = _timeDelayOnly = delay;
        _repeat = repeat;
        _timeTaskCallBack = action;
    }

    /// <summary>A repeating task.</summary>
    public TimeTask(float delay, Action? action) : this(delay, true, action) { }

    public float timeDelay { get => _timeDelay; set => _timeDelay = value; }
    public float timeDelayOnly => _timeDelayOnly;
    public bool repeat { get => _repeat; set => _repeat = value; }
    public Action? timeTaskCallBack => _timeTaskCallBack;
}
