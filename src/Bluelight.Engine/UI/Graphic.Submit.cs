/*
 * Submit turns the local mesh into world-space vertices, caches them between frames and hands them
 * to the draw list with the mesh's own indices, which stay valid because BuildWorld keeps vertex
 * order.
 */
using System.Numerics;

namespace Bluelight.Engine.UI;

// The world-space copy of the mesh that goes into the draw list.
public abstract partial class Graphic
{
    Vertex[] _world = [];
    int _worldCount;
    bool _worldValid;
    int _worldTransformVersion = -1;
    float _worldAlpha = -1f;

    /// <summary>Appends the graphic to <paramref name="list"/> with the alpha of the canvas groups above multiplied in.</summary>
    internal void Submit(DrawList list, float groupAlpha)
    {
        if (!Draws || Culled) return;
        // Read this before testing _worldValid: the getter may rebuild the mesh and clear that
        // flag.
        var mesh = Mesh;
        if (mesh.IndexCount == 0) return;
        var version = Node.TransformVersion;
        if (!_worldValid || version != _worldTransformVersion || groupAlpha != _worldAlpha) BuildWorld(mesh, version, groupAlpha);
        if (_worldAlpha <= 0f) return;
        list.AddTriangles(MainTexture, _material, _overrides, _world.AsSpan(0, _worldCount), mesh.Indices);
    }

    void BuildWorld(UIMesh mesh, int version, float groupAlpha)
    {
        var local = mesh.Vertices;
        // The array only grows, at least doubling (4 to 6 vertices allocates 8), so _worldCount
        // marks the part in use.
        if (_world.Length < local.Length) _world = new Vertex[Math.Max(local.Length, _world.Length * 2)];
        var m = Node.WorldMatrix;
        for (var i = 0; i < local.Length; i++)
        {
            var v = local[i];
            v.Position = Vector3.Transform(v.Position, m);
            // Fades the copy, leaving the local mesh intact: alpha 200 under group alpha 0.5
            // becomes 100.
            if (groupAlpha < 1f) v.Color = v.Color with { A = (byte)MathF.Round(v.Color.A * groupAlpha) };
            _world[i] = v;
        }
        _worldCount = local.Length;
        _worldValid = true;
        _worldTransformVersion = version;
        _worldAlpha = groupAlpha;
    }
}
