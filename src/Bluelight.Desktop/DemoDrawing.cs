/*
 * Draws the demo scene once per frame by recording passes into one reused draw list and handing it
 * to the backend at the end. Run records the box into a small picture first, then the lawn and box
 * to the screen, then the flat UI, which shows that picture. Textures, meshes and materials are
 * built once with the object and kept. The panel supplies only its rectangle and tap count. With
 * effects on, the lawn uses two special materials and DrawEffects adds a strip of samples.
 */
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Desktop;

/// <summary>Draws the stand-in scene straight into a draw list: one 3D pass and one UI pass.</summary>
sealed class DemoDrawing(IRenderBackend backend, DemoPanel panel) : IFrameSystem
{
    readonly DrawList _list = new();
    readonly Mesh _box = Box(new Color32(61, 139, 255, 255));
    readonly Mesh _ground = Ground();
    readonly Material _lit = new(Shaders.Lit);
    readonly Material _ui = new(Shaders.UI);
    readonly Texture _checker = Checker();
    readonly Texture _picture = new(256, 256, "picture") { IsRenderTarget = true };
    readonly Material _grey = new(ShaderEffects.UIGrey);
    /// <summary>
    /// Carries its own texture because DrawEffects adds its quad with a null one.
    /// </summary>
    readonly Material _cutout = new(ShaderEffects.Cutout) { MainTexture = Fade() };
    readonly Material _corner = new(ShaderEffects.UIUVRect);
    readonly Material _half = new(ShaderEffects.UIFill);
    readonly Material _lawn = new(ShaderEffects.LockArea);
    readonly Material _spot = new(ShaderEffects.SpotLight);

    /// <summary>
    /// The chained constructor and the field initialisers run first, so the materials exist when
    /// their parameters are set here. Constructed without this overload, _effects stays false.
    /// </summary>
    public DemoDrawing(IRenderBackend backend, DemoPanel panel, bool effects) : this(backend, panel)
    {
        _corner.SetVector(ShaderEffects.UVRect, new Vector4(0.5f, 0.5f, 0.5f, 0.5f));
        _half.SetFloat(ShaderEffects.Fill, 0.5f);
        // The numbers fit the left half of the lawn as Run places it: x from -6 to 0, z from 1.5
        // to the far edge at 6.
        _lawn.SetVectorArray(ShaderEffects.LockRects, [new Vector4(-6, 1.5f, 0, 6)]); // the far strip of lawn is locked
        _spot.SetVector(ShaderEffects.Spot, new Vector4(0, 0, 0, 2.5f));
        _effects = effects;
    }

    readonly bool _effects;

    static readonly Engine.Color s_sky = Engine.Color.Parse("#9FD3FF");
    static readonly Engine.Color[] s_tapColours = [Engine.Color.White, Engine.Color.Parse("#FF6B5E"), Engine.Color.Parse("#5BD45F"), Engine.Color.Parse("#FFC531")];

    public FramePhase Phase => FramePhase.Draw;

    public void Run(World world)
    {
        var screen = backend.ScreenPixels;
        _list.Clear();
        // A second camera draws the box alone into a transparent picture that the UI shows in a corner.
        var portrait = Matrix4x4.CreateLookAtLeftHanded(new Vector3(0, 2, -3.5f), new Vector3(0, 0.75f, 0), Vector3.UnitY);
        // Aspect 1 and the 256 by 256 area match the size of _picture; change them together.
        _list.BeginPass(portrait, Perspective(1f), new RectF(0, 0, 256, 256), _picture, Engine.Color.Clear);
        // Rotation comes first in the product, so the box turns about its own axis before it is
        // lifted. It turns the opposite way to the main box, at twice the speed.
        var turn = Matrix4x4.CreateRotationY(-(float)world.Time.Time * 2) * Matrix4x4.CreateTranslation(0, 0.75f, 0);
        _list.AddMesh(_box, _lit, turn, MaterialOverrides.None);

        var view = Matrix4x4.CreateLookAtLeftHanded(new Vector3(0, 4, -7), Vector3.Zero, Vector3.UnitY);
        var projection = Perspective(screen.X / screen.Y);
        _list.BeginPass(view, projection, new RectF(0, 0, screen.X, screen.Y), null, s_sky);
        if (_effects)
        {
            // The left half of the lawn shows a locked strip, the right half a spot light round the box.
            _list.AddMesh(_ground, _lawn, Matrix4x4.CreateScale(0.5f, 1, 1) * Matrix4x4.CreateTranslation(-3, 0, 0), MaterialOverrides.None);
            // Halving x makes the 12-wide lawn run from -3 to 3, and the shift of 3 puts it at 0
            // to 6, meeting the other half at x = 0.
            _list.AddMesh(_ground, _spot, Matrix4x4.CreateScale(0.5f, 1, 1) * Matrix4x4.CreateTranslation(3, 0, 0), MaterialOverrides.None);
        }
        else _list.AddMesh(_ground, _lit, Matrix4x4.Identity, MaterialOverrides.None);
        var spin = Matrix4x4.CreateRotationY((float)world.Time.Time) * Matrix4x4.CreateTranslation(0, 0.75f, 0);
        // Each tap on the panel gives the box the next colour, so a look shows that taps arrive.
        var taps = panel.Taps;
        // The remainder wraps the count round the four colours: 0 taps gives white, 5 taps gives 5
        // % 4 = 1, the second colour.
        _list.AddMesh(_box, _lit, spin, new MaterialOverrides { Tint = s_tapColours[taps % s_tapColours.Length] });

        // UI in canvas units, y down, mapped onto the canvas pixels.
        var ortho = Matrix4x4.CreateOrthographicOffCenter(0, HostDisplay.CanvasSize.X, HostDisplay.CanvasSize.Y, 0, -1, 1);
        // Without depth, the order of the calls below decides what covers what.
        _list.BeginPass(Matrix4x4.Identity, ortho, new RectF(0, 0, screen.X, screen.Y), depth: false);
        var r = DemoPanel.Rect;
        // Added before the checker and 6 units larger on each side, so its edge stays visible as a
        // frame.
        Quad(r.X - 6, r.Y - 6, r.W + 12, r.H + 12, null, new Color32(27, 42, 78, 255));
        // Clips are given in screen pixels, quads in canvas units. One factor from the width
        // serves both axes, which holds while the screen keeps the canvas's shape.
        var k = screen.X / HostDisplay.CanvasSize.X;
        _list.PushClip(new RectF(r.X * k, r.Y * k, r.W * k, r.H * k));
        // Spans x from 80 to 560, of which the clip leaves 120 to 520.
        Quad(r.X - 40, r.Y, r.W + 80, r.H, _checker, Color32.White); // wider than the frame: the clip trims it
        // The quads that follow lie outside the panel, so the clip must end here.
        _list.PopClip();
        Quad(420, 40, 200, 200, _picture, Color32.White);
        _list.AddQuad(_checker, _grey, MaterialOverrides.None, V(20, 240, 0, 0), V(20, 40, 0, 1), V(220, 40, 1, 1), V(220, 240, 1, 0));
        if (_effects) DrawEffects();
        backend.Execute(_list);
    }

    // One strip of the named effects: a corner of the texture, half a bar, a cut-out fade.
    void DrawEffects()
    {
        _list.AddQuad(_checker, _corner, MaterialOverrides.None, V(40, 1100, 0, 0), V(40, 1000, 0, 1), V(140, 1000, 1, 1), V(140, 1100, 1, 0));
        _list.AddQuad(_checker, _half, MaterialOverrides.None, V(180, 1100, 0, 0), V(180, 1000, 0, 1), V(380, 1000, 1, 1), V(380, 1100, 1, 0));
        _list.AddQuad(null, _cutout, MaterialOverrides.None, V(420, 1100, 0, 0), V(420, 1000, 0, 1), V(600, 1000, 1, 1), V(600, 1100, 1, 0));
    }

    /// <summary>
    /// Alpha rises by 4 per column and repeats on each row: column 0 gives 0, column 63 gives 252,
    /// which still fits a byte.
    /// </summary>
    static Texture Fade()
    {
        var t = new Texture(64, 4, "fade");
        var px = new byte[64 * 4 * 4];
        for (var i = 0; i < 64 * 4; i++) (px[i * 4], px[i * 4 + 1], px[i * 4 + 2], px[i * 4 + 3]) = ((byte)255, (byte)107, (byte)94, (byte)(i % 64 * 4));
        t.SetPixels(px);
        return t;
    }

    static Vertex V(float x, float y, float u, float v) => new(new(x, y, 0), new(u, v), Color32.White);

    // Depth from -1 at the near plane to 1 at the far one, as GL takes it.
    static Matrix4x4 Perspective(float aspect)
    {
        var m = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 4, aspect, 0.1f, 100f);
        // The library call gives depth from 0 to 1, so these two cells are replaced. At z = 0.1
        // the result is -0.1 / 0.1 = -1, at z = 100 it is 100 / 100 = 1. The planes here must
        // equal those passed above.
        m.M33 = (100f + 0.1f) / (100f - 0.1f);
        m.M43 = -2f * 100f * 0.1f / (100f - 0.1f);
        return m;
    }

    /// <summary>
    /// Takes the top-left corner and size. As y runs down, y + h is the bottom edge and gets
    /// texture v = 0, the top gets 1.
    /// </summary>
    void Quad(float x, float y, float w, float h, Texture? t, Color32 c) => _list.AddQuad(t, _ui, MaterialOverrides.None,
        new Vertex(new(x, y + h, 0), new(0, 0), c), new Vertex(new(x, y, 0), new(0, 1), c),
        new Vertex(new(x + w, y, 0), new(1, 1), c), new Vertex(new(x + w, y + h, 0), new(1, 0), c));

    static Texture Checker()
    {
        var t = new Texture(64, 64, "checker");
        var px = new byte[64 * 64 * 4];
        for (var y = 0; y < 64; y++)
        for (var x = 0; x < 64; x++)
        {
            // Squares are 8 texels wide: at x = 8, y = 0 the sum is 1, odd, so the second colour
            // is used.
            var on = ((x / 8) + (y / 8)) % 2 == 0;
            var i = (y * 64 + x) * 4;
            (px[i], px[i + 1], px[i + 2], px[i + 3]) = on ? ((byte)244, (byte)247, (byte)252, (byte)255) : ((byte)255, (byte)197, (byte)49, (byte)255);
        }
        t.SetPixels(px);
        return t;
    }

    static Mesh Ground()
    {
        var m = new Mesh("ground")
        {
            Positions = [new(-6, 0, -6), new(-6, 0, 6), new(6, 0, 6), new(6, 0, -6)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Colors = Enumerable.Repeat(new Color32(154, 214, 124, 255), 4).ToArray(),
            Indices = [0, 1, 2, 0, 2, 3],
        };
        m.MarkChanged();
        return m;
    }

    static Mesh Box(Color32 colour)
    {
        var positions = new List<Vector3>(); var normals = new List<Vector3>(); var indices = new List<int>();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // The side axis must not be parallel to the normal, or the cross product would be zero
            // and the face would collapse.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            // Each face adds its own four corners, since a shared corner could hold only one
            // normal. That makes 24 vertices and 36 indices.
            var b = positions.Count;
            foreach (var (su, sv) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
            {
                // Corners lie at 0.75 on each axis, which is why Run lifts the box by 0.75 to
                // stand on the lawn.
                positions.Add((n + u * su + v * sv) * 0.75f);
                normals.Add(n);
            }
            indices.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        var m = new Mesh("box")
        {
            Positions = positions.ToArray(), Normals = normals.ToArray(), Indices = indices.ToArray(),
            Colors = Enumerable.Repeat(colour, positions.Count).ToArray(),
        };
        m.MarkChanged();
        return m;
    }
}
