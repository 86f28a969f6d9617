using Bluelight.Engine;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Scene;

/// <summary>A town's ground and blocks can be made off the main thread before the town is put together: built from
/// them it is the town that makes its own, merged already, so its first frame has no merge to do.</summary>
public sealed class CityAreaMeshesTests : IDisposable
{
    readonly GameFixture _game = new();
    public void Dispose() => _game.Dispose();

    static CityLayout Layout(string name) =>
        new AssetStore(StandardServices.DefaultContentRoot, new EngineLog()).LoadData<CityLayout>("city/" + name)!;

    static MeshRenderer Renderer(Node area, string path) => area.Find(path)!.GetComponent<MeshRenderer>()!;

    [Theory]
    [InlineData("CityArea_DeDrug", 5001)]
    [InlineData("CityArea_1001", 1001)]
    public async Task A_town_built_from_meshes_made_ahead_is_the_town_that_makes_its_own(string name, int seed)
    {
        var layout = Layout(name);
        var made = await Task.Run(() => CityAreaBuilder.MakeMeshes(layout, seed, CityLight.Dust));

        var ahead = CityAreaBuilder.Build(layout, seed, CityLight.Dust, made);
        var own = CityAreaBuilder.Build(layout, seed, CityLight.Dust);

        Assert.Same(made.Ground, Renderer(ahead, "Ground").Mesh);
        Assert.Equal(Renderer(own, "Ground").Mesh!.Positions, made.Ground.Positions);
        foreach (var block in layout.Blocks)
        {
            var path = $"Buildings/Block_{block.Index}";
            Assert.Same(made.Blocks[block.Index], Renderer(ahead, path).Mesh);
            Assert.Equal(Renderer(own, path).Mesh!.Colors, made.Blocks[block.Index].Colors);
            Assert.False(Renderer(ahead, path).Enabled, $"{path} draws beside the merged blocks");
        }
        // The merge made ahead is the one the buildings make for themselves, vertex for vertex.
        var merged = ahead.Find("Buildings")!.GetComponent<StaticGeometry>()!;
        var remade = own.Find("Buildings")!.GetComponent<StaticGeometry>()!;
        remade.Rebuild();
        Assert.Equal(1, merged.BuildCount);
        Assert.Equal(remade.MergedNodes.Single().GetComponent<MeshRenderer>()!.Mesh!.Positions,
            merged.MergedNodes.Single().GetComponent<MeshRenderer>()!.Mesh!.Positions);
    }

    [Fact]
    public void Meshes_made_for_another_layout_are_not_taken()
    {
        var town = Layout("CityArea_DeDrug");
        var other = CityAreaBuilder.MakeMeshes(Layout("CityArea_1001"), 1001, CityLight.Day);

        var area = CityAreaBuilder.Build(town, 5001, CityLight.Dust, other);

        Assert.NotSame(other.Ground, Renderer(area, "Ground").Mesh);
        Assert.Equal(town.Blocks.Count, area.Find("Buildings")!.Children.Count(c => c.Name.StartsWith("Block_", StringComparison.Ordinal)));
    }
}
