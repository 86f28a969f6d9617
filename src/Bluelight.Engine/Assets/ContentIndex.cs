namespace Bluelight.Engine;

/// <summary>The files under a content folder, by asset key. Built once; <see cref="Refresh"/> rescans.</summary>
public sealed class ContentIndex
{
    readonly Dictionary<string, List<string>> _files = new(AssetKey.Comparer);

    public ContentIndex(string root)
    {
        Root = Path.GetFullPath(root);
        Refresh();
    }

    /// <summary>The content folder, absolute.</summary>
    public string Root { get; }

    public IEnumerable<string> Keys => _files.Keys;

    public void Refresh()
    {
        _files.Clear();
        if (!Directory.Exists(Root)) return;
        foreach (var file in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(Root, file).Replace('\\', '/');
            // Sidecars and hidden files describe other assets; they are not assets of their own.
            if (AssetKey.Stem(rel).StartsWith('.')) continue;
            var key = AssetKey.Of(rel);
            if (!_files.TryGetValue(key, out var list)) _files[key] = list = new List<string>(1);
            list.Add(rel);
        }
        foreach (var list in _files.Values) list.Sort(StringComparer.Ordinal);
    }

    /// <summary>The stored files (relative paths) for a key; empty when there are none.</summary>
    public IReadOnlyList<string> FilesOf(string key) =>
        _files.TryGetValue(AssetKey.Of(key), out var list) ? list : Array.Empty<string>();

    public bool Contains(string key) => _files.ContainsKey(AssetKey.Of(key));

    public string FullPath(string relative) => Path.Combine(Root, relative);

    /// <summary>Keys whose path matches a pattern (see <see cref="AssetKey.Matches"/>).</summary>
    public IEnumerable<string> Match(string pattern) => Keys.Where(k => AssetKey.Matches(k, pattern));
}
