using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Guide.Groups;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Scene;

/// <summary>The people of a scene stand on its case point and walkers on their waypoints: those points lie on the top
/// of what is under them, not sunk into the pavement slab nor floating over the road.</summary>
public sealed class StandingOnTheGroundTests : IDisposable
{
    readonly CityViewFixture _city = new(1, TutorialGroups.FirstForce);

    public void Dispose() => _city.Dispose();

    [Fact]
    public void Case_points_and_walkers_waypoints_stand_on_the_ground_under_them()
    {
        var ground = GroundRenderers();
        var points = _city.Area.m_CPRoot!.m_CasePointL.Select(p => (Id: p.m_ID, At: p.GetPosition()))
            .Concat(_city.Area.m_RoleWPRoot!.GetAllWayPoint().Select(w => (Id: w.m_ID, At: w.GetPosition())));
        var wrong = points.Where(p => !StandsOn(ground, p.At)).Select(p => $"{p.Id} at {p.At.Y:0.00}").ToList();
        Assert.True(wrong.Count == 0, $"not on the ground: {string.Join(", ", wrong)}");
    }

    // The street and the blocks' slabs, as built (their merged copies draw the same shapes).
    List<Renderer> GroundRenderers()
    {
        var root = _city.Area.Node;
        return [.. root.Find("Ground")!.GetComponentsInChildren<Renderer>(), .. root.Find("Buildings")!.Children.Select(b => b.GetComponent<MeshRenderer>()).OfType<Renderer>()];
    }

    // Looking down from a little above the feet: nothing of the ground before the feet, and the ground just below them.
    static bool StandsOn(List<Renderer> ground, Vector3 feet)
    {
        const float above = 0.3f, slack = 0.02f;
        var down = new Ray(feet + new Vector3(0, above, 0), -Vector3.UnitY);
        bool Hit(float reach) => ground.Any(r => RenderSystem.RayHits(r, down, reach));
        return !Hit(above - slack) && Hit(above + slack);
    }
}
