namespace Bluelight.Engine.UI;

/// <summary>Compares nodes by where they come in a depth-first walk of the tree (parents before children).</summary>
static class TreeOrder
{
    public static int Compare(Node a, Node b)
    {
        if (a == b) return 0;
        var da = Depth(a); var db = Depth(b);
        // An ancestor comes before its descendants.
        while (da > db) { a = a.Parent!; da--; }
        if (a == b) return 1;
        while (db > da) { b = b.Parent!; db--; }
        if (a == b) return -1;
        while (a.Parent != b.Parent) { a = a.Parent!; b = b.Parent!; }
        return a.SiblingIndex.CompareTo(b.SiblingIndex);
    }

    static int Depth(Node n)
    {
        var d = 0;
        for (var p = n.Parent; p is not null; p = p.Parent) d++;
        return d;
    }
}
