/*
 * Walks the world's node tree downwards from the root's children, to show or search what is on the
 * screen. Print writes a line for each node, depth first, while WithText hands out matching nodes
 * as its caller asks for them. Both leave out an inactive node with all that hangs under it.
 * Without a screen query, Print still writes the names, but WithText finds nothing.
 */
using System.Globalization;
using Bluelight.Engine;

namespace Bluelight.Playtest.Driving;

/// <summary>Prints the nodes active in the tree, indented, with their text and canvas rectangle where the screen knows them.</summary>
static class TreePrinter
{
    public static void Print(GameDriver driver, TextWriter output)
    {
        foreach (var n in driver.World.Root.Children) Print(driver, n, 0, output);
    }

    static void Print(GameDriver driver, Node node, int depth, TextWriter output)
    {
        if (!node.ActiveInHierarchy) return;
        var line = new System.Text.StringBuilder();
        line.Append(' ', depth * 2).Append(node.Name);
        var screen = driver.Screen;
        if (screen is not null && screen.TryGetScreenRect(node, out var r))
        {
            // Turned from screen to canvas units, the units the driver's pointer methods take.
            // Corners at 10,20 and 110,60 print as [10,20 100x40].
            var min = driver.ScreenToCanvas(r.Min); var max = driver.ScreenToCanvas(r.Max);
            line.Append(CultureInfo.InvariantCulture, $" [{min.X:0},{min.Y:0} {max.X - min.X:0}x{max.Y - min.Y:0}]");
        }
        // A line break in the text is written as \n so that each node keeps to one line.
        if (screen?.TextOf(node) is { Length: > 0 } text) line.Append(" \"").Append(text.Replace("\n", "\\n")).Append('"');
        output.WriteLine(line.ToString());
        foreach (var c in node.Children) Print(driver, c, depth + 1, output);
    }

    /// <summary>Every active node whose text contains <paramref name="text"/>.</summary>
    public static IEnumerable<Node> WithText(GameDriver driver, string text)
    {
        var screen = driver.Screen;
        if (screen is null) yield break;
        // The last child pushed is popped first, so matches do not come in the order Print lists
        // them.
        var stack = new Stack<Node>(driver.World.Root.Children);
        while (stack.Count > 0)
        {
            var n = stack.Pop();
            if (!n.ActiveInHierarchy) continue;
            if (screen.TextOf(n) is { } t && t.Contains(text, StringComparison.Ordinal)) yield return n;
            foreach (var c in n.Children) stack.Push(c);
        }
    }
}
