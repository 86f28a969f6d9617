using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>Merges the many small meshes under a root into one mesh per texture and material when the scene starts,
/// so a street of props costs a draw call per look instead of one per prop.</summary>
/// <remarks>The engine keeps a renderer's texture in its material, so the key reads the material's main texture:
/// two props that share a material but show different textures carry two materials and land in two groups.</remarks>
public sealed class MeshRender_Dynamic : GameBase
{
    public const string RootName = "NewMeshRoot";

    /// <summary>One merged look: the object drawing it and the meshes that went into it, each with its matrix.</summary>
    public sealed class CombineInsInfo
    {
        public Node? m_Go;
        public Texture? m_Texture;
        public Material? m_Mat;
        public MeshRenderer? m_MR;
        public readonly List<(Mesh mesh, Matrix4x4 matrix)> m_CombineInsL = new();
    }

    public Node? m_CombineMeshRoot;
    public Node? m_NewMeshRoot;
    public readonly Dictionary<string, CombineInsInfo> m_CombineInsInfoD = new();

    protected override void OnStart() => CombineMesh();

    public void CombineMesh()
    {
        if (m_NewMeshRoot is null || !m_NewMeshRoot.IsAlive())
        {
            m_NewMeshRoot = new Node(RootName);
            Node.AddChild(m_NewMeshRoot);
        }
        foreach (var g in m_CombineInsInfoD.Values) if (g.m_Go is not null) Node.DestroyImmediate(g.m_Go);
        m_CombineInsInfoD.Clear();
        if (m_CombineMeshRoot is null) return;
        var renderers = new List<MeshRenderer>();
        m_CombineMeshRoot.CollectComponents(renderers, includeInactive: true);
        if (renderers.Count == 0) return;
        foreach (var r in renderers)
        {
            if (r.Mesh is not { } mesh || r.Material is not { } mat || mat.MainTexture is not { } tex) continue;
            var key = tex.Name + "_" + mat.Name;
            if (!m_CombineInsInfoD.TryGetValue(key, out var group))
            {
                var go = new Node(mat.Name + "_" + tex.Name);
                m_NewMeshRoot.AddChild(go);
                group = new CombineInsInfo { m_Go = go, m_Texture = tex, m_Mat = mat, m_MR = go.AddComponent(new MeshRenderer { OwnsMesh = true }) };
                m_CombineInsInfoD[key] = group;
            }
            group.m_CombineInsL.Add((mesh, r.Node.WorldMatrix * group.m_Go!.WorldToLocal));
            r.Node.SetActive(false);
        }
        foreach (var group in m_CombineInsInfoD.Values)
        {
            var b = new MeshBuilder();
            foreach (var (mesh, matrix) in group.m_CombineInsL) b.AddMesh(mesh, matrix);
            group.m_MR!.Mesh = b.ToMesh(group.m_Go!.Name);
            group.m_MR.Material = group.m_Mat;
        }
    }
}
