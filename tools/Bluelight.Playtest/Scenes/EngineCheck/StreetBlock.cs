/*
 * Generates the scene's town from code. Build first makes one ground mesh with the street,
 * pavements, lawns and road markings, then gives each of the nine blocks a node whose buildings
 * and trees are modelled around its own origin. Part is the shared step that runs a drawing
 * callback on a fresh MeshBuilder and hangs the finished mesh under a parent. A block's index
 * decides its contents, and other classes rely on the results: the cars and walkers steer by Half,
 * and the effects sit at fixed heights over the middle block's pond and station.
 */
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Playtest.Scenes.EngineCheck;

/// <summary>A town of nine blocks from the mesh kit: streets with crossings, pavements, lawns, houses, shops and trees,
/// merged into one static mesh. The middle block is the busy one.</summary>
static class StreetBlock
{
    /// <summary>
    /// Streets are centred 5 from a block's centre, between the edges at 4 and 6. The scene's car
    /// loops at Half + 0.55 and Half + 1.45 fall on either side of that line, and the walkers' loop
    /// at Half - 0.22 falls on the pavement.
    /// </summary>
    public const float Pitch = 10f, Half = 4f; // blocks every 10 units, 8 across, streets 2 wide
    static readonly Color32 Grass = C("#9AD67C"), Street = C("#5B6479"), Pavement = C("#DDDCD8"), Paint = C("#F4F7FC"),
        Roof = C("#C3CBDA"), Window = C("#9FD3FF"), Trunk = C("#8A5A3C"), Leaf = C("#3FAE55"), LeafLight = C("#5FC46A"),
        Water = C("#66C3F2");
    static readonly Color32[] Walls = [C("#F4F7FC"), C("#D9745B"), C("#B7A6E6"), C("#F2D08A"), C("#9CC9E8"), C("#E8A0A0")];

    static Color32 C(string html) => Color.Parse(html).ToColor32();

    public static Node Build()
    {
        var town = new Node("Town");
        Part(town, "Ground", b =>
        {
            b.AddPlane(new Vector3(0, -0.02f, 0), new Vector2(60, 60), Street);
            for (var bx = -1; bx <= 1; bx++)
                for (var bz = -1; bz <= 1; bz++)
                {
                    var c = new Vector3(bx * Pitch, 0, bz * Pitch);
                    b.AddBox(c + new Vector3(0, 0.05f, 0), new Vector3(2 * Half, 0.1f, 2 * Half), Pavement, 0.04f);
                    // The lawn lies 0.01 above the pavement's top at 0.1, so the two surfaces do
                    // not fight for the same depth. At 7.1 across it leaves a 0.45 strip of
                    // pavement on each side.
                    b.AddPlane(c + new Vector3(0, 0.11f, 0), new Vector2(2 * Half - 0.9f, 2 * Half - 0.9f), Grass);
                }
            Markings(b);
        });
        // Counts with bz running fastest, so index 4 is the block at the origin and indices 1 and
        // 7 are its neighbours along x.
        var index = 0;
        for (var bx = -1; bx <= 1; bx++)
            for (var bz = -1; bz <= 1; bz++)
                Block(town, new Vector3(bx * Pitch, 0.11f, bz * Pitch), index++);
        town.AddComponent(new StaticGeometry());
        return town;
    }

    static void Part(Node parent, string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        var n = new Node(name);
        n.AddComponent(new MeshRenderer { Mesh = b.ToMesh(name) });
        parent.AddChild(n);
    }

    // Lane dashes down the middle of every street, and zebra crossings where the streets meet.
    static void Markings(MeshBuilder b)
    {
        for (var s = -1.5f; s <= 1.5f; s += 1f)
            for (var t = -14f; t <= 14f; t += 1f)
            {
                // Measures how far t is from the nearest block centre and keeps dashes out of the
                // junctions: t = 3 is drawn, 4, 5 and 6 are skipped, and t = 7 is drawn again,
                // being 3 from the block at 10.
                if (MathF.Abs(t - MathF.Round(t / Pitch) * Pitch) < Half - 0.2f)
                {
                    b.AddPlane(new Vector3(t, 0, s * Pitch), new Vector2(0.4f, 0.06f), Paint);
                    b.AddPlane(new Vector3(s * Pitch, 0, t), new Vector2(0.06f, 0.4f), Paint);
                }
            }
        // Crossings at the corners of the middle block: bars along the traffic, spaced across the street.
        for (var sx = -1; sx <= 1; sx += 2)
            for (var sz = -1; sz <= 1; sz += 2)
                for (var k = -0.7f; k <= 0.71f; k += 0.28f)
                {
                    // Raised to 0.005 because the bars begin at 3.0 from the centre while the last
                    // lane dash reaches 3.2, and the two would otherwise share a plane.
                    b.AddPlane(new Vector3(sx * (Half - 0.7f), 0.005f, sz * Pitch / 2 + k), new Vector2(0.6f, 0.14f), Paint);
                    b.AddPlane(new Vector3(sx * Pitch / 2 + k, 0.005f, sz * (Half - 0.7f)), new Vector2(0.14f, 0.6f), Paint);
                }
    }

    static void Block(Node town, Vector3 centre, int index)
    {
        var node = new Node($"Block {index}") { LocalPosition = centre };
        town.AddChild(node);
        Part(node, "Buildings", b =>
        {
            if (index == 4) { Station(b); Pond(b, new Vector3(2, 0, 2)); Fountain(b, new Vector3(2, 0, 2)); }
            else if (index % 3 == 1) { Pond(b, Vector3.Zero); }
            else
            {
                // Height follows index % 3, which is 0 or 2 here, giving 1.4 or 2.6. The colour
                // offsets 0, 2 and 4 over six walls keep the three houses of a block different:
                // index 5 takes walls 5, 1 and 3.
                House(b, new Vector3(-2, 0, -2), new Vector3(2.6f, 1.4f + index % 3 * 0.6f, 2.6f), Walls[index % Walls.Length], index % 2 == 0);
                House(b, new Vector3(2, 0, -2), new Vector3(2.4f, 1.1f, 2.4f), Walls[(index + 2) % Walls.Length], true);
                House(b, new Vector3(-2, 0, 2), new Vector3(2.4f, 2.2f, 2.4f), Walls[(index + 4) % Walls.Length], false);
            }
            Trees(b, index);
        });
    }

    // The police station: a long pale block with a blue rim, a canopy over the door and a flag on the roof.
    static void Station(MeshBuilder b)
    {
        var blue = C("#3D8BFF");
        b.AddBox(new Vector3(-1.2f, 0.9f, -1.2f), new Vector3(4.4f, 1.8f, 3.4f), Walls[0], 0.06f, Roof);
        b.AddBox(new Vector3(-1.2f, 1.83f, -1.2f), new Vector3(4.5f, 0.08f, 3.5f), blue);
        // The top of this box is 2.0 above the lawn, which is 2.11 in the world, the height where
        // TownEffects releases its steam.
        b.AddBox(new Vector3(-1.2f, 1.9f, -1.2f), new Vector3(0.7f, 0.2f, 0.7f), Paint, 0.04f);
        b.AddBox(new Vector3(1.3f, 0.6f, -1.2f), new Vector3(0.6f, 0.08f, 1.2f), blue);
        for (var z = -1.6f; z <= -0.8f; z += 0.8f) b.AddBox(new Vector3(1.5f, 0.3f, z), new Vector3(0.06f, 0.6f, 0.06f), Paint);
        Windows(b, new Vector3(-1.2f, 0, -1.2f), new Vector3(4.4f, 1.8f, 3.4f));
    }

    static void House(MeshBuilder b, Vector3 at, Vector3 size, Color32 wall, bool gable)
    {
        b.AddBox(at + new Vector3(0, size.Y / 2, 0), size, wall, 0.05f, Roof);
        if (gable) b.AddRoof(at + new Vector3(0, size.Y, 0), new Vector3(size.X + 0.2f, 0.8f, size.Z + 0.2f), C("#D46A4E"), wall);
        else b.AddBox(at + new Vector3(0.4f, size.Y + 0.12f, 0.3f), new Vector3(0.5f, 0.24f, 0.5f), Paint, 0.03f);
        Windows(b, at, size);
    }

    // Rows of windows on the two faces the city camera sees (+x and -z).
    static void Windows(MeshBuilder b, Vector3 at, Vector3 size)
    {
        // Heights count from the ground, so callers pass the foot of the building, not the centre
        // of its box. A 1.1 high house gets one row, the 1.8 high station two and a 2.2 high house
        // three.
        for (var y = 0.45f; y < size.Y - 0.2f; y += 0.6f)
        {
            for (var x = -size.X / 2 + 0.4f; x < size.X / 2 - 0.2f; x += 0.55f)
                b.AddBox(at + new Vector3(x + 0.1f, y, -size.Z / 2 - 0.01f), new Vector3(0.3f, 0.34f, 0.04f), Window);
            for (var z = -size.Z / 2 + 0.4f; z < size.Z / 2 - 0.2f; z += 0.55f)
                b.AddBox(at + new Vector3(size.X / 2 + 0.01f, y, z + 0.1f), new Vector3(0.04f, 0.34f, 0.3f), Window);
        }
    }

    static void Pond(MeshBuilder b, Vector3 at)
    {
        b.AddCylinder(at, 1.5f, 0.04f, Pavement, 20);
        // Smaller by 0.25 and raised by 0.01, so the slab below shows as a rim and the water's
        // surface stays visible.
        b.AddCylinder(at + new Vector3(0, 0.01f, 0), 1.25f, 0.04f, Water, 20);
    }

    // A stone bowl on a column in the middle of the pond; its jets are particles.
    static void Fountain(MeshBuilder b, Vector3 at)
    {
        b.AddCylinder(at, 0.12f, 0.3f, Pavement, 10);
        // The bowl starts on top of the 0.3 column and ends at 0.42, the height at which
        // TownEffects starts the jets; change them together.
        b.AddFrustum(at + new Vector3(0, 0.3f, 0), 0.16f, 0.34f, 0.12f, Pavement, 12, Water);
    }

    static void Trees(MeshBuilder b, int index)
    {
        ReadOnlySpan<Vector2> spots = [new(3.1f, 0.2f), new(0.4f, 3.1f), new(-3.1f, 0.6f), new(3f, 3f), new(-0.2f, -3.2f), new(3.2f, -3.1f)];
        for (var i = 0; i < spots.Length; i++)
        {
            // Leaves out one or two spots per block so that neighbours differ. In the middle
            // block, index 4, it drops i = 3, the spot at (3, 3), which would stand inside the
            // pond of radius 1.5 round (2, 2).
            if ((i + index) % 4 == 3) continue;
            var p = new Vector3(spots[i].X, 0, spots[i].Y);
            b.AddCylinder(p, 0.08f, 0.4f, Trunk, 6);
            // The crown reaches down to 0.28, below the trunk's top at 0.4, so no gap shows
            // between them.
            b.AddSphere(p + new Vector3(0, 0.62f, 0), 0.34f, i % 2 == 0 ? Leaf : LeafLight, 8, 5);
        }
    }
}
