using System.Collections.Immutable;
using System.Numerics;

namespace Bluelight.Engine;

public enum DrawCommandKind { BeginPass, Triangles, Mesh, PushClip, PopClip, ColorWrites, HiddenParts }

/// <summary>One entry of a <see cref="DrawList"/>. Triangles refer to a range of the list's vertex and index buffers.</summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Texture? Texture;
    public Material? Material;
    public MaterialOverrides Overrides;
    public Mesh? Mesh;
    public Matrix4x4 Matrix;
    public int FirstIndex, IndexCount;
    /// <summary>For a pass: view and projection; for a clip: the rectangle in target pixels (top-left origin).</summary>
    public Matrix4x4 Projection;
    public RectF Rect;
    public Texture? Target;
    public Color? ClearColor;
    /// <summary>Whether a pass tests and writes depth (world passes) or draws in submission order (UI passes).</summary>
    public bool Depth;
    /// <summary>For a colour-writes switch: whether what follows in the pass writes colour, or only depth. For a
    /// hidden-parts switch: whether what follows draws only where something nearer hides it, as a pale see-through shape.</summary>
    public bool On;
}

/// <summary>The frame's drawing, as a list of commands the backend replays. Consecutive triangles that share a texture
/// and material merge into one command, which is what keeps draw calls few.</summary>
/// <remarks>Buffers grow and are reused from frame to frame, so a steady frame allocates nothing.</remarks>
public sealed class DrawList
{
    DrawCommand[] _commands = new DrawCommand[256];
    Vertex[] _vertices = new Vertex[8192];
    int[] _indices = new int[12288];

    public int CommandCount { get; private set; }
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, CommandCount);
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    public void Clear() { CommandCount = 0; VertexCount = 0; IndexCount = 0; }

    /// <summary>Starts drawing with a camera: into <paramref name="target"/> (null: the screen) within <paramref name="viewport"/> pixels.</summary>
    public void BeginPass(Matrix4x4 view, Matrix4x4 projection, RectF viewport, Texture? target = null, Color? clear = null, bool depth = true) =>
        Add(new DrawCommand { Kind = DrawCommandKind.BeginPass, Matrix = view, Projection = projection, Rect = viewport, Target = target, ClearColor = clear, Depth = depth });

    /// <summary>Clips what follows to a rectangle in target pixels, intersected with any clip already pushed.</summary>
    public void PushClip(RectF pixels) => Add(new DrawCommand { Kind = DrawCommandKind.PushClip, Rect = pixels });
    public void PopClip() => Add(new DrawCommand { Kind = DrawCommandKind.PopClip });

    /// <summary>Turns colour writes off (what follows only fills depth) or back on, until the pass ends.</summary>
    public void SetColorWrites(bool on) => Add(new DrawCommand { Kind = DrawCommandKind.ColorWrites, On = on });

    /// <summary>Draws what follows only where the depth already drawn lies nearer, pale and see-through, or ends that.</summary>
    public void SetHiddenParts(bool on) => Add(new DrawCommand { Kind = DrawCommandKind.HiddenParts, On = on });

    public void AddMesh(Mesh mesh, Material material, in Matrix4x4 world, in MaterialOverrides overrides) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Mesh, Mesh = mesh, Material = material, Matrix = world, Overrides = overrides, Texture = material.MainTexture });

    /// <summary>Appends triangles in world space (indices relative to <paramref name="vertices"/>), merging with the last batch when it can.</summary>
    public void AddTriangles(Texture? texture, Material? material, in MaterialOverrides overrides, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        EnsureVertices(vertices.Length);
        EnsureIndices(indices.Length);
        var baseVertex = VertexCount;
        vertices.CopyTo(_vertices.AsSpan(VertexCount));
        VertexCount += vertices.Length;
        var firstIndex = IndexCount;
        for (var i = 0; i < indices.Length; i++) _indices[IndexCount++] = indices[i] + baseVertex;

        if (CommandCount > 0)
        {
            ref var last = ref _commands[CommandCount - 1];
            if (last.Kind == DrawCommandKind.Triangles && last.Texture == texture && last.Material == material &&
                last.Overrides.Equals(overrides) && last.FirstIndex + last.IndexCount == firstIndex)
            {
                last.IndexCount += indices.Length;
                return;
            }
        }
        Add(new DrawCommand { Kind = DrawCommandKind.Triangles, Texture = texture, Material = material, Overrides = overrides, FirstIndex = firstIndex, IndexCount = indices.Length });
    }

    static readonly ImmutableArray<int> s_quad = [0, 1, 2, 0, 2, 3];

    /// <summary>A quad from four corners in order bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddQuad(Texture? texture, Material? material, in MaterialOverrides overrides, in Vertex bl, in Vertex tl, in Vertex tr, in Vertex br)
    {
        Span<Vertex> v = [bl, tl, tr, br];
        AddTriangles(texture, material, overrides, v, s_quad.AsSpan());
    }

    void Add(in DrawCommand c)
    {
        if (CommandCount == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        _commands[CommandCount++] = c;
    }

    void EnsureVertices(int more)
    {
        if (VertexCount + more > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + more));
    }

    void EnsureIndices(int more)
    {
        if (IndexCount + more > _indices.Length) Array.Resize(ref _indices, Math.Max(_indices.Length * 2, IndexCount + more));
    }
}

/// <summary>What draws a <see cref="DrawList"/>: the window's OpenGL backend, or a counter without a window.</summary>
public interface IRenderBackend
{
    /// <summary>Size of the screen's drawable area in pixels.</summary>
    Vector2 ScreenPixels { get; }
    void Execute(DrawList list);
    /// <summary>Draw calls issued by the last <see cref="Execute"/>.</summary>
    int LastDrawCalls { get; }
}

/// <summary>The backend of the headless host: draws nothing, counts what a real one would issue.</summary>
public sealed class NullRenderBackend(Vector2 screenPixels) : IRenderBackend
{
    public Vector2 ScreenPixels { get; set; } = screenPixels;
    public int LastDrawCalls { get; private set; }

    public void Execute(DrawList list)
    {
        var calls = 0;
        foreach (ref readonly var c in list.Commands)
            if (c.Kind is DrawCommandKind.Triangles or DrawCommandKind.Mesh) calls++;
        LastDrawCalls = calls;
    }
}
