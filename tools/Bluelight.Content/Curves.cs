using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Bluelight.Content;

/// <summary>
/// The named curves of content/curves.json: each gives a number for every level n from a few settings, so that a long
/// ladder is tuned by changing one line. value(n) = (start + step × (k − 1)) × growth^(k − 1), where k = n, or
/// ((n − 1) / every) + 1 when "every" is set; then clamped to "min" and "max" and rounded ("round": "round" (the
/// default), "floor", "ceil" or "none").
/// </summary>
sealed class Curves
{
    public const string FileName = "curves.json";

    readonly Dictionary<string, Curve> _curves = new(StringComparer.Ordinal);

    public static Curves Empty { get; } = new();

    /// <summary>The curves of the content folder; none (without a problem) when it has no curve file.</summary>
    public static Curves Read(string contentFolder, Problems problems)
    {
        var path = Path.Combine(contentFolder, FileName);
        var curves = new Curves();
        if (!File.Exists(path)) return curves;
        const string shown = "content/" + FileName;
        if (JsonSource.Read(path, shown, problems) is not JObject root) return curves;
        foreach (var property in root.Properties())
        {
            if (property.Name.StartsWith("//", StringComparison.Ordinal)) continue;
            var (line, column) = JsonSource.Position(property);
            if (property.Value is not JObject settings || Curve.From(settings) is not { } curve)
                problems.Add(shown, line, column, $"curve '{property.Name}' is an object of numbers (start, step, growth, every, min, max) and a round mode");
            else curves._curves[property.Name] = curve;
        }
        return curves;
    }

    public bool TryGet(string name, out Curve curve) => _curves.TryGetValue(name, out curve!);

    public IEnumerable<string> Names => _curves.Keys;
}

/// <summary>One named curve; see <see cref="Curves"/>.</summary>
sealed record Curve(double Start, double Step, double Growth, int Every, double Min, double Max, string Round)
{
    static readonly string[] RoundModes = ["round", "floor", "ceil", "none"];

    public static Curve? From(JObject settings)
    {
        double Number(string name, double fallback)
        {
            var token = settings[name];
            return token is { Type: JTokenType.Integer or JTokenType.Float } ? (double)token : fallback;
        }
        var round = (string?)settings["round"] ?? "round";
        if (!RoundModes.Contains(round)) return null;
        if (settings.Properties().Any(p => p.Name is not ("start" or "step" or "growth" or "every" or "min" or "max" or "round" or "note")))
            return null;
        return new Curve(Number("start", 0), Number("step", 0), Number("growth", 1), (int)Number("every", 1),
            Number("min", double.NegativeInfinity), Number("max", double.PositiveInfinity), round);
    }

    /// <summary>The curve's value at level n (from 1).</summary>
    public double At(int n)
    {
        var k = Every > 1 ? (n - 1) / Every + 1 : n;
        var value = (Start + Step * (k - 1)) * Math.Pow(Growth, k - 1);
        value = Math.Clamp(value, Min, Max);
        return Round switch
        {
            "floor" => Math.Floor(value),
            "ceil" => Math.Ceiling(value),
            "none" => value,
            _ => Math.Round(value, MidpointRounding.AwayFromZero),
        };
    }

    /// <summary>An amount as the game writes it: plain below a million, else three significant digits and a unit.</summary>
    public static string AmountText(double value)
    {
        if (Math.Abs(value) < 1_000_000) return value.ToString("0.##", CultureInfo.InvariantCulture);
        string[] units = ["", "K", "M", "B", "T"];
        var unit = 0;
        while (Math.Abs(value) >= 1000 && unit < units.Length - 1 + 26 * 5)
        {
            value /= 1000;
            unit++;
        }
        var suffix = unit < units.Length ? units[unit] : string.Concat((char)('a' + (unit - units.Length) / 26), (char)('a' + (unit - units.Length) % 26));
        return value.ToString("0.##", CultureInfo.InvariantCulture) + suffix;
    }
}
