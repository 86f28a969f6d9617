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
        Assert.True(MathF.Abs(Quaternion.Dot(fromMatrix, child.Rotation)) > 0.9999f);
        var probe = new Vector3(0, 0, 1);
        Assert.True(Vector3.Distance(Vector3.TransformNormal(probe, child.WorldMatrix), child.TransformDirection(probe)) < 1e-4f);

        var wanted = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        child.Rotation = wanted;
        Assert.True(MathF.Abs(Quaternion.Dot(wanted, Quaternion.CreateFromRotationMatrix(child.WorldMatrix))) > 0.9999f);
    }
}
