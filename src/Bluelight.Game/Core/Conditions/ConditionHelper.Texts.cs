/*
 * Builds the text that tells the player what a condition asks. ConvertToString takes the language
 * ID passed in, or the type's default from GetDefaultLanID, and fills it from the condition's
 * values, looking up display names where a value is a config ID. The two switches are separate, so
 * a new condition type needs a case in both. IsConditionNull and Level are shared with the code
 * that tests conditions.
 */
using Bluelight.Game.Data;

namespace Bluelight.Game.Core;

// The texts that tell the player what a condition still asks.
public static partial class ConditionHelper
{
    public static string GetDefaultLanID(ICondition? condition)
    {
        if (IsConditionNull(condition)) return "";
        var type = condition!.GetConditionType();
        switch (type)
        {
            case EConditionType.NeedSecurityInRange:
                // Only the player level picks the wording: with a third value of 5, level 4 gets
                // the NotFullLv text and level 5 the FullLv text. A row with fewer than three
                // values counts as needing 0.
                var values = condition.GetConditionValues();
                var needed = values.Length >= 3 ? values[2].ToInt(0) : 0;
                return Level < needed ? "Cond_1002_NotFullLv_FX" : "Cond_1002_FullLv_FX";
            case EConditionType.NeedPlayerLv: return "Cond_1003_FX";
            case EConditionType.NeedCompleteGuide: return "Cond_1004_FX";
            case EConditionType.NeedTrainPassLv: return "Cond_1005_FX";
            case EConditionType.PleaseWait: return "Cond_1006_FX";
            case EConditionType.NeedPFEquipLv: return "Cond_1007_FX";
            case EConditionType.NeedCompleteNM: return "Cond_1007_FX";
            case EConditionType.NeedPlayerLvInRange: return "Cond_1008_FX";
            default:
                Log.e("条件 转换为 文本 失败,condition=" + type);
                return "";
        }
    }

    /// <summary>The display text of the condition, in the row's own format or the type's default one.</summary>
    /// <remarks>Values missing from a short row show as empty texts rather than failing.</remarks>
    public static string ConvertToString(ICondition? condition, string _msgFormatLanId = "")
    {
        var format = string.IsNullOrEmpty(_msgFormatLanId) ? GetDefaultLanID(condition) : _msgFormatLanId;
        // A null condition gives empty text even when the caller supplied its own format.
        if (IsConditionNull(condition)) return "";
        var v = condition!.GetConditionValues() ?? [];
        string At(int i) => i < v.Length ? v[i] : "";
        switch (condition.GetConditionType())
        {
            case EConditionType.NeedPlayerLv:
            case EConditionType.NeedTrainPassLv:
                return format.ToLanguageFormat(At(0));
            case EConditionType.NeedSecurityInRange:
                return format.ToLanguageFormat(At(0), At(1), At(2));
            case EConditionType.NeedPFEquipLv:
                // Value 1 is the config ID; value 0, the required level, is not passed to the
                // text. An unknown ID leaves the name blank.
                var pf = GameDataMgr.PFCfgs?.GetConfig(At(1));
                return format.ToLanguageFormat(pf is null ? "" : pf.NameID.ToLanguage());
            case EConditionType.NeedCompleteNM:
                var nm = GameDataMgr.NMCfgs?.GetConfig(At(0));
                return format.ToLanguageFormat(nm is null ? "" : nm.GetName());
            case EConditionType.NeedCompleteGuide:
            case EConditionType.PleaseWait:
            case EConditionType.NeedPlayerLvInRange:
                // No values are inserted here, so range bounds show only if the text itself states
                // them.
                return format.ToLanguage();
            default:
                Log.e("条件 转换为 文本 失败,condition=" + condition.GetConditionType());
                return "";
        }
    }

    public static string ConvertStr(string _defaultLanID, string _cusLanID, params object?[] _args)
    {
        // The custom ID wins when it is not empty; with both empty, no lookup is made.
        var id = string.IsNullOrEmpty(_cusLanID) ? _defaultLanID : _cusLanID;
        return string.IsNullOrEmpty(id) ? "" : MString.Format(id.ToLanguage(), _args);
    }
}
