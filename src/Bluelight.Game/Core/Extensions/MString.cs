using System.Text.RegularExpressions;
using Bluelight.Game.Data;

namespace Bluelight.Game.Core;

/// <summary>Placeholder filling: "{0}", "{1}" … replaced by the arguments' texts, and nothing else interpreted.</summary>
public static class MString
{
    public static string Format(string _format, params object?[]? _args)
    {
        if (_args is null) return _format;
        var result = _format;
        for (var i = 0; i < _args.Length; i++)
            if (_args[i] is { } arg) result = result.Replace("{" + i + "}", arg.ToString(), StringComparison.Ordinal);
        return result;
    }
}

/// <summary>Text lookup in the current language, placeholder filling and emoji removal.</summary>
public static partial class Extend_String
{
    /// <summary>Surrogates (most emoji), private-use and unassigned characters, and the dingbats U+2702 to U+27B0.</summary>
    public static readonly List<string> patten = [@"\p{Cs}", @"\p{Co}", @"\p{Cn}", "[\u2702-\u27B0]"];

    public static string ToLanguage(this string _str) => LanguageMgr.Instance.GetText(_str);
    public static string ToFormat(this string _str, params object?[]? _args) => MString.Format(_str, _args);
    public static string ToLanguageFormat(this string _str, params object?[]? _args) => MString.Format(_str.ToLanguage(), _args);

    public static string _FilterEmoji(this string fromStr)
    {
        var result = fromStr;
        foreach (var p in patten) result = Regex.Replace(result, p, "");
        return result;
    }
}

/// <summary>Decimal numbers as the player reads them: in the current language's format. Amounts of goods keep their
/// own unit printing, which the save records share.</summary>
public static class NumberText
{
    public static string ToLanguageNumber(this float value, string format) => value.ToString(format, LanguageMgr.Instance.Culture);
    public static string ToLanguageNumber(this double value, string format) => value.ToString(format, LanguageMgr.Instance.Culture);
}
