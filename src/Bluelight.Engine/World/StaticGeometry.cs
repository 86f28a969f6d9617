using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Merges the mesh renderers below its node into one mesh per material, once, so a block of buildings costs a
/// draw call per material. The parts stop drawing but stay in the tree (for picking and for their hooks).</summary>
/// <remarks>Nothing is rebuilt unless <see cref="Rebuild"/> is called after the parts changed.</remarks>
public sealed class StaticGeometry : Component
{
    readonly List<MeshRenderer> _parts = new();
    readonly List<Node> _merged = new();

    /// <summary>The merged meshes, one per material.</summary>
    public IReadOnlyList<Node> MergedNodes => _merged;
    public int BuildCount { get; private set; }

    protected internal override void OnStart() { if (BuildCount == 0) Rebuild(); }

    /// <summary>Merges the parts again: call it after adding, removing or changing them.</summary>
    public void Rebuild()
    {
        foreach (var n in _merged) if (n.IsAlive()) Node.DestroyImmediate(n);
        _merged.Clear();
        foreach (var p in _parts) if (p.IsAlive()) p.Enabled = true;
        _parts.Clear();

        Node.CollectComponents(_parts);
        var toLocal = Node.WorldToLocal;
        var byMaterial = new Dictionary<Material, MeshBuilder>();
        foreach (var p in _parts)
        {
            if (p.Mesh is not { } mesh || mesh.IsDestroyed) continue;
            var material = p.Material ?? Materials.Lit;
            if (!byMaterial.TryGetValue(material, out var b)) byMaterial[material] = b = new MeshBuilder();
            b.AddMesh(mesh, p.Node.WorldMatrix * toLocal);
            p.Enabled = false;
        }
        foreach (var (material, builder) in byMaterial)
        {
            var node = new Node($"merged {material.Name}") { Layer = Node.Layer };
            node.AddComponent(new MeshRenderer { Mesh = builder.ToMesh($"{Node.Name} merged"), Material = material, OwnsMesh = true });
            Node.AddChild(node);
            _merged.Add(node);
        }
        BuildCount++;
    }

    /// <summary>Takes <paramref name="merged"/>, made ahead from every part below (all of <paramref name="material"/>),
    /// as the merge, so the first frame need not merge them.</summary>
    public void Adopt(Material material, Mesh merged)
    {
        foreach (var n in _merged) if (n.IsAlive()) Node.DestroyImmediate(n);
        _merged.Clear();
        _parts.Clear();
        Node.CollectComponents(_parts);
        foreach (var p in _parts) p.Enabled = false;
        var node = new Node($"merged {material.Name}") { Layer = Node.Layer };
        node.AddComponent(new MeshRenderer { Mesh = merged, Material = material, OwnsMesh = true });
        Node.AddChild(node);
        _merged.Add(node);
        BuildCount++;
    }

    /// <summary>Combines meshes with their transforms into one new mesh.</summary>
    public static Mesh Combine(IEnumerable<(Mesh mesh, Matrix4x4 transform)> parts, string name = "Combined")
    {
        var b = new MeshBuilder();
        foreach (var (mesh, transform) in parts) b.AddMesh(mesh, transform);
        return b.ToMesh(name);
    }
}
