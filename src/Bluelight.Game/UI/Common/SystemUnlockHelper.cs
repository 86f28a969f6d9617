using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.UI;

/// <summary>
/// The feature-unlock gate: whether a feature is open, the lock tip that names what it needs, and actions that wait
/// for the game events that can change a feature's conditions.
/// </summary>
public static partial class SystemUnlockHelper
{
    // Condition type to the actions waiting for a change of that kind of condition.
    static Dictionary<string, List<Action>> s_Waiting => s_waiting.Value;
    static readonly SeamTable<string, List<Action>> s_waiting = new();

    /// <summary>True when the feature is recorded as unlocked, has no row, or meets all its conditions; with <paramref name="isShowTip"/> a locked feature shows its tip.</summary>
    public static bool CheckIsUnlock(string systemUnlockId, bool isShowTip)
    {
        if (GameDataMgr._SystemUnlockUserData?.CheckSystemIsUnlock(systemUnlockId) ?? false) return true;
        var row = GameDataMgr.SystemUnlockCfgs?.GetConfig(systemUnlockId);
        if (row is null)
        {
            Log.w("解锁条件配置为空");
            return true;
        }
        if (ConditionHelper.IsMeetCondition([.. row.Unlock], out var notMeets)) return true;
        if (!isShowTip) return false;
        var tip = notMeets.Count > 0 ? ConditionHelper.ConvertToString(notMeets[0], row.LockTipsID) : row.LockTipsID;
        if (!string.IsNullOrEmpty(tip)) UIMgr.ShowMessageCenter(tip, 1);
        return false;
    }

    /// <summary>True without a node or a switch on it; else the switch's feature.</summary>
    public static bool CheckIsUnlock(Node? tran, bool isShowTip) =>
        tran?.GetComponent<SystemUnlockSwitchForBtn>() is not { } sw || CheckIsUnlock(sw.unlockId, isShowTip);

    public static bool CheckSysAlwaysUnlock(string systemUnlockId, bool lockIsShowTip) => true;

    /// <summary>The feature's unlock conditions; null (with a warning) when the table has no row for it.</summary>
    public static List<Condition>? GetUnlockCond(string systemUnlockId)
    {
        var row = GameDataMgr.SystemUnlockCfgs?.GetConfig(systemUnlockId);
        if (row is not null) return [.. row.Unlock];
        Log.w("解锁条件配置为空");
        return null;
    }

    /// <summary>Has <paramref name="action"/> run whenever an event that can change one of the feature's conditions comes.</summary>
    public static void AddListenerByCondition(string systemUnlockId, Action action)
    {
        foreach (var condition in GetUnlockCond(systemUnlockId) ?? [])
        {
            var type = condition.GetConditionType();
            if (!s_Waiting.TryGetValue(type, out var actions))
            {
                if (!Subscribe(type, true))
                {
                    Log.e("未处理的解锁条件:" + type);
                    continue;
                }
                s_Waiting[type] = actions = [];
            }
            actions.Add(action);
        }
    }

    public static void RemoveListener(string systemUnlockId, Action action)
    {
        foreach (var condition in GetUnlockCond(systemUnlockId) ?? [])
        {
            var type = condition.GetConditionType();
            if (!s_Waiting.TryGetValue(type, out var actions)) continue;
            actions.Remove(action);
            if (actions.Count > 0) continue;
            s_Waiting.Remove(type);
            if (!Subscribe(type, false)) Log.e("未处理的解锁条件:" + type);
        }
    }

    /// <summary>Runs, in order, the actions waiting on that condition type as they stand now.</summary>
    public static void OnUnlockCondChanged(string eConditionType)
    {
        if (!s_Waiting.TryGetValue(eConditionType, out var actions)) return;
        foreach (var action in actions.ToList()) action?.Invoke();
    }

    /// <summary>Restart: forgets every waiting action; the event subscriptions went with the event centre.</summary>
    public static void Clear() => s_Waiting.Clear();

    internal static int WaitingCount(string conditionType) => s_Waiting.GetValueOrDefault(conditionType)?.Count ?? 0;
}
