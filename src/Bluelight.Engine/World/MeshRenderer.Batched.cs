using System.Numerics;

namespace Bluelight.Engine;

// Small meshes that move (cars) can share one draw: their triangles are moved into the world and lit on the CPU,
// exactly as the lit shader would light a flat-shaded face, and merge with the next batched mesh of the same material.
public sealed partial class MeshRenderer
{
    sealed class Twin(Material material, int version) { public Material Material = material; public int Version = version; }

    // Keyed weakly, so a material dropped by the game takes its twin with it.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Material, Twin> s_unlitTwins = new();

    Vertex[] _batch = [];
    int[] _mirroredIndices = [];

    /// <summary>Draw through the shared triangle batch instead of as a mesh of its own: for small meshes that many
    /// renderers show (cars). The mesh's triangles are transformed every frame, so keep it to a few hundred.</summary>
    public bool Batched { get; set; }

    /// <summary>Batched meshes of one material sort next to each other, so their triangles merge.</summary>
    protected internal override long BatchKey => Batched ? (Material ?? Materials.Lit).Id : 0;

    void SubmitBatched(DrawList list, Mesh mesh, Material material)
    {
        var m = Node.WorldMatrix;
        var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
        var count = mesh.Positions.Length;
        if (_batch.Length < count) _batch = new Vertex[count];
        var lit = material.Shader == Shaders.Lit;
        for (var i = 0; i < count; i++)
        {
            var c = i < mesh.Colors.Length ? mesh.Colors[i] : Color32.White;
            if (lit && i < mesh.Normals.Length)
            {
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                var k = n.LengthSquared() > 0 ? Shade(Vector3.Normalize(n)) : 1f;
                c = new Color32((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);
            }
            _batch[i] = new Vertex(Vector3.Transform(mesh.Positions[i], m), i < mesh.UVs.Length ? mesh.UVs[i] : Vector2.Zero, c);
        }
        ReadOnlySpan<int> indices = mesh.Indices;
        if (m.GetDeterminant() < 0) indices = Mirrored(mesh.Indices);
        list.AddTriangles(material.MainTexture, lit ? UnlitTwin(material) : material, Overrides, _batch.AsSpan(0, count), indices);
    }

    static float Shade(Vector3 n) =>
        SceneLight.Ambient + (1f - SceneLight.Ambient) * MathF.Max(0f, Vector3.Dot(n, SceneLight.ToSun));

    // A mirroring matrix turns faces inside out; two corners swapped turn them back.
    ReadOnlySpan<int> Mirrored(int[] source)
    {
        if (_mirroredIndices.Length != source.Length) _mirroredIndices = new int[source.Length];
        for (var i = 0; i + 2 < source.Length; i += 3)
            (_mirroredIndices[i], _mirroredIndices[i + 1], _mirroredIndices[i + 2]) = (source[i], source[i + 2], source[i + 1]);
        return _mirroredIndices;
    }

    /// <summary>The unlit copy of a lit material, kept in step with it, for triangles whose light is already baked.</summary>
    static Material UnlitTwin(Material lit)
    {
        if (s_unlitTwins.TryGetValue(lit, out var t) && t.Version == lit.Version && t.Material.Color == lit.Color && t.Material.MainTexture == lit.MainTexture)
            return t.Material;
        var twin = lit.Clone();
        twin.Shader = Shaders.Unlit;
        twin.Name = $"{lit.Name} (baked)";
        s_unlitTwins.AddOrUpdate(lit, new Twin(twin, lit.Version));
        return twin;
    }
}
