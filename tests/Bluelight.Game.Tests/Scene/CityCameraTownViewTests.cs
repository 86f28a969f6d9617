using System.Numerics;
using System.Text.Json;
using Bluelight.Engine;

namespace Bluelight.Game.Tests.Scene;

/// <summary>The city camera, wherever its limits let it stand, looks mostly at the town and not at the fields beyond
/// the map's edge.</summary>
public sealed class CityCameraTownViewTests
{
    // The share of the screen over the town with the camera's centre on a corner of its move area, and on the middle
    // of an edge: a camera whose limits reach the map's edge shows a quarter of town at a corner, half at an edge.
    const float AtCorner = 0.4f, AtEdge = 0.6f;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void At_every_limit_of_its_move_area_the_camera_shows_mostly_town(int level)
    {
        using var city = new CityViewFixture(level);
        var cam = city.Cam;
        var (min, max) = TownBounds();
        var area = cam.GetMoveAreaFixPoints()!;
        for (var i = 0; i < area.Length; i++)
        {
            var (corner, next) = (area[i], area[(i + 1) % area.Length]);
            foreach (var (at, least, what) in new[] { (corner, AtCorner, "corner"), ((corner + next) / 2, AtEdge, "edge") })
            {
                cam.LookAtGround(at);
                cam.FrameNow();
                var share = TownShare(cam, min, max);
                Assert.True(share >= least, $"at level {level}, with the camera on the {what} {at} of its area, only {share:P0} of the screen is town");
            }
        }
    }

    // The share of a grid of screen points whose ground lies on the map.
    static float TownShare(Bluelight.Game.Scene.CameraCtrl cam, Vector2 min, Vector2 max)
    {
        const int n = 12;
        var over = 0;
        for (var x = 0; x < n; x++)
            for (var y = 0; y < n; y++)
                if (cam.GroundUnderViewport(new Vector2((x + 0.5f) / n, (y + 0.5f) / n), out var g)
                    && g.X >= min.X && g.X <= max.X && g.Z >= min.Y && g.Z <= max.Y)
                    over++;
        return over / (float)(n * n);
    }

    static (Vector2, Vector2) TownBounds()
    {
        var path = Path.Combine(StandardServices.DefaultContentRoot, "city", "CityArea_1001.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        var cell = root.GetProperty("blockSize").GetSingle() + root.GetProperty("streetWidth").GetSingle();
        return (Vector2.Zero, new Vector2(root.GetProperty("cols").GetInt32() * cell, root.GetProperty("rows").GetInt32() * cell));
    }
}
