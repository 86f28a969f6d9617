using Newtonsoft.Json.Linq;

namespace Bluelight.Content;

/// <summary>All the content a rule may look at: the compiled tables, the text IDs per language, and the art and sounds.</summary>
sealed class ContentSet
{
    public required IReadOnlyDictionary<string, TableSource> Tables { get; init; }

    /// <summary>Text ID to text, per language ("en", "de", ...), over all the files of a language ("en.json", "en.cases.json").</summary>
    public required IReadOnlyDictionary<string, Dictionary<string, string>> Texts { get; init; }

    /// <summary>Names of the sprites under art/, lower case, without extension.</summary>
    public required IReadOnlySet<string> Sprites { get; init; }

    /// <summary>Names of the cut-out figure pieces under art/people/, which costumes dress characters with.</summary>
    public IReadOnlySet<string> FigurePieces { get; init; } = new HashSet<string>();

    /// <summary>Names of the sounds under sound/, lower case, without extension.</summary>
    public required IReadOnlySet<string> Sounds { get; init; }

    /// <summary>The content folder itself, for rules over files that are not tables (the city layouts).</summary>
    public string Folder { get; init; } = "";

    public static ContentSet Read(string folder, IReadOnlyDictionary<string, TableSource> tables) => new()
    {
        Folder = folder,
        Tables = tables,
        Texts = ReadTexts(Path.Combine(folder, "text")),
        Sprites = Stems(Path.Combine(folder, "art")),
        Sounds = Stems(Path.Combine(folder, "sound")),
        FigurePieces = Stems(Path.Combine(folder, "art", "people")),
    };

    static HashSet<string> Stems(string folder) => Directory.Exists(folder)
        ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetFileNameWithoutExtension(f).ToLowerInvariant()).ToHashSet(StringComparer.Ordinal)
        : [];

    // The compiler has reported any mistake of form already; here a file that does not read has no texts.
    static Dictionary<string, Dictionary<string, string>> ReadTexts(string folder)
    {
        var result = new Dictionary<string, Dictionary<string, string>>();
        if (!Directory.Exists(folder)) return result;
        foreach (var path in Directory.GetFiles(folder, "*.json"))
        {
            var language = TextCompiler.LanguageOf(path);
            if (!result.TryGetValue(language, out var texts)) result[language] = texts = new Dictionary<string, string>(StringComparer.Ordinal);
            try
            {
                if (JObject.Parse(File.ReadAllText(path)) is { } root)
                    foreach (var table in root.Properties().Select(p => p.Value).OfType<JObject>())
                        foreach (var entry in table.Properties().Where(p => p.Value.Type == JTokenType.String))
                            texts.TryAdd(entry.Name, (string)entry.Value!);
            }
            catch (Newtonsoft.Json.JsonException) { }
        }
        return result;
    }
}
