using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>The resources compiled into the game: files below the resources folder, named by path without extension.</summary>
public static class BuiltinResources
{
    /// <summary>The bytes of the resource, or null when there is none.</summary>
    public static byte[]? LoadBytes(string path, string extension)
    {
        var file = Resolve(path, extension);
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    /// <summary>The text of the resource, or "" when there is none.</summary>
    public static string LoadText(string path, string extension)
    {
        var file = Resolve(path, extension);
        return File.Exists(file) ? File.ReadAllText(file) : "";
    }

    static string Resolve(string path, string extension) => Path.Combine(GamePaths.ResourcesPath, path + extension);
}
