using Bluelight.Game.Data;

namespace Bluelight.Game.Fight;

/// <summary>Reads the enumeration members that the fight tables name. Only a member's exact table spelling counts: no
/// other case, no number, no list of flags, so a typo in a table is caught rather than read as some other member.</summary>
static class FightNames
{
    public static bool TryParse<T>(string? text, out T value) where T : struct, Enum
    {
        var member = CfgEnum.ParseName<T>(text);
        value = member ?? default;
        return member is not null;
    }

    /// <summary>A member's name, or its number when it has none.</summary>
    public static string NameOf<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? value.ToString() : Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
