using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>Parametric buildings of the toy town, built into one mesh per block from bevelled boxes, roofs,
/// cylinders and cones. Each kind has its own character; a seeded random source varies sizes and colours.</summary>
public static class BuildingKit
{
    static Color32 C(string hex)
    {
        var c = Color.Parse(hex);
        return new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), 255);
    }

    static readonly Color32 Pavement = C("#DDDCD8"), Grass = C("#9AD67C"), Roof = C("#A9B2C3"), RoofTop = C("#C3CAD6"),
        Window = C("#7CC4F2"), Frame = C("#F4F7FC"), Ink = C("#1B2A4E"), Tree = C("#3FAE4A"), TreeDark = C("#2E8B3D"),
        Trunk = C("#8A5A3C"), Water = C("#5BB8EA"), Police = C("#3D8BFF"), PoliceShade = C("#2456B8");

    static readonly Color32[] Walls = [C("#E8B07A"), C("#D9786A"), C("#F2D59B"), C("#B9D4E8"), C("#C8B6E2"), C("#F0EDE6")];
    static readonly Color32[] Awnings = [C("#FF6B5E"), C("#3D8BFF"), C("#5BD45F"), C("#FFC531")];

    /// <summary>The pavement slab and everything standing on one block, centred on the origin.</summary>
    public static void Build(MeshBuilder b, string kind, float size, GameRandom random)
    {
        b.AddBox(new Vector3(0, 0.075f, 0), new Vector3(size, 0.15f, size), Pavement, 0.05f);
        var inner = size - 2.2f;
        switch (kind)
        {
            case "park": Park(b, inner, random, pond: false); break;
            case "pond": Park(b, inner, random, pond: true); break;
            case "towers": Towers(b, inner, random); break;
            case "market": case "shops": Shops(b, inner, random); break;
            case "harbour": Harbour(b, size, random); break;
            case "crane": Crane(b, size, random); break;
            case "hq": Headquarters(b, inner); break;
            case "suburbs": Suburbs(b, inner, random); break;
            default: OldTown(b, inner, random); break;
        }
    }

    static Color32 Pick(Color32[] from, GameRandom r) => from[r.Range(0, from.Length)];

    static void Windows(MeshBuilder b, Vector3 centre, Vector3 size, int floors, float floorH, float baseY)
    {
        // Windows on the two faces the camera sees (-x and -z).
        var perSide = Math.Max(1, (int)(size.X / 1.1f));
        for (var f = 0; f < floors; f++)
        {
            var y = baseY + floorH * (f + 0.55f);
            for (var k = 0; k < perSide; k++)
            {
                var t = (k + 0.5f) / perSide - 0.5f;
                b.AddBox(new Vector3(centre.X + t * size.X, y, centre.Z - size.Z / 2f - 0.02f), new Vector3(0.5f, 0.55f, 0.06f), Window, 0f, Frame);
                b.AddBox(new Vector3(centre.X - size.X / 2f - 0.02f, y, centre.Z + t * size.Z), new Vector3(0.06f, 0.55f, 0.5f), Window, 0f, Frame);
            }
        }
    }

    static void House(MeshBuilder b, Vector3 at, Vector3 size, Color32 wall, GameRandom r, bool gable, bool awning)
    {
        b.AddBox(at + new Vector3(0, size.Y / 2f, 0), size, wall, 0.12f, wall);
        var floors = Math.Max(1, (int)(size.Y / 1.4f));
        Windows(b, at, size, floors, size.Y / floors, 0);
        if (gable) b.AddRoof(at + new Vector3(0, size.Y, 0), new Vector3(size.X + 0.3f, 1.3f, size.Z + 0.3f), C("#C25B4A"), wall);
        else
        {
            b.AddBox(at + new Vector3(0, size.Y + 0.1f, 0), new Vector3(size.X, 0.2f, size.Z), Roof, 0.08f, RoofTop);
            b.AddBox(at + new Vector3(0.3f, size.Y + 0.45f, 0.3f), new Vector3(0.8f, 0.5f, 0.8f), RoofTop, 0.08f);
        }
        if (awning)
        {
            var stripes = Pick(Awnings, r);
            for (var k = 0; k < 4; k++)
                b.AddBox(at + new Vector3(-size.X / 2f + (k + 0.5f) * size.X / 4f, 1.15f, -size.Z / 2f - 0.35f),
                    new Vector3(size.X / 4f, 0.12f, 0.7f), k % 2 == 0 ? stripes : Frame, 0f);
        }
    }

    static void OldTown(MeshBuilder b, float inner, GameRandom r)
    {
        var w = inner / 2f;
        for (var i = 0; i < 2; i++)
        for (var j = 0; j < 2; j++)
        {
            var at = new Vector3((i - 0.5f) * w, 0.15f, (j - 0.5f) * w);
            var h = 2.2f + r.Range(0, 3) * 0.9f;
            House(b, at, new Vector3(w - 0.5f, h, w - 0.5f), Pick(Walls, r), r, gable: r.Range(0, 2) == 0, awning: i == 0 && j == 0);
        }
    }

    static void Shops(MeshBuilder b, float inner, GameRandom r)
    {
        var w = inner / 3f;
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3((i - 1) * w, 0.15f, -inner / 4f);
            House(b, at, new Vector3(w - 0.3f, 2.4f + r.Range(0, 2) * 0.8f, inner / 2f - 0.3f), Pick(Walls, r), r, false, true);
            // Sign board above the awning.
            b.AddBox(at + new Vector3(0, 2.1f, -inner / 4f - 0.2f), new Vector3(w * 0.6f, 0.45f, 0.08f), Pick(Awnings, r), 0.03f, Frame);
        }
        // Market stalls in the back half.
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3((i - 1) * w, 0.15f, inner / 4f);
            b.AddBox(at + new Vector3(0, 0.45f, 0), new Vector3(1.2f, 0.9f, 0.8f), C("#B07A4E"), 0.05f);
            b.AddRoof(at + new Vector3(0, 1.4f, 0), new Vector3(1.5f, 0.5f, 1.1f), Pick(Awnings, r), Frame);
            for (var k = 0; k < 4; k++) b.AddCylinder(at + new Vector3((k % 2 - 0.5f) * 1.3f, 0, (k / 2 - 0.5f) * 0.9f), 0.05f, 1.4f, Frame, 6);
        }
    }

    static void Towers(MeshBuilder b, float inner, GameRandom r)
    {
        var w = inner / 2f;
        for (var i = 0; i < 2; i++)
        for (var j = 0; j < 2; j++)
        {
            if (r.Range(0, 4) == 0) { TreeAt(b, new Vector3((i - 0.5f) * w, 0.15f, (j - 0.5f) * w), 1f); continue; }
            var at = new Vector3((i - 0.5f) * w, 0.15f, (j - 0.5f) * w);
            var h = 5f + r.Range(0, 5) * 1.4f;
            var size = new Vector3(w - 0.8f, h, w - 0.8f);
            var glass = r.Range(0, 2) == 0 ? C("#9CC8E8") : C("#C9D3E0");
            b.AddBox(at + new Vector3(0, h / 2f, 0), size, glass, 0.1f, RoofTop);
            Windows(b, at, size, (int)(h / 1.2f), 1.2f, 0);
            b.AddBox(at + new Vector3(0, h + 0.3f, 0), new Vector3(1f, 0.6f, 1f), Roof, 0.05f);
            if (h > 9) b.AddCylinder(at + new Vector3(0, h + 0.6f, 0), 0.06f, 1.6f, C("#FF6B5E"), 6);
        }
    }

    static void Park(MeshBuilder b, float inner, GameRandom r, bool pond)
    {
        b.AddBox(new Vector3(0, 0.2f, 0), new Vector3(inner + 1.2f, 0.1f, inner + 1.2f), Grass, 0.05f);
        if (pond)
        {
            b.AddCylinder(new Vector3(0, 0.2f, 0), inner * 0.32f, 0.08f, C("#E9DFC4"), 24);
            b.AddCylinder(new Vector3(0, 0.22f, 0), inner * 0.27f, 0.08f, Water, 24);
        }
        else b.AddCylinder(new Vector3(0, 0.25f, 0), 0.6f, 0.6f, C("#C9D3E0"), 12);
        var ring = inner * 0.42f;
        for (var k = 0; k < 10; k++)
        {
            var a = k / 10f * MathF.Tau + r.Range(0f, 0.3f);
            TreeAt(b, new Vector3(MathF.Cos(a) * ring, 0.25f, MathF.Sin(a) * ring), 0.8f + r.Range(0f, 0.4f));
        }
    }

    static void TreeAt(MeshBuilder b, Vector3 at, float s)
    {
        b.AddCylinder(at, 0.12f * s, 0.6f * s, Trunk, 6);
        b.AddSphere(at + new Vector3(0, 1.0f * s, 0), 0.55f * s, Tree, 8, 5);
        b.AddSphere(at + new Vector3(0.2f * s, 1.35f * s, -0.1f * s), 0.35f * s, TreeDark, 8, 5);
    }

    static void Harbour(MeshBuilder b, float size, GameRandom r)
    {
        // Quay at the front, water at the back, stacks of containers between.
        b.AddBox(new Vector3(0, 0.05f, size / 4f), new Vector3(size, 0.12f, size / 2f), Water, 0f);
        Color32[] boxes = [C("#FF6B5E"), C("#3D8BFF"), C("#FFC531"), C("#5BD45F")];
        for (var i = 0; i < 3; i++)
        for (var h = 0; h < 1 + r.Range(0, 3); h++)
            b.AddBox(new Vector3((i - 1) * 2.2f, 0.15f + 0.45f + h * 0.9f, -size / 5f), new Vector3(2f, 0.85f, 0.95f), Pick(boxes, r), 0.04f);
        // A little boat moored at the quay.
        b.AddBox(new Vector3(1.5f, 0.3f, size / 3f), new Vector3(2.4f, 0.5f, 1f), Frame, 0.2f, C("#FF6B5E"));
        b.AddBox(new Vector3(1.2f, 0.8f, size / 3f), new Vector3(0.9f, 0.6f, 0.7f), C("#24407E"), 0.05f);
    }

    static void Crane(MeshBuilder b, float size, GameRandom r)
    {
        Harbour(b, size, r);
        var foot = new Vector3(-2.5f, 0.15f, 0);
        Color32 yellow = C("#FFC531");
        foreach (var dx in new[] { -0.6f, 0.6f })
        foreach (var dz in new[] { -0.6f, 0.6f })
            b.AddBox(foot + new Vector3(dx, 3.5f, dz), new Vector3(0.25f, 7f, 0.25f), yellow, 0.03f);
        b.AddBox(foot + new Vector3(0, 7.2f, 0), new Vector3(1.6f, 0.8f, 1.6f), yellow, 0.06f, Ink);
        b.AddBox(foot + new Vector3(2.6f, 7.8f, 0), new Vector3(7f, 0.35f, 0.4f), yellow, 0.03f);
        b.AddBox(foot + new Vector3(-1.4f, 7.8f, 0), new Vector3(1f, 0.6f, 0.8f), C("#5B6479"), 0.05f);
        b.AddCylinder(foot + new Vector3(5f, 5.6f, 0), 0.03f, 2.1f, Ink, 4);
        b.AddBox(foot + new Vector3(5f, 5.4f, 0), new Vector3(0.5f, 0.3f, 0.5f), Ink, 0.03f);
    }

    static void Headquarters(MeshBuilder b, float inner)
    {
        var size = new Vector3(inner, 4.2f, inner * 0.75f);
        var at = new Vector3(0, 0.15f, inner * 0.1f);
        b.AddBox(at + new Vector3(0, size.Y / 2f, 0), size, C("#EEF3FA"), 0.15f);
        Windows(b, at, size, 3, 1.4f, 0);
        b.AddBox(at + new Vector3(0, size.Y + 0.15f, 0), new Vector3(size.X + 0.3f, 0.3f, size.Z + 0.3f), Police, 0.1f, C("#A9B2C3"));
        b.AddBox(at + new Vector3(0, size.Y + 0.6f, 0), new Vector3(1.6f, 0.6f, 1.6f), C("#C3CAD6"), 0.05f);
        // Entrance canopy and the blue sign.
        b.AddBox(at + new Vector3(0, 1.6f, -size.Z / 2f - 0.9f), new Vector3(3f, 0.2f, 1.8f), Police, 0.05f);
        b.AddBox(at + new Vector3(-1.3f, 0.8f, -size.Z / 2f - 1.6f), new Vector3(0.15f, 1.6f, 0.15f), Frame, 0f);
        b.AddBox(at + new Vector3(1.3f, 0.8f, -size.Z / 2f - 1.6f), new Vector3(0.15f, 1.6f, 0.15f), Frame, 0f);
        b.AddBox(at + new Vector3(0, 3.3f, -size.Z / 2f - 0.06f), new Vector3(2.6f, 0.7f, 0.1f), PoliceShade, 0.04f, Frame);
        b.AddCylinder(at + new Vector3(-size.X / 2f + 0.5f, size.Y, -size.Z / 2f + 0.5f), 0.05f, 2f, Frame, 6);
        b.AddBox(at + new Vector3(-size.X / 2f + 0.85f, size.Y + 1.7f, -size.Z / 2f + 0.5f), new Vector3(0.7f, 0.45f, 0.03f), Police, 0f);
    }

    static void Suburbs(MeshBuilder b, float inner, GameRandom r)
    {
        b.AddBox(new Vector3(0, 0.18f, 0), new Vector3(inner + 1f, 0.06f, inner + 1f), Grass, 0.03f);
        var w = inner / 2f;
        for (var i = 0; i < 2; i++)
        for (var j = 0; j < 2; j++)
        {
            var at = new Vector3((i - 0.5f) * w, 0.2f, (j - 0.5f) * w);
            House(b, at, new Vector3(w * 0.55f, 1.6f, w * 0.5f), Pick(Walls, r), r, gable: true, awning: false);
            TreeAt(b, at + new Vector3(w * 0.35f, 0, w * 0.3f), 0.7f);
            // A low hedge round the garden.
            b.AddBox(at + new Vector3(0, 0.2f, -w * 0.45f), new Vector3(w * 0.9f, 0.35f, 0.25f), C("#5FB55A"), 0.08f);
        }
    }
}
