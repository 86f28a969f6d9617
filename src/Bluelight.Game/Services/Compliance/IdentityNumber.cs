using System.Globalization;
using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>The national identity number: 18 characters, a region, a birth date and a check character.</summary>
public static class IdentityNumber
{
    static readonly int[] s_weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    const string CheckCharacters = "10x98765432";
    static readonly HashSet<string> s_regions =
    [
        "11", "12", "13", "14", "15", "21", "22", "23", "31", "32", "33", "34", "35", "36", "37", "41", "42", "43", "44",
        "45", "46", "50", "51", "52", "53", "54", "61", "62", "63", "64", "65", "71", "81", "82", "91",
    ];

    /// <summary>Whether the number is well formed: length, digits, region, a real birth date and the check character.</summary>
    public static bool IsValid(string? number)
    {
        if (number is not { Length: 18 }) return false;
        if (!long.TryParse(number[..17], NumberStyles.None, CultureInfo.InvariantCulture, out var head) || head < 10_000_000_000_000_000L) return false;
        if (!long.TryParse(number.Replace('x', '0').Replace('X', '0'), NumberStyles.None, CultureInfo.InvariantCulture, out _)) return false;
        if (!s_regions.Contains(number[..2])) return false;
        if (BirthDate(number) is null) return false;
        var sum = 0;
        for (var i = 0; i < 17; i++) sum += (number[i] - '0') * s_weights[i];
        return CheckCharacters[sum % 11] == char.ToLowerInvariant(number[17]);
    }

    static DateTime? BirthDate(string number) =>
        DateTime.TryParseExact(number.Substring(6, 8), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;

    /// <summary>The holder's age on the device's local date; 0 for an empty or (with the check) ill-formed number.</summary>
    public static int Age(string? number, bool checkFormat = true) => Age(number, Today(), checkFormat);

    public static int Age(string? number, DateTime today, bool checkFormat = true)
    {
        if (string.IsNullOrEmpty(number) || (checkFormat && !IsValid(number)) || number.Length < 14) return 0;
        if (BirthDate(number) is not { } birth) return 0;
        var age = today.Year - birth.Year;
        if (today.Month < birth.Month || (today.Month == birth.Month && today.Day < birth.Day)) age--;
        return age;
    }

    static DateTime Today() =>
        GameWorld.Clock is { } clock ? TimeZoneInfo.ConvertTimeFromUtc(clock.UtcNow, clock.TimeZone).Date : DateTime.UnixEpoch;
}
