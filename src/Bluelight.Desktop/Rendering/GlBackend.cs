using System.Numerics;
using Bluelight.Engine;
using Raylib_cs;
using Material = Bluelight.Engine.Material;

namespace Bluelight.Desktop.Rendering;

/// <summary>Replays the frame's draw list with OpenGL into the letterboxed canvas area of the window.</summary>
/// <remarks>
/// Pass viewports and clip rectangles arrive in canvas-area pixels, top-left origin; GL counts from the bottom-left
/// of the whole framebuffer, so each is moved by the letterbox offset and flipped here, and nowhere else.
/// </remarks>
sealed partial class GlBackend : IRenderBackend, IDisposable
{
    readonly HostDisplay _display;
    readonly EngineLog _log;
    readonly GlProgram _program = new();
    readonly StreamBuffer _stream = new();
    readonly DeviceTextures _textures = new();
    readonly DeviceMeshes _meshes = new();
    readonly Stack<RectF> _clips = new();
    readonly HashSet<string> _unknownShaders = new(StringComparer.OrdinalIgnoreCase);

    RectI _canvas;
    int _framebufferHeight;
    // The pass being drawn.
    Matrix4x4 _viewProjection = Matrix4x4.Identity;
    RectF _viewport;
    Texture? _target;
    bool _passDepth;
    bool _hiddenParts;
    int _calls;

    public GlBackend(HostDisplay display, EngineLog log)
    {
        _display = display;
        _log = log;
        Gl.Load();
    }

    public Vector2 ScreenPixels => _display.ScreenPixels;
    public int LastDrawCalls { get; private set; }

    /// <summary>Where the canvas lies in the window's framebuffer this frame.</summary>
    public void SetFrame(RectI canvas, int framebufferHeight)
    {
        _canvas = canvas;
        _framebufferHeight = framebufferHeight;
    }

    public void Execute(DrawList list)
    {
        Rlgl.DrawRenderBatchActive(); // whatever the GL layer batched itself goes first
        _calls = 0;
        _stream.Upload(list.Vertices, list.Indices);
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006); // straight alpha; target alpha accumulates
        Rlgl.SetBlendMode(BlendMode.CustomSeparate); // changing the mode flushes the GL layer's batch, which unbinds programs
        _program.Use();
        BeginPass(Matrix4x4.Identity, Matrix4x4.Identity, new RectF(0, 0, ScreenPixels.X, ScreenPixels.Y), null, null, false);
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawCommandKind.BeginPass: BeginPass(c.Matrix, c.Projection, c.Rect, c.Target, c.ClearColor, c.Depth); break;
                case DrawCommandKind.PushClip: PushClip(c.Rect); break;
                case DrawCommandKind.PopClip: PopClip(); break;
                case DrawCommandKind.Triangles: DrawBatch(c); break;
                case DrawCommandKind.Mesh: DrawMesh(c); break;
                case DrawCommandKind.ColorWrites: Rlgl.ColorMask(c.On, c.On, c.On, c.On); break;
                case DrawCommandKind.HiddenParts: SetHiddenParts(c.On); break;
            }
        }
        EndFrame();
        LastDrawCalls = _calls;
        // Only once the frame is drawn: what it drew from a texture destroyed while it was built came from the copy.
        _textures.FreeReleased();
        _meshes.FreeReleased();
    }

    void DrawBatch(in DrawCommand c)
    {
        if (c.IndexCount == 0) return;
        _stream.Bind();
        Prepare(c.Texture, c.Material, c.Overrides);
        _program.SetMatrices(_viewProjection, Matrix4x4.Identity);
        Gl.DrawTriangles(c.FirstIndex, c.IndexCount);
        _calls++;
    }

    void DrawMesh(in DrawCommand c)
    {
        if (c.Mesh is not { } mesh || !mesh.IsAlive() || mesh.Indices.Length == 0) return;
        var count = _meshes.Bind(mesh);
        Prepare(c.Texture, c.Material, c.Overrides);
        var mvp = c.Matrix * _viewProjection;
        _program.SetMatrices(mvp, c.Matrix);
        if (mesh.CullBackFaces) CullBackFaces(mvp);
        Gl.DrawTriangles(0, count);
        if (mesh.CullBackFaces) Rlgl.DisableBackfaceCulling();
        _calls++;
    }

    // The engine's faces wind clockwise seen from the front in its left-handed space. Through a transform of positive
    // determinant (the engine's cameras over unmirrored nodes) they reach the window still clockwise, which GL calls
    // back, so the faces GL calls front are the ones to drop; a mirroring transform turns that round.
    static void CullBackFaces(in Matrix4x4 mvp)
    {
        Rlgl.SetCullFace(mvp.GetDeterminant() > 0 ? 0 : 1); // 0: GL's front faces, 1: its back faces
        Rlgl.EnableBackfaceCulling();
    }

    void Prepare(Texture? texture, Material? material, in MaterialOverrides overrides)
    {
        if (material is not null && !Effects.IsKnown(material.Shader) && _unknownShaders.Add(material.Shader))
            _log.Warn($"Shader '{material.Shader}' is not one the renderer knows; drawing it as unlit.");
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_textures.Bind(texture ?? material?.MainTexture, out var flipV));
        var effects = Effects.For(material, overrides, _passDepth);
        if (_hiddenParts) effects = effects.AsHiddenPart();
        if (_passDepth && effects.DepthWrite) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
        _program.SetEffects(effects, flipV);
    }

    // Hidden parts pass the depth test only behind what is there, and leave the depth as they found it.
    void SetHiddenParts(bool on)
    {
        _hiddenParts = on;
        Gl.DepthFunc(on ? Gl.Greater : Gl.LessOrEqual); // the GL layer's own default otherwise
    }

    void EndFrame()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableFramebuffer();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(true, true, true, true);
        SetHiddenParts(false);
        Rlgl.DisableShader();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.Viewport(0, 0, Rlgl.GetFramebufferWidth(), _framebufferHeight);
        _clips.Clear();
    }

    /// <summary>Frees the copies of every texture and mesh drawn so far: a launch that ended takes its art with it,
    /// though its window goes on showing the next. Live textures that keep their pixels upload again when drawn.</summary>
    public void FreeCopies()
    {
        _textures.FreeAll();
        _meshes.FreeAll();
    }

    public void Dispose()
    {
        _stream.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
        _program.Dispose();
    }
}
