using System.Numerics;

namespace Bluelight.Engine;

// Turning a node by the direction one of its axes should point.
public sealed partial class Node
{
    /// <summary>Turns the node so its +z points at <paramref name="target"/>, its +y kept as near to up as it can.</summary>
    public void LookAt(Vector3 target, Vector3? up = null) => Rotation = Rotations.Look(target - Position, up ?? Vector3.UnitY);

    /// <summary>Turns the node the shortest way so that its +x points along <paramref name="direction"/> (a car's forward axis).</summary>
    public void SetRightAxis(Vector3 direction) => Rotation = Quaternion.Normalize(Rotations.FromTo(Right, direction) * Rotation);
}
