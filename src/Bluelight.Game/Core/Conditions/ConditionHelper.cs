/*
 * Tests conditions by looking up their type name in a table of check methods and handing the
 * matching one the row's values. The list overloads and the type-and-values overload all end in
 * the single-condition IsMeetCondition, so the rules for null and unknown types live there alone.
 * Each check guards its own argument count and fails on a short row. Player data that is not
 * loaded reads as zero or as not completed.
 */
using System.Collections.Frozen;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;

namespace Bluelight.Game.Core;

/// <summary>Decides whether conditions of configuration rows are met, and tells the player what is still missing.</summary>
/// <remarks>Reads the player's records through the data holder at the moment of the call.</remarks>
public static partial class ConditionHelper
{
    /// <summary>
    /// Type names match by exact case. PleaseWait is never met, which keeps its row closed whatever
    /// the player does.
    /// </summary>
    static readonly FrozenDictionary<string, Func<string[], bool>> s_tests = new Dictionary<string, Func<string[], bool>>
    {
        [EConditionType.NeedPlayerLv] = CheckNeedPlayerLvCond,
        [EConditionType.NeedPlayerLvInRange] = CheckNeedPlayerLvInRangeCond,
        [EConditionType.NeedSecurityInRange] = CheckNeedSecurityInRangeCond,
        [EConditionType.NeedCompleteGuide] = CheckNeedCompleteGuideCond,
        [EConditionType.NeedTrainPassLv] = CheckNeedTrainPassLvCond,
        [EConditionType.NeedPFEquipLv] = CheckNeedPFEquipLvCond,
        [EConditionType.NeedCompleteNM] = CheckNeedCompleteNMCond,
        [EConditionType.PleaseWait] = _ => false,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>No condition, an empty type, or "null"/"nil" in any case: counts as met.</summary>
    public static bool IsConditionNull(ICondition? condition)
    {
        var type = condition?.GetConditionType();
        if (string.IsNullOrEmpty(type)) return true;
        if (!type.Equals("null", StringComparison.OrdinalIgnoreCase) && !type.Equals("nil", StringComparison.OrdinalIgnoreCase)) return false;
        Log.i("默认满足的条件 " + type);
        return true;
    }

    public static bool IsMeetCondition(ICondition? _condition)
    {
        if (IsConditionNull(_condition)) return true;
        var type = _condition!.GetConditionType();
        // Null values become an empty array, so the checks can read Length without a null test. A
        // type missing from the table is logged and counts as unmet, keeping the content locked.
        if (s_tests.TryGetValue(type, out var test)) return test(_condition.GetConditionValues() ?? []);
        Log.e("未查询到条件类型为:" + type + "的条件判定");
        return false;
    }

    public static bool IsMeetCondition(string conditionType, string[] conditionValue) =>
        IsMeetCondition(new DefaultCondition(conditionType, conditionValue));

    /// <summary>Whether every condition is met; the first unmet one, in list order, heads <paramref name="notMeets"/>.</summary>
    public static bool IsMeetCondition<T>(List<T>? conditions, out List<ICondition> notMeets) where T : ICondition
    {
        // The loop runs to the end rather than stopping at the first failure, so the caller gets
        // every unmet condition. A null or empty list is met.
        notMeets = new();
        if (conditions is null) return true;
        foreach (var c in conditions)
            if (!IsMeetCondition(c)) notMeets.Add(c);
        return notMeets.Count == 0;
    }

    public static bool IsMeetConditions<T>(List<T>? conditions) where T : ICondition => IsMeetCondition(conditions, out _);

    /// <summary>
    /// Stops at the first unmet condition, so later ones are not tested; null means nothing is
    /// missing.
    /// </summary>
    public static ICondition? GetNotMeetCondition<T>(List<T>? conditions) where T : ICondition =>
        conditions is null ? null : conditions.Cast<ICondition>().FirstOrDefault(c => !IsMeetCondition(c));

    static int Level => GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0;

    public static bool CheckNeedPlayerLvCond(string[] _args) => _args.Length >= 1 && Level >= _args[0].ToInt(0);

    public static bool CheckNeedPlayerLvInRangeCond(string[] _args) =>
        _args.Length >= 2 && Level >= _args[0].ToInt(0) && Level <= _args[1].ToInt(0);

    /// <summary>
    /// The level in value 2 decides first, and security matters only when the player is exactly on
    /// it. With values 20, 50 and 3, level 4 passes and level 2 fails whatever the security; at
    /// level 3, a security of 0.35 is scaled to about 35 and passes. Both bounds are inclusive.
    /// </summary>
    public static bool CheckNeedSecurityInRangeCond(string[] _args)
    {
        if (_args.Length < 3) return false;
        var level = _args[2].ToInt(0);
        if (Level != level) return Level > level;
        var s = (GameDataMgr._SecurityUserData?.GetNowSecurity() ?? 0) * 100f;
        return _args[0].ToLong(0) <= s && s <= _args[1].ToLong(0);
    }

    public static bool CheckNeedCompleteGuideCond(string[] _args)
    {
        if (_args.Length < 1) return false;
        var id = _args[0];
        var row = GameDataMgr.GuideCfgs?.GetConfig(id);
        if (row is null)
        {
            Log.e("未查询到ID为:" + id + "的引导配置");
            return false;
        }
        // Either record is enough: the completed group named by the row's Type, or the completed
        // guide ID. TryParse also accepts numeric text, so IsDefined rejects numbers that match no
        // group.
        var guides = GameDataMgr._GuideUserData;
        if (Enum.TryParse<GuideGroupType>(row.Type, ignoreCase: false, out var group) && Enum.IsDefined(group)
            && guides?.IsGuideComplete(group) == true) return true;
        return guides?.IsGuideIdComplete(id) == true;
    }

    public static bool CheckNeedTrainPassLvCond(string[] _args) =>
        _args.Length >= 1 && (GameDataMgr._TrainUserData?.PassLv ?? 0) >= _args[0].ToInt(0);

    /// <summary>
    /// The required level comes first in the row; values 1 and 2 are the keys of the equipment
    /// lookup.
    /// </summary>
    public static bool CheckNeedPFEquipLvCond(string[] _args) =>
        _args.Length >= 3 && (GameDataMgr._PFUserData?.GetPFEquipLv(_args[1], _args[2]) ?? 0) >= _args[0].ToInt(0);

    /// <summary>
    /// The mission must be found in the player's records and its IsClaimAward must hold; one
    /// without a record is unmet.
    /// </summary>
    public static bool CheckNeedCompleteNMCond(string[] _args) =>
        _args.Length >= 1 && GameDataMgr._NMUserData?.FindNormalMissionData(_args[0]) is { } m && m.IsClaimAward();
}
