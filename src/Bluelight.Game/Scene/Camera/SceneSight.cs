using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>
/// Whether the city camera sees a thing in the town or a house stands in front of it. A lesson that lifts a car
/// above its mask shows what a roof hides of it only as a pale shape, which is a poor thing to point at; the lesson
/// asks here first and points at the car once the street shows it.
/// </summary>
public static class SceneSight
{
    // Samples over the top and the foot of the thing's box, pulled in a little from its edges, and its middle: a
    // thin lamp post may hide one of them, a roof hides several.
    const float Inset = 0.15f;
    const int SamplesAcross = 3;

    /// <summary>Whether <paramref name="node"/>'s renderers are in the camera's picture with at most a few of its
    /// sample points behind a house or a name over the city: a lamp post and a sign across a car leave it plainly on
    /// the street, a roof in front of it hides half of them or more.</summary>
    public static bool IsInTheOpen(Node node, Camera camera) => HiddenSamples(node, camera) <= MostHiddenInTheOpen;

    const int MostHiddenInTheOpen = 3;

    /// <summary>Whether <paramref name="node"/> is wholly clear from where the camera stands and stays in the open
    /// wherever the camera may come to rest while it keeps the thing in its clear view. A lesson frames what it points
    /// at with its bubble, its hand and its tip box, which slides the camera after the thing has stopped; seen in
    /// perspective from there, a roof just beside it may reach over it.</summary>
    public static bool IsInTheOpenWhereverFramed(Node node, CameraCtrl cam)
    {
        if (cam.targetCam is not { } eye || HiddenSamples(node, eye) > 0) return false;
        var (min, max) = cam.ClearView;
        var start = cam.Node.Position;
        try
        {
            foreach (var u in RestingShares)
                foreach (var v in RestingShares)
                {
                    cam.Node.Position = cam.PositionHolding(node.Position, min + (max - min) * new Vector2(u, v));
                    if (HiddenSamples(node, eye) > MostHiddenInTheOpen) return false;
                }
            return true;
        }
        finally
        {
            cam.Node.Position = start;
        }
    }

    // Where across the clear view (a share of its width and of its height) the framing may leave the thing: the
    // camera comes to it in the middle, and the framing moves it the least that clears its bubble, the hand beside
    // it and the tip box above or below it.
    static readonly float[] RestingShares = [0.35f, 0.5f, 0.65f];

    /// <summary>How many of the sample points of <paramref name="node"/>'s box a house or a name hides; all of them
    /// when it has nothing drawn.</summary>
    public static int HiddenSamples(Node node, Camera camera)
    {
        if (node.World is not { } world || Box(node) is not { } box) return 2 * SamplesAcross * SamplesAcross + 1;
        var sight = RenderSystem.Of(world);
        return Samples(box).Count(p => sight.Hides(camera, p, except: node, counts: StandsInFront));
    }

    /// <summary>The points looked at: the box's middle and a grid over its top and over its foot, as a roof's edge
    /// may hide the wheels of a car whose roof it leaves in sight.</summary>
    static IEnumerable<Vector3> Samples(Bounds box)
    {
        yield return box.Center;
        var lo = box.Min + box.Size * Inset;
        var hi = box.Max - box.Size * Inset;
        foreach (var y in new[] { box.Max.Y, lo.Y })
            for (var i = 0; i < SamplesAcross; i++)
                for (var j = 0; j < SamplesAcross; j++)
                {
                    var (u, v) = (i / (SamplesAcross - 1f), j / (SamplesAcross - 1f));
                    yield return new Vector3(lo.X + (hi.X - lo.X) * u, y, lo.Z + (hi.Z - lo.Z) * v);
                }
    }

    /// <summary>Whether a renderer may stand in front of a car a lesson points at: the town's houses and names do; the
    /// traffic and the people passing by do not, as a bus that drives past a parked car leaves it in the open a moment
    /// later. The lifted picture takes its depth by the same rule, so the car it shows bright is never a pale shape
    /// behind a bus that stopped across its path.</summary>
    public static bool StandsInFront(Renderer r) =>
        r.Node.GetComponentInParent<CarAgent>() is null && r.Node.GetComponentInParent<Character_Agent>() is null;

    static Bounds? Box(Node node)
    {
        Bounds? box = null;
        foreach (var r in node.GetComponentsInChildren<Renderer>())
            box = box is { } b ? b.Encapsulate(r.WorldBounds) : r.WorldBounds;
        return box;
    }
}
