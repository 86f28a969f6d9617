using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bluelight.Engine;

/// <summary>
/// A mesh's triangles sorted into columns of a grid over its ground plan, so a line of sight meets only the triangles
/// standing where it passes. A town is one merged mesh of tens of thousands of triangles, and a lesson asks about a
/// car's line of sight many times a frame; walked whole, every point in the open cost a pass over all of them.
/// </summary>
/// <remarks>The answer is the one a pass over every triangle gives: a triangle lies in every column its plan touches,
/// and the walk visits every column the line's plan crosses inside the mesh's box.</remarks>
internal sealed class SightGrid
{
    static readonly ConditionalWeakTable<Mesh, SightGrid> s_grids = new();

    // Columns per side for a mesh of n triangles: about eight triangles a column, and never so many that the grid
    // outweighs the mesh.
    const int TrianglesPerColumn = 8, MaxColumnsPerSide = 128;

    readonly Vector3[] _positions;
    readonly int[] _indices;
    readonly int _version;
    readonly Vector3 _min, _max;
    readonly float _cell;
    readonly int _nx, _nz;
    readonly int[] _start, _triangles;
    // Which walk last tested each triangle: one that spans several columns is tested once.
    readonly int[] _seen;
    int _walk;

    /// <summary>The grid of <paramref name="mesh"/> as it is now, built on first use and again after it changed.</summary>
    public static SightGrid Of(Mesh mesh)
    {
        if (s_grids.TryGetValue(mesh, out var grid) && grid.Fits(mesh)) return grid;
        grid = new SightGrid(mesh);
        s_grids.AddOrUpdate(mesh, grid);
        return grid;
    }

    bool Fits(Mesh mesh) => mesh.Version == _version && ReferenceEquals(mesh.Positions, _positions) && ReferenceEquals(mesh.Indices, _indices);

    SightGrid(Mesh mesh)
    {
        (_positions, _indices, _version) = (mesh.Positions, mesh.Indices, mesh.Version);
        var count = _indices.Length / 3;
        _seen = new int[count];
        (_min, _max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var i in _indices) (_min, _max) = (Vector3.Min(_min, _positions[i]), Vector3.Max(_max, _positions[i]));
        if (count == 0) (_min, _max) = (Vector3.Zero, Vector3.Zero);
        var side = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(count / (float)TrianglesPerColumn)), 1, MaxColumnsPerSide);
        var extent = _max - _min;
        _cell = MathF.Max(MathF.Max(extent.X, extent.Z) / side, 1e-3f);
        _nx = Math.Max(1, (int)MathF.Ceiling(extent.X / _cell));
        _nz = Math.Max(1, (int)MathF.Ceiling(extent.Z / _cell));
        _start = new int[_nx * _nz + 1];
        // Counted first, then filled: one array for all the columns' lists.
        for (var t = 0; t < count; t++) ForColumns(t, c => _start[c + 1]++);
        for (var c = 0; c < _nx * _nz; c++) _start[c + 1] += _start[c];
        _triangles = new int[_start[^1]];
        var next = (int[])_start.Clone();
        for (var t = 0; t < count; t++) ForColumns(t, c => _triangles[next[c]++] = t);
    }

    void ForColumns(int triangle, Action<int> visit)
    {
        var (a, b, c) = (_positions[_indices[3 * triangle]], _positions[_indices[3 * triangle + 1]], _positions[_indices[3 * triangle + 2]]);
        var (x0, x1) = (Column(MathF.Min(a.X, MathF.Min(b.X, c.X)) - _min.X, _nx), Column(MathF.Max(a.X, MathF.Max(b.X, c.X)) - _min.X, _nx));
        var (z0, z1) = (Column(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) - _min.Z, _nz), Column(MathF.Max(a.Z, MathF.Max(b.Z, c.Z)) - _min.Z, _nz));
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                visit(z * _nx + x);
    }

    int Column(float offset, int columns) => Math.Clamp((int)MathF.Floor(offset / _cell), 0, columns - 1);

    /// <summary>Whether the line from <paramref name="origin"/> along <paramref name="direction"/> (mesh space) meets a
    /// triangle at a distance between 0 and <paramref name="reach"/> (in lengths of the direction).</summary>
    public bool Hit(Vector3 origin, Vector3 direction, float reach)
    {
        if (_triangles.Length == 0 || !Clip(origin, direction, reach, out var enter, out var leave)) return false;
        if (++_walk == int.MaxValue) { Array.Clear(_seen); _walk = 1; }
        var at = origin + direction * enter;
        var (x, z) = (Column(at.X - _min.X, _nx), Column(at.Z - _min.Z, _nz));
        var (stepX, stepZ) = (Math.Sign(direction.X), Math.Sign(direction.Z));
        // The distances along the line at which it crosses into the next column each way, and between crossings.
        var nextX = stepX == 0 ? float.PositiveInfinity : (_min.X + (x + (stepX > 0 ? 1 : 0)) * _cell - origin.X) / direction.X;
        var nextZ = stepZ == 0 ? float.PositiveInfinity : (_min.Z + (z + (stepZ > 0 ? 1 : 0)) * _cell - origin.Z) / direction.Z;
        var (everyX, everyZ) = (stepX == 0 ? float.PositiveInfinity : _cell / MathF.Abs(direction.X), stepZ == 0 ? float.PositiveInfinity : _cell / MathF.Abs(direction.Z));
        while (true)
        {
            if (ColumnHit(z * _nx + x, origin, direction, reach)) return true;
            if (MathF.Min(nextX, nextZ) > leave) return false;
            if (nextX < nextZ) { x += stepX; nextX += everyX; }
            else { z += stepZ; nextZ += everyZ; }
            if (x < 0 || x >= _nx || z < 0 || z >= _nz) return false;
        }
    }

    bool ColumnHit(int column, Vector3 origin, Vector3 direction, float reach)
    {
        for (var k = _start[column]; k < _start[column + 1]; k++)
        {
            var t = _triangles[k];
            if (_seen[t] == _walk) continue;
            _seen[t] = _walk;
            if (RenderSystem.TriangleHit(origin, direction, _positions[_indices[3 * t]], _positions[_indices[3 * t + 1]], _positions[_indices[3 * t + 2]], out var d)
                && d > 0 && d < reach) return true;
        }
        return false;
    }

    // The part of the line inside the mesh's box (slightly padded), where it enters and where it leaves; false when it
    // never passes through the box before its reach.
    bool Clip(Vector3 origin, Vector3 direction, float reach, out float enter, out float leave)
    {
        enter = 0;
        leave = reach;
        var (min, max) = (_min - new Vector3(1e-3f), _max + new Vector3(1e-3f));
        for (var axis = 0; axis < 3; axis++)
        {
            var (o, d, lo, hi) = (origin[axis], direction[axis], min[axis], max[axis]);
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var (t0, t1) = ((lo - o) / d, (hi - o) / d);
            if (t0 > t1) (t0, t1) = (t1, t0);
            (enter, leave) = (MathF.Max(enter, t0), MathF.Min(leave, t1));
            if (enter > leave) return false;
        }
        return true;
    }
}
