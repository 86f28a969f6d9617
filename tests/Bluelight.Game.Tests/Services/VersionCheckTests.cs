/*
 * Tests the start-up version check against a loopback HTTP server: the channel's document is
 * fetched, read and turned into an offer. The constructor swaps the static UpdateVersionHelper's
 * pop and the game's link opener for recorders, so offers and opened pages land in lists. Check
 * sets the address and starts the fetch, RunUntil steps frames until a condition holds, and the
 * test then reads the helper's state. Other tests skip the network and parse a text or set
 * readVersionInfo themselves. The helper, the settings and the version code are static, so Dispose
 * puts them back.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;
using Microsoft.Extensions.Time.Testing;

namespace Bluelight.Game.Tests.Services;

public sealed class VersionCheckTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly LoopbackServer _server = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the opener from before
    /// it is replaced, for Dispose to restore.
    /// </summary>
    readonly Action<ChannelVersionInfo> _openPop = UpdateVersionHelper.OpenPop;
    readonly List<string> _pops = new();
    readonly List<string> _opened = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so this set-up and Dispose run around every
    /// one.
    /// </summary>
    public VersionCheckTests()
    {
        UpdateVersionHelper.Reset();
        // Installed version 120 is what the documents are measured against: 121 and 999 are newer,
        // 120.9 is not.
        VersionCode.SetValue(null, "120");
        UpdateVersionHelper.OpenPop = e => _pops.Add(e.title);
        // The start-up checks are through, so an offer opens at once.
        AuthData.SaveAgreement("1");
        // The page's address is the last argument of the process to start, so only that is
        // recorded; true plays a browser that took it.
        _g.World.SetService(new HostApp { HandOver = i => { _opened.Add(i.ArgumentList[^1]); return Task.FromResult(true); } });
        GameWorld.GameRoot = _g.World.Add(new Node("GameRoot"));
        // No answer on loopback times out, however busy the machine: the timeouts' clock stands still, and a stalled
        // server is given up by the check's own count of the game's seconds.
        new WebRequests(_g.World.Log, time: new FakeTimeProvider()).Install(_g.World);
    }

    // The installed version code, as the native side would give it.
    static readonly System.Reflection.PropertyInfo VersionCode =
        typeof(Tools).GetProperty("AppVersionCode", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;

    public void Dispose()
    {
        VersionCode.SetValue(null, null);
        UpdateVersionHelper.Reset();
        UpdateVersionHelper.OpenPop = _openPop;
        ServiceSettings.Reset();
        _server.Dispose();
        _g.Dispose();
    }

    /// <summary>
    /// In a raw string both backslashes reach the JSON, which reads them as one backslash followed
    /// by n, the same text as "New\\nversion" in the asserts. The other entries are decoys: ggplay
    /// has a higher version and another splash, and the second taptap entry must lose to the first.
    /// </summary>
    const string Doc = """
        {"data":[{"name":"ggplay","update":true,"version":999,"title":"Play\\nstore","url":"https://store.example/a","splash":10},
                 {"name":"taptap","update":true,"version":121.0,"forced":true,"title":"New\\nversion","url":"https://dl.example/b","splash":35,"extra":1},
                 {"name":"taptap","update":false,"version":500,"title":"second"}]}
        """;

    void RunUntil(Func<bool> done) => _g.FramesUntil(done, "the version check", dt: 0.05);

    /// <summary>
    /// The settings must be in place before the start, and the timeout counts game seconds, not
    /// real ones.
    /// </summary>
    void Check(string url, int timeout = 30)
    {
        ServiceSettings.Current = new ServiceSettings { VersionUrl = url, VersionTimeoutSeconds = timeout };
        UpdateVersionHelper.StartGetVersionInfo();
    }

    [Fact]
    public void Nothing_configured_ends_at_once_with_no_offer()
    {
        // No address was set, so the check must settle within this call, without a frame being
        // stepped.
        UpdateVersionHelper.StartGetVersionInfo();
        Assert.True(UpdateVersionHelper.IsVersionInfoSettled);
        UpdateVersionHelper.OpenPopIfNewVersionIsReady();
        Assert.Empty(_pops);
    }

    [Fact]
    public void The_channels_document_is_read_its_splash_kept_and_the_newer_version_offered_once()
    {
        _server.Answer = (_, _) => Doc;
        Check(_server.Url("version.json"));
        RunUntil(() => UpdateVersionHelper.readVersionInfo is not null);
        var entry = UpdateVersionHelper.readVersionInfo!.GetCurChannelVersionInfo()!;
        Assert.Equal("New\\nversion", entry.title);
        Assert.True(entry.forced);
        // 35 comes from the taptap entry; 10 would mean the ggplay entry was used.
        Assert.Equal(35, PlayerPrefs.GetInt("SplashAdNum", 0));
        UpdateVersionHelper.OpenPopIfNewVersionIsReady();
        // The second call must add nothing, which the single title in the next assert proves.
        UpdateVersionHelper.OpenPopIfNewVersionIsReady();
        Assert.Equal(["New\\nversion"], _pops);
        UpdateVersionHelper.MoveToDownloadPage();
        Assert.Equal(["https://dl.example/b"], _opened);
    }

    [Fact]
    public void Junk_is_logged_with_its_source_the_start_goes_on_and_the_download_is_tried_again()
    {
        // n counts requests from 1, so the first download gets a web page and the repeated one the
        // real document.
        _server.Answer = (n, _) => n == 1 ? "<html>maintenance</html>" : Doc;
        Check(_server.Url("version.json"));
        // The check settles on the first failure, before the retry has brought a document, so the
        // start need not wait for it.
        RunUntil(() => UpdateVersionHelper.IsVersionInfoSettled);
        Assert.Null(UpdateVersionHelper.readVersionInfo);
        Assert.Contains(_g.Warnings, w => w.Contains(_server.Url("version.json")) && w.Contains("ignored"));
        RunUntil(() => UpdateVersionHelper.readVersionInfo is not null);
        Assert.NotNull(UpdateVersionHelper.readVersionInfo);
        Assert.Empty(_g.Errors);
    }

    [Fact]
    public void A_stalled_server_is_timed_out_three_times_and_the_start_goes_on_without_an_offer()
    {
        using var gate = new ManualResetEventSlim();
        // Each request blocks until the gate opens; the bounded wait keeps a server thread from
        // hanging if the test fails before that.
        _server.Answer = (_, _) => { gate.Wait(AnswerWaits.Hang); return Doc; };
        Check(_server.Url("version.json"), timeout: 1);
        // Three tries of one game second each, however long the machine takes over the frames.
        _g.Frames(70, 0.05);
        gate.Set();
        Assert.True(UpdateVersionHelper.IsVersionInfoSettled);
        // The server hears a request on a pool thread of its own, which a busy machine may run after the game gave up.
        Assert.True(SpinWait.SpinUntil(() => _server.Seen.Count >= 3, AnswerWaits.Hang));
        UpdateVersionHelper.OpenPopIfNewVersionIsReady();
        Assert.Empty(_pops);
    }

    [Fact]
    public void Members_of_the_wrong_type_keep_their_defaults_and_are_logged()
    {
        // Three warnings are due: "soon" is no number, "yes" is no boolean, and the bare 7 is no
        // entry and is dropped. The valid splash of 12 beside them is still read.
        var info = VersionInfo.Parse("{\"data\":[{\"name\":\"taptap\",\"version\":\"soon\",\"update\":\"yes\",\"splash\":12}, 7]}", "test")!;
        var entry = Assert.Single(info.data!);
        Assert.Equal((0f, false, 12), (entry.version, entry.update, entry.splash));
        Assert.Equal(3, _g.Warnings.Count(w => w.Contains("test")));
    }

    [Fact]
    public void Texts_that_look_like_dates_or_numbers_stay_as_written()
    {
        // The title must not be turned into a date nor "1.50" shortened to 1.5. The whole-number
        // splash refuses 2.0 and stays 0, while the float version takes 2.5.
        var info = VersionInfo.Parse("{\"data\":[{\"name\":\"x\",\"title\":\"2026-01-02T03:04:05Z\",\"content\":\"1.50\",\"version\":2.5,\"splash\":2.0}]}", "test")!;
        var entry = Assert.Single(info.data!);
        Assert.Equal(("2026-01-02T03:04:05Z", "1.50", 2.5f, 0), (entry.title, entry.content, entry.version, entry.splash));
        Assert.Single(_g.Warnings, w => w.Contains("\"splash\" has the wrong type (number)"));
    }

    [Theory]
    [InlineData("IOS_CN", "ios")]
    [InlineData("IOS_EN", "ios")]
    [InlineData("GooglePlay", "ggplay")]
    [InlineData("oceanengine", "toutiao")]
    [InlineData("momoyu", "taptap")]
    [InlineData("Other", "taptap")]
    public void Channels_map_to_their_entries(string channel, string entry) => Assert.Equal(entry, VersionInfo.EntryName(channel));

    [Theory]
    [InlineData(120.9f, true, false)]   // the integer part 120 is not above 120
    [InlineData(121.0f, true, true)]
    [InlineData(999f, false, false)]    // the server does not want the update
    public void The_update_is_offered_when_the_versions_whole_part_is_above_this_one(float version, bool update, bool offered)
    {
        // Setting the document directly leaves only the comparison under test, with no download or
        // frames.
        UpdateVersionHelper.readVersionInfo = new VersionInfo { data = [new() { name = "taptap", update = update, version = version, title = "t" }] };
        UpdateVersionHelper.OpenPopIfNewVersionIsReady();
        Assert.Equal(offered, _pops.Count == 1);
    }

    [Fact]
    public void The_download_page_before_the_document_only_logs()
    {
        // No document has been read, so there is no address to hand over.
        UpdateVersionHelper.MoveToDownloadPage();
        Assert.Empty(_opened);
    }

    [Fact]
    public void The_sdk_check_reads_the_entry_named_as_the_channel_itself_from_its_address()
    {
        // "Other" maps to taptap in the start-up check, so "mapped" would show that this check
        // used the mapping instead of the exact name.
        _server.Answer = (_, _) => "{\"data\":[{\"name\":\"taptap\",\"title\":\"mapped\"},{\"name\":\"Other\",\"title\":\"own\"}]}";
        var answers = new List<string?>();
        var check = Bluelight.Game.Services.Kestrel.CheckVersion.Instance;
        check.StartCheck(v => answers.Add(v?.title), _server.Url("v.json"));
        RunUntil(() => answers.Count > 0);
        Assert.Equal(["own"], answers);
        // An empty address answers null within the call; no frame is stepped before the assert.
        check.StartCheck(v => answers.Add(v?.title), "");
        Assert.Equal(["own", null], answers);
        check.Dispose();
    }
}
