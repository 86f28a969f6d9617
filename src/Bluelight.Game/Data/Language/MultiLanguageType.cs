namespace Bluelight.Game.Data;

/// <summary>The languages the text tables have columns for.</summary>
public enum MultiLanguageType
{
    None = 0,
    Chinese = 1,
    English = 2,
    German = 3,
    Russian = 4,
    French = 5,
    Japanese = 6,
    Korean = 7,
    ChineseTraditional = 8,
    Spanish = 9,
    Portuguese = 10,
}
