/*
 * Checks how bundles and the assets in them are loaded, shared, cached and dropped, from built-in
 * files, from a remote server and in the web form. The constructor writes a small content folder
 * and a name-to-bundle map, installs a store over them and restarts the static loaders, so each
 * test begins with nothing loaded. Loads finish on later frames: a test starts them, runs frames
 * until a callback or a cache shows the result, and then asserts. The remote tests add a local
 * ConfigServer, whose Asked list shows which downloads were really made, and put the static
 * AssetConfig values back in a finally block.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.Core;
using Microsoft.Extensions.Time.Testing;

namespace Bluelight.Game.Tests.Data;

public sealed class BundleLoaderTests : IDisposable
{
    const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8" fill="#3D8BFF"/></svg>""";

    readonly GameFixture _game = new();
    readonly DataFixture _data = new();
    readonly string _content = Directory.CreateTempSubdirectory("bl-bundles-").FullName;
    readonly AssetStore _store;

    public BundleLoaderTests()
    {
        Write("ui/coin.svg", Svg);
        Write("ui/gem.svg", Svg);
        Write("icons/star.svg", Svg);
        Write("KestrelMask_a.svg", Svg);
        Write("bundles/broken.json", "{ not json");
        // The map turns an asset's file name into its bundle; it must be on disk before
        // ABResMapHelper.Init at the end of the constructor.
        File.WriteAllText(Path.Combine(_data.Resources, "ABResMap.json"), """{"coin.png":"ui","star.png":"icons","pop_test.prefab":"ui"}""");
        // The files above are written first because the store indexes the folder; a test that adds
        // files later has to call Index.Refresh.
        _store = new AssetStore(_content, _game.World.Log).Install(_game.World);
        // No prefab file exists for this name, so the template is registered by hand under the
        // path that places it in the ui bundle.
        _store.Register("ui/Pop_Test", new Template("Pop_Test", () => new Node("Pop_Test")));
        Asset.Reset();
        ABResMapHelper.Reset();
        ABLoadHelper.OnClear();
        // The manager outlives a single test and a started one ignores Init, so it is disposed
        // before being started again for this world.
        AssetBundleMgr.Instance.Dispose();
        Run(AssetBundleMgr.Instance.Init());
        ABResMapHelper.Init();
    }

    public void Dispose()
    {
        Asset.Reset();
        _data.Dispose();
        _game.Dispose();
        // Goes last, when the game whose store reads from this folder has been disposed.
        Directory.Delete(_content, recursive: true);
    }

    void Write(string relative, string text)
    {
        var path = Path.Combine(_content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Drives a routine to its end in one go, going down into nested routines and back through a
    /// stack. Other yielded values are passed over and no frame runs in between, so a routine that
    /// loops until a frame has passed would never return, and loads it starts still need
    /// FramesUntil afterwards.
    /// </summary>
    static void Run(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>([routine]);
        while (stack.Count > 0)
        {
            if (!stack.Peek().MoveNext()) stack.Pop();
            else if (stack.Peek().Current is IEnumerator nested) stack.Push(nested);
        }
    }

    // Bundle files are read on the thread pool, so frames alone may outrun them: frames run until the load is heard.
    void FramesUntil(Func<bool> done) => _game.FramesUntil(done, "the bundle loads");

    // No download from loopback times out, however busy the machine: the timeouts' clock stands still.
    void InstallWeb() => new WebRequests(_game.World.Log, time: new FakeTimeProvider()).Install(_game.World);

    [Fact]
    public void Two_loads_of_one_bundle_make_one_request_and_both_hear_it_once_registered()
    {
        var heard = new List<string>();
        Asset.LoadABAsync("UI", () => heard.Add("first " + Asset.HasAb("ui")), null);
        // Differs from the first only in case, which does not count in bundle names, so it joins
        // the load under way instead of starting another.
        Asset.LoadABAsync("ui", () => heard.Add("second"), null);
        Assert.True(Asset.IsLoading("Ui"));
        Assert.Contains("==ui 正在加载中...", _game.Infos);

        FramesUntil(() => heard.Count == 2);

        // The first callback already sees HasAb true: the bundle is registered before anyone is
        // told. The name list checked next is empty even so; HasAb is what tells whether a bundle
        // is loaded.
        Assert.Equal(["first True", "second"], heard);
        Assert.Empty(Asset.GetLoadedABNames()!);
        var now = false;
        Asset.LoadABAsync("ui", () => now = true, null);
        Assert.True(now); // a loaded bundle answers before the call returns
    }

    [Fact]
    public void A_bundle_that_cannot_load_reports_once_completes_and_is_asked_afresh_next_time()
    {
        var completed = 0;
        // The bundle's file is not valid JSON. The callback still comes, so completion alone does
        // not mean success and callers have to ask HasAb.
        Asset.LoadABAsync("broken", () => completed++, null);
        FramesUntil(() => completed == 1);

        Assert.False(Asset.HasAb("broken"));
        Assert.Contains("==AssetBundle [broken] 未能加载成功!", _game.Errors);
        Asset.LoadABAsync("broken", () => completed++, null);
        // The failure is not remembered: the same name starts a new request instead of being
        // answered at once.
        Assert.True(Asset.IsLoading("broken"));
    }

    [Fact]
    public void Assets_come_from_their_bundle_or_any_loaded_one_and_unloading_forgets_it()
    {
        Run(ABLoadHelper.ILoadABRes(["ui", "icons"]));
        FramesUntil(() => Asset.HasAb("icons"));

        // The star lies in icons, not ui. A name missing from the given bundle is looked for in
        // the other loaded ones, which is why the same call gives null after icons is unloaded.
        Assert.NotNull(Asset.LoadAsset<Sprite>("ui", "star"));
        Assert.Null(Asset.LoadAsset<Sprite>("ui", "nothing"));
        Asset.Unload("ICONS", false);
        Assert.False(Asset.HasAb("icons"));
        Assert.Null(Asset.LoadAsset<Sprite>("ui", "star"));
    }

    [Fact]
    public void A_missing_sprite_arrives_as_the_transparent_image()
    {
        Sprite? delivered = null;
        // A flag apart from the sprite tells a delivered null from no delivery. Unlike LoadAsset,
        // which returns null for a missing sprite, the asynchronous form hands over a substitute.
        var called = false;
        Asset.LoadAssetAsync<Sprite>("ui", "missing", s => { delivered = s; called = true; });
        FramesUntil(() => called);

        Assert.NotNull(delivered);
        Assert.Contains("===未找到资源[missing] int ABName[ui] 默认使用透明图片代替", _game.Infos);
    }

    [Fact]
    public void Loads_by_name_go_through_the_map_and_the_caches()
    {
        Run(ABLoadHelper.ILoadABRes(["ui"]));
        FramesUntil(() => Asset.HasAb("ui"));

        var template = ABLoadHelper.LoadGo("Pop_Test");
        Assert.NotNull(template);
        Assert.NotNull(ABLoadHelper.LoadSprite("coin"));
        // Unloading the bundle leaves ABLoadHelper's own cache alone. Only after OnClear does the
        // lookup go back to the bundle, which is gone by then.
        Asset.Unload("ui", false);
        Assert.Same(template, ABLoadHelper.LoadGo("Pop_Test")); // from the cache
        ABLoadHelper.OnClear();
        Assert.Null(ABLoadHelper.LoadGo("Pop_Test"));

        // Starts as a real sprite so that the null assertion can pass only if the callback has
        // run, and run before the call returned.
        Sprite? unmapped = new(new Texture(1, 1), new RectI(0, 0, 1, 1));
        ABLoadHelper.LoadSpriteAsync("nowhere", s => unmapped = s);
        Assert.Null(unmapped); // answered at once
    }

    [Fact]
    public void A_raw_image_shows_the_sprites_part_of_its_texture_and_a_fraction_of_it_when_asked()
    {
        var whole = _game.World.Add(new Node("whole")).AddComponent(new Bluelight.Engine.UI.RawImage());
        var part = _game.World.Add(new Node("part")).AddComponent(new Bluelight.Engine.UI.RawImage());
        var gone = _game.World.Add(new Node("gone")).AddComponent(new Bluelight.Engine.UI.RawImage());
        var called = 0;
        whole.LoadSpriteAsync("coin", () => called++);
        part.LoadSpriteAndFixUVRectAsync("coin", new RectF(0.5f, 0, 0.5f, 0.5f));
        // Adds 10 so that a callback for the destroyed image would show in the total, which has to
        // stay at 1.
        gone.LoadSpriteAsync("coin", () => called += 10);
        Node.DestroyImmediate(gone.Node);
        FramesUntil(() => called > 0 && part.Texture is not null);

        var coin = ABLoadHelper.GetSpriteFromCache("coin")!;
        var (min, max) = coin.UV;
        Assert.Equal(1, called);
        Assert.Same(coin.Texture, whole.Texture);
        Assert.Equal(RectF.FromMinMax(min, max), whole.UVRect);
        var r = whole.UVRect;
        // The fraction is taken within the sprite's own area, not the whole texture: x moves right
        // by half the sprite's width, and width and height are halved. For a sprite area of (0, 0,
        // 1, 1) that gives (0.5, 0, 0.5, 0.5).
        Assert.Equal(new RectF(r.X + r.W / 2, r.Y, r.W / 2, r.H / 2), part.UVRect);
    }

    [Fact]
    public void A_scene_sprite_gets_the_loaded_sprite_and_one_that_went_meanwhile_hears_nothing()
    {
        var shown = _game.World.Add(new Node("shown")).AddComponent(new SpriteRenderer());
        var gone = _game.World.Add(new Node("gone")).AddComponent(new SpriteRenderer());
        var missing = _game.World.Add(new Node("missing")).AddComponent(new SpriteRenderer());
        var calls = new List<string>();
        shown.LoadSpriteAsync("coin", () => calls.Add("shown"));
        gone.LoadSpriteAsync("coin", () => calls.Add("gone"));
        missing.LoadSpriteAsync("nowhere", () => calls.Add("missing"));
        Node.DestroyImmediate(gone.Node);
        FramesUntil(() => calls.Contains("shown"));

        Assert.Same(ABLoadHelper.GetSpriteFromCache("coin"), shown.Sprite);
        Assert.Null(missing.Sprite);
        // The name "nowhere" is not in the map, so its callback comes at once with no sprite set,
        // ahead of "shown", which waits for the bundle.
        Assert.Equal(["missing", "shown"], calls);
    }

    /// <summary>
    /// Builds a bundle archive in memory. The archive writes its directory when disposed, so the
    /// bytes are taken only after the inner using block, and leaveOpen keeps the stream usable
    /// until then. Each entry is closed before the next is opened, as create mode demands.
    /// </summary>
    static byte[] Zip(params (string Path, string Text)[] files)
    {
        using var bytes = new MemoryStream();
        using (var zip = new System.IO.Compression.ZipArchive(bytes, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (path, text) in files)
                using (var w = new StreamWriter(zip.CreateEntry(path).Open())) w.Write(text);
        return bytes.ToArray();
    }

    // Loads a bundle with the request kind now set and answers whether it came with a bundle; the loader then drops it.
    bool RemoteLoad(string name, string md5)
    {
        // The served name carries the checksum: shop with aaa is asked for as shop_aaa, while an
        // empty checksum leaves plain shop.
        AssetConfig.ABNameMap[name] = new ABConfig { ABName = name, Md5 = md5, RealName = md5.Length > 0 ? name + "_" + md5 : name };
        var done = false;
        Asset.LoadABAsync(name, () => done = true, null);
        FramesUntil(() => done);
        // The callback also comes after a failure, so the answer is read from HasAb. The unload
        // then makes the next call go through the request path again and not be answered from
        // memory.
        var loaded = Asset.HasAb(name);
        Asset.Unload(name, false);
        return loaded;
    }

    [Fact]
    public void Remote_bundles_download_once_per_checksum_then_load_from_the_cache_and_current_built_in_copies_load_at_home()
    {
        using var server = new ConfigServer();
        InstallWeb();
        AssetConfig.requestType = AssetRequestEnum.Remote;
        AssetConfig.cdnUrl_AppRemote = server.BaseUrl;
        try
        {
            server.Files["StreamingAssets/shop_aaa"] = Zip(("art/shop/coin.svg", Svg), ("art/shop/gem.svg", Svg));
            server.Files["StreamingAssets/shop_bbb"] = Zip(("art/shop/coin.svg", Svg));

            Assert.True(RemoteLoad("shop", "aaa"));                  // first run: nothing cached, so downloaded
            Assert.Equal("aaa", PlayerPrefs.GetString("md5_shop"));
            Assert.True(RemoteLoad("shop", "aaa"));                  // the cached copy is current
            Assert.True(RemoteLoad("shop", "bbb"));                  // a new checksum downloads again
            Assert.Equal("bbb", PlayerPrefs.GetString("md5_shop"));
            // Three loads but two requests: the checksum kept under md5_shop matched on the second
            // load, so that one came from the cache.
            Assert.Equal(["StreamingAssets/shop_aaa", "StreamingAssets/shop_bbb"], server.Asked);

            AssetConfig.ABNameMap["shop"] = new ABConfig { ABName = "shop", Md5 = "bbb", RealName = "shop_bbb" };
            var delivered = new List<Sprite?>();
            // No bundle is loaded at this point, so asking for the asset has to load shop first;
            // the request count checked below shows it came from the cache.
            Asset.LoadAssetAsync<Sprite>("shop", "coin", s => delivered.Add(s));
            FramesUntil(() => delivered.Count == 1);
            Assert.NotNull(delivered[0]);
            Asset.Unload("shop", false);

            Assert.True(RemoteLoad("ui", ""));                       // no checksum and a built-in copy: no download
            Assert.Equal(2, server.Asked.Count);

            // With the cached copy deleted, the same checksum has to be downloaded again, which
            // makes the third request.
            Asset.DeleteCacheAB("shop", false);
            Assert.True(RemoteLoad("shop", "bbb"));
            Assert.Equal(3, server.Asked.Count);
        }
        finally
        {
            AssetConfig.requestType = AssetRequestEnum.Builtin;
            AssetConfig.cdnUrl_AppRemote = "";
            AssetConfig.ABNameMap.Clear();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_remote_bundle_that_fails_to_download_or_to_read_ends_without_a_bundle_and_with_one_error(bool served)
    {
        using var server = new ConfigServer();
        InstallWeb();
        AssetConfig.requestType = AssetRequestEnum.Remote;
        AssetConfig.cdnUrl_AppRemote = server.BaseUrl;
        try
        {
            // When served, the download itself succeeds and the failure comes from reading it;
            // otherwise the file is not on the server and the download fails.
            if (served) server.Text("StreamingAssets/lost_ccc", "not an archive");
            Assert.False(RemoteLoad("lost", "ccc"));
            Assert.Contains(_game.Errors, e => e.Contains("[lost]"));
            // A failed load must not leave its request object behind in the world.
            Assert.DoesNotContain(_game.World.Root.Children, n => n.Name == "[AssetRequest]" && n.Children.Count > 0);
            if (!served) Assert.True(server.Asked.Count >= 2, "a failed download is tried again");
        }
        finally
        {
            AssetConfig.requestType = AssetRequestEnum.Builtin;
            AssetConfig.cdnUrl_AppRemote = "";
            AssetConfig.ABNameMap.Clear();
        }
    }

    [Fact]
    public void Web_bundles_come_from_the_built_in_web_folder_without_a_server_and_are_downloaded_every_time_with_one()
    {
        using var server = new ConfigServer();
        InstallWeb();
        AssetConfig.requestType = AssetRequestEnum.Webgl;
        try
        {
            // With no server address set, the web kind reads an archive of the bare bundle name
            // from this folder.
            var local = Path.Combine(GamePaths.ResourcesPath, "WebGL", "shop");
            Directory.CreateDirectory(Path.GetDirectoryName(local)!);
            File.WriteAllBytes(local, Zip(("art/shop/coin.svg", Svg)));
            Assert.True(RemoteLoad("shop", ""));

            AssetConfig.cdnUrl_AppRemote = server.BaseUrl;
            server.Files["StreamingAssets/shop_ddd"] = Zip(("art/shop/coin.svg", Svg));
            Assert.True(RemoteLoad("shop", "ddd"));
            Assert.True(RemoteLoad("shop", "ddd"));
            // The same checksum is asked for twice: unlike the remote kind, the web kind keeps no
            // copy between loads.
            Assert.Equal(["StreamingAssets/shop_ddd", "StreamingAssets/shop_ddd"], server.Asked);

            Assert.False(RemoteLoad("gone", "eee"));
            Assert.True(server.Asked.Count(p => p.EndsWith("gone_eee")) >= 4, "three more tries after the first");
        }
        finally
        {
            AssetConfig.requestType = AssetRequestEnum.Builtin;
            AssetConfig.cdnUrl_AppRemote = "";
            AssetConfig.ABNameMap.Clear();
        }
    }

    [Fact]
    public void A_relying_object_gone_before_the_answer_keeps_the_callback_quiet_but_the_cache_filled()
    {
        var rely = _game.World.Add(new Node("rely"));
        var called = false;
        ABLoadHelper.LoadSpriteAsync("coin", rely, _ => called = true);
        Node.DestroyImmediate(rely);
        // The callback cannot signal the end here, since it must stay silent, so the wait watches
        // the cache.
        FramesUntil(() => ABLoadHelper.GetSpriteFromCache("coin") is not null);

        Assert.False(called);
    }

    [Fact]
    public void Past_the_limit_a_request_waits_and_starts_before_the_callbacks_of_the_one_it_follows()
    {
        Write("a/x.svg", Svg);
        Write("b/x.svg", Svg);
        _store.Index.Refresh();
        AssetMobile.maxReqCount = 3;
        var startedFirst = new List<bool>();
        // Records, at the moment the ui callback runs, whether the waiting bundle has started.
        // Being loaded counts too, as that also means it started earlier.
        Asset.LoadABAsync("ui", () => startedFirst.Add(_store.IsLoading("b") || _store.IsLoaded("b")), null);
        Asset.LoadABAsync("icons", null, null);
        Asset.LoadABAsync("a", null, null);
        Asset.LoadABAsync("b", null, null);

        // The first three requests fill the limit, so the fourth is held back until one of them
        // ends.
        Assert.False(_store.IsLoading("b"));
        FramesUntil(() => Asset.HasAb("b"));
        Assert.Equal([true], startedFirst);
    }

    [Fact]
    public void The_loader_starts_once_per_process()
    {
        Assert.True(AssetBundleMgr.Instance.m_IsInit);
        var steps = 0;
        var again = AssetBundleMgr.Instance.Init();
        while (again.MoveNext()) steps++;
        // On a started manager the routine ends at its first MoveNext, without yielding.
        Assert.Equal(0, steps);
    }
}
