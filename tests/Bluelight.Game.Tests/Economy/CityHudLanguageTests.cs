using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The city's resident buttons across a change of language, in the running game.</summary>
public sealed class CityHudLanguageTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose()
    {
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        _game.Dispose();
    }

    // The online reward's line is written by the screen ("Claim!" once the reward is ready). Bound to the button's
    // own text as well, it fell back to "All done" in the new language while the badge still said a reward waited.
    [Fact]
    public void The_online_rewards_line_keeps_what_the_screen_wrote_through_a_change_of_language()
    {
        var resident = WindowMgr.Instance.FindActive<Window_City>()!.m_Group_CityResident!;
        resident.m_UIBtn_OnlineRwd!.Node.SetActive(true);
        var line = resident.m_PPTxt_OnlineRwd!;
        line.Text = "Group_CityResident_1008".ToLanguage();

        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.German);
        _game.Frames(2);

        Assert.NotEqual("Group_CityResident_1009".ToLanguage(), line.Text);
    }
}
