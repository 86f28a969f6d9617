using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI.Text;

public class GlyphAtlasTests
{
    /// <summary>The alpha of every pixel the quads of <paramref name="mesh"/> sample, read from the page they name.</summary>
    static byte[] Sampled(TextMesh mesh)
    {
        var page = mesh.Page!;
        var alphas = new List<byte>();
        var v = mesh.Vertices;
        for (var q = 0; q < v.Length; q += 4)
        {
            int x0 = (int)MathF.Round(v[q].UV.X * page.Width), x1 = (int)MathF.Round(v[q + 2].UV.X * page.Width);
            int y0 = (int)MathF.Round((1 - v[q + 1].UV.Y) * page.Height), y1 = (int)MathF.Round((1 - v[q].UV.Y) * page.Height);
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++) alphas.Add(page.GetPixel(x, y).A);
        }
        return alphas.ToArray();
    }

    [Fact]
    public void Text_built_before_the_atlas_fills_still_samples_its_own_glyphs_until_it_rebuilds()
    {
        // A small page fills within one frame, as it does when a label zooms in and asks for size after size.
        var atlas = new GlyphAtlas(256);
        var look = new TextLook { Color = Color.White, PixelScale = 1 };
        var early = new TextMesh();
        early.Build(TextFixture.Lay("Dispatch", new Vector2(400, 100), 30), look, Vector2.Zero, atlas);
        var before = Sampled(early);
        Assert.Contains(before, a => a > 128);

        var generation = atlas.Generation;
        var late = new TextMesh();
        for (var size = 31; atlas.Generation == generation; size++)
            late.Build(TextFixture.Lay("Market bag snatch", new Vector2(2000, 400), size), look, Vector2.Zero, atlas);

        Assert.Equal(before, Sampled(early));
        Assert.NotSame(early.Page, late.Page);
        Assert.Contains(Sampled(late), a => a > 128);
    }

    [Fact]
    public void A_full_page_grows_to_the_largest_size_and_the_outgrown_page_is_let_go()
    {
        var atlas = new GlyphAtlas(pageSize: 512, firstPageSize: 128);
        var look = new TextLook { Color = Color.White, PixelScale = 1 };
        var early = new TextMesh();
        early.Build(TextFixture.Lay("Dispatch", new Vector2(400, 100), 20), look, Vector2.Zero, atlas);
        var first = early.Page!;
        var before = Sampled(early);
        Assert.Equal(128, first.Width);

        var pages = new List<Texture> { first };
        var late = new TextMesh();
        for (var size = 21; atlas.Page.Width < 512 || atlas.Generation < 3; size++)
        {
            late.Build(TextFixture.Lay("Market bag snatch", new Vector2(2000, 400), size), look, Vector2.Zero, atlas);
            if (!pages.Contains(atlas.Page)) pages.Add(atlas.Page);
            // The page a frame's earlier texts were built on stays as it was while the next one fills.
            if (atlas.Generation == 1) Assert.Equal(before, Sampled(early));
        }

        Assert.Equal([128, 256, 512], pages.Take(3).Select(p => p.Width));
        Assert.True(first.IsDestroyed);
        Assert.All(pages.Skip(2), p => Assert.Equal(512, p.Width));
        Assert.Contains(Sampled(late), a => a > 128);
    }

    [Fact]
    public void An_outgrown_page_is_let_go_at_the_next_frame_not_at_the_next_fill()
    {
        var frames = new MainThreadQueue(new EngineLog());
        var before = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(frames);
        try
        {
            var atlas = new GlyphAtlas(pageSize: 512, firstPageSize: 128);
            var look = new TextLook { Color = Color.White, PixelScale = 1 };
            var early = new TextMesh();
            early.Build(TextFixture.Lay("Dispatch", new Vector2(400, 100), 20), look, Vector2.Zero, atlas);
            var first = early.Page!;
            var late = new TextMesh();
            for (var size = 21; atlas.Page.Width == 128; size++)
                late.Build(TextFixture.Lay("Market bag snatch", new Vector2(2000, 400), size), look, Vector2.Zero, atlas);

            // This frame's texts built on it are still drawn from it.
            Assert.False(first.IsDestroyed);
            Assert.NotNull(first.Pixels);
            frames.Pump(0);
            Assert.True(first.IsDestroyed);
            Assert.Null(first.Pixels);
        }
        finally { SynchronizationContext.SetSynchronizationContext(before); }
    }

    /// <summary>A renderer's copy of a texture kept as the window's renderer keeps it: it sends what the texture says
    /// it must, widened to RGBA, onto what it held.</summary>
    sealed class DeviceCopy(Texture texture)
    {
        public byte[] Rgba = [];
        int _version = -1;
        public int WholeSends { get; private set; }

        public void Reset() { Rgba = []; _version = -1; }

        public void Draw()
        {
            var send = texture.WhatToSend(_version);
            var block = send.Kind switch
            {
                TextureSend.Kinds.Whole => new RectI(0, 0, texture.Width, texture.Height),
                TextureSend.Kinds.Block => send.Block,
                TextureSend.Kinds.Nothing => default,
                _ => throw new InvalidOperationException($"a readable page asked for {send.Kind}"),
            };
            if (send.Kind == TextureSend.Kinds.Whole) { Rgba = new byte[texture.Width * texture.Height * 4]; WholeSends++; }
            var wide = new byte[block.W * block.H * 4];
            texture.CopyRgba(block, wide);
            for (var row = 0; row < block.H; row++)
                wide.AsSpan(row * block.W * 4, block.W * 4).CopyTo(Rgba.AsSpan(((block.Y + row) * texture.Width + block.X) * 4));
            _version = texture.Version;
        }

        public byte[] Expected()
        {
            var all = new byte[texture.Width * texture.Height * 4];
            texture.CopyRgba(new RectI(0, 0, texture.Width, texture.Height), all);
            return all;
        }
    }

    [Fact]
    public void The_page_keeps_a_byte_a_pixel_and_every_renderer_draws_it_whole_after_new_glyphs_a_wipe_or_a_reset()
    {
        var atlas = new GlyphAtlas(pageSize: 256, firstPageSize: 256);
        var look = new TextLook { Color = Color.White, PixelScale = 1 };
        var mesh = new TextMesh();
        mesh.Build(TextFixture.Lay("Dispatch", new Vector2(400, 100), 20), look, Vector2.Zero, atlas);
        var page = atlas.Page;
        // One byte of coverage a pixel, where RGBA took four; the colour is white everywhere.
        Assert.Equal(page.Width * page.Height, page.Pixels!.Length);
        Assert.Contains(Sampled(mesh), a => a > 128);

        var window = new DeviceCopy(page);
        window.Draw();
        var generation = atlas.Generation;
        // New glyphs, frame by frame, past the wipe of a full page and back onto this page.
        for (var size = 21; atlas.Generation < generation + 2; size++)
        {
            mesh.Build(TextFixture.Lay("Market bag snatch", new Vector2(2000, 400), size), look, Vector2.Zero, atlas);
            if (atlas.Page != page) continue;
            window.Draw();
            Assert.Equal(window.Expected(), window.Rgba);
        }
        // Only the first draw sent the whole page; new glyphs and the wipe went as blocks.
        Assert.Equal(1, window.WholeSends);

        // A window opened later, and a device made again, take the whole page as it stands.
        var later = new DeviceCopy(page);
        later.Draw();
        Assert.Equal(later.Expected(), later.Rgba);
        window.Reset();
        window.Draw();
        Assert.Equal(window.Expected(), window.Rgba);
    }

    [Fact]
    public void A_renderer_that_missed_more_writes_than_the_page_remembers_takes_the_whole_page()
    {
        var page = new Texture(64, 64, "Glyphs") { Format = TextureFormat.Alpha8 };
        var window = new DeviceCopy(page);
        window.Draw();
        for (var i = 0; i < 100; i++) page.SetPixels(i % 60, i % 50, 2, 2, [200, 200, 200, 200]);
        window.Draw();
        Assert.Equal(2, window.WholeSends);
        Assert.Equal(window.Expected(), window.Rgba);

        page.SetPixels(10, 20, 2, 1, [7, 9]);
        Assert.Equal(TextureSend.Only(new RectI(10, 20, 2, 1)), page.WhatToSend(page.Version - 1));
        Assert.Equal(new Color32(255, 255, 255, 9), page.GetPixel(11, 20));
        // A device that keeps the page at one byte a pixel takes the block as it was written.
        var block = new byte[2];
        page.CopyBlock(new RectI(10, 20, 2, 1), block);
        Assert.Equal([7, 9], block);
    }
}
