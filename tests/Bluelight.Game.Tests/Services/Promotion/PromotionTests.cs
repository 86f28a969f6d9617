/*
 * Tests the promotion from answer to pop. Parsing tests feed texts to the reader, the remote list
 * and the cache naming; the others start a request or open the pop directly, run frames and look
 * for the pop in the world. The constructor gives the loopback address and the player's consent,
 * so a test that expects no pop has to take away one condition or change the service's answer.
 * Settings are static and are reset after each test.
 */
using Bluelight.Engine;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;
using Bluelight.Tests;

namespace Bluelight.Game.Tests.Services.Promotion;

/// <summary>The promotion: which answers name this app, and the pop against our loopback endpoint.</summary>
public sealed class PromotionTests : IDisposable
{
    readonly GameFixture _g = new(startUtc: DateTime.UtcNow);
    readonly LoopbackPromotionService _service = new(Tools.DesktopAppIdentifier);

    public PromotionTests()
    {
        ServiceSettings.Current = new ServiceSettings { PromotionUrl = _service.Url };
        AuthData.SaveAgreement("1");
    }

    public void Dispose()
    {
        _service.Dispose();
        ServiceSettings.Reset();
        _g.Dispose();
    }

    /// <summary>
    /// The package list is split at commas and compared by whole names: "c.d" fits "a.b,c.d", while
    /// "c" does not. An answer without the list names no app.
    /// </summary>
    [Theory]
    [InlineData("""{"AppName":"A","ImageUrl":"i","packageName":"a.b,c.d","DownUrl":"u"}""", "c.d", true)]
    [InlineData("""{"AppName":"A","ImageUrl":"i","packageName":"a.b,c.d","DownUrl":"u"}""", "c", false)]
    [InlineData("""{"AppName":"A","ImageUrl":"i","DownUrl":"u"}""", "c.d", false)]
    [InlineData("""["a.b"]""", "a.b", false)]
    [InlineData("<html>", "a.b", false)]
    public void The_hosts_answer_shows_only_in_an_app_it_names(string body, string app, bool shown) =>
        Assert.Equal(shown, SelfADRequest.ReadAnswer(body, app) is not null);

    [Fact]
    public void Of_the_remote_list_the_last_fitting_entry_wins_in_the_devices_language_or_the_first()
    {
        var cfgs = Bluelight.Game.Core.JsonUtil.FromJson<SelfADCfgs>("""
            {"data":[
              {"ID":"1","packageName":"x.y","DownUrl":"first","I18N":[{"systemLanguage":"English","AppName":"One","ImageUrl":"p1"}]},
              {"ID":"2","packageName":"other,x.y","DownUrl":"second","I18N":[{"systemLanguage":"German","AppName":"Zwei","ImageUrl":"p2"},{"systemLanguage":"English","AppName":"Two","ImageUrl":"p2e"}]},
              {"ID":"3","packageName":"z","DownUrl":"third","I18N":[]},
              {"ID":"4","packageName":"x.y","DownUrl":"fourth","I18N":[]}
            ]}
            """)!;
        // Entries 1, 2 and 4 fit x.y, and later ones overwrite earlier ones field by field. Entry
        // 4 has no texts, so it replaces the address while name and picture stay those of entry 2.
        // Japanese is not listed there, so that entry's first language, German, is used.
        Assert.Equal(("Two", "p2e", "fourth"), cfgs.GetInfo("x.y", "English"));
        Assert.Equal(("Zwei", "p2", "fourth"), cfgs.GetInfo("x.y", "Japanese"));
        Assert.Equal(("", "", ""), cfgs.GetInfo("q", "English"));
    }

    /// <summary>
    /// The kept picture is found again by this name. A hash that varies by process, as
    /// string.GetHashCode does in .NET, would miss the file at the next start.
    /// </summary>
    [Fact]
    // The 32-bit FNV-1a hash of the address, worked out apart from the game.
    public void The_picture_cache_is_named_the_same_in_every_run() =>
        Assert.Equal(Path.Combine(Bluelight.Game.Core.GamePaths.PersistentDataPath, "3933331459.png"), PromotionPicture.CachePath("https://a.example/p.png"));

    /// <summary>
    /// The pop now in the world, or null; asked anew each time, since the pop appears and goes as
    /// frames run.
    /// </summary>
    Pop_SelfAD? Shown() => _g.World.FindComponent<Pop_SelfAD>();

    [Fact]
    public void The_endpoints_promotion_comes_after_the_flow_with_its_picture_which_is_kept_and_closes()
    {
        SelfADRequest.Init();
        // The picture's alpha turns 1 once it is loaded, so this waits for the picture as well as
        // the pop.
        _g.FramesUntil(() => Shown() is { m_AdImage.Color.A: 1 }, "the promotion with its picture");
        var pop = Shown()!;
        Assert.Equal(LoopbackPromotionService.AppName, pop.m_AppName!.Text);
        Assert.Equal(LoopbackPromotionService.StorePage, pop.m_DownUrl);
        // The file's name derives from the picture's address, so the test can compute where it
        // must lie.
        Assert.True(File.Exists(PromotionPicture.CachePath(_service.PictureUrl)));
        pop.Btn_Close();
        _g.Frames(2);
        Assert.Null(Shown());
        Assert.Empty(_g.Errors);
    }

    [Theory]
    [InlineData(LoopbackPromotionService.Behaviour.Status500)]
    [InlineData(LoopbackPromotionService.Behaviour.Garbage)]
    [InlineData(LoopbackPromotionService.Behaviour.OtherApp)]
    public void A_failed_or_foreign_answer_shows_nothing(LoopbackPromotionService.Behaviour mode)
    {
        _service.Mode = mode;
        SelfADRequest.Init();
        // An absence cannot be waited for, so a fixed run of 480 frames gives a wrong pop time to
        // appear.
        _g.Frames(60 * 8);
        Assert.Null(Shown());
        // The answer is rejected before its picture is fetched; a request here would mean that the
        // refusal came too late.
        Assert.Equal(0, _service.PictureAsks);
    }

    [Fact]
    public void A_picture_that_is_no_picture_leaves_the_pop_without_one_and_keeps_nothing()
    {
        _service.Mode = LoopbackPromotionService.Behaviour.BrokenPicture;
        SelfADRequest.Init();
        // Two picture requests must have reached the service before the test goes on to the
        // decoding.
        _g.FramesUntil(() => Shown() is not null && _service.PictureAsks >= 2, "the pop and its picture asked for");
        // The picture is decoded on a pool thread, which a busy machine can hold back for longer than a few frames.
        _g.FramesUntil(() => _g.Warnings.Any(w => w.Contains("does not read", StringComparison.Ordinal)),
            "the warning that the picture does not read");
        // Further frames after the warning would let a wrongly accepted picture show itself or be
        // written.
        _g.Frames(30);
        Assert.Equal(0, Shown()!.m_AdImage!.Color.A);
        Assert.False(File.Exists(PromotionPicture.CachePath(_service.PictureUrl)));
    }

    [Fact]
    public void Nothing_is_asked_without_a_host_and_nothing_shows_before_consent()
    {
        // These settings have no promotion address. Consent is still in place from the
        // constructor, so the missing address alone keeps the pop away.
        ServiceSettings.Current = new ServiceSettings();
        SelfADRequest.Init();
        _g.Frames(60 * 6);
        Assert.Null(Shown());
        // The second half turns it round: consent is removed, and the pop is opened directly
        // without any request to the service.
        Bluelight.Game.Core.PlayerPrefs.DeleteKey("IsAgreement");
        Pop_SelfAD.OpenSelfAD("A", _service.PictureUrl, "https://bluelight.example/a");
        _g.Frames(60 * 6);
        Assert.Null(Shown());
        // No second call to OpenSelfAD follows. The one made before consent is held back and must
        // complete by itself.
        AuthData.SaveAgreement("1");
        _g.FramesUntil(() => Shown() is not null, "the pop once consent is given");
    }

    [Fact]
    public void No_promotion_covers_a_pop_of_the_flow_that_is_still_up()
    {
        // A minor who passed the check, held at the minors' pop.
        AuthData.SaveAuthenticationSuc();
        var minorsPop = new Node("Pop_NonageTip");
        // The flow counts its pops as children. While this node is registered the promotion waits,
        // although consent has been given.
        Authentication_Flow.AddChild(minorsPop);
        Pop_SelfAD.OpenSelfAD("A", _service.PictureUrl, "https://bluelight.example/a");
        _g.Frames(60 * 6);
        Assert.Null(Shown());
        // Removing the child releases the promotion that is already waiting; it is not opened
        // again.
        Authentication_Flow.RmoveChild(minorsPop);
        _g.FramesUntil(() => Shown() is not null, "the pop once the flow's own pop is gone");
    }

    [Fact]
    public void On_a_store_channel_the_remote_lists_last_fitting_promotion_shows_in_the_devices_language_or_the_first()
    {
        // The channel decides where the promotion comes from: here the remote values rather than
        // the app's own endpoint.
        Tools.SetChannelID(ChannelID.GooglePlay);
        // With no promotion address in these settings, a pop can come from the remote values
        // alone. They must be set before the fetch starts, which needs the address.
        ServiceSettings.Current = new ServiceSettings { RemoteConfigUrl = _service.RemoteValuesUrl };
        RemoteConfig.StartFetch();
        SelfADRequest.Init();
        // The fetch and the promotion run side by side over the frames, so the wait covers both.
        _g.FramesUntil(() => Shown() is not null, "the promotion of the remote values");
        // German is listed first, so any language but English shows it.
        var expected = Tools.SystemLanguageName() == "English" ? LoopbackPromotionService.AppName : "Hafenstreife";
        Assert.Equal(expected, Shown()!.m_AppName!.Text);
        Assert.Equal(LoopbackPromotionService.StorePage, Shown()!.m_DownUrl);
    }
}
