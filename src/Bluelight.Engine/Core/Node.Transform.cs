using System.Numerics;

namespace Bluelight.Engine;

// The transform: local position, rotation and scale, with the world matrix cached until something above changes.
public sealed partial class Node
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _worldMatrix = Matrix4x4.Identity;
    bool _worldDirty = true;

    /// <summary>Bumped whenever this node's world matrix may have changed since the version was last read; renderers
    /// compare it to skip work.</summary>
    /// <remarks>Reading it brings the world matrix up to date, so the next move is seen whoever reads it.</remarks>
    public int TransformVersion
    {
        get
        {
            if (_worldDirty) _ = WorldMatrix;
            return _transformVersion;
        }
    }

    int _transformVersion;

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; MarkTransformDirty(); } }
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = value; MarkTransformDirty(); } }
    /// <summary>Local scale; a negative component mirrors along that axis.</summary>
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkTransformDirty(); } }

    /// <summary>Local rotation as Euler angles in degrees (x pitch, y yaw, z roll), applied z, x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local to world. Row vectors, as System.Numerics: world = local * LocalMatrix * parent's WorldMatrix.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                _worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _worldDirty = false;
            }
            return _worldMatrix;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>World rotation: the local one applied first, then the parent's (System.Numerics products apply right to left).</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The world scale along the node's own axes (sign kept), as far as a matrix can tell it.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>World to local: the inverse of <see cref="WorldMatrix"/>.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            var world = WorldMatrix;
            if (_inverse is { } kept && kept.Version == _transformVersion) return kept.Matrix;
            var inverse = Matrix4x4.Invert(world, out var inv) ? inv : Matrix4x4.Identity;
            (_inverse ??= new KeptInverse()).Matrix = inverse;
            _inverse.Version = _transformVersion;
            return inverse;
        }
    }

    // The inverse, kept for the version it was worked out at: a walker's parent is asked for it at every step, every car
    // asks it of each box its line meets. Only nodes asked for it carry one.
    KeptInverse? _inverse;

    sealed class KeptInverse
    {
        public Matrix4x4 Matrix;
        public int Version;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>The node's local +x, +y and +z in world space.</summary>
    public Vector3 Right => TransformDirection(Vector3.UnitX);
    public Vector3 Up => TransformDirection(Vector3.UnitY);
    public Vector3 Forward => TransformDirection(Vector3.UnitZ);

    void SetWorldMatrix(Matrix4x4 world)
    {
        var local = Parent is null ? world : world * Parent.WorldToLocal;
        if (Matrix4x4.Decompose(local, out var s, out var r, out var t))
        {
            _localScale = s; _localRotation = r; _localPosition = t;
        }
        else _localPosition = local.Translation;
    }

    internal void MarkTransformDirty()
    {
        // Marked already, and so is everything below (reading a world matrix brings all above it up to date): no one
        // has read this node or its version since, so the version need not move again. A walker moved, bobbed and
        // turned in one frame marks its figure's pieces once.
        if (_worldDirty) return;
        _worldDirty = true;
        _transformVersion++;
        foreach (var c in _children) c.MarkTransformDirty();
    }
}
