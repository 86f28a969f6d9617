/*
 * Drives the settings pops inside a full running game: the switches, the language list, the bug
 * report, the version gesture, the ad tip and the rating. A test starts its own PlayingGame, opens
 * a pop, usually steps some frames so it can take a tap, and then checks both the pop and the
 * records behind it. Channel, language, event listeners and the analytics hook are static state
 * that outlives the game, so the tests that change them put them back in a finally block.
 */
using System.Diagnostics;
using Bluelight.Engine;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Settings;

namespace Bluelight.Game.Tests.UI.Settings;

// The whole game runs here, with its tables, records and pops, so nothing else may run beside it.
public class SettingsPopsTests
{
    [Fact]
    public void The_switches_act_at_once_and_are_kept_in_the_preferences()
    {
        using var g = new PlayingGame();
        var pop = Pop_Setting.Open()!;
        g.Frames(30);

        // Both switches start on. Music is later tapped a second time to show the way back, while
        // sound is left off.
        g.Game.Tap(pop.musicToggle!.Node);
        g.Game.Tap(pop.soundToggle!.Node);

        Assert.False(MAudioMgr.Instance.BGMIsOpen);
        Assert.False(MAudioMgr.Instance.m_SoundIsOpen);
        Assert.NotEqual("", PlayerPrefs.GetString("BGM"));
        g.Game.Tap(pop.musicToggle.Node);
        Assert.True(MAudioMgr.Instance.m_BGMIsOpen);
        Assert.Equal("", PlayerPrefs.GetString("BGM"));
    }

    [Fact]
    public void Choosing_a_language_redraws_the_open_settings_and_choosing_it_again_does_nothing()
    {
        using var g = new PlayingGame();
        var settings = Pop_Setting.Open()!;
        // The list opens over the settings, which stay open, so their texts can show a redraw that
        // needs no reopening.
        var list = Pop_LanguageChoose.Open()!;
        g.Frames(30);
        var changes = 0;
        // A named local function gives AddListener and RemoveListener equal delegates; two
        // separate lambdas would leave the listener behind.
        void Count() => changes++;
        MEventCentre.AddListener(MEventType.OnLanguageChanged_NoArgs, Count);
        try
        {
            var german = list._cells.Single(c => c.lanType == MultiLanguageType.German);
            g.Game.Tap(german.Node);
            // The second tap lands on the language already chosen and must raise no event, so the
            // count stays at 1.
            g.Game.Tap(german.Node);

            Assert.Equal(1, changes);
            Assert.Equal("German", PlayerPrefs.GetString("LanType", ""));
            Assert.Equal("Deutsch", settings.languageTxt!.Text);
            Assert.StartsWith("Einnahmen", settings.caPSAwardBuffTxt!.Text);
            Assert.Equal([MultiLanguageType.German], list._cells.Where(c => c.isOn).Select(c => c.lanType));
        }
        finally
        {
            MEventCentre.RemoveListener(MEventType.OnLanguageChanged_NoArgs, Count);
            LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        }
    }

    /// <summary>
    /// Two reports are sent in a row, and "paid" is the total for both: at level 5 with a mail
    /// program two mails go out, but the diamonds rise by 100 and not by 200.
    /// </summary>
    [Theory]
    [InlineData(4, true, "0")]     // below level 5 the mail goes but pays nothing
    [InlineData(5, true, "100")]
    [InlineData(5, false, "0")]    // no mail program: nothing is paid and the pop stays
    public void A_report_pays_its_diamonds_once_from_level_5_when_a_mail_program_took_it(int level, bool mailProgram, string paid)
    {
        using var g = new PlayingGame();
        var mails = new List<ProcessStartInfo>();
        // Stands in for starting the mail program: it keeps the start info for the checks below,
        // and its result tells the pop whether a program took the mail.
        g.Game.World.GetService<HostApp>()!.HandOver = info => { mails.Add(info); return Task.FromResult(mailProgram); };
        GameDataMgr._CityUserData!.SetPlayerLvForce(level);
        // The count is held as text, so it is parsed, and the test compares the difference because
        // the game may start with diamonds.
        var before = long.Parse(Bag.Diamond.Count, System.Globalization.CultureInfo.InvariantCulture);

        for (var report = 0; report < 2; report++)
        {
            var pop = Pop_ReportBug.Open()!;
            g.Frames(30);
            pop.m_Inpt_Content!.Text = "The siren & the map froze";
            // A level raised by hand brings its rank-up screens over the city; the report is sent from under them.
            pop.m_UIBtn_Submit!.onClick.Invoke(g.Game.World.Log);
            // The hand-over is a task, so its outcome, the payment and the closing of the pop are
            // given frames to happen.
            g.Frames(120);
            Assert.Equal(!mailProgram, PopMgr.Instance.FindActive<Pop_ReportBug>() is not null);
            // A refused report leaves the pop open; it is closed by hand so that the second round
            // begins with a fresh one.
            if (!mailProgram) pop.Close();
        }

        Assert.Equal(2, mails.Count);
        // The mail text travels in the last argument as a query field, where a bare & would end
        // the body early. It must arrive as %26, with the line break as %0A and the colon as %3A.
        Assert.Contains("body=The%20siren%20%26%20the%20map%20froze%0ADeviceID%3A", mails[0].ArgumentList[^1]);
        var after = long.Parse(Bag.Diamond.Count, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(long.Parse(paid, System.Globalization.CultureInfo.InvariantCulture), after - before);
    }

    // Seconds after the first tap at which each tap comes.
    static long[] Taps(params (int From, int To)[] runs) => [.. runs.SelectMany(r => Enumerable.Range(r.From, r.To - r.From + 1)).Select(t => (long)t)];

    /// <summary>
    /// A row holds the channel, the tap times, whether the shop opens and the m_ClickCount left
    /// behind. Runs include both ends, so (0, 9) is ten taps and (0, 8) nine. The tenth timely tap
    /// opens the shop and sets the count to 0, which is why eleven taps leave 1.
    /// </summary>
    public static TheoryData<ChannelID, long[], bool, int> VersionTapSeries => new()
    {
        { ChannelID.IOS_EN, Taps((0, 9)), true, 0 },             // ten taps within ten seconds
        { ChannelID.IOS_EN, Taps((0, 8)), false, 9 },            // one short
        { ChannelID.IOS_EN, Taps((0, 8), (11, 11)), false, 1 },  // the tenth came too late: a new series of one
        { ChannelID.IOS_EN, Taps((0, 8), (20, 29)), true, 0 },   // a fresh series after the late tap counts on its own
        { ChannelID.IOS_EN, Taps((0, 10)), true, 1 },            // the eleventh tap begins the next series
        { ChannelID.GooglePlay, Taps((0, 9)), false, 0 },        // another channel: the gesture does nothing
        { ChannelID.IOS_CN, Taps((0, 9)), false, 0 },
    };

    [Theory]
    [MemberData(nameof(VersionTapSeries))]
    public void Ten_quick_taps_on_the_version_open_the_shop_on_the_review_channel_only(ChannelID channel, long[] taps, bool opens, int countAfter)
    {
        using var g = new PlayingGame();
        Tools.SetChannelID(channel);
        try
        {
            var unlocks = GameDataMgr._SystemUnlockUserData!;
            // The shop has to be locked beforehand, or the checks at the end would pass without
            // the gesture doing anything.
            Assert.False(unlocks.CheckSystemIsUnlock(SysID.Sys_IAPShop));
            var productsBefore = GameDataMgr._ShopIAPUserData!.ProductUserDataL.Count;
            var pop = Pop_Setting.Open()!;
            g.Frames(30);

            TimeHelper.isDev = true;
            var start = TimeHelper.offset;
            foreach (var t in taps)
            {
                // Times are counted from the first tap, not from the one before, and moving the
                // offset saves waiting up to 29 seconds.
                TimeHelper.offset = start + t;
                g.Game.Tap(pop.m_UIBtn_Ver!.Node);
            }

            Assert.Equal(countAfter, pop.m_ClickCount);
            Assert.Equal(opens, unlocks.CheckSystemIsUnlock(SysID.Sys_IAPShop));
            Assert.Equal(opens, unlocks.CheckSystemIsUnlock(SysID.Sys_Activity_DeDrug));
            // Unlocking alone is not enough: the gesture must also add products to the shop's
            // records, and a failed one must add none.
            Assert.Equal(opens, GameDataMgr._ShopIAPUserData.ProductUserDataL.Count > productsBefore);
        }
        finally { Tools.ForgetChannel(); }
    }

    [Fact]
    public void An_empty_report_sends_nothing()
    {
        using var g = new PlayingGame();
        var mails = 0;
        // This hand-over would succeed, so a count of 0 means the pop never asked for it, not that
        // the mail was refused.
        g.Game.World.GetService<HostApp>()!.HandOver = _ => { mails++; return Task.FromResult(true); };
        var pop = Pop_ReportBug.Open()!;
        g.Frames(30);
        g.Game.Tap(pop.m_UIBtn_Submit!.Node);
        g.Frames(30);
        Assert.Equal(0, mails);
        Assert.NotNull(PopMgr.Instance.FindActive<Pop_ReportBug>());
    }

    [Fact]
    public void The_ad_tip_without_a_cancel_text_shows_only_its_agree_button()
    {
        using var g = new PlayingGame();
        var tip = Pop_ADMakeSureTip.OpenAdMakeSure()!.SetCancelButtonTxt("");
        // The buttons are read straight after this call with no frame between, so RefreshUI itself
        // has to bring them up to date.
        tip.RefreshUI(null);
        Assert.True(tip.m_UIBtn_Agree!.Node.ActiveSelf);
        Assert.False(tip.m_UIBtn_Cancel!.Node.ActiveSelf);
        Assert.Equal("Watch", tip.m_PPTxt_Agree!.Text);
    }

    [Fact]
    public void Stars_colour_up_to_the_chosen_one_and_only_a_submit_reports_the_rating_not_a_cancel()
    {
        using var g = new PlayingGame();
        var events = new List<(string, string, string)>();
        void Sent(string id, string key, string value) => events.Add((id, key, value));
        AnalyticsGA.Sent += Sent;
        try
        {
            var ratings = new List<int>();
            var pop = Pop_Rate.OpenRate(ratings.Add)!;
            // There is nothing to submit until a star is chosen, so the rate button starts hidden.
            Assert.False(pop.m_RateBtn!.Node.ActiveSelf);
            // Btn_Star takes an index from 0, so 2 colours three stars, and the later 4 is
            // reported as a rating of 5.
            pop.Btn_Star(2);
            Assert.Equal([true, true, true, false, false], pop.m_StarImgs.Select(s => s.Color == Pop_Rate.m_color2));
            // Going down from three stars to one must also take the colour off the stars above the
            // new choice.
            pop.Btn_Star(0);
            Assert.Equal([true, false, false, false, false], pop.m_StarImgs.Select(s => s.Color == Pop_Rate.m_color2));
            pop.Btn_Star(4);
            pop.Btn_Rate();
            var cancelled = Pop_Rate.OpenRate(ratings.Add)!;
            cancelled.Btn_Star(3);
            Assert.Equal("Cancel", cancelled.m_CancelText!.Text);
            cancelled.m_CancelBtn!.onClick.Invoke();
            Assert.False(cancelled.Node.ActiveInHierarchy);

            // The cancelled pop had four stars chosen, yet neither the callback nor the analytics
            // hears of them.
            Assert.Equal([5], ratings);
            Assert.Equal([("评价", "星级-5", "1")], events);
        }
        finally { AnalyticsGA.Sent -= Sent; }
    }
}
