/*
 * Checks text meshes at the level of colours. The first test lays out several kinds of text, draws
 * them through TextPreview into one picture, saves it and counts pixels along the title. The
 * second builds a mesh without drawing it and reads the alpha of its vertices. Both shape with the
 * default font and the black weight, and build at a pixel scale of 2.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using SkiaSharp;

namespace Bluelight.Engine.Tests.UI.Text;

/// <summary>Renders the look's kinds of text into a picture (text-preview.png beside the test binaries) and checks its pixels.</summary>
[Collection(RunAlone.Name)]
public class TextPictureTests
{
    static readonly Color Ink = Color.Parse("#1B2A4E");
    static readonly SKColor Blue = SKColor.Parse("#3D8BFF"), Green = SKColor.Parse("#5BD45F"), Paper = SKColor.Parse("#F4F7FC"),
        Inset = SKColor.Parse("#DFE7F5"), InkSk = SKColor.Parse("#1B2A4E");

    /// <summary>
    /// Lays the markup out in a box of w by h and draws it with the box's top-left corner at (x,
    /// y). With best fit on, size is the upper limit and 12 the lower, so the text can only shrink.
    /// </summary>
    static void Text(TextPreview p, string markup, float x, float y, float w, float h, float size, TextAlign align,
        Color color, float outline = 0, bool bestFit = false, HorizontalOverflow wrap = HorizontalOverflow.Wrap)
    {
        var rich = new RichText(); rich.Parse(markup);
        var layout = new TextLayout();
        layout.Shape(rich, Fonts.Default, Fonts.Get(FontWeight.Black));
        layout.Layout(new TextSettings(Fonts.Default, size) { Align = align, BestFit = bestFit, MinSize = 12, MaxSize = (int)size, HorizontalOverflow = wrap }, new Vector2(w, h));
        var mesh = new TextMesh();
        // The mesh is built at the origin and moved into place by the preview. PixelScale matches
        // the scale of 2 that the test gives its TextPreview.
        mesh.Build(layout, new TextLook { Color = color, OutlineWidth = outline, OutlineColor = Ink, PixelScale = 2 }, Vector2.Zero, Fonts.Atlas);
        p.Mesh(mesh, x, y, h);
    }

    [Fact]
    public void Outlined_heavy_text_draws_white_inside_an_ink_edge()
    {
        using var p = new TextPreview(560, 520, 2, SKColor.Parse("#9AD67C"));
        p.Box(20, 20, 520, 70, Blue, InkSk);
        Text(p, "Send a patrol", 20, 20, 520, 70, 40, TextAlign.MiddleCenter, Color.White, outline: 3);
        p.Box(20, 110, 520, 150, Paper, InkSk);
        Text(p, "Shoplifting", 40, 120, 300, 40, 30, TextAlign.MiddleLeft, Ink);
        Text(p, "Difficulty 42  <color=#5BD45F>1.25K</color>  <color=#FF6B5E>0%</color>", 40, 160, 480, 30, 22, TextAlign.MiddleLeft, Color.Parse("#5B6479"));
        Text(p, "派遣巡逻队，抓住小偷。Officers: Alpha, Bravo", 40, 195, 480, 60, 22, TextAlign.UpperLeft, Ink);
        p.Box(140, 280, 280, 70, Green, InkSk);
        Text(p, "Dispatch", 140, 280, 280, 70, 40, TextAlign.MiddleCenter, Color.White, outline: 3);
        p.Box(20, 370, 250, 130, Inset, InkSk);
        Text(p, "A long tip wraps onto several lines and shrinks to fit its box.", 30, 380, 230, 110, 30, TextAlign.MiddleCenter, Ink, bestFit: true);
        p.Box(290, 370, 250, 130, Blue, InkSk);
        Text(p, "<b>巡逻</b> 3 / 5", 290, 370, 250, 130, 44, TextAlign.MiddleCenter, Color.White, outline: 3);
        // Saving comes before the assertions, so the picture is there to look at when a pixel
        // count fails.
        p.Save("text-preview.png");

        // Along the middle of the title, the strokes are white, edged in ink, on blue.
        int white = 0, ink = 0;
        // The title's box runs from y 20 to 90, so 55 is its middle. Half a unit at scale 2 is one
        // pixel, which gives 640 neighbouring samples.
        for (var x = 120f; x < 440; x += 0.5f)
        {
            var c = p.Pixel(x, 55);
            // The limits are narrow enough that the box's blue (61, 139, 255) counts as neither
            // white nor ink, and ink (27, 42, 78) falls under all three upper bounds.
            if (c.Red > 240 && c.Green > 240 && c.Blue > 240) white++;
            if (c.Red < 60 && c.Green < 70 && c.Blue < 110) ink++;
        }
        Assert.True(white > 40, $"{white} white pixels");
        Assert.True(ink > 40, $"{ink} ink pixels");
    }

    // A fight's damage number fades out as it rises; an outline left at full strength turned the fading "-88" into a
    // dark smudge over the houses behind it.
    [Fact]
    public void A_fading_text_fades_its_outline_with_it()
    {
        var rich = new RichText(); rich.Parse("-88");
        var layout = new TextLayout();
        layout.Shape(rich, Fonts.Default, Fonts.Get(FontWeight.Black));
        layout.Layout(new TextSettings(Fonts.Default, 40), new Vector2(200, 60));
        var mesh = new TextMesh();
        var faded = Color.Parse("#FF5E4D") with { A = 0.3f };
        // The outline colour is passed at full strength, so any fading of the outline has to come
        // from the alpha of the text colour.
        mesh.Build(layout, new TextLook { Color = faded, OutlineWidth = 3, OutlineColor = Ink, PixelScale = 2 }, Vector2.Zero, Fonts.Atlas);

        // An empty mesh would let the loop below pass without checking anything.
        Assert.NotEqual(0, mesh.VertexCount);
        // The highest alpha allowed is 0.3 * 255 = 76.5, rounded up to 77, for outline and fill
        // alike.
        foreach (var v in mesh.Vertices) Assert.InRange(v.Color.A, 0, (int)MathF.Ceiling(0.3f * 255));
    }
}
