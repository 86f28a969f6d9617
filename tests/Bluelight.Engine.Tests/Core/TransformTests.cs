/*
 * Checks that a node's world-space values agree with its matrices and stay current when a node
 * above it moves. The first class compares rotation by quaternion with rotation by matrix. The
 * second reads a kept value, moves an ancestor a varying number of times and reads again, so a
 * value left over from the first read is caught.
 */
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void World_rotation_agrees_with_the_world_matrix_and_can_be_set_back()
    {
        var parent = new Node { LocalEulerAngles = new Vector3(0, 90, 0) };
        var child = new Node { LocalEulerAngles = new Vector3(30, 0, 0) };
        child.SetParent(parent);
        var fromMatrix = Quaternion.CreateFromRotationMatrix(child.WorldMatrix);
        // A quaternion and its negative are the same rotation, so the size of the dot product is
        // compared and not its sign.
        Assert.True(MathF.Abs(Quaternion.Dot(fromMatrix, child.Rotation)) > 0.9999f);
        var probe = new Vector3(0, 0, 1);
        Assert.True(Vector3.Distance(Vector3.TransformNormal(probe, child.WorldMatrix), child.TransformDirection(probe)) < 1e-4f);

        var wanted = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        // The parent is turned by 90 degrees, so the setter has to work out a local rotation that
        // gives the wanted one in world space; storing it as local would fail the next check.
        child.Rotation = wanted;
        Assert.True(MathF.Abs(Quaternion.Dot(wanted, Quaternion.CreateFromRotationMatrix(child.WorldMatrix))) > 0.9999f);
    }
}

/// <summary>What is kept from a transform (a camera's pose, a node's inverse, the version renderers compare) follows
/// every move, of the node or of any node above it, however often it is moved between two reads.</summary>
public class KeptTransformTests
{
    /// <summary>
    /// One move and several are different cases: after the first, the node is already out of date,
    /// and the later moves must still leave the version different from the one read.
    /// </summary>
    public static TheoryData<int> MovesBetweenReads => new() { 1, 2, 5 };

    [Theory, MemberData(nameof(MovesBetweenReads))]
    public void The_version_moves_for_every_read_after_a_move_above(int moves)
    {
        var (top, middle, leaf) = (new Node(), new Node(), new Node());
        middle.SetParent(top);
        leaf.SetParent(middle);
        for (var round = 0; round < 3; round++)
        {
            // Moved and not yet read: the versions are read while the matrices are out of date.
            top.LocalPosition += Vector3.UnitY;
            var (leafSeen, middleSeen) = (leaf.TransformVersion, middle.TransformVersion);
            for (var i = 0; i < moves; i++) top.LocalPosition += Vector3.UnitX;
            Assert.NotEqual(leafSeen, leaf.TransformVersion);
            Assert.NotEqual(middleSeen, middle.TransformVersion);
        }
        // The two lower nodes have no offset of their own, so the leaf sits where the top does.
        // With two moves a round, three rounds end at (6, 3, 0).
        Assert.Equal(top.LocalPosition, leaf.Position);
    }

    [Theory, MemberData(nameof(MovesBetweenReads))]
    public void The_inverse_and_a_cameras_view_follow_a_parent_moved_between_reads(int moves)
    {
        var w = new TestWorld();
        var rig = w.World.Add(new Node("Rig"));
        var cam = new Node("Cam");
        cam.SetParent(rig);
        var camera = cam.AddComponent(new Camera { Orthographic = true });
        var probe = new Vector3(1, 2, 10);
        for (var round = 0; round < 3; round++)
        {
            // These two reads make the camera and the node work out their kept values, which the
            // moves below must then put out of date.
            _ = camera.WorldToScreenPoint(probe);
            _ = cam.WorldToLocal;
            for (var i = 0; i < moves; i++)
            {
                rig.LocalPosition += new Vector3(0.5f, -0.25f, 0);
                rig.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f);
            }
            // The expected view is built from rotation and position alone, rotation first because
            // vectors are rows here. The comparison is exact, so changing the order of the
            // arithmetic in the engine can fail it.
            var world = Matrix4x4.CreateFromQuaternion(cam.Rotation) * Matrix4x4.CreateTranslation(cam.Position);
            Assert.True(Matrix4x4.Invert(world, out var view));
            Assert.Equal(view, camera.ViewMatrix);
            Assert.True(Matrix4x4.Invert(cam.WorldMatrix, out var inverse));
            Assert.Equal(inverse, cam.WorldToLocal);
            Assert.Equal(probe.X, Vector3.Transform(Vector3.Transform(probe, cam.WorldToLocal), cam.WorldMatrix).X, 3);
        }
    }
}
