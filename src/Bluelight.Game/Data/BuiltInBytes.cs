using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>Binary resources compiled into the game (the table files): files below the resources folder, by path.</summary>
public static class BuiltInBytes
{
    /// <summary>The bytes of the resource, or null when there is none.</summary>
    public static byte[]? Load(string path, string extension)
    {
        var file = Path.Combine(GamePaths.ResourcesPath, path + extension);
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }
}
