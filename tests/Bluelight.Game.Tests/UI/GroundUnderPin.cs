using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.UI;

/// <summary>Where on the ground near a pin's place a car stands drawn under the pin's middle, through the camera of the
/// scene the pin floats over: the spot a car driving under the pin passes.</summary>
static class GroundUnderPin
{
    public static Vector3 Find(CaseBubble pin, Vector3 place, Camera camera)
    {
        var canvas = pin.Node.GetComponentInParent<Canvas>()!.RootCanvas;
        Span<Vector3> corners = stackalloc Vector3[4];
        pin.Node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2;
        var (best, nearest) = (place, float.MaxValue);
        for (var x = -30f; x <= 30; x += 0.25f)
            for (var z = -30f; z <= 30; z += 0.25f)
            {
                var ground = place + new Vector3(x, 0, z);
                var off = Vector3.Distance(canvas.WorldPointOverScene(camera, ground + new Vector3(0, 0.6f, 0)), middle);
                if (off < nearest) (best, nearest) = (ground, off);
            }
        return best;
    }
}
