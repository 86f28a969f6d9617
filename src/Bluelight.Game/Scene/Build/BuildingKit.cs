using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>Parametric buildings of the toy town, built into one mesh per block from bevelled boxes, roofs,
/// cylinders and cones. Each district has its own kind of building, and a few blocks hold a landmark; a seeded
/// random source varies sizes and colours. Fronts face the camera (-z), and so do the sides it sees (-x).</summary>
public static partial class BuildingKit
{
    internal static Color32 C(string hex)
    {
        var c = Color.Parse(hex);
        return new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), 255);
    }

    /// <summary>Glass by day; at dusk <see cref="CityLight"/> leaves these windows dark.</summary>
    public static readonly Color32 Window = C("#7CC4F2");
    /// <summary>Glass a shade lighter by day; at dusk these windows are lit.</summary>
    public static readonly Color32 WindowLit = C("#8FD0F6");
    /// <summary>The glass of street lamps and shop signs' lights, which glow at dusk.</summary>
    public static readonly Color32 LampGlow = C("#FFF6D8");

    static readonly Color32 Pavement = C("#DDDCD8"), Grass = C("#9AD67C"), Roof = C("#A9B2C3"), RoofTop = C("#C3CAD6"),
        Frame = C("#F4F7FC"), Ink = C("#1B2A4E"), Tree = C("#3FAE4A"), TreeDark = C("#2E8B3D"), Trunk = C("#8A5A3C"),
        Water = C("#5BB8EA"), Police = C("#3D8BFF"), PoliceShade = C("#2456B8"), Door = C("#6B4A3A"), Iron = C("#3A4566"),
        Tile = C("#C25B4A"), Slate = C("#5E6B8A"), Sand = C("#E9DFC4"), Hedge = C("#5FB55A"), Wood = C("#B07A4E");

    static readonly ImmutableArray<Color32> Bright = [C("#FF6B5E"), C("#3D8BFF"), C("#5BD45F"), C("#FFC531"), C("#B06BFF")];

    delegate void BlockBuilder(MeshBuilder b, float size, float inner, GameRandom random);

    // What stands on a block of each kind: inside the pavement's edge (inner), or out to the block's edge for the
    // harbour's quays (size).
    static readonly FrozenDictionary<string, BlockBuilder> Builders = new Dictionary<string, BlockBuilder>
    {
        ["oldtown"] = (b, _, inner, r) => OldTown(b, inner, r),
        ["clocktower"] = (b, _, inner, r) => ClockTower(b, inner, r),
        ["market"] = (b, _, inner, r) => Market(b, inner, r),
        ["hall"] = (b, _, inner, r) => MarketHall(b, inner, r),
        ["shops"] = (b, _, inner, r) => Shops(b, inner, r),
        ["park"] = (b, _, inner, r) => Park(b, inner, r, pond: false),
        ["pond"] = (b, _, inner, r) => Park(b, inner, r, pond: true),
        ["bandstand"] = (b, _, inner, r) => Bandstand(b, inner, r),
        ["towers"] = (b, _, inner, r) => Towers(b, inner, r),
        ["spire"] = (b, _, inner, r) => Spire(b, inner, r),
        ["harbour"] = (b, size, _, r) => Harbour(b, size, r),
        ["lighthouse"] = (b, size, _, r) => Lighthouse(b, size, r),
        ["crane"] = (b, size, _, r) => Crane(b, size, r),
        ["suburbs"] = (b, _, inner, r) => Suburbs(b, inner, r),
        ["diner"] = (b, _, inner, r) => Diner(b, inner, r),
        ["hq"] = (b, _, inner, _) => Headquarters(b, inner),
        ["adobe"] = (b, _, inner, r) => AdobeBlock(b, inner, r),
        ["cantina"] = (b, _, inner, r) => CantinaBlock(b, inner, r),
        ["garage"] = (b, _, inner, r) => GarageBlock(b, inner, r),
        ["scrub"] = (b, _, inner, r) => ScrubBlock(b, inner, r),
        ["plot"] = (b, _, inner, r) => Plot(b, inner, r),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The kinds of block the kit builds; a layout naming another gets old-town houses.</summary>
    public static IReadOnlyCollection<string> Kinds => Builders.Keys;

    // Signs put up by the block being built; blocks are built one at a time on the main thread.
    [ThreadStatic] static int t_signs;

    /// <summary>The pavement slab and everything standing on one block, centred on the origin; returns the number
    /// of signs (boards, hanging signs, billboards) it put up.</summary>
    public static int Build(MeshBuilder b, string kind, float size, GameRandom random)
    {
        t_signs = 0;
        b.AddBox(new Vector3(0, CityLayout.PavementHeight / 2f, 0), new Vector3(size, CityLayout.PavementHeight, size), Pavement, 0.05f);
        var inner = size - 2.2f;
        Builders.GetValueOrDefault(kind, Builders["oldtown"])(b, size, inner, random);
        Lamps(b, size);
        return t_signs;
    }

    /// <summary>The width of a block's lawn, square or yard: it ends short of the ring round the block where people
    /// walk and scenes stand, so they stand on the pavement's slab rather than in the grass.</summary>
    static float Cover(float inner) => inner + 0.4f;

    /// <summary>A flat name board on a front: a framed panel with a pale strip of lettering.</summary>
    static void Board(MeshBuilder b, Vector3 at, float width, float height, Color32 colour, Color32 lettering)
    {
        t_signs++;
        b.AddBox(at, new Vector3(width, height, 0.1f), colour, 0.03f, Frame);
        b.AddBox(at + new Vector3(0, 0, -0.06f), new Vector3(width * 0.62f, height * 0.34f, 0.02f), lettering, 0f);
    }

    /// <summary>A billboard: a framed panel facing the street with a round picture on its left (a white rim, a ring
    /// and its middle) and two lines of lettering beside it, so that it reads as an advert, not as an empty board.</summary>
    static void Billboard(MeshBuilder b, Vector3 at, float width, float height, Color32 colour, Color32 ring, Color32 inside)
    {
        t_signs++;
        b.AddBox(at, new Vector3(width, height, 0.1f), colour, 0.03f, Frame);
        var face = at.Z - 0.06f;
        var picture = new Vector3(at.X - width / 2f + height * 0.55f, at.Y, face);
        Disc(b, picture, height * 0.4f, Frame);
        Disc(b, picture with { Z = face - 0.01f }, height * 0.32f, ring);
        Disc(b, picture with { Z = face - 0.02f }, height * 0.12f, inside);
        var words = at.X - width / 2f + height * 1.15f;
        var room = at.X + width / 2f - 0.12f - words;
        b.AddBox(new Vector3(words + room * 0.5f, at.Y + height * 0.15f, face), new Vector3(room, height * 0.2f, 0.02f), Frame, 0f);
        b.AddBox(new Vector3(words + room * 0.35f, at.Y - height * 0.17f, face), new Vector3(room * 0.7f, height * 0.14f, 0.02f), Frame, 0f);
    }

    /// <summary>A flat round shape facing the street (toward -Z).</summary>
    static void Disc(MeshBuilder b, Vector3 centre, float radius, Color32 colour, int segments = 14)
    {
        Span<Vector3> rim = stackalloc Vector3[segments];
        for (var k = 0; k < segments; k++)
        {
            var a = k / (float)segments * MathF.Tau;
            rim[k] = centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0);
        }
        b.AddPolygon(rim, -Vector3.UnitZ, colour);
    }

    static Color32 Pick(ImmutableArray<Color32> from, GameRandom r) => from[r.Range(0, from.Length)];

    // Street lamps at the block's two corners the camera sees best.
    static void Lamps(MeshBuilder b, float size)
    {
        var e = size / 2f - 0.35f;
        foreach (var at in new[] { new Vector3(-e, 0.15f, -e), new Vector3(e, 0.15f, -e), new Vector3(-e, 0.15f, e) }) Lamp(b, at);
    }

    static void Lamp(MeshBuilder b, Vector3 at)
    {
        b.AddCylinder(at, 0.06f, 1.7f, Iron, 6);
        b.AddBox(at + new Vector3(0, 1.8f, 0), new Vector3(0.26f, 0.24f, 0.26f), LampGlow, 0.04f);
        b.AddBox(at + new Vector3(0, 1.95f, 0), new Vector3(0.34f, 0.06f, 0.34f), Iron, 0.02f);
    }

    /// <summary>Rows of framed windows on the two faces the camera sees; some are lit at dusk.</summary>
    static void Windows(MeshBuilder b, Vector3 centre, Vector3 size, int floors, float floorH, float baseY, GameRandom r, float width = 0.5f)
    {
        var perSide = Math.Max(1, (int)(size.X / 1.1f));
        var perDepth = Math.Max(1, (int)(size.Z / 1.1f));
        for (var f = 0; f < floors; f++)
        {
            var y = centre.Y + baseY + floorH * (f + 0.55f);
            for (var k = 0; k < perSide; k++)
            {
                var t = (k + 0.5f) / perSide - 0.5f;
                b.AddBox(new Vector3(centre.X + t * size.X, y, centre.Z - size.Z / 2f - 0.02f), new Vector3(width, 0.55f, 0.06f), Glass(r), 0f, Frame);
            }
            for (var k = 0; k < perDepth; k++)
            {
                var t = (k + 0.5f) / perDepth - 0.5f;
                b.AddBox(new Vector3(centre.X - size.X / 2f - 0.02f, y, centre.Z + t * size.Z), new Vector3(0.06f, 0.55f, width), Glass(r), 0f, Frame);
            }
        }
    }

    static Color32 Glass(GameRandom r) => r.Range(0, 5) < 2 ? WindowLit : Window;

    /// <summary>A door in the middle of the front face, with its step.</summary>
    static void FrontDoor(MeshBuilder b, Vector3 foot, float frontZ, Color32 colour)
    {
        b.AddBox(new Vector3(foot.X, foot.Y + 0.5f, frontZ - 0.03f), new Vector3(0.55f, 1f, 0.08f), colour, 0f, Frame);
        b.AddBox(new Vector3(foot.X, foot.Y + 0.05f, frontZ - 0.2f), new Vector3(0.8f, 0.1f, 0.35f), RoofTop, 0.02f);
    }

    /// <summary>A hanging sign: a framed board with a round emblem, standing out from a wall on a bracket.</summary>
    static void Sign(MeshBuilder b, Vector3 at, Color32 board, Color32 emblem)
    {
        t_signs++;
        b.AddBox(at + new Vector3(0, 0, -0.12f), new Vector3(0.05f, 0.05f, 0.3f), Iron, 0f);
        b.AddBox(at + new Vector3(0, -0.32f, -0.28f), new Vector3(0.08f, 0.55f, 0.45f), board, 0.02f, Frame);
        b.AddCylinder(at + new Vector3(-0.05f, -0.32f, -0.28f), 0.14f, 0.02f, emblem, 10);
    }

    static void TreeAt(MeshBuilder b, Vector3 at, float s)
    {
        b.AddCylinder(at, 0.12f * s, 0.6f * s, Trunk, 6);
        b.AddSphere(at + new Vector3(0, 1.0f * s, 0), 0.55f * s, Tree, 8, 5);
        b.AddSphere(at + new Vector3(0.2f * s, 1.35f * s, -0.1f * s), 0.35f * s, TreeDark, 8, 5);
    }

    static void Pine(MeshBuilder b, Vector3 at, float s)
    {
        b.AddCylinder(at, 0.1f * s, 0.5f * s, Trunk, 6);
        b.AddCone(at + new Vector3(0, 0.4f * s, 0), 0.55f * s, 1.2f * s, TreeDark, 8);
        b.AddCone(at + new Vector3(0, 0.95f * s, 0), 0.4f * s, 0.9f * s, Tree, 8);
    }

    static void Bench(MeshBuilder b, Vector3 at, bool alongX)
    {
        var size = alongX ? new Vector3(1f, 0.08f, 0.3f) : new Vector3(0.3f, 0.08f, 1f);
        b.AddBox(at + new Vector3(0, 0.3f, 0), size, Wood, 0.02f);
        b.AddBox(at + new Vector3(0, 0.15f, 0), alongX ? new Vector3(0.8f, 0.3f, 0.08f) : new Vector3(0.08f, 0.3f, 0.8f), Iron, 0f);
    }

    static void FlowerBed(MeshBuilder b, Vector3 at, float w, float d, GameRandom r)
    {
        b.AddBox(at + new Vector3(0, 0.12f, 0), new Vector3(w, 0.2f, d), Door, 0.03f, C("#7A5A40"));
        var n = Math.Max(2, (int)(w / 0.35f));
        for (var k = 0; k < n; k++)
            b.AddSphere(at + new Vector3(-w / 2f + (k + 0.5f) * w / n, 0.3f, 0), 0.13f, Pick(Bright, r), 5, 3);
    }
}
