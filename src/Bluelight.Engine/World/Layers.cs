namespace Bluelight.Engine;

/// <summary>Names of the 32 node layers that camera masks and ray filters select. "Default" is 0 and "UI" is 1.</summary>
/// <remarks>The game defines its own names once at start-up; an unknown name is -1, as a missing layer.</remarks>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;

    static readonly string?[] s_names = new string?[32];

    static Layers() { s_names[Default] = "Default"; s_names[UI] = "UI"; }

    /// <summary>Names layer <paramref name="index"/> (0 to 31), replacing any earlier name.</summary>
    public static void Define(int index, string name)
    {
        if ((uint)index >= 32) throw new ArgumentOutOfRangeException(nameof(index), index, "layers are 0 to 31");
        lock (s_names)
        {
            for (var i = 0; i < 32; i++) if (s_names[i] == name) s_names[i] = null;
            s_names[index] = name;
        }
    }

    /// <summary>The index of the layer named <paramref name="name"/>; when no layer has that name yet, layer
    /// <paramref name="index"/> takes it. Lets a feature name its own layer the first time it needs it.</summary>
    public static int Named(string name, int index)
    {
        var found = NameToLayer(name);
        if (found >= 0) return found;
        Define(index, name);
        return index;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < 32; i++) if (s_names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int index) => (uint)index < 32 ? s_names[index] ?? "" : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names) { var i = NameToLayer(n); if (i >= 0) mask |= 1 << i; }
        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}

/// <summary>Named sorting layers, drawn in the order they were defined: "Default", "UI", then the game's own.</summary>
/// <remarks>Unknown names sort with "Default".</remarks>
public static class SortingLayers
{
    static readonly List<string> s_names = ["Default", "UI"];

    /// <summary>Bumped when a layer is added, so renderers can keep their rank until then.</summary>
    public static int Version { get; private set; }

    /// <summary>Adds each layer above all others, in the order given; a name already there keeps its place.</summary>
    public static void Define(params string[] names)
    {
        lock (s_names)
            foreach (var n in names)
                if (!s_names.Contains(n)) { s_names.Add(n); Version++; }
    }

    /// <summary>The drawing rank of a layer: higher draws later (above). Unknown or empty names rank as "Default".</summary>
    public static int ValueOf(string? name)
    {
        if (string.IsNullOrEmpty(name) || name == "Default") return 0;
        lock (s_names) { var i = s_names.IndexOf(name); return i < 0 ? 0 : i; }
    }

    public static bool Exists(string name) { lock (s_names) return s_names.Contains(name); }
}
