using Bluelight.Game.Data;
using Bluelight.Game.Guide.Groups;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Content;

/// <summary>The first lesson stages its case among the towers, and the same case comes up at any pavement later: its
/// name and description must not put it at the market (or by a stall) in any language.</summary>
public sealed class FirstCaseTextTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(MultiLanguageType.English, "market", "stall")]
    [InlineData(MultiLanguageType.German, "markt", "stand")]
    [InlineData(MultiLanguageType.Chinese, "集市", "摊")]
    public void The_first_cases_texts_name_no_market(MultiLanguageType language, string market, string stall)
    {
        foreach (var key in new[] { TutorialGroups.FirstCase + "_Name", TutorialGroups.FirstCase + "_Des" })
        {
            var text = LanguageMgr.Instance.GetText(key, language);
            Assert.NotEqual(key, text);
            Assert.DoesNotContain(new[] { market, stall }, w => text.Contains(w, StringComparison.OrdinalIgnoreCase));
        }
    }
}
