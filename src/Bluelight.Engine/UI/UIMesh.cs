/*
 * Collects coloured, textured vertices and index triples in two growing arrays, which callers read
 * back as spans cut to the current counts. Vertices go in first, because triangles refer to them
 * by the index AddVertex returns.
 */
using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>The vertices and triangles a graphic builds, in its node's local space. Buffers are kept and reused.</summary>
public sealed class UIMesh
{
    Vertex[] _vertices = new Vertex[4];
    int[] _indices = new int[6];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);
    /// <summary>
    /// Take this span after the last AddVertex: growth swaps the array, and an older span would
    /// still write to the old one.
    /// </summary>
    internal Span<Vertex> WritableVertices => _vertices.AsSpan(0, VertexCount);

    /// <summary>
    /// Only the counts reset, so the next build overwrites the old entries without allocating.
    /// </summary>
    public void Clear() { VertexCount = 0; IndexCount = 0; }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        if (VertexCount == _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[VertexCount] = new Vertex(new Vector3(position, 0), uv, color);
        return VertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > _indices.Length) Array.Resize(ref _indices, _indices.Length * 2);
        _indices[IndexCount++] = a; _indices[IndexCount++] = b; _indices[IndexCount++] = c;
    }

    /// <summary>An axis-aligned quad with its texture rectangle.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        // A rectangle with zero or negative width or height adds nothing.
        if (max.X <= min.X || max.Y <= min.Y) return;
        var i = AddVertex(min, uvMin, color);
        AddVertex(new(min.X, max.Y), new(uvMin.X, uvMax.Y), color);
        AddVertex(max, uvMax, color);
        AddVertex(new(max.X, min.Y), new(uvMax.X, uvMin.Y), color);
        // Corners run clockwise from bottom-left with y up; a second quad has i = 4 and gives
        // 4,5,6 and 4,6,7.
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }
}
