using System.Numerics;

namespace Bluelight.Engine.Tests.Scene;

public class SightTests
{
    static readonly Color32 Brick = new(180, 90, 80, 255);

    static Node House(TestWorld w, Vector3 at, Vector3 size, float turn = 0)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, size.Y / 2, 0), size, Brick);
        var node = w.Add("house", new MeshRenderer { Mesh = b.ToMesh("house") });
        node.LocalPosition = at;
        node.LocalEulerAngles = new Vector3(0, turn, 0);
        return node;
    }

    // The ground point in the middle of the city camera's picture, and the point 3 units up its line of sight.
    static (Vector3 ground, Vector3 before) Sightline(Camera cam)
    {
        var ray = cam.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        var ground = ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
        return (ground, ray.GetPoint((3 - ray.Origin.Y) / ray.Direction.Y));
    }

    [Fact]
    public void A_house_on_the_line_of_sight_hides_a_point_and_one_beside_it_does_not()
    {
        var w = new TestWorld();
        var cam = Cameras.City(w, new Vector3(0, 0, 0));
        var sight = RenderSystem.Of(w.World);
        var (ground, before) = Sightline(cam);
        var car = ground + new Vector3(0, 0.5f, 0);
        Assert.False(sight.Hides(cam, car));

        // Turned, so the test also shows that the ray is carried into the mesh's own space.
        var house = House(w, before with { Y = 0 }, new Vector3(2, 6, 4), turn: 30);
        Assert.True(sight.Hides(cam, car));
        // The thing looked at never hides itself, nor does a house left out.
        Assert.False(sight.Hides(cam, car, except: house));

        house.LocalPosition = before with { Y = 0 } + new Vector3(8, 0, -8);
        Assert.False(sight.Hides(cam, car));

        // A house behind the point, or one the camera does not draw, hides nothing.
        house.LocalPosition = ground + (ground - (before with { Y = 0 }));
        Assert.False(sight.Hides(cam, car));
        house.LocalPosition = before with { Y = 0 };
        house.Layer = 5;
        cam.CullingMask = ~(1 << 5);
        Assert.False(sight.Hides(cam, car));
    }

    [Fact]
    public void A_name_drawn_over_the_scene_hides_what_lies_under_it_even_from_behind()
    {
        var w = new TestWorld();
        var cam = Cameras.City(w, Vector3.Zero);
        var sight = RenderSystem.Of(w.World);
        var (ground, before) = Sightline(cam);
        var car = ground + new Vector3(0, 0.5f, 0);
        // A 3 by 1 pill facing the camera, standing past the car: drawn over the scene, it still covers it.
        var pill = new SpriteRenderer { Sprite = new Sprite(new Texture(300, 100, "pill"), new RectI(0, 0, 300, 100), pixelsPerUnit: 100), DrawsOverScene = true };
        var node = w.Add("name", pill);
        node.LocalPosition = ground + (ground - before);
        node.LocalRotation = cam.Node.Rotation;
        Assert.True(sight.Hides(cam, car));

        pill.DrawsOverScene = false;
        Assert.False(sight.Hides(cam, car));
        pill.DrawsOverScene = true;
        node.LocalPosition += cam.Node.Right * 4;
        Assert.False(sight.Hides(cam, car));
    }

    [Fact]
    public void A_point_off_the_picture_counts_as_hidden()
    {
        var w = new TestWorld();
        var cam = Cameras.City(w, Vector3.Zero);
        var (ground, _) = Sightline(cam);
        Assert.True(RenderSystem.Of(w.World).Hides(cam, ground + new Vector3(200, 0, 200)));
    }
}
