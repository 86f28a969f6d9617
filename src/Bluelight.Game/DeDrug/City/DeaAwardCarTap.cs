using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Scene;

namespace Bluelight.Game.DeDrug;

/// <summary>The supply car's tap box. Drawn small at the town's zoom and never standing still, the car slipped from
/// under the finger between seeing it and tapping, and the tap went to the street or the station behind it. Its box
/// reaches round the model, over the street beside it and above its roof, far enough to take a fingertip.</summary>
public static class DeaAwardCarTap
{
    /// <summary>How many times the model's width and length, and its height, the box spans.</summary>
    public static readonly Vector3 Reach = new(1.8f, 2.6f, 1.8f);

    public static void Grow(Vehicle_CA_Agent car)
    {
        if (car.Node.GetComponent<BoxCollider>() is { } box) box.Size *= Reach;
    }
}
