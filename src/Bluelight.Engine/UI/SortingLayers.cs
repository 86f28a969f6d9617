namespace Bluelight.Engine.UI;

/// <summary>Named sorting layers, drawn in the order they were defined. "Default" is first; unknown names sort with it.</summary>
public static class SortingLayers
{
    static readonly List<string> s_names = ["Default", "UI"];

    /// <summary>Adds a layer above all others; a name already there keeps its place.</summary>
    public static void Define(string name)
    {
        lock (s_names) if (!s_names.Contains(name)) s_names.Add(name);
    }

    /// <summary>The drawing rank of a layer: higher draws later (above).</summary>
    public static int ValueOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        lock (s_names) { var i = s_names.IndexOf(name); return i < 0 ? 0 : i; }
    }
}
