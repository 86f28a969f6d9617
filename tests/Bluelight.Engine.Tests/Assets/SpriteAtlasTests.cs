using System.Numerics;

namespace Bluelight.Engine.Tests.Assets;

public class SpriteAtlasTests
{
    [Fact]
    public void Art_is_rasterised_again_only_when_the_scale_changes()
    {
        var atlas = new SpriteAtlas(new EngineLog(), pageSize: 256);
        var a = atlas.Add("a", ContentFixture.Square);
        var b = atlas.Add("b", ContentFixture.Square);
        // Sized as soon as added, drawn only when first wanted.
        Assert.Equal(0, atlas.RasterCount);
        Assert.Equal((20, 10), (a.Rect.W, a.Rect.H));
        _ = (a.Texture, b.Texture);
        Assert.Equal(2, atlas.RasterCount);
        Assert.Equal(new Vector4(3, 2, 3, 2), a.Border);
        Assert.Equal(new Vector2(0.5f, 0), a.Pivot);

        atlas.SetScale(1f);
        Assert.Equal(2, atlas.RasterCount);

        var oldPage = a.Texture;
        var version = a.Version;
        atlas.SetScale(2f);
        Assert.Equal(4, atlas.RasterCount);
        Assert.Equal((40, 20), (a.Rect.W, a.Rect.H));
        Assert.Equal(new Vector4(6, 4, 6, 4), a.Border);
        Assert.Equal(new Vector2(20, 10), a.Size);
        Assert.NotEqual(version, a.Version);
        Assert.False(oldPage.IsAlive());
        Assert.False(a.Rect == b.Rect && a.Texture == b.Texture);
        // The art really is drawn: the middle of the sprite is the SVG's blue, its corner (rounded off) is clear.
        var mid = a.Texture.GetPixel(a.Rect.X + 20, a.Rect.Y + 10);
        Assert.Equal(new Color32(0x3D, 0x8B, 0xFF, 255), mid);
        Assert.Equal(0, a.Texture.GetPixel(a.Rect.X, a.Rect.Y).A);
        // Drawn art keeps only its text, and parses it again for the next scale.
        Assert.Equal(0, atlas.ParsedArt);
    }

    // Round art fills its opaque bounds edge to edge, yet its corners draw nothing.
    [Fact]
    public void A_sprite_tells_where_its_art_draws()
    {
        var atlas = new SpriteAtlas(new EngineLog(), pageSize: 256) { Rasterises = false };
        var disc = atlas.Add("disc", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><circle cx="20" cy="20" r="20" fill="#000"/></svg>""");
        Assert.True(disc.DrawnAt(new Vector2(0.5f, 0.5f)));
        Assert.True(disc.DrawnAt(new Vector2(0.2f, 0.3f)));
        Assert.False(disc.DrawnAt(new Vector2(0.05f, 0.95f)));
        Assert.False(disc.DrawnAt(new Vector2(1.2f, 0.5f)));
        Assert.Equal(0, atlas.ParsedArt);
    }

    [Fact]
    public void The_packer_never_overlaps_and_opens_a_new_page_when_full()
    {
        var atlas = new SpriteAtlas(new EngineLog(), pageSize: 64);
        var sprites = Enumerable.Range(0, 12).Select(i => atlas.Add("s" + i, ContentFixture.Square)).ToList();
        sprites.ForEach(s => _ = s.Texture);
        Assert.True(atlas.Pages.Count > 1);
        foreach (var s in sprites)
            foreach (var o in sprites)
            {
                if (s == o || s.Texture != o.Texture) continue;
                var r = new RectF(s.Rect.X, s.Rect.Y, s.Rect.W, s.Rect.H);
                Assert.False(r.Overlaps(new RectF(o.Rect.X, o.Rect.Y, o.Rect.W, o.Rect.H)), $"{s.Name} overlaps {o.Name}");
            }
    }

    [Fact]
    public void A_drawn_page_keeps_no_pixels_and_sends_later_art_as_blocks_of_its_own()
    {
        var atlas = new SpriteAtlas(new EngineLog(), pageSize: 256);
        var first = atlas.Add("a", ContentFixture.Square);
        var page = first.Texture;
        var before = page.GetPixel(first.Rect.X + 10, first.Rect.Y + 5);
        page.Uploaded();
        Assert.Null(page.Pixels);

        var version = page.Version;
        var later = atlas.Add("b", ContentFixture.Square);
        Assert.Same(page, later.Texture);
        Assert.NotEqual(version, page.Version);
        var block = Assert.Single(page.PendingBlocks);
        Assert.Equal((later.Rect.X, later.Rect.Y, later.Rect.W, later.Rect.H), (block.Rect.X, block.Rect.Y, block.Rect.W, block.Rect.H));
        Assert.Equal(later.Rect.W * later.Rect.H * 4, block.Rgba.Length);
        var mid = (10 + 5 * later.Rect.W) * 4;
        Assert.Equal(before, new Color32(block.Rgba[mid], block.Rgba[mid + 1], block.Rgba[mid + 2], block.Rgba[mid + 3]));

        page.Uploaded();
        Assert.Empty(page.PendingBlocks);
        Assert.Null(page.Pixels);
    }

    // A page is only ever whole on the device: a piece placed on a fresh 2048 page must not cost the page's 16 MB of
    // CPU pixels, which were sent once and then lay with the collector.
    [Fact]
    public void A_fresh_page_is_made_clear_by_the_renderer_and_holds_only_the_blocks_of_its_pieces()
    {
        var atlas = new SpriteAtlas(new EngineLog());
        var first = atlas.Add("a", ContentFixture.Square);
        var second = atlas.Add("b", ContentFixture.Square);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var page = first.Texture;
        _ = second.Texture;
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);

        Assert.Null(page.Pixels);
        Assert.Equal(TextureSend.Cleared, page.WhatToSend(-1));
        Assert.Equal([first.Rect, second.Rect], page.PendingBlocks.Select(b => b.Rect));
        Assert.Equal(new Color32(0x3D, 0x8B, 0xFF, 255), page.GetPixel(second.Rect.X + 10, second.Rect.Y + 5));

        // Once sent, later pieces go onto what the renderer holds.
        page.Uploaded();
        Assert.Equal(TextureSend.Nothing, page.WhatToSend(page.Version));
        _ = atlas.Add("c", ContentFixture.Square).Texture;
        Assert.Equal(TextureSend.Pending, page.WhatToSend(page.Version - 1));
    }

    // A long game shows screen after screen once; the pages must not keep all of it.
    [Fact]
    public void Art_shown_once_long_ago_gives_its_room_back_and_comes_back_when_shown_again()
    {
        var atlas = new SpriteAtlas(new EngineLog(), pageSize: 64, mostPages: 2) { PlacedBeforeFreshStart = 4 };
        var sprites = Enumerable.Range(0, 60).Select(i => atlas.Add("s" + i, ContentFixture.Square)).ToList();
        var first = sprites[0];
        var firstPage = first.Texture;
        var version = first.Version;
        foreach (var s in sprites)
        {
            _ = s.Texture;
            Assert.InRange(atlas.Pages.Count, 1, 2);
        }
        Assert.True(atlas.FreshStarts > 0);
        Assert.False(firstPage.IsAlive());

        // Shown again, the first piece is drawn afresh onto a live page, with its own pixels.
        Assert.NotEqual(version, first.Version);
        var page = first.Texture;
        Assert.True(page.IsAlive());
        Assert.Contains(page, atlas.Pages);
        Assert.Equal(new Color32(0x3D, 0x8B, 0xFF, 255), page.GetPixel(first.Rect.X + 10, first.Rect.Y + 5));
    }

    // The renderer draws what a frame took from a destroyed page and frees it once the frame is drawn; a page kept
    // until the next frame stood beside the new ones through the slow frames that draw the shown art again.
    [Fact]
    public void A_fresh_start_in_the_middle_of_a_frame_lets_go_of_the_old_pages_at_once()
    {
        var before = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new MainThreadQueue(new EngineLog()));
        try
        {
            var atlas = new SpriteAtlas(new EngineLog(), pageSize: 64, mostPages: 2) { PlacedBeforeFreshStart = 4 };
            var first = atlas.Add("s0", ContentFixture.Square);
            var firstPage = first.Texture;
            for (var i = 1; atlas.FreshStarts == 0; i++) _ = atlas.Add("s" + i, ContentFixture.Square).Texture;

            Assert.True(firstPage.IsDestroyed);
            Assert.All(atlas.Pages, p => Assert.True(p.IsAlive()));
        }
        finally { SynchronizationContext.SetSynchronizationContext(before); }
    }

    // Screen after screen of new art, as a long game shows, must not open page after page: a game's atlas keeps two,
    // showing the same screens again does not grow it, and art it let go of comes back right when shown again.
    [Fact]
    public void A_games_atlas_holds_two_pages_however_many_screens_it_shows()
    {
        const string big = """<svg xmlns="http://www.w3.org/2000/svg" width="900" height="900"><rect width="900" height="900" fill="#3D8BFF"/></svg>""";
        var atlas = new SpriteAtlas(new EngineLog()) { Rasterises = false, PlacedBeforeFreshStart = 8 };
        // Four of these fill a page.
        var screens = Enumerable.Range(0, 10).Select(n => Enumerable.Range(0, 4).Select(i => atlas.Add($"screen{n}/{i}", big)).ToList()).ToList();
        for (var round = 0; round < 2; round++)
            foreach (var screen in screens)
            {
                screen.ForEach(s => _ = s.Texture);
                Assert.InRange(atlas.Pages.Count, 1, 2);
            }
        Assert.True(atlas.FreshStarts > 0);

        atlas.Rasterises = true;
        var first = screens[0][0];
        var page = first.Texture;
        Assert.Contains(page, atlas.Pages);
        Assert.Equal(new Color32(0x3D, 0x8B, 0xFF, 255), page.GetPixel(first.Rect.X + 450, first.Rect.Y + 450));
    }

    // A screen of large pictures (the shop's cards) opens pages of its own; shut, it gives them back.
    [Fact]
    public void Pages_opened_while_a_screen_showed_are_let_go_when_it_shuts_and_their_art_comes_back_when_shown()
    {
        var atlas = new SpriteAtlas(new EngineLog(), pageSize: 64);
        var city = Enumerable.Range(0, 3).Select(i => atlas.Add("city" + i, ContentFixture.Square)).ToList();
        city.ForEach(s => _ = s.Texture);
        var cityPage = Assert.Single(atlas.Pages);
        var cityVersions = city.ConvertAll(s => s.Version);

        var mark = atlas.PagesOpened;
        var shop = Enumerable.Range(0, 30).Select(i => atlas.Add("shop" + i, ContentFixture.Square)).ToList();
        shop.ForEach(s => _ = s.Texture);
        var shopPages = atlas.Pages.Where(p => p != cityPage).ToList();
        Assert.NotEmpty(shopPages);
        var onShopPages = shop.Where(s => shopPages.Contains(s.Texture)).ToList();

        atlas.LetGoPagesOpenedSince(mark);
        Assert.All(shopPages, p => Assert.False(p.IsAlive()));
        Assert.Equal([cityPage], atlas.Pages);
        // What the city showed stays where it was, untouched.
        Assert.Equal(cityVersions, city.ConvertAll(s => s.Version));
        Assert.All(city, s => Assert.Same(cityPage, s.Texture));

        // Shown again, a shop picture is drawn afresh onto a live page with its own pixels.
        var back = onShopPages[0];
        var page = back.Texture;
        Assert.True(page.IsAlive());
        Assert.Equal(new Color32(0x3D, 0x8B, 0xFF, 255), page.GetPixel(back.Rect.X + 10, back.Rect.Y + 5));
        // Nothing opened since is given back twice.
        atlas.LetGoPagesOpenedSince(atlas.PagesOpened);
        Assert.True(page.IsAlive());
    }

    // A city loads a fight's and a search game's scenes with its art; until one is shown they must hold no pixels.
    [Fact]
    public void Art_never_wanted_takes_no_page_and_its_first_uvs_are_those_of_its_place()
    {
        var atlas = new SpriteAtlas(new EngineLog(), pageSize: 256);
        var unseen = atlas.Add("unseen", ContentFixture.Square);
        var shown = atlas.Add("shown", ContentFixture.Square);
        Assert.Empty(atlas.Pages);
        Assert.Equal((20, 10), (unseen.Rect.W, unseen.Rect.H));

        var (min, max) = shown.UV;
        var page = Assert.Single(atlas.Pages);
        Assert.Same(page, shown.Texture);
        var r = shown.Rect;
        Assert.Equal(new Vector2(r.X / 256f, 1f - (r.Y + r.H) / 256f), min);
        Assert.Equal(new Vector2((r.X + r.W) / 256f, 1f - r.Y / 256f), max);
        Assert.Equal(1, atlas.RasterCount);
    }

    // A restart of the game destroys the art of the bundles it unloads and loads them again as new sprites: the pages
    // must hold the new ones in the room the old ones took, not open as many again beside them.
    [Fact]
    public void Art_that_was_destroyed_gives_its_room_back()
    {
        var atlas = new SpriteAtlas(new EngineLog(), pageSize: 64);
        var first = Enumerable.Range(0, 12).Select(i => atlas.Add("s" + i, ContentFixture.Square)).ToList();
        first.ForEach(s => _ = s.Texture);
        var pages = atlas.Pages.Count;
        var oldPages = atlas.Pages.ToList();
        Assert.True(pages > 1);
        first.ForEach(s => s.DestroyAsset());

        var again = Enumerable.Range(0, 12).Select(i => atlas.Add("s" + i, ContentFixture.Square)).ToList();
        again.ForEach(s => _ = s.Texture);
        Assert.Equal(pages, atlas.Pages.Count);
        Assert.Contains(oldPages, p => !p.IsAlive());
        Assert.Equal(new Color32(0x3D, 0x8B, 0xFF, 255), again[^1].Texture.GetPixel(again[^1].Rect.X + 10, again[^1].Rect.Y + 5));
    }

    // Art never shown is destroyed by a restart as well; it must go as the bundles load again, not stay listed for good.
    [Fact]
    public void Destroyed_art_is_forgotten_as_new_art_loads()
    {
        var atlas = new SpriteAtlas(new EngineLog(), pageSize: 256) { Rasterises = false };
        var first = Enumerable.Range(0, 300).Select(i => atlas.Add("s" + i, ContentFixture.Square)).ToList();
        first.ForEach(s => s.DestroyAsset());
        for (var i = 0; i < 300; i++) atlas.Add("s" + i, ContentFixture.Square);
        Assert.Equal(300, atlas.Pieces);
    }
}
