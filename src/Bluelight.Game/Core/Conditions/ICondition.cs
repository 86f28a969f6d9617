namespace Bluelight.Game.Core;

/// <summary>A condition of a configuration row: a type text with its value texts.</summary>
public interface ICondition
{
    string GetConditionType();
    /// <summary>The first value, or "" when there is none.</summary>
    string GetMainConditionValue();
    string GetCusLanID();
    string[] GetConditionValues();
}

/// <summary>A condition built in code.</summary>
public sealed class DefaultCondition : ICondition
{
    public string ConditionType;
    public string CusLanID;
    public string[] ConditionValue;

    public DefaultCondition(string mConditionType, string mConditionValue, string mCusLanID = "")
        : this(mConditionType, new[] { mConditionValue }, mCusLanID) { }

    public DefaultCondition(string mConditionType, string[] mConditionValue, string mCusLanID = "")
    {
        ConditionType = mConditionType;
        ConditionValue = mConditionValue;
        CusLanID = mCusLanID;
    }

    public DefaultCondition(string mConditionType, List<string> mConditionValue, string mCusLanID = "")
        : this(mConditionType, mConditionValue.ToArray(), mCusLanID) { }

    public string GetConditionType() => ConditionType;
    public string GetMainConditionValue() => ConditionValue is { Length: > 0 } ? ConditionValue[0] : "";
    public string GetCusLanID() => CusLanID;
    public string[] GetConditionValues() => ConditionValue;
}

/// <summary>The condition types, each text equal to its own name but for the player's level, whose key in the tables
/// keeps its first spelling. Types compare case-sensitively.</summary>
public static class EConditionType
{
    public const string NeedSecurityInRange = nameof(NeedSecurityInRange);
    public const string NeedCompleteGuide = nameof(NeedCompleteGuide);
    public const string NeedTrainPassLv = nameof(NeedTrainPassLv);
    public const string PleaseWait = nameof(PleaseWait);
    public const string NeedPlayerLv = "NeedPalyerLv";
    public const string NeedPFEquipLv = nameof(NeedPFEquipLv);
    public const string NeedCompleteNM = nameof(NeedCompleteNM);
    public const string NeedPlayerLvInRange = "NeedPalyerLvInRange";
}
