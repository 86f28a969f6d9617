/*
 * Runs the whole game once per language and limit, opens the settings and the offline award pop
 * together, and compares the line each writes about the limit. The test writes the limit into the
 * config row of the player's present level. Limits are in seconds and shown in hours, so 5400
 * becomes 1.5 in English and 1,5 in German.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Settings;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The settings and the welcome-back pop both name the longest time away that earns: the same words for it,
/// in the language's own number format.</summary>
[Collection("Global state")]
public sealed class HoursAwayTextTests
{
    [Theory]
    [InlineData(MultiLanguageType.English, 7200, "Offline earnings: up to 2\u00a0h", "Earns for up to 2\u00a0h away")]
    [InlineData(MultiLanguageType.German, 7200, "Offline-Einnahmen: bis 2\u00a0Std.", "Verdient bis zu 2\u00a0Std. lang")]
    [InlineData(MultiLanguageType.Chinese, 7200, "离线收益上限：2小时", "最多累计2小时离线收入")]
    [InlineData(MultiLanguageType.English, 5400, "Offline earnings: up to 1.5\u00a0h", "Earns for up to 1.5\u00a0h away")]
    [InlineData(MultiLanguageType.German, 5400, "Offline-Einnahmen: bis 1,5\u00a0Std.", "Verdient bis zu 1,5\u00a0Std. lang")]
    [InlineData(MultiLanguageType.Chinese, 1800, "离线收益上限：0.5小时", "最多累计0.5小时离线收入")]
    public void Settings_and_the_welcome_back_pop_write_the_limit_alike(MultiLanguageType language, long limit, string inSettings, string inPop)
    {
        using var game = new PlayingGame();
        var level = GameDataMgr.PlayerLvCfgs!.GetConfig(GameDataMgr._CityUserData!.GetNowPlayerLv())!;
        // Kept for the finally block, which puts the row and the language back even when an
        // assertion fails.
        var shipped = level.OfflineLimit;
        level.OfflineLimit = limit;
        // The language changes before the pops open, so their texts are first written in it.
        LanguageMgr.Instance.ChangeLanguage(language);
        try
        {
            var settings = Pop_Setting.Open()!;
            var away = Pop_OfflineAward.Open(new Pop_OfflineAward_Strategy_Main(new BigNumber(100)), 600)!;
            // Both pops stay open while the frames run, and their texts are read only afterwards.
            game.Frames(30);

            Assert.Equal(inSettings, settings.offlineLimitTxt!.Text);
            Assert.Equal(inPop, away.m_PPTxt_PlayerLvAwardLimit!.Text);
        }
        finally
        {
            level.OfflineLimit = shipped;
            LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        }
    }
}
