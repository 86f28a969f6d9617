namespace Bluelight.Game.Data;

/// <summary>
/// How the tables read columns that name members of an enumeration: the exact member name (letter case counts,
/// blanks around it ignored), a whole decimal number for that value, or names joined by commas for their OR.
/// </summary>
public static class CfgEnum
{
    /// <summary>The value the text stands for; false (and 0) for an empty text or one that names no member.</summary>
    public static bool TryParse<T>(string? text, out int value) where T : struct, Enum
    {
        value = 0;
        if (string.IsNullOrWhiteSpace(text) || !Enum.TryParse<T>(text, ignoreCase: false, out var member)) return false;
        value = Convert.ToInt32(member, System.Globalization.CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>The member a single text stands for, or the member of value 0 when it stands for none.</summary>
    public static T Parse<T>(string? text) where T : struct, Enum =>
        TryParse<T>(text, out var v) ? (T)Enum.ToObject(typeof(T), v) : default;

    /// <summary>The OR of what each text stands for; texts that stand for nothing add nothing.</summary>
    public static int ParseFlags<T>(IEnumerable<string> texts) where T : struct, Enum
    {
        var flags = 0;
        foreach (var text in texts)
            if (TryParse<T>(text, out var v)) flags |= v;
        return flags;
    }
}
