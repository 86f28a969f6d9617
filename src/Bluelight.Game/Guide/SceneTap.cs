using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Guide;

/// <summary>
/// A tap on a scene object a lesson points at. The camera may still be settling on the object while the player
/// taps (the lesson frames it clear of the tip box and the hand), so between the press and the release the object
/// can slide out from under the finger: a press on it with a release close by counts, as does a release on it.
/// </summary>
public sealed class SceneTap
{
    /// <summary>How far (screen pixels) the finger may wander between press and release and still tap.</summary>
    public const float Slop = 24f;

    Vector2? _pressedOn;

    /// <summary>Called once a frame: whether this frame's release ends a tap on the object that
    /// <paramref name="hits"/> finds under a screen point, as the scene stands in this frame.</summary>
    public bool Lands(InputState input, Func<Vector2, bool> hits)
    {
        if (input.PointerPressedThisFrame) _pressedOn = hits(input.PointerPosition) ? input.PointerPosition : null;
        if (!input.PointerReleasedThisFrame) return false;
        var pressed = _pressedOn;
        _pressedOn = null;
        return hits(input.PointerPosition)
            || pressed is { } p && Vector2.Distance(p, input.PointerPosition) <= Slop;
    }
}
