using System.Collections.Immutable;
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

// The old town and the market: narrow gabled houses with chimneys, shutters and flower boxes round a square with
// its clock tower; shop fronts with awnings and hanging signs; stalls of fruit under striped roofs and the market hall.
public static partial class BuildingKit
{
    // The old town is stone, brick and ochre under red tiles; the market's fronts are painted in sweet shop colours.
    static readonly ImmutableArray<Color32> OldWalls = [C("#E8B07A"), C("#C9694F"), C("#F2D59B"), C("#D99A6C"), C("#B8553F")];
    static readonly ImmutableArray<Color32> ShopWalls = [C("#8FD8C0"), C("#F7A8C0"), C("#B9D4E8"), C("#C8B6E2"), C("#FFE08A")];

    static void TownHouse(MeshBuilder b, Vector3 at, Vector3 size, Color32 wall, GameRandom r, bool gable, bool flowers)
    {
        b.AddBox(at + new Vector3(0, size.Y / 2f, 0), size, wall, 0.1f, wall);
        // A darker plinth along the street.
        b.AddBox(at + new Vector3(0, 0.25f, 0), size + new Vector3(0.06f, -size.Y + 0.5f, 0.06f), Shade(wall, 0.8f), 0.03f);
        var floors = Math.Max(1, (int)(size.Y / 1.3f));
        Windows(b, at, size, floors, size.Y / floors, 0, r);
        if (flowers)
            for (var k = 0; k < Math.Max(1, (int)(size.X / 1.1f)); k++)
            {
                var t = (k + 0.5f) / Math.Max(1, (int)(size.X / 1.1f)) - 0.5f;
                var y = at.Y + size.Y / floors * 1.55f - 0.38f;
                if (floors < 2) break;
                b.AddBox(new Vector3(at.X + t * size.X, y, at.Z - size.Z / 2f - 0.1f), new Vector3(0.6f, 0.14f, 0.16f), Door, 0f, Pick(Bright, r));
            }
        FrontDoor(b, at, at.Z - size.Z / 2f, Pick([Door, PoliceShade, C("#2E8B3D"), C("#8E3B4A")], r));
        var top = at + new Vector3(0, size.Y, 0);
        if (gable)
        {
            var roof = r.Range(0, 3) == 0 ? Slate : Tile;
            b.AddRoof(top, new Vector3(size.X + 0.3f, 1.2f + r.Range(0, 2) * 0.3f, size.Z + 0.3f), roof, wall);
            b.AddBox(top + new Vector3(size.X * 0.25f, 0.9f, size.Z * 0.2f), new Vector3(0.35f, 1f, 0.35f), Shade(wall, 0.75f), 0.03f, Iron);
        }
        else
        {
            // A flat roof behind a cornice, with a little roof house.
            b.AddBox(top + new Vector3(0, 0.12f, 0), new Vector3(size.X + 0.2f, 0.24f, size.Z + 0.2f), Frame, 0.05f, Roof);
            b.AddBox(top + new Vector3(0.3f, 0.5f, 0.3f), new Vector3(0.8f, 0.5f, 0.8f), RoofTop, 0.06f);
        }
    }

    static Color32 Shade(Color32 c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);

    static void OldTown(MeshBuilder b, float inner, GameRandom r)
    {
        // A terrace of three narrow houses along the front, two along the back, and a little yard between.
        var w = inner / 3f;
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3((i - 1) * w, 0.15f, -inner / 4f - 0.1f);
            var h = 2.4f + r.Range(0, 3) * 0.8f;
            TownHouse(b, at, new Vector3(w - 0.1f, h, inner / 2f - 0.4f), Pick(OldWalls, r), r, gable: r.Range(0, 4) != 0, flowers: r.Range(0, 2) == 0);
        }
        for (var i = 0; i < 2; i++)
        {
            var at = new Vector3((i - 0.5f) * inner / 2f, 0.15f, inner / 4f + 0.3f);
            TownHouse(b, at, new Vector3(inner / 2f - 0.3f, 2.2f + r.Range(0, 2) * 0.9f, inner / 2f - 0.8f), Pick(OldWalls, r), r, gable: true, flowers: false);
        }
        Sign(b, new Vector3(-w - w / 2f + 0.05f, 2.1f, -inner / 2f), C("#24407E"), C("#FFC531"));
    }

    static void ClockTower(MeshBuilder b, float inner, GameRandom r)
    {
        // The old town's square: cobbles, a fountain, benches, and the clock tower at its back corner.
        b.AddBox(new Vector3(0, 0.17f, 0), new Vector3(Cover(inner), 0.04f, Cover(inner)), C("#CFC6B4"), 0.02f);
        var foot = new Vector3(inner * 0.22f, 0.15f, inner * 0.22f);
        var stone = C("#E2CFA8");
        b.AddBox(foot + new Vector3(0, 3.2f, 0), new Vector3(2.2f, 6.4f, 2.2f), stone, 0.1f);
        b.AddBox(foot + new Vector3(0, 0.35f, 0), new Vector3(2.5f, 0.7f, 2.5f), Shade(stone, 0.82f), 0.06f);
        b.AddBox(foot + new Vector3(0, 6.55f, 0), new Vector3(2.6f, 0.3f, 2.6f), Frame, 0.06f);
        b.AddBox(foot + new Vector3(0, 7.3f, 0), new Vector3(1.9f, 1.3f, 1.9f), stone, 0.08f);
        // A four-sided spire turned square to the tower.
        var keep = b.Transform;
        b.Transform = Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(foot + new Vector3(0, 7.95f, 0)) * keep;
        b.AddFrustum(Vector3.Zero, 1.45f, 0.05f, 2.4f, Slate, 4);
        b.Transform = keep;
        b.AddCylinder(foot + new Vector3(0, 10.3f, 0), 0.05f, 0.8f, C("#FFC531"), 6);
        // Clock faces on every side, hands at ten past ten.
        foreach (var side in new[] { -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitX })
        {
            var across = side.X == 0 ? Vector3.UnitX : Vector3.UnitZ;
            var face = foot + new Vector3(0, 5.3f, 0) + side * 1.14f;
            var thin = Vector3.Abs(side) * 0.1f + (Vector3.One - Vector3.Abs(side)) * 1.3f;
            b.AddBox(face, thin, Frame, 0.02f);
            b.AddBox(face + side * 0.06f + new Vector3(0, 0.2f, 0), Vector3.Abs(side) * 0.04f + new Vector3(0, 0.5f, 0) + across * 0.08f, Ink, 0f);
            b.AddBox(face + side * 0.06f + across * 0.18f, Vector3.Abs(side) * 0.04f + new Vector3(0, 0.08f, 0) + across * 0.4f, Ink, 0f);
        }
        // Windows down the tower and its door.
        for (var f = 0; f < 2; f++)
        {
            b.AddBox(foot + new Vector3(0, 1.8f + f * 1.5f, -1.12f), new Vector3(0.45f, 0.8f, 0.06f), Glass(r), 0f, Frame);
            b.AddBox(foot + new Vector3(-1.12f, 1.8f + f * 1.5f, 0), new Vector3(0.06f, 0.8f, 0.45f), Glass(r), 0f, Frame);
        }
        Fountain(b, new Vector3(-inner * 0.2f, 0.19f, -inner * 0.2f), 1.2f);
        Bench(b, new Vector3(-inner * 0.2f, 0.15f, inner * 0.3f), alongX: true);
        Bench(b, new Vector3(inner * 0.3f, 0.15f, -inner * 0.25f), alongX: false);
        TreeAt(b, new Vector3(-inner * 0.4f, 0.19f, inner * 0.38f), 0.9f);
        TreeAt(b, new Vector3(inner * 0.4f, 0.19f, -inner * 0.42f), 0.8f);
    }

    static void Fountain(MeshBuilder b, Vector3 at, float radius)
    {
        b.AddCylinder(at, radius, 0.35f, C("#C9D3E0"), 16, Water);
        b.AddCylinder(at + new Vector3(0, 0.3f, 0), 0.18f, 0.7f, C("#C9D3E0"), 8);
        b.AddCylinder(at + new Vector3(0, 0.95f, 0), 0.5f, 0.14f, C("#C9D3E0"), 12, Water);
        b.AddSphere(at + new Vector3(0, 1.25f, 0), 0.18f, C("#BDE6FA"), 6, 4);
    }

    static void Shops(MeshBuilder b, float inner, GameRandom r)
    {
        var w = inner / 3f;
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3((i - 1) * w, 0.15f, -inner / 4f);
            var size = new Vector3(w - 0.2f, 2.6f + r.Range(0, 3) * 0.8f, inner / 2f - 0.3f);
            var wall = Pick(ShopWalls, r);
            b.AddBox(at + new Vector3(0, size.Y / 2f, 0), size, wall, 0.1f, wall);
            var upper = (int)((size.Y - 1.6f) / 1.2f);
            if (upper > 0) Windows(b, at + new Vector3(0, 1.6f, 0), size with { Y = size.Y - 1.6f }, upper, 1.2f, 0, r);
            // The shop front: a wide lit window, the door, the striped awning and the name board above.
            var front = at.Z - size.Z / 2f;
            b.AddBox(new Vector3(at.X - 0.25f, at.Y + 0.75f, front - 0.03f), new Vector3(size.X * 0.55f, 0.9f, 0.06f), WindowLit, 0f, Frame);
            b.AddBox(new Vector3(at.X + size.X * 0.33f, at.Y + 0.55f, front - 0.03f), new Vector3(0.45f, 1.1f, 0.07f), Door, 0f, Frame);
            Awning(b, new Vector3(at.X, at.Y + 1.35f, front), size.X, Pick(Bright, r));
            var board = Pick(Bright, r);
            Board(b, new Vector3(at.X, at.Y + 1.85f, front - 0.06f), size.X * 0.8f, 0.42f, board, Frame);
            b.AddBox(at + new Vector3(0, size.Y + 0.12f, 0), new Vector3(size.X + 0.15f, 0.24f, size.Z + 0.15f), Frame, 0.05f, Roof);
            if (i == 1)
            {
                // A billboard on the middle roof, advertising the baker's doughnuts: the row's landmark, so it stands
                // on the middle shop at whatever height that shop is drawn.
                b.AddBox(at + new Vector3(0, size.Y + 0.8f, 0.3f), new Vector3(0.1f, 1.2f, 0.1f), Iron, 0f);
                var back = Pick(Bright, r);
                Billboard(b, at + new Vector3(0, size.Y + 1.3f, 0.2f), size.X * 0.9f, 0.9f, back, C("#FF8FB8"), back);
            }
        }
        // Back yard: bins and a delivery van's crates.
        for (var i = 0; i < 3; i++)
            b.AddBox(new Vector3((i - 1) * 1.1f, 0.45f, inner / 4f + 0.6f), new Vector3(0.8f, 0.6f, 0.8f), Pick([Wood, C("#5BD45F"), C("#5B6479")], r), 0.06f);
        TreeAt(b, new Vector3(inner * 0.35f, 0.15f, inner * 0.35f), 0.9f);
    }

    /// <summary>A striped awning over a shop front, sloping down toward the street.</summary>
    static void Awning(MeshBuilder b, Vector3 at, float width, Color32 stripe)
    {
        const int n = 5;
        for (var k = 0; k < n; k++)
        {
            var x = at.X - width / 2f + (k + 0.5f) * width / n;
            b.AddRoof(new Vector3(x, at.Y - 0.15f, at.Z - 0.35f), new Vector3(width / n, 0.3f, 0.7f), k % 2 == 0 ? stripe : Frame, k % 2 == 0 ? stripe : Frame);
        }
        b.AddBox(new Vector3(at.X, at.Y - 0.2f, at.Z - 0.7f), new Vector3(width, 0.12f, 0.04f), stripe, 0f);
    }

    static void Market(MeshBuilder b, float inner, GameRandom r)
    {
        // Rows of stalls with striped roofs and crates of fruit, the paving between them.
        b.AddBox(new Vector3(0, 0.17f, 0), new Vector3(Cover(inner), 0.04f, Cover(inner)), C("#E5D9C2"), 0.02f);
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 2; j++)
        {
            var at = new Vector3((i - 1) * inner / 3f, 0.19f, (j - 0.5f) * inner / 2f);
            Stall(b, at, r);
        }
        Umbrella(b, new Vector3(-inner * 0.42f, 0.19f, 0), Pick(Bright, r));
        Umbrella(b, new Vector3(inner * 0.42f, 0.19f, inner * 0.05f), Pick(Bright, r));
    }

    static void Stall(MeshBuilder b, Vector3 at, GameRandom r)
    {
        b.AddBox(at + new Vector3(0, 0.4f, 0), new Vector3(1.5f, 0.8f, 0.9f), Wood, 0.05f, C("#8A5A3C"));
        var fruit = Pick([C("#FF6B5E"), C("#FFC531"), C("#5BD45F"), C("#FF9F3A")], r);
        for (var k = 0; k < 3; k++)
            b.AddSphere(at + new Vector3(-0.45f + k * 0.45f, 0.9f, -0.15f), 0.17f, k == 1 ? Pick([C("#FF6B5E"), C("#B06BFF")], r) : fruit, 6, 4);
        var roof = Pick(Bright, r);
        for (var k = 0; k < 4; k++)
            b.AddRoof(at + new Vector3(-0.6f + k * 0.4f, 1.55f, 0), new Vector3(0.4f, 0.45f, 1.2f), k % 2 == 0 ? roof : Frame, Frame);
        foreach (var dx in new[] { -0.7f, 0.7f })
        foreach (var dz in new[] { -0.45f, 0.45f })
            b.AddCylinder(at + new Vector3(dx, 0, dz), 0.04f, 1.55f, Frame, 5);
    }

    static void Umbrella(MeshBuilder b, Vector3 at, Color32 colour)
    {
        b.AddCylinder(at, 0.04f, 1.7f, Frame, 5);
        b.AddCone(at + new Vector3(0, 1.5f, 0), 0.8f, 0.45f, colour, 8);
        b.AddBox(at + new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.06f, 0.6f), Wood, 0.02f);
    }

    static void MarketHall(MeshBuilder b, float inner, GameRandom r)
    {
        // A long hall of brick and glass under a round-shouldered roof, its name board over the gate.
        var brick = C("#D9786A");
        var size = new Vector3(inner, 3f, inner * 0.62f);
        var at = new Vector3(0, 0.15f, inner * 0.12f);
        b.AddBox(at + new Vector3(0, size.Y / 2f, 0), size, brick, 0.12f);
        Windows(b, at, size, 1, 1.6f, 0.9f, r, width: 0.7f);
        for (var k = 0; k < 4; k++)
        {
            // The roof's stepped barrel, glazed on top.
            var y = size.Y + k * 0.35f;
            var z = size.Z * (1f - k * 0.24f);
            b.AddBox(at + new Vector3(0, y + 0.17f, 0), new Vector3(size.X + 0.2f - k * 0.05f, 0.35f, z + 0.2f), k == 3 ? WindowLit : Slate, 0.08f);
        }
        var front = at.Z - size.Z / 2f;
        b.AddBox(new Vector3(0, at.Y + 1f, front - 0.04f), new Vector3(1.6f, 2f, 0.08f), Door, 0f, Frame);
        Board(b, new Vector3(0, at.Y + 2.55f, front - 0.1f), 3.4f, 0.6f, C("#FFC531"), Ink);
        foreach (var x in new[] { -size.X / 2f + 0.3f, size.X / 2f - 0.3f })
            b.AddBox(new Vector3(x, at.Y + size.Y / 2f + 0.2f, front - 0.1f), new Vector3(0.4f, size.Y + 0.4f, 0.2f), Shade(brick, 0.8f), 0.05f);
        Stall(b, new Vector3(-inner * 0.28f, 0.15f, -inner * 0.36f), r);
        Umbrella(b, new Vector3(inner * 0.32f, 0.15f, -inner * 0.38f), Pick(Bright, r));
    }
}
