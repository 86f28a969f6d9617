/*
 * Checks that rays, lines and points find the colliders they should. Each test places colliders in
 * a fresh TestWorld and asks either the world itself or a camera that turns a screen point into a
 * ray. The 3D tests cover order, layers, inactive nodes, moved boxes and turned boxes; the 2D ones
 * cover polygons on the plane z = 30. Expected distances follow from position less half the size,
 * so changing a collider's size or place changes them too.
 */
using System.Numerics;

namespace Bluelight.Engine.Tests.Scene;

public class PickingTests
{
    [Fact]
    public void A_ray_picks_the_nearest_collider_on_the_asked_layers()
    {
        var w = new TestWorld();
        var car = w.Add("car", new BoxCollider { Size = new Vector3(2, 1, 1) });
        car.Layer = 3; car.LocalPosition = new Vector3(0, 0, 10);
        var person = w.Add("person", new SphereCollider { Radius = 0.5f });
        person.LocalPosition = new Vector3(0, 0, 5);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(w.World.Raycast(ray, out var any));
        Assert.Same(person, any.Node);
        // The sphere at z = 5 with radius 0.5 is met at 4.5; the car at z = 10, 1 deep, is met at
        // 9.5.
        Assert.Equal(4.5f, any.Distance, 3);
        Assert.Equal(-Vector3.UnitZ, any.Normal);

        // The mask holds a bit per layer, so 1 << 3 lets the ray pass the nearer person and reach
        // the car.
        Assert.True(w.World.Raycast(ray, out var cars, layerMask: 1 << 3));
        Assert.Same(car, cars.Node);
        Assert.Equal(9.5f, cars.Distance, 3);

        // The line stops at z = 4, half a unit short of the person.
        Assert.False(w.World.Linecast(Vector3.Zero, new Vector3(0, 0, 4), out _));
        var all = new List<RaycastHit>();
        Assert.Equal(2, w.World.RaycastAll(ray, all));
        // Hits come nearest first, although the car was added first.
        Assert.Equal(["person", "car"], all.Select(h => h.Node.Name));

        person.SetActive(false);
        Assert.True(w.World.Raycast(ray, out var after));
        Assert.Same(car, after.Node);
    }

    // A car looks a short way ahead for people many times a frame; each box keeps its world ball between those looks.
    // Whatever moves or reshapes the box after one look must count at the next: the car stops for the person where
    // the person now stands, and drives past where the person no longer is.
    [Theory]
    [InlineData("moved away", false)]
    [InlineData("moved in", true)]
    [InlineData("parent moved away", false)]
    [InlineData("parent moved in", true)]
    [InlineData("shrunk", false)]
    [InlineData("grown", true)]
    [InlineData("centre shifted away", false)]
    public void A_short_look_ahead_sees_a_box_where_it_stands_now(string change, bool seenAfter)
    {
        var w = new TestWorld();
        var street = w.Add("street");
        var person = new Node("person");
        var box = person.AddComponent(new BoxCollider { Size = change == "grown" ? new Vector3(0.01f, 0.01f, 0.01f) : new Vector3(0.5f, 1, 0.5f) });
        street.AddChild(person);
        street.LocalPosition = change == "parent moved in" ? new Vector3(5, 0, 0) : Vector3.Zero;
        person.LocalPosition = change == "moved in" ? new Vector3(5, 0, 0) : new Vector3(0, 0, 0.8f);
        // The line runs at height 0.4 from z = 0 to 1.2. The full box at z = 0.8 spans 0.55 to
        // 1.05 and reaches up to 0.5, so it is hit; the tiny one reaches only 0.005 up and is
        // passed over.
        bool Ahead() => w.World.Linecast(new Vector3(0, 0.4f, 0), new Vector3(0, 0.4f, 1.2f), out _);
        // This look must come before the change: it gives the box a ball to keep, and without it a
        // stale one could not show.
        Assert.Equal(!seenAfter, Ahead());

        switch (change)
        {
            case "moved away": person.LocalPosition = new Vector3(3, 0, 0.8f); break;
            case "moved in": person.LocalPosition = new Vector3(0, 0, 0.8f); break;
            case "parent moved away": street.LocalPosition = new Vector3(3, 0, 0); break;
            case "parent moved in": street.LocalPosition = Vector3.Zero; break;
            // Only the size changes here, not the node's transform, so the collider's own setters
            // must count as a change as well.
            case "grown": box.Size = new Vector3(0.5f, 1, 0.5f); break;
            case "shrunk": box.Size = new Vector3(0.01f, 0.01f, 0.01f); break;
            case "centre shifted away": box.Center = new Vector3(3, 0, 0); break;
        }

        Assert.Equal(seenAfter, Ahead());
    }

    [Fact]
    public void A_turned_and_scaled_box_is_hit_on_its_true_outline()
    {
        var w = new TestWorld();
        var box = w.Add("box", new BoxCollider());
        box.LocalPosition = new Vector3(0, 0, 10);
        box.LocalScale = new Vector3(4, 1, 1);
        box.LocalEulerAngles = new Vector3(0, 90, 0); // long side now along z
        Assert.True(w.World.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        // Scaled to 4 and turned, the box spans z = 8 to 12 and x = -0.5 to 0.5.
        Assert.Equal(8f, hit.Distance, 3);
        // At x = 1 the ray would hit the box unturned, or a ball drawn round it, but it misses the
        // turned outline.
        Assert.False(w.World.Raycast(new Ray(new Vector3(1, 0, 0), Vector3.UnitZ), out _));
    }

    [Fact]
    public void The_city_camera_picks_a_car_under_the_pointer()
    {
        var w = new TestWorld();
        var cam = Cameras.City(w, Vector3.Zero);
        Assert.True(cam.ScreenPointToPlane(new Vector2(320, 568), Planes.Ground(), out var ground));
        var car = w.Add("car", new BoxCollider { Size = new Vector3(1, 0.6f, 0.5f), Center = new Vector3(0, 0.3f, 0) });
        car.LocalPosition = ground;
        // The collider's centre is raised by half its height so that it stands on the ground, and
        // the pointer aims at that centre.
        var screen = cam.WorldToScreenPoint(ground + new Vector3(0, 0.3f, 0));
        Assert.True(cam.RaycastFromScreen(new Vector2(screen.X, screen.Y), out var hit));
        Assert.Same(car, hit.Node);
        Assert.False(cam.RaycastFromScreen(new Vector2(screen.X + 60, screen.Y), out _));
    }

    public static TheoryData<float, float, bool> Offsets => new()
    {
        { 0.5f, 0.5f, true },   // corners overlap
        { 0.9f, 0f, true },     // edges cross
        { 1.5f, 0f, false },    // apart
        { 0f, 0f, true },       // same place
    };

    /// <summary>
    /// Both polygons keep their default outline, so only the offset decides. The case of no offset
    /// matters because two equal outlines lie on each other instead of crossing.
    /// </summary>
    [Theory, MemberData(nameof(Offsets))]
    public void Polygons_on_the_fight_plane_overlap_when_they_share_area(float dx, float dy, bool expected)
    {
        var w = new TestWorld();
        var a = new PolygonCollider2D();
        var b = new PolygonCollider2D();
        w.Add("a", a).LocalPosition = new Vector3(0, 0, 30);
        w.Add("b", b).LocalPosition = new Vector3(dx, dy, 30);
        Assert.Equal(expected, a.Overlaps(b));
    }

    [Fact]
    public void A_small_polygon_inside_a_big_one_overlaps_and_points_hit_it()
    {
        var w = new TestWorld();
        var big = new PolygonCollider2D { Points = [new(-5, -5), new(-5, 5), new(5, 5), new(5, -5)] };
        var small = new PolygonCollider2D { Points = [new(0, 0), new(0, 1), new(1, 0)] };
        w.Add("big", big).LocalPosition = new Vector3(0, 0, 30);
        w.Add("small", small).LocalPosition = new Vector3(1, 1, 30);
        // No edges cross here, so the overlap can only be found by testing whether one polygon
        // contains the other.
        Assert.True(big.Overlaps(small));
        var found = new List<PolygonCollider2D>();
        // The small triangle has its corners at (1, 1), (1, 2) and (2, 1). The point (1.2, 1.2) is
        // inside it and the big square.
        Assert.Equal(2, w.World.OverlapPoint2D(new Vector2(1.2f, 1.2f), found));
        // (1.9, 1.9) is within the triangle's bounding box but beyond its slanted side, so only
        // the square counts.
        Assert.Equal(1, w.World.OverlapPoint2D(new Vector2(1.9f, 1.9f), found));

        // An orthographic camera looking at the fight plane picks the small one through its ray.
        Assert.True(w.World.Raycast(new Ray(new Vector3(1.2f, 1.2f, 0), Vector3.UnitZ), out var hit));
        Assert.Equal(30f, hit.Distance, 3);
    }
}
