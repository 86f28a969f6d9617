using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

// Keeping one thing on the screen: a lesson points at a call, a car or a crime site, and the hand must land on it
// whatever the draw put it. The move area still holds the view to the town where it can; where holding it would
// push the thing off the screen (a car leaving a station outside the town's rectangle, a call near the map's edge),
// the camera gives way just enough to show it.
public sealed partial class CameraCtrl
{
    /// <summary>The part of the screen, in viewport units (y up), where a pointed-at thing is seen whole with its
    /// hand and clear of the city's controls (the top bar, the tabs, the side buttons), as they stand now.</summary>
    public (Vector2 Min, Vector2 Max) ClearView => CityOpenPart.Find().ClearView;

    Node? m_KeepInView;
    // Null while nothing narrowed it: the clear view, measured when asked.
    (Vector2 Min, Vector2 Max)? m_KeepRegion;

    /// <summary>The object the camera keeps in <see cref="keepRegion"/> from now on, whatever the move area says;
    /// null lets go (and the region goes back to <see cref="ClearView"/>). A lesson holds it while it points at a
    /// scene object.</summary>
    public Node? keepInView
    {
        get => m_KeepInView.IsAlive() ? m_KeepInView : null;
        set
        {
            m_KeepInView = value;
            if (value is null) m_KeepRegion = null;
        }
    }

    /// <summary>Where on the screen (viewport units, y up) the kept object's own point is held. The lesson narrows
    /// it to what its tip box, dialogue and hand leave open around the object.</summary>
    public (Vector2 Min, Vector2 Max) keepRegion
    {
        get => m_KeepRegion ?? ClearView;
        set => m_KeepRegion = (Vector2.Min(value.Min, value.Max), Vector2.Max(value.Min, value.Max));
    }

    /// <summary>Holds the view in the move area and then, when something is kept in view, brings it back into
    /// <see cref="ClearView"/>; at once, not at the next frame.</summary>
    public void FrameNow()
    {
        if (m_IsConstraintByMoveArea && targetCam is not null) Clamp();
        if (keepInView is { } kept) BringIntoView(kept.Position);
    }

    /// <summary>Moves the camera in x and z by the least that puts <paramref name="world"/> inside
    /// <see cref="keepRegion"/>; nothing when it is there already.</summary>
    public void BringIntoView(Vector3 world) => BringIntoView(world, keepRegion);

    /// <summary>Moves the camera in x and z by the least that puts <paramref name="world"/> inside
    /// <paramref name="region"/> (viewport units, y up); nothing when it is there already.</summary>
    public void BringIntoView(Vector3 world, (Vector2 Min, Vector2 Max) region)
    {
        if (targetCam is not { } cam) return;
        var at = cam.WorldToViewportPoint(world);
        if (at.Z <= 0) { LookAtGround(world); return; }
        var v = new Vector2(at.X, at.Y);
        var inside = Vector2.Clamp(v, region.Min, region.Max);
        if (v == inside || !GroundUnderViewport(inside, out var ground)) return;
        // The camera only slides over the ground, so a ground point moves on the screen exactly as the camera does.
        var onGround = world with { Y = ground.Y };
        MoveBy(onGround - ground);
    }

    /// <summary>Whether a world point lies inside <see cref="ClearView"/> with the camera as it stands.</summary>
    public bool IsInClearView(Vector3 world)
    {
        if (targetCam is not { } cam) return false;
        var at = cam.WorldToViewportPoint(world);
        var (min, max) = ClearView;
        return at.Z > 0 && at.X >= min.X - 1e-3f && at.X <= max.X + 1e-3f && at.Y >= min.Y - 1e-3f && at.Y <= max.Y + 1e-3f;
    }

    /// <summary>The camera position that puts the ground point <paramref name="ground"/> in the screen's middle.</summary>
    public Vector3 PositionCentring(Vector3 ground)
    {
        if (!GroundUnderViewport(new Vector2(0.5f, 0.5f), out var g)) return Node.Position;
        var d = ground - g;
        return Node.Position + new Vector3(d.X, 0, d.Z);
    }
}
