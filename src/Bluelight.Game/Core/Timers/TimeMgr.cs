using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>A small list of countdown tasks on the frame time (the cloud archive's loading time-out uses it).</summary>
/// <remarks>The countdown is one engine routine of this component, run each frame while it is enabled.</remarks>
[MonoSingleton("K_SDK/TimeMgr")]
public sealed class TimeMgr : MonoSingleton<TimeMgr>
{
    readonly List<TimeTask> taskList = new();

    public IReadOnlyList<TimeTask> Tasks => taskList;

    public void AddTask(float delay, bool repeat, Action action) => AddTask(new TimeTask(delay, repeat, action));

    public void AddTask(TimeTask? task)
    {
        if (task is null || taskList.Contains(task)) return;
        taskList.Add(task);
    }

    /// <summary>Removes the first task whose action is the same method on the same target.</summary>
    public bool RemoveTask(Action? action)
    {
        if (action is null) return false;
        var index = taskList.FindIndex(t => Equals(t.timeTaskCallBack, action));
        if (index < 0) return false;
        taskList.RemoveAt(index);
        return true;
    }

    public void RemoveAll() => taskList.Clear();

    // A task's action that throws costs the countdown that frame only.
    protected override void OnEnable() => StartRoutine(NamedRoutines.EveryFrame(() => CountDown(Time.DeltaTime), "The countdown tasks"), nameof(TimeMgr));

    void CountDown(float dt)
    {
        // Tasks added by an action are appended and counted down in this same walk.
        for (var i = 0; i < taskList.Count; i++)
        {
            var task = taskList[i];
            task.timeDelay -= dt;
            if (task.timeDelay > 0) continue;
            task.timeTaskCallBack?.Invoke();
            // The action may have removed tasks, itself among them.
            var at = taskList.IndexOf(task);
            if (at < 0) { i = Math.Min(i, taskList.Count) - 1; continue; }
            i = at;
            if (task.repeat) task.timeDelay = task.timeDelayOnly;
            else taskList.RemoveAt(i--);
        }
    }
}
