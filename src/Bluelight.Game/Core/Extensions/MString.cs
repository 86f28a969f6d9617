using System.Collections.Immutable;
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
    public static readonly ImmutableArray<string> pattern = [@"\p{Cs}", @"\p{Co}", @"\p{Cn}", "[\u2702-\u27B0]"];

    public static string ToLanguage(this string _str) => LanguageMgr.Instance.GetText(_str);
    public static string ToFormat(this string _str, params object?[]? _args) => MString.Format(_str, _args);
    /// <summary>The text of an ID in the current language with its placeholders filled; decimal numbers among the
    /// arguments are written the language's way.</summary>
    public static string ToLanguageFormat(this string _str, params object?[]? _args) => MString.Format(_str.ToLanguage(), InLanguage(_args));

    static object?[]? InLanguage(object?[]? args)
    {
        if (args is null || !Array.Exists(args, a => a is float or double or decimal)) return args;
        var culture = LanguageMgr.Instance.Culture;
        return Array.ConvertAll(args, a => a is float or double or decimal ? ((IFormattable)a).ToString(null, culture) : a);
    }

    public static string _FilterEmoji(this string fromStr)
    {
        var result = fromStr;
        foreach (var p in pattern) result = Regex.Replace(result, p, "");
        return result;
    }
}
