using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Config;

/// <summary>The German texts that name the level from which something opens write it one way, "Stufe 9", and keep the
/// short "St.9" for the level tag on a card; "ab St.9" beside "Ab Stufe 3" read as two different things.</summary>
[Collection("Global state")]
public sealed class UnlockLevelWordsTests
{
    [Theory]
    [InlineData("Window_PoliceStation_1005_F1")]
    [InlineData("Pop_PFDetail_1004_F1")]
    [InlineData("Sol_PFCell_1002_F1")]
    [InlineData("Pop_PFDetail_1002_F1")]
    [InlineData("Shared_1015_F1")]
    [InlineData("Pop_PoliceDetails_1020_F1")]
    [InlineData("Pop_PoliceUpLvMakeSure_1002_F1")]
    public void German_names_an_unlock_level_with_the_whole_word(string id)
    {
        using var game = new PlayingGame();
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.German);
        try
        {
            var text = id.ToLanguageFormat(9);
            Assert.Contains("Stufe 9", text);
            Assert.DoesNotContain("St.9", text);
        }
        finally
        {
            LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        }
    }
}
