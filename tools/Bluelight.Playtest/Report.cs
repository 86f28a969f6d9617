using System.Globalization;

namespace Bluelight.Playtest;

/// <summary>What a verb found: its figures, printed as "name: value" lines, and its problems, which fail it.</summary>
sealed class Report(TextWriter output)
{
    readonly List<(string name, string value)> _figures = new();

    public int Problems { get; private set; }

    /// <summary>Records a problem and prints it at once, so it shows beside what led to it.</summary>
    public void Problem(string where, string message)
    {
        Problems++;
        output.WriteLine($"problem: {where}: {message}");
    }

    public void Line(string text) => output.WriteLine(text);

    public void Figure(string name, object value) =>
        _figures.Add((name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));

    /// <summary>Prints the figures and the problem count; the exit code is non-zero when there was a problem.</summary>
    public int Finish()
    {
        foreach (var (name, value) in _figures) output.WriteLine($"{name}: {value}");
        output.WriteLine($"problems: {Problems}");
        output.Flush();
        return Problems == 0 ? 0 : 1;
    }
}
