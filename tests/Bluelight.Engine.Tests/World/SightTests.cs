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
    // A town merged into one mesh, as the city's houses are: looked through from the city camera's height at points
    // all over it, the grid the test walks gives the answer a pass over every triangle gives, hidden or not.
    [Fact]
    public void The_grid_over_a_merged_town_answers_as_every_triangle_does()
    {
        var rng = new Random(7);
        var b = new MeshBuilder();
        for (var i = 0; i < 300; i++)
        {
            var size = new Vector3(1 + rng.NextSingle() * 4, 1 + rng.NextSingle() * 12, 1 + rng.NextSingle() * 4);
            b.AddBox(new Vector3(rng.NextSingle() * 80 - 40, size.Y / 2, rng.NextSingle() * 80 - 40), size, Brick);
        }
        var town = b.ToMesh("town");
        var eye = new Vector3(30, 37, 30);
        var (hidden, seen) = (0, 0);
        for (var i = 0; i < 2000; i++)
        {
            var point = new Vector3(rng.NextSingle() * 90 - 45, rng.NextSingle() * 3, rng.NextSingle() * 90 - 45);
            var direction = point - eye;
            var reach = 1 - 1e-4f;
            var whole = EveryTriangle(town, eye, direction, reach);
            Assert.Equal(whole, SightGrid.Of(town).Hit(eye, direction, reach));
            if (whole) hidden++; else seen++;
        }
        // Both answers come up often, so the table tells the grid's faults apart from a grid that always says one thing.
        Assert.True(hidden > 200 && seen > 200, $"{hidden} hidden, {seen} seen");
    }

    static bool EveryTriangle(Mesh mesh, Vector3 origin, Vector3 direction, float reach)
    {
        var (p, idx) = (mesh.Positions, mesh.Indices);
        for (var t = 0; t + 2 < idx.Length; t += 3)
            if (RenderSystem.TriangleHit(origin, direction, p[idx[t]], p[idx[t + 1]], p[idx[t + 2]], out var d) && d > 0 && d < reach) return true;
        return false;
    }
}
