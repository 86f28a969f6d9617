using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Cases;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.UI;

/// <summary>A waiting call's pin is read at a glance: whatever the kind of crime, its picture stands out boldly on a
/// light face. The pin is painted here from its own rasterised art, layer over layer, as the screen paints it.</summary>
public sealed class CallPinLookTests : IDisposable
{
    readonly UIFixture _ui = new(shippedTables: true);

    public void Dispose() => _ui.Dispose();

    public static TheoryData<string> Kinds => ["Theft", "Disorder", "Traffic", "Burglary", "Fraud"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_picture_of_the_crime_stands_out_boldly_on_a_light_face(string kind)
    {
        var row = GameDataMgr.CaseCfgs!.datas.First(c => GameDataMgr.CaseTypeCfgs!.GetRootType(c.CaseTypeID)?.ID == kind);
        var pin = _ui.Show(Bub_CaseCaller.Make());
        pin.GetComponent<Bub_CaseCaller>()!.Show(new CaseIns(CaseIns.CreateCaseData(row, 1, 6, 90, "")));
        _ui.Frames(2);

        var points = FacePoints(pin.Find("Pin/Icon")!).ToList();
        var face = points.Select(p => ColourAt(pin, p, image => image.Node.Name != "Icon")).ToList();
        var drawn = points.Select(p => ColourAt(pin, p, _ => true)).ToList();

        var light = face.Count(c => Luminance(c) > 0.7f) / (float)points.Count;
        Assert.True(light > 0.9f, $"{kind}: only {light:P0} of the pin's face is light without its picture");
        // A picture of thin lines leaves most of the face bare; a bold one fills much of it with colour that stands out.
        var standsOut = Enumerable.Range(0, points.Count).Count(i => Contrast(face[i], drawn[i]) >= 3) / (float)points.Count;
        Assert.True(standsOut > 0.35f, $"{kind}: the picture stands out from the face at only {standsOut:P0} of it");
    }

    // Points of the round face the picture lies on, a little inside its edge, on a grid of 48 by 48.
    static IEnumerable<Vector2> FacePoints(Node icon)
    {
        const int steps = 24;
        var (min, max) = Corners(icon);
        var (middle, radius) = ((min + max) / 2, (max.X - min.X) / 2 * 0.9f);
        for (var y = -steps; y <= steps; y++)
            for (var x = -steps; x <= steps; x++)
                if (x * x + y * y <= steps * steps) yield return middle + new Vector2(x, y) * (radius / steps);
    }

    // The pictures the filter keeps, painted back to front over the grass, each from its sprite's pixels times its tint.
    static Vector3 ColourAt(Node root, Vector2 point, Func<Image, bool> keep)
    {
        var colour = new Vector3(0x9A, 0xD6, 0x7C) / 255f;
        foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: false))
        {
            if (!image.Enabled || image.Sprite is not { } sprite || !keep(image)) continue;
            var (min, max) = Corners(image.Node);
            if (point.X < min.X || point.X >= max.X || point.Y < min.Y || point.Y >= max.Y) continue;
            if (image.Type == ImageType.Filled && image.FillAmount < 1) continue;
            var u = (point.X - min.X) / (max.X - min.X);
            var v = (max.Y - point.Y) / (max.Y - min.Y);
            var x = sprite.Rect.X + Math.Min((int)(u * sprite.Rect.W), sprite.Rect.W - 1);
            var y = sprite.Rect.Y + Math.Min((int)(v * sprite.Rect.H), sprite.Rect.H - 1);
            // Read through the page, which tells its pixels whether or not it holds a CPU copy of them.
            var pixel = sprite.Texture.GetPixel(x, y);
            var tint = image.Color;
            var paint = new Vector3(pixel.R * tint.R, pixel.G * tint.G, pixel.B * tint.B) / 255f;
            var alpha = pixel.A / 255f * tint.A;
            colour = Vector3.Lerp(colour, paint, alpha);
        }
        return colour;
    }

    static float Luminance(Vector3 c)
    {
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.X) + 0.7152f * Linear(c.Y) + 0.0722f * Linear(c.Z);
    }

    static float Contrast(Vector3 a, Vector3 b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }
}
