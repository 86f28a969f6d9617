using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Config;

/// <summary>A patrol card's short line under its grey siren says that the patrol will go out on its own once its
/// captain reaches a level, as its detail pop does; "Hauptmann ab Stufe 9" alone read as "captain from level 9".</summary>
[Collection("Global state")]
public sealed class AutoAlertCellWordsTests
{
    [Theory]
    [InlineData(MultiLanguageType.English, "Auto", "captain")]
    [InlineData(MultiLanguageType.German, "allein", "Hauptmann")]
    [InlineData(MultiLanguageType.Chinese, "自动", "队长")]
    public void The_card_line_says_the_patrol_goes_alone_from_a_captain_level(MultiLanguageType language, string alone, string captain)
    {
        using var game = new PlayingGame();
        LanguageMgr.Instance.ChangeLanguage(language);
        try
        {
            var text = "Sol_PFCell_1002_F1".ToLanguageFormat(9);
            Assert.Contains(alone, text);
            Assert.Contains(captain, text);
            Assert.Contains("9", text);
        }
        finally
        {
            LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        }
    }
}
