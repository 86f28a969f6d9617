/*
 * Keeps each drawn mesh's vertices and indices in GPU buffers tied together by one vertex array.
 * Bind finds or makes the handle through the base store, replaces all its buffers when the
 * versions differ, and leaves the vertex array bound for the draw that follows. The base store
 * calls Free for destroyed meshes and when everything is freed, so GL calls stay on the drawing
 * thread.
 */
using System.Numerics;
using Bluelight.Engine;
using Raylib_cs;
using Mesh = Bluelight.Engine.Mesh;

namespace Bluelight.Desktop.Rendering;

/// <summary>GPU copies of meshes, one vertex array each: uploaded when first drawn and again when their version moved.</summary>
sealed unsafe class DeviceMeshes : DeviceCopyStore<DeviceMeshes.Handle>
{
    internal sealed class Handle(DeviceMeshes owner, DeviceCopies copies) : Copy(owner, copies)
    {
        public uint Vao, Positions, UVs, Normals, Colors, Indices;
        public int Version = -1, IndexCount;
    }

    /// <summary>Binds the mesh's vertex array, uploading it first if it changed; returns its index count.</summary>
    public int Bind(Mesh mesh)
    {
        var h = HandleOf(mesh);
        if (h.Version != mesh.Version)
        {
            // Upload overwrites the ids, so the old buffers must go first; on a first draw Vao is
            // 0 and this does nothing.
            Free(h);
            Upload(mesh, h);
            h.Version = mesh.Version;
        }
        Rlgl.EnableVertexArray(h.Vao);
        return h.IndexCount;
    }

    internal Handle HandleOf(Mesh mesh) => HandleOf(mesh.DeviceCopies);

    protected override Handle Make(DeviceCopies copies) => new(this, copies);

    static void Upload(Mesh mesh, Handle h)
    {
        var n = mesh.Positions.Length;
        h.Vao = Rlgl.LoadVertexArray();
        // Bound before the buffers are loaded, because the vertex array records the attribute
        // layouts and the index buffer set while it is bound.
        Rlgl.EnableVertexArray(h.Vao);
        h.Positions = Attribute<Vector3>(0, 3, Gl.Float, false, mesh.Positions);
        // Missing channels get neutral values, so any mesh draws with the one program.
        h.UVs = Attribute(1, 2, Gl.Float, false, mesh.UVs.Length == n ? mesh.UVs : new Vector2[n]);
        h.Normals = Attribute(2, 3, Gl.Float, false, mesh.Normals.Length == n ? mesh.Normals : Fill(n, Vector3.UnitY));
        h.Colors = Attribute(3, 4, Gl.UnsignedByte, true, mesh.Colors.Length == n ? mesh.Colors : Fill(n, Color32.White));
        fixed (int* i = mesh.Indices) h.Indices = Rlgl.LoadVertexBufferElement(i, mesh.Indices.Length * sizeof(int), false);
        h.IndexCount = mesh.Indices.Length;
    }

    static T[] Fill<T>(int n, T value) { var a = new T[n]; Array.Fill(a, value); return a; }

    static uint Attribute<T>(uint index, int size, int type, bool normalized, T[] data) where T : unmanaged
    {
        uint id;
        fixed (T* p = data) id = Rlgl.LoadVertexBuffer(p, data.Length * sizeof(T), false);
        // Each buffer holds one tightly packed channel, so the stride is the element size: 12
        // bytes for a Vector3.
        Rlgl.SetVertexAttribute(index, size, type, normalized, sizeof(T), 0);
        Rlgl.EnableVertexAttribute(index);
        return id;
    }

    protected override void Free(Handle h)
    {
        if (h.Vao == 0) return;
        foreach (var b in new[] { h.Positions, h.UVs, h.Normals, h.Colors, h.Indices }) Rlgl.UnloadVertexBuffer(b);
        Rlgl.UnloadVertexArray(h.Vao);
        // Vao 0 marks the handle empty, so the stale buffer ids are not freed twice.
        h.Vao = 0; h.Version = -1;
    }
}
