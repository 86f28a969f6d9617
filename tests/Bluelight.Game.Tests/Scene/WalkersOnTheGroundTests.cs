using System.Numerics;
using Bluelight.Game.Guide.Groups;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Data;

namespace Bluelight.Game.Tests.Scene;

/// <summary>A walker crossing a street steps down off the kerb onto the road and up onto the next pavement, and still
/// arrives at the corner it set out for.</summary>
public sealed class WalkersOnTheGroundTests(ShippedTables tables) : IClassFixture<ShippedTables>, IDisposable
{
    readonly ShippedContent _content = new(tables);
    readonly CityViewFixture _city = new(1, TutorialGroups.FirstForce);

    public void Dispose()
    {
        _city.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void A_walker_mid_crossing_stands_on_the_road_and_arrives_on_the_far_pavement()
    {
        var (from, to) = Crossing();
        var people = View_Main.GetSlot<Slot_ViewMain_Character>(ESlotViewMain.Character)!;
        var walker = people.CreateCityRoleIns("Role_Citizen_01", GameDataMgr.RoleBehavCfgs!.GetConfig(ObjBehavCfgsItem.CivilianBehavID)!)!;
        // Held in place by a long idle, so only this walk moves it.
        walker.m_Machine!.ExecuteBehav(ECharacterBehavType.Idle, ["FL", "1000"]);
        walker.Node.Position = from;
        var arrived = false;
        walker.SetMoveSpeed(1f);
        walker.SetDestination(to, () => arrived = true);
        walker.StartMove();

        var layout = _city.Area.m_Layout!;
        var heights = new List<(float along, float y, float ground)>();
        for (var i = 0; i < 600 && !arrived; i++)
        {
            _city.Game.Frames(1);
            var at = walker.Node.Position;
            heights.Add((Vector2.Distance(new(at.X, at.Z), new(from.X, from.Z)), at.Y, layout.GroundHeight(at)));
        }

        Assert.True(arrived, "the walker never reached the far corner");
        var total = Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z));
        var middle = heights.MinBy(h => MathF.Abs(h.along - total / 2));
        Assert.Equal(0f, middle.y, 3);
        Assert.All(heights, h => Assert.Equal(h.ground, h.y, 3));
        Assert.Equal(CityLayout.PavementHeight, walker.Node.Position.Y, 3);
    }

    // Two corners of neighbouring blocks joined across a street.
    (Vector3 from, Vector3 to) Crossing()
    {
        var layout = _city.Area.m_Layout!;
        foreach (var wp in _city.Area.m_RoleWPRoot!.GetAllWayPoint())
            foreach (var other in wp.branches)
            {
                var a = wp.GetPosition();
                var b = other.GetPosition();
                if (Vector3.Distance(a, b) > layout.StreetWidth) return (a, b);
            }
        throw new InvalidOperationException("the town has no street crossing for walkers");
    }
}
