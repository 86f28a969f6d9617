using System.Collections.Concurrent;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;

namespace Bluelight.Game.UI;

// Which game events can change each kind of unlock condition.
public static partial class SystemUnlockHelper
{
    static readonly CallBack s_onPlayerLv = OnPlayerLvChanged;
    static readonly CallBack s_onPlayerLvInRange = OnPlayerLvChanged_NeedPlayerLvInRange;
    static readonly CallBack s_onSecurity = OnSecurityChanged;
    static readonly CallBack<OnCommonStringArgs> s_onGuideStep = OnGuideStepComplete;
    static readonly CallBack<OnCommonStringArgs> s_onGuide = OnGuideComplete;
    static readonly CallBack s_onTrainPass = OnTrainPassLvChanged;
    static readonly CallBack<OnCommonStringArgs> s_onPFEquip = OnPFEquipLvChanged;
    static readonly CallBack<OnCommonStringArgs> s_onNMComplete = OnNMComplete;

    // Each handler ignores what the event carries: the gate asks the conditions again itself.
    static void OnPlayerLvChanged() => OnUnlockCondChanged(EConditionType.NeedPlayerLv);
    static void OnPlayerLvChanged_NeedPlayerLvInRange() => OnUnlockCondChanged(EConditionType.NeedPlayerLvInRange);
    static void OnSecurityChanged() => OnUnlockCondChanged("NeedSecurityInRange");
    static void OnGuideStepComplete(OnCommonStringArgs _) => OnUnlockCondChanged("NeedCompleteGuide");
    static void OnGuideComplete(OnCommonStringArgs _) => OnUnlockCondChanged("NeedCompleteGuide");
    static void OnTrainPassLvChanged() => OnUnlockCondChanged("NeedTrainPassLv");
    static void OnPFEquipLvChanged(OnCommonStringArgs _) => OnUnlockCondChanged("NeedPFEquipLv");
    static void OnNMComplete(OnCommonStringArgs _) => OnUnlockCondChanged("NeedCompleteNM");

    /// <summary>Subscribes to (or drops) the events of a condition type; false for a type the gate does not know.</summary>
    static bool Subscribe(string type, bool on)
    {
        switch (type)
        {
            case EConditionType.NeedPlayerLv: Toggle(MEventType.OnPlayerLvChanged_NoArgs, s_onPlayerLv, on); return true;
            case EConditionType.NeedPlayerLvInRange: Toggle(MEventType.OnPlayerLvChanged_NoArgs, s_onPlayerLvInRange, on); return true;
            case "NeedSecurityInRange": Toggle(MEventType.OnSecurityChanged_NoArgs, s_onSecurity, on); return true;
            case "NeedCompleteGuide":
                Toggle(MEventType.OnGuideStepComplete_Args, s_onGuideStep, on);
                Toggle(MEventType.OnGuideComplete_Args, s_onGuide, on);
                return true;
            case "NeedTrainPassLv": Toggle(MEventType.OnTrainPassLvChanged_NoArgs, s_onTrainPass, on); return true;
            case "NeedPFEquipLv": Toggle(MEventType.OnPFEquipLvChanged_Args, s_onPFEquip, on); return true;
            case "NeedCompleteNM": Toggle(MEventType.OnNMComplete_Args, s_onNMComplete, on); return true;
            case "PleaseWait": return true;
            default: return false;
        }
    }

    static void Toggle(MEventType type, CallBack callback, bool on)
    {
        if (on) MEventCentre.AddListener(type, callback);
        else MEventCentre.RemoveListener(type, callback);
    }

    // Events with an argument reach only listeners of exactly that argument class; the senders of these use a text
    // argument, and a sender without one must count as well, so both forms are listened to.
    static void Toggle(MEventType type, CallBack<OnCommonStringArgs> callback, bool on)
    {
        var plain = PlainTwins.GetOrAdd(callback, static c => () => c(null!));
        if (on)
        {
            MEventCentre.AddListener(type, callback);
            MEventCentre.AddListener(type, plain);
        }
        else
        {
            MEventCentre.RemoveListener(type, callback);
            MEventCentre.RemoveListener(type, plain);
        }
    }

    // The plain twin of each argument listener: the same twin must be removed as was added. The listeners are the
    // launch's, so the launch keeps their twins and drops them with itself.
    sealed class Twins
    {
        public readonly ConcurrentDictionary<CallBack<OnCommonStringArgs>, CallBack> Map = new();
    }

    static ConcurrentDictionary<CallBack<OnCommonStringArgs>, CallBack> PlainTwins => GameWorld.Launch.Own<Twins>().Map;
}
