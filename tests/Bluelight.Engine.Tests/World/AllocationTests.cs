/*
 * Draws a small city through a null backend and checks that a steady frame allocates no memory. It
 * fills the world with batched houses, unbatched houses and cutout figures, lets it settle,
 * measures many frames, then reads the last command list.
 */
using System.Numerics;

namespace Bluelight.Engine.Tests.Scene;

[Collection(RunAlone.Name)]
public class AllocationTests
{
    [Fact]
    public void A_steady_frame_of_a_drawn_scene_allocates_nothing()
    {
        var w = new TestWorld();
        w.World.SetService<IRenderBackend>(new NullRenderBackend(new Vector2(640, 1136)));
        Cameras.City(w, new Vector3(10 + 34.7f, 0, 10 - 34.7f)); // looks at (10, 0, 10)
        var atlas = new Texture(64, 64, "atlas");
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 1, 0), new Vector3(2, 2, 2), new Color32(220, 220, 230, 255), bevel: 0.1f);
        var house = b.ToMesh("house");
        var rig = new FigureRig([new("body", null, Vector2.Zero, 1), new("head", "body", new(0, 0.6f), 2)], []);
        for (var i = 0; i < 30; i++)
        {
            // Every third house is batched (0, 3, ... 27), so the other twenty can only be drawn
            // as mesh commands.
            var n = w.Add($"house {i}", new MeshRenderer { Mesh = house, Batched = i % 3 == 0 }, new BoxCollider());
            n.LocalPosition = new Vector3(i % 6 * 4, 0, i / 6 * 4);
            var person = w.World.Add(CutoutFigure.Create($"person {i}", rig));
            person.GetComponent<CutoutFigure>()!.SetSprite("body", new Sprite(atlas, new RectI(0, 0, 8, 16)));
            person.LocalPosition = n.LocalPosition + new Vector3(2, 0, 0);
        }
        // These frames run outside the measurement, so what is set up once is not counted.
        w.Frames(30);
        Assert.Equal(0, Allocations.Least(() => w.Frames(200)));
        // An empty picture would allocate nothing too, so the commands must prove that something
        // was drawn.
        var drawn = RenderSystem.Of(w.World).List.Commands.ToArray();
        Assert.True(drawn.Count(c => c.Kind == DrawCommandKind.Mesh) > 5, "houses in view");
        Assert.Contains(drawn, c => c.Kind == DrawCommandKind.Triangles);
    }
}
