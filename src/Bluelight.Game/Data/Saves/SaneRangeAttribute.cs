namespace Bluelight.Game.Data;

/// <summary>
/// The values a number of a save record can hold in a game that was played: a loaded record with one outside is
/// damaged, like a record that does not parse, so its other copy is tried rather than the game run on it (a level of
/// 0, a count below zero).
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SaneRangeAttribute(long min, long max = long.MaxValue) : Attribute
{
    public long Min { get; } = min;
    public long Max { get; } = max;

    /// <summary>Why <paramref name="value"/> lies outside; null when it is within (or is no whole number).</summary>
    public string? Check(object value)
    {
        long? whole = value switch
        {
            int i => i,
            long l => l,
            short s => s,
            _ => null,
        };
        if (whole is not { } v || (v >= Min && v <= Max)) return null;
        return Max == long.MaxValue ? $"{v} is below {Min}" : $"{v} is outside {Min} to {Max}";
    }
}
