/*
 * Exercises the statistics hub on the desktop channel, from a direct report call or a broadcast
 * event through to the text line in the analytics file. The constructor calls MStatistics.Init,
 * which subscribes the listeners and already writes some user properties, so tests look for
 * particular lines or delete the file first. Once-only reports rest on stored flags, which several
 * tests probe by repeating a call. Other tests cover the file itself: its size cap, its time
 * stamps and a symbolic link standing at its path.
 */
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Ads;

// The analytics file and the user properties it writes are process-wide.
public sealed class AnalyticsTests : IDisposable
{
    readonly GameFixture _g = new();

    public AnalyticsTests() => MStatistics.Init();

    /// <summary>
    /// The listeners are taken off while the fixture still stands, since they belong to the process
    /// and would otherwise hear the next test's broadcasts.
    /// </summary>
    public void Dispose()
    {
        MStatistics.Clear();
        ServiceSettings.Reset();
        _g.Dispose();
    }

    static string Lines => File.Exists(AnalyticsFile.PathNow) ? File.ReadAllText(AnalyticsFile.PathNow) : "";

    // A system without a language reports an invariant culture, often a new object rather than the shared one.
    [Theory]
    [InlineData("de-DE", "German")]
    [InlineData("zh-Hans-CN", "Chinese (Simplified)")]
    [InlineData("en", "English")]
    [InlineData("", "Unknown")]
    public void The_language_is_named_without_its_region(string culture, string name) =>
        Assert.Equal(name, MStatistics.LanguageName(new System.Globalization.CultureInfo(culture)));

    [Fact]
    public void The_desktop_channel_writes_names_and_parameters_with_the_dynamic_properties()
    {
        MStatistics.ReportShopGoodsExc("gem_pack", "ad");
        var line = Lines.Split('\n').Single(l => l.Contains("store_item"));
        // The event's own parameters come before the bar and the dynamic properties after it; text
        // is quoted and numbers are bare. The anchored pattern also fixes their order.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\dZ event store_item goods_id=""gem_pack"" currency=""ad"" \| channel=""Other"" user_level=0 onlinetime=0 ps_level_up="""" collect_money=0$", line);
        Assert.Contains("user_once base_channel channel=\"Other\"", Lines);
        Assert.Contains("user base_last_launch_time_ts last_launch_time_ts=", Lines);
    }

    [Fact]
    public void Init_twice_listens_once_and_clear_then_init_listens_again()
    {
        // The constructor has already called Init, so this is the second call; a doubled
        // subscription would write the PF_1 line twice.
        MStatistics.Init();
        MEventCentre.Broadcast(MEventType.OnPFBuild_Args, new OnCommonStringArgs("PF_1"));
        Assert.Single(Lines.Split('\n'), l => l.Contains("PF_build PF_id=\"PF_1\""));
        MStatistics.Clear();
        MEventCentre.Broadcast(MEventType.OnPFBuild_Args, new OnCommonStringArgs("PF_2"));
        Assert.DoesNotContain("PF_2", Lines);
        MStatistics.Init();
        MEventCentre.Broadcast(MEventType.OnPFBuild_Args, new OnCommonStringArgs("PF_3"));
        Assert.Single(Lines.Split('\n'), l => l.Contains("PF_id=\"PF_3\""));
    }

    /// <summary>
    /// One ReportRegister call writes three things, the register event, the completed registration
    /// and the starting level 1, and the repeated call adds none of them. The device id is guarded
    /// in the same way.
    /// </summary>
    [Fact]
    public void Once_only_reports_go_out_once_per_installation()
    {
        MStatistics.ReportRegister();
        MStatistics.ReportRegister();
        Assert.Single(Lines.Split('\n'), l => l.Contains(" register register"));
        Assert.Single(Lines.Split('\n'), l => l.Contains("EVENT_NAME_COMPLETED_REGISTRATION fb_registration_method=\"etc\""));
        Assert.Single(Lines.Split('\n'), l => l.Contains("user base_current_level current_level=1"));
        MStatistics.SetOnce_DeviceID();
        MStatistics.SetOnce_DeviceID();
        Assert.Single(Lines.Split('\n'), l => l.Contains("user_once base_device_id device_id="));
    }

    [Fact]
    public void Attribution_fields_go_out_once_each_and_the_cost_amount_with_the_first_attribution()
    {
        // The empty campaign is not sent and does not use up its turn, so "spring" from the second
        // attribution still goes out, while the network stays "Organic".
        MStatistics.SetOnce_AdjustSource(new() { ["network"] = "Organic", ["campaign"] = "", ["costAmount"] = 0.5 });
        MStatistics.SetOnce_AdjustSource(new() { ["network"] = "Other", ["campaign"] = "spring", ["costAmount"] = 2.0 });
        var lines = Lines;
        Assert.Contains("user_once base_network network=\"Organic\"", lines);
        Assert.DoesNotContain("network=\"Other\"", lines);
        Assert.Contains("user_once base_campaign campaign=\"spring\"", lines);
        Assert.Single(lines.Split('\n'), l => l.Contains("base_costAmount costAmount=0.5"));
    }

    [Fact]
    public void An_attribution_from_another_thread_waits_for_the_main_thread()
    {
        Bluelight.Game.Core.Sdk.Loom.Initialize();
        var args = new OnCommonDictionaryObjArgs();
        args.m_DataDic["network"] = "Organic";
        // Join makes sure the broadcast has ended on its own thread before the file is read, so
        // the missing line means the report is queued for the frames that follow.
        var sdk = new Thread(() => MEventCentre.Broadcast(MEventType.OnAdjustAttributionChanged_Args, args));
        sdk.Start();
        sdk.Join();
        Assert.DoesNotContain("base_network", Lines);
        _g.Frames(2);
        Assert.Contains("user_once base_network network=\"Organic\"", Lines);
    }

    /// <summary>
    /// Upper bounds are inclusive: 5 is still "5m" while 6 moves on to "15m", and 480 is "8h" while
    /// 481 falls in the last span. A negative count lands in that last span as well.
    /// </summary>
    [Theory]
    [InlineData(5, "5m")]
    [InlineData(6, "15m")]
    [InlineData(30, "30m")]
    [InlineData(480, "8h")]
    [InlineData(481, "8-24h")]
    [InlineData(-1, "8-24h")]
    public void Training_minutes_fall_in_their_span(long minutes, string bucket) => Assert.Equal(bucket, MStatistics.TrainTimeBucket(minutes));

    [Fact]
    public void Catalogue_values_keep_their_kinds_and_rules()
    {
        // Level 1 is reported as the text "0", one below the level passed in.
        MStatistics.EVENT_NAME_ACHIEVED_LEVEL(1);
        // A sign-in status of None writes nothing, which is why just one SignIn line is expected
        // from the two calls; DoubleGet is reported as "ad".
        MStatistics.ReportSignIn(Bluelight.Game.Player.EDailySignInRwdStatus.None, 3);
        MStatistics.ReportSignIn(Bluelight.Game.Player.EDailySignInRwdStatus.DoubleGet, 3);
        MStatistics.ReportIAPPay(3001, false, "cancelled");
        // A recruit type that is not recognised goes out as an empty text, and the report is still
        // sent.
        MStatistics.ReportShopPolice("ShopPoliceRole_9", 1, "nothing");
        var lines = Lines;
        Assert.Contains("EVENT_NAME_ACHIEVED_LEVEL fb_level=\"0\"", lines);
        Assert.Single(lines.Split('\n'), l => l.Contains(" SignIn "));
        Assert.Contains("SignIn SignIn_type=\"ad\" SignIn_Day=3", lines);
        Assert.Contains("pay product_id=\"3001\" money=0 is_success=false false_reason=\"cancelled\"", lines);
        Assert.Contains("store_police recruit_type=\"\" recruit_times=1", lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // dangling: the file it names would be made
    public void A_link_in_place_of_the_file_is_replaced_and_what_it_names_is_not_written(bool targetExists)
    {
        // The target lies beside the data folder under a unique name, so nothing but a write
        // through the link could create or change it.
        var outside = Path.Combine(Path.GetDirectoryName(_g.DataPath)!, "outside-" + Guid.NewGuid().ToString("N"));
        if (targetExists) File.WriteAllText(outside, "keep me");
        // A symbolic link cannot be created where a file exists, and Init has already made the
        // analytics file.
        File.Delete(AnalyticsFile.PathNow);
        File.CreateSymbolicLink(AnalyticsFile.PathNow, outside);

        MStatistics.ReportNMComplete("NM_1");

        // With a target its text must be unchanged; for the dangling link the expected null means
        // that no file was created there.
        Assert.Equal(targetExists ? "keep me" : null, File.Exists(outside) ? File.ReadAllText(outside) : null);
        Assert.Contains("NM_1", Lines);
        File.Delete(outside);
    }

    [Fact]
    public void The_file_starts_afresh_beyond_its_cap_and_keeps_one_older_file()
    {
        // Thirty reports far exceed 400 bytes, so the file is moved aside repeatedly. Both files
        // must stay within the cap, and the newest report must be in the current one.
        ServiceSettings.Current = new ServiceSettings { AnalyticsMaxBytes = 400 };
        for (var i = 0; i < 30; i++) MStatistics.ReportNMComplete("NM_" + i);
        Assert.True(new FileInfo(AnalyticsFile.PathNow).Length <= 400);
        var old = Path.Combine(_g.DataPath, AnalyticsFile.OldFileName);
        // Length throws for a missing file, so this also proves that the older file was kept.
        Assert.True(new FileInfo(old).Length <= 400);
        Assert.Contains("NM_29", Lines);
    }

    [Fact]
    public void A_report_made_before_the_server_time_is_known_carries_the_devices_time()
    {
        // Removes the lines written by Init, so that the first two stamps read below belong to the
        // two writes of this test.
        File.Delete(AnalyticsFile.PathNow);
        // A server time below 1 counts as not yet known.
        Assert.True(GetServerTime.NTPServerTime < 1);
        AnalyticsFile.Write("facebook", "activate_app", "");
        GetServerTime.NTPServerTime = new DateTimeOffset(2030, 5, 6, 7, 8, 9, TimeSpan.Zero).ToUnixTimeSeconds();
        AnalyticsFile.Write("event", "later", "");

        // The stamp is the text before the first space; AdjustToUniversal keeps its UTC value
        // instead of turning it into the machine's local time.
        var stamps = File.ReadAllLines(AnalyticsFile.PathNow).Select(l => DateTime.Parse(l.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal)).ToList();
        Assert.Equal(new DateTime(2026, 3, 1, 12, 0, 0), stamps[0]); // the fixture's device clock
        // The ten-minute range leaves room for a clock that moves on after the server time is set.
        Assert.InRange(stamps[1], new DateTime(2030, 5, 6, 7, 8, 9), new DateTime(2030, 5, 6, 7, 18, 9));
    }

    [Fact]
    public void A_channel_without_senders_still_keeps_its_once_only_flags()
    {
        // The constructor started the desktop channel; its senders and listeners must go before
        // the channel changes and Init runs again.
        MStatistics.Clear();
        // A store build's channel that the channel table gives no senders.
        Tools.SetChannelID(ChannelID.Oppo);
        try
        {
            File.Delete(AnalyticsFile.PathNow);
            MStatistics.Init();
            MStatistics.ReportRegister();
            Assert.Equal("", Lines);
            // The flag is set although no line was written, so the report counts as made even
            // where no sender carried it.
            Assert.True(MStatistics.IsAlreadyReport(nameof(EReportDataKey.ReportRegister)));
        }
        finally { Tools.ForgetChannel(); }
    }

    [Fact]
    public void A_finished_guide_group_reports_its_steps_once_and_the_tutorials_end_each_time()
    {
        var guides = new Bluelight.Game.Data.GuideCfgs();
        guides.Datas.Add(new Bluelight.Game.Data.GuideCfgsItem { ID = "g_1", Type = "Guide02", Des = "tap the caller" });
        guides.Datas.Add(new Bluelight.Game.Data.GuideCfgsItem { ID = "g_2", Type = "Guide02", Des = "send a patrol" });
        guides.Init("");
        Bluelight.Game.Data.GameDataMgr.GuideCfgs = guides;
        try
        {
            // Step g_1 is reported by itself first. Completing the group then goes through both
            // steps, but g_1 already has its flag, so only g_2 adds a line. The second completion
            // adds no step, just another tutorial end.
            MEventCentre.Broadcast(MEventType.OnGuideStepComplete_Args, new OnCommonStringArgs("g_1"));
            MEventCentre.Broadcast(MEventType.OnGuideComplete_Args, new OnCommonStringArgs("Guide02"));
            MEventCentre.Broadcast(MEventType.OnGuideComplete_Args, new OnCommonStringArgs("Guide02"));
            MEventCentre.Broadcast(MEventType.OnGuideStepComplete_Args, new OnCommonStringArgs("g_9"));
            var lines = Lines.Split('\n');
            Assert.Single(lines, l => l.Contains("event tutorial tutorial_type=\"Guide02\" tutorial_step=\"g_1\" tutorial_step_description=\"tap the caller\""));
            Assert.Single(lines, l => l.Contains("tutorial_step=\"g_2\""));
            Assert.Equal(2, lines.Count(l => l.Contains("EVENT_NAME_COMPLETED_TUTORIAL fb_success=1 fb_content_id=\"1\"")));
            Assert.Contains(_g.Warnings, w => w.Contains("未查询到ID:g_9"));
            // An unknown step only warns and leaves no flag behind, so the id could still be
            // reported once the guide table holds it.
            Assert.False(MStatistics.IsAlreadyReport("ReportGuideStep_g_9"));
        }
        finally { Bluelight.Game.Data.GameDataMgr.GuideCfgs = null; }
    }
}
