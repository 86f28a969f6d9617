using Newtonsoft.Json;

namespace Bluelight.Content;

/// <summary>
/// Makes the map from resource file name to bundle. A resource lies in content/KIND/BUNDLE/...; the game asks for it
/// by its name with the extension of its kind (".png" for art, ".mp3" for sound), whatever the stored file is.
/// </summary>
static class ResourceMapWriter
{
    static readonly Dictionary<string, string> KindExtensions = new()
    {
        ["art"] = ".png",
        ["sound"] = ".mp3",
        ["models"] = ".prefab",
    };

    public static string Build(string contentFolder, Problems problems)
    {
        var map = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (kind, extension) in KindExtensions)
        {
            var root = Path.Combine(contentFolder, kind);
            if (!Directory.Exists(root)) continue;
            foreach (var bundleFolder in Directory.GetDirectories(root).Order(StringComparer.Ordinal))
            {
                var bundle = Path.GetFileName(bundleFolder).ToLowerInvariant();
                foreach (var file in Directory.GetFiles(bundleFolder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                {
                    var key = Path.GetFileNameWithoutExtension(file).ToLowerInvariant() + extension;
                    var shown = Path.GetRelativePath(contentFolder, file).Replace('\\', '/');
                    if (map.TryGetValue(key, out var other) && other != bundle)
                        problems.Add($"content/{shown}", 0, 0, $"'{key}' is also in bundle '{other}'; a name belongs to one bundle");
                    else map[key] = bundle;
                }
            }
        }
        return JsonConvert.SerializeObject(map);
    }
}
