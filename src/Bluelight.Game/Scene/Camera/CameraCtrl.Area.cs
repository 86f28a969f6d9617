using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Scene;

public sealed partial class CameraCtrl
{
    public Vector3 GetMoveAreaCenter() => m_CamStrategy?.GetMoveAreaCenter() ?? Vector3.Zero;
    public Vector3[]? GetMoveAreaPoints() => m_CamStrategy?.GetCamMoveArea();
    public Vector3[]? GetMoveAreaFixPoints() => GetTargetCamSizeMoveAreaFixPoints(curCamSize);

    /// <summary>The move area shrunk for a size: by nothing fully zoomed in, by the whole offset fully zoomed out,
    /// in the frame turned 45 degrees; an area that would turn inside out collapses to its centre.</summary>
    public Vector3[]? GetTargetCamSizeMoveAreaFixPoints(float size)
    {
        if (m_CamStrategy is null) return null;
        var area = m_CamStrategy.GetCamMoveArea();
        if (area.Length == 0) return area;
        var c = m_CamStrategy.GetMoveAreaCenter();
        var o = m_CamStrategy.GetCamAreaOffset();
        var r = curCameraSizeRange;
        var t = r.Y > r.X ? (size - r.X) / (r.Y - r.X) : 0f;
        var cam = targetCam;
        var aspect = cam is null ? 1136f / 640f : cam.PixelHeight / Math.Max(1f, cam.PixelWidth);
        for (var i = 0; i < area.Length; i++)
        {
            var p = area[i];
            var v = RotateY(p - c, 45f);
            var x = Pull(c.X + v.X, c.X, o.X * t);
            var z = Pull(c.Z + v.Z, c.Z, o.Y * t * aspect);
            var q = c + RotateY(new Vector3(x - c.X, v.Y, z - c.Z), -45f);
            if (Vector3.Dot(c - p, c - q) <= 0) { Array.Fill(area, c); return area; }
            area[i] = q;
        }
        return area;
    }

    static float Pull(float x, float centre, float by) => x > centre ? x - by : x < centre ? x + by : x;

    /// <summary>Turns a vector about the vertical axis; +90 degrees turns +z into +x.</summary>
    public static Vector3 RotateY(Vector3 v, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var (s, co) = MathF.SinCos(a);
        return new Vector3(v.X * co + v.Z * s, v.Y, -v.X * s + v.Z * co);
    }

    // The clamp is skipped while neither the camera, its size nor the area changed since it last ran.
    (Vector3 pos, float size, SceneCamStrategy? strategy, int lv) _lastClamp;

    // Set when a lesson lets go of a thing it kept in view past the area's edge: the camera glides back into the
    // area over a moment rather than cutting to its edge. A drag or a new focus ends it.
    bool m_GlideBackToArea;
    // Set when a follow of a car past the area's edge ends: while the finger that ended it is near (down, or lifted a
    // moment ago) the camera stays where it stands, then it glides back. Snapped back at the press, the town jumped from under the finger and the
    // tap on a call's pin landed beside it.
    bool m_HoldWhilePressed;

    // The place of the call the player sent a patrol to, while that call still stands there (null once it is over):
    // the area's hold (a glide back, or the area shrinking as the camera zooms out) stops where the place would leave
    // the clear view. A market call at the first
    // levels lies past the area, and the glide after the dispatch took it off the screen while its patrol drove
    // there and its inquiry ran. The player's own drag lets go of it.
    Func<Vector3?>? m_WatchedPlace;

    /// <summary>Keeps the place <paramref name="place"/> tells (null once it is over) on the screen while the camera
    /// glides back into the move area on its own; null lets go.</summary>
    public void WatchPlace(Func<Vector3?>? place) => m_WatchedPlace = place;

    /// <summary>Whether a place is watched now, its call still standing there.</summary>
    public bool watchesPlace => WatchedPlace() is not null;

    Vector3? WatchedPlace()
    {
        if (m_WatchedPlace is null) return null;
        if (m_WatchedPlace() is { } at) return at;
        // The call is over: what the place held past the area glides back into it.
        m_WatchedPlace = null;
        m_GlideBackToArea = true;
        return null;
    }

    // Room kept between the watched place and the clear view's edges, as the car that drove there was held: the
    // whole scene stays clear of the buttons, not only its foot.
    static readonly Vector2 WatchRoom = new(0.07f, 0.04f);

    (Vector2 Min, Vector2 Max) WatchRegion()
    {
        var (min, max) = ClearView;
        var room = Vector2.Min(WatchRoom, (max - min) / 2);
        return (min + room, max - room);
    }

    /// <summary>The watched place, while it stands in the clear view: one already out of it is not chased, the area's
    /// hold only never takes one out. It is then held with room about it, so a zoom's step in the same frame, which
    /// moves it on the screen after the hold, does not carry it out.</summary>
    Vector3? WatchedInView() =>
        WatchedPlace() is { } place && IsInRegion(place, ClearView, RegionSlack) ? place : null;

    /// <summary>Lets the camera back into the move area after something held it past the edge (a car it followed):
    /// not while the player's finger is down, so what they press stays under it, and then by a glide, not a cut.</summary>
    public void GlideBackToArea()
    {
        m_HoldsFraming = false;
        m_GlideBackToArea = true;
        m_HoldWhilePressed = true;
    }

    /// <summary>Lets the camera back into the move area, as <see cref="GlideBackToArea"/>, when a follow of a car that
    /// runs after the camera's own update ends: the hold to the area has already run this frame and, past the area's
    /// edge where the car drew the view, cut it back, so the town leapt from under the finger whose press ended the
    /// follow. The camera goes back to <paramref name="heldAt"/>, where the follow's last frame left it, and glides
    /// from there.</summary>
    public void GlideBackToAreaFrom(Vector3? heldAt)
    {
        if (heldAt is { } at && !isInFocus) Node.Position = at;
        GlideBackToArea();
    }

    void ClampIntoMoveArea()
    {
        if (!m_IsConstraintByMoveArea || targetCam is null) { m_GlideBackToArea = m_HoldWhilePressed = false; return; }
        if (m_HoldsFraming) return;
        if (m_HoldWhilePressed || m_GlideBackToArea)
        {
            if (!MayMove(CamMove.OwnAccord)) return;
            m_HoldWhilePressed = false;
        }
        // Asked before the settled camera's early return, so the end of the call lets the area hold again.
        var watched = WatchedInView();
        var key = (Node.Position, curCamSize, m_CamStrategy, (m_CamStrategy as SceneCamStrategy_Main)?.m_CamSettingLv ?? 0);
        if (key == _lastClamp && !m_GlideBackToArea) return;
        try
        {
            if (!m_GlideBackToArea) Clamp();
            else if (ClampShift() is { } shift && shift.LengthSquared() >= 1e-4f) MoveBy(GlideStep(shift, World?.Time.DeltaTime ?? 0f));
            else { m_GlideBackToArea = false; Clamp(); }
            if (watched is { } place) BringIntoView(place, WatchRegion());
        }
        finally { _lastClamp = (Node.Position, curCamSize, m_CamStrategy, key.Item4); }
    }

    void Clamp()
    {
        if (ClampShift() is { } shift) MoveBy(shift);
    }

    /// <summary>The camera move in x and z that brings the ground point under the screen's centre into the move area
    /// fitted to the current size; null when it is inside or there is no area.</summary>
    Vector3? ClampShift()
    {
        if (!GroundUnderViewport(new Vector2(0.5f, 0.5f), out var g)) return null;
        var a = GetMoveAreaFixPoints();
        if (a is null || a.Length == 0) return null;
        var c = GetMoveAreaCenter();
        var collapsed = true;
        for (var i = 0; i < a.Length && collapsed; i++)
            if (Vector3.DistanceSquared(a[i], a[(i + 1) % a.Length]) >= 1e-10f) collapsed = false;
        if (collapsed) return Flat(c - g);
        if (AreaUtils.IsInRange(g, a)) return null;
        if (!AreaUtils.GetIntersectionEdge(c, g, a, out var e1, out var e2)) return null;
        return Flat(AreaUtils.TryGetIntersectPoint(c, g, e1, e2, out var hit) ? hit - g : c - g);
    }

    /// <summary>Moves the camera in x and z so the screen centre looks at <paramref name="ground"/>.</summary>
    public void LookAtGround(Vector3 ground)
    {
        if (GroundUnderViewport(new Vector2(0.5f, 0.5f), out var g)) MoveBy(ground - g);
    }

    void MoveBy(Vector3 d) => Node.Position += new Vector3(d.X, 0, d.Z);

    /// <summary>The ground point under a viewport point, with the camera as it stands.</summary>
    public bool GroundUnderViewport(Vector2 viewPos, out Vector3 point)
    {
        point = default;
        if (targetCam is not { } cam) return false;
        var ray = cam.ViewportPointToRay(viewPos);
        var plane = Planes.Ground(m_BasePanel?.Position.Y ?? m_PanelPoint.Y);
        var denom = Vector3.Dot(plane.Normal, ray.Direction);
        if (MathF.Abs(denom) < 1e-6f) return false;
        var t = -(Vector3.Dot(plane.Normal, ray.Origin) + plane.D) / denom;
        if (t < 0) return false;
        point = ray.Origin + ray.Direction * t;
        return true;
    }

    public Vector3 GetCamCurFocusPanelPos() => GetCamCurFocusPanelPos(new Vector2(0.5f, 0.5f), curCamSize);

    /// <summary>The ground point under a viewport point as it would be at size <paramref name="fov"/>.</summary>
    public Vector3 GetCamCurFocusPanelPos(Vector2 viewPos, float fov)
    {
        var old = curCamSize;
        curCamSize = fov;
        GroundUnderViewport(viewPos, out var p);
        curCamSize = old;
        return p;
    }

    public Vector3 GetCamCurFocusPanelPosMinFOV(Vector2 viewPos) => GetCamCurFocusPanelPos(viewPos, curCameraSizeRange.X);
}
