using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The double-income pop in the real game, with the content's settings and texts.</summary>
public sealed class DoubleCollectScreenTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose()
    {
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        _game.Dispose();
    }

    // One ad doubles the income for an hour of the settings; the pop says so in the player's language.
    [Theory]
    [InlineData(MultiLanguageType.English, "Each ad doubles it for 60 minutes")]
    [InlineData(MultiLanguageType.German, "Jede Werbung verdoppelt 60 Minuten lang")]
    [InlineData(MultiLanguageType.Chinese, "每次广告双倍60分钟")]
    public void The_pop_tells_how_long_one_ad_doubles_the_income(MultiLanguageType language, string text)
    {
        LanguageMgr.Instance.ChangeLanguage(language);
        var pop = Pop_DoubleCollect.Open_ViewMainDouble()!;
        _game.Frames(10);
        Assert.Equal(text, pop.m_ImgTxt_Duration!.TextInput);
        Assert.True(pop.m_ImgTxt_Duration.Node.ActiveInHierarchy);
    }
}
