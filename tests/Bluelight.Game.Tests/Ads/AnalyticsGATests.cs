/*
 * Checks which lines the game analytics calls leave in the local analytics file, and which calls a
 * registered wrapper receives. Each test calls the static entry points and compares the whole list
 * of lines or calls, so an extra or missing report fails as surely as a wrong one. The fixture is
 * created anew for every test.
 */
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Ads;

/// <summary>The named events of the game analytics service, read back from the local analytics file.</summary>
public sealed class AnalyticsGATests : IDisposable
{
    readonly GameFixture _g = new();

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// Cuts each line after its first space, dropping the leading time stamp so that lines compare
    /// exactly; a file not yet written reads as no lines.
    /// </summary>
    static List<string> Lines() => (File.Exists(AnalyticsFile.PathNow) ? File.ReadAllLines(AnalyticsFile.PathNow) : [])
        .Select(l => l[(l.IndexOf(' ') + 1)..]).ToList();

    [Fact]
    public void A_level_goes_out_once_and_only_above_the_highest_reported()
    {
        AnalyticsGA.SetLevel(5);
        AnalyticsGA.SetLevel(5);
        AnalyticsGA.SetLevel(4);
        AnalyticsGA.SetLevel(6);
        Assert.Equal(["talkingdata 等级 Level=5", "talkingdata 等级 Level=6"], Lines());
        // The highest level is kept in the player preferences, which is what the second 5 and the
        // later 4 are held back by.
        Assert.Equal(6, PlayerPrefs.GetInt(AnalyticsGA.LevelKey, 0));
    }

    [Fact]
    public void The_short_forms_carry_their_one_parameter_and_empty_ids_send_nothing()
    {
        AnalyticsGA.ChapterCompleted("3");
        AnalyticsGA.SkipGame("");
        AnalyticsGA.BuyTip("tip_2");
        AnalyticsGA.ChapterCompleted("");
        AnalyticsGA.OnWatchIntAds();
        Assert.Equal(["talkingdata Chapter3_Completed 触发条件=\"1\"", "talkingdata 看广告 购买提示=\"tip_2\"", "talkingdata onWatchIntAds 插页广告=1"], Lines());
    }

    sealed class Heard : IAnalytics
    {
        /// <summary>
        /// The leading digit tells which overload was called, and the parameter set is recorded
        /// only by its size.
        /// </summary>
        public readonly List<string> Calls = [];
        public void Init() { }
        public void OnEvent(string actionId) => Calls.Add("1:" + actionId);
        public void OnEvent(string actionId, string value) => Calls.Add("2:" + actionId + "=" + value);
        public void OnEvent(string actionId, Dictionary<string, object> parameters) => Calls.Add("3:" + actionId + "/" + parameters.Count);
    }

    [Fact]
    public void A_registered_wrapper_hears_the_short_forms_twice_once_with_their_parameter_set()
    {
        var heard = new Heard();
        AnalyticsGA.RegisterAnalytics(heard);
        AnalyticsGA.OnEvent("open");
        AnalyticsGA.Event("pick", "red");
        Assert.Equal(["3:open/1", "1:open", "3:pick/1", "2:pick=red"], heard.Calls);
    }
}
