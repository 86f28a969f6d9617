using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Draws a <see cref="Mesh"/> at its node with a shared material (lit by default) and this renderer's overrides.</summary>
public sealed partial class MeshRenderer : Renderer
{
    Bounds _bounds;
    int _boundsTransform = -1, _boundsMesh = -1;
    Mesh? _boundsOf;

    public Mesh? Mesh { get; set; }

    /// <summary>The mesh was made for this renderer alone (a merged block, a ground), so it goes when the renderer
    /// does: a mesh dropped without being destroyed keeps its copy on the device for as long as the window lives.</summary>
    public bool OwnsMesh { get; init; }

    protected internal override void OnDestroy()
    {
        if (OwnsMesh && Mesh.IsAlive()) Mesh.DestroyAsset();
    }

    public override RenderQueue Queue => (Material ?? Materials.Lit).Color.A < 1f ? RenderQueue.Transparent : RenderQueue.Opaque;

    /// <summary>The mesh's box moved into the world; worked out again only when the node or the mesh changed.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh is null) return new Bounds(Node.Position, Node.Position);
            if (_boundsOf != mesh || _boundsMesh != mesh.Version || _boundsTransform != Node.TransformVersion)
            {
                _bounds = new Bounds(mesh.BoundsMin, mesh.BoundsMax).Transform(Node.WorldMatrix);
                _boundsOf = mesh; _boundsMesh = mesh.Version; _boundsTransform = Node.TransformVersion;
            }
            return _bounds;
        }
    }

    protected internal override void Submit(in RenderContext context)
    {
        if (Mesh is not { } mesh || mesh.IsDestroyed || mesh.Indices.Length == 0) return;
        var material = Material ?? Materials.Lit;
        if (Batched) SubmitBatched(context.List, mesh, material);
        else context.List.AddMesh(mesh, material, Node.WorldMatrix, Overrides);
    }
}
