/*
 * Runs the game in three languages and checks how two texts end or read: the income rate on the
 * money button and a time saving written by PoliceUI.ShowReduction. The language is set back in
 * the finally block because it is shared by the whole process.
 */
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.Tests.Economy;

/// <summary>A rate or a time saving is written with the language's own unit of seconds, never a bare English "s".</summary>
[Collection("Global state")]
public sealed class SecondsTextTests
{
    [Theory]
    [InlineData(MultiLanguageType.English, "/5s", "-12s")]
    [InlineData(MultiLanguageType.German, "/5\u00a0s", "-12\u00a0s")]
    [InlineData(MultiLanguageType.Chinese, "/5秒", "-12秒")]
    public void Income_rate_and_time_saving_use_the_language_unit(MultiLanguageType language, string rateEnd, string saving)
    {
        using var game = new PlayingGame();
        LanguageMgr.Instance.ChangeLanguage(language);
        try
        {
            game.Frames(5);
            var money = FBtn_Money.Instance!;
            money.RefreshUI();
            // The amount between the plus sign and the unit depends on the player's income, so
            // only the two ends are compared.
            Assert.StartsWith("+", money.m_PPTxt_PerRwd!.Text);
            Assert.EndsWith(rateEnd, money.m_PPTxt_PerRwd.Text);

            Kit.Literal("", 120, 30, Theme.Body, TextStyle.OnPaper).Bind(out Label value);
            // The saving goes in as a positive 12; the minus sign comes from the method.
            PoliceUI.ShowReduction(value, 12);
            Assert.Equal(saving, value.Text);
        }
        finally
        {
            LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        }
    }
}
