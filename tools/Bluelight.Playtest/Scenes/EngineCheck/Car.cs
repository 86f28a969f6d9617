/*
 * Builds a toy car as one node: the body boxes and wheels share a single mesh, and a PathMover
 * carries the node round the caller's path. The nose must stay on +x, because PathMover turns the
 * node's right axis along its heading.
 */
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Playtest.Scenes.EngineCheck;

/// <summary>A toy car from the mesh kit, its nose along +x, that drives round a closed path.</summary>
static class Car
{
    public static Node Create(string name, Color body, Vector3[] path, float speed, float start)
    {
        var b = new MeshBuilder();
        var paint = body.ToColor32();
        var ink = Color.Parse("#1B2A4E").ToColor32();
        b.AddBox(new Vector3(0, 0.2f, 0), new Vector3(0.95f, 0.22f, 0.46f), paint, 0.06f);
        b.AddBox(new Vector3(-0.05f, 0.38f, 0), new Vector3(0.5f, 0.18f, 0.4f), Color.Parse("#9FD3FF").ToColor32(), 0.05f, paint);
        b.AddBox(new Vector3(0.48f, 0.2f, 0), new Vector3(0.02f, 0.06f, 0.34f), Color.Parse("#FFF4C2").ToColor32());
        foreach (var (x, z) in new[] { (0.3f, 0.23f), (-0.3f, 0.23f), (0.3f, -0.23f), (-0.3f, -0.23f) })
        {
            // The left factor applies first, so the cylinder is tipped from y onto z before it
            // moves to its corner; a z of 0.23 becomes 0.18, and -0.23 becomes -0.18.
            b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 0.1f, z - 0.05f * MathF.Sign(z));
            b.AddCylinder(Vector3.Zero, 0.1f, 0.1f, ink, 10);
        }
        var node = new Node(name);
        node.AddComponent(new MeshRenderer { Mesh = b.ToMesh(name) });
        node.AddComponent(new PathMover { Points = path, Speed = speed, Start = start });
        return node;
    }
}
