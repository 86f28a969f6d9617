namespace Bluelight.Game.Core;

// Time texts, random values and deep copies.
public static partial class OrrinExtensions
{
    /// <summary>The two largest units of a duration: "{0}天{1}时", "{0}时{1}分", "{0}分{1}秒" or "{0}秒".</summary>
    public static string _ToDayHourMin(this int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        if (span.Days >= 1) return $"{span.Days}天{span.Hours}时";
        if (span.Hours >= 1) return $"{span.Hours}时{span.Minutes}分";
        if (span.Minutes >= 1) return $"{span.Minutes}分{span.Seconds}秒";
        return $"{seconds}秒";
    }

    public static string _ToDayHourMin(this long seconds) => ((int)seconds)._ToDayHourMin();

    /// <summary>Whole minutes and the rest, each at least two digits ("62:05").</summary>
    public static string _ToMinSecond(this int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    public static string _ToMinSecond(this long seconds) => ((int)seconds)._ToMinSecond();

    /// <summary>A whole number drawn in [min, max + 1] from two values; 0 (logged) without exactly two.</summary>
    public static long ToRandomValue(this IList<long>? range)
    {
        if (range is not { Count: 2 })
        {
            Log.e("==数组长度不够或者为空");
            return 0;
        }
        var random = Extend_Random.Source;
        return (long)random.Range((float)range[0], (float)range[1] + 1);
    }

    public static long ToRandomValue(this IList<string>? range) =>
        range is { Count: 2 } ? new[] { range[0].ToLong(0), range[1].ToLong(0) }.ToRandomValue() : ((IList<long>?)null).ToRandomValue();

    /// <summary>A deep copy through JSON; null (logged) when the copy fails.</summary>
    public static T? CloneObj<T>(this T obj)
    {
        try { return JsonUtil.FromJson<T>(JsonUtil.ToJson(obj)); }
        catch (Exception e)
        {
            Log.e("Clone 失败 " + e.Message);
            return default;
        }
    }
}
