using Bluelight.Game.Core;

namespace Bluelight.Game.Player;

/// <summary>A global effect given by configuration: a type name and its values.</summary>
public interface IAffect
{
    string GetAffectType();
    string GetMainAffectValue();
    string[] GetAffectValues();
}

public sealed class DefaultAffect : IAffect
{
    public string AffectType;
    public string[] AffectValue;

    public DefaultAffect(string type, string[] values)
    {
        AffectType = type;
        AffectValue = values;
    }

    public DefaultAffect(string type, List<string> values) : this(type, values.ToArray()) { }

    public string GetAffectType() => AffectType;
    public string GetMainAffectValue() => AffectValue.Length > 0 ? AffectValue[0] : "";
    public string[] GetAffectValues() => AffectValue;
}

/// <summary>The kinds of global effect. None exist yet: features with effects of their own use their own kinds.</summary>
public enum EAffectType { }

/// <summary>Where the value goes in an effect's display text.</summary>
public enum EAffectLanType { Pre = 0, Last = 1 }

/// <summary>Triggers, checks and describes global effects. With no effect kinds defined, none ever takes effect.</summary>
public static class AffectHelper
{
    public static void TriggerAffect(List<IAffect?>? affects)
    {
        foreach (var affect in affects ?? []) TriggerAffect(affect);
    }

    public static void TriggerAffect(IAffect? affect)
    {
        if (!IsAffectNull(affect)) CheckAffectArgsIsLegal(affect!);
    }

    public static bool IsAffectNull(IAffect? affect)
    {
        if (affect is null)
        {
            Log.e("遇到值为 Null的Affect");
            return true;
        }
        var type = affect.GetAffectType();
        if (string.IsNullOrEmpty(type)) return true;
        var lower = type.ToLowerInvariant();
        if (lower is not ("null" or "nil")) return false;
        Log.i("默认无效果" + lower);
        return true;
    }

    /// <summary>Always false: no effect kind has its arguments defined yet.</summary>
    public static bool CheckAffectArgsIsLegal(IAffect affect)
    {
        var name = affect.GetAffectType();
        if (Enum.TryParse<EAffectType>(name, out var type)) Log.e(MString.Format("还未处理该类型的效果:{0}", type));
        else Log.e("效果类型错误,没有全局效果类型:" + name);
        Log.e(name + ",该效果所必须的参数数量不正确");
        return false;
    }

    public static string ConvertToTitleString(string type)
    {
        if (Enum.TryParse<EAffectType>(type, out var parsed)) Log.w(MString.Format("ConvertToTitleString未处理的类型:{0}", parsed));
        else Log.w("未处理的效果类型:" + type);
        return "";
    }

    public static string ConvertToString(string type, List<IAffect>? affects, EAffectLanType lanType, string color)
    {
        if (Enum.TryParse<EAffectType>(type, out var parsed)) Log.w(MString.Format("未处理的类型:{0}", parsed));
        else Log.w("未处理的效果类型:" + type);
        return "";
    }
}
