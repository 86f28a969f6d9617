using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Builds flat-shaded meshes with vertex colours from simple shapes, for toy-town buildings, cars and trees.</summary>
/// <remarks>
/// Every face gets its own vertices and its own normal, so edges stay crisp. Faces wind clockwise seen from outside
/// (the normal is <c>cross(b - a, c - a)</c>). Shapes are placed through <see cref="Transform"/>; a mirroring transform
/// keeps faces pointing outward. So its meshes show their front faces only (<see cref="Mesh.CullBackFaces"/>), unless
/// a mesh drawn from both sides was merged in.
/// </remarks>
public sealed partial class MeshBuilder
{
    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Vector2> _uvs = new();
    readonly List<Color32> _colors = new();
    readonly List<int> _indices = new();
    bool _twoSided;

    /// <summary>Applied to every shape added from now on (row vectors, as node matrices).</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;

    /// <summary>A new mesh with what was added so far; the builder can go on or be cleared.</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name)
        {
            Positions = _positions.ToArray(), Normals = _normals.ToArray(), UVs = _uvs.ToArray(),
            Colors = _colors.ToArray(), Indices = _indices.ToArray(), CullBackFaces = !_twoSided,
        };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>Passes the colour of every vertex added so far through <paramref name="grade"/> (a time of day, say).</summary>
    public void Recolor(Func<Color32, Color32> grade)
    {
        for (var i = 0; i < _colors.Count; i++) _colors[i] = grade(_colors[i]);
    }

    public void Clear() { _positions.Clear(); _normals.Clear(); _uvs.Clear(); _colors.Clear(); _indices.Clear(); _twoSided = false; }

    /// <summary>A flat convex polygon given in order around it (either way); <paramref name="outward"/> says which side is its front.</summary>
    public void AddPolygon(ReadOnlySpan<Vector3> corners, Vector3 outward, Color32 color, ReadOnlySpan<Vector2> uvs = default)
    {
        if (corners.Length < 3) return;
        var n = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        var reverse = Vector3.Dot(n, outward) < 0;
        var t = Transform;
        if (t.GetDeterminant() < 0) reverse = !reverse;
        var first = _positions.Count;
        for (var i = 0; i < corners.Length; i++)
        {
            var k = reverse ? corners.Length - 1 - i : i;
            _positions.Add(Vector3.Transform(corners[k], t));
            _uvs.Add(uvs.Length == corners.Length ? uvs[k] : Vector2.Zero);
            _colors.Add(color);
        }
        var normal = Vector3.Cross(_positions[first + 1] - _positions[first], _positions[first + 2] - _positions[first]);
        normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        for (var i = 0; i < corners.Length; i++) _normals.Add(normal);
        for (var i = 1; i < corners.Length - 1; i++) { _indices.Add(first); _indices.Add(first + i); _indices.Add(first + i + 1); }
    }

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color32 color) =>
        AddPolygon([a, b, c], outward, color);

    /// <summary>Appends another mesh's triangles through <paramref name="transform"/>, keeping its normals' directions.</summary>
    public void AddMesh(Mesh mesh, in Matrix4x4 transform)
    {
        var t = transform * Transform;
        var first = _positions.Count;
        var mirror = t.GetDeterminant() < 0;
        _twoSided |= !mesh.CullBackFaces;
        var normalMatrix = Matrix4x4.Invert(t, out var inv) ? Matrix4x4.Transpose(inv) : t;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            _positions.Add(Vector3.Transform(mesh.Positions[i], t));
            var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
            _normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
            _uvs.Add(i < mesh.UVs.Length ? mesh.UVs[i] : Vector2.Zero);
            _colors.Add(i < mesh.Colors.Length ? mesh.Colors[i] : Color32.White);
        }
        var idx = mesh.Indices;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            _indices.Add(first + idx[i]);
            // A mirroring transform turns faces inside out; swapping two corners turns them back.
            _indices.Add(first + idx[mirror ? i + 2 : i + 1]);
            _indices.Add(first + idx[mirror ? i + 1 : i + 2]);
        }
    }
}
