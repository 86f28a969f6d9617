using Bluelight.Game.Core;

namespace Bluelight.Game.Police;

/// <summary>Whether a name the player typed may become a patrol force's name.</summary>
public static class PFNameRules
{
    /// <summary>
    /// The text ID of the first rule that refuses the name, or null when it may be used. The word checks read the
    /// field's present text; without a checker beside the field every name is refused (and that is logged), so an
    /// unchecked name is never stored.
    /// </summary>
    public static string? Refusal(string name, InputFieldHelp? checker) =>
        checker is null ? Refusal(name, null, null) : Refusal(name, checker.GetSensitiveWords, checker.GetNotNameWords);

    /// <summary>The same rules over the two answers of a checker: the first blocked word, the first character a name may not hold.</summary>
    public static string? Refusal(string name, Func<string>? blockedWord, Func<string>? notNameCharacter)
    {
        if (string.IsNullOrEmpty(name)) return "Pop_PFReName_1004";
        if (blockedWord is null || notNameCharacter is null)
        {
            Log.w(typeof(PFNameRules).FullName!, "未进行名称规范检查");
            return "";
        }
        if (!string.IsNullOrEmpty(blockedWord())) return "Pop_PFReName_1006";
        if (!string.IsNullOrEmpty(notNameCharacter())) return "Pop_PFReName_1007";
        return null;
    }
}
