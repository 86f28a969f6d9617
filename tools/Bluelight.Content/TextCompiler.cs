using Bluelight.Game.Data;
using Google.Protobuf;
using Newtonsoft.Json.Linq;

namespace Bluelight.Content;

/// <summary>
/// Compiles the text files (one per language, each holding the four language tables) into the language tables.
/// English is the reference: every ID is declared there, and a text missing in another language takes the English one.
/// </summary>
static class TextCompiler
{
    public static readonly string[] TableNames = ["GlobalLanguages", "OtherLanguages", "ImgLanguages", "GuideLanguages"];

    // The file name of each language, and the column it fills.
    static readonly Dictionary<string, Action<LanguageCfg, string>> Columns = new()
    {
        ["en"] = (r, t) => r.English = t,
        ["zh-Hans"] = (r, t) => r.Chinese = t,
        ["zh-Hant"] = (r, t) => r.ChineseTraditional = t,
        ["de"] = (r, t) => r.German = t,
        ["ru"] = (r, t) => r.Russian = t,
        ["es"] = (r, t) => r.Spanish = t,
        ["pt"] = (r, t) => r.Portuguese = t,
        ["fr"] = (r, t) => r.French = t,
        ["ja"] = (r, t) => r.Japanese = t,
        ["ko"] = (r, t) => r.Korean = t,
    };

    /// <summary>The four tables' bytes by table name; tables are empty when there is no text folder.</summary>
    public static Dictionary<string, byte[]> Compile(string folder, string shownFolder, Problems problems)
    {
        var texts = TableNames.ToDictionary(n => n, _ => new Dictionary<string, Dictionary<string, string>>());
        var english = Path.Combine(folder, "en.json");
        if (Directory.Exists(folder) && !File.Exists(english))
            problems.Add($"{shownFolder}/en.json", 0, 0, "the English texts are missing; every text ID is declared there");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        // English first, so that the rows keep the order of the English file.
        foreach (var path in files.OrderBy(p => LanguageOf(p) != "en").ThenBy(p => p, StringComparer.Ordinal))
        {
            var language = LanguageOf(path);
            var shown = $"{shownFolder}/{Path.GetFileName(path)}";
            if (!Columns.ContainsKey(language))
            {
                problems.Add(shown, 1, 1, $"unknown language '{language}'; known: {string.Join(", ", Columns.Keys)}");
                continue;
            }
            Read(path, shown, language, texts, problems);
        }
        CheckAgainstEnglish(texts, shownFolder, problems);
        return texts.ToDictionary(t => t.Key, t => Build(t.Value).ToByteArray());
    }

    /// <summary>
    /// The language of a text file: its name up to the first point. Besides "en.json" a language may have files
    /// such as "en.city.json", so that the texts of one part of the game live together.
    /// </summary>
    public static string LanguageOf(string path) => Path.GetFileName(path).Split('.')[0];

    static void Read(string path, string shown, string language,
        Dictionary<string, Dictionary<string, Dictionary<string, string>>> texts, Problems problems)
    {
        if (JsonSource.Read(path, shown, problems) is not JObject root)
        {
            problems.Add(shown, 1, 1, "a text file is one object holding the language tables");
            return;
        }
        foreach (var table in root.Properties())
        {
            var (line, column) = JsonSource.Position(table);
            if (!texts.TryGetValue(table.Name, out var rows))
            {
                problems.Add(shown, line, column, $"unknown language table '{table.Name}'; known: {string.Join(", ", TableNames)}");
                continue;
            }
            if (table.Value is not JObject entries)
            {
                problems.Add(shown, line, column, $"'{table.Name}' is an object from text ID to text");
                continue;
            }
            foreach (var entry in entries.Properties())
            {
                if (entry.Value.Type != JTokenType.String)
                {
                    var (l, c) = JsonSource.Position(entry);
                    problems.Add(shown, l, c, $"text '{entry.Name}' is not a text");
                    continue;
                }
                if (!rows.TryGetValue(entry.Name, out var row)) rows[entry.Name] = row = [];
                if (!row.TryAdd(language, (string)entry.Value!))
                {
                    var (l, c) = JsonSource.Position(entry);
                    problems.Add(shown, l, c, $"text '{entry.Name}' is written twice in the {language} files");
                }
            }
        }
    }

    static void CheckAgainstEnglish(Dictionary<string, Dictionary<string, Dictionary<string, string>>> texts,
        string shownFolder, Problems problems)
    {
        var owner = new Dictionary<string, string>();
        foreach (var (table, rows) in texts)
        foreach (var (id, byLanguage) in rows)
        {
            if (!byLanguage.ContainsKey("en"))
                problems.Add($"{shownFolder}/{byLanguage.Keys.First()}.json", 0, 0, $"{table} '{id}' has no English text");
            // The game merges the tables and keeps the first text of an ID, so a second one would never show.
            if (!owner.TryAdd(id, table))
                problems.Add($"{shownFolder}/en.json", 0, 0, $"text ID '{id}' is in both {owner[id]} and {table}");
        }
    }

    static GlobalLanguages Build(Dictionary<string, Dictionary<string, string>> rows)
    {
        var table = new GlobalLanguages();
        foreach (var (id, byLanguage) in rows)
        {
            var row = new LanguageCfg { ID = id };
            var english = byLanguage.GetValueOrDefault("en", "");
            foreach (var (language, fill) in Columns)
                fill(row, byLanguage.TryGetValue(language, out var text) && text.Length > 0 ? text : english);
            table.Datas.Add(row);
        }
        return table;
    }
}
