using System.Numerics;

namespace Bluelight.Engine.Tests.Scene;

public class CameraTests
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static TheoryData<bool, float, float, float> Points => new()
    {
        { false, 0.5f, 0.5f, 40f }, { false, 0.1f, 0.9f, 12f }, { false, 1f, 0f, 300f },
        { true, 0.5f, 0.5f, 5f }, { true, 0f, 1f, 60f }, { true, 0.25f, 0.75f, 1f },
    };

    [Theory, MemberData(nameof(Points))]
    public void Viewport_world_and_screen_points_round_trip(bool ortho, float x, float y, float z)
    {
        var w = new TestWorld();
        var cam = Cameras.City(w, new Vector3(3, 0, -8));
        cam.Orthographic = ortho;
        cam.Rect = new RectF(0.25f, 0.1f, 0.5f, 0.8f);
        var vp = new Vector3(x, y, z);
        var world = cam.ViewportToWorldPoint(vp);
        Near(vp, cam.WorldToViewportPoint(world));
        var screen = cam.WorldToScreenPoint(world);
        Near(new Vector3(160 + x * 320, 113.6f + (1 - y) * 908.8f, z), screen, 0.02f);
        Near(world, cam.ScreenToWorldPoint(screen), 0.01f);
    }

    [Theory]
    [InlineData(1f, 0f, 5f, 1, 0, 1)]   // x is to the right
    [InlineData(0f, 1f, 5f, 0, 1, 1)]   // y is up
    [InlineData(0f, 0f, 5f, 0, 0, 1)]   // z is into the picture: in front
    [InlineData(0f, 0f, -5f, 0, 0, -1)] // and behind the camera, out of it
    public void An_unturned_camera_sees_a_left_handed_world(float x, float y, float z, int right, int up, int ahead)
    {
        var w = new TestWorld();
        var node = w.Add("camera");
        var cam = node.AddComponent(new Camera());
        var p = cam.WorldToViewportPoint(new Vector3(x, y, z));
        Assert.Equal(right, Math.Sign(MathF.Round(p.X - 0.5f, 4)));
        Assert.Equal(up, Math.Sign(MathF.Round(p.Y - 0.5f, 4)));
        Assert.Equal(ahead, Math.Sign(p.Z));
    }

    [Fact]
    public void City_camera_looks_along_minus_x_plus_z_and_maps_the_ground_as_expected()
    {
        var w = new TestWorld();
        var cam = Cameras.City(w, Vector3.Zero);
        var f = cam.Node.Forward;
        Near(Vector3.Normalize(new Vector3(-1, 0, 1)), Vector3.Normalize(f with { Y = 0 }));
        Assert.InRange(MathF.Asin(-f.Y) * MathUtil.Rad2Deg, 35f, 40f);

        // The ground point under the screen centre lies straight ahead, 37 / sin(pitch) away.
        Assert.True(cam.ScreenPointToPlane(new Vector2(320, 568), Planes.Ground(), out var centre));
        Near(cam.Node.Position + f * (37f / -f.Y), centre, 0.01f);

        // Screen right is world (1, 0, 1); further along (-1, 0, 1) is higher on the screen.
        var right = cam.WorldToViewportPoint(centre + new Vector3(1, 0, 1));
        Assert.True(right.X > 0.5f);
        Assert.Equal(0.5f, right.Y, 3);
        var further = cam.WorldToViewportPoint(centre + new Vector3(-1, 0, 1));
        Assert.Equal(0.5f, further.X, 3);
        Assert.True(further.Y > 0.5f);
    }

    [Fact]
    public void Rays_meet_planes_in_front_and_miss_parallel_or_behind()
    {
        var ground = Planes.Ground(2f);
        Assert.True(new Ray(new Vector3(1, 10, 1), new Vector3(0, -2, 0)).TryIntersect(ground, out var d));
        Assert.Equal(8f, d, 4);
        Assert.False(new Ray(new Vector3(1, 10, 1), Vector3.UnitX).TryIntersect(ground, out _));
        Assert.False(new Ray(new Vector3(1, 10, 1), Vector3.UnitY).TryIntersect(ground, out var behind));
        Assert.True(behind < 0);

        // The fight plane z = 30, seen by an orthographic camera: a screen point lands where the camera says.
        var w = new TestWorld();
        var cam = Cameras.Ortho(w);
        Assert.True(cam.ScreenPointToPlane(new Vector2(640, 0), Planes.Through(-Vector3.UnitZ, new Vector3(0, 0, 30)), out var p));
        Near(new Vector3(5f * 640 / 1136, 5f, 30f), p);
    }

    // A 4 by 2 rectangle about the origin of its space, seen by the orthographic camera (113.6 pixels a unit, the
    // screen's centre at 320, 568): turned a quarter about z it stands 2 wide and 4 tall on the screen, turned less its
    // bounds are those of all four corners.
    [Theory]
    [InlineData(0f, 10f, 320 - 227.2f, 568 - 113.6f, 454.4f, 227.2f)]
    [InlineData(90f, 10f, 320 - 113.6f, 568 - 227.2f, 227.2f, 454.4f)]
    [InlineData(30f, 10f, 320 - 253.561f, 568 - 211.981f, 507.122f, 423.961f)] // the far corners, not the diagonal's
    [InlineData(0f, -10f, float.NaN, 0, 0, 0)] // behind the camera: nowhere on the screen
    public void A_flat_rectangle_covers_the_screen_pixels_of_its_turned_corners(float turn, float z, float x, float y, float width, float height)
    {
        var cam = Cameras.Ortho(new TestWorld());
        var toWorld = Matrix4x4.CreateRotationZ(turn * MathUtil.Deg2Rad) * Matrix4x4.CreateTranslation(0, 0, z);
        var rect = cam.ScreenRectOf(toWorld, new Vector2(-2, -1), new Vector2(2, 1));
        if (float.IsNaN(x)) { Assert.Null(rect); return; }
        Assert.NotNull(rect);
        Near(new Vector3(x, y, 0), new Vector3(rect.Value.X, rect.Value.Y, 0), 0.02f);
        Near(new Vector3(width, height, 0), new Vector3(rect.Value.W, rect.Value.H, 0), 0.02f);
    }

    [Fact]
    public void A_rectangle_with_a_corner_behind_the_camera_has_no_screen_rectangle()
    {
        var cam = Cameras.City(new TestWorld(), Vector3.Zero);
        // Standing across the camera itself, running 5 units behind it and 5 in front.
        var toWorld = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(cam.Node.Position);
        Assert.Null(cam.ScreenRectOf(toWorld, new Vector2(-5, -1), new Vector2(5, 1)));
    }

    // A camera drawing another's view into a picture of its own shape, under a turned and scaled parent: moved and
    // zoomed after it was set up, the other camera is seen from exactly where it is drawn, point for point.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_drawing_another_ones_view_sees_it_as_it_is_drawn(bool ortho)
    {
        var w = new TestWorld();
        w.World.SetService<IRenderBackend>(new NullRenderBackend(new Vector2(519, 921)));
        var city = Cameras.City(w, new Vector3(3, 0, -8));
        city.Orthographic = ortho;
        var parent = w.Add("parent");
        parent.LocalScale = new Vector3(0.4f);
        parent.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0.2f);
        var node = new Node("picture cam");
        node.SetParent(parent);
        var picture = node.AddComponent(new Camera { TargetTexture = new Texture(640, 360, "picture") { IsRenderTarget = true }, ViewOf = city });
        w.Frames(1);
        city.Node.Position += new Vector3(4, 0, 2.5f);
        city.FieldOfView += 3;
        city.OrthographicSize += 1;
        w.Frames(1);
        foreach (var p in (Vector3[])[new(0, 0, 0), new(6, 2, -3), new(-4, 0, 9)])
        {
            var (a, b) = (city.WorldToViewportPoint(p), picture.WorldToViewportPoint(p));
            Near(a, b);
        }
    }
}
