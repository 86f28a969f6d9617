using System.Globalization;
using System.Text.Json;
using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>
/// Which days a minor may play in the evening: Fridays, Saturdays, Sundays and public holidays, but not the Fridays,
/// Saturdays and Sundays that are official working days. The dates come from the maker's holiday service when a web
/// host is configured, else from the calendar built into the game.
/// </summary>
public static class HolidayCalendar
{
    public const string BuiltInAsset = "HolidayAndNotRestDay";
    public const string PrefKey = "HolidayAndNotRestDay";

    /// <summary>The allowed hour, local time: 20:00 to 20:59.</summary>
    public const int AllowedHour = 20;

    /// <summary>Whether a minor may play at <paramref name="local"/> by the answer text (null: it cannot be read).</summary>
    public static bool? MayPlay(DateTime local, string answer)
    {
        if (Read(answer) is not var (holidays, workingDays)) return null;
        var target = local.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        if (holidays.Contains(target)) return true;
        if (local.DayOfWeek is not (DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday)) return false;
        return !workingDays.Contains(target);
    }

    /// <summary>The answer's two lists of "yyyyMMdd" dates, or null when it is no such object.</summary>
    public static (HashSet<string> holiday, HashSet<string> notrestday)? Read(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            return (Dates(doc.RootElement, "holiday"), Dates(doc.RootElement, "notrestday"));
        }
        catch (JsonException) { return null; }
    }

    static HashSet<string> Dates(JsonElement root, string name) =>
        root.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array
            ? list.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!).ToHashSet(StringComparer.Ordinal)
            : [];

    /// <summary>The calendar built into the game.</summary>
    public static string BuiltIn() => BuiltInResources.LoadText(BuiltInAsset) ?? "";
}
