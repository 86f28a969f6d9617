using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>Shared by the two components that draw a sprite's texture on a mesh: the material, and the texture
/// given to this renderer alone (a copy of the material holding the sprite's page stands for a property block).</summary>
public abstract class MeshRender_Ex : Component
{
    public MeshRenderer? m_MeshRender;
    public Material? m_Material;
    public Sprite? m_MainTexture;
    public bool m_FlipX, m_FlipY;
    public Material? m_Mpb;
    public Mesh? m_InsMesh;

    public MeshRenderer? meshRender => m_MeshRender;

    public MeshRenderer? meshFilter => m_MeshRender;
    public Material? material => m_Material;
    public Sprite? mainTexture => m_MainTexture;
    public bool flipX => m_FlipX;
    public bool flipY => m_FlipY;

    // The mesh copy is this object's alone.
    protected override void OnDestroy()
    {
        if (m_InsMesh.IsAlive()) m_InsMesh.DestroyAsset();
    }

    public void SetMeshFilter(MeshRenderer? filter) => m_MeshRender = filter;
    public void SetMeshRender(MeshRenderer? renderer) => m_MeshRender = renderer;

    public void RefreshMeshRenderMaterial()
    {
        if (m_MeshRender is null || m_Material is null) return;
        m_Mpb = null;
        m_MeshRender.Material = m_Material;
    }

    public void RefreshMainTexture()
    {
        if (m_MeshRender is null || m_MainTexture is null) return;
        var baseMat = m_Material ?? m_MeshRender.Material ?? new Material(Shaders.Unlit, "Sprite on mesh");
        m_Mpb ??= baseMat.Clone();
        m_Mpb.MainTexture = m_MainTexture.Texture;
        m_MeshRender.Material = m_Mpb;
    }

    /// <summary>Mirrors positions; one mirror turns the faces inside out, so their winding is reversed.</summary>
    protected static void Flip(Mesh mesh, bool x, bool y, int[] sourceIndices)
    {
        var sx = x ? -1f : 1f;
        var sy = y ? -1f : 1f;
        var p = mesh.Positions;
        for (var i = 0; i < p.Length; i++) p[i] = new Vector3(p[i].X * sx, p[i].Y * sy, p[i].Z);
        mesh.Indices = x != y ? sourceIndices.Reverse().ToArray() : (int[])sourceIndices.Clone();
    }

    protected override void OnCreate() => Refresh();
    protected abstract void Refresh();
}

/// <summary>A mesh of the scene showing a sprite's texture, optionally mirrored.</summary>
public sealed class MeshRender_Ex_WithMesh : MeshRender_Ex
{
    public Mesh? m_OriginMesh;

    public Mesh? originMesh => m_OriginMesh;

    protected override void Refresh()
    {
        RefreshMeshRenderMaterial();
        RefreshMainTexture();
        RefreshMesh();
        RefreshUVs();
    }

    public void RefreshMesh()
    {
        if (m_OriginMesh is null) return;
        // The copy is this object's alone: the one it replaces goes, or its device copy would stay behind.
        if (m_InsMesh.IsAlive()) m_InsMesh.DestroyAsset();
        m_InsMesh = new Mesh(m_OriginMesh.Name)
        {
            Positions = (Vector3[])m_OriginMesh.Positions.Clone(), Normals = (Vector3[])m_OriginMesh.Normals.Clone(),
            UVs = (Vector2[])m_OriginMesh.UVs.Clone(), Colors = (Color32[])m_OriginMesh.Colors.Clone(),
        };
        Flip(m_InsMesh, m_FlipX, m_FlipY, m_OriginMesh.Indices);
        m_InsMesh.MarkChanged();
        if (m_MeshRender is not null) m_MeshRender.Mesh = m_InsMesh;
    }

    /// <summary>Maps the source mesh's texture coordinates into the sprite's rectangle of its page.</summary>
    public void RefreshUVs()
    {
        if (m_MainTexture is null || m_MeshRender?.Mesh is not { } mesh || m_OriginMesh is null) return;
        var (min, max) = m_MainTexture.UV;
        mesh.UVs = m_OriginMesh.UVs.Select(uv => new Vector2(min.X + (max.X - min.X) * uv.X, min.Y + (max.Y - min.Y) * uv.Y)).ToArray();
        mesh.MarkChanged();
    }
}

/// <summary>A sprite drawn as a flat mesh (so it lights and merges like the meshes around it), scaled and mirrored.</summary>
public sealed class MeshRender_Ex_WithSprite : MeshRender_Ex
{
    public float m_ScaleX = 1f, m_ScaleY = 1f;

    public Vector2 scale => new(m_ScaleX, m_ScaleY);

    protected override void Refresh()
    {
        RefreshMeshRenderMaterial();
        RefreshMainTexture();
        RefreshMesh();
    }

    public void RefreshMesh()
    {
        m_InsMesh ??= new Mesh("Sprite mesh");
        if (m_MainTexture is { } sprite)
        {
            var size = sprite.Size / sprite.PixelsPerUnit;
            var min = -sprite.Pivot * size;
            var sx = m_FlipX ? -m_ScaleX : m_ScaleX;
            var sy = m_FlipY ? -m_ScaleY : m_ScaleY;
            Vector2[] corners = [min, new(min.X, min.Y + size.Y), min + size, new(min.X + size.X, min.Y)];
            var (uv0, uv1) = sprite.UV;
            m_InsMesh.Positions = corners.Select(c => new Vector3(sx * c.X, sy * c.Y, 0)).ToArray();
            m_InsMesh.Normals = [.. Enumerable.Repeat(-Vector3.UnitZ, 4)];
            m_InsMesh.UVs = [uv0, new(uv0.X, uv1.Y), uv1, new(uv1.X, uv0.Y)];
            m_InsMesh.Colors = [.. Enumerable.Repeat(new Color32(255, 255, 255, 255), 4)];
            int[] front = [0, 1, 2, 0, 2, 3];
            m_InsMesh.Indices = m_FlipX == m_FlipY ? front : front.Reverse().ToArray();
            m_InsMesh.MarkChanged();
        }
        if (m_MeshRender is not null) m_MeshRender.Mesh = m_InsMesh;
        RefreshMeshRenderMaterial();
        RefreshMainTexture();
    }
}
