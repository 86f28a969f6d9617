/*
 * Makes the ground pieces that a placement grid can lay, drawing their meshes in code. The table
 * of kinds gives each a name, two colours and a surface painter, and All crosses it with the
 * levels to make the templates. Building a template fetches its mesh from a shared cache, or has
 * Draw compose it from slab, surface, kerbs and lamps, then adds the ground component and a
 * collider of matching size. Heights are measured from Top, the slab's upper face, so the parts
 * stay stacked if the pavement height changes.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>The grounds a placement grid can lay, one template a kind and level: "Gnd_Road_1" to "Gnd_Rails_3". Each is
/// a slab as wide as a block, standing just over the block's pavement, with the kind's surface drawn on it; a higher
/// level trims its edge with a kerb, and the top level adds the kind's finish (lamps along a lit road or square).</summary>
public static class GroundTemplates
{
    /// <summary>
    /// Levels count from 1, and Draw tests them as thresholds, so a level keeps what the one below
    /// it added.
    /// </summary>
    public const int Levels = 3;

    /// <summary>As wide as a town block, so a ground takes a block's whole plot.</summary>
    public const float Tile = 9f;

    /// <summary>
    /// Thick is the slab's depth and Kerb the width of its raised rim.
    /// </summary>
    const float Thick = 0.12f, Kerb = 0.35f;
    /// <summary>
    /// The slab's upper face stands 0.04 over the pavement and its underside 0.08 below it, so no
    /// gap shows between them.
    /// </summary>
    static float Top => CityLayout.PavementHeight + 0.04f;

    /// <summary>
    /// Surface receives the kind itself, so one painter can serve several colour sets; Lit only
    /// matters at level 3, where it adds lamps.
    /// </summary>
    sealed record Kind(string Name, Color32 Base, Color32 Mark, Action<MeshBuilder, Kind, GameRandom> Surface, bool Lit = false);

    /// <summary>
    /// Must stay above All: static fields are set in the order they are written, and All reads this
    /// table at once. The length of a name also seeds its random marks.
    /// </summary>
    static readonly Kind[] s_kinds =
    [
        new("Road", new(0x4B, 0x4E, 0x57, 255), new(0xF2, 0xEE, 0xE0, 255), Stripes, Lit: true),
        new("Pavement", new(0xC9, 0xC3, 0xB6, 255), new(0xAE, 0xA7, 0x99, 255), Flags),
        new("Grass", new(0x7C, 0xB0, 0x5A, 255), new(0x5F, 0x94, 0x43, 255), Tufts),
        new("Plaza", new(0xD9, 0xC2, 0x9A, 255), new(0xB8, 0x94, 0x62, 255), Rings, Lit: true),
        new("Cobble", new(0x8F, 0x86, 0x7A, 255), new(0x6F, 0x67, 0x5D, 255), Cobbles),
        new("Water", new(0x4F, 0x9D, 0xC9, 255), new(0xA6, 0xD8, 0xEE, 255), Ripples),
        new("DockBoards", new(0x9C, 0x6B, 0x43, 255), new(0x7A, 0x51, 0x31, 255), Boards),
        new("Sand", new(0xE6, 0xCC, 0x8F, 255), new(0xD1, 0xB2, 0x70, 255), Dunes),
        new("Dirt", new(0xA8, 0x7D, 0x55, 255), new(0x8A, 0x63, 0x40, 255), Pebbles),
        new("DustyRoad", new(0xB9, 0x93, 0x66, 255), new(0x93, 0x70, 0x4A, 255), Ruts, Lit: true),
        new("Rails", new(0x8A, 0x7E, 0x70, 255), new(0x5A, 0x4A, 0x3C, 255), Tracks),
    ];

    /// <summary>
    /// The one source of the template's, node's and cached mesh's name, so the three agree.
    /// </summary>
    public static string Name(string kind, int lv) => string.Create(CultureInfo.InvariantCulture, $"Gnd_{kind}_{lv}");

    /// <summary>
    /// Eleven kinds at three levels give 33 templates; their meshes wait until a template is built.
    /// </summary>
    public static readonly Template[] All =
        [.. s_kinds.SelectMany(k => Enumerable.Range(1, Levels).Select(lv => new Template(Name(k.Name, lv), () => Build(k, lv))))];

    // A ground's mesh is made once a process and shared by every copy of its template.
    static readonly ConcurrentDictionary<string, Mesh> s_meshes = new(StringComparer.Ordinal);

    static Node Build(Kind kind, int lv)
    {
        var name = Name(kind.Name, lv);
        // Two threads that miss together may both draw the mesh, but GetOrAdd keeps one and
        // returns it to both.
        var mesh = s_meshes.GetOrAdd(name, _ => Draw(kind, lv).ToMesh(name));
        var node = new Node(name);
        var obj = node.AddComponent(new PlacementObj_Ground());
        // A centre at half of Top with a height of Top makes the box reach from the grid's plane
        // up to the slab's face; the collider repeats it.
        obj.m_Center = new Vector3(0, Top / 2f, 0);
        obj.m_Size = new Vector3(Tile, Top, Tile);
        node.AddComponent(new BoxCollider { Center = obj.m_Center, Size = obj.m_Size });
        var body = new Node("Body");
        // OwnsMesh is not set, because the mesh belongs to the cache and other copies draw with it
        // too.
        body.AddComponent(new MeshRenderer { Mesh = mesh, Material = Materials.Lit });
        node.AddChild(body);
        return node;
    }

    static MeshBuilder Draw(Kind kind, int lv)
    {
        var b = new MeshBuilder();
        // The centre lies half a thickness below Top, which puts the upper face exactly at Top;
        // the darker sides set the slab off from its surroundings.
        b.AddBox(new Vector3(0, Top - Thick / 2f, 0), new Vector3(Tile, Thick, Tile), Shade(kind.Base, 0.85f), top: kind.Base);
        // The seed depends on the name alone, so a kind's levels share one pattern: Grass has five
        // letters and draws from 7305 at each level.
        kind.Surface(b, kind, new GameRandom(7300 + kind.Name.Length));
        if (lv >= 2) Kerbs(b, kind);
        if (lv >= 3 && kind.Lit) Lamps(b);
        return b;
    }

    // Marks lie a hair over the slab's face, each a little above the last drawn, so none flickers through another.
    static float Face(int layer = 0) => Top + 0.01f + layer * 0.005f;

    static void Stripes(MeshBuilder b, Kind k, GameRandom _)
    {
        // Seven dashes at z from -3.6 to 3.6, each 0.7 long with 0.5 between them.
        for (var i = -3; i <= 3; i++) b.AddPlane(new Vector3(0, Face(), i * 1.2f), new Vector2(0.25f, 0.7f), k.Mark);
        b.AddPlane(new Vector3(-Tile / 2f + 0.6f, Face(), 0), new Vector2(0.12f, Tile - 0.6f), k.Mark);
        b.AddPlane(new Vector3(Tile / 2f - 0.6f, Face(), 0), new Vector2(0.12f, Tile - 0.6f), k.Mark);
    }

    static void Flags(MeshBuilder b, Kind k, GameRandom _)
    {
        for (var i = 1; i < 6; i++)
        {
            // Gives -3, -1.5, 0, 1.5 and 3, used for both directions, so the joints cut the slab
            // into six by six flags.
            var at = -Tile / 2f + i * Tile / 6f;
            b.AddPlane(new Vector3(at, Face(), 0), new Vector2(0.06f, Tile), k.Mark);
            b.AddPlane(new Vector3(0, Face(), at), new Vector2(Tile, 0.06f), k.Mark);
        }
    }

    static void Tufts(MeshBuilder b, Kind k, GameRandom r)
    {
        // Each tuft's centre is half its height above Top, so it stands on the slab.
        for (var i = 0; i < 26; i++)
            b.AddBox(new Vector3(Spread(r), Top + 0.08f, Spread(r)), new Vector3(0.25f, 0.16f, 0.25f), k.Mark);
    }

    static void Rings(MeshBuilder b, Kind k, GameRandom _)
    {
        // The discs rise in small steps, so the base-coloured one covers the middle of the first
        // and leaves a ring from 2.6 to 3.2.
        b.AddCylinder(new Vector3(0, Top, 0), 3.2f, 0.02f, k.Mark, segments: 24);
        b.AddCylinder(new Vector3(0, Top + 0.005f, 0), 2.6f, 0.02f, k.Base, segments: 24);
        b.AddCylinder(new Vector3(0, Top + 0.01f, 0), 1.2f, 0.03f, k.Mark, segments: 16);
    }

    static void Cobbles(MeshBuilder b, Kind k, GameRandom r)
    {
        const int n = 9;
        // The cells are 1 wide and the stones 0.75. Cells with an even i + j always get a stone;
        // only the others draw a random number, so altering the test shifts the later stones too.
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
                if ((i + j) % 2 == 0 || r.Range(0, 4) == 0)
                    b.AddPlane(new Vector3(-Tile / 2f + (i + 0.5f) * Tile / n, Face(), -Tile / 2f + (j + 0.5f) * Tile / n), new Vector2(0.75f, 0.75f), k.Mark);
    }

    static void Ripples(MeshBuilder b, Kind k, GameRandom r)
    {
        for (var i = 0; i < 9; i++)
            b.AddPlane(new Vector3(Spread(r), Face(), Spread(r)), new Vector2(1.2f + r.Range(0, 3) * 0.3f, 0.12f), k.Mark);
    }

    static void Boards(MeshBuilder b, Kind k, GameRandom _)
    {
        for (var i = 1; i < 9; i++) b.AddPlane(new Vector3(-Tile / 2f + i * Tile / 9f, Face(), 0), new Vector2(0.08f, Tile), k.Mark);
        // These cross the seams drawn above, so they use layer 1 to lie 0.005 higher.
        for (var i = -1; i <= 1; i++) b.AddPlane(new Vector3(0, Face(1), i * 3f), new Vector2(Tile, 0.1f), Shade(k.Mark, 0.8f));
    }

    static void Dunes(MeshBuilder b, Kind k, GameRandom r)
    {
        // Only x is random; z steps evenly from -3.5 to 3.5, which keeps the ridges apart.
        for (var i = 0; i < 6; i++)
            b.AddPlane(new Vector3(Spread(r), Face(), -3.5f + i * 1.4f), new Vector2(2.5f + r.Range(0, 3), 0.18f), k.Mark);
    }

    static void Pebbles(MeshBuilder b, Kind k, GameRandom r)
    {
        for (var i = 0; i < 22; i++)
            b.AddBox(new Vector3(Spread(r), Top + 0.04f, Spread(r)), new Vector3(0.3f, 0.08f, 0.22f), k.Mark);
    }

    static void Ruts(MeshBuilder b, Kind k, GameRandom _)
    {
        b.AddPlane(new Vector3(-1.1f, Face(), 0), new Vector2(0.5f, Tile), k.Mark);
        b.AddPlane(new Vector3(1.1f, Face(), 0), new Vector2(0.5f, Tile), k.Mark);
    }

    static void Tracks(MeshBuilder b, Kind k, GameRandom _)
    {
        // The sleepers' tops reach Top + 0.1, just where the undersides of the rails below begin
        // (0.16 less half of 0.12).
        for (var i = 0; i < 10; i++) b.AddBox(new Vector3(0, Top + 0.05f, -Tile / 2f + 0.45f + i * 0.9f), new Vector3(3.4f, 0.1f, 0.4f), k.Mark);
        var steel = new Color32(0xB8, 0xBE, 0xC6, 255);
        b.AddBox(new Vector3(-1.1f, Top + 0.16f, 0), new Vector3(0.16f, 0.12f, Tile), steel);
        b.AddBox(new Vector3(1.1f, Top + 0.16f, 0), new Vector3(0.16f, 0.12f, Tile), steel);
    }

    static void Kerbs(MeshBuilder b, Kind k)
    {
        var kerb = Shade(k.Base, 1.25f);
        var y = Top + 0.06f;
        b.AddBox(new Vector3(0, y, -Tile / 2f + Kerb / 2f), new Vector3(Tile, 0.12f, Kerb), kerb);
        b.AddBox(new Vector3(0, y, Tile / 2f - Kerb / 2f), new Vector3(Tile, 0.12f, Kerb), kerb);
        // These two sides are shortened by a kerb's width at each end, to 8.3, so they meet the
        // full-length ones without overlapping at the corners.
        b.AddBox(new Vector3(-Tile / 2f + Kerb / 2f, y, 0), new Vector3(Kerb, 0.12f, Tile - 2 * Kerb), kerb);
        b.AddBox(new Vector3(Tile / 2f - Kerb / 2f, y, 0), new Vector3(Kerb, 0.12f, Tile - 2 * Kerb), kerb);
    }

    // At the corners of a lit ground: a post and its lamp.
    static void Lamps(MeshBuilder b)
    {
        var post = new Color32(0x3A, 0x3F, 0x4A, 255);
        var glow = new Color32(0xFF, 0xE2, 0x8A, 255);
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            // The posts stand 3.9 from the middle on both axes, inside the kerb, whose inner edge
            // is at 4.15.
            var at = new Vector3(x * (Tile / 2f - 0.6f), Top, z * (Tile / 2f - 0.6f));
            b.AddCylinder(at, 0.1f, 2.2f, post, segments: 6);
            b.AddSphere(at + new Vector3(0, 2.35f, 0), 0.28f, glow, segments: 8, rings: 4);
        }
    }

    /// <summary>
    /// Keeps a mark's centre at least 0.6 from the slab's edge: a draw of 0 gives -3.9, and 0.75
    /// gives 1.95.
    /// </summary>
    static float Spread(GameRandom r) => (float)(r.NextDouble() - 0.5) * (Tile - 1.2f);

    /// <summary>
    /// Clamping comes before the cast, so a brightened channel stops at 255: Sand's red of 230
    /// times 1.25 is 287.5 and becomes 255. Fractions are cut off and alpha is kept.
    /// </summary>
    static Color32 Shade(Color32 c, float f) =>
        new((byte)Math.Clamp(c.R * f, 0, 255), (byte)Math.Clamp(c.G * f, 0, 255), (byte)Math.Clamp(c.B * f, 0, 255), c.A);
}
