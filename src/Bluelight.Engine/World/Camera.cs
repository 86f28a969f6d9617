using System.Numerics;

namespace Bluelight.Engine;

/// <summary>How transparent renderers of a camera are ordered back to front.</summary>
public enum SortMode
{
    /// <summary>By distance from the camera (perspective) or depth along its view (orthographic).</summary>
    Default,
    /// <summary>By distance from the camera's position.</summary>
    Perspective,
    /// <summary>By depth along the camera's forward axis.</summary>
    Orthographic,
    /// <summary>By position along <see cref="Camera.SortAxis"/>: larger values are further and draw first.</summary>
    CustomAxis,
}

/// <summary>Looks along its node's +z (x right, y up) and draws the layers of <see cref="CullingMask"/>.</summary>
/// <remarks>
/// Screen points are pixels of the game's screen with the origin at the top-left, y down, as input gives them.
/// Viewport points run 0 to 1 over the camera's rectangle with the origin at the bottom-left, y up. In both, z is the
/// distance in front of the camera in world units.
/// </remarks>
public sealed partial class Camera : Component
{
    public bool Orthographic { get; set; }
    /// <summary>Half the height of the view in world units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;
    /// <summary>Vertical field of view in degrees, for perspective cameras.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    /// <summary>Bit mask of node layers this camera draws (bit n: layer n).</summary>
    public int CullingMask { get; set; } = -1;
    /// <summary>Bit mask of node layers drawn into depth alone, before <see cref="CullingMask"/>'s: they stay unseen,
    /// yet hide what lies behind them, so a layer drawn apart keeps its place in the scene's depth order.</summary>
    public int DepthOnlyMask { get; set; }
    /// <summary>Which renderers of the <see cref="DepthOnlyMask"/> layers go into that depth; null takes them all. A
    /// layer holds the town's houses and its traffic alike, and only the houses should stand in front of a thing
    /// drawn apart: a bus passing it is gone a moment later.</summary>
    public Func<Renderer, bool>? DepthOnlyFilter { get; set; }
    /// <summary>Whether the parts of its own layers that the depth-only layers hide are drawn as well, pale and
    /// see-through over what hides them: a thing pointed at stays findable behind a roof, the roof still in front.</summary>
    public bool ShowsHiddenParts { get; set; }
    /// <summary>When set, the camera draws only renderers at or below this node: a scene built where another one
    /// stands (the other hidden behind it) is seen alone.</summary>
    public Node? Scope { get; set; }
    /// <summary>Cameras draw in ascending depth; those with a target texture before those of the screen.</summary>
    public float Depth { get; set; }
    /// <summary>Colour the target is cleared to before drawing; null keeps what earlier cameras drew.</summary>
    public Color? ClearColor { get; set; }
    /// <summary>Whether this camera's pass tests and writes depth. UI cameras turn it off and draw in order.</summary>
    public bool UseDepth { get; set; } = true;
    /// <summary>A render target to draw into instead of the screen (its <see cref="Texture.IsRenderTarget"/> is set).</summary>
    public Texture? TargetTexture { get; set; }
    /// <summary>The part of the target drawn into, normalised 0 to 1, origin bottom-left.</summary>
    public RectF Rect { get; set; } = new(0, 0, 1, 1);
    public SortMode SortMode { get; set; }
    /// <summary>Axis of <see cref="SortMode.CustomAxis"/> in world space.</summary>
    public Vector3 SortAxis { get; set; } = Vector3.UnitZ;

    /// <summary>Takes <paramref name="from"/>'s lens (projection, its size or field of view, clip planes and sort
    /// axis), so a camera drawn with the other's pose over its picture frames the same view.</summary>
    public void CopyLens(Camera from)
    {
        Orthographic = from.Orthographic;
        OrthographicSize = from.OrthographicSize;
        FieldOfView = from.FieldOfView;
        NearClip = from.NearClip;
        FarClip = from.FarClip;
        SortAxis = from.SortAxis;
    }

    /// <summary>A camera whose view this one draws: as each frame is drawn, after everything that moves cameras has
    /// run, it takes that camera's pose and lens, and it keeps that camera's shape. A picture of its own, laid over
    /// the other camera's rectangle, then shows each thing exactly where the other camera shows it, even when the
    /// other was moved late in the frame or its picture is of another size.</summary>
    public Camera? ViewOf { get; set; }

    /// <summary>Takes the pose and lens of <see cref="ViewOf"/> now; each frame's drawing calls it as well.</summary>
    public void TakeView()
    {
        if (ViewOf is not { } from || from == this || !from.IsAlive()) return;
        Node.Position = from.Node.Position;
        Node.Rotation = from.Node.Rotation;
        CopyLens(from);
    }

    /// <summary>Size of what this camera draws into, in pixels: its texture, else the screen.</summary>
    public Vector2 TargetPixels
    {
        get
        {
            if (TargetTexture is { } t) return new Vector2(t.Width, t.Height);
            return World?.GetService<IRenderBackend>()?.ScreenPixels ?? DefaultScreen;
        }
    }

    /// <summary>The screen size assumed when no backend is registered: the game's portrait canvas.</summary>
    public static readonly Vector2 DefaultScreen = new(640, 1136);

    /// <summary>The camera's rectangle in target pixels, origin top-left (as clip rectangles and input).</summary>
    public RectF PixelRect
    {
        get
        {
            var s = TargetPixels;
            return new RectF(Rect.X * s.X, (1f - Rect.Y - Rect.H) * s.Y, Rect.W * s.X, Rect.H * s.Y);
        }
    }

    public float PixelWidth => PixelRect.W;
    public float PixelHeight => PixelRect.H;
    /// <summary>Width over height of the camera's rectangle (of <see cref="ViewOf"/>'s, when set); 1 while it has no
    /// area, so matrices stay finite.</summary>
    public float Aspect => ViewOf is { } from && from != this && from.IsAlive() ? from.OwnAspect : OwnAspect;

    float OwnAspect { get { var r = PixelRect; return r.H > 0 && r.W > 0 ? r.W / r.H : 1f; } }

    /// <summary>World to camera space (row vectors): the inverse of the node's position and rotation, scale ignored.</summary>
    public Matrix4x4 ViewMatrix { get { KeepPose(); return _view; } }

    /// <summary>Camera space to world space: the node's position and rotation, scale ignored.</summary>
    Matrix4x4 CameraToWorld { get { KeepPose(); return _toWorld; } }

    // Every point carried to or from the screen asks for the pose, hundreds of times a frame while a lesson weighs
    // where its hand goes: the pose and its inverse are worked out again only once the node has moved.
    Matrix4x4 _toWorld, _view;
    int _poseVersion = -1;

    void KeepPose()
    {
        var version = Node.TransformVersion;
        if (version == _poseVersion) return;
        // Reading the position brings the node's world matrix up to date, so the version kept is that of this pose.
        var position = Node.Position;
        _toWorld = Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(position);
        _view = Matrix4x4.Invert(_toWorld, out var view) ? view : Matrix4x4.Identity;
        _poseVersion = version;
    }

    /// <summary>Camera space to clip space (row vectors); camera z in [near, far] maps to clip z/w in [-1, 1].</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Projection.Orthographic(OrthographicSize, Aspect, NearClip, FarClip)
        : Projection.Perspective(FieldOfView, Aspect, NearClip, FarClip);

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    protected internal override void OnEnable() => RenderSystem.Of(World!).Add(this);
    protected internal override void OnDisable() => World?.GetSystem<RenderSystem>()?.Remove(this);
}

/// <summary>Left-handed projections for row vectors: camera z into the picture, clip z/w from -1 (near) to 1 (far).</summary>
public static class Projection
{
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovDegrees * MathUtil.Deg2Rad / 2f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) => new(
        1f / (halfHeight * aspect), 0, 0, 0,
        0, 1f / halfHeight, 0, 0,
        0, 0, 2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    public static Matrix4x4 OrthographicOffCenter(float left, float right, float bottom, float top, float near, float far) => new(
        2f / (right - left), 0, 0, 0,
        0, 2f / (top - bottom), 0, 0,
        0, 0, 2f / (far - near), 0,
        -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1);
}
