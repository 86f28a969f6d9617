using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.GameShell;

/// <summary>A player with progress whose preferences file (music, sound, language) is cut short on disk between runs.</summary>
public sealed class DamagedPreferencesTests
{
    const string Officers = """{"AllPoliceDataL":[{"ID":"Police_ID_1001","Lv":4,"RankLv":1},{"ID":"Police_ID_1021","Lv":7,"RankLv":1}]}""";

    static (long Level, BigNumber Money, string Squad) Progress() => (
        GameDataMgr._CityUserData!.GetNowPlayerLv(),
        new BigNumber(Bag.Money.Count),
        string.Join(",", GameDataMgr._PoliceUserData!.AllPoliceDataL.Select(o => $"{o.ID}:{o.Lv}").Order()));

    [Fact]
    public void Damaged_settings_start_from_their_defaults_and_leave_money_level_and_officers_as_saved()
    {
        var culture = LanguageMgr.DeviceCulture;
        LanguageMgr.DeviceCulture = () => CultureInfo.GetCultureInfo("en-GB");
        try
        {
            using var game = ShellHost.InPlayWith(
                ("CityUserData", """{"PlayerLv":6}"""),
                ("InBagItemUserData", """{"Capacity":10000,"BagItemL":[{"ID":"currency_money_1","Amount":"987654"}]}"""),
                ("PoliceUserData", Officers));
            MAudioMgr.Instance.BGMIsOpen = false;
            MAudioMgr.Instance.SoundIsOpen = false;
            LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.German);
            game.Host.Step(2); // the preferences and the records are written at the end of a frame
            var saved = Progress();
            Assert.Equal((6L, "Police_ID_1001:4,Police_ID_1021:7"), (saved.Level, saved.Squad));

            // A write cut off by a power loss: the file stops in the middle of its values.
            var prefs = Path.Combine(game.Host.DataFolder, "preferences.json");
            var text = File.ReadAllText(prefs);
            Assert.Contains("German", text);
            File.WriteAllText(prefs, text[..(text.Length / 2)]);
            Bluelight.Game.Economy.OnlineObserver.OpenSignInPop = () => { };
            game.Host.Relaunch();
            game.EnterPlay();

            Assert.Contains(game.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("preferences.json could not be read", StringComparison.Ordinal));
            // Music and sound on and the device's language, as for a player who never touched them.
            Assert.True(MAudioMgr.Instance.BGMIsOpen);
            Assert.True(MAudioMgr.Instance.SoundIsOpen);
            Assert.Equal(MultiLanguageType.English, LanguageMgr.Instance.Language);
            var loaded = Progress();
            Assert.Equal((saved.Level, saved.Squad), (loaded.Level, loaded.Squad));
            Assert.True(loaded.Money >= saved.Money, $"{loaded.Money} < {saved.Money}"); // income may have come since
            Assert.Empty(game.Errors);
        }
        finally { LanguageMgr.DeviceCulture = culture; }
    }
}
