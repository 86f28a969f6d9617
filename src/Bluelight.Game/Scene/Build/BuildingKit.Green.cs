/*
 * Builds the meshes of the green blocks: a park with a fountain or a pond, a bandstand, a suburb
 * of four houses, and a roadside diner. Each block method appends coloured primitives to the
 * caller's MeshBuilder around the origin, laying the ground first and then what stands on it, with
 * fronts facing -z. Most offsets are fractions of inner, while many object sizes are fixed, so a
 * change of inner moves things apart without scaling them. Variety comes from the GameRandom
 * passed in, and its draws are taken in code order, so an added or moved draw changes the look of
 * whatever is drawn after it.
 */
using System.Collections.Immutable;
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

// Parks with paths, benches and flower beds, the pond with its jetty and ducks, the bandstand, and the suburbs'
// houses in gardens behind white fences.
public static partial class BuildingKit
{
    // Painted clapboard in soft garden colours, under brown shingles and green roofs: never the old town's brick.
    static readonly ImmutableArray<Color32> SuburbWalls = [C("#FBFAF4"), C("#CFE6F7"), C("#D8F0C8"), C("#FFF1B8"), C("#F6D6E4")];
    static readonly ImmutableArray<Color32> Shingles = [C("#8E5B3C"), C("#4F7F5A"), C("#6B7FA8")];

    /// <summary>
    /// The slab is 0.1 thick around y 0.2, so its top lies at 0.25, the height at which the parks
    /// set down their trees, benches and beds.
    /// </summary>
    static void Lawn(MeshBuilder b, float inner) =>
        b.AddBox(new Vector3(0, 0.2f, 0), new Vector3(Cover(inner), 0.1f, Cover(inner)), Grass, 0.05f);

    static void Paths(MeshBuilder b, float inner)
    {
        // Spans y 0.245 to 0.265: sunk a little into the lawn and 0.015 proud of it, so the two
        // surfaces never share a plane and flicker.
        b.AddBox(new Vector3(0, 0.255f, 0), new Vector3(Cover(inner), 0.02f, 0.9f), Sand, 0f);
        b.AddBox(new Vector3(0, 0.255f, 0), new Vector3(0.9f, 0.02f, Cover(inner)), Sand, 0f);
    }

    static void Park(MeshBuilder b, float inner, GameRandom r, bool pond)
    {
        Lawn(b, inner);
        if (pond) Pond(b, inner, r);
        else
        {
            Paths(b, inner);
            Fountain(b, new Vector3(0, 0.25f, 0), 0.9f);
            FlowerBed(b, new Vector3(-inner * 0.25f, 0.25f, -inner * 0.2f), 1.2f, 0.5f, r);
            FlowerBed(b, new Vector3(inner * 0.25f, 0.25f, inner * 0.2f), 1.2f, 0.5f, r);
            // The path's edge is 0.45 from its middle, so 0.75 sets each bench beside a path,
            // turned to run along it.
            Bench(b, new Vector3(-inner * 0.22f, 0.25f, 0.75f), alongX: true);
            Bench(b, new Vector3(0.75f, 0.25f, -inner * 0.22f), alongX: false);
        }
        var ring = inner * 0.42f;
        for (var k = 0; k < 8; k++)
        {
            // The half step starts the trees at 22.5, 67.5 degrees and so on, between the paths'
            // axes. The random turn adds at most 0.25 radians, about 14 degrees, well under the 45
            // degree spacing, so neighbours cannot meet or swap places.
            var a = (k + 0.5f) / 8f * MathF.Tau + r.Range(0f, 0.25f);
            var at = new Vector3(MathF.Cos(a) * ring, 0.25f, MathF.Sin(a) * ring);
            if (r.Range(0, 3) == 0) Pine(b, at, 0.9f + r.Range(0f, 0.4f));
            else TreeAt(b, at, 0.8f + r.Range(0f, 0.4f));
        }
    }

    static void Pond(MeshBuilder b, float inner, GameRandom r)
    {
        b.AddCylinder(new Vector3(0, 0.2f, 0), inner * 0.32f, 0.08f, Sand, 24);
        // The water's top is at 0.30, above the sand's 0.28 and the lawn's 0.25, so it is not
        // buried; its smaller radius leaves a sandy shore 0.05 of inner wide.
        b.AddCylinder(new Vector3(0, 0.22f, 0), inner * 0.27f, 0.08f, Water, 24);
        // A jetty with a rowing boat, reeds, and a family of ducks.
        b.AddBox(new Vector3(-inner * 0.18f, 0.33f, -inner * 0.02f), new Vector3(1.4f, 0.08f, 0.5f), Wood, 0.02f);
        b.AddBox(new Vector3(-inner * 0.02f, 0.32f, inner * 0.1f), new Vector3(0.9f, 0.2f, 0.4f), C("#FF6B5E"), 0.08f, Wood);
        // The larger k is, the further a duck lies toward +x, and each head sits on the -x side,
        // so the white one leads. The last, at 0.17 and -0.16 of inner, is about 0.23 from the
        // middle, still within the water's 0.27.
        for (var k = 0; k < 3; k++)
        {
            var at = new Vector3(inner * (0.05f + k * 0.06f), 0.34f, -inner * (0.12f + k * 0.02f));
            b.AddSphere(at, 0.13f, k == 0 ? Frame : C("#FFD84A"), 6, 4);
            b.AddSphere(at + new Vector3(-0.1f, 0.1f, 0), 0.07f, k == 0 ? Frame : C("#FFD84A"), 5, 3);
        }
        for (var k = 0; k < 5; k++)
        {
            // Runs from 0.6 to 1.48 radians, one arc of the shore; the radius of 0.3 used below
            // falls on the sand ring between 0.27 and 0.32.
            var a = 0.6f + k * 0.22f;
            b.AddCylinder(new Vector3(MathF.Cos(a) * inner * 0.3f, 0.22f, MathF.Sin(a) * inner * 0.3f), 0.04f, 0.5f + r.Range(0f, 0.2f), C("#5FB55A"), 4);
        }
        Bench(b, new Vector3(-inner * 0.36f, 0.25f, -inner * 0.36f), alongX: true);
    }

    // The park's name board on two green posts at the gate, where the path meets the street: a sun beside its name.
    static void NoticeBoard(MeshBuilder b, Vector3 at)
    {
        foreach (var dx in new[] { -0.55f, 0.55f }) b.AddBox(at + new Vector3(dx, 0.6f, 0), new Vector3(0.1f, 1.2f, 0.1f), TreeDark, 0f);
        Billboard(b, at + new Vector3(0, 1.15f, -0.02f), 1.3f, 0.5f, C("#2E8B3D"), C("#FFC531"), C("#FF9F3A"));
    }

    static void Bandstand(MeshBuilder b, float inner, GameRandom r)
    {
        // The park's bandstand: a round stage under a pointed roof on white posts, flower beds round it.
        Lawn(b, inner);
        Paths(b, inner);
        // Keeps the board left of the path: with an inner of 6.8 its centre is at x -1.72 and its
        // right edge near -1.07, while the path begins at -0.45.
        NoticeBoard(b, new Vector3(-inner * 0.12f - 0.9f, 0.25f, -inner * 0.5f + 0.2f));
        var at = new Vector3(0, 0.25f, 0);
        // The parts stack by height above the lawn: stage to 0.45, posts to 2.25, roof rim to
        // 2.45, cone to 3.75, with the ball sunk slightly over the tip. Changing one height means
        // moving everything above it.
        b.AddCylinder(at, 1.9f, 0.45f, Frame, 8, C("#E9DFC4"));
        for (var k = 0; k < 8; k++)
        {
            var a = k / 8f * MathF.Tau;
            b.AddCylinder(at + new Vector3(MathF.Cos(a) * 1.6f, 0.45f, MathF.Sin(a) * 1.6f), 0.07f, 1.8f, Frame, 6);
        }
        b.AddCylinder(at + new Vector3(0, 2.25f, 0), 2.1f, 0.2f, C("#FF6B5E"), 8);
        b.AddCone(at + new Vector3(0, 2.45f, 0), 2.1f, 1.3f, C("#FF6B5E"), 8);
        b.AddSphere(at + new Vector3(0, 3.85f, 0), 0.18f, C("#FFC531"), 6, 4);
        FlowerBed(b, new Vector3(-inner * 0.32f, 0.25f, -inner * 0.32f), 1.4f, 0.5f, r);
        FlowerBed(b, new Vector3(inner * 0.32f, 0.25f, -inner * 0.32f), 1.4f, 0.5f, r);
        for (var k = 0; k < 4; k++)
        {
            // The half step puts the four trees on the diagonals, away from the paths along the
            // axes.
            var a = (k + 0.5f) / 4f * MathF.Tau;
            TreeAt(b, new Vector3(MathF.Cos(a) * inner * 0.44f, 0.25f, MathF.Sin(a) * inner * 0.44f), 0.9f);
        }
    }

    static void Suburbs(MeshBuilder b, float inner, GameRandom r)
    {
        b.AddBox(new Vector3(0, 0.18f, 0), new Vector3(Cover(inner), 0.06f, Cover(inner)), Grass, 0.03f);
        var w = inner / 2f;
        for (var i = 0; i < 2; i++)
        for (var j = 0; j < 2; j++)
        {
            // Plot centres fall at plus and minus a quarter of inner; y 0.2 is just below the
            // grass top at 0.21, so no gap shows under the walls.
            var at = new Vector3((i - 0.5f) * w, 0.2f, (j - 0.5f) * w);
            var wall = Pick(SuburbWalls, r);
            var size = new Vector3(w * 0.55f, 1.5f + r.Range(0, 2) * 0.4f, w * 0.5f);
            var house = at + new Vector3(-w * 0.08f, 0, w * 0.05f);
            b.AddBox(house + new Vector3(0, size.Y / 2f, 0), size, wall, 0.1f, wall);
            Windows(b, house, size, 1, size.Y, 0, r);
            FrontDoor(b, house + new Vector3(size.X * 0.2f, 0, 0), house.Z - size.Z / 2f, Pick([Door, C("#2E8B3D"), PoliceShade], r));
            b.AddRoof(house + new Vector3(0, size.Y, 0), new Vector3(size.X + 0.35f, 1.1f, size.Z + 0.35f), Pick(Shingles, r), wall);
            // Reaches from 0.35 to 1.15 above the walls: the foot is hidden in the roof, which is
            // 1.1 high, and the top just clears it.
            b.AddBox(house + new Vector3(-size.X * 0.3f, size.Y + 0.75f, size.Z * 0.15f), new Vector3(0.3f, 0.8f, 0.3f), Shade(wall, 0.75f), 0.03f);
            switch (r.Range(0, 3))
            {
                case 0: // a garage beside the house
                    // The 0.45 is half the garage's width, which sets its side flush against the
                    // house wall.
                    b.AddBox(house + new Vector3(size.X * 0.5f + 0.45f, 0.5f, 0), new Vector3(0.9f, 1f, size.Z * 0.8f), Shade(wall, 0.9f), 0.06f, Roof);
                    b.AddBox(house + new Vector3(size.X * 0.5f + 0.45f, 0.4f, -size.Z * 0.4f - 0.03f), new Vector3(0.7f, 0.75f, 0.04f), Frame, 0f);
                    break;
                case 1: // a little pool
                    b.AddBox(at + new Vector3(w * 0.3f, 0.05f, -w * 0.1f), new Vector3(0.8f, 0.1f, 1.1f), Frame, 0.03f, C("#6FD0F5"));
                    break;
                default: TreeAt(b, at + new Vector3(w * 0.33f, 0, w * 0.28f), 0.7f); break;
            }
            // A white picket fence along the front of the garden, with its gap for the path.
            for (var k = 0; k < 7; k++)
            {
                if (k == 2) continue;
                b.AddBox(at + new Vector3(-w * 0.45f + k * w * 0.15f, 0.22f, -w * 0.46f), new Vector3(0.07f, 0.45f, 0.07f), Frame, 0f);
            }
            b.AddBox(at + new Vector3(0, 0.3f, -w * 0.46f), new Vector3(w * 0.92f, 0.06f, 0.04f), Frame, 0f);
            b.AddBox(at + new Vector3(w * 0.42f, 0.35f, -w * 0.4f), new Vector3(0.18f, 0.2f, 0.25f), Pick(Bright, r), 0.03f);
        }
    }

    static void Diner(MeshBuilder b, float inner, GameRandom r)
    {
        // The suburbs' roadside diner: a long low front of chrome and red under a flat roof, its car park, and the
        // tall pole sign that is seen from three blocks away.
        b.AddBox(new Vector3(0, 0.17f, 0), new Vector3(Cover(inner), 0.04f, Cover(inner)), C("#6E778A"), 0.02f);
        var size = new Vector3(inner * 0.7f, 1.9f, inner * 0.38f);
        // The asphalt's top is at 0.19, lower than a lawn's, so everything standing on this block
        // starts from there instead of 0.25.
        var at = new Vector3(-inner * 0.1f, 0.19f, inner * 0.2f);
        var chrome = C("#DCE3EC");
        b.AddBox(at + new Vector3(0, size.Y / 2f, 0), size, chrome, 0.25f);
        // Adding -size.Y + 0.3 cancels the building's height and leaves a band 0.3 high, standing
        // 0.02 proud of the walls all round so that it shows.
        b.AddBox(at + new Vector3(0, 0.55f, 0), size + new Vector3(0.04f, -size.Y + 0.3f, 0.04f), C("#E5484D"), 0.05f);
        var front = at.Z - size.Z / 2f;
        for (var k = 0; k < 5; k++)
            b.AddBox(new Vector3(at.X - size.X * 0.4f + k * size.X * 0.17f, at.Y + 1.15f, front - 0.03f), new Vector3(0.75f, 0.6f, 0.06f), WindowLit, 0f, Frame);
        b.AddBox(new Vector3(at.X + size.X * 0.44f, at.Y + 0.6f, front - 0.04f), new Vector3(0.5f, 1.1f, 0.06f), Door, 0f, Frame);
        b.AddBox(at + new Vector3(0, size.Y + 0.1f, 0), new Vector3(size.X + 0.3f, 0.2f, size.Z + 0.3f), C("#E5484D"), 0.06f, Frame);
        Board(b, at + new Vector3(0, size.Y + 0.55f, -size.Z / 2f + 0.1f), size.X * 0.6f, 0.6f, C("#FFC531"), C("#E5484D"));
        // The pole sign: a red board and a yellow arrow on a tall post beside the diner, seen above its roof.
        var pole = new Vector3(inner * 0.4f, 0.19f, inner * 0.02f);
        b.AddCylinder(pole, 0.12f, 4.4f, Iron, 8);
        // The pole sign is made of plain boxes, so this method adds it to t_signs itself; the
        // count must change along with the sign.
        t_signs++;
        b.AddBox(pole + new Vector3(0, 4.5f, 0), new Vector3(1.9f, 1.1f, 0.2f), C("#E5484D"), 0.3f, Frame);
        b.AddBox(pole + new Vector3(0, 4.5f, -0.12f), new Vector3(1.3f, 0.3f, 0.04f), LampGlow, 0f);
        b.AddBox(pole + new Vector3(-0.4f, 3.55f, 0), new Vector3(1.5f, 0.45f, 0.16f), C("#FFC531"), 0.1f, Frame);
        // Parked cars' bays and two cars.
        for (var k = 0; k < 4; k++)
            b.AddBox(new Vector3(-inner * 0.4f + k * 1.3f, 0.2f, -inner * 0.2f), new Vector3(0.06f, 0.01f, 1.6f), Frame, 0f);
        // Bay lines are 1.3 apart, so 0.65 and 3.25 are the middles of the first and third bays,
        // and the second stays empty.
        foreach (var x in new[] { -inner * 0.4f + 0.65f, -inner * 0.4f + 3.25f })
        {
            var paint = Pick([C("#3D8BFF"), C("#5BD45F"), C("#FF9F3A"), C("#B06BFF")], r);
            b.AddBox(new Vector3(x, 0.45f, -inner * 0.2f), new Vector3(0.8f, 0.45f, 1.4f), paint, 0.12f);
            b.AddBox(new Vector3(x, 0.8f, -inner * 0.18f), new Vector3(0.7f, 0.3f, 0.8f), WindowLit, 0.08f, paint);
        }
        TreeAt(b, new Vector3(-inner * 0.42f, 0.19f, inner * 0.42f), 0.8f);
        TreeAt(b, new Vector3(inner * 0.42f, 0.19f, inner * 0.42f), 0.9f);
    }
}
