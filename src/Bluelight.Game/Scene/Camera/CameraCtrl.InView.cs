using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

// Keeping one thing on the screen: a lesson points at a call, a car or a crime site, and the hand must land on it
// whatever the draw put it. The move area still holds the view to the town where it can; where holding it would
// push the thing off the screen (a car leaving a station outside the town's rectangle, a call near the map's edge),
// the camera gives way just enough to show it.
public sealed partial class CameraCtrl
{
    /// <summary>The part of the screen, in viewport units (y up), where a pointed-at thing is seen whole with its
    /// hand and clear of the city's controls (the top bar, the tabs, the side buttons), as they stand now.</summary>
    public (Vector2 Min, Vector2 Max) ClearView => OpenPart.ClearView;

    /// <summary>The screen's part left open by the controls of the view this camera shows: the inquiry's district
    /// sits under its own board and bar, not under the main city's.</summary>
    public CityOpenPart OpenPart => (m_View ??= Node.GetComponentInParent<CityViewBase>())?.OpenPart() ?? CityOpenPart.Find();

    CityViewBase? m_View;

    /// <summary>How quickly a move the camera makes on its own (keeping a thing in view, going back to the town's
    /// area) closes in: the share of the way left is e^(-rate·t), so most of it is done in a quarter second.</summary>
    public const float GlideRate = 12f;

    // A glide's last bit shorter than this (world units; well under a pixel at any zoom) is made at once.
    const float SnapSquared = 2.5e-3f;

    Node? m_KeepInView;
    // Null while nothing narrowed them: the clear view, measured when asked.
    (Vector2 Min, Vector2 Max)? m_KeepRegion, m_KeepRoom;
    // Set while the camera glides the kept thing toward its region; cleared once it is there.
    bool m_BringingIntoView;
    // Where the last frame's framing left the camera: a camera that stands there still is held still.
    Vector3? m_LastFramed;

    /// <summary>The object the camera keeps in <see cref="keepRegion"/> from now on, whatever the move area says;
    /// null lets go (and the region goes back to <see cref="ClearView"/>). A lesson holds it while it points at a
    /// scene object.</summary>
    public Node? keepInView
    {
        get => m_KeepInView.IsAlive() ? m_KeepInView : null;
        set
        {
            if (value is null && m_KeepInView is not null) m_GlideBackToArea = true;
            if (value is not null) LetGoOfFraming();
            m_KeepInView = value;
            m_BringingIntoView = false;
            m_LastFramed = null;
            if (value is null) m_KeepRegion = m_KeepRoom = null;
        }
    }

    /// <summary>Whether the camera is still gliding the kept object toward its region: what stands over the city
    /// moves with the town until it rests.</summary>
    public bool IsBringingIntoView => keepInView is not null && m_BringingIntoView;

    /// <summary>Where on the screen (viewport units, y up) the kept object's own point is held. The lesson narrows
    /// it to what its tip box, dialogue and hand leave open around the object.</summary>
    public (Vector2 Min, Vector2 Max) keepRegion
    {
        get => m_KeepRegion ?? ClearView;
        set => m_KeepRegion = (Vector2.Min(value.Min, value.Max), Vector2.Max(value.Min, value.Max));
    }

    /// <summary>Where on the screen the kept object may stand without the camera moving at all: a lesson that
    /// changes its words, its tip box or its speaker around the same thing leaves the town where it is while the
    /// thing is still seen whole. Once it has to move, the camera brings the thing into <see cref="keepRegion"/>.
    /// By default the same as <see cref="keepRegion"/>.</summary>
    public (Vector2 Min, Vector2 Max) keepRoom
    {
        get => m_KeepRoom ?? keepRegion;
        set => m_KeepRoom = (Vector2.Min(value.Min, value.Max), Vector2.Max(value.Min, value.Max));
    }

    /// <summary>One frame's glide toward the framing of the kept object: the move area's hold, then the least move
    /// that puts the object in <see cref="keepRegion"/>, worked out from where the camera stands and then made a share
    /// at a time, so a lesson's new framing never cuts the view. The hold pulls toward the area's centre and the region
    /// back out; working the framing out afresh each frame from the camera's new place lets the two settle as the
    /// glide goes on. Nothing moves while the object stands in <see cref="keepRoom"/> with the camera where the last
    /// frame left it. <paramref name="start"/> is the camera before this frame's clamp.</summary>
    void GlideIntoView(Vector3 world, Vector3 start, float dt)
    {
        if (targetCam is null) return;
        var settled = m_LastFramed == start;
        Node.Position = start;
        if (settled && !m_BringingIntoView && IsInRegion(world, keepRoom, RegionSlack)) return;
        FrameNow();
        var shift = Node.Position - start;
        Node.Position = start;
        MoveBy(GlideStep(shift, dt));
        m_BringingIntoView = shift.LengthSquared() >= SnapSquared;
        m_LastFramed = Node.Position;
    }

    /// <summary>One frame of an eased glide onto something that was out of sight when a follow began: the camera goes
    /// the eased share of the way from where the glide began to where <paramref name="hold"/> (the follow's own step,
    /// run from where the camera stands) puts it now, so no one frame makes a leap while the thing moves on. Null
    /// once <paramref name="duration"/> seconds have passed, and from then on the follow goes on as it always does.</summary>
    public (Vector3 From, float Time)? GlideIn((Vector3 From, float Time) glide, float duration, float dt, Action hold)
    {
        var time = glide.Time + Math.Max(0f, dt);
        hold();
        if (time >= duration) return null;
        var t = time / duration;
        Node.Position = Vector3.Lerp(glide.From, Node.Position, t * t * (3 - 2 * t));
        return (glide.From, time);
    }

    /// <summary>How far past a region's edge (viewport units, about a pixel) a thing still counts as in it.</summary>
    const float RegionSlack = 2e-3f;

    /// <summary>Whether <paramref name="world"/> stands in front of the camera inside <paramref name="region"/>
    /// (viewport units, y up), or at most <paramref name="slack"/> past its edges.</summary>
    public bool IsInRegion(Vector3 world, (Vector2 Min, Vector2 Max) region, float slack = 0)
    {
        if (targetCam is not { } cam) return false;
        var at = cam.WorldToViewportPoint(world);
        var v = new Vector2(at.X, at.Y);
        return at.Z > 0 && Vector2.Clamp(v, region.Min - new Vector2(slack), region.Max + new Vector2(slack)) == v;
    }

    /// <summary>The share of a move made in one frame of a glide; the rest of a move too small to see is made at once.</summary>
    static Vector3 GlideStep(Vector3 shift, float dt) =>
        shift.LengthSquared() < SnapSquared ? shift : shift * (1 - MathF.Exp(-GlideRate * Math.Max(0f, dt)));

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
        if (ShiftIntoView(world, region) is { } shift) MoveBy(shift);
    }

    /// <summary>The least camera move in x and z that puts <paramref name="world"/> inside <paramref name="region"/>;
    /// null when it is there already.</summary>
    Vector3? ShiftIntoView(Vector3 world, (Vector2 Min, Vector2 Max) region)
    {
        if (targetCam is not { } cam) return null;
        var at = cam.WorldToViewportPoint(world);
        if (at.Z <= 0) return GroundUnderViewport(new Vector2(0.5f, 0.5f), out var centre) ? Flat(world - centre) : null;
        var v = new Vector2(at.X, at.Y);
        var inside = Vector2.Clamp(v, region.Min, region.Max);
        if (v == inside || !GroundUnderViewport(inside, out var ground)) return null;
        // The camera only slides over the ground, so a ground point moves on the screen exactly as the camera does.
        return Flat(world - ground);
    }

    static Vector3 Flat(Vector3 d) => new(d.X, 0, d.Z);

    /// <summary>Where the camera would stand, sliding as it does, with <paramref name="world"/> at the viewport point
    /// <paramref name="viewport"/> (y up); where it stands now when that cannot be worked out.</summary>
    public Vector3 PositionHolding(Vector3 world, Vector2 viewport) =>
        Node.Position + (ShiftIntoView(world, (viewport, viewport)) ?? Vector3.Zero);

    /// <summary>Whether a world point lies inside <see cref="ClearView"/> with the camera as it stands.</summary>
    public bool IsInClearView(Vector3 world) => IsInRegion(world, ClearView, 1e-3f);

    /// <summary>The ground point to fly to, at size <paramref name="size"/>, that stands nearest
    /// <paramref name="focus"/> while bringing each of <paramref name="points"/> in turn inside
    /// <paramref name="region"/> (a later one wins where they do not all fit), kept to the move area; found by trying
    /// the camera there and putting it back.</summary>
    public Vector3 FocusShowing(Vector3 focus, float size, IEnumerable<Vector3> points, (Vector2 Min, Vector2 Max) region)
    {
        var (was, wasSize) = (Node.Position, curCamSize);
        try
        {
            curCamSize = size;
            LookAtGround(focus);
            foreach (var p in points) BringIntoView(p, region);
            if (m_IsConstraintByMoveArea) Clamp();
            return GetCamCurFocusPanelPos();
        }
        finally
        {
            Node.Position = was;
            curCamSize = wasSize;
        }
    }

    /// <summary>The camera position that puts the ground point <paramref name="ground"/> in the screen's middle.</summary>
    public Vector3 PositionCentring(Vector3 ground)
    {
        if (!GroundUnderViewport(new Vector2(0.5f, 0.5f), out var g)) return Node.Position;
        var d = ground - g;
        return Node.Position + new Vector3(d.X, 0, d.Z);
    }
}
