using System.Text.RegularExpressions;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Content;

/// <summary>Officers are women and men. A German text that names one officer, the detail's title or a lesson line
/// about the officer on screen, must not call Greta "Beamter": it uses a word that fits anyone.</summary>
public sealed partial class OfficerWordTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    [GeneratedRegex(@"\b(Beamter|(ein|einen|diesen|den|dein|deinen)\s+(neuen?\s+)?Beamten)\b", RegexOptions.IgnoreCase)]
    private static partial Regex OneMaleOfficer();

    [Theory]
    [InlineData("Pop_PoliceDetails_1001")]
    [InlineData("Guide_cguide_4005")]
    [InlineData("Guide_cguide_6003")]
    [InlineData("Guide_cguide_8005")]
    [InlineData("Guide_cguide_10003")]
    [InlineData("Guide_cguide_15009")]
    [InlineData("Guide_cguide_17001_1")]
    [InlineData("Guide_cguide_17003")]
    public void German_names_one_officer_without_a_male_title(string key)
    {
        var text = LanguageMgr.Instance.GetText(key, MultiLanguageType.German);
        Assert.NotEqual(key, text);
        Assert.False(OneMaleOfficer().IsMatch(text), $"{key}: \"{text}\"");
    }
}
