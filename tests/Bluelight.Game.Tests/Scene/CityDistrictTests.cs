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
}
