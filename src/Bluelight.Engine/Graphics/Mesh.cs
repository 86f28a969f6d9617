using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Triangles with positions, normals, texture coordinates and colours. Change it and bump <see cref="Version"/>.</summary>
public sealed class Mesh(string name = "Mesh") : EngineObject
{
    public override string Name { get; set; } = name;
    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] UVs { get; set; } = [];
    public Color32[] Colors { get; set; } = [];
    public int[] Indices { get; set; } = [];
    /// <summary>Whether only the front of each triangle shows: every face winds clockwise seen from its front, as the
    /// <see cref="MeshBuilder"/> makes them, so a renderer may skip the back faces (the hidden insides of boxes and
    /// roofs) instead of shading them. Off by default: a mesh made by hand is drawn from both sides.</summary>
    public bool CullBackFaces { get; set; }
    /// <summary>Bumped on change; the backend re-uploads when it differs from what it last sent.</summary>
    public int Version { get; private set; }
    /// <summary>Each renderer's copy of this mesh; kept and read only by the renderers, told when it is destroyed.</summary>
    public DeviceCopies DeviceCopies { get; } = new();

    public int TriangleCount => Indices.Length / 3;
    public void MarkChanged() { Version++; RecalculateBounds(); }

    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    public void RecalculateBounds()
    {
        if (Positions.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        var min = Positions[0]; var max = Positions[0];
        foreach (var p in Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        BoundsMin = min; BoundsMax = max;
    }

    protected override void OnDestroyed() => DeviceCopies.Release();

    // A mesh the game let go of without destroying it (one rebuilt for a sprite, one of a node that died) is drawn no
    // more: its copies on the device go with it, or a window would hold every mesh it ever drew until it closed.
    ~Mesh() => DeviceCopies.Release();
}
