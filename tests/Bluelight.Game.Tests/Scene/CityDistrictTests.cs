using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Core;
using Xunit.Abstractions;

namespace Bluelight.Game.Tests.Scene;

/// <summary>The districts of the shipped city read apart: each is built of kinds and colours of its own, and each
/// holds the landmark and the signs its layout asks for.</summary>
public sealed class CityDistrictTests(ITestOutputHelper output)
{
    static readonly CityLayout s_city = LoadCity();

    static CityLayout LoadCity()
    {
        using var game = new GameFixture();
        return new AssetStore(StandardServices.DefaultContentRoot, game.World.Log).LoadData<CityLayout>(CityAreaBuilder.MainCityPath)!;
    }

    // Faces the city camera sees, from the front (-z) and the left (-x), looking down at about 37 degrees.
    static readonly Vector3 s_toCamera = Vector3.Normalize(new Vector3(-1f, 1.06f, -1f));

    const float SlabTop = 0.16f;
    // Two districts that show the camera more of the same colours than this read as one to a player.
    const float MostAlike = 0.4f;

    static IEnumerable<CityLayout.BlockSpec> BlocksOf(CityLayout.District d) =>
        s_city.Blocks.Where(b => s_city.DistrictOf(b.Col, b.Row) == d);

    /// <summary>What a district shows the camera: the share of its seen surface in each colour, coarsely binned.</summary>
    static Dictionary<int, float> Palette(CityLayout.District d)
    {
        var shares = new Dictionary<int, float>();
        var random = new GameRandom(1001);
        foreach (var block in BlocksOf(d))
        {
            var b = new MeshBuilder();
            BuildingKit.Build(b, block.Kind, s_city.BlockSize, random);
            var mesh = b.ToMesh();
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var (p0, p1, p2) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
                // The pavement slab is the same under every block; what stands on it is what tells districts apart.
                if (MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y)) <= SlabTop) continue;
                var cross = Vector3.Cross(p1 - p0, p2 - p0);
                if (cross.LengthSquared() == 0) continue;
                var seen = MathF.Abs(Vector3.Dot(cross, s_toCamera)) / 2f;
                var c = mesh.Colors[mesh.Indices[i]];
                var bin = (c.R >> 5) << 6 | (c.G >> 5) << 3 | c.B >> 5;
                shares[bin] = shares.GetValueOrDefault(bin) + seen;
            }
        }
        var total = shares.Values.Sum();
        foreach (var k in shares.Keys) shares[k] /= total;
        return shares;
    }

    static float Overlap(Dictionary<int, float> a, Dictionary<int, float> b) =>
        a.Sum(kv => MathF.Min(kv.Value, b.GetValueOrDefault(kv.Key)));

    [Fact]
    public void No_two_districts_share_most_of_their_colours_or_all_their_kinds()
    {
        var districts = s_city.Districts;
        var palettes = districts.ToDictionary(d => d.Name, Palette);
        var pairs = districts.SelectMany((a, i) => districts.Skip(i + 1).Select(b => (a, b))).ToList();
        foreach (var (a, b) in pairs)
            output.WriteLine($"{a.Name} / {b.Name}: {Overlap(palettes[a.Name], palettes[b.Name]):P0} of the seen colour alike");
        Assert.All(pairs, p =>
        {
            var overlap = Overlap(palettes[p.a.Name], palettes[p.b.Name]);
            Assert.True(overlap < MostAlike, $"{p.a.Name} and {p.b.Name} show the camera {overlap:P0} the same colours");
            Assert.False(BlocksOf(p.a).Select(x => x.Kind).ToHashSet().SetEquals(BlocksOf(p.b).Select(x => x.Kind)),
                $"{p.a.Name} and {p.b.Name} are built of the same kinds");
        });
    }

    [Fact]
    public void Every_district_holds_its_landmark_and_its_signs()
    {
        Assert.All(s_city.Districts, d =>
        {
            Assert.False(string.IsNullOrEmpty(d.Landmark), $"{d.Name} names no landmark");
            Assert.Contains(BlocksOf(d), b => b.Kind == d.Landmark);
            var signs = 0;
            var random = new GameRandom(1001);
            foreach (var block in BlocksOf(d)) signs += BuildingKit.Build(new MeshBuilder(), block.Kind, s_city.BlockSize, random);
            Assert.True(signs >= d.Signs, $"{d.Name} shows {signs} signs of the {d.Signs} its layout asks for");
        });
    }

    // The park's name board by the headquarters showed a bare green panel with one pale strip: a board reads as a sign
    // when its front carries a picture in colours of its own beside the lettering.
    [Fact]
    public void The_park_board_shows_a_picture_beside_its_lettering()
    {
        var b = new MeshBuilder();
        BuildingKit.Build(b, "bandstand", s_city.BlockSize, new GameRandom(1001));
        var mesh = b.ToMesh();
        var board = new Color32(0x2E, 0x8B, 0x3D, 0xFF);
        var fronts = FrontTriangles(mesh).ToList();
        // The panel is the largest face of the board's green turned to the street; posts and trees are far smaller.
        var panel = fronts.Where(t => t.Colour == board).MaxBy(t => t.Area);
        var onIt = fronts.Where(t => t.Centre.Z < panel.Centre.Z - 0.005f
            && t.Centre.X > panel.Min.X && t.Centre.X < panel.Max.X && t.Centre.Y > panel.Min.Y && t.Centre.Y < panel.Max.Y);
        var colours = onIt.Select(t => t.Colour).Where(c => c != board).ToHashSet();
        Assert.True(colours.Count >= 3, $"the board's front shows {colours.Count} colours besides its own");
    }

    // The shops' billboard went up only on a middle shop drawn taller than the lowest height, so some towns had none
    // to see: every row of shops carries it, above its three name boards, whatever heights the row is drawn at.
    [Fact]
    public void Every_row_of_shops_puts_up_its_roof_billboard()
    {
        var bare = Enumerable.Range(1, 40).Where(seed => BuildingKit.Build(new MeshBuilder(), "shops", s_city.BlockSize, new GameRandom(seed)) < 4).ToList();
        Assert.True(bare.Count == 0, $"the shops built from seeds {string.Join(", ", bare)} have no billboard");
    }

    // Triangles facing the street (-z), with their colour, area, centre and bounds.
    static IEnumerable<(Color32 Colour, float Area, Vector3 Centre, Vector3 Min, Vector3 Max)> FrontTriangles(Mesh mesh)
    {
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (p0, p1, p2) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            var cross = Vector3.Cross(p1 - p0, p2 - p0);
            if (cross.LengthSquared() == 0 || Vector3.Normalize(cross).Z > -0.99f) continue;
            yield return (mesh.Colors[mesh.Indices[i]], cross.Length() / 2, (p0 + p1 + p2) / 3,
                Vector3.Min(p0, Vector3.Min(p1, p2)), Vector3.Max(p0, Vector3.Max(p1, p2)));
        }
    }
}
