using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Guide;

// The fingertip's spot on a scene object is kept on the object while the hand points at it. Found afresh each frame,
// the spot nearest the object's edge swapped between two neighbouring tries as the camera moved by a fraction of a
// pixel; the hand jumped by a score of pixels with it, the lesson framed the jumping hand, and the camera, never done
// with its glide, drifted the town under the waiting hand. Kept in the object's own space, the tip moves with the
// object and nothing else: found again only for another object, another corner, or once it no longer lands on it.
public sealed partial class GuideHandTips
{
    (Node Target, EGuideHandTipsDir Corner, Vector3 Local)? _tipOnBody;

    /// <summary>Where (screen pixels) the tip stands on <paramref name="target"/> pointing from
    /// <paramref name="corner"/>: the kept spot while a tap there still lands on the object, else the one
    /// <see cref="BesideBody"/> finds for the hand's shape, kept from now on.</summary>
    Vector2 TipOnBody(Node target, Camera scene, Vector2 at, EGuideHandTipsDir corner)
    {
        if (_tipOnBody is { } kept && kept.Target == target && kept.Corner == corner)
        {
            var p = scene.WorldToScreenPoint(target.TransformPoint(kept.Local));
            var spot = new Vector2(p.X, p.Y);
            // Kept only while it lies on what the object draws as well as on its hit box: a scene's people move about
            // in it, and a spot kept on the box alone was left on the bare street below them.
            if (p.Z > 0 && HitOnBody(target, scene, spot) is not null && DrawnOnScreen(target, scene) is { } drawn && drawn.Contains(spot))
                return spot;
        }
        var tip = BesideBody(target, scene, at, corner, ShapeOnScreen(corner));
        _tipOnBody = HitOnBody(target, scene, tip) is { } hit ? (target, corner, target.InverseTransformPoint(hit)) : null;
        return tip;
    }

    /// <summary>The nearest point of <paramref name="target"/>'s own body under the screen point, or null when a tap
    /// there misses it.</summary>
    static Vector3? HitOnBody(Node target, Camera scene, Vector2 screen)
    {
        var ray = scene.ScreenPointToRay(screen);
        RaycastHit? nearest = null;
        foreach (var body in target.GetComponentsInChildren<Collider>(includeInactive: false))
            if (body.Enabled && body.Raycast(ray, scene.FarClip, out var hit) && (nearest is null || hit.Distance < nearest.Value.Distance))
                nearest = hit;
        return nearest?.Point;
    }
}
