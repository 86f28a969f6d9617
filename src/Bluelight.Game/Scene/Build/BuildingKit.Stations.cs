/*
 * Builds one police station into a mesh, with parts added as the look number rises. Station is the
 * entry point: it adds the pieces tied to the kind, stops at a fenced plot for look 1 or less, and
 * otherwise places the office and hangs each further part on its own look threshold. The helpers
 * hold no state: they append shapes to the builder they are given, at positions Station derives
 * from the plot width and the office's size. Front is towards negative Z throughout. The flag's
 * cloth goes to a second builder, in coordinates around the pole's foot, so the caller needs the
 * returned pole position to place it.
 */
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

// The event's police stations grow with their look: a fenced plot waiting to be built, then a one-room post that
// gains sandbags, a second floor, a garage wing with its jeep, a watchtower, a perimeter wall, an antenna, searchlights
// and solar panels, and at last a helipad and a gold star. Each station keeps a piece of its own at every size: the
// gate's barrier, the depot's crates, the canyon's rocks, the oasis' palms and pond, the ridge's battlements.
public static partial class BuildingKit
{
    /// <summary>The station kinds by the last word of their building's ID.</summary>
    public static readonly string[] StationKinds = ["Gate", "Depot", "Canyon", "Oasis", "Ridge"];

    static readonly Color32 StationWall = C("#F3EBDD"), Sandbag = C("#C9B48A"), Gold = C("#FFC531"), Solar = C("#2E4A7A"), Danger = C("#FF6B5E");

    /// <summary>Builds a station of that kind at its look (1: the bare plot, up to 10) around the origin, the flag
    /// that waves above it into <paramref name="flag"/> around the foot of its pole (<paramref name="pole"/>), and
    /// returns the height of its top.</summary>
    public static float Station(MeshBuilder b, MeshBuilder flag, string kind, int look, GameRandom r, out Vector3 pole)
    {
        // Set before the early return below: a bare plot hands back a zero pole and leaves the
        // flag builder untouched, so there is no cloth to place.
        pole = Vector3.Zero;
        // Comes to 6.8, the usable width that almost every offset below is a fraction of. The
        // office is then 3.4 wide and 2.856 deep, centred at x -0.68 and z 0.68, which leaves room
        // at the front and right for the later parts.
        var inner = 9f - 2.2f;
        // Runs before the look is tested, so that even the bare plot carries its kind's pieces.
        Signature(b, kind, inner, look);
        if (look <= 1) return BarePlot(b, inner);
        var floors = look >= 4 ? 2 : 1;
        var size = new Vector3(inner * 0.5f, 1.7f * floors + 0.2f, inner * 0.42f);
        var at = new Vector3(-inner * 0.1f, 0.25f, inner * 0.1f);
        Office(b, at, size, floors, look, r);
        var top = at.Y + size.Y;
        if (look >= 3) Sandbags(b, new Vector3(at.X, 0.25f, at.Z - size.Z / 2f - 1.3f), 2.6f);
        if (look >= 5) GarageWing(b, at + new Vector3(size.X / 2f + 1.05f, 0, -0.2f));
        // The tower returns an absolute height, 0.25 + 4.5 = 4.75, comparable with the two-floor
        // office's 0.25 + 3.6 = 3.85. Without the Max the station's reported height would ignore
        // the tower.
        if (look >= 6) top = MathF.Max(top, Watchtower(b, new Vector3(inner * 0.36f, 0.25f, inner * 0.36f)));
        if (look >= 7) Perimeter(b, inner, kind == "Ridge");
        // The extra 0.25 on this and the other roof positions lifts them just clear of the
        // parapet, whose top lies 0.24 above the walls.
        if (look >= 8) Antenna(b, at + new Vector3(-size.X / 2f + 0.45f, size.Y + 0.25f, size.Z / 2f - 0.45f));
        if (look >= 9) RoofKit(b, at + new Vector3(0.4f, size.Y + 0.25f, 0.1f));
        if (look >= 10) Helipad(b, new Vector3(-inner * 0.33f, 0.25f, -inner * 0.33f));
        pole = at + new Vector3(size.X / 2f - 0.3f, size.Y + 0.25f, -size.Z / 2f + 0.3f);
        FlagPole(b, flag, pole, look >= 10);
        // The 1.6 is headroom over the highest body counted in top: look 4 gives 3.85 + 1.6 =
        // 5.45, look 6 gives 4.75 + 1.6 = 6.35.
        return MathF.Max(top + 1.6f, 3f);
    }

    /// <summary>
    /// Returns a fixed height, not one measured from the mesh, so a taller prop here needs the
    /// constant at the end raised by hand.
    /// </summary>
    static float BarePlot(MeshBuilder b, float inner)
    {
        // A rope fence on stakes round the plot, the builder's board, and a stack of sandbags and crates.
        var e = inner * 0.34f;
        for (var k = 0; k <= 6; k++)
        {
            // Seven steps from -e to e, a third of e apart, so that the first and last stakes of
            // each side stand on the corners where the rails meet.
            var t = -e + k * e / 3f;
            foreach (var at in new[] { new Vector3(t, 0.25f, -e), new Vector3(t, 0.25f, e), new Vector3(-e, 0.25f, t), new Vector3(e, 0.25f, t) })
                b.AddBox(at + new Vector3(0, 0.35f, 0), new Vector3(0.08f, 0.7f, 0.08f), Wood, 0f);
        }
        b.AddBox(new Vector3(0, 0.85f, -e), new Vector3(e * 2, 0.05f, 0.03f), Danger, 0f);
        b.AddBox(new Vector3(0, 0.85f, e), new Vector3(e * 2, 0.05f, 0.03f), Danger, 0f);
        b.AddBox(new Vector3(-e, 0.85f, 0), new Vector3(0.03f, 0.05f, e * 2), Danger, 0f);
        b.AddBox(new Vector3(e, 0.85f, 0), new Vector3(0.03f, 0.05f, e * 2), Danger, 0f);
        b.AddBox(new Vector3(-0.6f, 0.9f, -e - 0.1f), new Vector3(0.08f, 1.3f, 0.08f), Wood, 0f);
        b.AddBox(new Vector3(0.6f, 0.9f, -e - 0.1f), new Vector3(0.08f, 1.3f, 0.08f), Wood, 0f);
        Board(b, new Vector3(0, 1.35f, -e - 0.16f), 1.6f, 0.7f, Gold, Ink);
        Crate(b, new Vector3(e * 0.4f, 0.25f, e * 0.3f), 0.7f);
        Crate(b, new Vector3(e * 0.4f + 0.75f, 0.25f, e * 0.3f), 0.6f);
        // Rests on the 0.7 crate, whose top is at 0.25 + 0.7 = 0.95; the 0.6 crate beside it ends
        // 0.1 lower.
        Crate(b, new Vector3(e * 0.4f + 0.35f, 0.95f, e * 0.3f), 0.55f);
        Sandbags(b, new Vector3(-e * 0.4f, 0.25f, e * 0.2f), 1.4f);
        return 2.2f;
    }

    /// <summary>
    /// Here at is the middle of the office's footprint at ground level, so heights are offsets from
    /// the floor and the front wall lies at -size.Z / 2.
    /// </summary>
    static void Office(MeshBuilder b, Vector3 at, Vector3 size, int floors, int look, GameRandom r)
    {
        b.AddBox(at + new Vector3(0, size.Y / 2f, 0), size, StationWall, 0.16f, Shade(StationWall, 1.03f));
        // The police band under the roof edge, the parapet, and a band between floors.
        b.AddBox(at + new Vector3(0, size.Y - 0.15f, 0), size + new Vector3(0.06f, -size.Y + 0.3f, 0.06f), Police, 0.04f);
        b.AddBox(at + new Vector3(0, size.Y + 0.12f, 0), new Vector3(size.X + 0.15f, 0.24f, size.Z + 0.15f), PoliceShade, 0.06f, C("#C3CAD6"));
        if (floors > 1) b.AddBox(at + new Vector3(0, 1.8f, 0), size + new Vector3(0.04f, -size.Y + 0.12f, 0.04f), Police, 0.02f);
        // Taking off the 0.2 that Station added gives a storey height of 1.7 for one floor and for
        // two.
        Windows(b, at, size - new Vector3(0.6f, 0, 0), floors, (size.Y - 0.2f) / floors, 0, r, width: 0.46f);
        FrontDoor(b, at, at.Z - size.Z / 2f, PoliceShade);
        // The canopy over the door and the station's board with its badge; gold from the last look.
        b.AddBox(at + new Vector3(0, 1.25f, -size.Z / 2f - 0.35f), new Vector3(1.4f, 0.1f, 0.7f), Police, 0.03f);
        // The board moves with the floor count: at 1.6 it sits just over the canopy, at 3.25 it is
        // on the upper floor. The badge below repeats the same choice, so change both together.
        Board(b, at + new Vector3(0, floors > 1 ? 3.25f : 1.6f, -size.Z / 2f - 0.06f), size.X * 0.62f, 0.5f, PoliceShade, Frame);
        b.AddCylinder(at + new Vector3(-size.X * 0.36f, floors > 1 ? 3.25f : 1.6f, -size.Z / 2f - 0.12f), 0.2f, 0.04f, look >= 10 ? Gold : Frame, 10);
    }

    static void Sandbags(MeshBuilder b, Vector3 at, float length)
    {
        // Bags are stretched to fill the length exactly: 2.6 / 0.45 truncates to 5, giving a pitch
        // of 0.52 and bags 0.48 long. The minimum of 2 keeps the divisor above zero and leaves at
        // least one bag for the upper row.
        var n = Math.Max(2, (int)(length / 0.45f));
        for (var row = 0; row < 2; row++)
            for (var k = 0; k < n - row; k++)
            {
                // The upper row has one bag fewer and is shifted by half a pitch, so each of its
                // bags straddles a joint below.
                var x = at.X - length / 2f + (k + 0.5f + row * 0.5f) * length / n;
                b.AddBox(new Vector3(x, at.Y + 0.12f + row * 0.22f, at.Z), new Vector3(length / n - 0.04f, 0.22f, 0.4f), Sandbag, 0.08f);
            }
    }

    /// <summary>
    /// The position is the centre of the crate's base, so a crate is stacked by raising Y by the
    /// size of the one beneath.
    /// </summary>
    static void Crate(MeshBuilder b, Vector3 at, float s)
    {
        b.AddBox(at + new Vector3(0, s / 2f, 0), new Vector3(s, s, s), Wood, 0.03f, Shade(Wood, 1.1f));
        b.AddBox(at + new Vector3(0, s / 2f, -s / 2f - 0.01f), new Vector3(s * 0.9f, 0.08f, 0.02f), Beam, 0f);
    }

    /// <summary>
    /// Station places this 1.05 beyond the office's side; half the wing's width is 0.95, which
    /// leaves a gap of 0.1 between the walls. Widening the wing means moving it too.
    /// </summary>
    static void GarageWing(MeshBuilder b, Vector3 at)
    {
        var size = new Vector3(1.9f, 1.6f, 2.2f);
        b.AddBox(at + new Vector3(0, size.Y / 2f, 0), size, Shade(StationWall, 0.95f), 0.1f);
        b.AddBox(at + new Vector3(0, size.Y + 0.08f, 0), new Vector3(size.X + 0.1f, 0.16f, size.Z + 0.1f), PoliceShade, 0.04f);
        b.AddBox(at + new Vector3(0, 0.65f, -size.Z / 2f - 0.03f), new Vector3(1.4f, 1.2f, 0.05f), Police, 0.02f);
        // The station's jeep parked in front of its door.
        var jeep = at + new Vector3(0, 0, -size.Z / 2f - 1.1f);
        b.AddBox(jeep + new Vector3(0, 0.38f, 0), new Vector3(0.8f, 0.42f, 1.4f), Frame, 0.1f);
        b.AddBox(jeep + new Vector3(0, 0.72f, 0.15f), new Vector3(0.74f, 0.32f, 0.7f), Police, 0.08f, Window);
        b.AddBox(jeep + new Vector3(-0.15f, 0.93f, 0.15f), new Vector3(0.2f, 0.09f, 0.14f), Danger, 0.02f);
        b.AddBox(jeep + new Vector3(0.15f, 0.93f, 0.15f), new Vector3(0.2f, 0.09f, 0.14f), Police, 0.02f);
        foreach (var x in new[] { -0.42f, 0.42f })
            foreach (var z in new[] { -0.45f, 0.45f })
                b.AddCylinder(jeep + new Vector3(x, 0.18f, z), 0.18f, 0.1f, Ink, 10);
    }

    /// <summary>
    /// Returns the height of the roof's peak, rounded down slightly and including at.Y, for Station
    /// to compare with the office's top.
    /// </summary>
    static float Watchtower(MeshBuilder b, Vector3 at)
    {
        foreach (var x in new[] { -0.55f, 0.55f })
            foreach (var z in new[] { -0.55f, 0.55f })
                b.AddBox(at + new Vector3(x, 1.6f, z), new Vector3(0.14f, 3.2f, 0.14f), Beam, 0f);
        b.AddBox(at + new Vector3(0, 1.3f, 0), new Vector3(1.2f, 0.06f, 0.06f), Beam, 0f);
        b.AddBox(at + new Vector3(0, 3.3f, 0), new Vector3(1.5f, 0.15f, 1.5f), Wood, 0.03f);
        b.AddBox(at + new Vector3(0, 3.65f, 0), new Vector3(1.5f, 0.55f, 1.5f), StationWall, 0.03f);
        b.AddBox(at + new Vector3(0, 3.72f, -0.76f), new Vector3(1.1f, 0.3f, 0.03f), Window, 0f);
        b.AddRoof(at + new Vector3(0, 3.92f, 0), new Vector3(1.8f, 0.6f, 1.8f), Police, PoliceShade);
        return at.Y + 4.5f;
    }

    static void Perimeter(MeshBuilder b, float inner, bool battlements)
    {
        // Centre line of the walls, 3.35 for a plot 6.8 wide. The watchtower's roof reaches 2.448
        // + 0.9 = 3.348, so moving the walls inwards would cut into it.
        var e = inner / 2f - 0.05f;
        void Wall(Vector3 c, Vector3 s)
        {
            b.AddBox(c, s, Sandbag, 0.05f, Shade(Sandbag, 1.08f));
            if (!battlements) return;
            // The longer horizontal side decides which axis the battlements follow. Blocks start
            // 0.2 from one end and repeat every 0.6, so a wall 6.8 long gets 11 and a front piece
            // of 2.448 gets 4.
            var along = s.X > s.Z;
            var len = along ? s.X : s.Z;
            for (var t = -len / 2f + 0.2f; t < len / 2f; t += 0.6f)
                b.AddBox(c + (along ? new Vector3(t, s.Y / 2f + 0.12f, 0) : new Vector3(0, s.Y / 2f + 0.12f, t)), new Vector3(0.25f, 0.24f, 0.25f), Sandbag, 0.03f);
        }
        Wall(new Vector3(0, 0.55f, e), new Vector3(inner, 0.6f, 0.2f));
        Wall(new Vector3(-e, 0.55f, 0), new Vector3(0.2f, 0.6f, inner));
        // The front and the right side open in the middle for the gate.
        Wall(new Vector3(-inner * 0.32f, 0.55f, -e), new Vector3(inner * 0.36f, 0.6f, 0.2f));
        // With its twin this leaves an opening from -0.952 to 0.952; the gate posts use the same
        // 0.14 of the width and so stand at its edges. The three fractions must change together.
        Wall(new Vector3(inner * 0.32f, 0.55f, -e), new Vector3(inner * 0.36f, 0.6f, 0.2f));
        // Covers only the back half of the right side, z 0 to 3.4; the front half stays open.
        Wall(new Vector3(e, 0.55f, inner * 0.25f), new Vector3(0.2f, 0.6f, inner * 0.5f));
        foreach (var x in new[] { -inner * 0.14f, inner * 0.14f })
            b.AddBox(new Vector3(x, 0.75f, -e), new Vector3(0.35f, 1.1f, 0.35f), PoliceShade, 0.05f, Police);
    }

    static void Antenna(MeshBuilder b, Vector3 at)
    {
        b.AddCylinder(at, 0.05f, 2.2f, Iron, 6);
        b.AddBox(at + new Vector3(0, 1.5f, 0), new Vector3(0.6f, 0.04f, 0.04f), Iron, 0f);
        b.AddBox(at + new Vector3(0, 1.9f, 0), new Vector3(0.4f, 0.04f, 0.04f), Iron, 0f);
        b.AddSphere(at + new Vector3(0, 2.25f, 0), 0.08f, Danger, 6, 4);
        // A satellite dish on its foot beside the mast.
        b.AddCylinder(at + new Vector3(0.7f, 0, 0), 0.05f, 0.4f, Iron, 6);
        b.AddCylinder(at + new Vector3(0.7f, 0.45f, -0.05f), 0.32f, 0.06f, Frame, 12);
    }

    /// <summary>
    /// The position is a point on the roof that Station shifts 0.4 to the right of the office's
    /// centre, away from the antenna at the back left.
    /// </summary>
    static void RoofKit(MeshBuilder b, Vector3 at)
    {
        for (var k = 0; k < 3; k++)
            b.AddBox(at + new Vector3(-0.6f + k * 0.55f, 0.15f, 0.3f), new Vector3(0.5f, 0.06f, 0.9f), Solar, 0.01f, C("#4A6FB0"));
        foreach (var x in new[] { -1.1f, 1.2f })
        {
            b.AddCylinder(at + new Vector3(x, 0, -0.7f), 0.06f, 0.5f, Iron, 6);
            b.AddBox(at + new Vector3(x, 0.6f, -0.75f), new Vector3(0.32f, 0.26f, 0.32f), LampGlow, 0.05f, Iron);
        }
    }

    static void Helipad(MeshBuilder b, Vector3 at)
    {
        b.AddCylinder(at, 1.1f, 0.06f, C("#5B6479"), 20);
        // Each layer starts where the one below ends: the slab up to 0.06, gold to 0.07, grey to
        // 0.08, then the H. The smaller grey disc leaves a gold ring 0.1 wide, and the steps keep
        // surfaces from coinciding and flickering.
        b.AddCylinder(at + new Vector3(0, 0.06f, 0), 0.95f, 0.01f, Gold, 20);
        b.AddCylinder(at + new Vector3(0, 0.07f, 0), 0.85f, 0.01f, C("#5B6479"), 20);
        // The H, in three bars.
        b.AddBox(at + new Vector3(-0.3f, 0.09f, 0), new Vector3(0.14f, 0.02f, 0.8f), Frame, 0f);
        b.AddBox(at + new Vector3(0.3f, 0.09f, 0), new Vector3(0.14f, 0.02f, 0.8f), Frame, 0f);
        b.AddBox(at + new Vector3(0, 0.09f, 0), new Vector3(0.6f, 0.02f, 0.14f), Frame, 0f);
    }

    /// <summary>The pole stands in the station's mesh; its cloth goes to the flag mesh, hinged at the pole.</summary>
    static void FlagPole(MeshBuilder b, MeshBuilder flag, Vector3 at, bool gold)
    {
        b.AddCylinder(at, 0.04f, 1.5f, Frame, 6);
        b.AddSphere(at + new Vector3(0, 1.52f, 0), 0.06f, Gold, 6, 4);
        // The cloth spans x -0.7 to 0, so its edge is on the origin, and a turn about the origin
        // swings it round the pole. The badge lies just in front of it.
        flag.AddBox(new Vector3(-0.35f, 1.25f, 0), new Vector3(0.7f, 0.42f, 0.03f), Police, 0f);
        flag.AddBox(new Vector3(-0.35f, 1.25f, -0.02f), new Vector3(0.2f, 0.2f, 0.02f), gold ? Gold : Frame, 0f);
    }

    // What each station keeps at every size, outside the office's corner.
    static void Signature(MeshBuilder b, string kind, float inner, int look)
    {
        var e = inner * 0.38f;
        // The labels must match StationKinds exactly, including case. An unknown kind falls
        // through without an error and simply gets no pieces.
        switch (kind)
        {
            case "Gate":
                // A striped barrier arm on its post and a booth.
                b.AddBox(new Vector3(e, 0.7f, -e), new Vector3(0.3f, 0.9f, 0.3f), Police, 0.04f);
                for (var k = 0; k < 5; k++)
                    b.AddBox(new Vector3(e - 0.25f - k * 0.4f, 1.0f, -e), new Vector3(0.4f, 0.12f, 0.12f), k % 2 == 0 ? Danger : Frame, 0f);
                if (look >= 2) b.AddBox(new Vector3(e, 0.95f, -e + 0.8f), new Vector3(0.8f, 1.4f, 0.8f), StationWall, 0.05f, Police);
                break;
            case "Depot":
                Crate(b, new Vector3(-e, 0.25f, -e), 0.6f);
                Crate(b, new Vector3(-e + 0.65f, 0.25f, -e), 0.6f);
                Crate(b, new Vector3(-e + 0.3f, 0.85f, -e), 0.55f);
                Barrel(b, new Vector3(-e, 0.25f, -e + 0.7f));
                break;
            case "Canyon":
                // Each boulder gets its own generator from a constant, so the rocks don't depend
                // on the caller's random sequence and don't advance it.
                Boulder(b, new Vector3(-e, 0.25f, e), 2.2f, new GameRandom(7));
                Boulder(b, new Vector3(-e + 1.2f, 0.25f, e + 0.2f), 1.5f, new GameRandom(8));
                Saguaro(b, new Vector3(e, 0.25f, -e), 0.9f);
                break;
            case "Oasis":
                b.AddCylinder(new Vector3(-e + 0.4f, 0.2f, -e + 0.4f), 0.9f, 0.08f, Sand, 16);
                // Set 0.02 higher than the sand and 0.15 smaller in radius, so the water shows
                // above it with a sandy rim all round.
                b.AddCylinder(new Vector3(-e + 0.4f, 0.22f, -e + 0.4f), 0.75f, 0.08f, Water, 16);
                Palm(b, new Vector3(-e - 0.3f, 0.25f, -e + 1.3f));
                Palm(b, new Vector3(-e + 1.3f, 0.25f, -e - 0.2f));
                break;
            case "Ridge":
                Boulder(b, new Vector3(e, 0.25f, e), 1.6f, new GameRandom(9));
                Boulder(b, new Vector3(e - 0.9f, 0.25f, e + 0.3f), 1.1f, new GameRandom(10));
                break;
        }
    }

    internal static void Palm(MeshBuilder b, Vector3 at)
    {
        // Five segments, each 0.45 higher, 0.05 further along X and 0.01 thinner than the last,
        // make a leaning, tapering trunk. The crown's offset of 0.25 and 2.3 follows from these
        // steps and must change with them.
        for (var k = 0; k < 5; k++)
            b.AddCylinder(at + new Vector3(k * 0.05f, k * 0.45f, 0), 0.1f - k * 0.01f, 0.45f, Beam, 6);
        var top = at + new Vector3(0.25f, 2.3f, 0);
        for (var k = 0; k < 5; k++)
        {
            var a = k / 5f * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            // Fronds point outwards every 72 degrees, but the boxes stay aligned to the axes, so
            // their extents are taken from the direction. At k = 0 that gives 1.1 by 0.2; at k =
            // 1, direction (0.31, 0.95), about 0.48 by 1.06.
            b.AddBox(top + dir * 0.45f + new Vector3(0, -0.1f, 0), new Vector3(0.9f * MathF.Abs(dir.X) + 0.2f, 0.06f, 0.9f * MathF.Abs(dir.Z) + 0.2f), Tree, 0.02f);
        }
        b.AddSphere(top, 0.14f, Trunk, 6, 4);
    }
}
