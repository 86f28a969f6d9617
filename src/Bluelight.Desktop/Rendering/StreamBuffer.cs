/*
 * Holds the frame's batched geometry in one vertex buffer and one index buffer on the GPU.
 * GlBackend calls Upload once per frame with the whole draw list, then Bind before each batch,
 * which draws its own range of the indices.
 */
using Bluelight.Engine;
using Raylib_cs;

namespace Bluelight.Desktop.Rendering;

/// <summary>The vertex array that the frame's batched triangles are streamed into; grows, never shrinks.</summary>
sealed unsafe class StreamBuffer : IDisposable
{
    uint _vao, _vbo, _ibo;
    int _vertexCapacity, _indexCapacity;

    /// <summary>Uploads the list's vertices and indices and leaves the array bound.</summary>
    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        // Capacities count elements, not bytes. If either runs out both buffers are rebuilt, at
        // least doubled: 5000 vertices against 4096 make room for 8192.
        if (vertices.Length > _vertexCapacity || indices.Length > _indexCapacity)
            Create(Math.Max(vertices.Length, _vertexCapacity * 2), Math.Max(indices.Length, _indexCapacity * 2));
        Rlgl.EnableVertexArray(_vao);
        if (vertices.Length == 0) return;
        fixed (Vertex* v = vertices) Rlgl.UpdateVertexBuffer(_vbo, v, vertices.Length * sizeof(Vertex), 0);
        fixed (int* i = indices) Rlgl.UpdateVertexBufferElements(_ibo, i, indices.Length * sizeof(int), 0);
    }

    public void Bind() => Rlgl.EnableVertexArray(_vao);

    void Create(int vertices, int indices)
    {
        Dispose();
        _vertexCapacity = Math.Max(vertices, 4096);
        _indexCapacity = Math.Max(indices, 6144);
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, _vertexCapacity * sizeof(Vertex), true);
        var stride = sizeof(Vertex);
        // Offsets follow Vertex's layout: position at 0, uv at 12, colour at 20 as four bytes
        // scaled to 0..1. They must change with that struct.
        Rlgl.SetVertexAttribute(0, 3, Gl.Float, false, stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, Gl.Float, false, stride, 12);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(3, 4, Gl.UnsignedByte, true, stride, 20);
        Rlgl.EnableVertexAttribute(3);
        Rlgl.DisableVertexAttribute(2); // batches carry no normals: they are never lit
        // Created while the vertex array is bound, which records it, so Bind alone brings the
        // indices back.
        _ibo = Rlgl.LoadVertexBufferElement(null, _indexCapacity * sizeof(int), true);
    }

    public void Dispose()
    {
        if (_vao == 0) return;
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ibo);
        Rlgl.UnloadVertexArray(_vao);
        _vao = _vbo = _ibo = 0;
    }
}
