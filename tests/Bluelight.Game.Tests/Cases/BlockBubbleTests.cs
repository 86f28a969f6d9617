/*
 * Presses the build bubble over a city block and checks that the block is built once, and that the
 * city's particle bursts have a picture to draw. The first test listens for the built event and
 * follows the smoke node under the block. The second plays each effect under a bare node and
 * inspects its emitters.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.Cases;

public sealed class BlockBubbleTests : IDisposable
{
    readonly CaseFixture _f = new();
    /// <summary>
    /// A key of its own for the event centre, by which Dispose removes the handler.
    /// </summary>
    readonly object _listener = new();

    public void Dispose()
    {
        MEventCentre.RemoveListener(_listener);
        _f.Dispose();
    }

    [Fact]
    public void A_tap_builds_the_tracked_block_once_under_smoke_that_clears()
    {
        var built = new List<object?>();
        MEventCentre.AddListener<OnGeneralArgs>(_listener, MEventType.OnBuiltCABlock_Args, a => built.Add(a._obj));
        var blockNode = new Node("Block_4");
        var block = blockNode.AddComponent(new CABlock { m_Index = 4 });
        _f.World.Add(blockNode);
        var bubbleNode = Bub_CABlockBuild.Make();
        _f.World.Add(bubbleNode);
        var bubble = bubbleNode.GetComponent<Bub_CABlockBuild>()!;

        bubble.m_UIBtn!.Press(); // nothing tracked yet
        Assert.Empty(built);

        bubble.Show(block);
        bubble.m_UIBtn.Press();
        // A frame passes between the presses, yet the second one broadcasts nothing: the list
        // below holds a single 4.
        _f.Frames(1);
        bubble.m_UIBtn.Press();
        Assert.True(GameDataMgr._CityUserData!.IsCABlockBuilt(4));
        Assert.Equal([(object?)4], built);
        Assert.NotNull(blockNode.Find(Bub_CABlockBuild.BuildFX));
        // By 3.2 seconds the smoke has removed its node.
        _f.Seconds(3.2);
        Assert.Null(blockNode.Find(Bub_CABlockBuild.BuildFX));
    }

    // The build smoke had no picture, and a particle without one is drawn as a square: pale tiles hung over the new
    // block. Every burst of the city draws its particles with a picture.
    [Theory]
    [InlineData(Bub_CABlockBuild.BuildFX)]
    [InlineData(Bluelight.Game.Cases.CaseSiteTemplates.SpeedFX)]
    public void A_burst_of_the_city_draws_its_particles_with_a_picture(string fx)
    {
        var parent = new Node("Block");
        _f.World.Add(parent);
        if (fx == Bub_CABlockBuild.BuildFX) Bub_CABlockBuild.PlayBuildSmoke(parent, default);
        else
        {
            // The template must be registered before it can be loaded by name.
            Bluelight.Game.Cases.CaseSiteTemplates.Register();
            ABLoadHelper.LoadGo(fx)!.Instantiate(parent);
        }
        var emitters = parent.GetComponentsInChildren<ParticleEmitter>(true);
        // Assert.All passes on an empty list, so this check has to come first.
        Assert.NotEmpty(emitters);
        Assert.All(emitters, e => Assert.NotNull(e.Sprite?.Texture));
    }
}
