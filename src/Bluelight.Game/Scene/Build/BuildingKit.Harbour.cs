using System.Collections.Immutable;
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

// The harbour: quays of stacked containers with bollards and boats, the crane, and the lighthouse at the pier head.
public static partial class BuildingKit
{
    static void Harbour(MeshBuilder b, float size, GameRandom r)
    {
        // Quay at the front, water at the back, stacks of containers between.
        Basin(b, size);
        ImmutableArray<Color32> boxes = [C("#FF6B5E"), C("#3D8BFF"), C("#FFC531"), C("#5BD45F")];
        for (var i = 0; i < 3; i++)
        for (var h = 0; h < 1 + r.Range(0, 3); h++)
        {
            var box = Pick(boxes, r);
            var at = new Vector3((i - 1) * 2.2f, 0.15f + 0.45f + h * 0.9f, -size / 5f);
            b.AddBox(at, new Vector3(2f, 0.85f, 0.95f), box, 0.04f);
            // Ribs down the container's side.
            for (var k = 0; k < 4; k++) b.AddBox(at + new Vector3(-0.75f + k * 0.5f, 0, -0.49f), new Vector3(0.06f, 0.75f, 0.03f), Shade(box, 0.8f), 0f);
        }
        // Bollards along the quay edge, and a little boat moored there.
        for (var k = 0; k < 4; k++) b.AddCylinder(new Vector3(-size / 2f + 1f + k * 2.3f, 0.15f, -0.15f), 0.14f, 0.3f, Iron, 6, C("#FFC531"));
        Boat(b, new Vector3(1.5f, 0.05f, size / 3f), r);
    }

    // The water of the back half lies just above the pavement slab (under it, it would not be seen and the boats
    // would stand on concrete), with a stone kerb along the quay and clear of the corner lamps.
    static void Basin(MeshBuilder b, float size)
    {
        var half = size / 2f - 0.8f;
        b.AddBox(new Vector3(0, 0.16f, half / 2f), new Vector3(half * 2f, 0.04f, half), Water, 0f);
        b.AddBox(new Vector3(0, 0.2f, 0), new Vector3(half * 2f + 0.2f, 0.1f, 0.2f), C("#C9D3E0"), 0.02f);
    }

    static void Boat(MeshBuilder b, Vector3 at, GameRandom r)
    {
        b.AddBox(at + new Vector3(0, 0.25f, 0), new Vector3(2.4f, 0.5f, 1f), Frame, 0.2f, C("#FF6B5E"));
        b.AddBox(at + new Vector3(0, 0.12f, 0), new Vector3(2.45f, 0.15f, 1.02f), Pick([C("#FF6B5E"), PoliceShade], r), 0.05f);
        b.AddBox(at + new Vector3(-0.3f, 0.75f, 0), new Vector3(0.9f, 0.6f, 0.7f), C("#24407E"), 0.05f);
        b.AddBox(at + new Vector3(-0.3f, 0.8f, -0.36f), new Vector3(0.6f, 0.25f, 0.03f), WindowLit, 0f);
        b.AddCylinder(at + new Vector3(0.5f, 0.5f, 0), 0.04f, 1.4f, Frame, 5);
    }

    static void Crane(MeshBuilder b, float size, GameRandom r)
    {
        Harbour(b, size, r);
        var foot = new Vector3(-2.5f, 0.15f, 0);
        Color32 yellow = C("#FFC531");
        foreach (var dx in new[] { -0.6f, 0.6f })
        foreach (var dz in new[] { -0.6f, 0.6f })
            b.AddBox(foot + new Vector3(dx, 3.5f, dz), new Vector3(0.25f, 7f, 0.25f), yellow, 0.03f);
        // Cross braces between the legs on the sides the camera sees.
        for (var k = 0; k < 4; k++)
        {
            b.AddBox(foot + new Vector3(0, 1.2f + k * 1.6f, -0.6f), new Vector3(1.2f, 0.1f, 0.1f), yellow, 0f);
            b.AddBox(foot + new Vector3(-0.6f, 1.2f + k * 1.6f, 0), new Vector3(0.1f, 0.1f, 1.2f), yellow, 0f);
        }
        b.AddBox(foot + new Vector3(0, 7.2f, 0), new Vector3(1.6f, 0.8f, 1.6f), yellow, 0.06f, Ink);
        b.AddBox(foot + new Vector3(-0.5f, 7.25f, -0.81f), new Vector3(0.5f, 0.4f, 0.03f), WindowLit, 0f);
        b.AddBox(foot + new Vector3(2.6f, 7.8f, 0), new Vector3(7f, 0.35f, 0.4f), yellow, 0.03f);
        b.AddBox(foot + new Vector3(-1.4f, 7.8f, 0), new Vector3(1f, 0.6f, 0.8f), C("#5B6479"), 0.05f);
        b.AddCylinder(foot + new Vector3(5f, 5.6f, 0), 0.03f, 2.1f, Ink, 4);
        b.AddBox(foot + new Vector3(5f, 5.4f, 0), new Vector3(0.5f, 0.3f, 0.5f), Ink, 0.03f);
        b.AddSphere(foot + new Vector3(6f, 8.05f, 0), 0.12f, C("#FF4D4D"), 5, 3);
    }

    static void Lighthouse(MeshBuilder b, float size, GameRandom r)
    {
        // The pier head: water behind, a stone pier, and the red and white lighthouse with its keeper's hut.
        Basin(b, size);
        var foot = new Vector3(1.6f, 0.15f, 1.4f);
        b.AddCylinder(foot, 1.5f, 0.4f, C("#C9D3E0"), 12, C("#DDDCD8"));
        for (var k = 0; k < 5; k++)
            b.AddFrustum(foot + new Vector3(0, 0.4f + k * 1.1f, 0), 1f - k * 0.08f, 0.92f - k * 0.08f, 1.1f, k % 2 == 0 ? C("#FF6B5E") : Frame, 12);
        var top = foot + new Vector3(0, 0.4f + 5 * 1.1f, 0);
        b.AddCylinder(top, 0.85f, 0.12f, Iron, 12);
        b.AddCylinder(top + new Vector3(0, 0.12f, 0), 0.5f, 0.7f, LampGlow, 10);
        b.AddCone(top + new Vector3(0, 0.82f, 0), 0.65f, 0.6f, C("#FF6B5E"), 10);
        b.AddBox(foot + new Vector3(0, 1.5f, -0.97f), new Vector3(0.3f, 0.5f, 0.06f), Glass(r), 0f, Frame);
        b.AddBox(foot + new Vector3(0, 3.7f, -0.86f), new Vector3(0.3f, 0.5f, 0.06f), Glass(r), 0f, Frame);
        // The keeper's hut and a stack of crates on the quay.
        var hut = new Vector3(-2.2f, 0.15f, -1.6f);
        b.AddBox(hut + new Vector3(0, 0.7f, 0), new Vector3(1.8f, 1.4f, 1.4f), Frame, 0.08f);
        b.AddRoof(hut + new Vector3(0, 1.4f, 0), new Vector3(2f, 0.7f, 1.6f), C("#3D8BFF"), Frame);
        FrontDoor(b, hut, hut.Z - 0.7f, PoliceShade);
        b.AddBox(new Vector3(0.6f, 0.45f, -2.4f), new Vector3(0.6f, 0.6f, 0.6f), Wood, 0.05f);
        b.AddBox(new Vector3(0.7f, 1.05f, -2.4f), new Vector3(0.5f, 0.5f, 0.5f), Wood, 0.05f);
        for (var k = 0; k < 3; k++) b.AddCylinder(new Vector3(-size / 2f + 1f + k * 3f, 0.15f, -0.15f), 0.14f, 0.3f, Iron, 6, C("#FFC531"));
        // The harbour master's board over the hut's door, an anchor on navy.
        Sign(b, hut + new Vector3(-0.95f, 1.25f, -0.5f), C("#24407E"), Frame);
    }
}
