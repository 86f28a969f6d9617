namespace Bluelight.Game.Core;

/// <summary>Texts built into the application (build settings, settings assets), looked up by name.</summary>
public static class BuiltInResources
{
    /// <summary>The lookup; by default a file "name.json" or "name.txt" under <see cref="GamePaths.ResourcesPath"/>. Null when missing.</summary>
    public static Func<string, string?> LoadText { get => s_loadText.Value; set => s_loadText.Value = value; }
    static readonly Seam<Func<string, string?>> s_loadText = new(DefaultLoad);

    static string? DefaultLoad(string name)
    {
        foreach (var ext in new[] { ".json", ".txt", "" })
        {
            var path = Path.Combine(GamePaths.ResourcesPath, name + ext);
            if (File.Exists(path)) return File.ReadAllText(path);
        }
        return null;
    }
}
