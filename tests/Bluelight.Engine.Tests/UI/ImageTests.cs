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
}
