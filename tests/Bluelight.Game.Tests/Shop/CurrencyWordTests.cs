using System.Text.Json;
using System.Text.RegularExpressions;

namespace Bluelight.Game.Tests.Shop;

/// <summary>
/// The premium currency has one name in each language. A shop tab that says one word over packs named with
/// another reads as two different currencies to a player.
/// </summary>
public sealed class CurrencyWordTests
{
    [Theory]
    [InlineData("en", @"\bdiamonds?\b")]
    [InlineData("de", @"Diamant|Juwel(?!ier)")]
    [InlineData("zh-Hans", "钻石")]
    public void Every_text_names_the_currency_by_its_one_word(string language, string otherWords)
    {
        var other = new Regex(otherWords, RegexOptions.IgnoreCase);
        var folder = SourceTexts();
        var offenders = Directory.GetFiles(folder, language + ".*json")
            .Where(file => Path.GetFileName(file).Split('.')[0] == language)
            .SelectMany(file => Texts(JsonDocument.Parse(File.ReadAllText(file)).RootElement, ""))
            .Where(text => other.IsMatch(text.Value))
            .Select(text => $"{text.Key}: {text.Value}")
            .ToList();
        Assert.True(offenders.Count == 0, string.Join("\n", offenders));
    }

    // The texts as written: the build compiles them into tables, so the test reads the source folder above it.
    internal static string SourceTexts()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var texts = Path.Combine(dir.FullName, "content", "text");
            if (File.Exists(Path.Combine(texts, "en.json"))) return texts;
        }
        throw new DirectoryNotFoundException("content/text is not above " + AppContext.BaseDirectory);
    }

    internal static IEnumerable<KeyValuePair<string, string>> Texts(JsonElement element, string key) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Texts(p.Value, p.Name)),
        JsonValueKind.Array => element.EnumerateArray().SelectMany(e => Texts(e, key)),
        JsonValueKind.String => [new(key, element.GetString()!)],
        _ => [],
    };
}
