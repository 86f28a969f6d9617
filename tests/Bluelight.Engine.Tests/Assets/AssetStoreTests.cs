/*
 * Exercises an asset store against real files in a temporary folder: how names resolve, how
 * failures are logged, how bundles load and unload, and how pictures, scores, text and JSON become
 * objects. Tests write their files first, then call Store(), which builds the store once and
 * returns that same one afterwards. Problems are read back from the warnings and errors that the
 * fixture's test world collects. Tests of asynchronous loads step the world's frames themselves
 * until the requests are done.
 */
using System.Runtime.CompilerServices;

namespace Bluelight.Engine.Tests.Assets;

public class AssetStoreTests
{
    [Theory]
    [InlineData("art/ui/coin")]
    [InlineData("Art/UI/Coin.PNG")]
    [InlineData("ART\\ui\\coin.prefab")]
    [InlineData("/art/ui/coin.mp3")]
    public void Names_ignore_case_and_the_extension_asked_for(string name)
    {
        // The only file is an .svg, so the .png, .prefab and .mp3 in the names above cannot be
        // matched literally; backslashes and a leading slash must resolve to the same key as well.
        using var f = new ContentFixture().File("art/ui/coin.svg", ContentFixture.Square);
        var store = f.Store();
        var sprite = store.Load<Sprite>(name);
        Assert.NotNull(sprite);
        // Identity, not equality: each spelling must reach the one cached sprite, or art would be
        // held twice.
        Assert.Same(store.Load<Sprite>("art/ui/coin"), sprite);
    }

    [Fact]
    public void A_missing_asset_or_one_of_another_type_is_null_without_an_error()
    {
        using var f = new ContentFixture().File("art/ui/coin.svg", ContentFixture.Square);
        var store = f.Store();
        Assert.Null(store.Load<Sprite>("art/ui/nothing"));
        // The key exists but its file is a picture, so asking for a clip gives null and adds
        // nothing to the error count checked below.
        Assert.Null(store.Load<AudioClip>("art/ui/coin"));
        Assert.Null(store.LoadBundle("no-such-bundle"));
        Assert.Single(f.Test.Errors); // the bundle that does not exist is named once
        Assert.Contains("no-such-bundle", f.Test.Errors[0].Message);
    }

    [Fact]
    public void A_missing_asset_is_named_in_one_warning_however_often_it_is_asked_for()
    {
        using var f = new ContentFixture().File("art/ui/coin.svg", ContentFixture.Square);
        var store = f.Store();
        // The second pass changes the case, so the warning has to be remembered by the resolved
        // key and not by the text asked for.
        for (var i = 0; i < 3; i++) store.Load<Sprite>(i == 1 ? "Art/UI/Nothing" : "art/ui/nothing");
        var warning = Assert.Single(f.Test.Warnings, w => w.Message.Contains("nothing", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("not found", warning.Message);
        Assert.Empty(f.Test.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_broken_svg_is_logged_once_and_shows_a_placeholder_only_in_developer_builds(bool developer)
    {
        // The text stops inside an attribute, so it cannot be parsed as XML.
        using var f = new ContentFixture().File("art/broken.svg", "<svg><rect width=");
        var store = f.Store(developer);
        var first = store.Load<Sprite>("art/broken");
        // Another extension but the same key: the failure is remembered, so this load logs no
        // second error.
        var second = store.Load<Sprite>("art/broken.png");
        Assert.Single(f.Test.Errors);
        Assert.Contains("art/broken.svg", f.Test.Errors[0].Message);
        // The placeholder is cached like real art, which is why both loads give one instance.
        if (developer) { Assert.NotNull(first); Assert.Same(first, second); }
        else { Assert.Null(first); Assert.Null(second); }
    }

    [Fact]
    public void An_async_bundle_load_completes_on_a_later_frame_and_resumes_a_routine()
    {
        using var f = new ContentFixture()
            .File("art/ui/coin.svg", ContentFixture.Square)
            .File("art/ui/gem.svg", ContentFixture.Square)
            .File("bundles/ui.json", """{ "include": ["art/ui/*"] }""");
        var store = f.Store();
        Bundle? delivered = null;
        var calls = 0;
        // Asked for as "UI" and looked up below as "ui", since bundle names ignore case too. The
        // callback must not run inside this call, even if the files are read quickly.
        var request = store.LoadBundleAsync("UI", b => { delivered = b; calls++; });
        Assert.False(request.IsDone);
        Assert.Equal(0, calls);
        Assert.True(store.IsLoading("ui"));

        var resumed = false;
        var host = new Host();
        f.Test.Add("host", host);
        host.StartRoutine(Await(request, () => resumed = true));
        // UntilLoaded gives up quietly after its 100 frames, so a request that never ends shows up
        // in the asserts that follow.
        Frames.UntilLoaded(f.Test, store, () => request.IsDone);

        Assert.Equal(1, calls);
        Assert.NotNull(delivered);
        Assert.Same(delivered, store.GetBundle("ui"));
        // An asset answers to its bare file name as well as to its full key, as the next line asks
        // for it.
        Assert.NotNull(delivered.LoadAsset<Sprite>("Coin.png"));
        Assert.NotNull(delivered.LoadAsset<Sprite>("art/ui/gem"));
        // The waiting routine may resume only on the frame after the request is done, so it gets
        // one more.
        f.Test.Frames(1);
        Assert.True(resumed);
    }

    // A replayed run must not depend on the disk: settled, every load ends on the very next frame, budget or not.
    [Fact]
    public void Settled_reads_end_every_load_on_the_next_frame()
    {
        using var f = new ContentFixture();
        for (var i = 0; i < 12; i++) f.File($"art/b{i}/icon.svg", ContentFixture.Square).File($"bundles/b{i}.json", $$"""{ "include": ["art/b{{i}}/*"] }""");
        var store = f.Store();
        store.SettleReads = true;
        // With no time to spend per frame, twelve loads could only end together if settled reads
        // override the budget.
        store.FrameBudgetMs = 0;
        var requests = Enumerable.Range(0, 12).Select(i => store.LoadBundleAsync($"b{i}")).ToList();
        f.Test.Frames(1);
        Assert.All(requests, r => Assert.True(r.IsDone));
        Assert.False(store.IsAnyLoading);
    }

    [Fact]
    public void Scores_load_asynchronously_and_a_broken_one_is_reported_once_by_name()
    {
        // In the second score the note q9 stands on the third line, which is the line the error
        // must name.
        using var f = new ContentFixture()
            .File("sound/ok.score", "tempo 120\nvoice a bell\na: c5/4 e5")
            .File("sound/bad.score", "tempo 120\nvoice a bell\na: q9");
        var store = f.Store();
        var ok = store.LoadAsync<AudioClip>("sound/ok.mp3");
        var bad = store.LoadAsync<AudioClip>("sound/bad.mp3");
        Frames.UntilLoaded(f.Test, store, () => ok.IsDone && bad.IsDone);
        Assert.InRange(ok.Asset!.Length, 1.0f, 1.5f); // two beats at 120 and the bell's release
        Assert.Null(bad.Asset);
        // A plain load after the failed asynchronous one gives null again without a second error.
        Assert.Null(store.Load<AudioClip>("sound/bad"));
        var error = Assert.Single(f.Test.Errors);
        Assert.Contains("sound/bad.score", error.Message);
        Assert.Contains("line 3", error.Message);
    }

    [Fact]
    public void A_score_renders_once_and_its_clips_in_other_stores_share_the_samples_under_their_own_names()
    {
        const string tune = "tempo 120\nvoice a bell\na: c5/4 e5 g5";
        // Three of the four files hold the same text under two names; other.score has one more
        // note, so it must get samples of its own.
        using var first = new ContentFixture().File("sound/tune.score", tune).File("sound/other.score", tune + " c6");
        using var second = new ContentFixture().File("sound/tune.score", tune).File("sound/same.score", tune);
        var a = first.Store().Load<AudioClip>("sound/tune")!;
        var b = second.Store().Load<AudioClip>("sound/tune")!;
        Assert.NotSame(a, b);
        // Two stores and two clips but one sample array: rendered samples are shared by the
        // score's text, beyond a single store.
        Assert.Same(a.Samples, b.Samples);
        // The name comes from the clip's own file, not from the file whose score was rendered
        // first.
        Assert.Equal(("same", a.Length), (second.Store().Load<AudioClip>("sound/same")!.Name, b.Length));
        Assert.NotEqual(a.Length, first.Store().Load<AudioClip>("sound/other")!.Length);
    }

    [Fact]
    public void A_scores_samples_go_with_the_last_clip_and_a_later_load_renders_them_anew()
    {
        // No other test here uses this text, so no clip of theirs can keep the shared samples
        // alive.
        const string tune = "tempo 90\nvoice a bell\na: g4/4 b4 d5 g5";
        var (gone, length) = LoadAndLetGo(tune);
        // The first collection finds the unreachable objects, the wait lets their finalizers run,
        // and the second frees what those still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);
        using var again = new ContentFixture().File("sound/tune.score", tune);
        Assert.Equal(length, again.Store().Load<AudioClip>("sound/tune")!.Length);
    }

    // Out of line, so that no slot of the test's own frame keeps the store or its clip.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference samples, float length) LoadAndLetGo(string tune)
    {
        using var f = new ContentFixture().File("sound/tune.score", tune);
        var clip = f.Store().Load<AudioClip>("sound/tune")!;
        // Only a weak reference and a number leave this method; returning the clip would keep its
        // samples alive.
        return (new WeakReference(clip.Samples), clip.Length);
    }

    [Fact]
    public void Unloading_a_bundle_with_its_assets_destroys_them_and_without_leaves_them_alive()
    {
        // No JSON describes this bundle: "shop" gathers what lies under folders of that name, in
        // art and sound and at any depth. That makes three keys, and art/other/gem.svg stays out.
        using var f = new ContentFixture()
            .File("art/shop/coin.svg", ContentFixture.Square)
            .File("art/shop/deep/gem.svg", ContentFixture.Square)
            .File("sound/shop/buy.score", "tempo 120\nvoice a pluck\na: c5/8 e5")
            .File("art/other/gem.svg", ContentFixture.Square);
        var store = f.Store();
        var shop = store.LoadBundle("shop")!;
        Assert.Equal(3, shop.Keys.Count);
        Assert.NotNull(shop.LoadAsset<AudioClip>("buy.mp3"));
        var coin = shop.LoadAsset<Sprite>("coin")!;
        // The store forgets the bundle, but sprites already handed out stay usable.
        store.Unload("shop", unloadAll: false);
        Assert.True(coin.IsAlive());
        Assert.False(store.IsLoaded("shop"));

        var bundle = store.LoadBundle("shop")!;
        var gem = bundle.LoadAsset<Sprite>("gem")!;
        bundle.Unload(unloadAll: true);
        Assert.False(gem.IsAlive());
        // The old bundle object still answers after its unload, with null rather than a destroyed
        // sprite or a fresh load.
        Assert.Null(bundle.LoadAsset<Sprite>("gem"));
    }

    [Fact]
    public void Releasing_unused_assets_frees_what_nobody_holds_and_keeps_what_is_used()
    {
        using var f = new ContentFixture().File("a.txt", "one").File("b.txt", "two");
        var store = f.Store();
        var held = store.Load<TextAsset>("a")!;
        var dropped = LoadAndForget(store, "b");
        store.ReleaseUnused();
        // Using held here also keeps it reachable during the release above; without a later use
        // the runtime could collect it early.
        Assert.Same(held, store.Load<TextAsset>("a"));
        Assert.False(dropped.TryGetTarget(out _));
        Assert.Equal("two", store.Load<TextAsset>("b")!.Text);
    }

    /// <summary>
    /// Kept out of line so that the strong reference ends with this frame and cannot linger in the
    /// test's own.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<TextAsset> LoadAndForget(AssetStore store, string key) => new(store.Load<TextAsset>(key)!);

    /// <summary>
    /// Filled from JSON whose names differ in case; the icon's path arrives as a loaded sprite.
    /// </summary>
    sealed record Level(string Title, int[] Costs, Sprite? Icon);

    [Fact]
    public void A_json_data_asset_loads_into_a_typed_object_with_asset_references()
    {
        using var f = new ContentFixture()
            .File("art/star.svg", ContentFixture.Square)
            .File("data/level.json", """{ "title": "Harbour", "costs": [1, 2, 3], "icon": "art/star.png", }""");
        var store = f.Store();
        var level = store.LoadData<Level>("Data/Level")!;
        Assert.Equal("Harbour", level.Title);
        Assert.Equal([1, 2, 3], level.Costs);
        Assert.Same(store.Load<Sprite>("art/star"), level.Icon);
        Assert.StartsWith("{ \"title\"", store.Load<TextAsset>("data/level")!.Text);
    }

    /// <summary>
    /// Mixes public fields with a property, and starts some members with values that would reveal a
    /// reader that adds to them or skips them.
    /// </summary>
    sealed class Mix
    {
        public string Name = "";
        /// <summary>
        /// If the reader appended to the default, [1, 2] would come out as [9, 1, 2].
        /// </summary>
        public List<int> Steps = [9];
        public float[] Range = [0, 0];
        public int Count { get; set; }
        /// <summary>
        /// The text looks like a date, so a reader that turned it into one and back could change
        /// its form.
        /// </summary>
        public string When = "";
        public Dictionary<string, Dictionary<string, float>> Snapshots = new();
        public Sprite? Icon = null;
    }

    // The rows a hand-written data file gives: what the file says, not the member's default nor text made of it.
    [Fact]
    public void A_json_data_file_gives_exactly_the_values_it_holds()
    {
        // Covers what a hand-written file may contain: a comment, a name in other case, a number
        // in quotes and trailing commas.
        using var f = new ContentFixture().File("data/mix.json", """
            {
              // written by hand
              "NAME": "Harbour",
              "steps": [1, 2],
              "range": [0.5, 5.68],
              "count": "3",
              "when": "2026-03-04T05:06:07Z",
              "snapshots": { "Night": { "Music": -12.5, "SFX": 0 } },
              "icon": null,
            }
            """);
        var mix = f.Store().LoadData<Mix>("data/mix")!;
        Assert.Equal("Harbour", mix.Name);
        Assert.Equal([1, 2], mix.Steps);
        Assert.Equal([0.5f, 5.68f], mix.Range);
        Assert.Equal(3, mix.Count);
        Assert.Equal("2026-03-04T05:06:07Z", mix.When);
        Assert.Equal(-12.5f, mix.Snapshots["Night"]["Music"]);
        Assert.Equal(0f, mix.Snapshots["Night"]["SFX"]);
        Assert.Null(mix.Icon);
        Assert.Empty(f.Test.Errors);
    }

    [Theory]
    [InlineData("""{ "name": "a" } { "name": "b" }""")]   // more after the object
    [InlineData("""{ "count": "many" }""")]
    [InlineData("""{ "icon": 5 }""")]                      // an asset named by no path
    [InlineData("""{ "steps": [1, """)]
    [InlineData("null")]
    public void A_damaged_data_file_is_null_and_named_in_one_error(string text)
    {
        using var f = new ContentFixture().File("data/mix.json", text);
        var store = f.Store();
        Assert.Null(store.LoadData<Mix>("data/mix"));
        // The second load shows that the failure is remembered, as a single error is expected.
        Assert.Null(store.LoadData<Mix>("data/mix"));
        Assert.Contains("data/mix.json", Assert.Single(f.Test.Errors).Message);
    }

    [Fact]
    public void Png_round_trips_a_texture_and_loads_as_texture_or_sprite()
    {
        using var f = new ContentFixture();
        var t = new Texture(3, 2);
        // Six pixels of four bytes each, with alpha from 0 to 255, so partly clear colours are
        // tested too.
        t.SetPixels([255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 255, 1, 2, 3, 4, 200, 100, 50, 255]);
        Png.Save(t, Path.Combine(f.Root, "pic.png"));
        var store = f.Store();
        var back = store.Load<Texture>("pic")!;
        // Wholly clear pixels are skipped, as their colour is never seen and need not survive.
        for (var y = 0; y < 2; y++)
            for (var x = 0; x < 3; x++)
                if (t.GetPixel(x, y).A > 0) Assert.Equal(t.GetPixel(x, y), back.GetPixel(x, y));
        var sprite = store.Load<Sprite>("pic.png")!;
        // Both types share one texture, so asking for the sprite does not decode the picture
        // again.
        Assert.Same(back, sprite.Texture);
        Assert.Equal(new RectI(0, 0, 3, 2), sprite.Rect);
    }

    sealed class Host : Component { }

    /// <summary>
    /// Yields the request once; what follows runs only when the routine is resumed.
    /// </summary>
    static System.Collections.IEnumerator Await(IWaitable w, Action then)
    {
        yield return w;
        then();
    }
}
