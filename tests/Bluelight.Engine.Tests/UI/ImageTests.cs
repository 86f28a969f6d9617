using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI;

public class ImageTests
{
    static Image Make(Vector2 size, Image image)
    {
        var n = new Node("Image");
        n.AddComponent(new RectTransform { SizeDelta = size });
        n.AddComponent(image);
        return image;
    }

    static float Area(UIMesh mesh)
    {
        var v = mesh.Vertices; var ix = mesh.Indices;
        var area = 0f;
        for (var i = 0; i < ix.Length; i += 3)
        {
            var a = v[ix[i]].Position; var b = v[ix[i + 1]].Position; var c = v[ix[i + 2]].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.75f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f)]
    [InlineData(FillMethod.Radial360, 1, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, 0.625f)]
    [InlineData(FillMethod.Radial360, 3, 0.875f)]
    [InlineData(FillMethod.Radial360, 0, 1f)]
    [InlineData(FillMethod.Radial90, 2, 0.5f)]
    [InlineData(FillMethod.Radial180, 1, 0.5f)]
    [InlineData(FillMethod.Radial180, 3, 1f)]
    public void A_filled_square_covers_its_share(FillMethod method, int origin, float amount)
    {
        // In a square these amounts fall on the symmetry lines, so the covered area is exactly that share.
        var img = Make(new(100, 100), new Image { Type = ImageType.Filled, FillMethod = method, FillOrigin = origin, FillAmount = amount });
        Assert.Equal(100 * 100 * amount, Area(img.Mesh), 1);
    }

    [Fact]
    public void A_radial_fill_starts_at_its_origin_and_turns_clockwise()
    {
        // A quarter from the bottom, clockwise, is the lower-left quarter of the square.
        var img = Make(new(100, 100), new Image { Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillOrigin = 0, FillAmount = 0.25f });
        foreach (var v in img.Mesh.Vertices) Assert.True(v.Position.X <= 0.01f && v.Position.Y <= 0.01f, $"{v.Position}");
        img.FillClockwise = false;
        foreach (var v in img.Mesh.Vertices) Assert.True(v.Position.X >= -0.01f && v.Position.Y <= 0.01f, $"{v.Position}");
    }

    [Fact]
    public void Nine_slicing_keeps_the_corners_and_shrinks_borders_that_do_not_fit()
    {
        var tex = new Texture(64, 64);
        var sprite = new Sprite(tex, new RectI(0, 0, 64, 64), border: new Vector4(16, 16, 16, 16));
        var img = Make(new(300, 100), new Image { Sprite = sprite, Type = ImageType.Sliced });
        var xs = img.Mesh.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal([-150f, -134f, 134f, 150f], xs);
        Assert.Equal(9 * 6, img.Mesh.IndexCount);
        img.FillCenter = false;
        Assert.Equal(8 * 6, img.Mesh.IndexCount);
        img.RectTransform.SizeDelta = new(16, 100);
        var narrow = img.Mesh.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal([-8f, 0f, 8f], narrow);
    }

    // A pill filled from one side must keep its round ends: drawn sliced over the part filled so far, the ends stay
    // their own width, where the whole pill cut by the amount squashed the near end and cut the far one flat.
    [Theory]
    [InlineData(0, 0.5f, -150f, 0f)]
    [InlineData(1, 0.25f, 75f, 150f)]
    public void A_bar_of_sliced_art_filled_from_a_side_keeps_its_ends(int origin, float amount, float from, float to)
    {
        var sprite = new Sprite(new Texture(40, 14), new RectI(0, 0, 40, 14), border: new Vector4(7, 3, 7, 3));
        var img = Make(new(300, 14), new Image { Sprite = sprite, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillOrigin = origin, FillAmount = amount });
        var xs = img.Mesh.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal([from, from + 7, to - 7, to], xs);
        var us = img.Mesh.Vertices.ToArray().Select(v => v.UV.X).Distinct().Order().ToArray();
        Assert.Equal([0f, 7 / 40f, 33 / 40f, 1f], us, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void A_sprite_rasterised_again_at_a_new_window_scale_rebuilds_the_images_showing_it()
    {
        var sprite = new Sprite(new Texture(64, 64), new RectI(0, 0, 32, 32), border: new Vector4(8, 8, 8, 8));
        var img = Make(new(200, 100), new Image { Sprite = sprite, Type = ImageType.Sliced });
        Assert.Equal(1f, img.Mesh.Vertices.ToArray().Max(v => v.UV.X) * 2, 3);

        // The atlas moves the same sprite to a bigger page at twice the pixels: its old UVs would show empty texture.
        sprite.Repack(new Texture(256, 256), new RectI(128, 0, 64, 64), new Vector4(16, 16, 16, 16), 2f);
        var uv = img.Mesh.Vertices.ToArray().Select(v => v.UV).ToArray();
        Assert.Equal(0.5f, uv.Min(v => v.X), 3);
        Assert.Equal(0.75f, uv.Max(v => v.X), 3);
        Assert.Equal(2, img.MeshBuilds);
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprite_in_its_shape()
    {
        var sprite = new Sprite(new Texture(20, 10), new RectI(0, 0, 20, 10));
        var img = Make(new(100, 100), new Image { Sprite = sprite, PreserveAspect = true });
        var ys = img.Mesh.Vertices.ToArray().Select(v => v.Position.Y).Distinct().Order().ToArray();
        Assert.Equal([-25f, 25f], ys);
    }

    [Fact]
    public void The_alpha_threshold_lets_taps_through_clear_pixels()
    {
        var tex = new Texture(2, 1);
        tex.SetPixels([255, 255, 255, 0, 255, 255, 255, 255]); // left pixel clear, right opaque
        var img = Make(new(100, 50), new Image { Sprite = new Sprite(tex, new RectI(0, 0, 2, 1)), AlphaHitThreshold = 0.5f });
        Assert.False(img.IsRaycastLocationValid(new(-25, 0)));
        Assert.True(img.IsRaycastLocationValid(new(25, 0)));
        img.AlphaHitThreshold = 0;
        Assert.True(img.IsRaycastLocationValid(new(-25, 0)));
    }

    [Fact]
    public void A_raw_image_shows_its_uv_rectangle()
    {
        var n = new Node("Raw");
        n.AddComponent(new RectTransform { SizeDelta = new(10, 10) });
        var raw = n.AddComponent(new RawImage { UVRect = new RectF(0.25f, 0.5f, 0.5f, 0.5f) });
        var uvs = raw.Mesh.Vertices.ToArray().Select(v => v.UV).ToArray();
        Assert.Contains(new Vector2(0.25f, 0.5f), uvs);
        Assert.Contains(new Vector2(0.75f, 1f), uvs);
    }

    [Fact]
    public void A_raw_image_of_a_sprite_follows_it_onto_the_new_page_after_a_rescale()
    {
        var atlas = new SpriteAtlas(new EngineLog(), pageSize: 256);
        atlas.Add("other", Bluelight.Engine.Tests.Assets.ContentFixture.Square);
        var sprite = atlas.Add("face", Bluelight.Engine.Tests.Assets.ContentFixture.Square);
        var n = new Node("Raw");
        n.AddComponent(new RectTransform { SizeDelta = new(10, 10) });
        var raw = n.AddComponent(new RawImage());
        raw.ShowSprite(sprite, new RectF(0.5f, 0, 0.5f, 1));
        _ = raw.Mesh;
        var oldPage = raw.MainTexture;

        atlas.SetScale(2f);

        Assert.False(oldPage.IsAlive());
        Assert.Same(sprite.Texture, raw.MainTexture);
        Assert.True(raw.MainTexture.IsAlive());
        var (min, max) = sprite.UV;
        var uvs = raw.Mesh.Vertices.ToArray().Select(v => v.UV).ToArray();
        Assert.Contains(new Vector2((min.X + max.X) / 2, min.Y), uvs);
        Assert.Contains(max, uvs);
        // Setting a texture by hand ends the following.
        var own = new Texture(4, 4, "own");
        raw.Texture = own;
        atlas.SetScale(3f);
        Assert.Same(own, raw.MainTexture);
    }

    // Art that draws a bar in part of its square: 20..60 across, 10..30 down from the top of 100 x 100.
    const string Bar = """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect x="20" y="10" width="40" height="20" fill="#fff"/></svg>""";

    // Measured once from the art, the drawn part follows the picture into its rectangle: stretched with it, or centred
    // with the shape kept. A picture sliced to fill its box counts whole.
    [Theory]
    [InlineData(false, ImageType.Simple, 200, 100, 40, 70, 80, 20)]
    [InlineData(true, ImageType.Simple, 200, 100, 70, 70, 40, 20)]
    [InlineData(false, ImageType.Sliced, 200, 100, 0, 0, 200, 100)]
    public void The_opaque_rect_is_where_the_art_draws(bool keepShape, ImageType type, float w, float h, float x, float y, float ow, float oh)
    {
        var atlas = new SpriteAtlas(new EngineLog(), pageSize: 256) { Rasterises = false };
        var image = Make(new(w, h), new Image { Sprite = atlas.Add("bar", Bar), PreserveAspect = keepShape, Type = type });
        image.RectTransform.Pivot = Vector2.Zero;

        var o = image.OpaqueRect;

        Assert.Equal(new[] { x, y, ow, oh }, new[] { o.X, o.Y, o.W, o.H }, new ToleranceComparer(1.5f));
    }

    sealed class ToleranceComparer(float within) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= within;
        public int GetHashCode(float f) => 0;
    }
}

public class ImageDetailTests
{
    static Image Show(Sprite sprite, Vector2 size, ImageType type = ImageType.Simple)
    {
        var n = new Node("Picture");
        n.AddComponent(new RectTransform { SizeDelta = size });
        return n.AddComponent(new Image { Sprite = sprite, Type = type });
    }

    static (Vector2 min, Vector2 max) UVs(Image img)
    {
        var uv = img.Mesh.Vertices.ToArray().Select(v => v.UV).ToList();
        return (new(uv.Min(u => u.X), uv.Min(u => u.Y)), new(uv.Max(u => u.X), uv.Max(u => u.Y)));
    }

    static int PixelsWide(Image img)
    {
        var (min, max) = UVs(img);
        return (int)MathF.Round((max.X - min.X) * img.MainTexture!.Width);
    }

    [Theory]
    // The art is 20 x 10 at scale 1: shown at its size it samples the art, larger a copy with as many pixels as
    // shown (rounded up to a quarter octave), and far larger the finest quarter octave that fits half the page (128).
    [InlineData(20f, 1f, 20)]
    [InlineData(21f, 1f, 20)]
    [InlineData(80f, 1f, 80)]
    [InlineData(70f, 1f, 80)]
    [InlineData(40f, 2f, 80)]
    [InlineData(2000f, 1f, 113)]
    public void A_picture_is_drawn_from_pixels_as_fine_as_it_is_shown(float width, float scale, int pixels)
    {
        var atlas = new SpriteAtlas(new EngineLog(), pageSize: 256);
        atlas.SetScale(scale);
        var art = atlas.Add("a", Bluelight.Engine.Tests.Assets.ContentFixture.Square);
        var img = Show(art, new(width, width / 2));
        Assert.InRange(PixelsWide(img), pixels - 1, pixels + 1);
        Assert.Equal(new Vector2(20, 10), art.Size);
    }

    [Theory]
    // The art is 20 wide. A copy made for a larger picture serves a smaller one up to half an octave below it (80 px
    // for one shown 60 wide); further below, or for a larger picture than any copy, a copy of its own is made.
    [InlineData(80f, 60f, 80, 1)]
    [InlineData(80f, 40f, 40, 2)]
    [InlineData(60f, 80f, 80, 2)]
    public void A_sharper_copy_serves_a_picture_a_little_smaller(float first, float then, int pixels, int copies)
    {
        var atlas = new SpriteAtlas(new EngineLog(), pageSize: 512);
        var art = atlas.Add("a", Bluelight.Engine.Tests.Assets.ContentFixture.Square);
        // Its mesh is built as it is drawn, and with it the copy it draws from.
        Assert.InRange(PixelsWide(Show(art, new(first, first / 2))), first, first * 1.2f);
        Assert.Equal(1, atlas.DetailCount);
        var later = Show(art, new(then, then / 2));
        Assert.InRange(PixelsWide(later), pixels - 1, pixels + 1);
        Assert.Equal(copies, atlas.DetailCount);
    }

    [Fact]
    public void Sharp_copies_are_shared_kept_through_a_scale_change_and_left_out_of_nine_slicing()
    {
        var atlas = new SpriteAtlas(new EngineLog(), pageSize: 512);
        var art = atlas.Add("a", Bluelight.Engine.Tests.Assets.ContentFixture.Square);
        var a = Show(art, new(80, 40));
        var b = Show(art, new(78, 39));
        Assert.Equal(80, PixelsWide(a));
        Assert.Equal(80, PixelsWide(b));
        Assert.Equal(1, atlas.DetailCount);

        // The window grew: the copy is rasterised again at the new scale and the image's mesh follows it.
        atlas.SetScale(2f);
        Assert.Equal(160, PixelsWide(a));
        Assert.Equal(1, atlas.DetailCount);
        // The copy really holds the art: its middle is the SVG's blue.
        var tex = a.MainTexture!;
        var (uv, _) = UVs(a);
        Assert.Equal(new Color32(0x3D, 0x8B, 0xFF, 255), tex.GetPixel((int)(uv.X * tex.Width) + 80, tex.Height - (int)(uv.Y * tex.Height) - 40));

        var sliced = Show(art, new(200, 100), ImageType.Sliced);
        Assert.Equal(art.Texture, sliced.MainTexture);
        Assert.Equal(1, atlas.DetailCount);
    }
}
