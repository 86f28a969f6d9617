using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.UI;

/// <summary>The bubble over a patrol car, followed through a city camera near the street and far above it.</summary>
public sealed class CarBubbleHeightTests : IDisposable
{
    readonly UIFixture _ui = new();
    readonly Camera _city;

    public CarBubbleHeightTests()
    {
        var cam = new Node("City camera");
        _city = cam.AddComponent(new Camera { FieldOfView = 30 });
        _ui.World.Add(cam);
    }

    public void Dispose() => _ui.Dispose();

    // Over a car of a metre's height, as the patrol cars of the city are.
    sealed class OverCar : CaseBubble
    {
        public Camera? Camera;
        protected override Vector3? TargetPosition() => Vector3.Zero;
        protected override Camera? SceneCamera => Camera;
    }

    [Theory]
    [InlineData(20)]   // the lesson's close view
    [InlineData(60)]   // a dispatch followed from afar
    [InlineData(140)]  // the whole town in view
    public void The_bubble_stands_clear_above_the_car_roof_at_every_distance(float distance)
    {
        var made = Bub_PFVehicle.Make().GetComponent<Bub_PFVehicle>()!;
        var node = Game.UI.Kit.Kit.Box("Bubble", 60, 60);
        node.AddComponent(new OverCar { Camera = _city, m_Offset = made.m_Offset, m_Lift = made.m_Lift });
        _ui.Show(node);
        _city.Node.LocalPosition = new Vector3(0, 0, -distance);
        _ui.Frames(2);

        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var roof = _ui.Canvas.WorldPointOverScene(_city, new Vector3(0, 1, 0));
        Assert.True(corners[0].Y > roof.Y, $"the bubble's foot at {corners[0].Y} is not above the roof at {roof.Y}");
    }
}
