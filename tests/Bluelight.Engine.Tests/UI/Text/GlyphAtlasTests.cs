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
}
