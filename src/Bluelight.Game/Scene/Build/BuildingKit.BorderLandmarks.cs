using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

// The border town's landmarks, placed on its grid beside the stations: the water tower, the cantina, the garage,
// the windmill whose blades turn, and the trading post with its goods on the porch.
public static partial class BuildingKit
{
    /// <summary>The landmark kinds by the last word of their building's ID.</summary>
    public static readonly string[] BorderLandmarks = ["WaterTower", "Cantina", "Garage", "Windmill", "TradingPost"];

    /// <summary>Builds a landmark around the origin, what turns or sways on it into <paramref name="moving"/> (whose
    /// pivot is returned), and returns the height of its top.</summary>
    public static (float top, Vector3 pivot) BorderLandmark(MeshBuilder b, MeshBuilder moving, string kind, GameRandom r)
    {
        var inner = 9f - 2.2f;
        switch (kind)
        {
            case "Cantina": CantinaBlock(b, inner, r); return (3.9f, Vector3.Zero);
            case "Garage": GarageBlock(b, inner, r); return (3.2f, Vector3.Zero);
            case "WaterTower": return (WaterTower(b, r, inner), Vector3.Zero);
            case "Windmill": return Windmill(b, moving, inner);
            default: return (TradingPost(b, r, inner), Vector3.Zero);
        }
    }

    static float WaterTower(MeshBuilder b, GameRandom r, float inner)
    {
        var at = new Vector3(inner * 0.05f, 0.25f, inner * 0.1f);
        foreach (var (x, z) in new[] { (-0.9f, -0.9f), (0.9f, -0.9f), (-0.9f, 0.9f), (0.9f, 0.9f) })
            b.AddBox(at + new Vector3(x, 1.9f, z), new Vector3(0.16f, 3.8f, 0.16f), Beam, 0f);
        b.AddBox(at + new Vector3(0, 1.2f, -0.9f), new Vector3(1.9f, 0.08f, 0.08f), Beam, 0f);
        b.AddBox(at + new Vector3(-0.9f, 1.2f, 0), new Vector3(0.08f, 0.08f, 1.9f), Beam, 0f);
        b.AddCylinder(at + new Vector3(0, 3.8f, 0), 1.35f, 1.6f, Wood, 16, Shade(Wood, 0.9f));
        for (var k = 0; k < 3; k++) b.AddCylinder(at + new Vector3(0, 3.95f + k * 0.55f, 0), 1.38f, 0.07f, Iron, 16);
        b.AddCone(at + new Vector3(0, 5.4f, 0), 1.5f, 0.8f, Rust, 16);
        // A ladder up one leg and a trough below.
        for (var k = 0; k < 9; k++) b.AddBox(at + new Vector3(0.9f, 0.4f + k * 0.4f, -1.05f), new Vector3(0.4f, 0.05f, 0.05f), Beam, 0f);
        b.AddBox(new Vector3(-inner * 0.3f, 0.45f, -inner * 0.3f), new Vector3(1.4f, 0.4f, 0.5f), Wood, 0.03f, Water);
        Saguaro(b, new Vector3(inner * 0.35f, 0.25f, -inner * 0.35f), 0.8f);
        Boulder(b, new Vector3(-inner * 0.38f, 0.25f, inner * 0.35f), 0.9f, r);
        return 6.3f;
    }

    static (float, Vector3) Windmill(MeshBuilder b, MeshBuilder blades, float inner)
    {
        var at = new Vector3(0, 0.25f, inner * 0.05f);
        // A lattice tower narrowing upward, the hub, the tail vane; the blades turn on their own node.
        for (var k = 0; k < 6; k++)
        {
            var w = 1.3f - k * 0.17f;
            var y = 0.3f + k * 0.8f;
            b.AddBox(at + new Vector3(0, y, -w / 2f), new Vector3(w, 0.06f, 0.06f), Iron, 0f);
            b.AddBox(at + new Vector3(-w / 2f, y, 0), new Vector3(0.06f, 0.06f, w), Iron, 0f);
        }
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            b.AddBox(at + new Vector3(x * 0.45f, 2.4f, z * 0.45f), new Vector3(0.09f, 4.8f, 0.09f), Iron, 0f);
        var hub = at + new Vector3(0, 5f, -0.25f);
        b.AddBox(hub + new Vector3(0, 0, 0.5f), new Vector3(0.25f, 0.25f, 0.9f), Iron, 0.04f);
        b.AddBox(hub + new Vector3(0, 0.1f, 1.3f), new Vector3(0.05f, 0.6f, 0.8f), Danger, 0f);
        for (var k = 0; k < 8; k++)
        {
            var a = k / 8f * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            blades.AddBox(dir * 0.65f, new Vector3(0.9f * MathF.Abs(dir.X) + 0.14f, 0.9f * MathF.Abs(dir.Y) + 0.14f, 0.03f), k % 2 == 0 ? Frame : Danger, 0f);
        }
        blades.AddCylinder(new Vector3(0, 0, -0.05f), 0.16f, 0.1f, Iron, 8);
        b.AddBox(new Vector3(inner * 0.3f, 0.55f, -inner * 0.3f), new Vector3(1.6f, 0.5f, 0.7f), Wood, 0.03f, Water);
        return (6.2f, hub);
    }

    static float TradingPost(MeshBuilder b, GameRandom r, float inner)
    {
        var size = new Vector3(inner * 0.66f, 2.2f, inner * 0.5f);
        var at = new Vector3(0, 0.25f, inner * 0.1f);
        b.AddBox(at + new Vector3(0, size.Y / 2f, 0), size, C("#B98A5A"), 0.06f, Shade(C("#B98A5A"), 0.85f));
        // Log ends at the corners, a shingled roof, a porch of goods: rugs, pots and a rack of hides.
        for (var k = 0; k < 5; k++)
            foreach (var x in new[] { -size.X / 2f, size.X / 2f })
                b.AddCylinder(new Vector3(at.X + x, at.Y + 0.25f + k * 0.42f, at.Z - size.Z / 2f), 0.12f, 0.01f, Beam, 6);
        b.AddRoof(at + new Vector3(0, size.Y, 0), new Vector3(size.X + 0.4f, 1f, size.Z + 0.4f), Shade(Wood, 0.7f), C("#B98A5A"));
        Board(b, at + new Vector3(0, size.Y - 0.4f, -size.Z / 2f - 0.06f), size.X * 0.6f, 0.45f, C("#2FA9A0"), Frame);
        b.AddBox(at + new Vector3(0, 0.3f, -size.Z / 2f - 0.7f), new Vector3(size.X, 0.1f, 1.3f), Shade(Wood, 0.8f), 0.02f);
        for (var k = 0; k < 3; k++)
            b.AddBox(at + new Vector3(-1.2f + k * 1.2f, 0.9f, -size.Z / 2f - 0.05f), new Vector3(0.8f, 1.1f, 0.04f), Pick(Bright, r), 0f, Frame);
        for (var k = 0; k < 3; k++) b.AddCylinder(at + new Vector3(size.X / 2f - 0.4f - k * 0.45f, 0.35f, -size.Z / 2f - 1.0f), 0.18f, 0.4f, Rust, 8, Shade(Rust, 0.8f));
        FrontDoor(b, at, at.Z - size.Z / 2f, Beam);
        Saguaro(b, new Vector3(-inner * 0.38f, 0.25f, -inner * 0.38f), 0.8f);
        return 3.6f;
    }
}
