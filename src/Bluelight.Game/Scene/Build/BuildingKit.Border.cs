using System.Collections.Immutable;
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

// The border town of the event: flat-roofed adobe houses with their beams sticking out, a saloon-fronted cantina,
// a garage of corrugated iron with a rusty pickup, sandy lots of cacti and rocks, and the bare plots the event's
// stations and landmarks stand on.
public static partial class BuildingKit
{
    static readonly ImmutableArray<Color32> AdobeWalls = [C("#E3B27C"), C("#D9976A"), C("#EBC795"), C("#C98157"), C("#F0D3A8")];
    static readonly ImmutableArray<Color32> AdobeDoors = [C("#3D8BFF"), C("#2FA9A0"), C("#C25B4A"), C("#7A4E9C")];
    static readonly Color32 Dust = C("#E2C290"), DustDark = C("#C7A26E"), Cactus = C("#5E9B4A"), CactusDark = C("#467A38"),
        Rock = C("#A88B6A"), RockDark = C("#8A6F52"), Rust = C("#B4653A"), Tin = C("#A7ADB5"), Beam = C("#7A5236");

    /// <summary>A sandy yard inside the pavement: the town's lots are dust, not lawn.</summary>
    static void Yard(MeshBuilder b, float inner) =>
        b.AddBox(new Vector3(0, 0.2f, 0), new Vector3(Cover(inner), 0.1f, Cover(inner)), Dust, 0.05f);

    internal static void Saguaro(MeshBuilder b, Vector3 at, float s)
    {
        b.AddCylinder(at, 0.16f * s, 1.5f * s, Cactus, 8, CactusDark);
        b.AddSphere(at + new Vector3(0, 1.5f * s, 0), 0.16f * s, Cactus, 8, 4);
        // One arm to each side, bent upward.
        b.AddBox(at + new Vector3(0.3f * s, 0.75f * s, 0), new Vector3(0.45f * s, 0.2f * s, 0.2f * s), Cactus, 0.06f);
        b.AddCylinder(at + new Vector3(0.48f * s, 0.75f * s, 0), 0.11f * s, 0.5f * s, Cactus, 6, CactusDark);
        b.AddBox(at + new Vector3(-0.25f * s, 0.95f * s, 0), new Vector3(0.35f * s, 0.18f * s, 0.18f * s), Cactus, 0.05f);
        b.AddCylinder(at + new Vector3(-0.4f * s, 0.95f * s, 0), 0.1f * s, 0.35f * s, Cactus, 6, CactusDark);
    }

    internal static void Boulder(MeshBuilder b, Vector3 at, float s, GameRandom r)
    {
        b.AddSphere(at + new Vector3(0, 0.18f * s, 0), 0.35f * s, r.Range(0, 2) == 0 ? Rock : RockDark, 7, 4);
        b.AddSphere(at + new Vector3(0.3f * s, 0.1f * s, 0.1f * s), 0.2f * s, Rock, 6, 3);
    }

    /// <summary>A flat-roofed adobe house: rounded walls, a parapet, roof beams along the front and a blue door.</summary>
    internal static void Adobe(MeshBuilder b, Vector3 at, Vector3 size, Color32 wall, GameRandom r)
    {
        b.AddBox(at + new Vector3(0, size.Y / 2f, 0), size, wall, 0.18f, Shade(wall, 1.06f));
        b.AddBox(at + new Vector3(0, size.Y + 0.12f, 0), new Vector3(size.X + 0.1f, 0.24f, size.Z + 0.1f), Shade(wall, 0.92f), 0.08f);
        var beams = Math.Max(2, (int)(size.X / 0.7f));
        for (var k = 0; k < beams; k++)
        {
            var x = at.X - size.X / 2f + (k + 0.5f) * size.X / beams;
            b.AddCylinder(new Vector3(x, at.Y + size.Y - 0.35f, at.Z - size.Z / 2f - 0.25f), 0.07f, 0.01f, Beam, 6);
            b.AddBox(new Vector3(x, at.Y + size.Y - 0.3f, at.Z - size.Z / 2f - 0.12f), new Vector3(0.13f, 0.13f, 0.3f), Beam, 0.02f);
        }
        var floors = Math.Max(1, (int)(size.Y / 1.5f));
        Windows(b, at, size, floors, size.Y / floors, 0, r, width: 0.42f);
        FrontDoor(b, at, at.Z - size.Z / 2f, Pick(AdobeDoors, r));
    }

    static void AdobeBlock(MeshBuilder b, float inner, GameRandom r)
    {
        Yard(b, inner);
        Adobe(b, new Vector3(-inner * 0.2f, 0.25f, -inner * 0.18f), new Vector3(inner * 0.5f, 1.9f + r.Range(0, 2) * 0.7f, inner * 0.45f), Pick(AdobeWalls, r), r);
        Adobe(b, new Vector3(inner * 0.24f, 0.25f, inner * 0.2f), new Vector3(inner * 0.42f, 1.6f, inner * 0.4f), Pick(AdobeWalls, r), r);
        Saguaro(b, new Vector3(inner * 0.3f, 0.25f, -inner * 0.3f), 0.9f);
        // A clay pot by the door and a line of washing between the houses.
        b.AddCylinder(new Vector3(-inner * 0.42f, 0.25f, -inner * 0.42f), 0.22f, 0.35f, Rust, 8, Shade(Rust, 0.8f));
        b.AddBox(new Vector3(inner * 0.05f, 1.6f, inner * 0.02f), new Vector3(0.03f, 0.03f, inner * 0.4f), Frame, 0f);
        for (var k = 0; k < 3; k++)
            b.AddBox(new Vector3(inner * 0.05f, 1.35f, inner * (-0.12f + k * 0.12f)), new Vector3(0.04f, 0.45f, 0.35f), Pick(Bright, r), 0f);
    }

    static void CantinaBlock(MeshBuilder b, float inner, GameRandom r)
    {
        Yard(b, inner);
        var size = new Vector3(inner * 0.8f, 2.4f, inner * 0.55f);
        var at = new Vector3(0, 0.25f, inner * 0.08f);
        b.AddBox(at + new Vector3(0, size.Y / 2f, 0), size, Wood, 0.08f, Shade(Wood, 0.85f));
        // The false front stands higher than the roof, with the cantina's board on it.
        b.AddBox(at + new Vector3(0, size.Y + 0.55f, -size.Z / 2f + 0.05f), new Vector3(size.X, 1.1f, 0.16f), Shade(Wood, 1.12f), 0.04f);
        Board(b, at + new Vector3(0, size.Y + 0.55f, -size.Z / 2f - 0.05f), size.X * 0.7f, 0.6f, C("#C25B4A"), C("#FFE08A"));
        // A porch on posts, and swinging doors.
        b.AddBox(at + new Vector3(0, 1.7f, -size.Z / 2f - 0.55f), new Vector3(size.X, 0.12f, 1.1f), Shade(Wood, 0.8f), 0.02f);
        for (var k = -1; k <= 1; k += 2)
            b.AddBox(at + new Vector3(k * (size.X / 2f - 0.2f), 0.85f, -size.Z / 2f - 1.0f), new Vector3(0.12f, 1.7f, 0.12f), Beam, 0f);
        b.AddBox(at + new Vector3(0, 0.75f, -size.Z / 2f - 0.04f), new Vector3(0.9f, 0.7f, 0.06f), C("#FFC531"), 0.02f);
        Windows(b, at + new Vector3(0, 0.3f, 0), size - new Vector3(1.6f, 0, 0), 1, 1.4f, 0, r);
        for (var k = 0; k < 2; k++) Barrel(b, new Vector3(-size.X / 2f - 0.2f + k * 0.5f, 0.25f, -inner * 0.38f));
        Saguaro(b, new Vector3(inner * 0.38f, 0.25f, -inner * 0.4f), 0.8f);
    }

    internal static void Barrel(MeshBuilder b, Vector3 at)
    {
        b.AddCylinder(at, 0.22f, 0.55f, Wood, 10, Shade(Wood, 0.8f));
        b.AddCylinder(at + new Vector3(0, 0.12f, 0), 0.23f, 0.05f, Iron, 10);
        b.AddCylinder(at + new Vector3(0, 0.4f, 0), 0.23f, 0.05f, Iron, 10);
    }

    static void GarageBlock(MeshBuilder b, float inner, GameRandom r)
    {
        Yard(b, inner);
        var size = new Vector3(inner * 0.6f, 2.2f, inner * 0.5f);
        var at = new Vector3(-inner * 0.12f, 0.25f, inner * 0.15f);
        b.AddBox(at + new Vector3(0, size.Y / 2f, 0), size, Tin, 0.04f, Shade(Tin, 0.9f));
        b.AddRoof(at + new Vector3(0, size.Y, 0), new Vector3(size.X + 0.3f, 0.6f, size.Z + 0.3f), Rust, Tin);
        // Ribs of the corrugated front, the big door and the board.
        for (var k = 0; k < 9; k++)
            b.AddBox(new Vector3(at.X - size.X / 2f + (k + 0.5f) * size.X / 9f, at.Y + size.Y / 2f, at.Z - size.Z / 2f - 0.03f), new Vector3(0.05f, size.Y, 0.04f), Shade(Tin, 0.8f), 0f);
        b.AddBox(at + new Vector3(0, 0.8f, -size.Z / 2f - 0.06f), new Vector3(size.X * 0.55f, 1.6f, 0.05f), Iron, 0.02f);
        Board(b, at + new Vector3(0, size.Y - 0.3f, -size.Z / 2f - 0.08f), size.X * 0.6f, 0.45f, Rust, Frame);
        // A rusty pickup, a stack of tyres and the fuel pump.
        var car = new Vector3(inner * 0.28f, 0.25f, -inner * 0.25f);
        b.AddBox(car + new Vector3(0, 0.4f, 0), new Vector3(1.6f, 0.5f, 0.8f), Rust, 0.1f);
        b.AddBox(car + new Vector3(-0.3f, 0.8f, 0), new Vector3(0.7f, 0.4f, 0.72f), Shade(Rust, 0.85f), 0.08f, Window);
        foreach (var x in new[] { -0.5f, 0.5f })
            foreach (var z in new[] { -0.4f, 0.4f })
                b.AddCylinder(car + new Vector3(x, 0.2f, z), 0.2f, 0.1f, Ink, 10);
        for (var k = 0; k < 3; k++) b.AddCylinder(new Vector3(-inner * 0.4f, 0.25f + k * 0.16f, -inner * 0.35f), 0.28f, 0.15f, Ink, 10, Iron);
        b.AddBox(new Vector3(-inner * 0.05f, 0.85f, -inner * 0.38f), new Vector3(0.4f, 1.2f, 0.3f), C("#FF6B5E"), 0.06f, Frame);
    }

    static void ScrubBlock(MeshBuilder b, float inner, GameRandom r)
    {
        Yard(b, inner);
        b.AddBox(new Vector3(inner * 0.1f, 0.26f, inner * 0.05f), new Vector3(inner * 0.5f, 0.03f, inner * 0.3f), DustDark, 0.1f);
        for (var k = 0; k < 4; k++)
        {
            var at = new Vector3(r.Range(-0.38f, 0.38f) * inner, 0.25f, r.Range(-0.38f, 0.38f) * inner);
            Saguaro(b, at, 0.7f + r.Range(0f, 0.5f));
        }
        for (var k = 0; k < 5; k++)
            Boulder(b, new Vector3(r.Range(-0.4f, 0.4f) * inner, 0.25f, r.Range(-0.4f, 0.4f) * inner), 0.6f + r.Range(0f, 0.8f), r);
        // A dead tree: a bare trunk with two branches.
        var tree = new Vector3(-inner * 0.3f, 0.25f, inner * 0.3f);
        b.AddCylinder(tree, 0.1f, 1.6f, Beam, 6);
        b.AddBox(tree + new Vector3(0.3f, 1.3f, 0), new Vector3(0.7f, 0.08f, 0.08f), Beam, 0f);
        b.AddBox(tree + new Vector3(-0.2f, 1.0f, 0.1f), new Vector3(0.5f, 0.07f, 0.07f), Beam, 0f);
    }

    /// <summary>A bare plot a station or landmark is placed on: dust with a few stones along its edge.</summary>
    static void Plot(MeshBuilder b, float inner, GameRandom r)
    {
        Yard(b, inner);
        var e = inner * 0.46f;
        foreach (var at in new[] { new Vector3(-e, 0.25f, e), new Vector3(e, 0.25f, e), new Vector3(e, 0.25f, -e) })
            Boulder(b, at, 0.4f, r);
    }

    /// <summary>The dust town's time of day: a hot, hazy afternoon. Grass turns to sand, the sea to a dry wash,
    /// asphalt to a dirt road, and every other colour warms toward ochre.</summary>
    internal static Color32 DustGrade(Color32 c)
    {
        if (c == Grass || c == C("#9AD67C")) return C("#E6CB98");
        if (c == C("#5BB8EA")) return C("#CFAE7E");
        if (c == C("#5B6479")) return C("#B8956A");
        if (c == Pavement) return C("#EAD9B4");
        if (c == C("#F4F7FC")) return C("#F6EBD2");
        static byte Mix(byte v, float keep, float add) => (byte)Math.Clamp(v * keep + add, 0, 255);
        return new Color32(Mix(c.R, 0.9f, 22), Mix(c.G, 0.86f, 14), Mix(c.B, 0.78f, 4), c.A);
    }
}
