using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Bluelight.Content;

/// <summary>
/// Makes the map from resource file name to bundle. A bundle is named by a manifest "bundles/NAME.json" whose
/// "include" lists path patterns ("art/ui/*" one level, "art/ui/**" any depth, or exact paths), and otherwise by the
/// folder a resource lies in: content/KIND/BUNDLE/... The game asks for a resource by its name with the extension of
/// its kind (".png" for art, ".mp3" for sound, ".prefab" for templates), whatever the stored file is.
/// </summary>
static class ResourceMapWriter
{
    static readonly Dictionary<string, string> StoredExtensions = new(StringComparer.OrdinalIgnoreCase)
    {
        [".svg"] = ".png", [".png"] = ".png", [".jpg"] = ".png", [".score"] = ".mp3", [".txt"] = ".txt", [".json"] = ".txt",
    };

    static readonly string[] Kinds = ["art", "sound", "models"];

    public static string Build(string contentFolder, Problems problems)
    {
        var map = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var files = Kinds.Select(k => Path.Combine(contentFolder, k)).Where(Directory.Exists)
            .SelectMany(d => Directory.GetFiles(d, "*", SearchOption.AllDirectories))
            .Select(f => Path.GetRelativePath(contentFolder, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToList();
        var claimed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (bundle, patterns, shown) in Manifests(contentFolder, problems))
            foreach (var pattern in patterns)
            {
                var matched = files.Where(f => Matches(f, pattern)).ToList();
                // An exact name that is no file is a template made in code.
                if (matched.Count == 0 && !pattern.Contains('*')) Add(map, Stem(pattern) + ".prefab", bundle, shown, problems);
                foreach (var file in matched.Where(claimed.Add)) Add(map, Key(file), bundle, shown, problems);
            }
        foreach (var file in files.Where(f => !claimed.Contains(f)))
        {
            var parts = file.Split('/');
            if (parts.Length >= 3) Add(map, Key(file), parts[1].ToLowerInvariant(), "content/" + file, problems);
        }
        return JsonConvert.SerializeObject(map);
    }

    static IEnumerable<(string Bundle, string[] Patterns, string Shown)> Manifests(string contentFolder, Problems problems)
    {
        var folder = Path.Combine(contentFolder, "bundles");
        if (!Directory.Exists(folder)) yield break;
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var shown = "content/bundles/" + Path.GetFileName(path);
            if (JsonSource.Read(path, shown, problems) is not JObject { } root || root["include"] is not JArray include)
            {
                problems.Add(shown, 1, 1, "a bundle manifest is an object with an \"include\" list of path patterns");
                continue;
            }
            yield return (Path.GetFileNameWithoutExtension(path).ToLowerInvariant(), [.. include.Select(p => p.ToString())], shown);
        }
    }

    static void Add(SortedDictionary<string, string> map, string key, string bundle, string shown, Problems problems)
    {
        if (map.TryGetValue(key, out var other) && other != bundle)
            problems.Add(shown, 0, 0, $"'{key}' is also in bundle '{other}'; a name belongs to one bundle");
        else map[key] = bundle;
    }

    static string Key(string file)
    {
        var extension = Path.GetExtension(file);
        var kind = file.Split('/')[0];
        var asked = StoredExtensions.GetValueOrDefault(extension) ?? (kind == "sound" ? ".mp3" : extension.ToLowerInvariant());
        return Stem(file) + asked;
    }

    static string Stem(string path) => Path.GetFileNameWithoutExtension(path.Split('/')[^1]).ToLowerInvariant();

    static bool Matches(string file, string pattern)
    {
        var withoutExtension = file[..^Path.GetExtension(file).Length];
        var p = pattern.Replace('\\', '/').Trim('/');
        if (p.EndsWith("/**", StringComparison.Ordinal)) return file.StartsWith(p[..^2], StringComparison.OrdinalIgnoreCase);
        if (p.EndsWith("/*", StringComparison.Ordinal))
            return file.StartsWith(p[..^1], StringComparison.OrdinalIgnoreCase) && !file[(p.Length - 1)..].Contains('/');
        return string.Equals(withoutExtension, p, StringComparison.OrdinalIgnoreCase) || string.Equals(file, p, StringComparison.OrdinalIgnoreCase);
    }
}
