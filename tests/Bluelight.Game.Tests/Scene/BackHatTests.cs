using SkiaSharp;
using Svg.Skia;

namespace Bluelight.Game.Tests.Scene;

/// <summary>A figure seen from behind wears its hat over the back of its head: under a cap that head must read as
/// one (hair above a nape in skin), not as a dark shape with nothing on it.</summary>
public sealed class BackHatTests
{
    static readonly string People = Path.Combine(AppContext.BaseDirectory, "content", "art", "people");

    [Theory]
    [InlineData("bhat_police")]
    [InlineData("bhat_captain")]
    [InlineData("bhat_traffic")]
    [InlineData("bhat_fedora")]
    [InlineData("bhat_beanie")]
    [InlineData("bhat_smart")]
    public void A_hat_seen_from_behind_shows_the_nape_under_it(string piece)
    {
        var pixels = Rasterise(File.ReadAllText(Path.Combine(People, piece + ".svg")), 4);
        // Skin: light and warm, far from the hair's browns and the outline's navy.
        var skin = pixels.Count(p => p.Alpha > 200 && p.Red > 200 && p.Green > 160 && p.Blue > 130 && p.Red > p.Blue);
        Assert.True(skin > pixels.Length / 50, $"{piece} shows {skin} pixels of skin out of {pixels.Length}");
    }

    static SKColor[] Rasterise(string svg, int scale)
    {
        using var art = new SKSvg();
        var picture = art.FromSvg(svg)!;
        var bounds = picture.CullRect;
        using var bitmap = new SKBitmap((int)(bounds.Width * scale), (int)(bounds.Height * scale));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap.Pixels;
    }
}
