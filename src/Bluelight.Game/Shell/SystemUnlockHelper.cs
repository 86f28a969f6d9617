using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;

namespace Bluelight.Game.Shell;

/// <summary>
/// The gate of the lockable features: whether a feature is open, and the listeners that re-check a feature's
/// conditions when an event of their kind is broadcast. Restart clears the listeners.
/// </summary>
public static class SystemUnlockHelper
{
    const string Tag = nameof(SystemUnlockHelper);
    const string NoRowWarning = "解锁条件配置为空";

    // The events whose broadcast re-checks each kind of condition; "PleaseWait" never holds, so it needs none.
    static readonly Dictionary<string, MEventType[]> EventsOfType = new()
    {
        [EConditionType.NeedPalyerLv] = [MEventType.OnPlayerLvChanged_NoArgs],
        [EConditionType.NeedPalyerLvInRange] = [MEventType.OnPlayerLvChanged_NoArgs],
        [EConditionType.NeedCompleteGuide] = [MEventType.OnGuideStepComplete_Args, MEventType.OnGuideComplete_Args],
        [EConditionType.NeedPFEquipLv] = [MEventType.OnPFEquipLvChanged_Args],
        [EConditionType.NeedCompleteNM] = [MEventType.OnNMComplete_Args],
        [EConditionType.NeedSecurityInRange] = [MEventType.OnSecurityChanged_NoArgs],
        [EConditionType.NeedTrainPassLv] = [MEventType.OnTrainPassLvChanged_NoArgs],
        [EConditionType.PleaseWait] = [],
    };

    static readonly Dictionary<string, List<Action>> m_ActionsOfType = new();
    static readonly List<Action> m_Unsubscribe = new();

    /// <summary>Where a lock tip is shown; the message centre connects itself here.</summary>
    public static Action<string>? ShowTip { get; set; }

    /// <summary>Runs the action whenever an event of one of the feature's condition kinds is broadcast.</summary>
    public static void AddListenerByCondition(string featureID, Action action)
    {
        if (GameDataMgr.SystemUnlockCfgs?.GetConfig(featureID) is not { } row)
        {
            Log.w(Tag, NoRowWarning);
            return;
        }
        foreach (var condition in row.Unlock)
        {
            if (!EventsOfType.TryGetValue(condition.Type, out var events))
            {
                Log.e(Tag, "未处理的解锁条件:" + condition.Type);
                continue;
            }
            if (!m_ActionsOfType.TryGetValue(condition.Type, out var actions))
            {
                m_ActionsOfType[condition.Type] = actions = new();
                var type = condition.Type;
                foreach (var e in events) Subscribe(e, () => Run(type));
            }
            actions.Add(action);
        }
    }

    // Every event here is listened to without its argument: only that it happened counts.
    static void Subscribe(MEventType e, Action handler)
    {
        CallBack plain = () => handler();
        MEventCentre.AddListener(e, plain);
        m_Unsubscribe.Add(() => MEventCentre.RemoveListener(e, plain));
        if (e is MEventType.OnGuideStepComplete_Args or MEventType.OnGuideComplete_Args or MEventType.OnNMComplete_Args or MEventType.OnPFEquipLvChanged_Args)
        {
            CallBack<OnCommonStringArgs> withText = _ => handler();
            MEventCentre.AddListener(e, withText);
            m_Unsubscribe.Add(() => MEventCentre.RemoveListener(e, withText));
        }
    }

    static void Run(string type)
    {
        if (m_ActionsOfType.TryGetValue(type, out var actions))
            foreach (var action in actions.ToList()) action();
    }

    /// <summary>Whether the feature is open: recorded, without a row, or all its conditions hold now; else the lock tip on request.</summary>
    public static bool CheckIsUnlock(string featureID, bool showTip)
    {
        if (GameDataMgr._SystemUnlockUserData?.CheckSystemIsUnlock(featureID) ?? false) return true;
        if (GameDataMgr.SystemUnlockCfgs?.GetConfig(featureID) is not { } row)
        {
            Log.w(Tag, NoRowWarning);
            return true;
        }
        var open = ConditionHelper.IsMeetCondition([.. row.Unlock], out var notMeets);
        if (!open && showTip)
        {
            var tip = ConditionHelper.ConvertToString(notMeets.FirstOrDefault(), row.LockTipsID);
            if (tip.Length > 0) ShowTip?.Invoke(tip);
        }
        return open;
    }

    /// <summary>Drops every registered action; the restart calls it.</summary>
    public static void Clear()
    {
        foreach (var unsubscribe in m_Unsubscribe) unsubscribe();
        m_Unsubscribe.Clear();
        m_ActionsOfType.Clear();
    }
}
