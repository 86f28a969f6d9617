using System.Text.Json;
using Bluelight.Game.Tests.Shop;

namespace Bluelight.Game.Tests.Mayor;

/// <summary>
/// Mayor Bellamy is drawn as a man, and most German texts speak of "der Bürgermeister": a name box or a story line
/// with the feminine form reads as a second mayor.
/// </summary>
public sealed class MayorWordTests
{
    [Fact]
    public void German_texts_give_the_mayor_one_gender()
    {
        var offenders = Directory.GetFiles(CurrencyWordTests.SourceTexts(), "de.*json")
            .SelectMany(file => CurrencyWordTests.Texts(JsonDocument.Parse(File.ReadAllText(file)).RootElement, ""))
            .Where(text => text.Value.Contains("Bürgermeisterin", StringComparison.Ordinal))
            .Select(text => $"{text.Key}: {text.Value}")
            .ToList();
        Assert.True(offenders.Count == 0, string.Join("\n", offenders));
    }
}
