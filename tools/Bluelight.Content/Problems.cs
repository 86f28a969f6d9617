namespace Bluelight.Content;

/// <summary>The mistakes found in the content, each naming its file, line and column.</summary>
sealed class Problems
{
    readonly List<string> _lines = [];

    public int Count => _lines.Count;

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Records one mistake in the form build tools show as a clickable error.</summary>
    public void Add(string file, int line, int column, string message) =>
        _lines.Add($"{file}({line},{column}): error BLC1: {message}");
}
