namespace Bluelight.Engine;

/// <summary>How asset names become lookup keys: forward slashes, no leading slash, no file extension; compared ignoring case.</summary>
/// <remarks>
/// Callers name assets the way the original files were named ("Pop_SignIn.prefab", "coin.png", "click.mp3"); what is
/// stored under content/ may be an SVG or a score. The extension is therefore only part of the name, never a format.
/// </remarks>
public static class AssetKey
{
    public static readonly StringComparer Comparer = StringComparer.OrdinalIgnoreCase;

    /// <summary>The key of a name or relative path: "UI/Coin.PNG" and "ui\coin" both give "UI/Coin".</summary>
    public static string Of(string name)
    {
        var s = name.Replace('\\', '/').Trim().TrimStart('/');
        var slash = s.LastIndexOf('/');
        var dot = s.LastIndexOf('.');
        // Only a letter-led suffix counts as an extension, so a name like "level1.5" keeps its number.
        if (dot > slash + 1 && dot < s.Length - 1 && char.IsAsciiLetter(s[dot + 1])) s = s[..dot];
        return s;
    }

    /// <summary>The last part of a key: what a bundle also answers to ("ui/coin" is "coin").</summary>
    public static string Stem(string key)
    {
        var slash = key.LastIndexOf('/');
        return slash < 0 ? key : key[(slash + 1)..];
    }

    /// <summary>The extension of a stored file, lower case with its dot, or "".</summary>
    public static string Extension(string file) => Path.GetExtension(file).ToLowerInvariant();

    /// <summary>Whether a key matches "dir/*" (one level), "dir/**" (any depth) or is the key itself.</summary>
    public static bool Matches(string key, string pattern)
    {
        var p = Of(pattern);
        if (p.EndsWith("/**")) return key.StartsWith(p[..^2], StringComparison.OrdinalIgnoreCase);
        if (p.EndsWith("/*"))
        {
            var dir = p[..^1];
            return key.StartsWith(dir, StringComparison.OrdinalIgnoreCase) && key.IndexOf('/', dir.Length) < 0;
        }
        return Comparer.Equals(key, p);
    }
}
